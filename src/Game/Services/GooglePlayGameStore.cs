using System.Text.Json;
using Wallward.Engine;

namespace Wallward.Game.Services;

/// <summary>
/// The local game service's record in the data folder: whether the player is signed in, the achievements
/// unlocked (with the time of each unlock), and for each leaderboard the best score with its time and the most
/// recent posts. Every change is written at once, atomically. A file that cannot be read is set aside as
/// gameservices.json.bad-N, logs one line, and the service starts empty. Files written before the times were kept
/// load as they are, their entries without a time.
/// </summary>
public sealed class GooglePlayGameStore
{
    public const string FileName = "gameservices.json";
    /// <summary>How many of the latest posts each leaderboard keeps.</summary>
    public const int HistoryLength = 8;
    private const long MaxFileBytes = 1 << 20;

    /// <summary>The clock of the current world's records (UTC); tests set it.</summary>
    public static Func<DateTime> Clock
    {
        get
        {
            var clock = World.Service<RecordClock>();
            return clock != null ? clock.now : RecordClock.SystemUtc;
        }
        set
        {
            var clock = World.EnsureService<RecordClock>() ?? throw new InvalidOperationException("no world to set the records' clock in");
            clock.now = value ?? RecordClock.SystemUtc;
        }
    }

    /// <summary>One post to a leaderboard.</summary>
    public sealed class ScoreEntry
    {
        public long score { get; set; }
        public DateTime at { get; set; }
    }

    private sealed class Document
    {
        public bool signedIn { get; set; }
        public List<string> achievements { get; set; } = new();
        public Dictionary<string, long> scores { get; set; } = new();
        public Dictionary<string, DateTime> unlockedAt { get; set; } = new();
        public Dictionary<string, DateTime> bestAt { get; set; } = new();
        public Dictionary<string, List<ScoreEntry>> history { get; set; } = new();
    }

    private readonly string path;
    private readonly Document doc;

    public GooglePlayGameStore(string folder)
    {
        path = Path.Combine(folder, FileName);
        doc = Read(path);
    }

    public bool signedIn => doc.signedIn;
    public IReadOnlyList<string> achievements => doc.achievements;
    public IReadOnlyDictionary<string, long> scores => doc.scores;

    public void SetSignedIn(bool value)
    {
        if (doc.signedIn == value) return;
        doc.signedIn = value;
        Write();
    }

    public bool IsUnlocked(string id) => id != null && doc.achievements.Contains(id);

    /// <summary>Records an achievement with the time of the unlock; false when it was already unlocked.</summary>
    public bool Unlock(string id)
    {
        if (IsUnlocked(id)) return false;
        doc.achievements.Add(id);
        doc.unlockedAt[id] = Clock();
        Write();
        return true;
    }

    /// <summary>When an achievement was unlocked; null while locked, or for an unlock recorded without a time.</summary>
    public DateTime? UnlockedAt(string id) => IsUnlocked(id) && doc.unlockedAt.TryGetValue(id, out var t) ? t : null;

    /// <summary>When the best score of a leaderboard was posted, if known.</summary>
    public DateTime? BestAt(string id) => id != null && doc.bestAt.TryGetValue(id, out var t) ? t : null;

    /// <summary>The latest posts of a leaderboard, newest first.</summary>
    public IReadOnlyList<ScoreEntry> History(string id) =>
        id != null && doc.history.TryGetValue(id, out var list) ? list : Array.Empty<ScoreEntry>();

    /// <summary>The best score of a leaderboard, or null before the first post.</summary>
    public long? BestScore(string id) => id != null && doc.scores.TryGetValue(id, out var s) ? s : null;

    /// <summary>
    /// Notes the post in the leaderboard's recent history and keeps the higher of the stored and the posted
    /// score; true when the post is a new best.
    /// </summary>
    public bool Post(string id, long score)
    {
        var now = Clock();
        if (!doc.history.TryGetValue(id, out var list)) doc.history[id] = list = new List<ScoreEntry>();
        list.Insert(0, new ScoreEntry { score = score, at = now });
        if (list.Count > HistoryLength) list.RemoveRange(HistoryLength, list.Count - HistoryLength);
        var isBest = !(BestScore(id) is long best && best >= score);
        if (isBest)
        {
            doc.scores[id] = score;
            doc.bestAt[id] = now;
        }
        Write();
        return isBest;
    }

    private static Document Read(string path)
    {
        if (!DataFiles.Readable(path, path + ".bad")) return new Document();
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes) throw new InvalidDataException("file too large");
            var d = JsonSerializer.Deserialize<Document>(File.ReadAllText(path)) ?? throw new JsonException("empty document");
            d.achievements = (d.achievements ?? new List<string>()).Where(IsKnownAchievement).Distinct(StringComparer.Ordinal).ToList();
            d.scores = (d.scores ?? new Dictionary<string, long>())
                .Where(kv => IsKnownLeaderboard(kv.Key))
                .ToDictionary(kv => kv.Key, kv => kv.Value, StringComparer.Ordinal);
            d.unlockedAt = Known(d.unlockedAt, IsKnownAchievement);
            d.bestAt = Known(d.bestAt, IsKnownLeaderboard);
            d.history = (d.history ?? new Dictionary<string, List<ScoreEntry>>())
                .Where(kv => IsKnownLeaderboard(kv.Key) && kv.Value != null)
                .ToDictionary(kv => kv.Key, kv => kv.Value.Where(e => e != null).Take(HistoryLength).ToList(), StringComparer.Ordinal);
            return d;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidDataException or NotSupportedException)
        {
            Log.Warn($"the game services file could not be read ({e.Message}); starting empty");
            // Numbered, so a second bad file never replaces the first one kept.
            DataFiles.SetAside(path, ".bad");
            return new Document();
        }
    }

    private static Dictionary<string, DateTime> Known(Dictionary<string, DateTime> times, Func<string, bool> known) =>
        (times ?? new Dictionary<string, DateTime>()).Where(kv => known(kv.Key)).ToDictionary(kv => kv.Key, kv => kv.Value, StringComparer.Ordinal);

    private void Write()
    {
        var json = JsonSerializer.Serialize(doc, new JsonSerializerOptions { WriteIndented = true });
        AtomicFile.WriteAllText(path, json);
    }

    public static bool IsKnownAchievement(string id) => id != null && Array.IndexOf(GPGSIds.Achievements, id) >= 0;

    /// <summary>A board's id, or its key for one difficulty (see <see cref="LeaderboardKey"/>).</summary>
    public static bool IsKnownLeaderboard(string id) => id != null && Array.IndexOf(GPGSIds.Leaderboards, LeaderboardKey.BoardOf(id)) >= 0;
}
