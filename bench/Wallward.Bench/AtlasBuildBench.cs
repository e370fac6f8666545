using BenchmarkDotNet.Attributes;
using Wallward.Host.Art;

namespace Wallward.Bench;

/// <summary>
/// Building the atlas from the game's SVG art at 720p density: drawing every picture with Svg.Skia (in parallel)
/// against reading them back from the raster cache, which is what the second start does. Packing alone shows
/// the part both share.
/// </summary>
[MemoryDiagnoser]
public class AtlasBuildBench
{
    private List<SpriteSource> sources;
    private AtlasBuilder cold, warm;
    private string cacheDir;
    private List<(int, int)> sizes;

    [GlobalSetup]
    public void Setup()
    {
        sources = SpriteSource.Scan(Path.Combine(AppContext.BaseDirectory, "assets"));
        cacheDir = Path.Combine(Path.GetTempPath(), "wallward-bench-cache-" + Environment.ProcessId);
        cold = new AtlasBuilder();
        warm = new AtlasBuilder { Cache = new RasterCache(cacheDir) };
        var build = warm.Build(sources); // fills the cache
        sizes = build.Regions.Values.Select(r => (r.Width, r.Height)).ToList();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(cacheDir)) Directory.Delete(cacheDir, true);
    }

    [Benchmark(Baseline = true)]
    public int RasterizeEverySvg() => cold.Build(sources).Regions.Count;

    [Benchmark]
    public int FromRasterCache() => warm.Build(sources).Regions.Count;

    [Benchmark]
    public int PackOnly() => AtlasPacker.Pack(sizes, 4096, AtlasBuilder.Padding).Pages.Count;
}
