/*
 * Tests how a battle ends and how it is paused, by driving GameManager_End through a
 * BattleFixture. An ending may come from damage to the wall, a boss or bomb car health report, a
 * timer, or a direct call to showDialogFinish. The tests that look at both moments expect
 * isEndGame at once and the finish dialog about two seconds of game time later, so they step the
 * clock to either side of that delay. Pausing goes through the Escape key, showDialogPause or the
 * static focus hook. A stage's kind has to be in the profile before the battle starts, which
 * PlayStageOfKind takes care of.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Battle;

/// <summary>
/// Each test gets a fresh fixture, since xUnit builds a new instance of the class per test and
/// disposes it afterwards.
/// </summary>
public sealed class FinishAndPauseTests : IDisposable
{
    private readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Rewrites stage 1000, the one the battle opens with, before StartBattle so that the start
    /// already sees the new kind. The value matters to the timer test, where 8 becomes both the
    /// bar's maximum and the seconds counted down.
    /// </summary>
    private void PlayStageOfKind(int type, int value = 180)
    {
        var stage = f.Player.stages[1000];
        stage.type = type;
        stage.value = value;
        f.StartBattle();
    }

    [Fact]
    public void A_fallen_wall_freezes_the_enemies_and_shows_the_finish_dialog_two_seconds_later_and_saves()
    {
        f.StartBattle();
        var enemy = new SceneObject("Walker") { tag = "Monster" };
        var body = enemy.AddComponent<Monster>();
        enemy.AddComponent<CommonMonster>();
        // Carries the enemy tag but no Monster component, so freezing the enemies has to cope with
        // a tagged object that has no body to stop.
        var broken = new SceneObject("Broken") { tag = "Monster" };
        // With the old file gone, the 777 coins read back below can come from nothing but a save
        // made after this point.
        File.Delete(f.folder.File(Common.dataFileName));
        f.Player.coin = 777;

        f.wall.attackWall(1e6f);
        Assert.True(f.manager.isEndGame);
        Assert.False(body.canMove);
        Assert.False(f.dialogFinish.activeSelf);

        // 1.9 seconds and then 0.2 more bracket the two second delay: still hidden at 1.9, open by
        // 2.1.
        f.Run(1.9f);
        Assert.False(f.dialogFinish.activeSelf);
        f.Run(0.2f);
        Assert.True(f.dialogFinish.activeSelf);
        using (var file = File.OpenRead(f.folder.File(Common.dataFileName)))
            Assert.Equal(777, ProfileSerializer.Deserialize(file).coin);
        Assert.False(broken.isDestroyed);
    }

    [Fact]
    public void After_the_finish_has_begun_no_enemy_is_created_and_a_late_kill_opens_no_stage()
    {
        f.StartBattle();
        var m = f.manager;
        m.showDialogFinish(false);
        m.CreateMonster(MonsterManager.instane.monsterObjects[1], 5f, 0f);
        // Long enough for the stage's own schedule to come due, so neither the direct request
        // above nor the schedule may add an enemy.
        f.Run(40f);
        Assert.Empty(f.Enemies());

        // One kill short of the total, so the next reported kill would complete the stage if the
        // battle were still running.
        m.kill_enemy = m.totalMonsters - 1;
        m.aEmenyKilled(MonsterManager.instane.getMonster(1));
        Assert.Equal(1000, m.stageSelected);
        Assert.True(m.isEndGame);
        Assert.Equal(1, f.Player.bestStage);
    }

    [Fact]
    public void The_finish_dialog_gets_the_stage_the_kills_and_the_stars_of_the_wall()
    {
        PlayStageOfKind(StageManager.STAGE_TYPE_BOSS);
        var m = f.manager;
        m.kill_enemy_total = 12;
        // Losing 30% of the wall's full health leaves 70%, which earns two stars: white, white,
        // black in the check below.
        f.wall.attackWall(f.wall.health * 0.3f);
        // The first report sets up the boss bar and the zero after it wins the stage, which starts
        // the wait for the dialog.
        m.setBossHeathStatus(100);
        m.setBossHeathStatus(0);
        f.Run(2.1f);
        Assert.Equal("Stage 1", f.finish.textTitle.text);
        Assert.Equal("12", f.finish.killEnemys.text);
        Assert.True(f.finish.isVictory);
        Assert.Equal(new[] { Color.white, Color.white, Color.black }, new[] { f.finish.star1.color, f.finish.star2.color, f.finish.star3.color });
    }

    [Fact]
    public void A_second_finish_while_the_first_runs_does_nothing()
    {
        f.StartBattle();
        f.manager.showDialogFinish(false);
        // The dialog is due 2 seconds after the first call. At 1 + 1.1 = 2.1 seconds it must be
        // open; had the second call restarted the wait, only 1.1 seconds would have passed and it
        // would still be hidden.
        f.Run(1f);
        f.manager.showDialogFinish(true);
        f.Run(1.1f);
        Assert.True(f.dialogFinish.activeSelf);
    }

    [Fact]
    public void On_a_boss_stage_the_first_report_sets_the_bar_and_zero_wins_over_a_pending_defeat()
    {
        PlayStageOfKind(StageManager.STAGE_TYPE_BOSS);
        Assert.False(f.stageBar.sceneObject.activeSelf);
        Assert.Equal(Color.red, f.stageBarColor.color);

        f.manager.setBossHeathStatus(18000);
        Assert.True(f.stageBar.sceneObject.activeSelf);
        Assert.Equal("Boss", f.stageName.text);
        Assert.Equal(18000, f.stageBar.maxValue);
        // A later report moves the value alone. The maximum stays at the 18000 of the first
        // report, so the bar shows the share of health left.
        f.manager.setBossHeathStatus(9000);
        Assert.Equal(18000, f.stageBar.maxValue);
        Assert.Equal(9000, f.stageBar.value);

        // Starts a defeat and lets one of its two seconds pass, so the victory arrives while the
        // defeat's dialog is still pending.
        f.wall.attackWall(1e6f);
        f.Run(1f);
        f.manager.setBossHeathStatus(0);
        // A repeated report at or below zero must be harmless, as a dead boss may be hit again.
        f.manager.setBossHeathStatus(-50);
        Assert.True(f.manager.isEndGame);
        // The defeat is called off: the dialog comes 2 seconds after the victory, once.
        f.Run(1.5f);
        // 2.5 seconds after the defeat but 1.5 after the victory: a dialog already open here would
        // mean the defeat's wait had survived. The next 0.6 seconds bring it to 2.1 after the
        // victory.
        Assert.False(f.dialogFinish.activeSelf);
        f.Run(0.6f);
        Assert.True(f.dialogFinish.activeSelf);
    }

    [Fact]
    public void Health_reports_of_another_stage_kind_are_ignored()
    {
        f.StartBattle();
        // Stage 1000 keeps its own kind here, so a zero that would win a boss or bomb car stage
        // must neither end the battle nor rename the bar.
        f.manager.setBombCarHeathStatus(0);
        f.manager.setBossHeathStatus(0);
        Assert.False(f.manager.isEndGame);
        Assert.NotEqual("Boss", f.stageName.text);
    }

    [Fact]
    public void A_bomb_car_stage_shows_the_car_health_and_wins_at_zero()
    {
        PlayStageOfKind(StageManager.STAGE_TYPE_BOMBCAR);
        f.manager.setBombCarHeathStatus(10000);
        Assert.Equal("Bomb Vehicles", f.stageName.text);
        f.manager.setBombCarHeathStatus(0);
        Assert.True(f.manager.isEndGame);
    }

    [Fact]
    public void A_timer_stage_counts_down_from_the_fifth_second_and_wins_at_zero_with_the_wall_standing()
    {
        PlayStageOfKind(StageManager.STAGE_TYPE_TIMER, value: 8);
        Assert.Equal(8, f.stageBar.maxValue);
        Assert.Equal(Color.yellow, f.stageBarColor.color);
        Assert.False(f.stageBar.transform.GetChild(2).sceneObject.activeSelf);

        // The label turns into a countdown around the fifth second, so 6 seconds is enough to
        // catch its first text, which still shows the full value.
        f.RunUntil(() => f.stageName.text.EndsWith(" seconds"), 6f);
        Assert.Equal("8 seconds", f.stageName.text);
        f.Run(1f);
        Assert.Equal("7 seconds", f.stageName.text);
        // About seven seconds remain, so the limit of 10 leaves some slack; the wall is untouched
        // and the end therefore counts as reached with it standing.
        f.RunUntil(() => f.manager.isEndGame, 10f);
        Assert.Equal("0 seconds", f.stageName.text);
        f.Run(2.1f);
        Assert.True(f.dialogFinish.activeSelf);
    }

    [Fact]
    public void A_plain_stage_after_a_timer_stage_gets_the_bar_look_of_the_layout_back()
    {
        f.Player.stages[1001].type = StageManager.STAGE_TYPE_TIMER;
        f.StartBattle();
        // Later stages are entered by setting stageSelected and calling StartGame, which avoids
        // playing each one to its end. Both calls use the same HUD widgets, so what the timer
        // stage changed is still there when stage 1002 starts.
        f.manager.stageSelected = 1001;
        f.manager.StartGame();
        f.manager.stageSelected = 1002;
        f.manager.StartGame();
        Assert.Equal(Color.green, f.stageBarColor.color);
        // The timer stage hides this child of the bar and recolours the fill, so the plain stage
        // has to restore both.
        Assert.True(f.stageBar.transform.GetChild(2).sceneObject.activeSelf);
    }

    [Fact]
    public void Escape_toggles_the_pause_dialog_and_closing_it_resumes_with_sound()
    {
        f.StartBattle();
        Input.FeedKeyDown(Key.Escape);
        f.Step();
        // The key is let go so that the feed further down is a new press.
        Input.FeedKeyUp(Key.Escape);
        Assert.True(f.dialogPause.activeSelf);

        // What the dialog does when it opens.
        SoundMixer.MuteAll();
        // Mute, time scale and volume are put in their paused state by hand, so the second Escape
        // has three separate things to undo.
        GameTime.timeScale = 0f;
        SoundMixer.volume = 0.3f;
        Input.FeedKeyDown(Key.Escape);
        f.Step();
        Input.FeedKeyUp(Key.Escape);
        Assert.False(f.dialogPause.activeSelf);
        Assert.Equal(1f, GameTime.timeScale);
        Assert.Equal(1f, SoundMixer.volume);
        Assert.All(SoundMixer.Sources, s => Assert.False(s.mute));
    }

    [Fact]
    public void Escape_pressed_twice_at_once_leaves_the_game_running()
    {
        f.StartBattle();
        // With the real component the freeze lands a moment after the dialog opens. Closing it one
        // frame later must cancel that pending freeze, and the half second run below is long
        // enough for a leftover one to show.
        f.dialogPause.AddComponent<DialogPause>();
        Input.FeedKeyDown(Key.Escape);
        f.Step();
        Input.FeedKeyUp(Key.Escape);
        Assert.True(f.dialogPause.activeSelf);
        Input.FeedKeyDown(Key.Escape);
        f.Step();
        Input.FeedKeyUp(Key.Escape);
        f.Run(0.5f);
        Assert.False(f.dialogPause.activeSelf);
        Assert.Equal(1f, GameTime.timeScale);
        Assert.All(SoundMixer.Sources, s => Assert.False(s.mute));
    }

    [Fact]
    public void The_pause_dialog_stays_shut_while_the_finish_dialog_is_up()
    {
        f.StartBattle();
        // Opened directly, without ending the battle, so it is the visible dialog that keeps the
        // pause dialog shut.
        f.dialogFinish.SetActive(true);
        f.manager.showDialogPause();
        Assert.False(f.dialogPause.activeSelf);
    }

    [Fact]
    public void Losing_focus_saves_and_pauses_and_regaining_it_does_nothing_more()
    {
        f.StartBattle();
        File.Delete(f.folder.File(Common.dataFileName));
        // The argument is true when focus is lost and false when it returns; the false call comes
        // first, while nothing is paused, and must open no dialog.
        GameManager_End.OnApplicationPause(false);
        Assert.False(f.dialogPause.activeSelf);
        GameManager_End.OnApplicationPause(true);
        Assert.True(f.dialogPause.activeSelf);
        Assert.True(File.Exists(f.folder.File(Common.dataFileName)));
    }

    [Fact]
    public void The_focus_hook_without_a_battle_does_nothing()
    {
        // The same battle as above, but no longer the one the hook reaches: no pause, no save, no error.
        f.StartBattle();
        File.Delete(f.folder.File(Common.dataFileName));
        Log.ResetCounters();
        // The static hook looks the battle up among the world's services. Removing that entry
        // leaves the battle alive but out of the hook's reach, so any pause or save seen below
        // would have come by another way.
        World.Current.Services.Clear<GameManager_End>();
        GameManager_End.OnApplicationPause(true);
        Assert.False(f.dialogPause.activeSelf);
        Assert.Equal(1f, GameTime.timeScale);
        Assert.False(File.Exists(f.folder.File(Common.dataFileName)));
        Assert.Equal(0, Log.ErrorCount);
    }
}
