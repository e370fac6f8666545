/*
 * Pins down the rows that the StageSetup formation generators append: lanes, kinds, counts and
 * pauses. Build from ScheduleAssert hands each generator a fresh list, and Lanes reduces an entry
 * to its Y values for comparison. The shaped formations run from a table through Run, while the
 * irregular ones have tests of their own. Tests that let the generator draw a kind seed GameRandom
 * first, since it is shared state.
 */
using Wallward.Engine;
using Wallward.Game;
using static Wallward.Game.Tests.Stages.ScheduleAssert;

namespace Wallward.Game.Tests.Stages;

public class FormationTests
{
    /// <summary>
    /// Array comparison respects order, so these rows fix the sequence of the lanes as well as
    /// which lanes are filled.
    /// </summary>
    private static readonly float[] All7 = { 3, 2, 1, 0, -1, -2, -3 };
    private static readonly float[] Outer6 = { 3, 2, 1, -1, -2, -3 };
    private static readonly float[] Five = { 2, 1, 0, -1, -2 };
    private static readonly float[] Three = { 1, 0, -1 };
    private static readonly float[] Mid = { 0 };
    private static readonly float[] Edges = { 3, -3 };
    private static readonly float[] Four = { 3, 2, -2, -3 };

    private static float[][] Times(int n, float[] row) => Enumerable.Repeat(row, n).ToArray();

    /// <summary>
    /// Flattens single rows and repeated blocks into one list, so a table line reads like the
    /// formation. For Wing1B, three single rows, a block of five and three more single rows give
    /// 11.
    /// </summary>
    private static float[][] Rows(params object[] parts) =>
        parts.SelectMany(p => p is float[][] many ? many : new[] { (float[])p }).ToArray();

    /// <summary>
    /// Each name must match a case in Run, and each row stands for one expected schedule entry, in
    /// spawn order.
    /// </summary>
    public static TheoryData<string, float[][]> ShapedFormations => new()
    {
        { "Wing1A", Rows(Edges, Four, Outer6, All7, All7, Five, Three, Mid) },
        { "Wing1B", Rows(Edges, Four, Outer6, Times(5, All7), Five, Three, Mid) },
        { "Wing2", Rows(Mid, Three, Five, Times(5, All7), Outer6, Four, Edges) },
        { "Wing3", Rows(Edges, Four, Times(8, Outer6), new float[] { 2, 1, -1, -2 }, new float[] { 1, -1 }) },
        { "TamGiac", Rows(Mid, Three, Five, All7) },
        { "Tank", Rows(Mid, Mid, Mid, new float[] { 2, 0, -2 }, Times(4, Five), new float[] { 2, -2 }) },
        { "BigArrow", Rows(Mid, Three, Five, All7, Times(9, Three)) },
    };

    /// <summary>
    /// Lets the table select a generator by text. An unknown name appends nothing, which the row
    /// count comparison in the theory then reports.
    /// </summary>
    private static void Run(string name, float start, int difficult, int id, List<TimeSpawm> list)
    {
        switch (name)
        {
            case "Wing1A": StageSetup.Wing1A(start, difficult, id, list); break;
            case "Wing1B": StageSetup.Wing1B(start, difficult, id, list); break;
            case "Wing2": StageSetup.Wing2(start, difficult, id, list); break;
            case "Wing3": StageSetup.Wing3(start, difficult, id, list); break;
            case "TamGiac": StageSetup.TamGiac(start, difficult, id, list); break;
            case "Tank": StageSetup.Tank(start, difficult, id, list); break;
            case "BigArrow": StageSetup.BigArrow(start, difficult, id, list); break;
            case "SongSong1": StageSetup.SongSong1(start, difficult, id, list); break;
            case "SongSong2": StageSetup.SongSong2(start, difficult, id, list); break;
        }
    }

    [Theory]
    [MemberData(nameof(ShapedFormations))]
    public void Shaped_formation_rows_have_their_lanes_and_half_repeat_pauses(string name, float[][] rows)
    {
        // Giant: repeat time 5, so every row after the first waits 2.5 seconds.
        var list = Build(l => Run(name, 7, StageSetup.EASY, 3, l));

        // Compared before the loop so that a missing row shows as a wrong count and not as an
        // index error.
        Assert.Equal(rows.Length, list.Count);
        for (int r = 0; r < rows.Length; r++)
        {
            Assert.Equal(rows[r], Lanes(list[r]));
            // The first row waits for the start value passed in, here 7; later rows wait half the
            // kind's repeat time.
            Assert.Equal(r == 0 ? 7f : 2.5f, list[r].Time);
            Assert.Equal(3, list[r].MonsterID);
            Assert.Equal(rows[r].Length, list[r].Number);
            Assert.True(OnSpawnColumn(list[r]));
        }
    }

