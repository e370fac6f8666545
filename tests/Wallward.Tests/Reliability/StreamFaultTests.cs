/*
 * Runs the game as a child process with no display, so that it ends soon with exit code 1 and
 * writes the reason to wallward.log. Each test spoils one output, the standard streams or the log
 * path, and then uses the exit code and the log to show that the game still reached its normal
 * refusal.
 */
using System.Diagnostics;

namespace Wallward.Wallward.Tests;

/// <summary>The game's start with output streams that cannot be written and a log file that is a link.</summary>
public sealed class StreamFaultTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "wallward-streams-" + Guid.NewGuid().ToString("N"));

    public StreamFaultTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// Empty values override what the child would inherit from a desktop session.
    /// </summary>
    static Dictionary<string, string> NoDisplay => new() { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "", ["SDL_VIDEODRIVER"] = "" };

    [Theory]
    [InlineData("2>/dev/full")]
    [InlineData("2>/dev/full >/dev/full")]
    public void A_standard_error_that_cannot_be_written_does_not_stop_the_game(string redirect)
    {
        if (!OperatingSystem.IsLinux()) return;
        string data = Path.Combine(dir, "data");
        // The same run as with no display: the game says so and exits 1; an abort would be 134.
        var psi = new ProcessStartInfo("/bin/sh")
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        psi.ArgumentList.Add("-c");
        // The arguments after the script become $0, $1 and $2, so paths with spaces need no
        // escaping. Only the redirection is pasted in, because the shell has to parse it. With
        // exec the game replaces the shell, and the exit code is its own.
        psi.ArgumentList.Add($"exec \"$0\" \"$1\" --data-dir \"$2\" --frames 5 {redirect}");
        psi.ArgumentList.Add(Dotnet());
        psi.ArgumentList.Add(HostProcess.Executable);
        psi.ArgumentList.Add(data);
        foreach (var (k, v) in NoDisplay) psi.Environment[k] = v;
        using var p = Process.Start(psi);
        Assert.True(p.WaitForExit(60_000), "the game hung");

        Assert.Equal(1, p.ExitCode);
        Assert.Contains("no display", File.ReadAllText(Path.Combine(data, "wallward.log")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_log_file_that_is_a_link_is_moved_aside_and_what_it_leads_to_is_not_written(bool dangling)
    {
        if (!OperatingSystem.IsLinux()) return;
        string data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        string victim = Path.Combine(dir, "victim.txt");
        // A dangling link leads to a file that does not exist, and the game must not create it
        // through the link.
        if (!dangling) File.WriteAllText(victim, "untouched");
        File.CreateSymbolicLink(Path.Combine(data, "wallward.log"), victim);

        var run = HostProcess.Run(TimeSpan.FromSeconds(60), NoDisplay, "--data-dir", data, "--frames", "5");

        Assert.Equal(1, run.ExitCode);
        Assert.Equal(!dangling, File.Exists(victim));
        if (!dangling) Assert.Equal("untouched", File.ReadAllText(victim));
        // LinkTarget is null for a regular file: the log is now a real file, and the link itself
        // lives on as wallward.log.link.
        Assert.Null(new FileInfo(Path.Combine(data, "wallward.log")).LinkTarget);
        Assert.Contains("no display", File.ReadAllText(Path.Combine(data, "wallward.log")));
        Assert.NotNull(new FileInfo(Path.Combine(data, "wallward.log.link")).LinkTarget);
    }

    static string Dotnet()
    {
        // Prefers the host named by the environment, then this process if it is dotnet itself, and
        // last whatever dotnet the search path gives.
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet))
            dotnet = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath : "dotnet";
        return dotnet;
    }
}
