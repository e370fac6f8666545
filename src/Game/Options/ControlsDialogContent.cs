/*
 * Builds the controls dialog once and leaves it hidden; ControlsDialog.Show finds it again by name
 * and activates it. Build creates the frame and its ControlsDialog component, then Column adds a
 * label and a button per action and hands the button texts to the component through its
 * dictionaries. The component writes the key names and handles the clicks, so this code only
 * places widgets and wires them.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Texts;
using Wallward.Game.Ui;

namespace Wallward.Game.Options;

/// <summary>
/// The controls dialog's widgets: the keyboard's actions at the left and the controller's at the right, each with
/// the button that shows its key and waits for a new one; under them the keys that stay as they are, the message
/// line, Reset to defaults and Back.
/// </summary>
public static class ControlsDialogContent
{
    public const string ResetButtonName = "ButtonReset";
    private const float ColumnWidth = 470f;
    private const float RowHeight = 56f;
    /// <summary>
    /// Rows start at FirstRow + row * RowHeight: 36, 92, 148, 204, 260. Buttons are 50 high, which
    /// leaves 6 between rows.
    /// </summary>
    private const float FirstRow = 36f;

    public static SceneObject Build(Transform ui)
    {
        var d = UiKit.Dialog(ui, ControlsDialog.DialogName, Tr.Get("controls.title"), new Vector2(1040, 660));
        var c = d.root.AddComponent<ControlsDialog>();
        c.dialog = d.root;

        Column(d.body, c, true, UiRect.TopLeft, 10f, Tr.Get("options.keyboard"), KeyBindings.Keyboard.Actions, c.keyLabels);
        Column(d.body, c, false, UiRect.TopRight, -10f, Tr.Get("options.controller"), KeyBindings.Controller.Actions, c.padLabels);
        Fixed(d.body, "Keyboard Fixed", Tr.Get("controls.fixed.keyboard"), UiRect.TopLeft, 10f);
        Fixed(d.body, "Controller Fixed", Tr.Get("controls.fixed.controller"), UiRect.TopRight, -10f);

        // Starts empty, as Say fills it. Its top, 410, is where the fixed-key text ends (320 +
        // 90), so the two move together.
        c.message = UiKit.Text(d.body, "Message", "", 21f, UiRect.Top, new Vector2(0, 410), new Vector2(940, 60), TextAlign.Center);
        c.message.wrap = true;
        c.message.color = UiKit.Gold;

        var reset = UiKit.WideButton(d.body, ResetButtonName, UiKit.WideGreen, Tr.Get("controls.reset"), UiRect.Bottom, new Vector2(-180, 0),
            new Vector2(340, 70), fontSize: 26f);
        reset.onClick.Add(c, x => x.onResetClick());
        var back = UiKit.WideButton(d.body, "ButtonBack", UiKit.WideBlue, Tr.Get("common.back"), UiRect.Bottom, new Vector2(180, 0), new Vector2(240, 70));
        back.onClick.Add(c, x => x.onBackClick());
        // Returned inactive: Show activates it once all labels are registered, and OnEnable then
        // fills them through Refresh.
        d.root.SetActive(false);
        return d.root;
    }

    private static void Column(Transform body, ControlsDialog c, bool keyboard, Vector2 anchor, float x, string title,
        IEnumerable<BindAction> actions, Dictionary<BindAction, UiText> labels)
    {
        var heading = UiKit.Text(body, (keyboard ? "Keyboard" : "Controller") + " Heading", title, 24f, anchor, new Vector2(x, 0),
            new Vector2(ColumnWidth, 30), TextAlign.Left);
        heading.color = UiKit.Gold;
        var row = 0;
        foreach (var action in actions)
        {
            var name = (keyboard ? "Key " : "Pad ") + action;
            var y = FirstRow + row * RowHeight;
            // The label sits left of its button in both columns.
            var labelX = keyboard ? x : x - 220f;
            UiKit.Text(body, name + " Label", KeyNames.Action(action), 24f, anchor, new Vector2(labelX, y), new Vector2(250, 50), TextAlign.Left);
            // Offsets keep a gap of 10: at the left 260 is the label's 250 plus 10, at the right
            // 220 is the button's 210 plus 10.
            var buttonX = keyboard ? x + 260f : x;
            var button = UiKit.WideButton(body, name + " Button", UiKit.WideBlue, "", anchor, new Vector2(buttonX, y), new Vector2(210, 50), fontSize: 22f);
            var chosen = action;
            button.onClick.Add(c, d => d.StartWaiting(chosen, keyboard));
            // The button is made with an empty text, and Refresh writes the key name into this
            // child. Refresh also indexes the dictionary by the waiting action, so each action
            // with a button needs its entry here.
            labels[action] = button.transform.Find("Text").sceneObject.GetComponent<UiText>();
            row++;
        }
    }

    private static void Fixed(Transform body, string name, string text, Vector2 anchor, float x)
    {
        // Leaves room for five rows, as many as the controller's defaults: 36 + 5 * 56 + 4 = 320.
        // A sixth row would start at 316 and run into this text.
        var lines = UiKit.Text(body, name, text, 17f, anchor, new Vector2(x, FirstRow + 5 * RowHeight + 4), new Vector2(ColumnWidth, 90), TextAlign.TopLeft);
        lines.wrap = true;
    }
}
