/*
 * Checks the randomly generated endless stages by taking a finished schedule apart again. Parse
 * works from the end: it takes the final wave of three entries, then peels off rounds, each a body
 * followed by the fixed five-entry tail, then up to three heavy entries, and what is left is the
 * opening. IsTail, IsBody and LongestBody decide where a round begins. Each test seeds the shared
 * random generator before building a schedule, so a failing seed can be run again.
 */
using Wallward.Engine;
using Wallward.Game;
using static Wallward.Game.Tests.Stages.ScheduleAssert;

namespace Wallward.Game.Tests.Stages;

public class EndlessGeneratorTests
{
    /// <summary>
    /// Compared position by position, so the order counts here, while Medium and Heavy are used as
    /// sets.
    /// </summary>
    private static readonly int[] Tail = { 1, 1, 1, 2, 5 };
    private static readonly int[] Medium = { 3, 11, 9 };
    private static readonly int[] Heavy = { 4, 10, 6 };
    private static readonly HashSet<int> BodyKinds = new() { 6, 7, 3, 11, 9, 4, 10 };

    /// <summary>A generated stage cut into its parts; rounds are read backwards from the final wave.</summary>
    private sealed record Parsed(List<TimeSpawm> opening, List<TimeSpawm> heavy, List<List<TimeSpawm>> rounds, List<TimeSpawm> final);

    /// <summary>
    /// Needs at least three entries. The opening has no fixed length, but the end of the schedule
    /// does, so the cuts are made from there.
    /// </summary>
    private static Parsed Parse(List<TimeSpawm> list)
    {
        var final = list.TakeLast(3).ToList();
        int end = list.Count - 3;
        var rounds = new List<List<TimeSpawm>>();
        while (end >= 5 && IsTail(list, end - 5))
        {
            // Counts single enemies of body kinds before the tail. Seven is enough, since the
            // longest valid body has six entries. The run may reach into the opening, which
            // LongestBody then cuts off.
            int bodyEnd = end - 5;
            int run = 0;
            while (run < 7 && bodyEnd - run - 1 >= 0 && IsBody(list[bodyEnd - run - 1])) run++;
            int length = LongestBody(list, bodyEnd, run);
            Assert.True(length > 0, "a round without a body at entry " + bodyEnd);
            // Inserted at the front, because rounds are found last to first and should be listed
            // in playing order.
            rounds.Insert(0, list.GetRange(bodyEnd - length, length + 5));
            // The body's start is where the tail of the round before has to end, which the loop
            // condition tests next.
            end = bodyEnd - length;
        }
        // Single entries of kind 8 or 16 right before the first round, three at most. A fourth
        // would stay in the opening, where the test below rejects it.
        int heavyStart = end;
        while (heavyStart > 0 && list[heavyStart - 1].MonsterID is 8 or 16 && list[heavyStart - 1].Number == 1 && end - heavyStart < 3) heavyStart--;
        return new Parsed(list.GetRange(0, heavyStart), list.GetRange(heavyStart, end - heavyStart), rounds, final);
    }

    private static bool IsTail(List<TimeSpawm> list, int at) =>
        at >= 0 && at + 5 <= list.Count && Enumerable.Range(0, 5).All(i => list[at + i].MonsterID == Tail[i] && list[at + i].Number == 1);

    private static bool IsBody(TimeSpawm e) => e.Number == 1 && BodyKinds.Contains(e.MonsterID);

    /// <summary>The longest run before the tail that has a round's exact shape (an opening row may sit just before it).</summary>
    private static int LongestBody(List<TimeSpawm> list, int bodyEnd, int run)
    {
        // Tries the whole run first and drops the entries farthest from the tail. For 7, 3, 11, 9,
        // 3 the five match no shape, but the last four are all medium, so the result is 4.
        for (int length = run; length > 0; length--)
        {
            var ids = list.GetRange(bodyEnd - length, length).Select(e => e.MonsterID).ToList();
            // Up to three of kind 6 form a body of their own. Four of them pass as a heavy body,
            // since Heavy contains 6 too.
            if (ids.All(id => id == 6) && length <= 3) return length;
            if (ids.All(id => id == 7) && length is >= 2 and <= 4) return length;
            if (ids.All(Medium.Contains) && length is 4 or 6) return length;
            if (ids.All(Heavy.Contains) && length == 4) return length;
        }
        // Zero means no shape fits, and Parse fails the test on it.
        return 0;
    }

