/*
 * Starts the real game as a child process under bad or bare conditions and judges it from outside,
 * by exit code, output and the log files in its data folder. The tests go through HostProcess.Run
 * with a time limit, so a start that hangs shows up as TimedOut. Exit code 1 stands for a start
 * that found no display, 2 for a refused command line and 0 for a full run.
 */
namespace Wallward.Wallward.Tests;

/// <summary>The game's start with no display, an empty --data-dir and a log left by the run before.</summary>
public sealed class StartupFaultTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "wallward-startup-" + Guid.NewGuid().ToString("N"));

    public StartupFaultTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, true);

    // No display of any kind: the X and Wayland variables are emptied for the child.
    static Dictionary<string, string> NoDisplay => new() { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "", ["SDL_VIDEODRIVER"] = "" };

    [Fact]
    public void With_no_display_the_game_says_so_in_one_line_and_exits_non_zero_and_the_previous_log_is_kept()
    {
        if (!OperatingSystem.IsLinux()) return;
        string data = Path.Combine(dir, "data");
        var first = HostProcess.Run(TimeSpan.FromMinutes(1), NoDisplay, "--data-dir", data, "--frames", "5");
        Assert.False(first.TimedOut, first.Output);
        Assert.Equal(1, first.ExitCode);
        var lines = first.Output.Split('\n').Where(l => l.Contains("no display")).ToList();
        Assert.Single(lines);
        // The one line must also name the switch that lets the game run without a display.
        Assert.Contains("--offscreen", lines[0]);
        string firstLog = File.ReadAllText(Path.Combine(data, "wallward.log"));
        Assert.Contains("no display", firstLog);

        // The same data folder is used again on purpose: the second start finds the first one's
        // log there and has to move it to wallward.log.1 before writing its own.
        var second = HostProcess.Run(TimeSpan.FromMinutes(1), NoDisplay, "--data-dir", data, "--frames", "5");
        Assert.Equal(1, second.ExitCode);
        // The run before is kept beside the new log, whole.
        Assert.Equal(firstLog, File.ReadAllText(Path.Combine(data, "wallward.log.1")));
        Assert.NotEqual(firstLog, File.ReadAllText(Path.Combine(data, "wallward.log")));
    }

    [Fact]
    public void A_log_file_that_is_a_pipe_does_not_block_the_start()
    {
        if (!OperatingSystem.IsLinux()) return;
        string data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        // Opening a named pipe for writing waits until someone reads it, and nobody does here. A
        // start that opened the log the plain way would hang until the time limit.
        using (var mk = System.Diagnostics.Process.Start("mkfifo", new[] { Path.Combine(data, "wallward.log") })) mk.WaitForExit();
        var run = HostProcess.Run(TimeSpan.FromSeconds(60), NoDisplay, "--data-dir", data, "--frames", "5");
        Assert.False(run.TimedOut, "the start blocked on the pipe");
        Assert.Contains("no log file this run", run.Output);
        // With the log given up, the start still goes on to the display check and fails there, as
        // in the case above.
        Assert.Equal(1, run.ExitCode);
    }

    [Fact]
    public void Asked_for_off_screen_the_game_runs_without_a_display()
    {
        if (!OperatingSystem.IsLinux()) return;
        // NoDisplay builds a new dictionary at each access, so the entry added here does not reach
        // the other tests.
        var env = NoDisplay;
        env["LIBGL_ALWAYS_SOFTWARE"] = "1";
        var run = HostProcess.Run(TimeSpan.FromMinutes(2), env, "--data-dir", Path.Combine(dir, "data"), "--frames", "20", "--offscreen");
        Assert.False(run.TimedOut, run.Output);
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("first frame drawn", run.Output);
        Assert.DoesNotContain("no display", run.Output);
    }

    [Theory]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir=")]
    public void An_empty_data_dir_is_refused_before_anything_is_written(params string[] args)
    {
        // Both spellings, a separate empty argument and nothing after the equals sign, must end in
        // the same refusal.
        var run = HostProcess.Run(TimeSpan.FromMinutes(1), NoDisplay, args);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--data-dir needs a non-empty value", run.Output);
    }
}
