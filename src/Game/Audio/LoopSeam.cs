namespace Wallward.Game.Audio;

/// <summary>
/// Where a loop starts. A loop built to wrap is a circle of samples, so it may start at any frame; left at
/// frame 0 it starts on whatever happens there (a shot, a crackle, a drum hit), and both the repeat and the
/// first play jump by that much. Starting it where every channel crosses zero with a small step and an even
/// slope makes the seam as smooth as the quietest stretch of the waveform.
/// </summary>
public static class LoopSeam
{
    /// <summary>
    /// Rotates interleaved loop frames so the loop starts at the smoothest zero crossing among the
    /// <paramref name="window"/> frames that end at its present start (the whole loop when the window covers it);
    /// the start only moves earlier, so a first beat keeps its place.
    /// </summary>
    public static float[] StartAtSmoothCrossing(float[] interleaved, int channels, int window)
    {
        int frames = interleaved.Length / channels;
        if (frames < 3) return interleaved;
        return Rotate(interleaved, channels, SmoothestStart(interleaved, channels, Math.Clamp(window, 1, frames)));
    }

    /// <summary>The frame, among the <paramref name="window"/> frames before frame 0 and frame 0 itself, that joins best.</summary>
    public static int SmoothestStart(float[] interleaved, int channels, int window)
    {
        int frames = interleaved.Length / channels;
        int best = 0;
        float bestCost = JoinCost(interleaved, channels, 0);
        for (int back = 1; back < window; back++)
        {
            int start = frames - back;
            float cost = JoinCost(interleaved, channels, start);
            if (cost < bestCost)
            {
                bestCost = cost;
                best = start;
            }
        }
        return best;
    }

    /// <summary>
    /// How badly the loop would join if it started at <paramref name="start"/>: the step across the seam (weighed most,
    /// it is the click), how far the seam sits from a zero crossing, and how much the slope bends either side of it.
    /// </summary>
    public static float JoinCost(float[] interleaved, int channels, int start)
    {
        int frames = interleaved.Length / channels;
        float cost = 0f;
        for (int ch = 0; ch < channels; ch++)
        {
            float before2 = At(interleaved, channels, frames, start - 2, ch);
            float before = At(interleaved, channels, frames, start - 1, ch);
            float first = At(interleaved, channels, frames, start, ch);
            float after = At(interleaved, channels, frames, start + 1, ch);
            float step = first - before;
            // A channel that does not cross zero here pays its distance from the nearest crossing.
            float offZero = before * first <= 0f ? 0f : MathF.Min(MathF.Abs(before), MathF.Abs(first));
            cost += 4f * MathF.Abs(step) + 4f * offZero
                + 0.5f * (MathF.Abs(step - (before - before2)) + MathF.Abs(after - first - step));
        }
        return cost;
    }

    /// <summary>The same circle of frames, read from <paramref name="start"/>.</summary>
    public static float[] Rotate(float[] interleaved, int channels, int start)
    {
        int split = start * channels;
        var rotated = new float[interleaved.Length];
        Array.Copy(interleaved, split, rotated, 0, interleaved.Length - split);
        Array.Copy(interleaved, 0, rotated, interleaved.Length - split, split);
        return rotated;
    }

    private static float At(float[] interleaved, int channels, int frames, int frame, int channel) =>
        interleaved[(((frame % frames) + frames) % frames) * channels + channel];
}
