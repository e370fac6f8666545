namespace Wallward.Host.Rendering;

/// <summary>
/// The 16:9 area of the window the game draws in, centred, with bars on the long side;
/// and the mapping between window pixels and the 1280 × 720 canvas.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const float CanvasWidth = 1280f;
    public const float CanvasHeight = 720f;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int w = windowWidth, h = (int)MathF.Round(windowWidth * CanvasHeight / CanvasWidth);
        if (h > windowHeight)
        {
            h = windowHeight;
            w = (int)MathF.Round(windowHeight * CanvasWidth / CanvasHeight);
        }
        w = Math.Clamp(w, 1, windowWidth);
        h = Math.Clamp(h, 1, windowHeight);
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>Window pixels per canvas pixel.</summary>
    public float Scale => Height / CanvasHeight;

    public System.Numerics.Vector2 WindowToCanvas(float x, float y) =>
        new((x - X) / Scale, (y - Y) / Scale);

    public System.Numerics.Vector2 CanvasToWindow(float x, float y) =>
        new(X + x * Scale, Y + y * Scale);
}
