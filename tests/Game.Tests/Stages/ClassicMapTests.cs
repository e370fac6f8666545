/*
 * Checks the two classic maps, ids 101 to 121 and 201 to 221, in two respects: the enemy schedules
 * and the stage records put into a profile's dictionary. Schedule tests call ClassicSchedule and
 * inspect the entries, whose times count from the start of the battle. Building a schedule also
 * hands its enemy count to the GameManager registered in the current world, if there is one.
 * Record tests run initListMap1 or initListMap2 on a dictionary, either empty or partly filled, to
 * show what is added and what is kept.
 */
using Wallward.Game;
using static Wallward.Game.Tests.Stages.ScheduleAssert;

namespace Wallward.Game.Tests.Stages;

using StageObject = Wallward.Game.Stages.StageObject;

public class ClassicMapTests
{
    /// <summary>
    /// The sums show how a total is made up: stage 104 has 81 entries of 7 enemies, which is 567,
    /// and stage 112 has 21 enemies and then 41 rows of 5, which is 226.
    /// </summary>
    [Theory]
    [InlineData(116, 2001)]
    [InlineData(121, 30001)]
    [InlineData(104, 81 * 7)]
    [InlineData(101, 34)]
    [InlineData(120, 7 + 200 + 7 + 4 + 7)]
    [InlineData(112, 21 + 41 * 5)]
    [InlineData(106, 0)]
    [InlineData(201, 0)]
    [InlineData(221, 1)]
    public void Classic_counts_reach_the_classic_manager(int stage, int count)
    {
        // Must be registered before the schedule is built, because the count arrives as a side
        // effect of building it.
        var manager = new GameManager();
        Wallward.Engine.World.Create().Services.Set(manager);

        var list = StageManager.ClassicSchedule(stage);
        Assert.Equal(count, manager.totalMonsters);
        Assert.Equal(count, ScheduleTiming.CountEnemies(list));
    }

    [Fact]
    public void Classic_schedule_without_a_classic_manager_is_still_built()
    {
        // A fresh world holds no manager, so the count has no receiver and the list must come back
        // all the same.
        Wallward.Engine.World.Create();

        Assert.Equal(2001, ScheduleTiming.CountEnemies(StageManager.ClassicSchedule(116)));
    }

    /// <summary>
    /// One id below the maps, one between them and one from the endless range, next to 101 itself,
    /// whose schedule they all share.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(101)]
    [InlineData(150)]
    [InlineData(1000)]
    public void Unknown_classic_ids_play_the_forest_first_stage(int stage)
    {
        var list = StageManager.ClassicSchedule(stage);

        Assert.Equal(2, list.Count);
        Assert.Equal((2f, 1, 1), (list[0].Time, list[0].MonsterID, list[0].Number));
        // One enemy at 2 s and 33 from 10 s on make the 34 counted for stage 101 above.
        Assert.Equal((10f, 1, 33, 0.5f), (list[1].Time, list[1].MonsterID, list[1].Number, list[1].RepeatRate));
        // This entry has no fixed positions. It carries X and Y pairs instead, so code that reads
        // Positions must allow for null.
        Assert.Null(list[1].Positions);
        Assert.Equal(new[] { 11, 11 }, list[1].X);
        Assert.Equal(new[] { -3, 4 }, list[1].Y);
    }

    [Fact]
    public void Forest_stage_5_creates_its_pets_in_the_middle_of_the_field()
    {
        var list = StageManager.ClassicSchedule(105);

        Assert.Equal(0f, list[0].Positions[0].X);
        Assert.Equal(new[] { 0, 0 }, list[1].X);
        Assert.Equal((5, 15f), (list[1].Number, list[1].RepeatRate));
    }

    [Fact]
    public void Classic_times_are_absolute_seconds()
    {
        var angry = StageManager.ClassicSchedule(104);
        // 81 entries, 5 s apart, from 0 to 400.
        Assert.Equal(Enumerable.Range(0, 81).Select(i => 5f * i), angry.Select(e => e.Time));

        var timer = StageManager.ClassicSchedule(112);
        Assert.Equal(new[] { 0f, 3f, 6f, 9f, 34f }, timer.Take(5).Select(e => e.Time));
        // From 9 to 34 is 25 s, and 40 such steps lead from 9 to 1009. That fits the 41 rows of
        // five in the count for this stage.
        Assert.Equal(1009f, timer[^1].Time);
        Assert.Equal(new float[] { 3, 1.5f, 0, -1.5f, -3 }, Lanes(timer[3]));

        var boss = StageManager.ClassicSchedule(121);
        Assert.Equal((0f, 8), (boss[1].Time, boss[1].MonsterID));
    }

