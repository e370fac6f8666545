using System.Globalization;
using System.Text.Json;
using Wallward.Engine;

namespace Wallward.Game.Replays;

/// <summary>
/// The daily challenge's own board, in daily.json in the data folder: the best run of each day (stage, then kills).
/// A file that cannot be read gives an empty board and one log line; writes are atomic.
/// </summary>
public static class DailyBoard
{
    public const string FileName = "daily.json";
    public const int MaxDays = 366;
    private const long MaxFileBytes = 256 * 1024;

    public sealed class Entry
    {
        public string day { get; set; }
        public int stage { get; set; }
        public int kills { get; set; }
    }

    private static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>The days with a run, newest first.</summary>
    public static List<Entry> Read(string folder)
    {
        var path = PathIn(folder);
        if (!DataFiles.Readable(path, path + ".bad")) return new List<Entry>();
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes) throw new InvalidDataException("file too large");
            var list = JsonSerializer.Deserialize<List<Entry>>(File.ReadAllText(path)) ?? new List<Entry>();
            return list.Where(static e => e != null && DateOnly.TryParseExact(e.day, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
                .GroupBy(static e => e.day).Select(static g => g.OrderByDescending(static e => e.stage).ThenByDescending(static e => e.kills).First())
                .OrderByDescending(static e => e.day, StringComparer.Ordinal).Take(MaxDays).ToList();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidDataException or NotSupportedException)
        {
            Log.Warn($"the daily board could not be read ({e.Message}); it starts empty");
            return new List<Entry>();
        }
    }

    /// <summary>Notes a finished run; the day keeps its best. Returns true when this run is the day's new best.</summary>
    public static bool Note(string folder, DateOnly day, ReplayResult result)
    {
        var list = Read(folder);
        var key = day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var old = list.Find(e => e.day == key);
        if (old != null && !result.Beats(new ReplayResult(old.stage, old.kills, 0))) return false;
        list.RemoveAll(e => e.day == key);
        list.Add(new Entry { day = key, stage = result.Stage, kills = result.Kills });
        var sorted = list.OrderByDescending(static e => e.day, StringComparer.Ordinal).Take(MaxDays).ToList();
        return AtomicFile.WriteAllText(PathIn(folder), JsonSerializer.Serialize(sorted, new JsonSerializerOptions { WriteIndented = true }));
    }
}
