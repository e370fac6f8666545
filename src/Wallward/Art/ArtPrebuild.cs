using Wallward.Host.Text;

namespace Wallward.Host.Art;

/// <summary>
/// The atlas and the text font made on workers while the game's content and the window are set up, so the start
/// waits for the longer of the two rather than for both. The window takes the atlas only at the density it was
/// built for; a window that came out another size builds its own, as it would have anyway.
/// </summary>
public sealed class ArtPrebuild
{
    readonly Task<AtlasBuild> art;
    readonly Task<FontChoice> font;

    public float Density { get; }

    ArtPrebuild(float density, Task<AtlasBuild> art, Task<FontChoice> font)
    {
        Density = density;
        this.art = art;
        this.font = font;
    }

    public static ArtPrebuild Start(float density, string cacheFolder, Func<FontChoice> findFont) =>
        new(density, Task.Run(() => ArtLoader.Build(density, cacheFolder)), Task.Run(findFont));

    /// <summary>The build, when it is for this density and did not fail; else null, and the caller builds.</summary>
    public AtlasBuild TakeArt(float density)
    {
        if (MathF.Abs(density - Density) >= 0.01f) return null;
        try { return art.GetAwaiter().GetResult(); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            HostLog.Info($"the art made ahead failed ({e.Message}); making it again");
            return null;
        }
    }

    /// <summary>The font the search found (null: none, use the bitmap font); false when the search itself failed.</summary>
    public bool TryTakeFont(out FontChoice choice)
    {
        try
        {
            choice = font.GetAwaiter().GetResult();
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            choice = null;
            return false;
        }
    }
}
