using System.Diagnostics;
using Wallward.Engine;

namespace Wallward.Game.Ui;

/// <summary>
/// The one way out of the game to a web page: the default browser of the desktop. Only an absolute http or https
/// address is handed over, as a single argument, never through a shell. <see cref="Opener"/> is the seam the
/// tests replace in their own world, so no test ever starts a browser.
/// </summary>
public sealed class BrowserLink
{
    private Func<string, bool> opener = OpenWithDesktop;

    /// <summary>Starts the browser on a checked address; false when there is none to start. One per world.</summary>
    public static Func<string, bool> Opener
    {
        get
        {
            var link = World.Service<BrowserLink>();
            return link != null ? link.opener : OpenWithDesktop;
        }
        set
        {
            // Without a world the seam would be lost and the desktop's browser used after all.
            var link = World.EnsureService<BrowserLink>() ?? throw new InvalidOperationException("no world to replace the browser in");
            link.opener = value;
        }
    }

    /// <summary>Opens a web page; anything but an absolute http(s) address, or no browser, logs one line.</summary>
    public static bool Open(string address)
    {
        if (!IsWebAddress(address))
        {
            Log.Warn($"not a web address, not opened: '{address}'");
            return false;
        }
        bool opened;
        var open = Opener;
        try { opened = open != null && open(address); }
        catch (Exception e) { Log.Warn($"the browser could not be started for {address}: {e.Message}"); return false; }
        if (!opened) Log.Warn($"no browser to open {address}");
        return opened;
    }

    public static bool IsWebAddress(string address) =>
        !string.IsNullOrWhiteSpace(address)
        && Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);

    private static bool OpenWithDesktop(string address)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        if (!start.UseShellExecute) start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
