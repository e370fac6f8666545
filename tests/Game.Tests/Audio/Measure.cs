using Wallward.Game.Audio;
namespace Wallward.Game.Tests.Audio;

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

    /// <summary>
    /// How quiet the loop gets just around its seam (the quietest 2.5 ms stretch from 12.5 ms before it to
    /// 2.5 ms after it) against the quiet stretches elsewhere in the loop (their 1st percentile). Well below 1
    /// means the loop dips at its seam: a fade or gap that stutters once per pass even without a click.
    /// </summary>
    public static double SeamLevelRatio(float[] s, int sampleRate)
    {
        int n = s.Length, w = sampleRate / 400, half = w / 2;
        double WindowRms(int centre)
        {
            double sum = 0;
            for (int i = centre - half; i < centre + half; i++)
            {
                float v = s[((i % n) + n) % n];
                sum += v * v;
            }
            return Math.Sqrt(sum / (2 * half));
        }
        int guard = sampleRate * 15 / 1000;
        int step = n < 5 * sampleRate ? half : 4 * w;
        var inside = new List<double>();
        for (int centre = guard; centre < n - guard; centre += step) inside.Add(WindowRms(centre));
        inside.Sort();
        double quiet = inside[inside.Count / 100];
        double nearSeam = double.MaxValue;
        for (int centre = -sampleRate * 125 / 10000; centre <= sampleRate * 25 / 10000; centre += half)
        {
            nearSeam = Math.Min(nearSeam, WindowRms(centre));
        }
        return nearSeam / Math.Max(quiet, 1e-6);
    }
}