    [Fact]
    public void TamGiac_of_warriors_is_one_three_five_seven_a_second_apart()
    {
        // Kind 1 repeats every 2 seconds, so half of that gives the 1 second between rows.
        var list = Build(l => StageSetup.TamGiac(0, 1, 1, l));

        Assert.Equal(new[] { 1, 3, 5, 7 }, list.Select(e => e.Number));
        Assert.Equal(new[] { 0f, 1f, 1f, 1f }, list.Select(e => e.Time));
    }

    [Fact]
    public void Wing1A_of_catapults_waits_eleven_seconds_between_rows()
    {
        // Kind 6 has a repeat time of 22 seconds, the longest in the table below, and half of it
        // is 11.
        var list = Build(l => StageSetup.Wing1A(0, 1, 6, l));

        Assert.All(list.Skip(1), e => Assert.Equal(11f, e.Time));
    }

    [Fact]
    public void Formation_draws_one_kind_for_all_its_rows()
    {
        for (int seed = 0; seed < 50; seed++)
        {
            GameRandom.Seed(seed);
            // An id of -1 asks for a draw from the difficulty's pool. Drawing once per formation
            // matters because the pauses depend on the kind: one with repeat time 3 waits 1.5
            // seconds per row.
            var list = Build(l => StageSetup.BigArrow(0, StageSetup.EASY, -1, l));
            Assert.Single(list.Select(e => e.MonsterID).Distinct());
            Assert.Contains(list[0].MonsterID, StageSetup.EASY_MONSTER);
            Assert.All(list.Skip(1), e => Assert.Equal(StageSetup.getTimeRepeat(list[0].MonsterID) * 0.5f, e.Time));
        }
    }

    /// <summary>
    /// Kind 14 is passed in throughout, so a change in the middle enemy can only come from the
    /// difficulty.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    [InlineData(3, 3)]
    public void SongSong1_middle_enemy_follows_the_difficulty_not_the_kind(int difficult, int middle)
    {
        var list = Build(l => StageSetup.SongSong1(4, difficult, 14, l));

        // Two opening rows are followed by three groups of three rows, which makes 11.
        Assert.Equal(11, list.Count);
        var rows = list.Select(Lanes).ToArray();
        Assert.Equal(new float[] { 2, -2 }, rows[0]);
        Assert.Equal(new float[] { 3, 1, -1, -3 }, rows[1]);
        for (int i = 0; i < 3; i++)
        {
            // Group i starts at index 2 + 3 * i, so the groups begin at 2, 5 and 8 and the last
            // one ends at index 10.
            var a = list[2 + 3 * i];
            var b = list[3 + 3 * i];
            var c = list[4 + 3 * i];
            Assert.Equal(new float[] { 2, -2 }, Lanes(a));
            Assert.Equal((14, 2.5f), (a.MonsterID, a.Time));
            Assert.Equal(Mid, Lanes(b));
            // A pause of 0 puts the middle enemy on the field together with the row before it.
            Assert.Equal((middle, 0f), (b.MonsterID, b.Time));
            Assert.Equal(new float[] { 3, 1, -1, -3 }, Lanes(c));
            Assert.Equal((14, 2.5f), (c.MonsterID, c.Time));
        }
        Assert.Equal(4f, list[0].Time);
        Assert.Equal(2.5f, list[1].Time);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(8, 1)]
    [InlineData(-1, 1)]
    [InlineData(-1, 3)]
    public void SongSong2_always_brings_nine_catapults_in_the_middle_lanes(int id, int difficult)
    {
        // Two of the cases pass -1 and draw their kind, so a fixed seed keeps them repeatable.
        GameRandom.Seed(11);
        var list = Build(l => StageSetup.SongSong2(1, difficult, id, l));

        Assert.Equal(17, list.Count);
        // Of the 17 rows, indices 2, 7 and 12 leave remainder 2 when divided by 5; three lanes in
        // each give the nine catapults.
        var catapultRows = list.Select((e, i) => (e, i)).Where(t => t.i % 5 == 2).Select(t => t.e).ToList();
        Assert.Equal(3, catapultRows.Count);
        Assert.All(catapultRows, e =>
        {
            Assert.Equal(6, e.MonsterID);
            Assert.Equal(new float[] { 0, 1, -1 }, Lanes(e));
            Assert.Equal(0f, e.Time);
        });
        Assert.Equal(9, catapultRows.Sum(e => e.Number));

        // Read back from the schedule because the kind may have been drawn. The remaining rows
        // must then agree with it and wait its full repeat time, not half; for kind 8 that pause
        // is 0.
        int kind = list[0].MonsterID;
        float repeat = StageSetup.getTimeRepeat(kind);
        Assert.Equal(new float[] { 2, -2 }, Lanes(list[0]));
        Assert.Equal(1f, list[0].Time);
        foreach (var e in list.Where((_, i) => i > 0 && i % 5 != 2))
        {
            Assert.Equal(kind, e.MonsterID);
            Assert.Equal(new float[] { 2, -2, 3, -3 }, Lanes(e));
            Assert.Equal(repeat, e.Time);
        }
    }

