/*
 * Starts a battle under the autoplayer and checks how it deals with pop-ups: level-up offers, the
 * box game, the rating dialog and confirmations. The constructor starts the battle with seed 11;
 * each test then shows a dialog itself, lets game time pass with game.Run and reads the outcome
 * from the player's tracks, the autoplayer's action counts and the time scale. The browser opener
 * is a static hook that the constructor swaps for a recorder, so Dispose must put it back.
 */
using Wallward.Engine;
using Wallward.Game.Tests.Soak;

namespace Wallward.Game.Tests.Dev;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

/// <summary>The autoplayer's answers to the level-up dialog, the rating dialog and confirmations.</summary>
public sealed class AutoPlayerDialogTests : IDisposable
{
    private readonly AutoplayWorld game = new();
    private readonly List<string> opened = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the opener from before the
    /// swap.
    /// </summary>
    private readonly Func<string, bool> realOpener = BrowserLink.Opener;

    public AutoPlayerDialogTests()
    {
        // Returning true reports the address as opened, so the caller carries on as after a
        // success while the list keeps what was asked for.
        BrowserLink.Opener = a => { opened.Add(a); return true; };
        // The first battles' tutorial panels stop the game on their own; these tests watch the pop-ups alone.
        Settings.SetInt("Tutorial", 1);
        game.StartBattle(seed: 11);
    }

    public void Dispose()
    {
        // The time scale is static too: a test that fails while a dialog has slowed the game would
        // otherwise pass that speed on to the next test.
        BrowserLink.Opener = realOpener;
        GameTime.timeScale = 1f;
        game.Dispose();
    }

    /// <summary>
    /// With these levels no track is left to raise, and the dialog turns to the box game instead of
    /// showing offers.
    /// </summary>
    private static void MaxEveryTrack(PlayerObject p)
    {
        (p.LV_Coin_Start, p.LV_Wall_Regen, p.LV_Wall_Health, p.LV_Monster_Coin, p.LV_Weapon_Ammo) = (40, 10, 5, 10, 5);
        (p.LV_Player_XP, p.LV_Skill_Start, p.LV_Skill_Value, p.LV_Skill_Livetime) = (20, 10, 15, 10);
    }

    /// <summary>
    /// Lets a test see that one level was gained without knowing which offers the dialog drew.
    /// </summary>
    private static int TrackSum(PlayerObject p) =>
        p.LV_Coin_Start + p.LV_Wall_Regen + p.LV_Wall_Health + p.LV_Monster_Coin + p.LV_Weapon_Ammo +
        p.LV_Player_XP + p.LV_Skill_Start + p.LV_Skill_Value + p.LV_Skill_Livetime;

    [Fact]
    public void It_picks_an_offer_by_tapping_its_slot_and_the_battle_runs_on()
    {
        var battle = GameManager_End.instane;
        var player = PlayerManager.instane.player;
        var before = TrackSum(player);
        battle.dialogLevelUp.SetActive(true);
        game.Run(5f);
        Assert.False(battle.dialogLevelUp.activeSelf);
        Assert.Equal(before + 1, TrackSum(player));
        Assert.Equal(1, game.Player.Count(AutoplayAction.LevelUpAnswered));
        Assert.Equal(1f, GameTime.timeScale);
    }

    /// <summary>
    /// A track's position here must equal the Id of its offer, because the test compares the two
    /// numbers directly: 2 is LV_Weapon_Ammo, 8 is LV_Wall_Health. PayOrder uses the same numbers,
    /// so a changed order here has to be carried over there.
    /// </summary>
    private static int[] Tracks(PlayerObject p) =>
        new[] { p.LV_Wall_Regen, p.LV_Monster_Coin, p.LV_Weapon_Ammo, p.LV_Player_XP, p.LV_Skill_Start, p.LV_Skill_Value, p.LV_Skill_Livetime, p.LV_Coin_Start, p.LV_Wall_Health };

    // Damage, the wall's health and healing, the skill's gain and length, coins, experience, next battle's coins, mana start.
    private static readonly int[] PayOrder = { 2, 8, 0, 5, 6, 1, 3, 7, 4 };

