using System.Diagnostics;

namespace Wallward.Wallward.Tests;

/// <summary>An Xvfb server on a display number it picks itself, stopped on dispose.</summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process server;
    public string Display { get; }

    public static string XvfbPath { get; } = FindOnPath("Xvfb");

    VirtualDisplay(Process server, string display)
    {
        this.server = server;
        Display = display;
    }

    public static VirtualDisplay Start(int width = 1280, int height = 720)
    {
        if (XvfbPath == null) throw new InvalidOperationException("Xvfb is not installed");
        var psi = new ProcessStartInfo(XvfbPath)
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        // -displayfd 1: Xvfb chooses a free display and prints its number on standard output once it is ready.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset" })
            psi.ArgumentList.Add(a);
        var p = Process.Start(psi);
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        var line = p.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            try { p.Kill(); } catch (InvalidOperationException) { }
            throw new InvalidOperationException("Xvfb did not report a display");
        }
        return new VirtualDisplay(p, ":" + line.Result.Trim());
    }

    public void Dispose()
    {
        try
        {
            if (!server.HasExited) { server.Kill(); server.WaitForExit(5000); }
        }
        catch (InvalidOperationException) { }
        server.Dispose();
    }

    static string FindOnPath(string name)
    {
        var dirs = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Concat(new[] { "/usr/bin", "/usr/local/bin" });
        return dirs.Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);
    }
}

/// <summary>A test that needs a window: skipped, with the reason, only where Xvfb is not installed.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "the window smoke test runs under Xvfb on Linux";
        else if (VirtualDisplay.XvfbPath == null) Skip = "Xvfb is not installed (.ci/run installs it: apt-get install xvfb libgl1-mesa-dri)";
    }
}
