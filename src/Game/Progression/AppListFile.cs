using Wallward.Engine;
using Wallward.Game.Promotion;

namespace Wallward.Game.Progression;

/// <summary>"store2.dat" in the data folder: the games list of the last fetch. Reading and writing never throw.</summary>
public static class AppListFile
{
    public const string FileName = "store2.dat";
    /// <summary>The most games read from the file or a fetched list; the pop-up and the row need a few dozen.</summary>
    public const int MaxGames = 300;

    /// <summary>The cached list, or null when there is none or it cannot be read (logged once).</summary>
    public static AppData Read(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return null;
            // Pipes and devices report no length: only a file with content of a sane size is opened, so a pipe
            // in its place cannot block the start.
            if (info.Length <= 0 || info.Length > NrbfAppListReader.MaxFileBytes)
                throw new InvalidDataException($"not a list file of a sane size ({info.Length} bytes)");
            return NrbfAppListReader.Read(ReadPrefix(path, (int)info.Length));
        }
        catch (Exception e)
        {
            Log.Warn($"games list {FileName} cannot be read ({e.Message}); it is fetched again");
            return null;
        }
    }

    private static byte[] ReadPrefix(string path, int length)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var bytes = new byte[length];
        int read = stream.ReadAtLeast(bytes, length, throwOnEndOfStream: false);
        return read == length ? bytes : bytes[..read];
    }

    /// <summary>Replaces the cached list in one step; false (logged) when it cannot be written.</summary>
    public static bool Write(string path, AppData data)
    {
        try
        {
            var buffer = new MemoryStream();
            NrbfAppListWriter.Write(buffer, data);
            return AtomicFile.WriteAllBytes(path, buffer.ToArray());
        }
        catch (Exception e)
        {
            Log.Warn($"games list {FileName} cannot be written: {e.Message}");
            return false;
        }
    }
}
