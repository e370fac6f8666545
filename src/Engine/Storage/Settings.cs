using System.Text.Json;

namespace Wallward.Engine;

/// <summary>
/// The key-value settings store: integers and strings by key, kept in settings.json in the data folder.
/// Every change is written at once (atomically), so a crash never loses a setting; writes are rare.
/// A file that cannot be read gives the defaults, is left beside as settings.json.bad, and logs one line.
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

    private static Store Read(string path)
    {
        if (!DataFiles.Readable(path, path + ".bad")) return new Store();
        try
        {
            var s = JsonSerializer.Deserialize<Store>(File.ReadAllText(path));
            if (s == null) throw new JsonException("empty document");
            s.ints ??= new Dictionary<string, int>();
            s.strings ??= new Dictionary<string, string>();
            // A null in a hand-edited file would reach callers in place of their default.
            foreach (var key in s.strings.Where(static kv => kv.Value == null).Select(static kv => kv.Key).ToArray())
                s.strings.Remove(key);
            return s;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warn($"the settings file could not be read ({e.Message}); using defaults");
            try { File.Move(path, path + ".bad", overwrite: true); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException) { /* keep going with defaults */ }
            return new Store();
        }
    }

    private void Write(Store s)
    {
        var json = JsonSerializer.Serialize(s, new JsonSerializerOptions { WriteIndented = true });
        AtomicFile.WriteAllText(FilePath, json);
    }
}
