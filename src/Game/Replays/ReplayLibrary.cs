using System.Globalization;
using Wallward.Engine;

namespace Wallward.Game.Replays;

/// <summary>
/// The replays kept in the data folder's "replays" folder: the last battle and the best battle of each mode, and
/// the best daily run of each of the last <see cref="DaysKept"/> days; an older last or a beaten best is replaced,
/// older days are removed. Files are written atomically; a failed write is logged and the game goes on.
/// </summary>
public sealed class ReplayLibrary
{
    public const string FolderName = "replays";
    public const int DaysKept = 7;

    public ReplayLibrary(string dataFolder) => Folder = Path.Combine(dataFolder, FolderName);

    public string Folder { get; }

    public string LastPath(ReplayMode mode) => Path.Combine(Folder, "last-" + Name(mode) + ReplayFile.Extension);
    public string BestPath(ReplayMode mode) => Path.Combine(Folder, "best-" + Name(mode) + ReplayFile.Extension);
    public string DayPath(DateOnly day) => Path.Combine(Folder, "daily-" + day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + ReplayFile.Extension);

    private static string Name(ReplayMode mode) => mode.ToString().ToLowerInvariant();

    /// <summary>Keeps a finished battle: always as the last of its mode, and as the best when it beats the best kept.</summary>
    public void Keep(Replay r)
    {
        if (!ReplayFile.Save(r, LastPath(r.mode))) return;
        if (Beats(r, BestPath(r.mode))) ReplayFile.Save(r, BestPath(r.mode));
        if (r.mode != ReplayMode.Daily) return;
        var day = DateOnly.FromDateTime(r.recordedAt);
        if (Beats(r, DayPath(day))) ReplayFile.Save(r, DayPath(day));
        RemoveOldDays();
    }

    /// <summary>The path when it holds a replay this game can play, else null.</summary>
    public string Playable(string path)
    {
        try
        {
            ReplayFile.Load(path);
            return path;
        }
        catch (ReplayRefused)
        {
            return null;
        }
    }

    private static bool Beats(Replay r, string path)
    {
        if (!File.Exists(path)) return true;
        try
        {
            return r.result.Beats(ReplayFile.Load(path).result);
        }
        catch (ReplayRefused e)
        {
            // A best from another version or a damaged one gives way to the new battle.
            Log.Info($"replay: the kept {Path.GetFileName(path)} gives way ({e.Message})");
            return true;
        }
    }

    private void RemoveOldDays()
    {
        try
        {
            var days = Directory.GetFiles(Folder, "daily-*" + ReplayFile.Extension)
                .OrderByDescending(static p => Path.GetFileName(p), StringComparer.Ordinal).Skip(DaysKept);
            foreach (var old in days) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"replay: cannot remove an old daily replay: {e.Message}");
        }
    }
}
