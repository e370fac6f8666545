using System.Runtime.InteropServices;

namespace Wallward.Engine;

/// <summary>
/// Flushes a folder's own entry list to disk, so a rename in it survives a power cut (on Unix a file's flush does
/// not cover the folder that names it). Where the system has no such call the rename stands as the file system keeps it.
/// </summary>
internal static class FolderFlush
{
    static bool unavailable = OperatingSystem.IsWindows();

    public static void Flush(string folder)
    {
        if (unavailable) return;
        try
        {
            int fd = Open(folder, 0 /* read only */);
            if (fd < 0) return;
            try { FSync(fd); }
            finally { Close(fd); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    static extern int FSync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    static extern int Close(int fd);
}
