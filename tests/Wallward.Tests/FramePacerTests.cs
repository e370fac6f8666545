using Wallward.Host;

namespace Wallward.Wallward.Tests;

/// <summary>--fixed-frames: a run's game time is its frame count, whatever the machine's speed.</summary>
public sealed class FramePacerTests
{
    [Fact]
    public void A_steady_pacer_counts_nothing_for_the_first_frame_then_exactly_a_sixtieth_each()
    {
        var pacer = new FramePacer { Steady = true };
        var seen = Enumerable.Range(0, 4).Select(_ => pacer.NextFrame(hold: true)).ToArray();
        Assert.Equal(new[] { 0, 1.0 / 60, 1.0 / 60, 1.0 / 60 }, seen);
    }
}
