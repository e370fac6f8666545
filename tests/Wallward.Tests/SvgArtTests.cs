/*
 * Covers the way from SVG files to atlas pages: SvgHeader reads size and pivot, SvgRasterizer
 * draws at a density, RasterCache keeps the pixels on disk, and AtlasBuilder joins them for the
 * sources that SpriteSource.Scan finds. Each test works in its own temporary folder, with sprites
 * under assets and entries under cache. The cache tests damage entries on disk and expect a miss,
 * after which the builder must draw the picture again.
 */
using Wallward.Host.Art;
using Wallward.Engine;

namespace Wallward.Wallward.Tests;

public sealed class SvgArtTests : IDisposable
{
    /// <summary>
    /// The red rectangle leaves a margin on all sides, so the centre is opaque and the corners stay
    /// transparent.
    /// </summary>
    const string Square =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 200 100'>" +
        "<rect x='50' y='25' width='100' height='50' fill='#ff0000'/></svg>";

    readonly string dir = Path.Combine(Path.GetTempPath(), "wallward-art-" + Guid.NewGuid().ToString("N"));

    public SvgArtTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// Scan takes the assets folder as its root, so a relative path without its extension becomes
    /// the sprite's id.
    /// </summary>
    string Write(string relative, string text)
    {
        string path = Path.Combine(dir, "assets", relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path));
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Without a usable data-pivot the pivot is the centre, as 100, 50 for a 200 x 100 box; an
    /// unreadable one counts as absent. Numbers may be split by spaces or commas, and width and
    /// height stand in for a missing viewBox, with the corner at 0, 0.
    /// </summary>
    [Theory]
    [InlineData("<svg viewBox='0 0 200 100'/>", 0, 0, 200, 100, 100, 50)]
    [InlineData("<svg viewBox='-50,-20 100,40' data-pivot='10 5'/>", -50, -20, 100, 40, 10, 5)]
    [InlineData("<?xml version='1.0'?><!-- arm --><svg width='64px' height='32'/>", 0, 0, 64, 32, 32, 16)]
    [InlineData("<svg viewBox='0 0 100 100' data-pivot='oops'/>", 0, 0, 100, 100, 50, 50)]
    public void Header_gives_size_and_pivot(string svg, float x, float y, float w, float h, float px, float py)
    {
        var hd = SvgHeader.Read(svg);
        Assert.Equal((x, y, w, h, px, py), (hd.MinX, hd.MinY, hd.Width, hd.Height, hd.PivotX, hd.PivotY));
    }

    [Fact]
    public void Pivot_fraction_counts_from_the_viewbox_corner()
    {
        var hd = SvgHeader.Read("<svg viewBox='-50 -20 100 40' data-pivot='-25 0'/>");
        // The corner is subtracted first: (-25 + 50) / 100 = 0.25 and (0 + 20) / 40 = 0.5.
        Assert.Equal(0.25f, hd.PivotFractionX, 4);
        Assert.Equal(0.5f, hd.PivotFractionY, 4);
    }

    /// <summary>
    /// The root is not an svg element, has no size at all, or has a width of zero.
    /// </summary>
    [Theory]
    [InlineData("<g/>")]
    [InlineData("<svg/>")]
    [InlineData("<svg viewBox='0 0 0 10'/>")]
    public void A_root_without_a_size_is_refused(string svg) => Assert.Throws<FormatException>(() => SvgHeader.Read(svg));

    [Fact]
    public void Rasterizing_scales_the_viewbox_to_the_density()
    {
        var img = SvgRasterizer.Rasterize(Square, SvgHeader.Read(Square), 0.72f);
        // 200 x 0.72 = 144 and 100 x 0.72 = 72. The rectangle then covers 36 to 108 across and 18
        // to 54 down, so the last two points below lie outside it.
        Assert.Equal((144, 72), (img.Width, img.Height));
        Assert.Equal(0xFF0000FFu, img.PixelAt(72, 36)); // opaque red in RGBA byte order
        Assert.Equal(0u, img.PixelAt(2, 2));
        Assert.Equal(0u, img.PixelAt(141, 69));
    }