    [Fact]
    public void Generated_stages_have_17_to_22_rounds_each_closing_with_the_tail_five()
    {
        var roundCounts = new HashSet<int>();
        var heavyCounts = new HashSet<int>();
        // Each seed has to stay within the limits, and the 400 together have to produce each
        // allowed number of rounds and heavy entries, which the two sets check at the end.
        for (int seed = 0; seed < 400; seed++)
        {
            GameRandom.Seed(seed);
            var list = End_E.init();
            var parsed = Parse(list);

            Assert.InRange(parsed.rounds.Count, End_E.MinRounds, End_E.MaxRounds);
            roundCounts.Add(parsed.rounds.Count);
            foreach (var round in parsed.rounds)
            {
                Assert.Equal(Tail, round.TakeLast(5).Select(e => e.MonsterID));
                Assert.All(round.TakeLast(5), e => Assert.InRange(e.Time, 0f, 0.1f));
                // Assert.Single requires exactly one position and returns it for the lane check.
                Assert.All(round, e => Lane(Assert.Single(e.Positions), -3, 3));
                Assert.InRange(round[0].Time, 1f, 3f);
            }
            Assert.InRange(parsed.heavy.Count, 0, 3);
            Assert.All(parsed.heavy, e =>
            {
                Assert.InRange(e.Time, 1f, 4f);
                Lane(e.Positions[0], -2, 3);
            });
            heavyCounts.Add(parsed.heavy.Count);
            Assert.NotEmpty(parsed.opening);
            Assert.DoesNotContain(parsed.opening, e => e.MonsterID is 8 or 16);
            Assert.Equal(0f, parsed.opening[0].Time);
        }
        // Six values from 17, so 17 to 22.
        Assert.Equal(Enumerable.Range(17, 6), roundCounts.Order());
        Assert.Equal(new[] { 0, 1, 2, 3 }, heavyCounts.Order());
    }

    [Fact]
    public void Generated_stages_end_with_seven_pets_of_orc_and_fourteen_catapults()
    {
        for (int seed = 0; seed < 100; seed++)
        {
            GameRandom.Seed(seed);
            var final = StageManager.EndlessSchedule(1100).TakeLast(3).ToList();

            Assert.Equal(new[] { 4, 6, 6 }, final.Select(e => e.MonsterID));
            Assert.Equal(new[] { 8f, 3f, 22f }, final.Select(e => e.Time));
            // Each entry fills all seven lanes from top to bottom, so kind 4 comes seven times and
            // kind 6 fourteen times.
            Assert.All(final, e => Assert.Equal(new float[] { 3, 2, 1, 0, -1, -2, -3 }, Lanes(e)));
        }
    }

    [Fact]
    public void Generated_stage_count_reaches_the_battle_and_equals_the_enemies_created()
    {
        // One battle serves all 200 schedules, so its count has to be replaced each time. A count
        // that added up would fail at the second seed.
        var battle = new GameManager_End();
        World.Create().Services.Set(battle);
        for (int seed = 0; seed < 200; seed++)
        {
            GameRandom.Seed(seed);
            var list = StageManager.EndlessSchedule(1015 + seed);
            Assert.Equal(Created(list), battle.totalMonsters);
        }
    }

    [Fact]
    public void A_seed_reproduces_a_schedule_and_other_seeds_differ()
    {
        // Turns kind, time and lanes of each entry into text, so two schedules can be compared as
        // one value.
        static string Shape(List<TimeSpawm> list) =>
            string.Join(";", list.Select(e => e.MonsterID + ":" + e.Time + ":" + string.Join(",", Lanes(e))));

        GameRandom.Seed(42);
        string first = Shape(StageManager.EndlessSchedule(1100));
        // Seeded again because building the first schedule has already drawn numbers from the
        // generator.
        GameRandom.Seed(42);
        string again = Shape(StageManager.EndlessSchedule(1100));
        GameRandom.Seed(43);
        string other = Shape(StageManager.EndlessSchedule(1100));

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    /// <summary>
    /// 1015 is the first id after the scripted stages and 1224 the last in the catalog, while 5 and
    /// -7 are in no catalog at all.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(1015)]
    [InlineData(1224)]
    [InlineData(-7)]
    public void Ids_outside_the_scripted_fifteen_get_a_generated_stage(int stage)
    {
        GameRandom.Seed(1);
        var list = StageManager.EndlessSchedule(stage);

        Assert.Equal(new[] { 4, 6, 6 }, list.TakeLast(3).Select(e => e.MonsterID));
    }
}
