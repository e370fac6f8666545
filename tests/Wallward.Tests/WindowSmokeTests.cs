/*
 * Runs the host on a virtual display and judges it by its exit code, screenshot and log. Each test
 * starts a display, passes it to RunScreen, and gives the result to AssertDrawn. Both the
 * screenshots and the host's data live under one temporary folder per test.
 */
using SkiaSharp;

namespace Wallward.Wallward.Tests;

/// <summary>Opens the real window under Xvfb with Mesa's software GL and checks what it drew.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees another's cache or log.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "wallward-smoke-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, true);

    HostProcess.Result RunScreen(VirtualDisplay display, string screen, int frames, string shot, params string[] more)
    {
        var env = new Dictionary<string, string> { ["DISPLAY"] = display.Display, ["LIBGL_ALWAYS_SOFTWARE"] = "1" };
        // The data folder is the same for every run within a test, which lets a later run find
        // what an earlier one cached.
        var args = new List<string> { "--screen", screen, "--frames", frames.ToString(), "--screenshot", shot, "--data-dir", Path.Combine(dir, "data") };
        args.AddRange(more);
        return HostProcess.Run(TimeSpan.FromMinutes(2), env, args.ToArray());
    }

    internal static void AssertDrawn(string run, HostProcess.Result result, string shot)
    {
        // Timeout, exit code and file are checked in this order so that the first failure names
        // the cause, with the host's output attached.
        Assert.False(result.TimedOut, $"{run} run hung:\n{result.Output}");
        Assert.True(result.ExitCode == 0, $"{run} run exited with {result.ExitCode}:\n{result.Output}");
        Assert.True(File.Exists(shot), $"{run} run wrote no screenshot:\n{result.Output}");
        using var bitmap = SKBitmap.Decode(shot);
        // Matches the default screen size of VirtualDisplay.Start; change them together.
        Assert.Equal((1280, 720), (bitmap.Width, bitmap.Height));
        var colours = new HashSet<uint>();
        for (int y = 0; y < bitmap.Height; y += 4)
        for (int x = 0; x < bitmap.Width; x += 4)
        {
            var c = bitmap.GetPixel(x, y);
            // Keeps the top 5 bits of each channel, so near shades count once: red 200 to 207 all
            // become 25.
            colours.Add((uint)(c.Red >> 3 << 10 | c.Green >> 3 << 5 | c.Blue >> 3));
        }
        Assert.True(colours.Count >= 16, $"{run} screenshot looks blank: {colours.Count} distinct colours");
    }

    [WindowFact]
    public void Showroom_draws_a_full_size_frame_that_is_not_blank_both_cold_and_cached()
    {
        using var display = VirtualDisplay.Start();
        // The order matters: the cold run fills the cache that the second one reads.
        foreach (var run in new[] { "cold", "cached" })
        {
            string shot = Path.Combine(dir, run + ".png");
            AssertDrawn(run, RunScreen(display, "Showroom", 120, shot), shot);
        }
        // The platform log went to the data folder, and the second start drew its art from the cache.
        string log = File.ReadAllText(Path.Combine(dir, "data", "wallward.log"));
        Assert.Contains("first frame drawn", log);
        Assert.Matches(@"\(0 drawn, [1-9]\d* from cache\)", log);
    }

    [WindowFact]
    public void Some_seconds_of_a_battle_run_and_draw()
    {
        using var display = VirtualDisplay.Start();
        string shot = Path.Combine(dir, "battle.png");
        AssertDrawn("battle", RunScreen(display, "Gameplay", 240, shot, "--seed", "7", "--speed", "2"), shot);
    }
}
