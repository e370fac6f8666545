using System.Text.Json;
using Wallward.Engine;

namespace Wallward.Game;

/// <summary>
/// The local game service's record in the data folder: whether the player is signed in, the achievements
/// unlocked and the best score of each leaderboard. Every change is written at once, atomically. A file that
/// cannot be read is set aside as gameservices.json.bad, logs one line, and the service starts empty.
/// </summary>
public sealed class GooglePlayGameStore
{
    public const string FileName = "gameservices.json";
    private const long MaxFileBytes = 1 << 20;

    private sealed class Document
    {
        public bool signedIn { get; set; }
        public List<string> achievements { get; set; } = new();
        public Dictionary<string, long> scores { get; set; } = new();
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

    /// <summary>Records an achievement; false when it was already unlocked.</summary>
    public bool Unlock(string id)
    {
        if (IsUnlocked(id)) return false;
        doc.achievements.Add(id);
        Write();
        return true;
    }

    /// <summary>The best score of a leaderboard, or null before the first post.</summary>
    public long? BestScore(string id) => id != null && doc.scores.TryGetValue(id, out var s) ? s : null;

    /// <summary>Keeps the higher of the stored and the posted score; true when the post is a new best.</summary>
    public bool Post(string id, long score)
    {
        if (BestScore(id) is long best && best >= score) return false;
        doc.scores[id] = score;
        Write();
        return true;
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
            return d;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidDataException or NotSupportedException)
        {
            Log.Warn($"the game services file could not be read ({e.Message}); starting empty");
            try { File.Move(path, path + ".bad", overwrite: true); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException) { /* keep going empty */ }
            return new Document();
        }
    }

    private void Write()
    {
        var json = JsonSerializer.Serialize(doc, new JsonSerializerOptions { WriteIndented = true });
        AtomicFile.WriteAllText(path, json);
    }

    public static bool IsKnownAchievement(string id) => id != null && Array.IndexOf(GPGSIds.Achievements, id) >= 0;

    public static bool IsKnownLeaderboard(string id) => id != null && Array.IndexOf(GPGSIds.Leaderboards, id) >= 0;
}
