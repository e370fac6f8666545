/*
 * Builds the yes-or-no dialog and its one-button alert, and registers the dialog templates.
 * RegisterDialogs hands over a factory for each template path rather than a finished object. The
 * confirm variants share BuildConfirm, which attaches a DialogConfirmControl and routes the
 * buttons to its yes and no handlers. CloseButton makes the corner button for this dialog and the
 * rating dialog, and leaves the closing action to its caller.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Texts;

namespace Wallward.Game.Ui;

public static partial class UiPopups
{
    /// <summary>
    /// Also names the OK button of an alert, so a lookup by this name finds the positive button in
    /// either variant.
    /// </summary>
    public const string ButtonYes = "ButtonYes";
    public const string ButtonNo = "ButtonNo";
    public const string ButtonClose = "ButtonClose";

    private static void RegisterDialogs()
    {
        Templates.Register(DialogConfirm.TemplateNormal, () => BuildConfirm("DialogConfirm", new Vector2(600, 340), 30f, alert: false));
        Templates.Register(DialogConfirm.TemplateBig, () => BuildConfirm("DialogConfirmBig", new Vector2(820, 480), 34f, alert: false));
        Templates.Register(DialogConfirm.TemplateAlert, () => BuildConfirm("DialogAlert", new Vector2(560, 320), 30f, alert: true));
        Templates.Register(DialogRate.TemplatePath, BuildRate);
        RegisterServicePanels();
    }

    /// <summary>
    /// A confirmation: the message in the middle, No and Yes below (an alert has one OK), and a round close button
    /// on the panel's corner, hidden on the alert.
    /// </summary>
    private static SceneObject BuildConfirm(string name, Vector2 size, float fontSize, bool alert)
    {
        var d = UiKit.Dialog(null, name, "", size);
        var control = d.root.AddComponent<DialogConfirmControl>();
        control.title = d.title;
        // The message gets the panel height less 220: 120 on the normal dialog, 260 on the big one
        // and 100 on the alert.
        var mess = UiKit.Text(d.body, "Message", "", fontSize, UiRect.Top, new Vector2(0, 8), new Vector2(size.X - 90, size.Y - 220));
        mess.wrap = true;
        control.mess = mess;
        var buttonSize = new Vector2(210, 78);
        if (alert)
        {
            // OK posts a yes, and with the close button hidden an alert shows no button that posts
            // a no.
            var ok = UiKit.WideButton(d.body, ButtonYes, UiKit.WideGreen, Tr.Get("common.ok"), UiRect.Bottom, Vector2.Zero, buttonSize);
            ok.onClick.Add(control, c => c.onConfirmPostYes());
        }
        else
        {
            // Centres 250 apart and a width of 210 leave a gap of 40 between No and Yes.
            var no = UiKit.WideButton(d.body, ButtonNo, UiKit.WideBlue, Tr.Get("common.no"), UiRect.Bottom, new Vector2(-125, 0), buttonSize);
            no.onClick.Add(control, c => c.onConfirmPostNo());
            var yes = UiKit.WideButton(d.body, ButtonYes, UiKit.WideGreen, Tr.Get("common.yes"), UiRect.Bottom, new Vector2(125, 0), buttonSize);
            yes.onClick.Add(control, c => c.onConfirmPostYes());
        }
        control.close = CloseButton(d.panel.transform);
        control.close.onClick.Add(control, c => c.onConfirmPostNo());
        // The button is built and wired before it is hidden, so control.close is set on an alert
        // too.
        if (alert) control.close.sceneObject.SetActive(false);
        d.root.SetActive(true);
        return d.root;
    }

    /// <summary>The round close button on a panel's top right corner.</summary>
    private static UiButton CloseButton(Transform panel)
    {
        // Offsets grow to the right and downward, so (22, -22) pushes the button outward past the
        // corner.
        var close = UiKit.RoundButton(panel, ButtonClose, UiKit.RoundRed, UiKit.Sprites + "icon_close", UiRect.TopRight, new Vector2(22, -22), 72f);
        close.onClick.Add(() => SoundEffects.Play(ClipNames.Button));
        return close;
    }
}
