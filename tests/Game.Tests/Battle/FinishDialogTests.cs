/*
 * Tests what the finish dialog shows, pays and stores, using the real gameplay screen and not a
 * bare dialog. The constructor brings the game to that screen and opens the dialog; each test then
 * adjusts the profile or the level bar, calls setValues with the battle's outcome, and reads the
 * widgets. The continue tests go on to click through and check the settings and the next screen.
 * The profile has to be set up before setValues, because the texts and rewards are worked out in
 * that call.
 */
using Wallward.Engine;
using Wallward.Game;

namespace Wallward.Game.Tests.Battle;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

public class FinishDialogTests : IDisposable
{
    private readonly ScreenWorld game = new();
    private readonly GameManager_End battle;
    private readonly DialogFinish dialog;
    private readonly PlayerObject player;

    /// <summary>
    /// The order matters: the game must be running before the screen is loaded, and one frame
    /// passes before the battle and its dialog are looked up.
    /// </summary>
    public FinishDialogTests()
    {
        game.Start();
        game.Run(0.6f);
        Screens.LoadNow(ScreenNames.Gameplay);
        game.Frame();
        battle = SceneObject.FindObjectOfType<GameManager_End>();
        dialog = battle.dialogFinish.GetComponent<DialogFinish>();
        player = PlayerManager.instane.player;
        battle.dialogFinish.SetActive(true);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A lit star is white; the battle's own finish test shows an unlit one as black.
    /// </summary>
    private bool Earned(UiImage star) => star.color == Color.white;

    /// <summary>
    /// Endless stages are numbered from 1000, so 1006 reads as stage 7, while 103 reads as stage 3
    /// of the forest map and has no best line. Matching the record is enough for a new best: 1008
    /// is stage 9 against a best of 9. A null best line means the line is hidden, as on an endless
    /// victory, where the best stage moves into the tips.
    /// </summary>
    [Theory]
    [InlineData(false, 1006, 9, "Stage 7", "The wall has fallen at stage 7", "Best stage: 9")]
    [InlineData(false, 1008, 9, "Stage 9", "The wall has fallen at stage 9", "New Best!")]
    [InlineData(false, 1000, 0, "Stage 1", "The wall has fallen at stage 1", "New Best!")]
    [InlineData(true, 1000, 4, "Stage 1", "Best stage: 4", null)]
    [InlineData(false, 103, 9, "Forest Stage 3", "The wall has fallen at stage 3", null)]
    [InlineData(true, 103, 9, "Forest Stage 3", "Victory!", null)]
    public void A_fallen_wall_says_so_with_its_stage_and_new_best_is_only_the_best_stage_line(bool victory, int stage, int best, string title,
        string tips, string bestLine)
    {
        player.bestStage = best;
        dialog.setValues(victory, 3, stage, 10, BattleHud.Level().bar);
        Assert.Equal(title, dialog.textTitle.text);
        Assert.Equal(tips, dialog.textTitleTips.text);
        Assert.Equal(bestLine != null, dialog.textBest.sceneObject.activeSelf);
        if (bestLine != null) Assert.Equal(bestLine, dialog.textBest.text);
        Assert.Equal(victory, dialog.star1.sceneObject.activeSelf);
    }

    /// <summary>
    /// The star count passed in is ignored on a defeat: three stars with a fallen wall light none.
    /// </summary>
    [Theory]
    [InlineData(true, 2, new[] { true, true, false })]
    [InlineData(true, 3, new[] { true, true, true })]
    [InlineData(true, 0, new[] { false, false, false })]
    [InlineData(false, 3, new[] { false, false, false })]
    public void Stars_light_up_only_on_a_victory(bool victory, int stars, bool[] lit)
    {
        dialog.setValues(victory, stars, 1003, 5, BattleHud.Level().bar);
        Assert.Equal(lit, new[] { Earned(dialog.star1), Earned(dialog.star2), Earned(dialog.star3) });
    }

    /// <summary>
    /// Only whole hundreds count: 250 kills pay 2 gems and 99 pay none. With nothing earned the
    /// profile is not written, which the last column checks.
    /// </summary>
    [Theory]
    [InlineData(250, "2", true)]
    [InlineData(100, "1", true)]
    [InlineData(99, "0", false)]
    public void Kills_pay_a_gem_per_hundred_and_save_the_profile(int kills, string gems, bool saved)
    {
        var file = DataFolder.File(Common.dataFileName);
        // Any file left from starting the game would hide whether setValues saved, so it is
        // removed first.
        if (File.Exists(file)) File.Delete(file);
        dialog.setValues(false, 0, 1002, kills, BattleHud.Level().bar);
        Assert.Equal(kills.ToString(), dialog.killEnemys.text);
        Assert.Equal(gems, dialog.bonusCoin.text);
        Assert.Equal(saved, File.Exists(file));
    }

    [Fact]
    public void The_level_shows_the_player_level_and_a_copy_of_the_battle_level_bar()
    {
        player.level_player = 2;
        // The battle's bar is filled before it is handed over, as the dialog takes over its
        // maximum and value during setValues.
        BattleHud.Level().bar.maxValue = 900;
        BattleHud.Level().bar.value = 120;
        dialog.setValues(false, 0, 1002, 5, BattleHud.Level().bar);
        Assert.Equal("Level 2", dialog.levelTitle.text);
        Assert.Equal(900, dialog.levelBar.maxValue);
        Assert.Equal(120, dialog.levelBar.value);
        Assert.Equal("120/900", dialog.levelBarStatus.text);
    }

    [Fact]
    public void Continue_after_a_victory_stores_the_next_stage_and_leaves()
    {
        // The next stage comes from the profile's link and not from adding one to the current
        // number.
        player.stages[1004].id_stagenext = 1005;
        dialog.setValues(true, 3, 1004, 5, BattleHud.Level().bar);
        dialog.onContinueClick();
        game.Frame();
        // The name of the scene to load doubles as the settings key that holds the next stage's
        // id, so the screen being opened can find it under its own name.
        Assert.Equal(1005, Settings.GetInt(dialog.nameSceneToLoad));
        Assert.Equal(dialog.nameSceneToLoad, Settings.GetString(Common.Pre_PreviousScene));
        Assert.Equal(ScreenNames.End_SelectWeapone, Screens.CurrentName);
    }

    [Fact]
    public void Continue_after_a_defeat_leaves_without_writing_the_settings()
    {
        dialog.setValues(false, 3, 1004, 5, BattleHud.Level().bar);
        dialog.onContinueClick();
        game.Frame();
        // A defeat moves on to the same screen, but neither key may appear, or that screen would
        // be told of a next stage that was not won.
        Assert.False(Settings.HasKey(dialog.nameSceneToLoad));
        Assert.False(Settings.HasKey(Common.Pre_PreviousScene));
        Assert.Equal(ScreenNames.End_SelectWeapone, Screens.CurrentName);
    }
}
