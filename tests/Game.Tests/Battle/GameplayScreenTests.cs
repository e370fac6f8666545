/*
 * Tests the gameplay screen as it is really built: the references its layout supplies, where
 * buttons and panels stand, and how its dialogs, banner, counters and price tags behave over time.
 * The constructor starts a ScreenWorld and loads the screen, and the tests then advance it with
 * Frame and Run or feed it taps and keys. Several checks depend on the difference between game
 * time, which a pause sets to zero, and real time, on which the dialogs and the banner keep
 * moving. Others compare world positions, where Y grows upwards, with canvas positions, where Y
 * grows downwards.
 */
using System.Numerics;
using System.Reflection;
using Wallward.Engine;
using Wallward.Game;

namespace Wallward.Game.Tests.Battle;

public class GameplayScreenTests : IDisposable
{
    private readonly ScreenWorld game = new();
    private readonly GameManager_End battle;

    /// <summary>
    /// The screen is loaded only once the game has started, and it gets one frame before the battle
    /// is looked up. Dialogs are still hidden at that point, and tests open the one they need.
    /// </summary>
    public GameplayScreenTests()
    {
        game.Start();
        game.Run(0.6f);
        Screens.LoadNow(ScreenNames.Gameplay);
        game.Frame();
        battle = SceneObject.FindObjectOfType<GameManager_End>();
    }

    public void Dispose() => game.Dispose();

    // What the battle screen's layout must supply; the rest the battle makes itself as it runs.
    public static readonly string[] SceneReferences =
    {
        "wall", "background", "gunLevelUpEffectsAtSlot", "coinImage", "gemImage", "dialogPause", "dialogFinish",
        "dialogLevelUp", "skillZone", "Warning", "helper_skill", "helper_weapon", "ItemTowerSelect", "gridTowerSelect",
        "panelBuyTower", "panelUpgrade",
    };

    [Fact]
    public void Every_scene_reference_of_the_battle_manager_is_assigned()
    {
        Assert.NotNull(battle);
        // The fields are read by name through reflection, so renaming a public field of
        // GameManager_End means changing the list above too. Collecting the missing names makes a
        // failure list them all at once.
        var missing = SceneReferences.Where(n => typeof(GameManager_End).GetField(n)!.GetValue(battle) == null).ToArray();
        Assert.Empty(missing);
        // The counters, the level bar and the stage part of the HUD hold their widgets.
        var stage = BattleHud.Stage();
        Assert.All(new object[] { stage.title, stage.bar, stage.fill, stage.intro, BattleHud.Level().bar, BattleHud.Level().text,
            BattleHud.Counter(PurseAmount.Coin).text, BattleHud.Counter(PurseAmount.Gem).text }, Assert.NotNull);
        Assert.NotEqual(battle.tower1Pos, battle.tower2Pos);
        // Tower 1 stands above the world's centre line and tower 2 below it.
        Assert.True(battle.tower1Pos.Y > 0 && battle.tower2Pos.Y < 0);
        // The dialogs carry their components and wait hidden.
        Assert.NotNull(battle.dialogFinish.GetComponent<DialogFinish>());
        Assert.NotNull(battle.dialogPause.GetComponent<DialogPause>());
        Assert.False(battle.dialogFinish.activeSelf || battle.dialogPause.activeSelf || battle.dialogLevelUp.activeSelf);
        Assert.Equal(ScreenNames.End_SelectWeapone, battle.dialogFinish.GetComponent<DialogFinish>().nameSceneToLoad);
        Assert.Equal(ScreenNames.End_SelectWeapone, battle.dialogPause.GetComponent<DialogPause>().nameSceneToLoad);
        // The map lies behind the world.
        Assert.True(battle.background.GetComponentInParent<Canvas>().drawBehindWorld);
        Assert.NotNull(Wall.instane);
        Assert.Same(battle.wall, Wall.instane.sceneObject);
        Assert.NotNull(battle.wall.GetComponent<Wall>().healthBar);
    }