    [Fact]
    public void Cache_entries_round_trip_and_miss_on_any_change()
    {
        var cache = new RasterCache(Path.Combine(dir, "cache"));
        var bytes = System.Text.Encoding.UTF8.GetBytes(Square);
        var img = SvgRasterizer.Rasterize(Square, SvgHeader.Read(Square), 1f);
        string key = RasterCache.Key(bytes, 1f);
        // Nothing is stored yet, and a miss is null, not an exception.
        Assert.Null(cache.TryLoad(key, img.Width, img.Height));
        Assert.True(cache.TryStore(key, img));
        var back = cache.TryLoad(key, img.Width, img.Height);
        Assert.Equal((img.Width, img.Height), (back.Width, back.Height));
        Assert.Equal(img.Pixels, back.Pixels);

        // The key depends on both the density and the file's bytes; one changed digit in the
        // colour is enough for another key.
        Assert.NotEqual(key, RasterCache.Key(bytes, 1.125f));
        Assert.NotEqual(key, RasterCache.Key(System.Text.Encoding.UTF8.GetBytes(Square.Replace("ff0000", "ff0001")), 1f));
        // A finished store leaves no temporary file behind.
        Assert.Empty(Directory.EnumerateFiles(cache.Folder, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void Pruning_drops_only_old_entries_this_run_did_not_use()
    {
        var cache = new RasterCache(Path.Combine(dir, "cache"));
        var img = new RasterImage(4, 4);
        foreach (var key in new[] { "aa01", "aa02", "bb03" }) cache.TryStore(key, img);
        // Searches subfolders, so the test does not depend on where the cache puts an entry; null
        // means it is gone.
        string Entry(string key) => Directory.EnumerateFiles(cache.Folder, key + ".raster", SearchOption.AllDirectories).SingleOrDefault();
        File.SetLastWriteTimeUtc(Entry("aa01"), DateTime.UtcNow.AddDays(-60));
        File.SetLastWriteTimeUtc(Entry("aa02"), DateTime.UtcNow.AddDays(-60));

        // Both aged entries are 60 days old against a limit of 30, but aa02 is named as used,
        // which leaves one to delete.
        Assert.Equal(1, cache.Prune(new[] { "aa02" }, TimeSpan.FromDays(30)));
        Assert.Null(Entry("aa01"));       // old and unused: gone
        Assert.NotNull(Entry("aa02"));    // old but used this run
        Assert.NotNull(Entry("bb03"));    // unused but recent (another window size)
        // A cache folder that was never made prunes nothing and does not throw.
        Assert.Equal(0, new RasterCache(Path.Combine(dir, "none")).Prune(Array.Empty<string>(), TimeSpan.Zero));
    }

    [Fact]
    public void A_damaged_cache_entry_is_a_miss_not_a_crash()
    {
        var cache = new RasterCache(Path.Combine(dir, "cache"));
        var img = new RasterImage(8, 8);
        cache.TryStore("ab12", img);
        string file = Directory.EnumerateFiles(cache.Folder, "*.raster", SearchOption.AllDirectories).Single();
        var data = File.ReadAllBytes(file);
        // First an entry cut in half, then one of three bytes, too short even for the fixed start
        // of an entry.
        File.WriteAllBytes(file, data[..(data.Length / 2)]);
        Assert.Null(cache.TryLoad("ab12", 8, 8));
        File.WriteAllBytes(file, new byte[] { 1, 2, 3 });
        Assert.Null(cache.TryLoad("ab12", 8, 8));
    }

    [Fact]
    public void Swapped_cache_entries_are_misses_not_the_other_sprite()
    {
        var cache = new RasterCache(Path.Combine(dir, "cache"));
        var red = new RasterImage(8, 8);
        var blue = new RasterImage(8, 8);
        // Pixels take four bytes each, so this sets the first channel in one image and the third
        // in the other.
        for (int i = 0; i < red.Pixels.Length; i += 4) { red.Pixels[i] = 255; blue.Pixels[i + 2] = 255; }
        string redKey = RasterCache.Key(new byte[] { 1 }, 1f), blueKey = RasterCache.Key(new byte[] { 2 }, 1f);
        Assert.True(cache.TryStore(redKey, red));
        Assert.True(cache.TryStore(blueKey, blue));
        string Entry(string key) => Directory.EnumerateFiles(cache.Folder, key + ".raster", SearchOption.AllDirectories).Single();
        // Proves that the entry is readable before the swap, so the misses below come from the
        // swap alone.
        Assert.Equal(red.Pixels, cache.TryLoad(redKey, 8, 8).Pixels);

        var redBytes = File.ReadAllBytes(Entry(redKey));
        File.WriteAllBytes(Entry(redKey), File.ReadAllBytes(Entry(blueKey)));
        File.WriteAllBytes(Entry(blueKey), redBytes);

        // Both files are intact and of the same size; only the tie between an entry and its key
        // can give them away.
        Assert.Null(cache.TryLoad(redKey, 8, 8));
        Assert.Null(cache.TryLoad(blueKey, 8, 8));
    }

    [Fact]
    public void A_cache_entry_whose_pixels_changed_but_still_inflate_is_a_miss()
    {
        var cache = new RasterCache(Path.Combine(dir, "cache"));
        var img = new RasterImage(8, 8);
        string key = RasterCache.Key(new byte[] { 3 }, 1f);
        cache.TryStore(key, img);
        string file = Directory.EnumerateFiles(cache.Folder, "*.raster", SearchOption.AllDirectories).Single();
        var entry = File.ReadAllBytes(file);
        // Stored uncompressed by hand: the same picture with one pixel byte changed, inflating without error.
        var changed = (byte[])img.Pixels.Clone();
        // Byte 17 is the second channel of the pixel at index 4, as 17 = 4 x 4 + 1.
        changed[17] = 9;
        var packed = new MemoryStream();
        // The stream must be closed before its bytes are taken, because closing writes the end of
        // the zlib data; leaveOpen keeps the memory stream usable.
        using (var z = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionLevel.NoCompression, leaveOpen: true)) z.Write(changed);
        // Everything before the packed pixels, 45 bytes plus the key, is kept from the real entry,
        // so only the pixels disagree with it.
        int header = 12 + 1 + key.Length + 32;
        File.WriteAllBytes(file, entry[..header].Concat(packed.ToArray()).ToArray());

        Assert.Null(cache.TryLoad(key, 8, 8));
    }

    [Fact]
    public void Second_build_comes_from_the_cache_with_the_same_pixels()
    {
        Write("Sprites/a.svg", Square);
        Write("Sprites/UI/b.svg", Square.Replace("ff0000", "00ff00"));
        Write("Sprites/c.svg", "<svg viewBox='0 0 10 10' data-pivot='0 10'><circle cx='5' cy='5' r='5' fill='#00f'/></svg>");
        var sources = SpriteSource.Scan(Path.Combine(dir, "assets"));
        // The order is by character code: the capital U of UI comes before the small a.
        Assert.Equal(new[] { "Sprites/UI/b", "Sprites/a", "Sprites/c" }, sources.Select(s => s.Id));
        Assert.True(sources[0].IsUi);

        var builder = new AtlasBuilder { Cache = new RasterCache(Path.Combine(dir, "cache")), WorldPixelsPerUnit = 0.72f, UiPixelsPerUnit = 1f };
        var cold = builder.Build(sources);
        // The same builder and sources again, so whatever is not drawn now was read from disk.
        var warm = builder.Build(sources);
        Assert.Equal((3, 0), (cold.Rasterized, cold.FromCache));
        Assert.Equal((0, 3), (warm.Rasterized, warm.FromCache));
        Assert.Equal(3, warm.CacheKeys.Distinct().Count());
        Assert.Equal(cold.Pages.Count, warm.Pages.Count);
        for (int i = 0; i < cold.Pages.Count; i++) Assert.Equal(cold.Pages[i].Pixels, warm.Pages[i].Pixels);

        var ui = warm.Regions["Sprites/UI/b"];
        var world = warm.Regions["Sprites/a"];
        Assert.Equal((200, 100), (ui.Width, ui.Height)); // UI art at its viewBox size
        Assert.Equal((144, 72), (world.Width, world.Height)); // world art at 72 px per unit
        // 144 / 72 = 2 and 72 / 72 = 1: a hundred viewBox units make one world unit.
        Assert.Equal((2f, 1f), (world.WorldWidth, world.WorldHeight));
        var c = warm.Regions["Sprites/c"];
        // The pivot 0 10 is the bottom left corner of the 10 x 10 box, so it lands on the region's
        // full height.
        Assert.Equal((0f, c.Height), (c.PivotX, c.PivotY));
    }

    /// <summary>
    /// A size of -1 keeps the width and height of the real entry.
    /// </summary>
    [Theory]
    [InlineData("a forged size", 8000, 8000, 0)]
    [InlineData("the right size with too little data", -1, -1, 16)]
    [InlineData("the right size with far too much data", -1, -1, 4_000_000)]
    public void A_forged_cache_entry_is_a_miss_before_any_buffer_is_made_and_is_rewritten(string forgery, int w, int h, int body)
    {
        Write("Sprites/a.svg", Square);
        Write("Sprites/UI/b.svg", Square.Replace("ff0000", "00ff00"));
        var sources = SpriteSource.Scan(Path.Combine(dir, "assets"));
        var builder = new AtlasBuilder { Cache = new RasterCache(Path.Combine(dir, "cache")), WorldPixelsPerUnit = 0.72f, UiPixelsPerUnit = 1f };
        var cold = builder.Build(sources);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(dir, "cache"), "*.raster", SearchOption.AllDirectories))
        {
            var entry = File.ReadAllBytes(file);
            var forged = new byte[12 + body];
            Array.Copy(entry, forged, 12);
            // Width and height are four-byte integers at offsets 4 and 8. The bytes from 12 on
            // stay zero.
            if (w > 0) { BitConverter.GetBytes(w).CopyTo(forged, 4); BitConverter.GetBytes(h).CopyTo(forged, 8); }
            File.WriteAllBytes(file, forged);
        }

        long before = GC.GetTotalAllocatedBytes(precise: true);
        var again = builder.Build(sources);
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        // A buffer for 8000 x 8000 pixels of four bytes would be 256 million bytes, far over this
        // limit of 64 MB, so trusting the forged size would show here.
        Assert.True(allocated < 64L << 20, $"{forgery}: {allocated >> 20} MB allocated for two small pictures");
        Assert.Equal((2, 0), (again.Rasterized, again.FromCache));
        for (int i = 0; i < cold.Pages.Count; i++) Assert.Equal(cold.Pages[i].Pixels, again.Pages[i].Pixels);
        // The misses were written afresh: the next start reads them.
        Assert.Equal((0, 2), (builder.Build(sources).Rasterized, builder.Build(sources).FromCache));
    }

    [Fact]
    public void A_broken_svg_is_reported_and_the_rest_still_build()
    {
        Write("Sprites/good.svg", Square);
        Write("Sprites/bad.svg", "<svg viewBox='0 0 10 10'><rect");
        // No cache is set here; the builder works without one.
        var build = new AtlasBuilder().Build(SpriteSource.Scan(Path.Combine(dir, "assets")));
        Assert.Contains("Sprites/good", build.Regions.Keys);
        Assert.DoesNotContain("Sprites/bad", build.Regions.Keys);
        // One failure, carrying the sprite's id, while the good sprite and the built-in images
        // still get their regions.
        Assert.Equal("Sprites/bad", Assert.Single(build.Failures).Id);
        Assert.Contains(BuiltInImages.Placeholder, build.Regions.Keys);
        Assert.Contains(BuiltInImages.White, build.Regions.Keys);
    }

    [Fact]
    public void Sprites_of_an_empty_or_missing_assets_folder_are_none() =>
        Assert.Empty(SpriteSource.Scan(Path.Combine(dir, "nowhere")));
}
