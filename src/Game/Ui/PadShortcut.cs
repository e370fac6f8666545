using Wallward.Engine;

namespace Wallward.Game.Ui;

/// <summary>
/// A controller button that presses a screen button (Y: the skill, Start: pause), so the controller reaches the
/// same operation a click does. Sits on the button it presses; does nothing while the button is hidden or disabled.
/// </summary>
public class PadShortcut : Component
{
    public PadButton pad;

    public static PadShortcut Bind(UiButton button, PadButton pad)
    {
        var s = button.sceneObject.AddComponent<PadShortcut>();
        s.pad = pad;
        return s;
    }

    public override void Update()
    {
        if (!Gamepad.GetButtonDown(pad)) return;
        // Under a dialog the shortcut waits: the dialog's own buttons have the controller then.
        var scope = MenuFocus.Scope();
        if (scope == null || scope.sceneObject.name != Toast.UiRootName) return;
        var button = GetComponent<UiButton>();
        if (button != null) button.Click();
    }
}
