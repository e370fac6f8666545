namespace Wallward.Engine;

/// <summary>
/// The folder for the profile, settings and log: the --data-dir option, else WALLWARD_DATA_DIR, else the user's
/// data folder ($XDG_DATA_HOME/wallward or ~/.local/share/wallward; the local application data folder elsewhere).
/// Each world has its own choice (a new world goes on with the one of its flow), so worlds side by side, such as
/// tests, keep their files apart.
/// </summary>
public static class DataFolder
{
    /// <summary>
    /// Set when another running copy holds the data folder (see <see cref="DataFolderLock"/>): this copy then
    /// writes nothing there, so neither copy's progress is lost to the other's saves. Kept with the folder's choice,
    /// so a new world of the flow goes on with it.
    /// </summary>
    public static bool ReadOnly
    {
        get => EngineState.Current.dataFolderReadOnly;
        set => EngineState.Current.dataFolderReadOnly = value;
    }

    public static string Path
    {
        get
        {
            var state = EngineState.Current;
            state.dataFolder ??= Resolve(null);
            return state.dataFolder;
        }
    }

    /// <summary>Chooses and creates the folder. Returns the chosen path.</summary>
    public static string Use(string optionValue)
    {
        var path = EngineState.Current.dataFolder = Resolve(optionValue);
        try { Directory.CreateDirectory(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"cannot create the data folder '{path}': {e.Message}");
        }
        return path;
    }

    public static string Resolve(string optionValue)
    {
        if (!string.IsNullOrWhiteSpace(optionValue)) return System.IO.Path.GetFullPath(optionValue);
        var env = Environment.GetEnvironmentVariable("WALLWARD_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(env)) return System.IO.Path.GetFullPath(env);
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return System.IO.Path.Combine(local, "Wallward");
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg)) return System.IO.Path.Combine(xdg, "wallward");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return System.IO.Path.Combine(home, ".local", "share", "wallward");
    }

    /// <summary>A file inside the data folder. Only a plain file name is accepted, so no name can leave the folder.</summary>
    public static string File(string fileName)
    {
        var name = System.IO.Path.GetFileName(fileName ?? "");
        if (name.Length == 0 || name == "." || name == "..") throw new ArgumentException("not a plain file name", nameof(fileName));
        return System.IO.Path.Combine(Path, name);
    }
}
