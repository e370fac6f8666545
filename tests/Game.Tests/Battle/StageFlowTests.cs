/*
 * Runs the battle manager through its stages and checks the spawn schedule, the kill counts, the
 * stage record, the intro sign and the effect of a zero time scale. Stage ids start at 1000 for
 * the stage shown as 1, so the shown number is the id minus 999. StartBattle begins at stage 1000;
 * a test that needs another stage writes stageSelected and calls StartGame to load it. The last
 * tests check the formulas for drawing order and monster strength.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Battle;

public sealed class StageFlowTests : IDisposable
{
    private readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void Stage_one_brings_its_49_warriors_and_the_49th_kill_opens_stage_two_with_its_intro_and_a_new_map()
    {
        f.StartBattle();
        var m = f.manager;
        Assert.Equal(1000, m.stageSelected);
        Assert.Equal("Stage 1", f.stageName.text);
        Assert.True(f.stageName.sceneObject.activeSelf);
        Assert.False(f.stageNumberBig.sceneObject.activeSelf);
        Assert.Equal(49, m.totalMonsters);
        var firstWeather = m.weatherEffects;
        Assert.NotNull(firstWeather);

        // The length of the spawn list sets the deadline, with 2 s to spare, so the test follows
        // the schedule if its waits change.
        var schedule = ScheduleTiming.BarLength(m.listSpawmMonster);
        f.RunUntil(() => f.Enemies().Count == 49, schedule + 2f);
        Assert.All(f.Enemies(), e => Assert.Equal(MonsterManager.ID_M1_OrcWarrior, e.id));

        var enemies = f.Enemies();
        // The kills stop one short of 49. The enemies have all appeared by now, so a stage still
        // at 1000 shows that the last kill opens the next stage, not the end of the schedule.
        for (var i = 0; i < 48; i++) enemies[i].Die();
        Assert.Equal(1000, m.stageSelected);
        Assert.Equal(48, m.kill_enemy);

        enemies[48].Die();
        Assert.Equal(1001, m.stageSelected);
        // The two counters part here: kill_enemy starts again at 0 for the new stage, while
        // kill_enemy_total keeps the 49.
        Assert.Equal(0, m.kill_enemy);
        Assert.Equal(49, m.kill_enemy_total);
        Assert.Equal(2, f.Player.bestStage);
        Assert.True(firstWeather.isDestroyed || firstWeather != m.weatherEffects);
        Assert.Contains(f.background.sprite, new[] { "Sprites/bg_map1", "Sprites/bg_map2", "Sprites/bg_map3", "Sprites/bg_map4", "Sprites/bg_map5" });

        var shown = new List<string>();
        // Samples the big sign on each frame for 3.2 s and notes its text when it differs from the
        // last one noted. Frames where the sign is hidden are skipped, so the list holds the typed
        // steps in order. "STAGE " with its trailing space is a step of its own before the number
        // appears.
        for (var t = 0f; t < 3.2f; t += BattleFixture.Frame)
        {
            f.Step();
            var big = f.stageNumberBig;
            if (big.sceneObject.activeSelf && (shown.Count == 0 || shown[^1] != big.text)) shown.Add(big.text);
        }
        Assert.Equal(new[] { "S", "ST", "STA", "STAG", "STAGE ", "STAGE 2" }, shown);
        Assert.Equal("Stage 2", f.stageName.text);
        Assert.True(f.stageName.sceneObject.activeSelf);
        Assert.False(f.stageNumberBig.sceneObject.activeSelf);
    }

    [Fact]
    public void A_new_best_stage_is_saved_once_and_replaying_a_lower_stage_reports_nothing()
    {
        // Stage 1 is below the best of 3, so no record is set. The missing profile file shows that
        // starting the battle saved nothing at all.
        f.Player.bestStage = 3;
        f.StartBattle();
        Assert.Equal(3, f.Player.bestStage);
        Assert.False(File.Exists(f.folder.File(Common.dataFileName)));
        Assert.Null(f.services.BestScore(GPGSIds.leaderboard_top_best_stage));
    }

    [Fact]
    public void The_first_battle_records_stage_one_as_best_and_saves_the_profile()
    {
        // On a new profile stage 1 is itself a record, which triggers both the save and the report
        // to the leaderboard.
        f.StartBattle();
        Assert.Equal(1, f.Player.bestStage);
        Assert.True(File.Exists(f.folder.File(Common.dataFileName)));
        Assert.Equal(1, f.services.BestScore(GPGSIds.leaderboard_top_best_stage));
    }

    [Fact]
    public void After_the_last_stage_record_the_last_stage_repeats()
    {
        f.StartBattle();
        var m = f.manager;
        var last = f.Player.stages.Keys.Max();
        // One past the highest key has no stage entry. StartGame must bring the number back to the
        // last stage, and Assert.Same shows that the very same stage object is played.
        m.stageSelected = last + 1;
        m.StartGame();
        Assert.Equal(last, m.stageSelected);
        Assert.Same(f.Player.stages[last], m.getStagePlaying());
    }

    [Fact]
    public void Stage_1009_always_has_the_wind_map()
    {
        f.StartBattle();
        f.manager.stageSelected = 1009;
        f.manager.StartGame();
        Assert.Equal("Sprites/bg_map2", f.background.sprite);
    }

    [Fact]
    public void Time_scale_zero_freezes_the_schedule_the_stage_bar_and_the_clock()
    {
        f.StartBattle();
        var m = f.manager;
        // Half a second at normal speed comes first, so the clock and the bar are compared in a
        // battle that is already under way.
        f.Run(0.5f);
        GameTime.timeScale = 0f;
        var clock = m.time;
        var bar = f.stageBar.value;
        var enemies = f.Enemies().Count;
        // The frames still run for 30 s; it is the zero scale that must hold everything in place.
        // The same 30 s at scale 1 below then has to move the clock and bring enemies.
        f.Run(30f);
        Assert.Equal(clock, m.time);
        Assert.Equal(bar, f.stageBar.value);
        Assert.Equal(enemies, f.Enemies().Count);

        GameTime.timeScale = 1f;
        f.Run(30f);
        Assert.True(m.time > clock);
        Assert.True(f.Enemies().Count > enemies);
    }

    [Fact]
    public void A_big_attack_entry_raises_the_warning_and_its_wait_still_counts()
    {
        f.StartBattle();
        var m = f.manager;
        // Stops the battle's own routines, so the short list below is the one schedule that spawns
        // enemies. Without this, the count compared with before could rise on its own.
        m.StopAllRoutines();
        var warning = new SceneObject("Warning");
        warning.SetActive(false);
        m.Warning = warning;
        // The waits add up: 2 s for the warning entry, then 1 s before the wolves, so they are due
        // at 3 s. At 2.1 s the warning is up with no new enemy, and at 3.1 s both wolves are
        // there. If the warning's wait were skipped, they would already stand there at 2.1 s.
        m.listSpawmMonster = new List<TimeSpawm>
        {
            new TimeSpawm(true, 2f),
            new TimeSpawm(1f, MonsterManager.ID_M1_Wolf, new[] { new System.Numerics.Vector3(11f, 1f, 0f), new System.Numerics.Vector3(11f, -2f, 0f) }),
        };
        var before = f.Enemies().Count;
        m.StartRoutine(m.runGame());
        f.Run(2.1f);
        Assert.True(warning.activeSelf);
        Assert.Equal(before, f.Enemies().Count);
        f.Run(1f);
        var wolves = f.Enemies().Where(e => e.id == MonsterManager.ID_M1_Wolf).ToList();
        Assert.Equal(2, wolves.Count);
        Assert.Contains(wolves, w => w.transform.position.Y == -2f);
    }

    [Fact]
    public void Enemies_are_sorted_by_height_with_a_small_random_spread()
    {
        GameRandom.Seed(3);
        for (var i = 0; i < 50; i++)
        {
            // The order is the height times -1000 plus a spread of 0 to 9, so -1.25 gives 1250 to
            // 1259 and 2.5 gives -2500 to -2491. A lower enemy therefore gets a higher order.
            // Fifty draws test the limits of the spread.
            var order = GameManager_End.SortingOrderAt(-1.25f);
            Assert.InRange(order, 1250, 1259);
        }
        Assert.InRange(GameManager_End.SortingOrderAt(2.5f), -2500, -2491);
    }

    /// <summary>
    /// The rows fit the stage divided by 10, held between 1 and 2.2: stage 10 gives 1, stage 15
    /// gives 1.5, and from 22 on the factor stays at 2.2. The comparison is made to five decimals.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(10, 1f)]
    [InlineData(11, 1.1f)]
    [InlineData(15, 1.5f)]
    [InlineData(21, 2.1f)]
    [InlineData(22, 2.2f)]
    [InlineData(200, 2.2f)]
    public void Strength_factor_grows_from_stage_11_to_21_and_then_stays(int stage, float factor)
    {
        Assert.Equal(factor, GameManager_End.StrengthFactor(stage), 5);
    }

    [Fact]
    public void The_manager_reports_the_strength_of_the_stage_it_plays()
    {
        f.StartBattle();
        // Writing the id is enough here, with no StartGame, as both methods work from
        // stageSelected. Id 1015 is stage 1015 - 999 = 16, and 16 / 10 gives the factor 1.6.
        f.manager.stageSelected = 1015;
        Assert.Equal(1.6f, f.manager.updateMonster(), 5);
        Assert.Equal(16, f.manager.getCurrentStage());
    }
}
