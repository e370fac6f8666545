using System.Runtime.InteropServices;

namespace Wallward.Engine;

/// <summary>What a path names on disk. Only a <see cref="Regular"/> file is ever opened by the game's data paths.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    /// <summary>A named pipe, a device or a socket: opening a pipe blocks for ever, a device never ends.</summary>
    Special,
    /// <summary>A symbolic link, dangling or not: writing through it would change a file elsewhere.</summary>
    Link,
}

/// <summary>
/// Tells the kind of a path without opening it (opening a named pipe waits for a writer). On Unix it asks the
/// runtime's own native layer for the file type; elsewhere (or if that is not there) the managed view is used,
/// where a special file shows as a file of length 0.
/// </summary>
public static class FileKinds
{
    const int TypeMask = 0xF000, TypeRegular = 0x8000, TypeFolder = 0x4000, TypeLink = 0xA000;
    static bool nativeMissing;

    /// <summary>What <paramref name="path"/> leads to, following links (a dangling link is missing).</summary>
    public static FileKind Of(string path) => Kind(path, followLinks: true);

    /// <summary>What stands at <paramref name="path"/> itself: a link is <see cref="FileKind.Link"/>, wherever it leads.</summary>
    public static FileKind OfEntry(string path) => Kind(path, followLinks: false);

    static FileKind Kind(string path, bool followLinks)
    {
        if (string.IsNullOrEmpty(path)) return FileKind.Missing;
        if (!OperatingSystem.IsWindows() && !nativeMissing)
        {
            try
            {
                return NativeKind(path, followLinks);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                nativeMissing = true;
            }
        }
        return ManagedKind(path, followLinks);
    }

    /// <summary>A short phrase for logs and notices: "a folder", "a pipe or device".</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a file",
        FileKind.Folder => "a folder",
        FileKind.Link => "a link",
        _ => "a pipe, device or socket",
    };

    static FileKind ManagedKind(string path, bool followLinks)
    {
        try
        {
            if (!followLinks && new FileInfo(path).LinkTarget != null) return FileKind.Link;
            if (Directory.Exists(path)) return FileKind.Folder;
            var info = new FileInfo(path);
            if (!info.Exists) return FileKind.Missing;
            return FileKind.Regular;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return FileKind.Missing;
        }
    }

    static FileKind NativeKind(string path, bool followLinks)
    {
        // The runtime's status record starts with two ints, flags then mode; the buffer is far larger than the record.
        var status = new byte[512];
        if ((followLinks ? Stat(path, status) : LinkStat(path, status)) != 0) return FileKind.Missing;
        int type = BitConverter.ToInt32(status, 4) & TypeMask;
        return type switch
        {
            TypeRegular => FileKind.Regular,
            TypeFolder => FileKind.Folder,
            TypeLink => FileKind.Link,
            _ => FileKind.Special,
        };
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", CharSet = CharSet.Ansi, SetLastError = true)]
    static extern int Stat(string path, [Out] byte[] output);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat", CharSet = CharSet.Ansi, SetLastError = true)]
    static extern int LinkStat(string path, [Out] byte[] output);
}
