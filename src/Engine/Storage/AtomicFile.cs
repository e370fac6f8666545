namespace Wallward.Engine;

/// <summary>Replaces files so that a crash never leaves half a file: write a temporary file, flush, rename.</summary>
public static class AtomicFile
{
    /// <summary>Writes the bytes; with <paramref name="backupPath"/>, the old file is kept there. Returns false (logged) on failure; the old file stays whole.</summary>
    public static bool WriteAllBytes(string path, ReadOnlySpan<byte> bytes, string backupPath = null)
    {
        string dir, tmp;
        try
        {
            dir = Path.GetDirectoryName(Path.GetFullPath(path));
            tmp = Path.Combine(dir ?? ".", "." + Path.GetFileName(path) + ".tmp");
        }
        catch (ArgumentException e)
        {
            // A caller's bad path is a failed save, not a crash.
            Log.Error($"cannot write to an unusable path: {e.Message}");
            return false;
        }
        try
        {
            if (dir != null) Directory.CreateDirectory(dir);
            WriteFlushed(tmp, bytes);
            if (backupPath != null && FileKinds.Of(path) == FileKind.Regular) KeepBackup(path, backupPath);
            // A rename replaces in one step: the file is whole before and after, never missing.
            File.Move(tmp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or PlatformNotSupportedException or ArgumentException)
        {
            Log.Error($"cannot write '{Path.GetFileName(path)}': {e.Message}");
            SaveTroubles.Report(path, e);
            try { if (File.Exists(tmp)) File.Delete(tmp); } catch (Exception) { /* the temporary file is harmless */ }
            return false;
        }
    }

    /// <summary>
    /// The current file becomes the backup through a flushed copy renamed over the old backup, so a whole backup
    /// exists at every instant (a replace that first removes the old backup leaves a moment with none).
    /// </summary>
    private static void KeepBackup(string path, string backupPath)
    {
        string dir = Path.GetDirectoryName(Path.GetFullPath(backupPath)) ?? ".";
        string tmp = Path.Combine(dir, "." + Path.GetFileName(backupPath) + ".tmp");
        try
        {
            WriteFlushed(tmp, File.ReadAllBytes(path));
            File.Move(tmp, backupPath, overwrite: true);
        }
        catch
        {
            try { if (File.Exists(tmp)) File.Delete(tmp); } catch (Exception) { /* harmless */ }
            throw;
        }
    }

    private static void WriteFlushed(string path, ReadOnlySpan<byte> bytes)
    {
        using var fs = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        fs.Write(bytes);
        fs.Flush(flushToDisk: true);
    }

    public static bool WriteAllText(string path, string text, string backupPath = null)
    {
        if (text == null)
        {
            Log.Error($"refusing to write nothing over '{Path.GetFileName(path ?? "")}'");
            return false;
        }
        return WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text), backupPath);
    }
}
