using System.Diagnostics;

namespace Wallward.Host;

/// <summary>
/// Holds the frame rate at 60 when nothing else does (no vsync, as under Xvfb): with MonoGame's variable step the
/// loop would otherwise spin as fast as it can. With vsync the present already waits and this waits for nothing.
/// </summary>
public sealed class FramePacer
{
    readonly long interval = Stopwatch.Frequency / 60;
    long last;
    bool steadyStarted;

    /// <summary>Every frame counts exactly 1/60 s and none waits: the game of a 60 fps run, as fast as it draws.</summary>
    public bool Steady { get; init; }

    /// <summary>Begins a frame, first waiting out the rest of 1/60 s when <paramref name="hold"/>; returns the real
    /// seconds since the last frame began (0 for the first).</summary>
    public double NextFrame(bool hold)
    {
        if (Steady)
        {
            // The first frame counts nothing, as in real time; the rest count exactly one interval.
            var first = !steadyStarted;
            steadyStarted = true;
            return first ? 0 : 1.0 / 60;
        }
        var now = Stopwatch.GetTimestamp();
        if (last == 0)
        {
            last = now;
            return 0;
        }
        if (hold)
        {
            var left = last + interval - now;
            // Sleep whole milliseconds but the last one, which is yielded away, so a coarse timer never makes the frame late.
            var ms = (int)(left * 1000 / Stopwatch.Frequency) - 1;
            if (ms > 0) Thread.Sleep(ms);
            while (Stopwatch.GetTimestamp() < last + interval) Thread.Yield();
            now = Stopwatch.GetTimestamp();
        }
        var elapsed = (double)(now - last) / Stopwatch.Frequency;
        last = now;
        return elapsed;
    }
}
