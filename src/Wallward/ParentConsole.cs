using System.Runtime.InteropServices;

namespace Wallward.Host;

/// <summary>
/// The Windows build is a window program, so a double-click opens no console window beside the game; started from
/// a terminal it borrows that terminal, so --help, --version and the log still show there. Elsewhere nothing to do.
/// </summary>
static class ParentConsole
{
    const int AttachParentProcess = -1;

    [DllImport("kernel32.dll", SetLastError = true)]
    static extern bool AttachConsole(int processId);

    /// <summary>Call before anything touches the console: its streams are opened on first use.</summary>
    public static void Attach()
    {
        if (!OperatingSystem.IsWindows()) return;
        try { AttachConsole(AttachParentProcess); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
