namespace Wallward.Engine;

/// <summary>
/// The window the game asks the host for (fullscreen, or windowed at a size). Each request bumps
/// <see cref="Serial"/>; the host applies a new one at the start of its next frame.
/// </summary>
public static class WindowRequest
{
    public static bool Fullscreen { get; private set; }
    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;
    public static int Serial { get; private set; }

    public static void Ask(bool fullscreen, int width, int height)
    {
        Fullscreen = fullscreen;
        Width = width;
        Height = height;
        Serial++;
    }
}
