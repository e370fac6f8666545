namespace Wallward.Wallward.Tests.Audio;

/// <summary>Level and seam measurements on one channel of a WAV file.</summary>
internal static class Measure
{
    public static float[] Channel(WavFile wav, int channel)
    {
        var s = new float[wav.Frames];
        for (int i = 0; i < s.Length; i++) s[i] = wav.Sample(i, channel);
        return s;
    }

    public static double Db(double gain) => 20 * Math.Log10(Math.Max(gain, 1e-12));

    public static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float v in s) sum += v * v;
        return s.Length == 0 ? 0 : Math.Sqrt(sum / s.Length);
    }

    public static double Peak(ReadOnlySpan<short> s)
    {
        int peak = 0;
        foreach (short v in s) peak = Math.Max(peak, Math.Abs((int)v));
        return peak / 32768.0;
    }

    /// <summary>
    /// The step from the last sample to the first, against the typical step around the seam (RMS of the
    /// sample-to-sample differences in the few milliseconds either side). A seamless loop gives about 1.
    /// </summary>
    public static double SeamJumpRatio(float[] s, int sampleRate)
    {
        int n = s.Length, w = sampleRate / 200;
        double sum = 0;
        int count = 0;
        for (int i = 0; i < w; i++)
        {
            double head = s[i + 1] - s[i], tail = s[n - 1 - i] - s[n - 2 - i];
            sum += head * head + tail * tail;
            count += 2;
        }
        double typical = Math.Sqrt(sum / count);
        double jump = Math.Abs(s[0] - s[n - 1]);
        return jump / Math.Max(typical, 1e-4);
    }
}
