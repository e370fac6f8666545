/*
 * Feeds pad, key and pointer input into a running game and checks which widget holds the menu
 * focus, what the pad's shortcuts do and where its pointer ring is drawn. xUnit builds a new
 * instance for each test, so the constructor brings a fresh ScreenWorld to the main menu and
 * Dispose takes it down. Gamepad, MenuFocus and SoundLevels are static, so state can outlast a
 * world. A fed button is picked up when a frame runs, which is why feeds are followed by a Frame
 * call before anything is checked.
 */
using Wallward.Engine;
using Wallward.Game;

namespace Wallward.Game.Tests.Ui;

/// <summary>Menus and dialogs driven by the controller's d-pad (or the arrow keys) through the engine's input, no device.</summary>
public class MenuFocusTests : IDisposable
{
    private readonly ScreenWorld game = new();

    public MenuFocusTests()
    {
        // SoundLevels is static, so a volume changed by one test would carry into the next. Both
        // levels are put to full here and again in Dispose.
        SoundLevels.Music = SoundLevels.Effects = 1f;
        game.Start();
        game.Run(0.7f);
    }

    public void Dispose()
    {
        SoundLevels.Music = SoundLevels.Effects = 1f;
        game.Dispose();
    }

    /// <summary>
    /// Press and release get a frame of their own, so that a second call with the same button
    /// counts as a new press and not as one long hold. A call therefore advances the game by two
    /// frames.
    /// </summary>
    private void Pad(PadButton b)
    {
        Gamepad.FeedButton(b, true);
        game.Frame();
        Gamepad.FeedButton(b, false);
        game.Frame();
    }

    /// <summary>
    /// Gives null when nothing is focused, so a failed name comparison reports the missing focus
    /// instead of throwing.
    /// </summary>
    private static string FocusedName => MenuFocus.Focused != null ? MenuFocus.Focused.sceneObject.name : null;

    [Fact]
    public void The_d_pad_walks_the_options_dialog_with_a_visible_ring_and_A_presses()
    {
        ScreenWorld.Find<UiButton>(OptionsButton.Name).Click();
        game.Run(0.4f);
        Assert.Null(MenuFocus.Focused);

        var visited = new List<string>();
        Pad(PadButton.DPadDown);
        visited.Add(FocusedName);
        Assert.NotNull(MenuFocus.Focused.transform.Find(MenuFocus.RingName));
        // One press has been made already, so seven more complete the list of eight names.
        for (int i = 0; i < 7; i++)
        {
            Pad(PadButton.DPadDown);
            visited.Add(FocusedName);
        }
        Assert.Equal(new[] { "Music Slider", "Sound Slider", "Fullscreen Button", "Window size Button", "Reduce flashing Button", "Difficulty Button",
            "Language Button", "ButtonBack" }, visited);
        // One ring at a time, on the focused widget only.
        Assert.Single(SceneObject.FindObjectsOfType<UiImage>(), i => i != null && i.sceneObject.name == MenuFocus.RingName);

        // From ButtonBack, the eighth entry, five steps up lead to the third, Fullscreen Button.
        for (int i = 0; i < 5; i++) Pad(PadButton.DPadUp);
        Assert.Equal("Fullscreen Button", FocusedName);
        Pad(PadButton.A);
        Assert.True(GameOptions.Fullscreen);

        Pad(PadButton.DPadUp);
        Pad(PadButton.DPadUp);
        Assert.Equal("Music Slider", FocusedName);
        // On a slider, left and right change the value and leave the focus where it is. Two steps
        // down and one up end a single SliderStep below the default.
        Pad(PadButton.DPadLeft);
        Pad(PadButton.DPadLeft);
        Assert.Equal(GameOptions.DefaultVolume - 2 * (int)MenuFocus.SliderStep, GameOptions.MusicPercent);
        Pad(PadButton.DPadRight);
        Assert.Equal(GameOptions.DefaultVolume - (int)MenuFocus.SliderStep, GameOptions.MusicPercent);

        // A mouse press hides the focus; the arrow keys bring it back.
        game.Tap(new System.Numerics.Vector2(5, 5));
        Assert.Null(MenuFocus.Focused);
        // The key only brings the focus back, at the slider where it stood before the tap. It does
        // not also step on to Sound Slider.
        game.PressKey(Key.Down);
        Assert.Equal("Music Slider", FocusedName);
    }

    [Fact]
    public void A_new_world_starts_with_nothing_focused_after_one_that_had_a_focus()
    {
        Pad(PadButton.DPadDown);
        Assert.True(MenuFocus.Focused != null);
        // The class's Dispose calls this a second time after the test, so ScreenWorld has to
        // accept being disposed twice.
        game.Dispose();

        using var next = new ScreenWorld();
        next.Start();
        next.Run(0.7f);
        Assert.Null(MenuFocus.Focused);
        // Pad runs its frames on the disposed world's field, so the press is fed by hand and the
        // frames are run on the new world.
        Gamepad.FeedButton(PadButton.DPadDown, true);
        next.Frame();
        Gamepad.FeedButton(PadButton.DPadDown, false);
        next.Frame();
        Assert.True(MenuFocus.Focused != null && MenuFocus.Focused.transform.IsChildOf(SceneObject.Find(Toast.UiRootName).transform));
    }

