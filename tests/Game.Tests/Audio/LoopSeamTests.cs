using Wallward.Game.Audio;

namespace Wallward.Game.Tests.Audio;

public sealed class LoopSeamTests
{
    private const int Frames = 2000;

    [Fact]
    public void ALoopThatStartsOnAShotStartsAtAQuietCrossingInstead()
    {
        // A soft tone under a rattling burst at frame 0: the plain seam jumps from the tone into the burst.
        var loop = new float[Frames];
        for (int i = 0; i < Frames; i++) loop[i] = 0.2f * MathF.Sin(2f * MathF.PI * 4 * i / Frames + 1f);
        for (int i = 0; i < 40; i++) loop[i] += (i % 2 == 0 ? 0.7f : -0.7f) * MathF.Exp(-i / 10f);
        Assert.True(Math.Abs(loop[0] - loop[^1]) > 0.5f);

        var started = LoopSeam.StartAtSmoothCrossing(loop, 1, Frames);

        Assert.True(Math.Abs(started[0] - started[^1]) < 0.01f, $"the seam still jumps {started[0] - started[^1]}");
        Assert.True(started[^1] * started[0] <= 0f, $"the seam sits at {started[^1]} to {started[0]}, not across zero");
        int shift = Array.IndexOf(started, loop[0]);
        Assert.Equal(loop, LoopSeam.Rotate(started, 1, shift));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(300, Frames - 299)]
    [InlineData(311, Frames - 310)]
    public void TheStartMovesOnlyWithinTheWindowBeforeIt(int window, int expected)
    {
        // Two clean crossings: a good one at the window's far edge, a better one just beyond it.
        var loop = Steady(0.3f);
        Crossing(loop, Frames - 299, 0.002f);
        Crossing(loop, Frames - 310, 0.0005f);

        Assert.Equal(expected, LoopSeam.SmoothestStart(loop, 1, window));
    }

    [Fact]
    public void AStereoLoopStartsWhereBothChannelsCross()
    {
        var left = Steady(0.3f);
        var right = Steady(-0.3f);
        Crossing(left, 500, 0.0005f);
        Crossing(left, 1200, 0.002f);
        Crossing(right, 1200, 0.002f);
        var interleaved = new float[2 * Frames];
        for (int i = 0; i < Frames; i++)
        {
            interleaved[2 * i] = left[i];
            interleaved[2 * i + 1] = right[i];
        }

        Assert.Equal(1200, LoopSeam.SmoothestStart(interleaved, 2, Frames));
        var started = LoopSeam.StartAtSmoothCrossing(interleaved, 2, Frames);
        Assert.Equal((left[1200], right[1200]), (started[0], started[1]));
        Assert.Equal((left[1199], right[1199]), (started[^2], started[^1]));
    }

    private static float[] Steady(float level)
    {
        var loop = new float[Frames];
        Array.Fill(loop, level);
        return loop;
    }

    /// <summary>A short straight run through zero whose step from frame start - 1 to start is <paramref name="step"/>.</summary>
    private static void Crossing(float[] loop, int start, float step)
    {
        for (int i = -2; i <= 1; i++) loop[start + i] = (i + 0.5f) * step;
    }
}
