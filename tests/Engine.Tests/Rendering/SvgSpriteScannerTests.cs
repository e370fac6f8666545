/*
 * Checks reading size and pivot from SVG headers, recording a folder's sprites under their ids,
 * and refusing unusable files. Write puts small SVG files under a temporary root whose name is
 * unique to the test instance, and Dispose deletes that root afterwards. The constructor also
 * resets the log counters, because the folder test counts warnings.
 */
using Wallward.Engine;

namespace Wallward.Engine.Tests.Rendering;

public sealed class SvgSpriteScannerTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "wallward-svg-" + Guid.NewGuid().ToString("N"));

    public SvgSpriteScannerTests()
    {
        Log.ToStandardError = false;
        Log.ResetCounters();
        Directory.CreateDirectory(Path.Combine(root, "Sprites"));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The name may include a subfolder, but that folder must exist already; the constructor
    /// creates Sprites.
    /// </summary>
    private string Write(string name, string text)
    {
        var file = Path.Combine(root, name);
        File.WriteAllText(file, text);
        return file;
    }

    /// <summary>
    /// The pivot is measured from the viewBox origin and divided by its size: for -50 -50 100 100,
    /// pivot 0 0 gives (0 + 50) / 100 = 0.5 on both axes. Without a readable data-pivot it falls
    /// back to the centre.
    /// </summary>
    [Theory]
    // root attributes, width, height, pivot x, pivot y (fractions from the top left)
    [InlineData("viewBox=\"0 0 200 100\"", 200f, 100f, 0.5f, 0.5f)]
    [InlineData("viewBox=\"0,0,80,40\" data-pivot=\"20 40\"", 80f, 40f, 0.25f, 1f)]
    [InlineData("viewBox=\"-50 -50 100 100\" data-pivot=\"0 0\"", 100f, 100f, 0.5f, 0.5f)]
    [InlineData("width=\"64px\" height=\"32\"", 64f, 32f, 0.5f, 0.5f)]
    [InlineData("viewBox=\"0 0 100 100\" data-pivot=\"oops\"", 100f, 100f, 0.5f, 0.5f)]
    public void Header_gives_size_and_pivot(string attributes, float w, float h, float px, float py)
    {
        // The 1 by 1 rect would show up in the result if a child's size were read instead of the
        // root's.
        var file = Write("a.svg", $"<?xml version=\"1.0\"?>\n<!-- art -->\n<svg xmlns=\"http://www.w3.org/2000/svg\" {attributes}><rect width=\"1\" height=\"1\"/></svg>");
        Assert.True(SvgSpriteScanner.TryReadHeader(file, out var width, out var height, out var pivotX, out var pivotY));
        Assert.Equal(w, width);
        Assert.Equal(h, height);
        Assert.Equal(px, pivotX, 4);
        Assert.Equal(py, pivotY, 4);
    }

    /// <summary>
    /// Refused are a zero or NaN size, percentages, which give no absolute size, no size at all, a
    /// root other than svg, and markup that is cut off or empty.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 0 100\"/>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 NaN 100\"/>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100%\" height=\"100%\"/>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"/>")]
    [InlineData("<html><svg viewBox=\"0 0 10 10\"/></html>")]
    [InlineData("<svg viewBox=\"0 0 10 10\"")]
    [InlineData("")]
    public void Bad_files_are_refused(string text)
    {
        var file = Write("bad.svg", text);
        Assert.False(SvgSpriteScanner.TryReadHeader(file, out _, out _, out _, out _));
    }

    [Fact]
    public void A_document_type_is_skipped_and_its_entities_never_resolved()
    {
        var file = Write("dtd.svg", "<!DOCTYPE svg [<!ENTITY e SYSTEM \"file:///nonexistent\">]><svg viewBox=\"0 0 10 20\">&e;</svg>");
        Assert.True(SvgSpriteScanner.TryReadHeader(file, out var w, out var h, out _, out _));
        Assert.Equal((10f, 20f), (w, h));
    }

    [Fact]
    public void A_missing_file_is_refused()
    {
        Assert.False(SvgSpriteScanner.TryReadHeader(Path.Combine(root, "none.svg"), out _, out _, out _, out _));
    }

    [Fact]
    public void Scanning_a_folder_records_ids_in_world_units_and_logs_bad_files_once()
    {
        Write("Sprites/bg_test.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 1778 1000\"/>");
        Write("Sprites/arm_test.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 40 120\" data-pivot=\"20 10\"/>");
        Write("Sprites/broken_test.svg", "not xml");
        // Sizes are divided by 100, so 1778 by 1000 becomes 17.78 by 10 world units, while pivots
        // stay fractions: 10 / 120 = 1/12. The broken file is left out of the count.
        Assert.Equal(2, SvgSpriteScanner.ScanFolder(root));
        var bg = SpriteInfo.Get("Sprites/bg_test");
        Assert.Equal(17.78f, bg.width, 3);
        Assert.Equal(10f, bg.height, 3);
        var arm = SpriteInfo.Get("Sprites/arm_test");
        Assert.Equal(0.5f, arm.pivotX, 4);
        Assert.Equal(1f / 12f, arm.pivotY, 4);
        Assert.False(SpriteInfo.Has("Sprites/broken_test"));
        // The same broken file is met again here, yet the warning count must stay at 1.
        SvgSpriteScanner.ScanFolder(root);
        Assert.Equal(1, Log.WarningCount);
        Assert.Equal(0, SvgSpriteScanner.ScanFolder(Path.Combine(root, "missing")));
    }

    /// <summary>
    /// The extension is cut whatever its case; the folders and the case of the rest are kept.
    /// </summary>
    [Theory]
    [InlineData("Sprites/bg_map1.svg", "Sprites/bg_map1")]
    [InlineData("Sprites/UI/Button.SVG", "Sprites/UI/Button")]
    public void Sprite_ids_are_paths_under_assets_without_extension(string rel, string id)
    {
        Assert.Equal(id, SvgSpriteScanner.SpriteId(root, Path.Combine(root, rel)));
    }
}
