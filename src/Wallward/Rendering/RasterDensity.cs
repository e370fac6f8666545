namespace Wallward.Host.Rendering;

/// <summary>
/// How finely the art is rasterised for a drawing area: its height over 720, rounded up to an eighth so nearby
/// window sizes share a cache, and kept between half and double (past 1440p sprites are scaled up instead).
/// </summary>
public static class RasterDensity
{
    public const float Min = 0.5f;
    public const float Max = 2f;

    public static float For(int drawHeight)
    {
        float s = drawHeight / Letterbox.CanvasHeight;
        s = MathF.Ceiling(s * 8f - 0.001f) / 8f;
        return Math.Clamp(s, Min, Max);
    }
}
