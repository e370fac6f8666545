/*
 * Drives the game from screen to screen through ScreenWorld and checks where each step ends up.
 * Start opens a screen, the splash unless another is named, and Frame and Run move time on so that
 * timed changes can happen. The tests share static state with the game: Screens, Settings, AppQuit
 * and PlayerManager.instane. Most begin with Start and Run(0.6f), which is long enough for the
 * splash to give way to the menu, and act from there.
 */
using Wallward.Engine;
using Wallward.Game;

namespace Wallward.Game.Tests.Menu;

public class ScreenFlowTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so each gets its own game, and Dispose ends
    /// it even when an assertion fails.
    /// </summary>
    private readonly ScreenWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Click goes to the button itself, whatever covers it; the test of the exit dialog uses Tap at
    /// a point instead.
    /// </summary>
    private void PressPlay() => ScreenWorld.Find<UiButton>("ButtonPlay").Click();

    [Fact]
    public void A_new_player_goes_from_the_splash_through_the_menu_and_the_loading_screen_into_the_battle_once()
    {
        game.Start();
        Assert.Equal(ScreenNames.Splash, Screens.CurrentName);
        var owner = PlayerManager.instane;
        Assert.NotNull(owner);

        // The two runs bracket the splash's delay: still there after 0.45, gone by 0.55.
        game.Run(0.45f);
        Assert.Equal(ScreenNames.Splash, Screens.CurrentName);
        game.Run(0.1f);
        Assert.Equal(ScreenNames.MainMenu, Screens.CurrentName);
        // The long-lived object came along, with the catalogs filled on its first frame.
        Assert.Same(owner, PlayerManager.instane);
        Assert.NotNull(owner.googlePlay);
        // The endless run's 225 records and the two classic maps' 42 after them.
        Assert.Equal(225 + 42, owner.player.stages.Count);
        Assert.NotEmpty(MonsterManager.instane.List);

        Assert.Equal(0, Settings.GetInt(ScreenNames.FristPlay));
        PressPlay();
        game.Frame();
        Assert.Equal(ScreenNames.LoadingGamePlay, Screens.CurrentName);
        Assert.Equal(1, Settings.GetInt(ScreenNames.FristPlay));

        // The loading screen has a delay of its own: it holds after 0.45 more and has led on to
        // the battle by 0.65.
        game.Run(0.45f);
        Assert.Equal(ScreenNames.LoadingGamePlay, Screens.CurrentName);
        game.Run(0.2f);
        Assert.Equal(ScreenNames.Gameplay, Screens.CurrentName);
        Assert.True(GameManager_End.instane != null || SceneObject.FindObjectOfType<GameManager_End>() != null);
        Assert.Same(owner, PlayerManager.instane);
    }

    [Theory]
    [InlineData(1, 1)] // played once already
    [InlineData(0, 3)] // an older profile of level 3 that never saw the first-play path
    public void Play_leads_everyone_else_towards_weapon_selection_and_leaves_the_first_play_key_alone(int fristPlay, int level)
    {
        // For 0 nothing is written, so the second case runs with the key absent and the level
        // alone marks the player as no beginner.
        if (fristPlay != 0) Settings.SetInt(ScreenNames.FristPlay, fristPlay);
        game.Start();
        PlayerManager.instane.player.level_player = level;
        game.Run(0.6f);
        PressPlay();
        game.Frame();

        Assert.Equal(ScreenNames.End_SelectWeapone, Screens.CurrentName);
        Assert.Equal(fristPlay, Settings.GetInt(ScreenNames.FristPlay));
    }

    [Theory]
    [InlineData(ScreenNames.Gameplay)]
    [InlineData(ScreenNames.LoadingGamePlay)]
    [InlineData(ScreenNames.Upgrade)]
    [InlineData(ScreenNames.End_SelectWeapone)]
    public void A_screen_that_needs_the_profile_opened_without_it_starts_over_at_the_splash(string screen)
    {
        game.Start(screen);
        game.Run(0.1f);
        // The missing owner sends these screens to the splash, which makes the owner; the usual
        // delay to the menu follows.
        Assert.Equal(ScreenNames.Splash, Screens.CurrentName);
        Assert.NotNull(PlayerManager.instane);
        game.Run(0.6f);
        Assert.Equal(ScreenNames.MainMenu, Screens.CurrentName);
    }

    [Fact]
    public void Returning_to_the_splash_keeps_the_one_long_lived_object()
    {
        game.Start();
        game.Run(0.6f);
        var owner = PlayerManager.instane;
        Screens.Load(ScreenNames.Splash);
        game.Frame();
        Assert.Same(owner, PlayerManager.instane);
        // Same proves the shared reference held; Single proves the splash did not leave a second
        // owner in the scene.
        Assert.Single(SceneObject.FindObjectsOfType<PlayerManager>());
    }

    [Fact]
    public void Escape_in_the_menu_toggles_the_exit_dialog_and_its_buttons_close_or_quit()
    {
        game.Start();
        game.Run(0.6f);
        var menu = SceneObject.FindObjectOfType<MainMenuManager>();
        var exit = menu.dialogExit;
        Assert.False(exit.activeSelf);

        game.PressKey(Key.Escape);
        Assert.True(exit.activeSelf);
        game.PressKey(Key.Escape);
        Assert.False(exit.activeSelf);

        game.PressKey(Key.Escape);
        exit.transform.FindDeep("ButtonNo").sceneObject.GetComponent<UiButton>().Click();
        Assert.False(exit.activeSelf);
        // The quit is recorded as a request, so the test process goes on and can tell No from Yes.
        Assert.False(AppQuit.WasRequested);

        game.PressKey(Key.Escape);
        exit.transform.FindDeep("ButtonYes").sceneObject.GetComponent<UiButton>().Click();
        Assert.True(AppQuit.WasRequested);
    }

    [Fact]
    public void The_exit_dialog_takes_taps_so_the_play_button_behind_it_cannot_be_pressed()
    {
        game.Start();
        game.Run(0.6f);
        game.PressKey(Key.Escape);
        game.Run(0.5f);
        var play = ScreenWorld.Find<UiRect>("ButtonPlay").CanvasRect.center;
        game.Tap(play);
        Assert.Equal(ScreenNames.MainMenu, Screens.CurrentName);
        Assert.Equal(0, Settings.GetInt(ScreenNames.FristPlay));
    }

    [Fact]
    public void The_menu_storm_strikes_now_and_then_and_each_strike_clears_away()
    {
        game.Start();
        game.Run(0.6f);
        var strikes = 0;
        for (var i = 0; i < 600; i++)
        {
            game.Frame();
            // Counts frames with a flash on screen, not strikes. From 1 to 599 of 600 means the
            // sky both flashed and was clear at least once.
            strikes += SceneObject.FindObjectsOfType<ThunderFlash>().Length > 0 ? 1 : 0;
        }
        Assert.InRange(strikes, 1, 599);
        game.Run(1f);
        // Strikes remove themselves; at most the newest ones are still flickering.
        Assert.True(SceneObject.FindObjectsOfType<ThunderFlash>().Length <= 3);
    }

    [Fact]
    public void The_loading_screen_shows_a_catalog_enemy_in_front_and_a_harmless_bullet_crossing()
    {
        game.Start();
        game.Run(0.6f);
        Screens.LoadNow(ScreenNames.LoadingGamePlay);
        // 0.2 is short of the loading screen's delay, so its props are still there to inspect.
        game.Run(0.2f);
        var ids = MonsterManager.instane.List.Select(r => r.id).ToHashSet();
        var enemy = SceneObject.FindObjectOfType<CommonMonster>();
        Assert.NotNull(enemy);
        Assert.Contains(enemy.idMonster, ids);
        Assert.NotEqual(MonsterManager.ID_BOMBCAR_M1, enemy.idMonster);
        // The body copy stands in front of everything, grown a little.
        Assert.Contains(World.Current.Renderers, r => r.sortingLayerName == SpriteRenderer.LayerTop && (r.transform.parent == null || r.transform.parent.parent == null)
            && r.transform.root.sceneObject.GetComponent<CommonMonster>() == null && r.sceneObject.GetComponent<Bullet>() == null);
        var bullet = SceneObject.FindObjectOfType<Bullet>();
        Assert.NotNull(bullet);
        Assert.Equal(0f, bullet.power);
        Assert.True(bullet.transform.position.X > -10f);
    }
}
