namespace Wallward.Host.Art;

/// <summary>The packed atlas in memory, before it goes to the GPU: page images and the sprite regions on them.</summary>
public sealed class AtlasBuild
{
    public readonly List<RasterImage> Pages = new();
    public readonly Dictionary<string, SpriteRegion> Regions = new(StringComparer.Ordinal);
    /// <summary>Sprites whose SVG could not be read or drawn, with the reason; they draw as the placeholder.</summary>
    public readonly List<(string Id, string Reason)> Failures = new();
    /// <summary>The cache entries this build used, so old ones can be pruned.</summary>
    public readonly List<string> CacheKeys = new();
    public int Rasterized;
    public int FromCache;
    public TimeSpan Elapsed;
}
