namespace Wallward.Engine;

/// <summary>
/// Why a file of the data folder could not be written, in words for the player, and where. A trouble with a
/// <paramref name="Text"/> is told in those words instead (something the player must know about their progress).
/// </summary>
public sealed record SaveTrouble(string Cause, string Folder, string FileName, string Text = null);

/// <summary>
/// Failed writes of the data folder, reported once per cause so the game can tell the player (the log alone is
/// not seen). The game takes them with <see cref="TakePending"/> when it can show them.
/// </summary>
public static class SaveTroubles
{
    // Each world keeps its own reports, so a trouble is told in the world whose write failed.
    private static object Gate => EngineState.Current.saveTroublesSeen;
    private static HashSet<string> Seen => EngineState.Current.saveTroublesSeen;
    private static Queue<SaveTrouble> Pending => EngineState.Current.saveTroublesPending;

    public const string ReadOnly = "the folder is read-only";
    public const string DiskFull = "the disk is full";
    public const string FolderInTheWay = "a folder is in the way";
    public const string NotAFile = "something that is not a file is in the way";
    public const string Unreadable = "the saved progress can't be read";
    /// <summary>The start of a cause the system told in its own words, which follow in brackets.</summary>
    public const string UnwritablePrefix = "it cannot be written (";

    /// <summary>Reports a failed write of <paramref name="path"/>; a cause already reported is not reported again.</summary>
    public static void Report(string path, Exception error)
    {
        string full = System.IO.Path.GetFullPath(path);
        Add(new SaveTrouble(CauseOf(full, error), System.IO.Path.GetDirectoryName(full), System.IO.Path.GetFileName(full)));
    }

    /// <summary>Something that is no file stands where a data file belongs and cannot be moved.</summary>
    public static void ReportInTheWay(string path, FileKind kind)
    {
        string full = System.IO.Path.GetFullPath(path);
        Add(new SaveTrouble(kind == FileKind.Folder ? FolderInTheWay : NotAFile, System.IO.Path.GetDirectoryName(full), System.IO.Path.GetFileName(full)));
    }

    /// <summary>The saved file exists but cannot be opened: it is kept, so nothing is saved over it.</summary>
    public static void ReportUnreadable(string path)
    {
        string full = System.IO.Path.GetFullPath(path);
        Add(new SaveTrouble(Unreadable, System.IO.Path.GetDirectoryName(full), System.IO.Path.GetFileName(full)));
    }

    /// <summary>Tells the player <paramref name="text"/> once, about the file at <paramref name="path"/>.</summary>
    public static void Tell(string path, string text)
    {
        string full = System.IO.Path.GetFullPath(path);
        Add(new SaveTrouble(text, System.IO.Path.GetDirectoryName(full), System.IO.Path.GetFileName(full), text));
    }

    private static void Add(SaveTrouble trouble)
    {
        lock (Gate)
        {
            if (!Seen.Add(trouble.Cause)) return;
            Pending.Enqueue(trouble);
        }
    }

    public static bool TakePending(out SaveTrouble trouble)
    {
        lock (Gate) return Pending.TryDequeue(out trouble);
    }

    /// <summary>Forgets what the current world was told.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            Seen.Clear();
            Pending.Clear();
        }
    }

    public static string CauseOf(string path, Exception error)
    {
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Folder) return FolderInTheWay;
        if (kind == FileKind.Special) return NotAFile;
        if (error is UnauthorizedAccessException) return ReadOnly;
        int code = error.HResult & 0xFFFF;
        if (OperatingSystem.IsWindows())
        {
            if (code is 0x70 or 0x27) return DiskFull;
            if (code is 0x13) return ReadOnly;
        }
        else
        {
            // errno: ENOSPC, EDQUOT (Linux 122, BSD 69); EROFS, EACCES, EPERM.
            if (code is 28 or 122 or 69) return DiskFull;
            if (code is 30 or 13 or 1) return ReadOnly;
        }
        return UnwritablePrefix + error.Message + ")";
    }
}