    [Theory]
    [InlineData(ScreenGameplay.ButtonPause)]
    [InlineData(ScreenGameplay.ButtonSkill)]
    [InlineData(ScreenGameplay.ButtonMainWeapon)]
    [InlineData(ScreenGameplay.ButtonTower1)]
    [InlineData(ScreenGameplay.ButtonTower2)]
    public void Battle_buttons_are_found_by_name_are_big_enough_and_stand_where_they_show(string name)
    {
        var button = SceneObject.Find(name);
        Assert.NotNull(button);
        Assert.NotNull(button.GetComponent<UiButton>());
        var rect = button.GetComponent<UiRect>().CanvasRect;
        // The smallest side allowed is 64 canvas units, so that a finger can hit the button.
        Assert.True(rect.width >= 64 && rect.height >= 64, $"{name} is {rect.width} x {rect.height}");
        // Guns read the world position to leave touches on the button alone.
        var world = button.transform.position;
        // The transform's position, projected by the camera, must fall within one unit of the
        // drawn centre. If the two drifted apart, a gun would ignore touches in the wrong place
        // and fire on touches meant for the button.
        var onScreen = Camera.main.WorldToScreenPoint(world);
        Assert.True(Vector2.Distance(onScreen, rect.center) < 1f, $"{name} at {onScreen}, drawn at {rect.center}");
        // A tap on it reaches the button, not the dialogs hidden above it.
        Assert.Same(button.GetComponent<UiButton>(), UiSystem.Current.HitTest(rect.center, out _));
    }

    [Fact]
    public void The_slot_buttons_line_up_on_the_wall_with_the_ammo_bar_by_the_main_weapon()
    {
        // The wall's world position is projected to the screen so that it can be compared with the
        // buttons' canvas centres.
        var wallX = Camera.main.WorldToScreenPoint(battle.wall.transform.position).X;
        var main = SceneObject.Find(ScreenGameplay.ButtonMainWeapon).GetComponent<UiRect>().CanvasRect.center;
        var t1 = SceneObject.Find(ScreenGameplay.ButtonTower1).GetComponent<UiRect>().CanvasRect.center;
        var t2 = SceneObject.Find(ScreenGameplay.ButtonTower2).GetComponent<UiRect>().CanvasRect.center;
        Assert.All(new[] { main, t1, t2 }, c => Assert.Equal(wallX, c.X, 0.5f));
        // Canvas Y grows downwards, so the smallest Y is the highest: tower 1, then the main
        // weapon, then tower 2. This agrees with the world positions, where tower 1 has the
        // positive Y.
        Assert.True(t1.Y < main.Y && main.Y < t2.Y);
        var ammo = SceneObject.Find(ScreenGameplay.AmmoBarName);
        Assert.NotNull(ammo.GetComponent<UiSlider>());
        Assert.True(Vector2.Distance(ammo.GetComponent<UiRect>().CanvasRect.center, main) < 120f);
    }

    [Fact]
    public void A_panel_moved_by_its_transform_follows_on_screen()
    {
        var panel = battle.panelUpgrade;
        panel.SetActive(true);
        var before = panel.GetComponent<UiRect>().CanvasRect.center;
        var p = panel.transform.position;
        panel.transform.position = new Vector3(p.X, p.Y + 2f, p.Z);
        game.Frame();
        var after = panel.GetComponent<UiRect>().CanvasRect.center;
        Assert.Equal(before.X, after.X, 0.5f);
        // Moving up by 2 world units lowers the canvas Y by 2 times the camera's pixels per unit,
        // hence the minus sign.
        Assert.Equal(before.Y - 2f * Camera.main.PixelsPerUnit, after.Y, 0.5f);
    }

    [Fact]
    public void The_pause_dialog_freezes_the_game_and_resume_brings_it_back()
    {
        battle.dialogPause.SetActive(true);
        // The freeze comes a short while after opening: time still runs at 0.1 seconds and has
        // stopped by 0.3. The tests that need a frozen game wait at least that long.
        game.Run(0.1f);
        Assert.Equal(1f, GameTime.timeScale);
        game.Run(0.2f);
        Assert.Equal(0f, GameTime.timeScale);
        Assert.All(SoundMixer.Sources, s => Assert.True(s.mute));

        // The dialog still answers and animates with the game frozen.
        var resume = battle.dialogPause.transform.FindDeep("ButtonResume").sceneObject;
        // A real tap at the button's place, not a direct Click, shows that input still gets
        // through while the time scale is zero.
        game.Tap(resume.GetComponent<UiRect>().CanvasRect.center);
        Assert.Equal(1f, GameTime.timeScale);
        Assert.Equal(1f, SoundMixer.volume);
        // The dialog leaves over a moment instead of at once, so its hidden state is checked after
        // half a second.
        game.Run(0.5f);
        Assert.False(battle.dialogPause.activeSelf);
        Assert.Equal(1f, GameTime.timeScale);
    }

