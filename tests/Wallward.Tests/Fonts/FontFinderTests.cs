/*
 * Checks the order in which FontFinder.Find settles on a font: requested files, then the answer of
 * fontconfig, then the font folders, then null. Each test writes its candidates into a temporary
 * folder and replaces the finder's FontConfig and Folders, so the fonts installed on the machine
 * only supply the bytes to copy. xUnit builds a new instance for each test, which gives each one
 * an empty folder.
 */
using Wallward.Host.Text;

namespace Wallward.Wallward.Tests;

public sealed class FontFinderTests : IDisposable
{
    /// <summary>
    /// The four-byte tag and a table count of zero. It spares RealBytes a read of a null path when
    /// the machine has no font.
    /// </summary>
    static readonly byte[] TrueTypeHead = { 0, 1, 0, 0, 0, 0 };
    // A font is taken only when it passes every check, so the candidates are copies of a real one.
    static byte[] RealBytes => RealFont.Path != null ? RealFont.Bytes : TrueTypeHead;
    readonly string dir = Path.Combine(Path.GetTempPath(), "wallward-fonts-" + Guid.NewGuid().ToString("N"));

    public FontFinderTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// Without a head the file is a copy of the real font; missing subfolders are made on the way.
    /// </summary>
    string Font(string relative, byte[] head = null)
    {
        string path = Path.Combine(dir, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path));
        File.WriteAllBytes(path, head ?? RealBytes);
        return path;
    }

    /// <summary>
    /// A null choice becomes a pair of nulls, so a failed search shows up as a mismatch and not as
    /// a null reference.
    /// </summary>
    static (string, string) Of(FontChoice c) => c == null ? (null, null) : (c.Path, c.Source);

    [RealFontFact]
    public void A_requested_font_comes_first()
    {
        string mine = Font("mine/Mine.ttf");
        string fc = Font("fc/Other.ttf");
        var finder = new FontFinder { FontConfig = _ => fc, Folders = new[] { dir } };
        Assert.Equal((mine, "requested"), Of(finder.Find(mine)));
    }

    [RealFontFact]
    public void A_missing_or_fake_requested_font_falls_through_to_fontconfig()
    {
        string fake = Font("fake.ttf", "not a font"u8.ToArray());
        string fc = Font("fc/Other.ttf");
        // The stub answers only "sans-serif:bold", so this also pins the pattern that Find asks
        // for.
        var finder = new FontFinder { FontConfig = p => p == "sans-serif:bold" ? fc : null, Folders = Array.Empty<string>() };
        Assert.Equal((fc, "fontconfig"), Of(finder.Find(fake, Path.Combine(dir, "gone.ttf"), null)));
    }

    [RealFontFact]
    public void Without_fontconfig_a_preferred_file_in_the_folders_wins_over_others()
    {
        // Folder and file name both sort before the preferred font, so taking the first file found
        // would fail here.
        Font("share/fonts/a/Aardvark.ttf");
        string preferred = Font("share/fonts/z/DejaVuSans-Bold.ttf");
        var finder = new FontFinder { FontConfig = _ => null, Folders = new[] { Path.Combine(dir, "nope"), Path.Combine(dir, "share") } };
        Assert.Equal((preferred, "font folder"), Of(finder.Find()));
    }

    [RealFontFact]
    public void Any_real_ttf_is_better_than_none_and_no_font_at_all_means_the_bitmap_font()
    {
        Font("share/broken.ttf", new byte[] { 9, 9, 9, 9 });
        // One finder serves both calls: the second must see Zeta.ttf, so the earlier null may not
        // be remembered.
        var finder = new FontFinder { FontConfig = _ => null, Folders = new[] { Path.Combine(dir, "share") } };
        Assert.Null(finder.Find());
        string any = Font("share/Zeta.ttf");
        Assert.Equal(any, finder.Find().Path);
    }

    [Theory]
    [InlineData(new byte[] { 0, 1, 0, 0 }, true)]
    [InlineData(new byte[] { (byte)'O', (byte)'T', (byte)'T', (byte)'O' }, true)]
    [InlineData(new byte[] { (byte)'t', (byte)'r', (byte)'u', (byte)'e' }, true)]
    [InlineData(new byte[] { (byte)'w', (byte)'O', (byte)'F', (byte)'F' }, false)]
    [InlineData(new byte[] { 0, 1 }, false)]
    public void Fonts_are_recognised_by_their_first_bytes(byte[] head, bool usable) =>
        Assert.Equal(usable, FontFinder.IsUsableFont(Font("x.ttf", head)));
}
