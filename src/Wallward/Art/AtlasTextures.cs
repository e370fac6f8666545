using Microsoft.Xna.Framework.Graphics;

namespace Wallward.Host.Art;

/// <summary>
/// The atlas on the GPU: one texture per page, and sprite lookup by id. An unknown id draws the placeholder
/// and logs once.
/// </summary>
public sealed class AtlasTextures : IDisposable
{
    readonly Texture2D[] pages;
    readonly Dictionary<string, SpriteRegion> regions;

    public SpriteRegion White { get; }
    public SpriteRegion Placeholder { get; }
    public SpriteRegion Dot { get; }
    public IReadOnlyList<Texture2D> Pages => pages;
    public IEnumerable<string> SpriteIds => regions.Keys.Where(k => !k.StartsWith('@')).OrderBy(k => k, StringComparer.Ordinal);
    public float Density { get; }

    /// <summary>The page that has room left for the font glyph cache, and the rows already used on it.</summary>
    public int FontPage { get; }
    public int FontPageUsedHeight { get; }

    public AtlasTextures(GraphicsDevice device, AtlasBuild build, float density, int fontReserve = 1024)
    {
        Density = density;
        regions = build.Regions;
        pages = new Texture2D[build.Pages.Count];
        FontPage = -1;
        // The glyph cache shares a page so text costs no extra draw call: the page of the small sprites (the last
        // ordinary page) when it has room, else any page with room.
        for (int i = build.Pages.Count - 1; i >= 0 && FontPage < 0; i--)
            if (build.Pages[i].Width <= 4096 && build.Pages[i].Height + fontReserve <= 4096) FontPage = i;
        for (int i = 0; i < build.Pages.Count; i++)
        {
            var img = build.Pages[i];
            int w = img.Width, h = img.Height;
            if (i == FontPage)
            {
                FontPageUsedHeight = h;
                w = 4096;
                h = Math.Max(h + fontReserve, 2048);
            }
            var tex = new Texture2D(device, w, h, false, SurfaceFormat.Color);
            tex.SetData(0, new Microsoft.Xna.Framework.Rectangle(0, 0, img.Width, img.Height), img.Pixels, 0, img.Pixels.Length);
            pages[i] = tex;
        }
        White = regions[BuiltInImages.White];
        Placeholder = regions[BuiltInImages.Placeholder];
        Dot = regions[BuiltInImages.Dot];
    }

    public Texture2D Texture(SpriteRegion region) => pages[region.Page];

    public bool Has(string id) => id != null && regions.ContainsKey(id);

    /// <summary>The region for a sprite id; null for no sprite, the placeholder (logged once) for an unknown one.</summary>
    public SpriteRegion Find(string id)
    {
        if (string.IsNullOrEmpty(id)) return null;
        if (regions.TryGetValue(id, out var r)) return r;
        HostLog.Once("sprite:" + id, $"sprite '{id}' has no SVG; drawing a placeholder");
        return Placeholder;
    }

    public void Dispose()
    {
        foreach (var p in pages) p?.Dispose();
    }
}
