using System.Globalization;
using Wallward.Engine;
using Wallward.Game.Core;

namespace Wallward.Game.Progression;

/// <summary>
/// Keeps the profile file in a folder safe: saves replace it in one step, keep the previous file as a backup and
/// write their checksums beside them; a file that cannot be decoded is moved aside, never overwritten, and the
/// backup or a new profile is used; a file changed since it was saved gives way to a backup that is whole; a file
/// that exists but cannot be opened is kept and nothing is saved over it. Neither loading nor saving throws;
/// problems go to the log (and the player's notice) and the game goes on.
/// </summary>
public sealed class ProfileStore
{
    public const string BackupSuffix = ".bak";
    public const string CorruptInfix = ".corrupt-";
    public const string RestoredText = "The saved progress was damaged; the save before it was loaded.";

    private readonly string folder;
    private readonly string fileName;
    private bool blocked;

    public ProfileStore(string folder, string fileName = Common.dataFileName)
    {
        this.folder = folder;
        this.fileName = fileName;
    }

    public string FilePath => Path.Combine(folder, fileName);
    public string BackupPath => FilePath + BackupSuffix;
    public string ChecksumPath => FilePath + ProfileChecksum.Suffix;

    /// <summary>Whether the last load met a profile it could not open: saves are refused so it is not replaced.</summary>
    public bool Blocked => blocked;

    private enum Outcome { Missing, Loaded, Damaged, OutOfReach }

    private readonly record struct Attempt(Outcome Outcome, PlayerObject Player, byte[] Bytes);

    /// <summary>
    /// The saved profile; else the backup of the one before; else a new profile, which is not written until the
    /// first save. A file that exists but cannot be decoded is renamed to "&lt;name&gt;.corrupt-&lt;UTC time&gt;".
    /// </summary>
    public PlayerObject Load()
    {
        blocked = false;
        var main = TryLoad(FilePath);
        if (main.Outcome == Outcome.Loaded) return Checked(main);
        if (main.Outcome == Outcome.OutOfReach)
        {
            // Loading the backup or a new profile is fine for this run; saving over the real one is not.
            blocked = true;
            SaveTroubles.ReportUnreadable(FilePath);
        }
        return TryLoad(BackupPath).Player ?? new PlayerObject();
    }

    // A profile that matches none of the saved checksums was changed on disk: a backup that does match is the
    // better copy. Without a checksum list, or without a good backup, the file is used as it is.
    private PlayerObject Checked(Attempt main)
    {
        var sums = ProfileChecksum.Read(ChecksumPath);
        if (sums == null || sums.Matches(main.Bytes)) return main.Player;
        var backup = TryLoad(BackupPath);
        if (backup.Outcome == Outcome.Loaded && sums.Matches(backup.Bytes))
        {
            Log.Warn($"profile {fileName} does not match its checksum; the backup is loaded and the changed file kept aside");
            MoveAside(FilePath);
            SaveTroubles.Tell(FilePath, RestoredText);
            return backup.Player;
        }
        Log.Warn($"profile {fileName} does not match its checksum and there is no good backup; it is loaded as it is");
        return main.Player;
    }

    private static Attempt TryLoad(string path)
    {
        try
        {
            if (!DataFiles.Readable(path, AsidePath(path)))
                return new Attempt(Outcome.Missing, null, null);
            byte[] bytes;
            using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
                bytes = NrbfProfileReader.ReadBounded(stream);
            return new Attempt(Outcome.Loaded, ProfileSerializer.Deserialize(new MemoryStream(bytes, writable: false)), bytes);
        }
        catch (InvalidDataException e)
        {
            Log.Warn("profile " + Path.GetFileName(path) + " cannot be read (" + e.Message + "); it is kept aside");
            MoveAside(path);
            return new Attempt(Outcome.Damaged, null, null);
        }
        catch (Exception e)
        {
            // The file may be fine but out of reach for now (locked, no permission): leave it where it is.
            Log.Warn("profile " + Path.GetFileName(path) + " cannot be opened: " + e.Message);
            return new Attempt(Outcome.OutOfReach, null, null);
        }
    }

    private static string AsidePath(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = path + CorruptInfix + stamp;
        for (int n = 1; FileKinds.OfEntry(target) != FileKind.Missing; n++)
            target = path + CorruptInfix + stamp + "-" + n;
        return target;
    }

    private static void MoveAside(string path)
    {
        try
        {
            File.Move(path, AsidePath(path));
        }
        catch (Exception e)
        {
            Log.Error("damaged profile " + Path.GetFileName(path) + " could not be moved aside: " + e.Message);
        }
    }

    /// <summary>
    /// Writes the checksums, then the profile to a temporary file, flushes it to disk and renames it over the old
    /// file, which becomes the backup. On failure the old file is left whole, the failure is logged and false is
    /// returned; after a load that could not open the file nothing is written at all.
    /// </summary>
    public bool Save(PlayerObject player)
    {
        if (blocked)
        {
            Log.Error($"profile {fileName} could not be opened when the game started; it is not saved over");
            SaveTroubles.ReportUnreadable(FilePath);
            return false;
        }
        byte[] bytes;
        try
        {
            var buffer = new MemoryStream();
            ProfileSerializer.Serialize(buffer, player);
            bytes = buffer.ToArray();
        }
        catch (Exception e)
        {
            Log.Error("profile could not be encoded: " + e.Message);
            return false;
        }
        try
        {
            return ProfileChecksum.Write(ChecksumPath, bytes, Current())
                && AtomicFile.WriteAllBytes(FilePath, bytes, BackupPath);
        }
        catch (Exception e)
        {
            Log.Error("profile could not be saved: " + e.Message);
            return false;
        }
    }

    // The file about to become the backup, for its checksum.
    private byte[] Current()
    {
        try
        {
            if (FileKinds.OfEntry(FilePath) != FileKind.Regular) return null;
            using var stream = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.Read);
            return NrbfProfileReader.ReadBounded(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }
}
