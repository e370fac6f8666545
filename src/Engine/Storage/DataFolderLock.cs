using System.Globalization;
using System.Text;

namespace Wallward.Engine;

/// <summary>
/// One running copy of the game per data folder: "wallward.lock" held open and locked by the copy that owns the
/// folder. The system drops the lock when that process ends, however it ends, so a lock left by a dead process is
/// simply taken over. A second copy finds the lock held and learns which process holds it from
/// "wallward.lock.pid" (the locked file itself cannot be read while it is held).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "wallward.lock";
    public const string HolderFileName = FileName + ".pid";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// The lock, or null when another running copy holds it (<paramref name="holder"/> then names its process
    /// id, 0 if unknown). A lock that cannot be made at all (no folder, no rights) also gives null, holder -1.
    /// </summary>
    public static DataFolderLock TryTake(string folder, out int holder)
    {
        holder = -1;
        string path = Path.Combine(folder, FileName);
        string holderPath = Path.Combine(folder, HolderFileName);
        FileStream stream = null;
        try
        {
            DataFiles.ClearTheWay(path);
            var kind = FileKinds.OfEntry(path);
            if (kind is FileKind.Folder or FileKind.Special) DataFiles.Readable(path, path + ".aside");
            int before = ReadHolder(holderPath);
            // Exclusive sharing takes the system's lock on the open file; a second open of it fails at once.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            if (before > 0 && before != Environment.ProcessId)
                Log.Info($"the data folder's lock of process {before}, which has ended, is taken over");
            var own = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
            AtomicFile.TryReplace(holderPath, own, null, out _);
            holder = 0;
            return new DataFolderLock(stream);
        }
        catch (IOException) when (FileKinds.OfEntry(path) == FileKind.Regular && stream == null)
        {
            holder = Math.Max(0, ReadHolder(holderPath));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stream?.Dispose();
            Log.Warn($"cannot lock the data folder: {e.Message}");
            return null;
        }
    }

    private static int ReadHolder(string path)
    {
        try
        {
            if (FileKinds.OfEntry(path) != FileKind.Regular || new FileInfo(path).Length > 64) return 0;
            using var s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var buffer = new byte[64];
            int n = s.Read(buffer);
            return int.TryParse(Encoding.ASCII.GetString(buffer, 0, n).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int pid) ? pid : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    public void Dispose() => stream.Dispose();
}
