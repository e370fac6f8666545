/*
 * Checks the endless stage records, the map type for an id, and the helpers that time a schedule
 * and count its enemies. Records are built either into a given dictionary or, without an argument,
 * into the profile of the registered player manager. Endless schedules store each time as a pause
 * after the entry before, so the helpers have to add them up.
 */
using Wallward.Game;

namespace Wallward.Game.Tests.Stages;

using StageObject = Wallward.Game.Stages.StageObject;

public class StageCatalogTests
{
    [Fact]
    public void Endless_records_replace_everything_with_the_225_stages()
    {
        // One classic record and one outdated endless record. Both have to go: 1000 is built anew
        // and not kept, unlike records already present when the classic maps are installed.
        var stages = new Dictionary<int, StageObject>
        {
            [101] = new StageObject(101, false, "Forest Stage 1", 3, 100, 50, 102),
            [1000] = new StageObject(1000, true, "old", 3, 1, 1, 1),
        };

        StageManager.initListEndless(stages);

        Assert.Equal(Enumerable.Range(1000, 225), stages.Keys.Order());
        foreach (var (id, s) in stages)
        {
            Assert.Equal(id, s.id);
            // Numbers start at 1 for id 1000, so 1224 is "Stage 225".
            Assert.Equal("Stage " + (id - 999), s.name);
            Assert.False(s.locked);
            Assert.Equal((0, 100, 50, id + 1), (s.star, s.bonusCoin, s.bonusXP, s.id_stagenext));
            Assert.Equal((StageManager.STAGE_TYPE_NORMAL, 180), (s.type, s.value));
        }
    }

    [Fact]
    public void Endless_records_without_a_profile_do_nothing()
    {
        // No owner at all, then an owner without a profile: no profile is made up, nothing is logged.
        var world = Wallward.Engine.World.Create();
        Wallward.Engine.Log.ToStandardError = false;
        var owner = new PlayerManager { player = null };
        new StageManager().initListEndless();
        world.Services.Set(owner);
        new StageManager().initListEndless();
        Assert.Null(owner.player);
        Assert.Equal((0, 0), (Wallward.Engine.Log.ErrorCount, Wallward.Engine.Log.WarningCount));
    }

    /// <summary>
    /// Only 200 to 299 is map 2. Ids outside both ranges, such as 99, 300 and 1000, fall back to
    /// map 1.
    /// </summary>
    [Theory]
    [InlineData(100, 1)]
    [InlineData(199, 1)]
    [InlineData(200, 2)]
    [InlineData(299, 2)]
    [InlineData(99, 1)]
    [InlineData(300, 1)]
    [InlineData(1000, 1)]
    public void Map_type_by_stage_id(int stage, int map) => Assert.Equal(map, new StageManager().getMapType(stage));

    [Fact]
    public void Schedule_timing_reads_times_as_pauses()
    {
        // The last entry is a pause without an enemy. The sums are 0, 2, 4 and 9, so the bar is 9
        // s long, yet only three enemies count.
        var list = new List<TimeSpawm>
        {
            new(0f, 1, new[] { StageSetup.columns7[0] }),
            new(2f, 1, new[] { StageSetup.columns7[1] }),
            new(2f, 1, new[] { StageSetup.columns7[2] }),
            new(true, 5f),
        };

        Assert.Equal(9f, ScheduleTiming.BarLength(list));
        Assert.Equal(new[] { 0f, 2f, 4f, 9f }, ScheduleTiming.ActTimes(list));
        Assert.Equal(3, ScheduleTiming.CountEnemies(list));
    }

    [Fact]
    public void Enemy_count_without_a_battle_is_returned_and_dropped()
    {
        // No battle is registered in this fresh world, so the return value is the only place the
        // count can be seen.
        Wallward.Engine.World.Create();

        Assert.Equal(49, Funstion.getTotalMonster(StageManager.EndlessSchedule(1000)));
    }
}
