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
    TimeSpan updateTime, drawTime;
    public double FramesPerSecond { get; private set; }
    /// <summary>Average CPU time a frame spent stepping the game and issuing its draw, over the last second.</summary>
    public double UpdateMs { get; private set; }
    public double DrawMs { get; private set; }

    /// <summary>CPU time of the whole process a frame over the last second, every thread counted (the software
    /// rasteriser's too): steadier than the frame rate on a shared machine.</summary>
    public double ProcessCpuMs { get; private set; }
    TimeSpan windowCpu;

    long updateBytes, drawBytes;
    /// <summary>Average bytes allocated per frame while stepping and while drawing, over the last second.</summary>
    public double UpdateBytes { get; private set; }
    public double DrawBytes { get; private set; }

    /// <summary>Frame times of the last second and of the run.</summary>
    public readonly FrameTimes Times = new();
    /// <summary>Collections per generation in the last second, in all and since the first minute of game time.</summary>
    public readonly Collections Collections = new();
    /// <summary>Game time the frames have stepped, --speed included.</summary>
    public double GameSeconds;
    double lastFrameEnd;

    public void AddUpdate(TimeSpan t, long bytes) { updateTime += t; updateBytes += bytes; }
    public void AddDraw(TimeSpan t, long bytes) { drawTime += t; drawBytes += bytes; }

    public void BeginFrame()
    {
        Sprites = Particles = Widgets = 0;
    }

    /// <summary>Counts a drawn frame; true once a second, when the figure is fresh.</summary>
    public bool EndFrame(double now)
    {
        Frames++;
        windowFrames++;
        if (lastFrameEnd > 0) Times.Add((now - lastFrameEnd) * 1000);
        lastFrameEnd = now;
        if (GameSeconds >= 60) Collections.Mark();
        if (windowStart == 0)
        {
            windowStart = now;
            windowCpu = Environment.CpuUsage.TotalTime;
        }
        if (now - windowStart < 1.0) return false;
        Times.CloseWindow();
        Collections.CloseWindow();
        FramesPerSecond = windowFrames / (now - windowStart);
        UpdateMs = updateTime.TotalMilliseconds / windowFrames;
        DrawMs = drawTime.TotalMilliseconds / windowFrames;
        UpdateBytes = (double)updateBytes / windowFrames;
        DrawBytes = (double)drawBytes / windowFrames;
        var cpu = Environment.CpuUsage.TotalTime;
        ProcessCpuMs = (cpu - windowCpu).TotalMilliseconds / windowFrames;
        windowCpu = cpu;
        updateTime = drawTime = TimeSpan.Zero;
        updateBytes = drawBytes = 0;
        windowStart = now;
        windowFrames = 0;
        return true;
    }
}