    [Fact]
    public void Of_the_offers_shown_it_takes_the_one_that_pays_first_in_this_battle_each_time()
    {
        var battle = GameManager_End.instane;
        var player = PlayerManager.instane.player;
        var levelUp = battle.dialogLevelUp.GetComponent<DialogLevelUp>();
        for (var round = 0; round < 4; round++)
        {
            battle.dialogLevelUp.SetActive(true);
            // Steps of 0.05 s, at most 100 of them or 5 s, stop as soon as the offers can be
            // chosen, so that they are read before the autoplayer answers.
            for (var i = 0; i < 100 && !levelUp.IsChoosing; i++) game.Run(0.05f);
            Assert.True(levelUp.IsChoosing, "the dialog offers nothing");
            var shown = levelUp.listLevel.Take(3).Select(o => o.Id).ToArray();
            // The earliest Id in PayOrder that is on show wins: with offers 3, 8 and 1, the
            // leading 2 is absent and 8 comes next, so the wall's health is expected to rise.
            var expected = PayOrder.First(shown.Contains);
            var before = Tracks(player);
            game.Run(5f);

            // Single throws when no track rose by one and also when several did.
            var raised = Enumerable.Range(0, before.Length).Single(i => Tracks(player)[i] == before[i] + 1);
            Assert.Equal(expected, raised);
        }
    }

    [Fact]
    public void It_plays_the_box_game_to_its_payout()
    {
        var battle = GameManager_End.instane;
        MaxEveryTrack(PlayerManager.instane.player);
        var coins = battle.coin;
        battle.dialogLevelUp.SetActive(true);
        // The shuffle runs at a tenth of the speed: some seconds of real time.
        game.Run(20f);
        Assert.False(battle.dialogLevelUp.activeSelf);
        Assert.True(battle.dialogLevelUp.GetComponent<DialogLevelUp>().isOpenBox);
        Assert.True(battle.coin - coins >= 1500);
        Assert.Contains(Log.RecentLines(), l => l.Contains("autoplay: level-up box game: picked the box"));
        Assert.Equal(1, game.Player.Count(AutoplayAction.LevelUpAnswered));
        Assert.Equal(1f, GameTime.timeScale);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    public void It_answers_the_rating_dialog_without_ever_reaching_the_browser(int seed)
    {
        // The constructor has already seeded the battle with 11; seeding again here is what makes
        // the four cases draw differently.
        GameRandom.Seed(seed);
        Settings.SetString(Sevice.StoreLinkKey, "https://wallward.test/store");
        var rate = DialogRate.ShowDialogRating();
        game.Run(12f);
        Assert.True(rate.sceneObject == null);
        Assert.Empty(opened);
        Assert.Equal(0, Settings.GetInt(DialogRate.RatedKey));
        Assert.Equal(1f, GameTime.timeScale);
        Assert.InRange(game.Player.Count(AutoplayAction.DialogAnswered), 1, 3);
    }

    [Fact]
    public void It_answers_confirmations_and_never_quits_from_the_exit_question()
    {
        var alert = DialogConfirm.showAlert("Not enough coins", "Kill more enemies.", true, null);
        game.Run(3f);
        Assert.True(alert.sceneObject == null);
        // Asked three times, since a single harmless answer could come from chance.
        for (var i = 0; i < 3; i++)
        {
            var exit = DialogConfirm.show(ExitApp.Title, ExitApp.Message, false, null);
            game.Run(3f);
            Assert.True(exit.sceneObject == null);
        }
        Assert.False(AppQuit.WasRequested);
        // One alert and three exit questions, each answered exactly once.
        Assert.Equal(4, game.Player.Count(AutoplayAction.DialogAnswered));
    }

    [Fact]
    public void It_keeps_firing_while_the_level_up_only_celebrates()
    {
        var battle = GameManager_End.instane;
        game.Run(0.5f);
        // A living enemy at x = 2 gives the autoplayer something to fire at; the 0.6 s run below
        // ends while the dialog is still celebrating.
        var template = MonsterManager.instane.getTemplate(MonsterManager.ID_M1_OrcWarrior);
        SceneObject.Instantiate(template, new System.Numerics.Vector3(2f, 0f, 0f));
        battle.dialogLevelUp.SetActive(true);
        game.Run(0.6f);
        Assert.True(Input.pointerHeld);
    }
}
