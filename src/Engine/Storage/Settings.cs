using System.Text.Json;

namespace Wallward.Engine;

/// <summary>
/// The key-value settings store: integers and strings by key, kept in settings.json in the data folder.
/// Every change is written at once (atomically), so a crash never loses a setting; writes are rare.
/// A file that is not a settings document (or is larger than any could be) gives the defaults, is kept beside as
/// settings.json.bad-N (the last few), and logs one line; a single bad value is dropped alone.
/// Each world reads its own store; a new world reads from the folder in force where it was made.
/// </summary>
public static class Settings
{
    public const string FileName = "settings.json";

    private static SettingsStore Store => EngineState.Current.settings;

    /// <summary>Points the store at a folder (tests, --data-dir) and forgets what was loaded.</summary>
    public static void UseFolder(string path) => Store.UseFolder(path);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    /// <summary>Writes the store now (changes are already written as they happen).</summary>
    public static void Save() => Store.Save();
}

/// <summary>One world's settings store (see <see cref="Settings"/>, which works on the current world's).</summary>
public sealed class SettingsStore
{
    internal string Folder => folder;


    private sealed class Store
    {
        public Dictionary<string, int> ints { get; set; } = new();
        public Dictionary<string, string> strings { get; set; } = new();
    }

    private readonly object Gate = new();
    private Store store;
    private string folder;

    /// <summary>Points the store at a folder (tests, --data-dir) and forgets what was loaded.</summary>
    public void UseFolder(string path)
    {
        lock (Gate)
        {
            folder = path;
            store = null;
        }
    }

    private string FilePath => Path.Combine(folder ?? DataFolder.Path, Settings.FileName);

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (Gate) return key != null && Loaded().ints.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (Gate) return key != null && Loaded().strings.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public bool HasKey(string key)
    {
        lock (Gate) return key != null && (Loaded().ints.ContainsKey(key) || Loaded().strings.ContainsKey(key));
    }

    public void SetInt(string key, int value)
    {
        if (key == null) return;
        lock (Gate)
        {
            var s = Loaded();
            s.strings.Remove(key);
            if (s.ints.TryGetValue(key, out var old) && old == value) return;
            s.ints[key] = value;
            Write(s);
        }
    }

    public void SetString(string key, string value)
    {
        if (key == null) return;
        lock (Gate)
        {
            var s = Loaded();
            s.ints.Remove(key);
            value ??= "";
            if (s.strings.TryGetValue(key, out var old) && old == value) return;
            s.strings[key] = value;
            Write(s);
        }
    }

    public void DeleteKey(string key)
    {
        if (key == null) return;
        lock (Gate)
        {
            var s = Loaded();
            if (s.ints.Remove(key) | s.strings.Remove(key)) Write(s);
        }
    }

    public void DeleteAll()
    {
        lock (Gate)
        {
            store = new Store();
            Write(store);
        }
    }

    /// <summary>Writes the store now (changes are already written as they happen).</summary>
    public void Save()
    {
        lock (Gate) Write(Loaded());
    }

    private Store Loaded()
    {
        if (store != null) return store;
        store = Read(FilePath);
        return store;
    }

    /// <summary>A settings file is a few hundred bytes; one this large is not ours.</summary>
    public const long MaxFileBytes = 256 * 1024;

    private static Store Read(string path)
    {
        if (!DataFiles.Readable(path, path + ".bad")) return new Store();
        string text;
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
                return Damaged(path, $"larger than {MaxFileBytes} bytes");
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // Out of reach for now (locked, no permission): the file may be fine, so it stays where it is.
            Log.Warn($"the settings file could not be opened ({e.Message}); using defaults");
            return new Store();
        }
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 8 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return Damaged(path, "not a settings document");
            var dropped = new List<string>();
            var s = new Store();
            ReadSection(doc.RootElement, "ints", dropped, (key, v) =>
            {
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int n)) return false;
                s.ints[key] = n;
                return true;
            });
            ReadSection(doc.RootElement, "strings", dropped, (key, v) =>
            {
                // A null in a hand-edited file would reach callers in place of their default.
                if (v.ValueKind == JsonValueKind.Null) return true;
                if (v.ValueKind != JsonValueKind.String) return false;
                s.strings[key] = v.GetString();
                return true;
            });
            if (dropped.Count > 0)
                Log.Warn($"the settings file has values that are not settings, left out: {string.Join(", ", dropped)}");
            return s;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return Damaged(path, e.Message);
        }
    }

    private static void ReadSection(JsonElement root, string name, List<string> dropped, Func<string, JsonElement, bool> take)
    {
        if (!root.TryGetProperty(name, out var section)) return;
        if (section.ValueKind != JsonValueKind.Object)
        {
            dropped.Add(name);
            return;
        }
        foreach (var entry in section.EnumerateObject())
            if (!take(entry.Name, entry.Value)) dropped.Add(name + "." + entry.Name);
    }

    private static Store Damaged(string path, string why)
    {
        string aside = DataFiles.SetAside(path, ".bad");
        Log.Warn($"the settings file could not be read ({why}); using defaults" + (aside != null ? $", the file is kept as {Path.GetFileName(aside)}" : ""));
        return new Store();
    }

    private void Write(Store s)
    {
        var json = JsonSerializer.Serialize(s, new JsonSerializerOptions { WriteIndented = true });
        AtomicFile.WriteAllText(FilePath, json);
    }
}