    [Fact]
    public void Resuming_before_the_freeze_lands_does_not_freeze_the_game_afterwards()
    {
        battle.dialogPause.SetActive(true);
        // One frame is too short for the freeze to land, so the resume click meets it still
        // pending. The run that follows would reveal a freeze that had not been cancelled.
        game.Frame();
        battle.dialogPause.GetComponent<DialogPause>().onResumeClick();
        game.Run(0.5f);
        Assert.Equal(1f, GameTime.timeScale);
        Assert.False(battle.dialogPause.activeSelf);
    }

    [Fact]
    public void Leaving_from_the_pause_dialog_unfreezes_and_goes_to_the_weapon_selection()
    {
        battle.dialogPause.SetActive(true);
        // Long enough for the freeze to be in force, so that leaving has something to undo;
        // otherwise the next screen would start with time stopped.
        game.Run(0.3f);
        battle.dialogPause.transform.FindDeep("ButtonLeave").sceneObject.GetComponent<UiButton>().Click();
        game.Frame();
        Assert.Equal(1f, GameTime.timeScale);
        Assert.Equal(ScreenNames.End_SelectWeapone, Screens.CurrentName);
    }

    [Fact]
    public void Dialogs_zoom_in_on_real_time_and_end_at_their_built_size()
    {
        var panel = battle.dialogFinish.transform.Find("Panel").sceneObject.GetComponent<UiRect>();
        // Taken before the dialog opens, because the opening animation changes this same size and
        // must end exactly on it.
        var built = panel.size;
        // With game time stopped, growth can come from real time alone.
        GameTime.timeScale = 0f;
        battle.dialogFinish.SetActive(true);
        game.Frame();
        Assert.True(panel.size.X < built.X);
        game.Run(0.5f);
        Assert.Equal(built, panel.size);
        Assert.Equal(1f, battle.dialogFinish.GetComponent<UiGroup>().alpha);
    }

    [Fact]
    public void The_achievement_banner_slides_in_names_the_achievement_and_goes_away_even_while_frozen()
    {
        var banner = SceneObject.FindObjectOfType<AchievementBanner>();
        GameTime.timeScale = 0f;
        banner.Show(GPGSIds.achievement_wolf_hunter);
        // Shown while the first is still up, so it has to wait its turn. At 0.6 seconds the first
        // name is in place, at 3.8 the second has replaced it, and by 7.3 both are gone.
        banner.Show(GPGSIds.achievement_frist_boss);
        game.Run(0.6f);
        Assert.True(banner.banner.sceneObject.activeSelf);
        Assert.Equal("Wolf Hunter", banner.nameText.text);
        Assert.Equal(banner.shownY, banner.banner.anchoredPosition.Y, 0.5f);
        game.Run(3.2f);
        Assert.Equal("First Boss", banner.nameText.text);
        game.Run(3.5f);
        Assert.False(banner.IsShowing);
        Assert.False(banner.banner.sceneObject.activeSelf);
    }

    [Fact]
    public void Escape_and_the_pause_button_open_the_pause_dialog_and_Escape_closes_it()
    {
        game.Run(0.2f);
        game.PressKey(Key.Escape);
        // Outlasts the delay before the freeze, so both the open dialog and the stopped time can
        // be checked.
        game.Run(0.4f);
        Assert.True(battle.dialogPause.activeSelf);
        Assert.Equal(0f, GameTime.timeScale);
        game.PressKey(Key.Escape);
        Assert.False(battle.dialogPause.activeSelf);
        // The dialog closes at once on Escape; the extra half second makes sure that no late
        // freeze follows.
        game.Run(0.5f);
        Assert.Equal(1f, GameTime.timeScale);

        // The second half repeats the opening through the button, which also shows that the dialog
        // can be opened again after a close.
        var pause = SceneObject.Find(ScreenGameplay.ButtonPause).GetComponent<UiRect>().CanvasRect.center;
        game.Tap(pause);
        game.Run(0.4f);
        Assert.True(battle.dialogPause.activeSelf);
        Assert.Equal(0f, GameTime.timeScale);
    }

