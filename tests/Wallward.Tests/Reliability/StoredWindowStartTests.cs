/*
 * Writes a settings file by hand, starts the real game on a virtual display and measures the
 * screenshot it leaves. This covers the whole way from the stored option to the size of the drawn
 * picture, which StoredWindowTests checks only up to the parsed options.
 */
using SkiaSharp;

namespace Wallward.Wallward.Tests;

/// <summary>The window size chosen in the options opens the next start of the real game.</summary>
public sealed class StoredWindowStartTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "wallward-storedwin-" + Guid.NewGuid().ToString("N"));

    public StoredWindowStartTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, true);

    [WindowFact]
    public void The_stored_window_preset_opens_the_next_start()
    {
        string data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        // Preset 1 has to come out as 1600 x 900. The 1920 x 1080 display below is larger, so the
        // window fits on it.
        File.WriteAllText(Path.Combine(data, "settings.json"), "{\"ints\":{\"options.window\":1},\"strings\":{}}");
        using var display = VirtualDisplay.Start(1920, 1080);
        string shot = Path.Combine(dir, "shot.png");
        var env = new Dictionary<string, string> { ["DISPLAY"] = display.Display, ["LIBGL_ALWAYS_SOFTWARE"] = "1" };
        var run = HostProcess.Run(TimeSpan.FromMinutes(2), env, "--screen", "Options", "--frames", "40", "--screenshot", shot, "--data-dir", data);
        Assert.True(run.ExitCode == 0, run.Output);
        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal((1600, 900), (bitmap.Width, bitmap.Height));
    }
}
