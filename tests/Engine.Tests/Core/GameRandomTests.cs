/*
 * Checks the ranges, the end points and the repeatability of GameRandom. The range tests seed
 * first, draw many values and compare what was seen with the whole range, so a run gives the same
 * verdict each time. No world is created here; the draws work without one.
 */
using Wallward.Engine;

namespace Wallward.Engine.Tests.Core;

public class GameRandomTests
{
    [Theory]
    [InlineData(1, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 5)]
    [InlineData(4, 1)]   // reversed ends are swapped
    public void Inclusive_integers_reach_both_ends_and_nothing_outside(int a, int b)
    {
        GameRandom.Seed(11);
        int lo = Math.Min(a, b), hi = Math.Max(a, b);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var v = GameRandom.IntInclusive(a, b);
            Assert.InRange(v, lo, hi);
            seen.Add(v);
        }
        // Counting distinct values proves that none was missed: 4 and 1 give lo 1 and hi 4, so
        // four values are expected.
        Assert.Equal(hi - lo + 1, seen.Count);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-1, 1)]
    public void Exclusive_integers_reach_the_start_but_never_the_end(int a, int b)
    {
        GameRandom.Seed(12);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++) seen.Add(GameRandom.IntExclusive(a, b));
        // The set is sorted and compared with the full range; for -1 and 1 that is -1 and 0.
        Assert.Equal(Enumerable.Range(a, b - a), seen.Order());
    }

    /// <summary>
    /// Ends in reverse order are not swapped here, unlike in the inclusive draw: 5 and 2 give 5.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    public void An_empty_exclusive_range_gives_its_start(int a, int b) => Assert.Equal(a, GameRandom.IntExclusive(a, b));

    [Fact]
    public void Extreme_inclusive_range_does_not_overflow()
    {
        GameRandom.Seed(3);
        // The range holds 2^32 values, more than an int can count. The loop passes if no draw
        // throws.
        for (var i = 0; i < 100; i++) GameRandom.IntInclusive(int.MinValue, int.MaxValue);
        Assert.Equal(int.MaxValue, GameRandom.IntInclusive(int.MaxValue, int.MaxValue));
    }

    [Fact]
    public void Reals_stay_within_both_ends_and_cover_the_range()
    {
        GameRandom.Seed(13);
        float min = float.MaxValue, max = float.MinValue;
        for (var i = 0; i < 5000; i++)
        {
            var v = GameRandom.Float(-2f, 3f);
            Assert.InRange(v, -2f, 3f);
            min = Math.Min(min, v);
            max = Math.Max(max, v);
            Assert.InRange(GameRandom.value, 0f, 1f);
        }
        // The outer 0.01 at each end is 1/500 of the width of 5, so 5000 draws should land there
        // about ten times.
        Assert.True(min < -1.99f && max > 2.99f);
        Assert.Equal(4f, GameRandom.Float(4f, 4f));
    }

    [Fact]
    public void A_seed_reproduces_the_sequence()
    {
        // Mixes the three kinds of draw, so the sequence must agree across them. Integers up to
        // 100 are exact as floats.
        static List<float> Draw()
        {
            var list = new List<float>();
            for (var i = 0; i < 50; i++)
            {
                list.Add(GameRandom.IntInclusive(0, 100));
                list.Add(GameRandom.IntExclusive(0, 100));
                list.Add(GameRandom.Float(0f, 1f));
            }
            return list;
        }
        GameRandom.Seed(99);
        var first = Draw();
        GameRandom.Seed(99);
        Assert.Equal(first, Draw());
        // Still the seed that was given, although 150 values have been drawn since.
        Assert.Equal(99, GameRandom.CurrentSeed);
        GameRandom.Seed(100);
        Assert.NotEqual(first, Draw());
    }
}
