namespace Wallward.Game.Audio;

/// <summary>Whole-buffer operations on float sample buffers.</summary>
public static class SampleOps
{
    public static float Peak(ReadOnlySpan<float> buf)
    {
        float peak = 0f;
        foreach (float s in buf) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> buf)
    {
        if (buf.Length == 0) return 0f;
        double sum = 0;
        foreach (float s in buf) sum += s * s;
        return (float)Math.Sqrt(sum / buf.Length);
    }

    /// <summary>Adds <paramref name="src"/> into <paramref name="dest"/> from <paramref name="offset"/>; what overhangs is dropped.</summary>
    public static void Mix(float[] dest, ReadOnlySpan<float> src, int offset, float gain = 1f)
    {
        int n = Math.Min(src.Length, dest.Length - offset);
        for (int i = Math.Max(0, -offset); i < n; i++) dest[offset + i] += src[i] * gain;
    }

    /// <summary>
    /// Adds <paramref name="src"/> into a loop buffer, wrapping what overhangs the end round to the start, so a
    /// tail ringing past the loop point continues seamlessly at its beginning.
    /// </summary>
    public static void MixWrapped(float[] dest, ReadOnlySpan<float> src, int offset, float gain = 1f)
    {
        int n = dest.Length;
        int at = ((offset % n) + n) % n;
        for (int i = 0; i < src.Length; i++)
        {
            dest[at] += src[i] * gain;
            if (++at == n) at = 0;
        }
    }

    /// <summary>Scales the buffer so its peak sits at <paramref name="peakDb"/> dBFS (silence stays silent).</summary>
    public static void Normalise(float[] buf, float peakDb)
    {
        float peak = Peak(buf);
        if (peak < 1e-9f) return;
        Scale(buf, Env.DbToGain(peakDb) / peak);
    }

    /// <summary>
    /// Soft saturation (tanh) after scaling the peak to 1: rounds off the sharpest transients so the body of a
    /// shot or blast sits louder under the same peak, and adds grit. Memoryless, so it keeps a loop's seam.
    /// </summary>
    public static void Saturate(float[] buf, float drive)
    {
        float peak = Peak(buf);
        if (peak < 1e-9f || drive <= 0f) return;
        float pre = drive / peak, post = 1f / MathF.Tanh(drive);
        for (int i = 0; i < buf.Length; i++) buf[i] = MathF.Tanh(buf[i] * pre) * post;
    }

    public static void Scale(float[] buf, float gain)
    {
        for (int i = 0; i < buf.Length; i++) buf[i] *= gain;
    }

    /// <summary>Removes a constant offset (safe on loops, unlike a filter whose state would jump at the seam).</summary>
    public static void RemoveMean(float[] buf)
    {
        if (buf.Length == 0) return;
        double sum = 0;
        foreach (float s in buf) sum += s;
        float mean = (float)(sum / buf.Length);
        for (int i = 0; i < buf.Length; i++) buf[i] -= mean;
    }

    /// <summary>
    /// Readies a one-shot: blocks DC and rumble below the speakers' range, then ramps the first and last few
    /// milliseconds so the clip starts and ends at zero whatever its parts did.
    /// </summary>
    public static void FinishEffect(float[] buf)
    {
        float a = 1f - MathF.Exp(-2f * MathF.PI * 25f / SynthContext.SampleRate);
        float low = 0f;
        for (int i = 0; i < buf.Length; i++)
        {
            low += a * (buf[i] - low);
            buf[i] -= low;
        }
        int fadeIn = Math.Min(buf.Length / 4, SynthContext.Samples(0.001));
        int fadeOut = Math.Min(buf.Length / 4, SynthContext.Samples(0.012));
        for (int i = 0; i < fadeIn; i++) buf[i] *= (float)i / fadeIn;
        for (int i = 0; i < fadeOut; i++) buf[buf.Length - 1 - i] *= (float)i / fadeOut;
    }

    /// <summary>
    /// Turns a rendering of <c>loopLength + crossfade</c> samples into a seamless loop of
    /// <paramref name="loopLength"/> samples: the overhang is faded (equal power, for uncorrelated noise) into the
    /// head, so the sample after the last one is the rendering's own continuation.
    /// </summary>
    public static float[] CrossfadeLoop(float[] rendered, int loopLength)
    {
        int fade = rendered.Length - loopLength;
        if (fade <= 0 || fade > loopLength) throw new ArgumentException("the rendering needs an overhang no longer than the loop");
        var loop = new float[loopLength];
        Array.Copy(rendered, loop, loopLength);
        for (int i = 0; i < fade; i++)
        {
            float x = (i + 0.5f) / fade;
            float fadeIn = MathF.Sin(x * MathF.PI * 0.5f);
            float fadeOut = MathF.Cos(x * MathF.PI * 0.5f);
            loop[i] = rendered[i] * fadeIn + rendered[loopLength + i] * fadeOut;
        }
        return loop;
    }

    /// <summary>A frequency nudged to a whole number of cycles in the loop, so a steady tone meets itself at the seam.</summary>
    public static float LoopFrequency(float frequency, int loopLength)
    {
        float cycles = MathF.Max(1f, MathF.Round(frequency * loopLength / SynthContext.SampleRate));
        return cycles * SynthContext.SampleRate / loopLength;
    }
}
