using Wallward.Engine;
using Wallward.Game.Texts;
using Wallward.Game.Ui;

namespace Wallward.Game.Options;

/// <summary>
/// The controls dialog, over the options dialog: each battle action's keyboard key and controller button. Clicking
/// one waits for the new key (or button); a key another action has, or one the menus keep, is refused with a
/// message that names who has it. Reset to defaults puts every key back. Each choice is stored and counts at once.
/// </summary>
public class ControlsDialog : Component
{
    public const string DialogName = "DialogControls";

    public SceneObject dialog;
    public UiText message;
    public readonly Dictionary<BindAction, UiText> keyLabels = new();
    public readonly Dictionary<BindAction, UiText> padLabels = new();

    /// <summary>The action waiting for its new key, and whether from the keyboard (else the controller).</summary>
    public BindAction? waiting;
    public bool waitingForKeyboard;
    private int waitStartedFrame = -1;
    private int decidedFrame = -1;
    private int closedFrame = -1;

    public static ControlsDialog Show(Transform ui)
    {
        if (ui == null) return null;
        var existing = ui.Find(DialogName);
        var root = existing != null ? existing.sceneObject : ControlsDialogContent.Build(ui);
        root.transform.SetAsLastSibling();
        root.SetActive(true);
        return root.GetComponent<ControlsDialog>();
    }

    public static ControlsDialog Current()
    {
        foreach (var d in SceneObject.FindObjectsOfType<ControlsDialog>())
            if (d != null && d.sceneObject.activeInHierarchy) return d;
        return null;
    }

    /// <summary>True while the dialog is up or has just taken this frame's Back: the options dialog behind waits.</summary>
    public bool HoldsBack() => sceneObject.activeInHierarchy || closedFrame == GameTime.frameCount;

    public override void OnEnable()
    {
        waiting = null;
        Say("");
        Refresh();
        var popup = GetComponent<PopupAnimator>();
        if (popup != null) popup.Play(PopupAnimator.DialogShow);
    }

    public void Refresh()
    {
        foreach (var (action, label) in keyLabels) label.text = KeyNames.Of(KeyBindings.Keyboard.Get(action));
        foreach (var (action, label) in padLabels) label.text = KeyNames.Of(KeyBindings.Controller.Get(action));
        if (waiting is BindAction a) (waitingForKeyboard ? keyLabels : padLabels)[a].text = "...";
    }

    public override void Update()
    {
        if (waiting is BindAction action)
        {
            if (GameTime.frameCount != waitStartedFrame) Capture(action);
            return;
        }
        if (Input.GetKeyDown(Key.Escape)) onBackClick();
    }

    /// <summary>Starts waiting for the action's new key (or controller button).</summary>
    public void StartWaiting(BindAction action, bool keyboard)
    {
        // The Enter or A that just decided a choice also presses the focused button: that press starts nothing.
        if (decidedFrame == GameTime.frameCount) return;
        waiting = action;
        waitingForKeyboard = keyboard;
        waitStartedFrame = GameTime.frameCount;
        Say(keyboard ? Tr.Format("controls.press_key", KeyNames.Action(action)) : Tr.Format("controls.press_button", KeyNames.Action(action)));
        Refresh();
    }

    private void Capture(BindAction action)
    {
        // Escape (the controller's B arrives as Escape too) leaves the key as it was.
        if (Input.GetKeyDown(Key.Escape))
        {
            Decide(Tr.Get("controls.cancelled"));
            return;
        }
        if (waitingForKeyboard)
        {
            if (KeyBindings.KeyPressed() is Key key) Decide(Choose(KeyBindings.Keyboard, action, key));
        }
        else if (KeyBindings.ButtonPressed() is PadButton button) Decide(Choose(KeyBindings.Controller, action, button));
    }

    /// <summary>Tries the key for the action and says what came of it.</summary>
    public static string Choose<T>(BindingSet<T> set, BindAction action, T key) where T : struct, Enum
    {
        if (set.TryBind(action, key, out var refusal))
            return Tr.Format("controls.bound", KeyNames.Action(action), KeyNames.Of(key));
        return refusal.Kind switch
        {
            BindRefusalKind.Taken => Tr.Format("controls.taken", KeyNames.Of(key), KeyNames.Action(refusal.TakenBy)),
            BindRefusalKind.Kept => Tr.Format("controls.kept", KeyNames.Of(key), KeyNames.KeptFor(refusal.KeptFor)),
            _ => Tr.Get("controls.unusable"),
        };
    }

    private void Decide(string said)
    {
        waiting = null;
        decidedFrame = GameTime.frameCount;
        Say(said);
        Refresh();
    }

    public void onResetClick()
    {
        waiting = null;
        KeyBindings.ResetToDefaults();
        Say(Tr.Get("controls.reset_done"));
        Refresh();
    }

    public void onBackClick()
    {
        waiting = null;
        closedFrame = GameTime.frameCount;
        var root = dialog != null ? dialog : sceneObject;
        var popup = root.GetComponent<PopupAnimator>();
        if (popup != null) popup.HideAndDeactivate();
        else root.SetActive(false);
    }

    private void Say(string text)
    {
        if (message != null) message.text = text;
    }
}
