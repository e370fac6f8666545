using Microsoft.Xna.Framework.Graphics;

namespace Wallward.Host.Art;

/// <summary>
/// Scans the assets folder, builds the atlas at a density (through the disk cache) and uploads it. Building needs
/// no graphics device, so it can run on a worker while the window opens (<see cref="ArtPrebuild"/>).
/// </summary>
public static class ArtLoader
{
    public static string AssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Cache entries unused for this long go (other window sizes stay fast for a month).</summary>
    static readonly TimeSpan CacheKeep = TimeSpan.FromDays(30);

    public static AtlasTextures Load(GraphicsDevice device, float density, string cacheFolder) =>
        Upload(device, Build(density, cacheFolder), density);

    /// <summary>The atlas pages in memory; logs nothing, so it may run on any thread.</summary>
    public static AtlasBuild Build(float density, string cacheFolder)
    {
        var sources = SpriteSource.Scan(AssetsFolder);
        var builder = new AtlasBuilder
        {
            WorldPixelsPerUnit = 0.72f * density,
            UiPixelsPerUnit = density,
            Cache = cacheFolder == null ? null : new RasterCache(cacheFolder),
        };
        var build = builder.Build(sources);
        if (builder.Cache != null)
        {
            var used = build.CacheKeys.ToArray();
            Task.Run(() => builder.Cache.Prune(used, CacheKeep));
        }
        return build;
    }

    /// <summary>Puts a build on the GPU and logs what it holds; on the window's thread.</summary>
    public static AtlasTextures Upload(GraphicsDevice device, AtlasBuild build, float density)
    {
        foreach (var (id, reason) in build.Failures)
            HostLog.Once("svg:" + id, $"cannot draw '{id}': {reason}; drawing a placeholder");
        var textures = new AtlasTextures(device, build, density);
        int sprites = build.Rasterized + build.FromCache + build.Failures.Count;
        HostLog.Info($"art: {sprites} sprites ({build.Rasterized} drawn, {build.FromCache} from cache) on " +
                     $"{build.Pages.Count} page(s) ({string.Join(", ", build.Pages.Select(p => $"{p.Width}x{p.Height}"))}) at density {density:0.###} in {build.Elapsed.TotalMilliseconds:0} ms");
        return textures;
    }
}
