/*
 * Runs the game as a child process on a virtual display with a truncated copy of a real font, then
 * judges it by the screenshot and the log it leaves. The font, screenshot and data directory share
 * one temporary folder, deleted after the test.
 */
namespace Wallward.Wallward.Tests;

/// <summary>The game started with a damaged --font: it opens, says why the font was refused, and draws its text.</summary>
public sealed class FontStartupTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "wallward-fontstart-" + Guid.NewGuid().ToString("N"));

    public FontStartupTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, true);

    [WindowFact]
    public void A_font_cut_in_half_is_refused_at_start_and_the_system_font_draws_the_text()
    {
        if (RealFont.Path == null) return;
        var font = RealFont.Bytes;
        string cut = Path.Combine(dir, "cut.ttf");
        // The front half keeps the table directory, whose entries now point beyond the end of the
        // file; that is the refusal expected in the log.
        File.WriteAllBytes(cut, font[..(font.Length / 2)]);
        using var display = VirtualDisplay.Start();
        string shot = Path.Combine(dir, "menu.png");
        var env = new Dictionary<string, string> { ["DISPLAY"] = display.Display, ["LIBGL_ALWAYS_SOFTWARE"] = "1" };
        var result = HostProcess.Run(TimeSpan.FromMinutes(2), env, "--screen", "Showroom", "--frames", "30", "--screenshot", shot,
            "--data-dir", Path.Combine(dir, "data"), "--font", cut);
        WindowSmokeTests.AssertDrawn("damaged font", result, shot);
        string log = File.ReadAllText(Path.Combine(dir, "data", "wallward.log"));
        // The four dots stand for whichever table tag is reported first, since that depends on the
        // machine's font.
        Assert.Matches(@"font refused \(requested\): .*cut\.ttf: table '....' (starts|runs) past the end of the file", log);
        Assert.Matches(@"text: .+\.ttf \((fontconfig|font folder)\)", log);
    }
}
