/*
 * Checks the generators that append loose single enemies in rounds, RandomEasy and RandomMonsters.
 * Their output is random, so the tests reseed GameRandom and assert bounds on counts, lanes, kinds
 * and pauses, over many seeds where the range matters. The edge cases are rounds of zero or less,
 * missing kinds and a negative pause addon.
 */
using Wallward.Engine;
using Wallward.Game;
using static Wallward.Game.Tests.Stages.ScheduleAssert;

namespace Wallward.Game.Tests.Stages;

public class LooseRoundTests
{
    private static readonly int[] EasyKinds = { 1, 2, 12, 5, 17, 18, 14, 3, 4 };

    [Fact]
    public void RandomEasy_rounds_bring_five_to_eight_single_enemies_of_light_kinds()
    {
        for (int seed = 0; seed < 200; seed++)
        {
            GameRandom.Seed(seed);
            var list = Build(l => StageSetup.RandomEasy(22, 0, 0.3f, -1, l));

            // With five to eight enemies a round, 22 rounds give between 110 and 176 entries.
            Assert.InRange(list.Count, 22 * 5, 22 * 8);
            Assert.All(list, e =>
            {
                var p = Assert.Single(e.Positions);
                Lane(p, -3, 3);
                Assert.Contains(e.MonsterID, EasyKinds);
                Assert.InRange(e.Time, 0f, 3f);
            });
            // The closing three entries are fixed to kind 1 when no kind is given, whatever the
            // rounds drew.
            Assert.All(list.TakeLast(3), e => Assert.Equal(1, e.MonsterID));
        }
    }

    [Fact]
    public void RandomEasy_with_a_kind_uses_it_everywhere_but_the_fixed_giants_and_pets()
    {
        for (int seed = 0; seed < 100; seed++)
        {
            GameRandom.Seed(seed);
            var list = Build(l => StageSetup.RandomEasy(10, 0, 0, 9, l));

            // Kinds 3 and 4 stay in place even when the caller asks for kind 9; the last three
            // entries do follow the request.
            Assert.All(list, e => Assert.Contains(e.MonsterID, new[] { 9, 3, 4 }));
            Assert.All(list.TakeLast(3), e => Assert.Equal(9, e.MonsterID));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void Loose_generators_append_nothing_for_no_rounds(int number)
    {
        Assert.Empty(Build(l => StageSetup.RandomEasy(number, 0, 0.3f, -1, l)));
        Assert.Empty(Build(l => StageSetup.RandomMonsters(number, 0, new[] { 9 }, l)));
    }

    [Fact]
    public void RandomMonsters_without_kinds_appends_nothing_instead_of_failing()
    {
        Assert.Empty(Build(l => StageSetup.RandomMonsters(5, 0, new int[0], l)));
        Assert.Empty(Build(l => StageSetup.RandomMonsters(5, 0, null, l)));
    }

    [Fact]
    public void RandomEasy_never_waits_a_negative_pause_even_with_a_negative_addon()
    {
        GameRandom.Seed(3);
        // An addon of -2 could push short pauses below zero, and a negative pause would make act
        // times run backwards.
        var list = Build(l => StageSetup.RandomEasy(30, 0, -2f, -1, l));

        Assert.All(list, e => Assert.True(e.Time >= 0f));
    }

    [Fact]
    public void RandomMonsters_rounds_bring_one_to_three_enemies_of_the_given_kinds()
    {
        for (int seed = 0; seed < 200; seed++)
        {
            GameRandom.Seed(seed);
            var list = Build(l => StageSetup.RandomMonsters(40, 0, new[] { 9, 9, 9, 10, 6, 6 }, l));

            // One to three enemies in each of 40 rounds give 40 to 120 entries.
            Assert.InRange(list.Count, 40, 120);
            Assert.All(list, e =>
            {
                Assert.Contains(e.MonsterID, new[] { 9, 10, 6 });
                Lane(Assert.Single(e.Positions), -3, 3);
                Assert.InRange(e.Time, 0f, 6f);
            });
        }
    }
}