    [Fact]
    public void The_focus_stays_inside_the_top_dialog()
    {
        game.PressKey(Key.Escape);
        game.Run(0.4f);
        Assert.True(SceneObject.FindObjectOfType<MainMenuManager>().dialogExit.activeSelf);
        var names = new HashSet<string>();
        // The presses go right, left, right, left. Both names must turn up and no other, which
        // shows that the focus does not slip to the menu underneath, and the last left leaves it
        // on ButtonNo, which A then presses.
        for (int i = 0; i < 4; i++)
        {
            Pad(i % 2 == 0 ? PadButton.DPadRight : PadButton.DPadLeft);
            names.Add(FocusedName);
        }
        Assert.Equal(new HashSet<string> { "ButtonNo", "ButtonYes" }, names);
        Assert.Equal("ButtonNo", FocusedName);
        Pad(PadButton.A);
        // The dialog needs a moment to close. The focus must go with it and not stay on a hidden
        // button.
        game.Run(0.5f);
        Assert.False(SceneObject.FindObjectOfType<MainMenuManager>().dialogExit.activeSelf);
        Assert.Null(MenuFocus.Focused);
    }

    [Fact]
    public void In_battle_Start_pauses_and_under_the_pause_dialog_the_shortcuts_wait()
    {
        Screens.LoadNow(ScreenNames.Gameplay);
        game.Frame();
        Pad(PadButton.Start);
        game.Run(0.4f);
        var pause = SceneObject.Find("DialogPause");
        Assert.True(pause.activeSelf);
        // Under the dialog Start does nothing more; the dialog's buttons have the d-pad.
        Pad(PadButton.Start);
        // The focused widget must be a descendant of the pause dialog, which also shows that the
        // second Start did not close it.
        Pad(PadButton.DPadDown);
        Assert.True(MenuFocus.Focused.transform.IsChildOf(pause.transform));
    }

    [Fact]
    public void A_controller_that_goes_away_holds_nothing()
    {
        Gamepad.FeedConnected(true);
        // The button is never released by a feed, so only the disconnect can clear it. Otherwise
        // it would stay held with no device left to let go of it.
        Gamepad.FeedButton(PadButton.DPadDown, true);
        game.Frame();
        Assert.True(Gamepad.GetButton(PadButton.DPadDown));
        Gamepad.FeedConnected(false);
        game.Frame();
        Assert.False(Gamepad.GetButton(PadButton.DPadDown));
        Assert.False(Gamepad.connected);
        Assert.Equal(ScreenNames.MainMenu, Screens.CurrentName);
    }

    [Fact]
    public void The_pads_pointer_shows_where_it_is_and_goes_when_the_mouse_takes_over()
    {
        Gamepad.FeedCursor(new System.Numerics.Vector2(300, 200));
        game.Frame();
        var ring = ScreenWorld.Find<UiRect>(PadCursor.Name);
        Assert.NotNull(ring);
        Assert.Equal(new System.Numerics.Vector2(300, 200), ring.CanvasRect.center);
        Gamepad.FeedCursor(new System.Numerics.Vector2(310, 260));
        game.Frame();
        Assert.Equal(new System.Numerics.Vector2(310, 260), ring.CanvasRect.center);
        // A null cursor means that the pad's pointer is not in use. The ring is then switched off
        // but not destroyed, so the reference held here can still be read.
        Gamepad.FeedCursor(null);
        game.Frame();
        Assert.False(ring.sceneObject.activeSelf);
        // On the next screen it follows along.
        Screens.LoadNow(ScreenNames.Gameplay);
        Gamepad.FeedCursor(new System.Numerics.Vector2(640, 360));
        game.Frame();
        Assert.NotNull(ScreenWorld.Find<UiRect>(PadCursor.Name));
    }

    [Fact]
    public void In_battle_Y_presses_the_skill_button_and_waits_under_a_dialog()
    {
        Screens.LoadNow(ScreenNames.Gameplay);
        game.Frame();
        var skill = ScreenWorld.Find<UiButton>(ScreenGameplay.ButtonSkill);
        int clicks = 0;
        // The counter is added to the button's own handlers, so it records the press that Y causes
        // without replacing what the button does.
        skill.onClick.Add(() => clicks++);
        Pad(PadButton.Y);
        Assert.Equal(1, clicks);
        Pad(PadButton.Start);
        game.Run(0.4f);
        // The pause dialog is now on top, so this press must not reach the skill button and the
        // count stays at 1.
        Pad(PadButton.Y);
        Assert.Equal(1, clicks);
    }
}
