/*
 * Turns a list of SVG sources into packed page images plus a table of sprite regions, which
 * AtlasTextures then uploads. Build runs Load for the sources in parallel, each iteration writing
 * only its own array slots, then goes on in one thread: it puts the built-in images first, adds
 * the drawn sprites in source order, and hands the list to Pack. Pack asks AtlasPacker for
 * positions and copies the pixels with Blit. A sprite that fails is recorded and left out rather
 * than stopping the build.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using Wallward.Engine;

namespace Wallward.Host.Art;

/// <summary>
/// Turns the SVG files into atlas pages: each sprite is read from the raster cache or drawn (in parallel),
/// then all are packed onto as few pages as fit.
/// </summary>
public sealed class AtlasBuilder
{
    /// <summary>
    /// Empty pixels on each side of an image. Blit fills one of them with repeated edge pixels, so
    /// this must stay at least 1 or neighbours would overwrite each other.
    /// </summary>
    public const int Padding = 2;
    public int PageSize { get; init; } = 4096;

    /// <summary>Pixels per viewBox unit for world sprites (0.72 at 720p: 72 px per world unit).</summary>
    public float WorldPixelsPerUnit { get; init; } = 0.72f;
    /// <summary>Pixels per viewBox unit for UI sprites, which are drawn at their viewBox size in canvas pixels.</summary>
    public float UiPixelsPerUnit { get; init; } = 1f;
    /// <summary>
    /// May be null: every sprite is then rasterized and nothing is stored.
    /// </summary>
    public RasterCache Cache { get; init; }

    public AtlasBuild Build(IReadOnlyList<SpriteSource> sources)
    {
        var watch = Stopwatch.StartNew();
        var build = new AtlasBuild();
        var drawn = new (RasterImage Image, SvgHeader Header, float Ppu)?[sources.Count];
        var keys = new string[sources.Count];
        var failures = new ConcurrentBag<(int, string)>();
        int rasterized = 0, cached = 0;

        Parallel.For(0, sources.Count, i =>
        {
            try
            {
                // The key goes straight into the array slot, so it is kept even when rasterizing
                // throws afterwards; it stays null only if an earlier step failed.
                var (image, header, ppu, hit) = Load(sources[i], out keys[i]);
                drawn[i] = (image, header, ppu);
                if (hit) Interlocked.Increment(ref cached); else Interlocked.Increment(ref rasterized);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // The slot in drawn stays null, so the sprite gets no region and a lookup by its
                // id falls back to the placeholder.
                failures.Add((i, e.Message));
            }
        });

        var images = new List<(string Id, RasterImage Image, SvgHeader Header, float Ppu)>();
        // Built-ins have a fixed pixel size, so their density is worked out backwards: the
        // placeholder is 32 pixels over 100 units, giving 0.32.
        foreach (var b in BuiltInImages.All()) images.Add((b.Id, b.Image, b.Header, b.Image.Width / b.Header.Width));
        for (int i = 0; i < sources.Count; i++)
            if (drawn[i] is { } d) images.Add((sources[i].Id, d.Image, d.Header, d.Ppu));
        foreach (var (i, reason) in failures.OrderBy(f => f.Item1)) build.Failures.Add((sources[i].Id, reason));

        Pack(images, build);
        build.CacheKeys.AddRange(keys.Where(k => k != null));
        build.Rasterized = rasterized;
        build.FromCache = cached;
        build.Elapsed = watch.Elapsed;
        return build;
    }

    (RasterImage, SvgHeader, float, bool) Load(SpriteSource source, out string key)
    {
        byte[] bytes = File.ReadAllBytes(source.FilePath);
        string text = Encoding.UTF8.GetString(bytes);
        var header = SvgHeader.Read(text);
        float ppu = source.IsUi ? UiPixelsPerUnit : WorldPixelsPerUnit;
        // Density is part of the key, so the same SVG at another window size gets a separate
        // entry.
        key = RasterCache.Key(bytes, ppu);
        var (w, h) = SvgRasterizer.PixelSize(header, ppu);
        var image = Cache?.TryLoad(key, w, h);
        if (image != null) return (image, header, ppu, true);
        image = SvgRasterizer.Rasterize(text, header, ppu);
        Cache?.TryStore(key, image);
        return (image, header, ppu, false);
    }

    void Pack(List<(string Id, RasterImage Image, SvgHeader Header, float Ppu)> images, AtlasBuild build)
    {
        var packed = AtlasPacker.Pack(images.Select(i => (i.Image.Width, i.Image.Height)).ToList(), PageSize, Padding);
        foreach (var size in packed.Pages) build.Pages.Add(new RasterImage(size.Width, size.Height));
        for (int i = 0; i < images.Count; i++)
        {
            var p = packed.Placements[i];
            Blit(images[i].Image, build.Pages[p.Page], p.X, p.Y);
            // Placements come back in the order of the sizes passed in, so index i matches in both
            // lists. With a duplicate id the later image wins.
            build.Regions[images[i].Id] = new SpriteRegion
            {
                Id = images[i].Id, Page = p.Page, X = p.X, Y = p.Y, Width = p.Width, Height = p.Height,
                PixelsPerUnit = images[i].Ppu, Header = images[i].Header,
            };
        }
    }

    /// <summary>Copies the image and repeats its edge pixels one pixel outwards, so filtering at the edge never picks up a neighbour.</summary>
    public static void Blit(RasterImage src, RasterImage page, int x0, int y0)
    {
        int rowBytes = src.Width * 4;
        for (int y = -1; y <= src.Height; y++)
        {
            // Rows -1 and Height are clamped to the first and last source rows: an 8-row image at
            // y0 = 2 fills page rows 1 to 10, with rows 1 and 10 as copies.
            int sy = Math.Clamp(y, 0, src.Height - 1), dy = y0 + y;
            if (dy < 0 || dy >= page.Height) continue;
            int dst = (dy * page.Width + x0) * 4;
            Buffer.BlockCopy(src.Pixels, sy * rowBytes, page.Pixels, dst, rowBytes);
            // Without the bounds checks, the extra pixel would land on the neighbouring page row.
            // Running on the repeated rows too, these copies also fill the corners.
            if (x0 > 0) Buffer.BlockCopy(src.Pixels, sy * rowBytes, page.Pixels, dst - 4, 4);
            if (x0 + src.Width < page.Width) Buffer.BlockCopy(src.Pixels, sy * rowBytes + rowBytes - 4, page.Pixels, dst + rowBytes, 4);
        }
    }
}
