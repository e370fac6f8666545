/*
 * Plays the shell game that the level-up dialog offers when no bonus track is left to raise, and
 * checks the rule that raises those tracks at the start. The constructor loads a battle and fills
 * the tracks, so opening the dialog leads to the boxes. Tests then run frames until a tap is
 * awaited, click a box and compare the purse before and after. Boxes change places during the
 * shuffle, so ButtonAt and PlaceOf are only meaningful for the moment they are called.
 */
using Wallward.Engine;
using Wallward.Game;

namespace Wallward.Game.Tests.Battle;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

public sealed class BoxGameTests : IDisposable
{
    private readonly ScreenWorld game = new();
    private readonly GameManager_End battle;
    private readonly DialogLevelUp dialog;

    public BoxGameTests()
    {
        game.Start();
        game.Run(0.6f);
        Screens.LoadNow(ScreenNames.Gameplay);
        game.Frame();
        battle = GameManager_End.instane;
        dialog = battle.dialogLevelUp.GetComponent<DialogLevelUp>();
        // These levels are the maxima of the tracks. With nothing left to offer, the dialog turns
        // to the boxes.
        var p = PlayerManager.instane.player;
        (p.LV_Coin_Start, p.LV_Wall_Regen, p.LV_Wall_Health, p.LV_Monster_Coin, p.LV_Weapon_Ammo) = (40, 10, 5, 10, 5);
        (p.LV_Player_XP, p.LV_Skill_Start, p.LV_Skill_Value, p.LV_Skill_Livetime) = (20, 10, 15, 10);
        // Without enemies no kill can add coins or open another dialog during the game.
        foreach (var e in SceneObject.FindAllWithTag("Monster")) SceneObject.Destroy(e);
    }

    public void Dispose()
    {
        // The dialog sets the shared time scale to 0 or a tenth, and a test may end while it is
        // open.
        GameTime.timeScale = 1f;
        game.Dispose();
    }

    /// <summary>Opens the dialog and runs until the shuffle is over and a tap is awaited.</summary>
    private void PlayUntilATapIsAwaited()
    {
        battle.dialogLevelUp.SetActive(true);
        // The cap of 2000 frames keeps a shuffle that never ends from hanging the run; the
        // assertion after it then fails.
        for (var i = 0; i < 2000 && !dialog.IsWaitingForBox; i++) game.Frame();
        Assert.True(dialog.IsWaitingForBox);
    }

    private UiButton ButtonAt(int place) => dialog.boxs[place].img.GetComponent<UiButton>();

    /// <summary>
    /// Gives the first place with that type, which for the six normal boxes is only one of several,
    /// or -1 when there is none.
    /// </summary>
    private int PlaceOf(int type) => Array.FindIndex(dialog.boxs, b => b.type == type);

