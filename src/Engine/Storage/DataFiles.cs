using System.Globalization;

namespace Wallward.Engine;

/// <summary>
/// The gate before a data file is opened: only a regular file is read. A folder, pipe, device or link where a data
/// file should be (a pipe would block the start for ever, a folder fails every save, a link leads elsewhere) is
/// moved aside like a damaged file; what cannot be moved is named in the log and in the player's notice.
/// </summary>
public static class DataFiles
{
    /// <summary>How many numbered copies of a damaged file are kept; older ones make room.</summary>
    public const int KeptAside = 3;

    /// <summary>True when <paramref name="path"/> is a regular file to read; false when missing or moved aside.</summary>
    public static bool Readable(string path, string asidePath)
    {
        var kind = FileKinds.OfEntry(path);
        if (kind == FileKind.Regular) return true;
        if (kind == FileKind.Missing) return false;
        MoveAside(path, kind, FreeName(asidePath));
        return false;
    }

    /// <summary>
    /// Before a write: a link at <paramref name="path"/> is moved aside, so the rename that follows replaces
    /// nothing the link leads to and the link itself is kept. Anything else is left to the write.
    /// </summary>
    public static void ClearTheWay(string path)
    {
        if (FileKinds.OfEntry(path) != FileKind.Link) return;
        MoveAside(path, FileKind.Link, FreeName(path + ".link"));
    }

    /// <summary>
    /// Moves a damaged file to "&lt;name&gt;&lt;suffix&gt;-&lt;n&gt;" with n one past the highest kept, and removes the
    /// oldest beyond <see cref="KeptAside"/>, so each bad file is kept for a while and none fills the disk.
    /// Returns the new name, or null when it could not be moved (logged).
    /// </summary>
    public static string SetAside(string path, string suffix)
    {
        string dir = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        string prefix = Path.GetFileName(path) + suffix + "-";
        var kept = Numbered(dir, prefix);
        int next = kept.Count == 0 ? 1 : kept[^1] + 1;
        string target = Path.Combine(dir, prefix + next.ToString(CultureInfo.InvariantCulture));
        try
        {
            File.Move(path, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Path.GetFileName(path)} cannot be set aside: {e.Message}");
            return null;
        }
        foreach (int n in kept.Where(n => n <= next - KeptAside))
        {
            try { File.Delete(Path.Combine(dir, prefix + n.ToString(CultureInfo.InvariantCulture))); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* an old copy may stay */ }
        }
        return target;
    }

    private static List<int> Numbered(string dir, string prefix)
    {
        var numbers = new List<int>();
        try
        {
            foreach (var entry in Directory.EnumerateFileSystemEntries(dir, prefix + "*"))
                if (int.TryParse(Path.GetFileName(entry).AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n))
                    numbers.Add(n);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* none found */ }
        numbers.Sort();
        return numbers;
    }

    private static string FreeName(string wanted)
    {
        string name = wanted;
        for (int n = 1; FileKinds.OfEntry(name) != FileKind.Missing && n < 100; n++) name = $"{wanted}-{n}";
        return name;
    }

    private static void MoveAside(string path, FileKind kind, string asidePath)
    {
        string what = FileKinds.Describe(kind);
        try
        {
            if (kind == FileKind.Folder) Directory.Move(path, asidePath);
            else File.Move(path, asidePath);
            Log.Warn($"{Path.GetFileName(path)} is {what}, not a file; it is kept aside as {Path.GetFileName(asidePath)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} is {what}, not a file, and cannot be moved aside: {e.Message}");
            SaveTroubles.ReportInTheWay(path, kind);
        }
    }
}
