using System.Diagnostics;

namespace Wallward.Game.Tests.Progression;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

/// <summary>
/// A tiny file system mounted on a folder and filled to the last byte, for saves that meet a full disk. Only where
/// the tests may mount (Linux, as root); elsewhere <see cref="TryMount"/> gives null and the case is left out.
/// </summary>
internal sealed class FullDisk : IDisposable
{
    private readonly string folder;

    private FullDisk(string folder) => this.folder = folder;

    public static FullDisk TryMount(string folder)
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return null;
        Directory.CreateDirectory(folder);
        return Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", folder) ? new FullDisk(folder) : null;
    }

    /// <summary>Takes every byte that is left.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Path.Combine(folder, "filler"), FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true) { filler.Write(block); filler.Flush(); }
        }
        catch (IOException) { }
    }

    public void Dispose() => Run("umount", "-l", folder);

    private static bool Run(string tool, params string[] args)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true, UseShellExecute = false });
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
