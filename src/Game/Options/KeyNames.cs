/*
 * Turns keys, buttons, actions and kept-key uses into display text through switches, looking the
 * text up on each call so that it follows the current language. ControlsDialog uses it for its
 * labels and messages. Each switch ends in a catch-all arm, so a new enum member or use word
 * compiles without an arm of its own but reads as that last case. The words KeptFor matches are
 * those in KeyBindings' dictionaries, where "fire" takes the catch-all.
 */
using Wallward.Engine;
using Wallward.Game.Texts;

namespace Wallward.Game.Options;

/// <summary>How keys, controller buttons and the actions they are bound to read in the player's language.</summary>
public static class KeyNames
{
    public static string Action(BindAction action) => action switch
    {
        BindAction.Skill => Tr.Get("action.skill"),
        BindAction.MainWeapon => Tr.Get("action.main_weapon"),
        BindAction.TopTower => Tr.Get("action.top_tower"),
        BindAction.BottomTower => Tr.Get("action.bottom_tower"),
        _ => Tr.Get("action.pause"),
    };

    /// <summary>What a kept key is kept for.</summary>
    public static string KeptFor(string use) => use switch
    {
        "back" => Tr.Get("kept.back"),
        "press" => Tr.Get("kept.press"),
        "focus" => Tr.Get("kept.focus"),
        "fullscreen" => Tr.Get("kept.fullscreen"),
        _ => Tr.Get("kept.fire"),
    };

    /// <summary>
    /// Lets ControlsDialog.Choose, which knows its key only as T, reach the right overload by
    /// testing the runtime type.
    /// </summary>
    public static string Of<T>(T key) where T : struct, Enum => key switch
    {
        // Here k is typed Key, so the call binds to the non-generic overload and does not recurse.
        Key k => Of(k),
        PadButton b => Of(b),
        _ => key.ToString(),
    };

    /// <summary>
    /// The ranges rely on A to Z and D0 to D9 being consecutive in the enum. Digits subtract D0, so
    /// D3 reads "3" and not "D3".
    /// </summary>
    public static string Of(Key key) => key switch
    {
        >= Key.A and <= Key.Z => key.ToString(),
        >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.F11 => "F11",
        Key.Space => Tr.Get("key.space"),
        Key.Backspace => Tr.Get("key.backspace"),
        Key.Escape => Tr.Get("key.escape"),
        Key.Enter => Tr.Get("key.enter"),
        Key.Tab => Tr.Get("key.tab"),
        Key.Left => Tr.Get("key.left"),
        Key.Right => Tr.Get("key.right"),
        Key.Up => Tr.Get("key.up"),
        Key.Down => Tr.Get("key.down"),
        _ => Tr.Get("key.other"),
    };

    public static string Of(PadButton button) => button switch
    {
        PadButton.A or PadButton.B or PadButton.X or PadButton.Y => button.ToString(),
        PadButton.LeftShoulder => Tr.Get("pad.left_shoulder"),
        PadButton.RightShoulder => Tr.Get("pad.right_shoulder"),
        PadButton.LeftTrigger => Tr.Get("pad.left_trigger"),
        PadButton.RightTrigger => Tr.Get("pad.right_trigger"),
        PadButton.Start => Tr.Get("pad.start"),
        PadButton.Back => Tr.Get("pad.back"),
        _ => Tr.Get("pad.dpad"),
    };
}
