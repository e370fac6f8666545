/*
 * Drives the controls dialog through a running ScreenWorld and compares the dialog's labels and
 * message with the KeyBindings maps and the stored settings. The constructor brings the game to
 * the menu and OpenControls opens the dialog there; a click on a Bind button then makes the dialog
 * wait for the key or pad button that Press or PressButton sends. The battle test binds in code
 * instead, and the last two write settings directly and read back what KeyBindings makes of them.
 * Settings, bindings and Gamepad are reached through static members.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Options;

/// <summary>
/// Choosing keys in the controls dialog, as a player does it: click an action, press the new key; a key in use or
/// kept for the menus is refused naming who has it; Reset to defaults; each choice stored, and the battle obeys it.
/// </summary>
public sealed class RebindingTests : IDisposable
{
    private readonly ScreenWorld game = new();

    public RebindingTests()
    {
        game.Start();
        // 0.7 seconds carries the game past the splash to the main menu, where OpenControls finds
        // the options button.
        game.Run(0.7f);
    }

    public void Dispose()
    {
        // Pad state is static and outlives the world; without the reset, the pad that PressButton
        // reports as connected would still be there for the next test.
        Gamepad.Reset();
        game.Dispose();
    }

    /// <summary>
    /// Needs a screen that has the options button. The order of the clicks matters: the controls
    /// button is searched for under the options dialog, which the first click opens.
    /// </summary>
    private ControlsDialog OpenControls()
    {
        ScreenWorld.Find<UiButton>(OptionsButton.Name).Click();
        OptionsDialog.Current().transform.FindDeep(OptionsDialogContent.ControlsButtonName).sceneObject.GetComponent<UiButton>().Click();
        game.Frame();
        var c = ControlsDialog.Current();
        Assert.NotNull(c);
        return c;
    }

    /// <summary>
    /// The object name is built from the device word and the enum name, so "Key" and
    /// BindAction.Skill find "Key Skill Button". Renaming a BindAction member changes the name
    /// searched for.
    /// </summary>
    private static UiButton Bind(ControlsDialog c, string device, BindAction a) =>
        c.transform.FindDeep($"{device} {a} Button").sceneObject.GetComponent<UiButton>();

    private void Press(ControlsDialog c, BindAction a, Key key)
    {
        Bind(c, "Key", a).Click();
        // A frame runs between click and key, so the two are not handled as input of the same
        // frame.
        game.Frame();
        game.PressKey(key);
    }

    /// <summary>
    /// Press and release get a frame each, so the button is up again afterwards and a later press
    /// of the same one, as with X below, counts as new.
    /// </summary>
    private void PressButton(PadButton b)
    {
        Gamepad.FeedConnected(true);
        Gamepad.FeedButton(b, true);
        game.Frame();
        Gamepad.FeedButton(b, false);
        game.Frame();
    }

    // A fresh read of the settings file, as the next start would see it.
    private static string Stored(string key)
    {
        Settings.UseFolder(DataFolder.Path);
        // The null default makes a missing entry visible: after a reset the test expects null
        // here, not a stored "Space".
        return Settings.GetString(key, null);
    }

    [Fact]
    public void A_pressed_key_is_taken_a_key_in_use_is_refused_naming_its_action_and_reset_brings_the_defaults_back()
    {
        var c = OpenControls();
        Assert.Equal("Space", c.keyLabels[BindAction.Skill].text);

        Press(c, BindAction.Skill, Key.S);
        Assert.Equal(("S", "Skill is now on S.", "S"), (c.keyLabels[BindAction.Skill].text, c.message.text, Stored("keys.Skill")));

        Press(c, BindAction.TopTower, Key.S);
        Assert.Equal("S is already used for Skill.", c.message.text);
        // The label reads 2 while the enum member is D2. Both must be unchanged after the refusal.
        Assert.Equal(("2", Key.D2), (c.keyLabels[BindAction.TopTower].text, KeyBindings.Keyboard.Get(BindAction.TopTower)));

        Press(c, BindAction.MainWeapon, Key.Enter);
        Assert.Equal("Enter is kept for pressing the focused button.", c.message.text);

        ScreenWorld.Find<UiButton>(ControlsDialogContent.ResetButtonName).Click();
        Assert.Equal(("Space", Key.Space, null), (c.keyLabels[BindAction.Skill].text, KeyBindings.Keyboard.Get(BindAction.Skill), Stored("keys.Skill")));
    }

    [Fact]
    public void Escape_while_waiting_keeps_the_old_key_and_leaves_both_dialogs_open()
    {
        var c = OpenControls();
        Bind(c, "Key", BindAction.Skill).Click();
        game.Frame();
        // This Escape answers the waiting button and must not also count as the key that closes a
        // dialog.
        game.PressKey(Key.Escape);
        game.Frame();
        Assert.Equal(("Space", "Nothing changed."), (c.keyLabels[BindAction.Skill].text, c.message.text));
        Assert.True(c.sceneObject.activeInHierarchy);
        // The next Escape closes the controls alone; the options dialog behind stays.
        game.PressKey(Key.Escape);
        game.Run(0.5f);
        Assert.Null(ControlsDialog.Current());
        Assert.True(OptionsDialog.IsOpen);
    }

    [Fact]
    public void A_controller_button_is_chosen_the_same_way_and_a_kept_one_is_refused()
    {
        var c = OpenControls();
        Bind(c, "Pad", BindAction.Skill).Click();
        game.Frame();
        PressButton(PadButton.X);
        Assert.Equal(("X", PadButton.X, "X"), (c.padLabels[BindAction.Skill].text, KeyBindings.Controller.Get(BindAction.Skill), Stored("pad.Skill")));

        Bind(c, "Pad", BindAction.Pause).Click();
        game.Frame();
        PressButton(PadButton.X);
        Assert.Equal("X is already used for Skill.", c.message.text);

        Bind(c, "Pad", BindAction.Pause).Click();
        game.Frame();
        PressButton(PadButton.A);
        Assert.Equal("A is kept for firing.", c.message.text);
        // Pause was refused twice, for X in use and for A kept, and must still have its default.
        Assert.Equal(PadButton.Start, KeyBindings.Controller.Get(BindAction.Pause));
    }

    [Fact]
    public void The_battle_obeys_a_new_key_at_once_and_the_old_one_no_longer()
    {
        Screens.LoadNow(ScreenNames.Gameplay);
        game.Frame();
        var keys = SceneObject.FindObjectOfType<BattleKeys>();
        var opened = new List<string>();
        // The callback sits on the battle's own main weapon button, so the list shows whether a
        // key press really clicked it.
        keys.mainWeapon.onClick.Add(() => opened.Add("main"));
        // Bound only after the battle has loaded, so the test fails if BattleKeys keeps the keys
        // it found at load.
        Assert.True(KeyBindings.Keyboard.TryBind(BindAction.MainWeapon, Key.Q, out _));

        game.PressKey(Key.D1);
        Assert.Empty(opened);
        game.PressKey(Key.Q);
        Assert.Equal(new[] { "main" }, opened);
    }

    /// <summary>
    /// Each row holds the setting's name, the bad text and the default expected instead. The "3"
    /// row matters because .NET enum parsing accepts numbers as well as names.
    /// </summary>
    public static TheoryData<string, string, Key> BadStored => new()
    {
        // A name that is no key, a number, a key kept for the menus, a key the game cannot tell apart.
        { "keys.Skill", "Spacebar", Key.Space },
        { "keys.Skill", "3", Key.Space },
        { "keys.MainWeapon", "Escape", Key.D1 },
        { "keys.TopTower", "Other", Key.D2 },
    };

    [Theory]
    [MemberData(nameof(BadStored))]
    public void A_stored_key_that_cannot_be_bound_falls_back_to_its_default_alone_with_one_log_line(string key, string stored, Key fallback)
    {
        Settings.SetString(key, stored);
        Settings.SetString("keys.BottomTower", "B");
        Log.ResetCounters();
        // The action's name is what follows the prefix: "keys.TopTower" gives TopTower.
        var action = Enum.Parse<BindAction>(key["keys.".Length..]);
        Assert.Equal(fallback, KeyBindings.Keyboard.Get(action));
        // The second read must give the same key without a second warning, as the count of 1 below
        // checks.
        Assert.Equal(fallback, KeyBindings.Keyboard.Get(action));
        Assert.Equal(Key.B, KeyBindings.Keyboard.Get(BindAction.BottomTower));
        Assert.Equal(1, Log.WarningCount);
    }

    [Fact]
    public void Two_actions_stored_on_one_key_leave_it_to_the_earlier_and_the_later_takes_its_default()
    {
        Settings.SetString("keys.Skill", "E");
        Settings.SetString("keys.TopTower", "E");
        // The bottom tower's chosen 2 is the top tower's default: once the top tower is back on 2, the bottom goes back too.
        Settings.SetString("keys.BottomTower", "D2");
        Log.ResetCounters();
        var map = KeyBindings.Keyboard.Resolve();
        // Skill keeps E; the top tower loses E and returns to D2; that takes D2 from the bottom
        // tower, which returns to D3. The main weapon has nothing stored and stays on D1.
        Assert.Equal((Key.E, Key.D1, Key.D2, Key.D3), (map[BindAction.Skill], map[BindAction.MainWeapon], map[BindAction.TopTower], map[BindAction.BottomTower]));
        // One warning for each action that fell back: the top tower and the bottom tower.
        Assert.Equal(2, Log.WarningCount);
    }
}