    [Fact]
    public void With_every_track_at_its_maximum_the_boxes_replace_the_offers_and_the_shuffle_runs_at_a_tenth()
    {
        battle.dialogLevelUp.SetActive(true);
        game.Run(1.6f);
        Assert.True(dialog.IsBonusShown);
        Assert.False(dialog.slot1.activeSelf);
        game.Run(0.5f);
        Assert.Equal(DialogLevelUp.BoxGameTimeScale, GameTime.timeScale);
        PlayUntilATapIsAwaited();
        Assert.Equal(0f, GameTime.timeScale);
        Assert.All(dialog.boxs, b => Assert.Equal(dialog.boxClose, b.img.sprite));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void One_rich_and_one_super_rich_box_on_distinct_places_and_each_entry_is_the_box_shown_at_its_place(int seed)
    {
        // Seeded before the dialog opens, so the draw and the swaps follow from this seed.
        GameRandom.Seed(seed);
        var images = dialog.boxs.Select(b => b.img).ToHashSet();
        PlayUntilATapIsAwaited();
        var (rich, superRich) = dialog.Draw;
        Assert.NotEqual(rich, superRich);
        Assert.Equal(1, dialog.boxs.Count(b => b.type == DialogLevelUp.Box.TYPE_RICK));
        Assert.Equal(1, dialog.boxs.Count(b => b.type == DialogLevelUp.Box.TYPE_SRICK));
        Assert.Equal(6, dialog.boxs.Count(b => b.type == DialogLevelUp.Box.TYPE_NORMAL));
        // Comparing the sets shows that the swaps only moved the pictures: none was lost or used
        // twice.
        Assert.Equal(images, dialog.boxs.Select(b => b.img).ToHashSet());
        for (var p = 0; p < DialogLevelUp.BoxCount; p++)
            Assert.Equal(dialog.placePositions[p], dialog.boxs[p].img.GetComponent<UiRect>().anchoredPosition);
    }

    [Fact]
    public void Twenty_swaps_each_with_the_swap_sound_and_only_between_neighbours()
    {
        Assert.Equal(20, DialogLevelUp.SwapPlan.Sum(s => s.count));
        var audio = battle.dialogLevelUp.GetComponent<SoundSource>();
        PlayUntilATapIsAwaited();
        Assert.Equal("switch", audio.clip);
        Assert.Equal(20, audio.playSerial);
        // Halving a place gives its pair: 4 and 5 are both pair 2, so their neighbours must lie in
        // pairs 1 to 3.
        for (var from = 0; from < 8; from++)
            Assert.All(DialogLevelUp.Neighbours[from], to => Assert.InRange(Math.Abs(to / 2 - from / 2), 0, 1));
    }

    /// <summary>
    /// The box pays at the tap and 1000 more follows before the dialog closes, so a normal box
    /// brings 500 + 1000 = 1500. The trailing spaces are part of the expected text.
    /// </summary>
    [Theory]
    [InlineData(DialogLevelUp.Box.TYPE_NORMAL, 500, "+500 ")]
    [InlineData(DialogLevelUp.Box.TYPE_RICK, 1000, "+1000     ")]
    [InlineData(DialogLevelUp.Box.TYPE_SRICK, 2000, "+2000     ")]
    public void A_tapped_box_pays_its_coins_and_1000_more_then_the_dialog_closes(int type, int pays, string text)
    {
        PlayUntilATapIsAwaited();
        var coins = battle.coin;
        var place = PlaceOf(type);
        ButtonAt(place).Click();
        Assert.Equal(DialogLevelUp.BoxGameTimeScale, GameTime.timeScale);
        Assert.Equal(coins + pays, battle.coin);
        var bonus = SceneObject.Find("BonusText");
        Assert.Equal(text, bonus.GetComponentInChildren<UiText>().text);
        Assert.Equal(dialog.boxs[place].img.sprite, type switch { 0 => dialog.boxNormal, 1 => dialog.boxRick, _ => dialog.boxSRick });

        game.Run(3.5f);
        Assert.Equal(coins + pays + 1000, battle.coin);
        Assert.False(battle.dialogLevelUp.activeSelf);
        Assert.Equal(1f, GameTime.timeScale);
        Assert.True(SceneObject.Find("BonusText") == null);
        Assert.True(SoundMixer.Sources.All(s => !s.mute));
    }

    [Fact]
    public void A_second_tap_during_the_payout_pays_nothing_more()
    {
        PlayUntilATapIsAwaited();
        var coins = battle.coin;
        var first = PlaceOf(DialogLevelUp.Box.TYPE_NORMAL);
        ButtonAt(first).Click();
        // Half a second after the first tap the payout is still running, so the clicks on another
        // box and on the same one must both be ignored.
        game.Run(0.5f);
        ButtonAt(PlaceOf(DialogLevelUp.Box.TYPE_SRICK)).Click();
        ButtonAt(first).Click();
        game.Run(3.5f);
        Assert.Equal(coins + 500 + 1000, battle.coin);
    }

    [Fact]
    public void A_tap_during_the_shuffle_is_not_taken_and_a_second_shell_game_accepts_a_tap_again()
    {
        battle.dialogLevelUp.SetActive(true);
        // After 1.6 seconds the boxes are on screen but no tap is awaited yet.
        game.Run(1.6f);
        var coins = battle.coin;
        ButtonAt(0).Click();
        Assert.False(dialog.isOpenBox);

        PlayUntilATapIsAwaited();
        ButtonAt(0).Click();
        game.Run(3.5f);
        Assert.False(battle.dialogLevelUp.activeSelf);
        var afterFirst = battle.coin;
        Assert.True(afterFirst > coins);

        PlayUntilATapIsAwaited();
        // The second game must start from boxes of normal size, whatever the first one did to
        // them.
        Assert.All(dialog.boxs, b => Assert.Equal(ScreenGameplay.BoxSide, b.img.GetComponent<UiRect>().size.X));
        ButtonAt(3).Click();
        game.Run(3.5f);
        Assert.True(battle.coin > afterFirst);
        Assert.False(battle.dialogLevelUp.activeSelf);
    }

    [Fact]
    public void A_copy_of_the_dialog_plays_with_its_own_boxes()
    {
        var copy = SceneObject.Instantiate(battle.dialogLevelUp, battle.dialogLevelUp.transform.parent);
        var other = copy.GetComponent<DialogLevelUp>();
        other.dialog = copy;
        copy.SetActive(true);
        // PlayUntilATapIsAwaited watches the first dialog, so the copy needs its own loop.
        for (var i = 0; i < 2000 && !other.IsWaitingForBox; i++) game.Frame();
        Assert.True(other.IsWaitingForBox);
        Assert.All(other.boxs, b => Assert.Same(copy, b.img.GetComponentInParent<DialogLevelUp>().sceneObject));
        other.boxs[2].img.GetComponent<UiButton>().Click();
        Assert.True(other.isOpenBox);
        Assert.False(dialog.isOpenBox);
    }
}

public sealed class StartBonusTracksTests
{
    public StartBonusTracksTests() => World.Create();

    [Fact]
    public void Each_track_is_raised_to_the_chosen_level_capped_at_its_maximum_and_never_lowered()
    {
        // With level 12, coins stay at 30 because they are already higher, wall health rises from
        // 1 only to its maximum, and experience goes from 0 to 12.
        var p = new PlayerObject { LV_Coin_Start = 30, LV_Wall_Health = 1 };
        StartBonusTracks.Level = 12;
        StartBonusTracks.ApplyTo(p);
        Assert.Equal(30, p.LV_Coin_Start);
        Assert.Equal(LevelUpUnlock.MAX_Wall_Healh, p.LV_Wall_Health);
        Assert.Equal(12, p.LV_Player_XP);
        // Only tracks whose maximum is above 12 can still be offered; the others are full.
        Assert.Equal(new[] { LevelUpUnlock.TypeLV_Coin_Start, LevelUpUnlock.TypeLV_Player_XP, LevelUpUnlock.TypeLV_Skill_Value },
            LevelUpUnlock.getListLevelUpUnlock(p).Select(o => o.Id));

        // 40 reaches the highest maximum, that of the starting coins, so nothing is left to offer.
        StartBonusTracks.Level = 40;
        StartBonusTracks.ApplyTo(p);
        Assert.Empty(LevelUpUnlock.getListLevelUpUnlock(p));
    }
}