    [Theory]
    [InlineData(-3)]
    [InlineData(0)]
    [InlineData(1)]
    public void Line_with_one_row_or_fewer_appends_exactly_one_row(int rows)
    {
        // Asking for zero or a negative number of rows still yields one, so a caller can't use the
        // row count to switch a line off.
        var list = Build(l => StageSetup.Line(StageSetup.MIDDLE, rows, 5, StageSetup.HARD, 8, l));

        var entry = Assert.Single(list);
        Assert.Equal((5f, 8), (entry.Time, entry.MonsterID));
        Assert.Equal(Mid, Lanes(entry));
    }

    [Fact]
    public void Line_rows_share_one_array_and_follow_at_the_full_repeat_time()
    {
        var list = Build(l => StageSetup.Line(new[] { 1, 3, 5, 7 }, 4, 6, 1, 12, l));

        // Kind 12 repeats every 3.5 seconds, and a line waits all of it, unlike the shaped
        // formations.
        Assert.Equal(new[] { 6f, 3.5f, 3.5f, 3.5f }, list.Select(e => e.Time));
        // The rows hold the same array object, so changing a position through one entry would move
        // it in the others. The line count in ScriptedStageTests also relies on this sharing.
        Assert.All(list, e => Assert.Same(list[0].Positions, e.Positions));
        Assert.Equal(new float[] { 3, 1, -1, -3 }, Lanes(list[0]));
    }

    [Fact]
    public void Line_leaves_out_columns_outside_the_field_and_counts_only_the_rest()
    {
        // Columns run from 1 to 7 and map to lane 4 minus column. Here 0 and 8 drop out, 2 becomes
        // lane 2 and 4 becomes lane 0, so Number is 2 and not 4.
        var list = Build(l => StageSetup.Line(new[] { 0, 2, 8, 4 }, 1, 0, 1, 1, l));

        Assert.Equal(new float[] { 2, 0 }, Lanes(list[0]));
        Assert.Equal(2, list[0].Number);
    }

    [Fact]
    public void GetMonsterID_keeps_a_given_id_and_draws_by_difficulty_otherwise()
    {
        Assert.Equal(7, StageSetup.getMonsterID(2, 7));
        Assert.Equal(1, StageSetup.getMonsterID(5, -1));
        var bosses = new HashSet<int>();
        var easy = new HashSet<int>();
        // Enough seeds for each member of both pools to turn up, since the sets are compared for
        // equality and a kind never drawn would fail the test as surely as a foreign one.
        for (int seed = 0; seed < 300; seed++)
        {
            GameRandom.Seed(seed);
            bosses.Add(StageSetup.getMonsterID(4, -1));
            easy.Add(StageSetup.getMonsterID(1, -1));
        }
        Assert.Equal(new[] { 8, 16 }, bosses.Order());
        Assert.Equal(StageSetup.EASY_MONSTER.Distinct().Order(), easy.Order());
    }

    /// <summary>
    /// Kinds with a repeat time of 0, among them the bosses 8 and 16 and the ids 1001 and -1, add
    /// no pause between rows.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)] [InlineData(2, 3f)] [InlineData(3, 5f)] [InlineData(4, 18f)] [InlineData(5, 4f)]
    [InlineData(6, 22f)] [InlineData(7, 20f)] [InlineData(8, 0f)] [InlineData(9, 7f)] [InlineData(10, 15f)]
    [InlineData(11, 5f)] [InlineData(12, 3.5f)] [InlineData(13, 0f)] [InlineData(14, 5f)] [InlineData(15, 0f)]
    [InlineData(16, 0f)] [InlineData(17, 2f)] [InlineData(18, 2f)] [InlineData(1001, 0f)] [InlineData(-1, 0f)]
    public void Repeat_time_by_kind(int id, float seconds) => Assert.Equal(seconds, StageSetup.getTimeRepeat(id));

    [Fact]
    public void BigAttack_appends_a_marker_that_counts_nothing()
    {
        // The marker still carries a pause of 2 seconds, so it delays what follows although it
        // adds no enemy.
        var entry = Assert.Single(Build(l => StageSetup.BigAttack(l, 2)));

        Assert.True(entry.IsBigAttack);
        Assert.Equal((2f, 0), (entry.Time, entry.Number));
    }
}
