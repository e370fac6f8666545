/*
 * Drives the level-up dialog inside a running gameplay screen and checks its timing, its offers
 * and what a choice changes in the profile and the battle. The constructor starts the game, loads
 * the screen and takes the dialog and the player from it, so each test works on its own battle.
 * Tests that need known offers call OnlyOpen first, then OpenAndWait, which returns once the
 * offers have stopped the clock. A choice is then made with onSlotClick, whose index counts from
 * zero.
 */
using Wallward.Engine;
using Wallward.Game;

namespace Wallward.Game.Tests.Battle;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

public sealed class LevelUpDialogTests : IDisposable
{
    private readonly ScreenWorld game = new();
    private readonly GameManager_End battle;
    private readonly DialogLevelUp dialog;
    private readonly PlayerObject player;

    public LevelUpDialogTests()
    {
        game.Start();
        game.Run(0.6f);
        Screens.LoadNow(ScreenNames.Gameplay);
        game.Frame();
        battle = GameManager_End.instane;
        dialog = battle.dialogLevelUp.GetComponent<DialogLevelUp>();
        player = PlayerManager.instane.player;
        // Stage 1 would keep sending enemies at the wall while the tests wait.
        foreach (var e in SceneObject.FindAllWithTag("Monster")) SceneObject.Destroy(e);
    }

    public void Dispose()
    {
        // The time scale is static and the dialog sets it to 0. Some tests end with the offers
        // still open, so without this reset the stopped clock would outlive them.
        GameTime.timeScale = 1f;
        game.Dispose();
    }

    /// <summary>
    /// Keeps each level it is given, in call order, so a test can check the number of calls as well
    /// as the value.
    /// </summary>
    private sealed class Gauge : Component, ISkillLiveTime
    {
        public readonly List<int> levels = new();
        public void setLiveTime(int lv) => levels.Add(lv);
    }

    /// <summary>Every track at its maximum except the ones named.</summary>
    private void OnlyOpen(params int[] open)
    {
        // A track at its maximum is left out of the offers, so maxing them all first leaves only
        // the tracks lowered below.
        player.LV_Coin_Start = LevelUpUnlock.MAX_Coin_Start;
        player.LV_Wall_Regen = LevelUpUnlock.MAX_Wall_Regen;
        player.LV_Wall_Health = LevelUpUnlock.MAX_Wall_Healh;
        player.LV_Monster_Coin = LevelUpUnlock.MAX_Monster_Coin;
        player.LV_Weapon_Ammo = LevelUpUnlock.MAX_Weapon_Ammo;
        player.LV_Player_XP = LevelUpUnlock.MAX_Player_XP;
        player.LV_Skill_Start = LevelUpUnlock.MAX_Skill_Start;
        player.LV_Skill_Value = LevelUpUnlock.MAX_Skill_Value;
        player.LV_Skill_Livetime = LevelUpUnlock.MAX_Skill_LiveTIme;
        // Each named track gets its own level below the maximum, so a raise by one is easy to
        // tell: wall health goes from 2 to 3, skill time from 3 to 4. An id without a case here
        // stays at its maximum and is not offered.
        foreach (var id in open)
            switch (id)
            {
                case LevelUpUnlock.TypeLV_Wall_Healh: player.LV_Wall_Health = 2; break;
                case LevelUpUnlock.TypeLV_Skill_LiveTIme: player.LV_Skill_Livetime = 3; break;
                case LevelUpUnlock.TypeLV_Wall_Regen: player.LV_Wall_Regen = 4; break;
                case LevelUpUnlock.TypeLV_Coin_Start: player.LV_Coin_Start = 0; break;
            }
    }

    private void OpenAndWait()
    {
        battle.dialogLevelUp.SetActive(true);
        // Long enough for both phases: the panel shows between 1.4 and 1.6 seconds after opening,
        // and the clock has stopped by 2.1.
        game.Run(2.1f);
    }

    private static string Text(SceneObject slot, string child) => slot.transform.FindDeep(child).sceneObject.GetComponent<UiText>().text;

