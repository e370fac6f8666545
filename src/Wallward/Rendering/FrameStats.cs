namespace Wallward.Host.Rendering;

/// <summary>Counters of the last frame and a running frames-per-second figure, for --stats and the measurements.</summary>
public sealed class FrameStats
{
    public int Sprites;
    public int Particles;
    public int Widgets;
    public long DrawCalls;
    public int Frames;

    double windowStart;
    int windowFrames;
    public double FramesPerSecond { get; private set; }

    public void BeginFrame()
    {
        Sprites = Particles = Widgets = 0;
    }

    /// <summary>Counts a drawn frame; true once a second, when the figure is fresh.</summary>
    public bool EndFrame(double now)
    {
        Frames++;
        windowFrames++;
        if (windowStart == 0) windowStart = now;
        if (now - windowStart < 1.0) return false;
        FramesPerSecond = windowFrames / (now - windowStart);
        windowStart = now;
        windowFrames = 0;
        return true;
    }
}