    [Fact]
    public void Forest_records_on_an_empty_profile()
    {
        var stages = new Dictionary<int, StageObject>();

        StageManager.initListMap1(stages);

        Assert.Equal(Enumerable.Range(101, 21), stages.Keys.Order());
        // The number in the name is the id less 100, so 105 is "Forest Stage 5". 104 has a name of
        // its own but still uses up its number.
        for (int id = 101; id <= 120; id++)
            Assert.Equal(id == 104 ? "Angry Orcs" : "Forest Stage " + (id - 100), stages[id].name);
        Assert.Equal((StageManager.STAGE_TYPE_TIMER, 300), (stages[112].type, stages[112].value));
        Assert.Equal((StageManager.STAGE_TYPE_TIMER, 240), (stages[108].type, stages[108].value));
        var boss = stages[121];
        // The boss record names 201 as its next stage, which joins the forest map to the dry one.
        Assert.Equal(("Forest BOSS", 1000, 1000, 201, StageManager.STAGE_TYPE_BOSS, 0, false),
            (boss.name, boss.bonusCoin, boss.bonusXP, boss.id_stagenext, boss.type, boss.value, boss.locked));
        Assert.Equal(new[] { 110, 111, 113, 114, 115, 117, 118, 119 }, stages.Values.Where(s => s.locked).Select(s => s.id).Order());
        Assert.Equal((60, 90, 100), (stages[105].bonusXP, stages[108].bonusXP, stages[109].bonusXP));
        Assert.Equal((StageManager.STAGE_TYPE_NORMAL, 180, 103), (stages[102].type, stages[102].value, stages[102].id_stagenext));
    }

    [Fact]
    public void Forest_records_twice_add_nothing_but_fix_the_timer_values_again()
    {
        var stages = new Dictionary<int, StageObject>();
        StageManager.initListMap1(stages);
        // Two timer values and one name are changed, to tell what a second run overwrites from
        // what it leaves alone.
        stages[108].value = 5;
        stages[112].value = 5;
        stages[101].name = "kept";

        StageManager.initListMap1(stages);

        Assert.Equal(21, stages.Count);
        Assert.Equal((240, 300, "kept"), (stages[108].value, stages[112].value, stages[101].name));
    }

    [Fact]
    public void Names_count_only_the_records_added()
    {
        // With 201 already present, 202 is the first record added and gets number 1, and 220 gets
        // 19. On an empty profile 220 gets 20.
        var stages = new Dictionary<int, StageObject> { [201] = new StageObject(201, true, "mine", 2, 0, 0, 202) };

        StageManager.initListMap2(stages);

        Assert.Equal("mine", stages[201].name);
        Assert.Equal("Dry Stage 1", stages[202].name);
        Assert.Equal("Dry Stage 19", stages[220].name);
    }

    [Fact]
    public void Dry_records_on_an_empty_profile()
    {
        var stages = new Dictionary<int, StageObject>();

        StageManager.initListMap2(stages);

        Assert.Equal(Enumerable.Range(201, 21), stages.Keys.Order());
        Assert.Equal(("Angry Golems", 105, StageManager.STAGE_TYPE_ANGRY, 150),
            (stages[204].name, stages[204].id_stagenext, stages[204].type, stages[204].value));
        Assert.Equal((StageManager.STAGE_TYPE_TIMER, 240, true), (stages[212].type, stages[212].value, stages[212].locked));
        // The last stage names itself as the next one, so following the links goes no further.
        Assert.Equal(("Dry BOSS", 221, false), (stages[221].name, stages[221].id_stagenext, stages[221].locked));
        Assert.Equal(Enumerable.Range(209, 12), stages.Values.Where(s => s.locked).Select(s => s.id).Order());
        Assert.Equal("Dry Stage 20", stages[220].name);
    }
}