    [Fact]
    public void Coins_added_swell_the_coin_icon_and_show_in_the_counter()
    {
        game.Run(0.1f);
        var icon = battle.coinImage.Rect;
        // The icon must return to exactly this size, or repeated coin gains would make it grow or
        // shrink bit by bit.
        var built = icon.size;
        battle.addCoin(1500);
        // 0.1 seconds catches the icon while swollen; 0.4 more lets it settle. The counter groups
        // thousands with a dot, so 1500 reads as 1.500.
        game.Run(0.1f);
        Assert.True(icon.size.X > built.X);
        game.Run(0.4f);
        Assert.Equal(built, icon.size);
        Assert.Equal("1.500", BattleHud.Counter(PurseAmount.Coin).text.text);
    }

    [Fact]
    public void An_achievement_unlocked_by_the_game_services_shows_its_banner_once()
    {
        var services = PlayerManager.instane.googlePlay;
        var banner = SceneObject.FindObjectOfType<AchievementBanner>();
        // Signed in beforehand, so the unlocks below are the one thing the banner has to react to.
        services.SignIn();
        game.Run(0.1f);
        services.AchievementsUnlock(GPGSIds.achievement_catapult_broken);
        services.AchievementsUnlock(GPGSIds.achievement_catapult_broken);
        game.Run(0.6f);
        Assert.True(banner.IsShowing);
        Assert.Equal("Catapult Broken", banner.nameText.text);
        // A second unlock of the same achievement must not queue another banner behind the one
        // being shown.
        Assert.Equal(0, banner.Waiting);
    }

    [Fact]
    public void A_slot_price_tag_shows_the_next_level_price_and_stays_hidden_while_the_slot_has_nothing_to_upgrade()
    {
        // A tag counts as shown when its image is enabled. The label component stays reachable
        // either way, so its text can be read apart from its visibility.
        UiText Price(string slot) => SceneObject.Find(slot).transform.Find("Price").sceneObject.GetComponent<SlotPriceLabel>().label;
        bool Shown(string slot) => SceneObject.Find(slot).transform.Find("Price").sceneObject.GetComponent<UiImage>().enabled;
        game.Run(0.6f);
        // A new profile's minigun is at level 1: level 2 costs 5000. The default towers have no upgrade.
        Assert.Equal("5.000", Price(ScreenGameplay.ButtonMainWeapon).text);
        Assert.True(Shown(ScreenGameplay.ButtonMainWeapon));
        Assert.False(Shown(ScreenGameplay.ButtonTower1) || Shown(ScreenGameplay.ButtonTower2));

        battle.addCoin(5000);
        // Clicking the slot chooses where the next tower goes, so it has to come before
        // addTowerToGame. The minigun then lands in slot 2, and slot 1 must stay without a tag.
        battle.onBtnTower2Click();
        battle.addTowerToGame(WeaponManager.instane.getTower(WeaponManager.TypeWeaponMinigun));
        game.Frame();
        Assert.Equal("5.000", Price(ScreenGameplay.ButtonTower2).text);
        Assert.True(Shown(ScreenGameplay.ButtonTower2));
        Assert.False(Shown(ScreenGameplay.ButtonTower1));
    }

    [Fact]
    public void A_held_dialog_button_sinks_its_label_and_a_release_off_the_button_puts_it_back_without_a_click()
    {
        battle.dialogPause.SetActive(true);
        game.Run(0.5f);
        var resume = battle.dialogPause.transform.FindDeep("ButtonResume").sceneObject;
        var label = resume.transform.Find("Text").sceneObject.GetComponent<UiRect>();
        var rest = label.anchoredPosition;
        // The press goes to the button's centre, and the release below lands 400 units to its
        // right, well clear of it.
        var at = resume.GetComponent<UiRect>().CanvasRect.center;

        Input.FeedPointer(true, at);
        game.Frame();
        game.Frame();
        // Canvas Y grows downwards, so a larger value means that the label has sunk.
        Assert.True(label.anchoredPosition.Y > rest.Y);
        Input.FeedPointer(false, at + new Vector2(400f, 0f));
        game.Frame();
        game.Frame();
        Assert.Equal(rest, label.anchoredPosition);
        // A click would have resumed the game and closed the dialog, so its staying open shows
        // that the release elsewhere did not count as one.
        Assert.True(battle.dialogPause.activeSelf);
    }
}
