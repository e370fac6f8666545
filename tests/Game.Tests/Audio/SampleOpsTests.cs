/*
 * Runs the sample helpers on small hand-made buffers and checks sums, lengths, exceptions and seam
 * measurements, so no clip has to be rendered or exported to test them.
 */
using Wallward.Game.Audio;

namespace Wallward.Game.Tests.Audio;

public sealed class SampleOpsTests
{
    [Fact]
    public void CrossfadeLoopJoinsATonePlainCuttingWouldClick()
    {
        // 437 Hz does not fit 0.3 s a whole number of times, so a plain cut jumps at the seam.
        int loop = SynthContext.Samples(0.3), fade = SynthContext.Samples(0.05);
        // The 0.05 s past the loop length is the overhang CrossfadeLoop works into the seam. 437 ×
        // 0.3 is 131.1 cycles, so a plain cut misses by a tenth of a cycle.
        var rendered = new float[loop + fade];
        for (int i = 0; i < rendered.Length; i++) rendered[i] = MathF.Sin(2f * MathF.PI * 437f * i / SynthContext.SampleRate) * 0.5f;

        var cut = rendered[..loop];
        Assert.True(Measure.SeamJumpRatio(cut, SynthContext.SampleRate) > 4);

        var looped = SampleOps.CrossfadeLoop(rendered, loop);
        Assert.Equal(loop, looped.Length);
        Assert.True(Measure.SeamJumpRatio(looped, SynthContext.SampleRate) < 2);
    }

    [Fact]
    public void CrossfadeLoopRefusesAnOverhangLongerThanTheLoop()
    {
        Assert.Throws<ArgumentException>(() => SampleOps.CrossfadeLoop(new float[30], 10));
        // An overhang of zero is refused too: there is nothing to fade with.
        Assert.Throws<ArgumentException>(() => SampleOps.CrossfadeLoop(new float[10], 10));
    }

    [Fact]
    public void MixWrappedCarriesATailRoundToTheStart()
    {
        var loop = new float[10];
        // At half gain 0.5 and 1 land on indexes 8 and 9, then 1.5 and 2 wrap to 0 and 1.
        SampleOps.MixWrapped(loop, [1f, 2f, 3f, 4f], 8, 0.5f);
        Assert.Equal([1.5f, 2f, 0, 0, 0, 0, 0, 0, 0.5f, 1f], loop);
    }

    [Fact]
    public void NormaliseLeavesSilenceSilent()
    {
        var silence = new float[100];
        SampleOps.Normalise(silence, -1.5f);
        Assert.All(silence, s => Assert.Equal(0f, s));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void FullScaleConvertsWithoutWrappingRound(float value)
    {
        var pcm = PcmConverter.ToPcm16([value * 1.5f, value]);
        // Low byte first. An overflowing cast would flip the sign, so 1.5 times full scale must
        // clamp to the full-scale value.
        short over = (short)(pcm[0] | pcm[1] << 8), full = (short)(pcm[2] | pcm[3] << 8);
        Assert.Equal(Math.Sign(value), Math.Sign(over));
        Assert.Equal(full, over);
    }
}
