using Wallward.Host.Rendering;

namespace Wallward.Wallward.Tests;

public sealed class FrameTimesTests
{
    [Fact]
    public void Percentiles_of_a_second_are_nearest_rank_and_the_worst_is_the_longest_frame()
    {
        var t = new FrameTimes();
        // 100 frames: 98 of 10 ms, one of 30 ms, one of 200 ms (a stall).
        for (var i = 0; i < 98; i++) t.Add(10);
        t.Add(30);
        t.Add(200);
        t.CloseWindow();
        Assert.Equal(10, t.P50, 3);
        Assert.Equal(30, t.P99, 3);   // the 99th of 100 frames is the second longest
        Assert.Equal(200, t.Worst, 3);

        // A new second starts from nothing; the run keeps everything.
        t.Add(5);
        t.CloseWindow();
        Assert.Equal(5, t.P50, 3);
        Assert.Equal(5, t.Worst, 3);
        Assert.Equal(101, t.RunFrames);
        Assert.InRange(t.RunPercentile(0.5), 10, 10.11);   // to the 0.1 ms bucket
        Assert.InRange(t.RunPercentile(0.99), 30, 30.11);
        Assert.Equal(200, t.RunWorst, 3);
    }

    [Theory]
    [InlineData(1, 0.99, 0)]
    [InlineData(100, 0.5, 49)]
    [InlineData(100, 0.99, 98)]
    [InlineData(101, 0.99, 99)]
    public void Rank_is_the_nearest_rank(int n, double p, int expected) => Assert.Equal(expected, FrameTimes.Rank(n, p));
}
