using System.Security.Cryptography;

namespace Wallward.Engine;

/// <summary>
/// Replaces files so that neither a crash nor a power cut leaves half a file, and never writes through a link:
/// the bytes go to a new temporary file of an unpredictable name (created exclusively, so nothing planted under a
/// name can be opened), flushed to disk, renamed over the target, and the folder is flushed after the rename.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes the bytes; with <paramref name="backupPath"/>, the old file is kept there. Returns false (logged) on failure; the old file stays whole.</summary>
    public static bool WriteAllBytes(string path, ReadOnlySpan<byte> bytes, string backupPath = null)
    {
        if (DataFolder.ReadOnly)
        {
            Log.Once("read-only-copy", "another copy of the game holds the data folder; this copy writes nothing");
            return false;
        }
        if (!TryReplace(path, bytes, backupPath, out var error)) return Failed(path, error);
        return true;
    }

    /// <summary>
    /// The replacement without the player's notice (screenshots and other files asked for on the command line).
    /// A link, pipe, device or folder at <paramref name="path"/> is never written through nor replaced.
    /// </summary>
    public static bool TryReplace(string path, ReadOnlySpan<byte> bytes, string backupPath, out Exception error)
    {
        error = null;
        string dir, name;
        try
        {
            var full = Path.GetFullPath(path);
            dir = Path.GetDirectoryName(full) ?? ".";
            name = Path.GetFileName(full);
        }
        catch (ArgumentException e)
        {
            error = e;
            return false;
        }
        string tmp = null;
        try
        {
            Directory.CreateDirectory(dir);
            var kind = FileKinds.OfEntry(path);
            // A pipe or device is never replaced by a file, nor a folder; a link goes aside and is kept.
            if (kind is FileKind.Folder or FileKind.Special)
                throw new IOException($"'{name}' is {FileKinds.Describe(kind)}, not a file");
            DataFiles.ClearTheWay(path);
            tmp = WriteTemporary(dir, name, bytes);
            if (backupPath != null && FileKinds.OfEntry(path) == FileKind.Regular) KeepBackup(path, backupPath);
            // A rename replaces in one step: the file is whole before and after, never missing.
            File.Move(tmp, path, overwrite: true);
            tmp = null;
            FolderFlush.Flush(dir);
            RemoveLeftovers(dir, name);
            if (backupPath != null) RemoveLeftovers(Path.GetDirectoryName(Path.GetFullPath(backupPath)) ?? ".", Path.GetFileName(backupPath));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or PlatformNotSupportedException or ArgumentException)
        {
            error = e;
            return false;
        }
        finally
        {
            if (tmp != null) RemoveQuietly(tmp);
        }
    }

    private static bool Failed(string path, Exception error)
    {
        if (error is ArgumentException)
        {
            // A caller's bad path is a failed save, not a crash.
            Log.Error($"cannot write to an unusable path: {error.Message}");
            return false;
        }
        Log.Error($"cannot write '{Path.GetFileName(path)}': {error.Message}");
        SaveTroubles.Report(path, error);
        return false;
    }

    /// <summary>
    /// The current file becomes the backup through a flushed copy renamed over the old backup, so a whole backup
    /// exists at every instant (a replace that first removes the old backup leaves a moment with none).
    /// </summary>
    private static void KeepBackup(string path, string backupPath)
    {
        var full = Path.GetFullPath(backupPath);
        string dir = Path.GetDirectoryName(full) ?? ".";
        DataFiles.ClearTheWay(full);
        string tmp = WriteTemporary(dir, Path.GetFileName(full), File.ReadAllBytes(path));
        try
        {
            File.Move(tmp, full, overwrite: true);
            tmp = null;
        }
        finally
        {
            if (tmp != null) RemoveQuietly(tmp);
        }
    }

    /// <summary>A new file beside the target, named ".&lt;name&gt;.&lt;random&gt;.tmp"; it never existed before.</summary>
    private static string WriteTemporary(string dir, string name, ReadOnlySpan<byte> bytes)
    {
        string tmp = Path.Combine(dir, "." + name + "." + Session + Convert.ToHexString(RandomNumberGenerator.GetBytes(4)).ToLowerInvariant() + ".tmp");
        try
        {
            // CreateNew fails on anything already there, a link included, so nothing is opened that we did not make.
            using var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        catch
        {
            RemoveQuietly(tmp);
            throw;
        }
        return tmp;
    }

    /// <summary>The first half of every temporary name this process makes, so it can tell its own from leftovers.</summary>
    private static readonly string Session = Convert.ToHexString(RandomNumberGenerator.GetBytes(4)).ToLowerInvariant();

    /// <summary>
    /// Temporary files of this name left by a process that was killed while saving: made by another process, so no
    /// write of ours is under way in them (one copy of the game owns the folder; a second one writes nothing).
    /// </summary>
    private static void RemoveLeftovers(string dir, string name)
    {
        try
        {
            foreach (var entry in Directory.EnumerateFiles(dir, "." + name + ".*.tmp"))
            {
                // Only our own pattern, ".<name>.<16 hex digits>.tmp", and not this process's.
                string file = Path.GetFileName(entry);
                if (file.Length != name.Length + 1 + 1 + 16 + 4) continue;
                string random = file.Substring(name.Length + 2, 16);
                if (!random.All(Uri.IsHexDigit) || random.StartsWith(Session, StringComparison.Ordinal)) continue;
                RemoveQuietly(entry);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* they only take room */ }
    }

    private static void RemoveQuietly(string path)
    {
        // Only what we created is removed; a name that is no longer a plain file of ours is left alone.
        try { if (FileKinds.OfEntry(path) == FileKind.Regular) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* a temporary file is harmless */ }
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
