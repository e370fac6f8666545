/*
 * Turns the figures held by a FrameStats into log text and only reads them, so the caller decides
 * when they are current: FrameTimes.CloseWindow has to run before Second, or the line repeats the
 * percentiles of an earlier second.
 */
namespace Wallward.Host.Rendering;

/// <summary>The --stats log lines: one a second, and one for the whole run when the window closes.</summary>
public static class StatsReport
{
    public static string Second(FrameStats s) =>
        $"stats: {s.FramesPerSecond:0.0} fps, frame time 50th {s.Times.P50:0.0} ms, 99th {s.Times.P99:0.0} ms, " +
        $"worst {s.Times.Worst:0.0} ms; {s.DrawCalls} draw calls, {s.Sprites} sprites, {s.Particles} particles, " +
        $"{s.Widgets} widgets; per frame {s.UpdateMs:0.00} ms update, {s.DrawMs:0.00} ms draw; allocated " +
        $"{s.UpdateBytes:0} B update, {s.DrawBytes:0} B draw; collections gen0 {s.Collections.InWindow(0)}, " +
        $"gen1 {s.Collections.InWindow(1)}, gen2 {s.Collections.InWindow(2)}; process CPU {s.ProcessCpuMs:0.00} ms a frame";

    public static string Run(FrameStats s)
    {
        var c = s.Collections;
        // SinceMark is read only once Marked is true; a shorter run gets a phrase in its place.
        var afterMinute = c.Marked
            ? $"after the first minute stepped gen0 {c.SinceMark(0)}, gen1 {c.SinceMark(1)}, gen2 {c.SinceMark(2)}"
            : "the run stepped less than a minute";
        // These percentiles are bucket edges: a rank landing in 16.6 to 16.7 ms prints 16.7, or
        // the worst frame if that is lower.
        return $"stats for the run: {s.Frames} frames, {s.GameSeconds:0} s stepped (--speed included); frame time 50th " +
               $"{s.Times.RunPercentile(0.5):0.0} ms, 99th {s.Times.RunPercentile(0.99):0.0} ms, worst {s.Times.RunWorst:0.0} ms; " +
               $"collections gen0 {Collections.Total(0)}, gen1 {Collections.Total(1)}, gen2 {Collections.Total(2)}; {afterMinute}";
    }
}
