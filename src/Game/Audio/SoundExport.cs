namespace Wallward.Game.Audio;

/// <summary>Writes every clip as a WAV file, for listening to the sounds outside the game.</summary>
public static class SoundExport
{
    private static readonly HashSet<char> Forbidden = [.. Path.GetInvalidFileNameChars(), '/', '\\', ':', '*', '?', '"', '<', '>', '|'];

    /// <summary>Writes <c>&lt;name&gt;.wav</c> for every clip into <paramref name="dir"/> (created if missing); returns the paths.</summary>
    public static IReadOnlyList<string> ExportAll(string dir)
    {
        Directory.CreateDirectory(dir);
        var paths = new List<string>();
        foreach (var (name, clip) in ClipCatalog.BuildAll().OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            string path = Path.Combine(dir, FileName(name));
            using (var file = File.Create(path)) WavWriter.Write(file, clip);
            paths.Add(path);
        }
        return paths;
    }

    /// <summary>
    /// The clip name as a file name: kept as it is (spaces included) except characters no file system takes,
    /// which become '_'; a name of only dots or blanks cannot point elsewhere.
    /// </summary>
    public static string FileName(string clipName)
    {
        var chars = clipName.Select(ch => Forbidden.Contains(ch) || char.IsControl(ch) ? '_' : ch).ToArray();
        string safe = new string(chars).TrimEnd(' ', '.');
        if (safe.Trim('.', ' ').Length == 0) safe = "_" + safe;
        return safe + ".wav";
    }
}
