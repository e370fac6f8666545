using System.Globalization;
using Wallward.Engine;
using Wallward.Game.Core;

namespace Wallward.Game.Progression;

/// <summary>
/// Keeps the profile file in a folder safe: saves replace it in one step and keep the previous file as a
/// backup; a file that cannot be read is moved aside, never overwritten, and the backup or a new profile is used.
/// Neither loading nor saving throws; problems go to the log and the game goes on.
/// </summary>
public sealed class ProfileStore
{
    public const string BackupSuffix = ".bak";
    public const string CorruptInfix = ".corrupt-";

    private readonly string folder;
    private readonly string fileName;

    public ProfileStore(string folder, string fileName = Common.dataFileName)
    {
        this.folder = folder;
        this.fileName = fileName;
    }

    public string FilePath => Path.Combine(folder, fileName);
    public string BackupPath => FilePath + BackupSuffix;

    /// <summary>
    /// The saved profile; else the backup of the one before; else a new profile, which is not written until the
    /// first save. A file that exists but cannot be decoded is renamed to "&lt;name&gt;.corrupt-&lt;UTC time&gt;".
    /// </summary>
    public PlayerObject Load()
    {
        return TryLoad(FilePath) ?? TryLoad(BackupPath) ?? new PlayerObject();
    }

    private PlayerObject TryLoad(string path)
    {
        try
        {
            if (!DataFiles.Readable(path, AsidePath(path)))
                return null;
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return ProfileSerializer.Deserialize(stream);
        }
        catch (InvalidDataException e)
        {
            Log.Warn("profile " + Path.GetFileName(path) + " cannot be read (" + e.Message + "); it is kept aside");
            MoveAside(path);
            return null;
        }
        catch (Exception e)
        {
            // The file may be fine but out of reach for now (locked, no permission): leave it where it is.
            Log.Warn("profile " + Path.GetFileName(path) + " cannot be opened: " + e.Message);
            return null;
        }
    }

    private static string AsidePath(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = path + CorruptInfix + stamp;
        for (int n = 1; FileKinds.Of(target) != FileKind.Missing; n++)
            target = path + CorruptInfix + stamp + "-" + n;
        return target;
    }

    private void MoveAside(string path)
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
    /// Writes the profile to a temporary file, flushes it to disk and renames it over the old file, which becomes
    /// the backup. On failure the old file is left whole, the failure is logged and false is returned.
    /// </summary>
    public bool Save(PlayerObject player)
    {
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
            return AtomicFile.WriteAllBytes(FilePath, bytes, BackupPath);
        }
        catch (Exception e)
        {
            Log.Error("profile could not be saved: " + e.Message);
            return false;
        }
    }
}
