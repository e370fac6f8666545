using Wallward.Engine;

namespace Wallward.Game.Options;

/// <summary>
/// The battle's keyboard keys and controller buttons the player can choose in the options dialog, with their
/// defaults; the mouse, the menus' keys (Escape, Enter, the arrows, Tab), F11, and the controller's A, B, right
/// trigger and D-pad stay as they are.
/// </summary>
public static class KeyBindings
{
    public static readonly BindingSet<Key> Keyboard = new("keys",
        new[] { (BindAction.Skill, Key.Space), (BindAction.MainWeapon, Key.D1), (BindAction.TopTower, Key.D2), (BindAction.BottomTower, Key.D3) },
        new Dictionary<Key, string>
        {
            [Key.Escape] = "back",
            [Key.Enter] = "press",
            [Key.Tab] = "focus",
            [Key.Left] = "focus",
            [Key.Right] = "focus",
            [Key.Up] = "focus",
            [Key.Down] = "focus",
            [Key.F11] = "fullscreen",
        },
        static k => k is not (Key.None or Key.Other));

    public static readonly BindingSet<PadButton> Controller = new("pad",
        new[]
        {
            (BindAction.Skill, PadButton.Y), (BindAction.MainWeapon, PadButton.LeftTrigger), (BindAction.TopTower, PadButton.LeftShoulder),
            (BindAction.BottomTower, PadButton.RightShoulder), (BindAction.Pause, PadButton.Start),
        },
        new Dictionary<PadButton, string>
        {
            [PadButton.A] = "fire",
            [PadButton.RightTrigger] = "fire",
            [PadButton.B] = "back",
            [PadButton.DPadUp] = "focus",
            [PadButton.DPadDown] = "focus",
            [PadButton.DPadLeft] = "focus",
            [PadButton.DPadRight] = "focus",
        },
        static _ => true);

    /// <summary>Both devices back to their defaults.</summary>
    public static void ResetToDefaults()
    {
        Keyboard.ResetToDefaults();
        Controller.ResetToDefaults();
    }

    /// <summary>The key pressed in this frame that an action could take, or null.</summary>
    public static Key? KeyPressed()
    {
        foreach (var k in Enum.GetValues<Key>())
            if (k != Key.None && Input.GetKeyDown(k)) return k;
        return null;
    }

    /// <summary>The controller button pressed in this frame, or null.</summary>
    public static PadButton? ButtonPressed()
    {
        if (!Gamepad.anyButtonDown) return null;
        foreach (var b in Enum.GetValues<PadButton>())
            if (Gamepad.GetButtonDown(b)) return b;
        return null;
    }
}
