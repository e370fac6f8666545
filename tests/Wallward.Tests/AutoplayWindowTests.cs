namespace Wallward.Wallward.Tests;

/// <summary>
/// A long battle played by --autoplay in the real window, fast-forwarded: it ends cleanly and logs no error. Its
/// frames count a sixtieth of a second each (--fixed-frames), so the run plays a minute of 60 fps frames without
/// waiting a minute.
/// </summary>
public sealed class AutoplayWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "wallward-autoplay-" + Guid.NewGuid().ToString("N"));

    public AutoplayWindowTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, true);

    [WindowFact]
    public void A_minute_of_autoplay_at_four_times_the_speed_exits_cleanly_with_a_battle_on_screen()
    {
        using var display = VirtualDisplay.Start();
        string shot = Path.Combine(dir, "autoplay.png"), data = Path.Combine(dir, "data");
        var env = new Dictionary<string, string> { ["DISPLAY"] = display.Display, ["LIBGL_ALWAYS_SOFTWARE"] = "1" };
        var result = HostProcess.Run(TimeSpan.FromMinutes(5), env, "--screen", "Gameplay", "--autoplay", "--frames", "3600",
            "--speed", "4", "--seed", "3", "--screenshot", shot, "--data-dir", data, "--fixed-frames");

        WindowSmokeTests.AssertDrawn("autoplay", result, shot);
        var errors = File.ReadAllLines(Path.Combine(data, "wallward.log")).Where(l => l.Contains("[error]")).ToArray();
        Assert.True(errors.Length == 0, string.Join("\n", errors));
    }
}
