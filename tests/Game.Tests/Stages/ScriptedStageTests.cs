/*
 * Checks the hand-scripted endless stages against their expected content, asking
 * StageManager.EndlessSchedule for ids where stage n is 999 + n. Stages with random parts run over
 * many seeds, with GameRandom seeded before each build. Exact times and counts are asserted where
 * the script is fixed, and only ranges or sets of outcomes where it draws.
 */
using Wallward.Engine;
using Wallward.Game;
using static Wallward.Game.Tests.Stages.ScheduleAssert;

namespace Wallward.Game.Tests.Stages;

public class ScriptedStageTests
{
    [Fact]
    public void Stage_1_is_49_warriors_in_two_rows_then_five_after_twelve_seconds()
    {
        var list = StageManager.EndlessSchedule(1000);

        Assert.Equal(new[] { 0f, 2f, 12f, 2f, 2f, 2f, 2f }, list.Select(e => e.Time));
        Assert.All(list, e =>
        {
            Assert.Equal(1, e.MonsterID);
            Assert.Equal(new float[] { 3, 2, 1, 0, -1, -2, -3 }, Lanes(e));
        });
        // Seven rows across seven lanes make the 49.
        Assert.Equal(49, Funstion.getTotalMonster(list));
    }

    [Fact]
    public void Stage_5_opens_with_the_big_attack_and_counts_193_enemies()
    {
        var list = StageManager.EndlessSchedule(1004);

        Assert.True(list[0].IsBigAttack);
        Assert.Equal(0f, list[0].Time);
        // One boss, 72 of kind 1 and 120 of kind 2 add up to 193, so no other kind appears and the
        // marker counts nothing.
        Assert.Equal(193, ScheduleTiming.CountEnemies(list));
        Assert.Equal(1, list.Where(e => e.MonsterID == 8).Sum(e => e.Number));
        Assert.Equal(72, list.Where(e => e.MonsterID == 1).Sum(e => e.Number));
        Assert.Equal(120, list.Where(e => e.MonsterID == 2).Sum(e => e.Number));
    }

    [Fact]
    public void Stage_10_brings_one_bomb_car_in_the_middle_lane_fifteen_seconds_in()
    {
        for (int seed = 0; seed < 20; seed++)
        {
            GameRandom.Seed(seed);
            var list = StageManager.EndlessSchedule(1009);
            // Entry times are pauses after the previous entry, so the running sums are needed to
            // say when the car arrives.
            float[] at = ScheduleTiming.ActTimes(list);

            int car = Assert.Single(Enumerable.Range(0, list.Count), i => list[i].MonsterID == 1001);
            Assert.Equal(new float[] { 0 }, Lanes(list[car]));
            Assert.Equal(15f, at[car]);
            Assert.Equal(10, list[car - 1].MonsterID);
            Assert.Equal(new float[] { 1, 0, -1 }, Lanes(list[car - 1]));
            // The row of kind 10 just before the car acts at 5 seconds and the car at 15, which
            // ties the two entries together.
            Assert.Equal(10f, at[car] - at[car - 1]);
        }
    }

    [Theory]
    [InlineData(1012, 8)]
    [InlineData(1014, 16)]
    public void Boss_stages_bring_their_boss_in_the_middle_lane(int stage, int boss)
    {
        for (int seed = 0; seed < 20; seed++)
        {
            GameRandom.Seed(seed);
            // The predicate form fails on none as well as on several, so the boss must come
            // exactly once in each draw.
            var entry = Assert.Single(StageManager.EndlessSchedule(stage), e => e.MonsterID == boss);
            Assert.Equal(new float[] { 0 }, Lanes(entry));
        }
    }

    [Fact]
    public void Stage_9_random_heavy_lines_can_both_be_left_out()
    {
        // Every line call shares one position array, so distinct arrays count the lines of the stage.
        var lineCounts = new HashSet<int>();
        for (int seed = 0; seed < 300; seed++)
        {
            GameRandom.Seed(seed);
            var list = StageManager.EndlessSchedule(1008);
            // Arrays are compared by reference because two lines may use the same lanes. Six lines
            // are fixed and two are optional, hence 6, 7 or 8; copying positions per row would
            // break this count.
            lineCounts.Add(list.Select(e => e.Positions).Distinct(ReferenceEqualityComparer.Instance).Count());
        }
        Assert.Equal(new[] { 6, 7, 8 }, lineCounts.Order());
    }

    [Fact]
    public void Stage_6_closes_with_warriors_in_41_of_46_draws()
    {
        // Walks the draws 0 to 45 directly instead of sampling, so the proportions are exact: 41
        // give kind 1 and five other kinds come once each.
        var kinds = Enumerable.Range(0, 46).Select(End_2.ClosingKind).ToList();

        Assert.Equal(41, kinds.Count(k => k == 1));
        Assert.Equal(new[] { 2, 5, 12, 17, 18 }, kinds.Where(k => k != 1).Order());
    }

    [Fact]
    public void Stage_6_ends_with_seven_double_lines_of_one_kind()
    {
        for (int seed = 0; seed < 50; seed++)
        {
            GameRandom.Seed(seed);
            // Seven double lines are 14 entries, so index 0 opens the first pair and index 2 the
            // second.
            var tail = StageManager.EndlessSchedule(1005).TakeLast(14).ToList();

            Assert.Single(tail.Select(e => e.MonsterID).Distinct());
            Assert.All(tail, e => Assert.Equal(7, e.Number));
            // The closing block starts after a 10 second pause, and the second pair follows after
            // 4.
            Assert.Equal(10f, tail[0].Time);
            Assert.Equal(4f, tail[2].Time);
        }
    }

    [Fact]
    public void Stage_14_is_forty_rounds_of_golems_great_golems_and_catapults()
    {
        GameRandom.Seed(5);
        var list = StageManager.EndlessSchedule(1013);

        // The bounds come from 40 rounds with one to three enemies each.
        Assert.InRange(ScheduleTiming.CountEnemies(list), 40, 120);
        Assert.All(list, e => Assert.Contains(e.MonsterID, new[] { 9, 10, 6 }));
    }
}