    [Fact]
    public void The_battle_goes_on_during_the_celebration_then_the_offers_stop_it()
    {
        battle.dialogLevelUp.SetActive(true);
        // Opening mutes the other sound sources at once and leaves only the celebration's own
        // source audible.
        Assert.True(SoundMixer.Sources.Where(s => s.sceneObject != dialog.effectLevelU).All(s => s.mute));
        Assert.True(dialog.effectLevelU.GetComponent<SoundSource>().isPlaying);
        game.Run(1.4f);
        Assert.Equal(1f, GameTime.timeScale);
        Assert.False(dialog.panelRoot.activeSelf);
        // Brings the time since opening to 1.6 seconds. The panel is now visible while the clock
        // still runs; the next half second covers the stop.
        game.Run(0.2f);
        Assert.True(dialog.panelRoot.activeSelf);
        Assert.Equal(1f, GameTime.timeScale);
        game.Run(0.5f);
        Assert.Equal(0f, GameTime.timeScale);
        Assert.Equal(3, new[] { dialog.slot1, dialog.slot2, dialog.slot3 }.Count(s => s.activeSelf));

        // A choice has to undo all that opening did: clock, mute, panel and slots. Anything left
        // over would carry into the battle or the next opening.
        dialog.onSlotClick(1);
        Assert.Equal(1f, GameTime.timeScale);
        Assert.False(battle.dialogLevelUp.activeSelf);
        Assert.False(dialog.slot1.activeSelf);
        Assert.False(dialog.panelRoot.activeSelf);
        Assert.True(SoundMixer.Sources.All(s => !s.mute));
    }

    [Fact]
    public void With_two_tracks_left_two_slots_show_their_offer_and_level_and_the_third_stays_hidden()
    {
        OnlyOpen(LevelUpUnlock.TypeLV_Wall_Healh, LevelUpUnlock.TypeLV_Skill_LiveTIme);
        OpenAndWait();
        Assert.True(dialog.slot1.activeSelf);
        Assert.True(dialog.slot2.activeSelf);
        Assert.False(dialog.slot3.activeSelf);
        // The offers are shuffled, so either one may sit in either slot. Sorting by title makes
        // the comparison independent of that order.
        var shown = new[] { dialog.slot1, dialog.slot2 }
            .Select(s => (Text(s, DialogLevelUp.SlotTitle), Text(s, DialogLevelUp.SlotDes), Text(s, DialogLevelUp.SlotStatus)))
            .OrderBy(x => x.Item1).ToArray();
        Assert.Equal(new[]
        {
            ("Skill", "The skill lasts longer", "3 / 10"),
            ("Wall", "The wall gets 10% more health", "2 / 5"),
        }, shown);
        // Index 2 is the hidden third slot. A click on it must choose nothing, so the dialog stays
        // open.
        dialog.onSlotClick(2);
        Assert.True(battle.dialogLevelUp.activeSelf);
    }

    [Fact]
    public void The_castle_health_track_adds_a_tenth_of_the_base_health_to_maximum_and_current_at_once_and_saves()
    {
        // With a single track open, slot 0 must hold it whatever the shuffle does.
        OnlyOpen(LevelUpUnlock.TypeLV_Wall_Healh);
        var wall = Wall.instane;
        // Keeps the wall's own per-frame work from changing its health while the dialog runs, so
        // the differences measured below come from the choice.
        wall.enabled = false;
        Assert.Equal(1000f, wall.wallObject.health);
        // The damage puts the current health below the maximum. Adding 100 to it can then be told
        // apart from refilling it.
        wall.attackWall(300f);
        var (max, current) = (wall.health, wall.curent);
        var file = DataFolder.File(Common.dataFileName);
        // Removing the save file first means that its presence at the end proves a save made after
        // this point.
        if (File.Exists(file)) File.Delete(file);
        OpenAndWait();
        dialog.onSlotClick(0);
        Assert.Equal(max + 100f, wall.health);
        Assert.Equal(current + 100f, wall.curent);
        Assert.Equal(3, player.LV_Wall_Health);
        Assert.True(File.Exists(file));
    }

