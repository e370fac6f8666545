/*
 * Runs the game as a child process on a data folder that is either held by this test process or
 * left behind by a copy that has ended. In the first case the test takes the DataFolderLock
 * itself, lists the folder, runs the child and lists it again: the names must be the same. In the
 * second, two children run one after the other on the same folder.
 */
using Wallward.Engine;

namespace Wallward.Wallward.Tests;

/// <summary>A second copy of the game started on a data folder that a running copy holds.</summary>
public sealed class SecondCopyTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "wallward-second-" + Guid.NewGuid().ToString("N"));

    public SecondCopyTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// Empty values hide any display of the machine from the child. Each use gets a new dictionary.
    /// </summary>
    static Dictionary<string, string> NoDisplay => new() { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "", ["SDL_VIDEODRIVER"] = "" };

    [Fact]
    public void A_second_copy_says_the_game_is_running_there_and_writes_nothing_not_even_its_log()
    {
        if (OperatingSystem.IsWindows()) return;
        Log.ToStandardError = false;
        // Held until the method ends, so the folder stays taken for the child's whole run.
        using var running = DataFolderLock.TryTake(dir, out _);
        Assert.NotNull(running);
        // Listed after the lock is taken, so anything the lock itself puts there is not counted as
        // a change. The names are sorted because the file system promises no order.
        var before = Directory.GetFileSystemEntries(dir).Select(Path.GetFileName).OrderBy(n => n).ToArray();

        var run = HostProcess.Run(TimeSpan.FromSeconds(60), NoDisplay, "--data-dir", dir, "--frames", "5");

        // The process named must be this one, since the test holds the lock.
        Assert.Contains($"already running on the data folder {dir} (process {Environment.ProcessId})", run.Output);
        Assert.Equal(before, Directory.GetFileSystemEntries(dir).Select(Path.GetFileName).OrderBy(n => n).ToArray());
    }

    // With a window the art is surely drawn before the copy ends, so a cache written beside it would be there.
    [WindowFact]
    public void A_second_copy_in_a_window_draws_its_art_without_writing_a_cache_into_the_held_folder()
    {
        Log.ToStandardError = false;
        using var running = DataFolderLock.TryTake(dir, out _);
        Assert.NotNull(running);
        var before = Directory.GetFileSystemEntries(dir).Select(Path.GetFileName).OrderBy(n => n).ToArray();
        using var display = VirtualDisplay.Start();
        // Asks Mesa to render in software, so no graphics card is needed.
        var env = new Dictionary<string, string> { ["DISPLAY"] = display.Display, ["LIBGL_ALWAYS_SOFTWARE"] = "1" };

        var run = HostProcess.Run(TimeSpan.FromMinutes(2), env, "--data-dir", dir, "--frames", "5");

        // A held folder does not stop the game: the copy still draws its five frames and ends with
        // 0.
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("already running on the data folder", run.Output);
        Assert.Equal(before, Directory.GetFileSystemEntries(dir).Select(Path.GetFileName).OrderBy(n => n).ToArray());
    }

    [Fact]
    public void Once_the_first_copy_has_ended_the_next_one_takes_the_folder_over()
    {
        if (OperatingSystem.IsWindows()) return;
        var first = HostProcess.Run(TimeSpan.FromSeconds(60), NoDisplay, "--data-dir", dir, "--frames", "5");
        // Without a display the first copy ends with code 1, but by then it has left its mark on
        // the folder.
        Assert.Equal(1, first.ExitCode);

        var second = HostProcess.Run(TimeSpan.FromSeconds(60), NoDisplay, "--data-dir", dir, "--frames", "5");

        Assert.DoesNotContain("already running", second.Output);
        // The second copy must notice that mark and see that its process is gone, not just find an
        // unused folder.
        Assert.Contains("which has ended, is taken over", second.Output);
    }
}
