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
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            if (File.Exists(path))
            {
                if (backupPath != null) File.Replace(tmp, path, backupPath, ignoreMetadataErrors: true);
                else File.Move(tmp, path, overwrite: true);
            }
            else
            {
                File.Move(tmp, path);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or PlatformNotSupportedException or ArgumentException)
        {
            Log.Error($"cannot write '{Path.GetFileName(path)}': {e.Message}");
            try { if (File.Exists(tmp)) File.Delete(tmp); } catch (Exception) { /* the temporary file is harmless */ }
            return false;
        }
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