    [Fact]
    public void The_skill_time_track_hands_the_new_level_to_the_running_gauge_at_once()
    {
        OnlyOpen(LevelUpUnlock.TypeLV_Skill_LiveTIme);
        // A recording gauge in place of the battle's own, so the test sees exactly what the dialog hands over.
        foreach (var c in battle.skillZone.GetComponents<Component>())
            if (c is ISkillLiveTime) SceneObject.Destroy(c);
        // Lets a frame pass after the old gauges are destroyed, before the recording one takes
        // their place.
        game.Frame();
        var gauge = battle.skillZone.AddComponent<Gauge>();
        OpenAndWait();
        dialog.onSlotClick(0);
        // The track was opened at level 3, so one choice must give exactly one call with 4. A
        // second call would make the list longer and fail here.
        Assert.Equal(new[] { 4 }, gauge.levels);
        Assert.Equal(4, player.LV_Skill_Livetime);
    }

    [Fact]
    public void The_wall_regeneration_track_reaches_the_wall_of_this_battle()
    {
        OnlyOpen(LevelUpUnlock.TypeLV_Wall_Regen);
        OpenAndWait();
        dialog.onSlotClick(0);
        // The profile and the wall are checked separately: a raise from 4 to 5 that reached only
        // the profile would not help the battle in progress.
        Assert.Equal(5, player.LV_Wall_Regen);
        Assert.Equal(5, Wall.instane.LV_Wall_Regen);
    }

    [Fact]
    public void A_level_up_of_the_economy_opens_the_dialog_but_not_over_the_skill_tutorial()
    {
        // A gain of the whole threshold is enough for a level whatever experience is already held.
        // It is computed again for the second gain because the player's level has moved by then.
        battle.updateLevelBar(GameManager_End.LevelThreshold(player.level_player));
        Assert.True(battle.dialogLevelUp.activeSelf);
        battle.dialogLevelUp.SetActive(false);

        battle.helper_skill.SetActive(true);
        battle.updateLevelBar(GameManager_End.LevelThreshold(player.level_player));
        Assert.False(battle.dialogLevelUp.activeSelf);
    }

    [Fact]
    public void A_level_up_while_the_dialog_is_open_does_not_open_it_again()
    {
        OpenAndWait();
        // A copy, so that reshuffling the same list in place would still show as a difference.
        var offers = dialog.listLevel.ToArray();
        battle.updateLevelBar(GameManager_End.LevelThreshold(player.level_player));
        game.Run(0.5f);
        Assert.Equal(offers, dialog.listLevel);
        Assert.Equal(0f, GameTime.timeScale);
    }

    [Fact]
    public void Shuffle_keeps_every_offer_and_orders_them_differently_across_openings()
    {
        var orders = new HashSet<string>();
        for (var i = 0; i < 12; i++)
        {
            dialog.listLevel = LevelUpUnlock.getListLevelUpUnlock(player);
            dialog.Shuffle();
            // Comparing sorted ids proves that shuffling neither loses nor repeats an offer,
            // whatever order it produces.
            Assert.Equal(LevelUpUnlock.getListLevelUpUnlock(player).Select(o => o.Id).OrderBy(x => x), dialog.listLevel.Select(o => o.Id).OrderBy(x => x));
            orders.Add(string.Join(",", dialog.listLevel.Select(o => o.Id)));
        }
        // Nine open tracks have 362,880 possible orders, so twelve shuffles rarely repeat. The
        // bound still leaves room for a few repeats.
        Assert.True(orders.Count > 6);
    }

    [Fact]
    public void The_Back_key_opens_no_pause_over_the_offers_so_the_battle_cannot_run_behind_them()
    {
        OpenAndWait();
        game.PressKey(Key.Escape);
        game.Run(0.5f);
        Assert.False(battle.dialogPause.activeSelf);
        Assert.Equal(0f, GameTime.timeScale);
        // Once an offer is taken, the same key opens the pause. This shows that the key works and
        // that only the open offers held it back.
        dialog.onSlotClick(0);
        game.PressKey(Key.Escape);
        Assert.True(battle.dialogPause.activeSelf);
    }
}
