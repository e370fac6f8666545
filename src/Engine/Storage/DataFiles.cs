namespace Wallward.Engine;

/// <summary>
/// The gate before a data file is opened: only a regular file is read. A folder, pipe or device where a data file
/// should be (a pipe would block the start for ever, a folder fails every save) is moved aside like a damaged
/// file; what cannot be moved is named in the log and in the player's notice.
/// </summary>
public static class DataFiles
{
    /// <summary>True when <paramref name="path"/> is a regular file to read; false when missing or moved aside.</summary>
    public static bool Readable(string path, string asidePath)
    {
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Regular) return true;
        if (kind == FileKind.Missing) return false;
        string what = FileKinds.Describe(kind);
        string wanted = asidePath;
        for (int n = 1; FileKinds.Of(asidePath) != FileKind.Missing && n < 100; n++) asidePath = $"{wanted}-{n}";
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
        return false;
    }
}
