using Wallward.Engine;

namespace Wallward.Game.Ui;

/// <summary>
/// A controller button that presses a screen button (Y: the skill, Start: pause), so the controller reaches the
/// same operation a click does. Sits on the button it presses; does nothing while the button is hidden or disabled.
/// </summary>
public class PadShortcut : Component
{
    public PadButton pad;
    /// <summary>Where the button is chosen by the player: read when a button goes down, so a new choice counts at once.</summary>
    [SharedOnCopy] public Func<PadButton> chosen;

    public static PadShortcut Bind(UiButton button, PadButton pad)
    {
        var s = button.sceneObject.AddComponent<PadShortcut>();
        s.pad = pad;
        return s;
    }

    /// <summary>A shortcut whose button the player chooses; <paramref name="chosen"/> says which it is now.</summary>
    public static PadShortcut Bind(UiButton button, Func<PadButton> chosen)
    {
        var s = Bind(button, chosen());
        s.chosen = chosen;
        return s;
    }

    public override void Update()
    {
        if (!Gamepad.anyButtonDown) return;
        if (chosen != null) pad = chosen();
        if (!Gamepad.GetButtonDown(pad)) return;
        // Under a dialog the shortcut waits: the dialog's own buttons have the controller then.
        var scope = MenuFocus.Scope();
        if (scope == null || scope.sceneObject.name != Toast.UiRootName) return;
        var button = GetComponent<UiButton>();
        if (button != null) button.Click();
    }
}
