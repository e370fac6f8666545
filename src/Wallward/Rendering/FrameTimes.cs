namespace Wallward.Host.Rendering;

/// <summary>
/// Frame times (from one frame's start to the next's) for --stats: the 50th and 99th percentiles and the worst of
/// the last second exactly, and of the whole run from a histogram of 0.1 ms buckets. Nothing is allocated per frame.
/// </summary>
public sealed class FrameTimes
{
    const double BucketMs = 0.1;
    const int Buckets = 20_000;   // up to 2 s; longer frames count in the last bucket

    readonly float[] window = new float[4096];
    readonly float[] sorted = new float[4096];
    readonly int[] histogram = new int[Buckets];
    int windowCount;
    long runCount;
    double runWorst;

    public double P50 { get; private set; }
    public double P99 { get; private set; }
    public double Worst { get; private set; }

    public void Add(double ms)
    {
        if (windowCount < window.Length) window[windowCount++] = (float)ms;
        histogram[Math.Clamp((int)(ms / BucketMs), 0, Buckets - 1)]++;
        runCount++;
        runWorst = Math.Max(runWorst, ms);
    }

    /// <summary>Works out the last second's figures and starts a new second.</summary>
    public void CloseWindow()
    {
        var n = windowCount;
        windowCount = 0;
        if (n == 0) return;
        Array.Copy(window, sorted, n);
        Array.Sort(sorted, 0, n);
        P50 = sorted[Rank(n, 0.50)];
        P99 = sorted[Rank(n, 0.99)];
        Worst = sorted[n - 1];
    }

    /// <summary>The run's percentile, to the bucket's upper edge.</summary>
    public double RunPercentile(double p)
    {
        if (runCount == 0) return 0;
        var rank = (long)Math.Ceiling(p * runCount);
        long seen = 0;
        for (var i = 0; i < Buckets; i++)
        {
            seen += histogram[i];
            if (seen >= rank) return Math.Min((i + 1) * BucketMs, runWorst);
        }
        return runWorst;
    }

    public double RunWorst => runWorst;
    public long RunFrames => runCount;

    /// <summary>The nearest-rank percentile's index in a sorted list of n.</summary>
    public static int Rank(int n, double p) => Math.Clamp((int)Math.Ceiling(p * n) - 1, 0, n - 1);
}
