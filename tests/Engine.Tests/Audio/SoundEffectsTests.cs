/*
 * Checks when SoundEffects.Play accepts an effect: the one-in-n draw, its repeatability under a
 * seed, and the refusal of muted or unnamed effects. Accepted effects go to the SoundMixer's
 * one-shot queue, which the tests empty through TakeOneShots.
 */
using Wallward.Engine;

namespace Wallward.Engine.Tests.Audio;

public class SoundEffectsTests
{
    private readonly List<SoundMixer.OneShot> taken = new();

    public SoundEffectsTests()
    {
        Log.ToStandardError = false;
        World.Create();
        // A muted Play returns false, so the counts below depend on this starting value.
        SoundEffects.Muted = false;
    }

    private int Plays(int chance, int tries)
    {
        var played = 0;
        for (var i = 0; i < tries; i++)
        {
            // The return value is what gets counted. The queue is emptied after each try so that
            // requests do not pile up.
            if (SoundEffects.Play("hit", chance)) played++;
            taken.Clear();
            SoundMixer.TakeOneShots(taken);
        }
        return played;
    }

    /// <summary>
    /// A chance of 1, 0 or less plays on every try. For 1 in 4 over 4000 tries the mean is 1000 and
    /// the deviation about 27, so 150 either way is over five deviations.
    /// </summary>
    [Theory]
    // chance, tries, lowest and highest count accepted (a 1 in n draw; the bands are many deviations wide)
    [InlineData(1, 500, 500, 500)]
    [InlineData(0, 200, 200, 200)]
    [InlineData(-3, 200, 200, 200)]
    [InlineData(2, 4000, 1800, 2200)]
    [InlineData(4, 4000, 850, 1150)]
    [InlineData(10, 4000, 300, 500)]
    public void One_in_n_plays_about_a_nth_of_the_time(int chance, int tries, int low, int high)
    {
        foreach (var seed in new[] { 1, 77, 2024 })
        {
            GameRandom.Seed(seed);
            var played = Plays(chance, tries);
            Assert.InRange(played, low, high);
        }
    }

    [Fact]
    public void The_same_seed_plays_the_same_pattern()
    {
        GameRandom.Seed(9);
        var first = Enumerable.Range(0, 50).Select(_ => SoundEffects.Play("a", 3)).ToArray();
        GameRandom.Seed(9);
        var second = Enumerable.Range(0, 50).Select(_ => SoundEffects.Play("a", 3)).ToArray();
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_played_effect_is_queued_for_the_host_and_muted_or_unnamed_ones_are_not()
    {
        Assert.True(SoundEffects.Play("coin"));
        Assert.False(SoundEffects.Play(""));
        Assert.False(SoundEffects.Play(null));
        SoundEffects.Muted = true;
        Assert.False(SoundEffects.Play("boom"));
        SoundEffects.Muted = false;
        SoundMixer.TakeOneShots(taken);
        Assert.Equal(new[] { "coin" }, taken.Select(s => s.clip));
    }
}
