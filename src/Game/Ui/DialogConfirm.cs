/*
 * Builds a dialog by copying a template under the interface root and filling in the copy's
 * control. The public methods differ in the template, in whether a listener or a yes action hears
 * the answer, and in which template settings they override; they all end in Open. The returned
 * control later runs the answer and closes itself. The result is null after a logged warning, so
 * callers check it before use.
 */
using Wallward.Engine;

namespace Wallward.Game.Ui;

/// <summary>Opens the shared confirmation dialogs under the screen's interface root "UI".</summary>
public static class DialogConfirm
{
    public const string TemplateNormal = "Veltmark/DialogConfirm";
    public const string TemplateBig = "Veltmark/DialogConfirmBig";
    public const string TemplateAlert = "Veltmark/DialogAlert";

    /// <summary>A confirmation answered through <paramref name="listen"/>.</summary>
    public static DialogConfirmControl show(string title, string text, bool isShowClose, DialogConfirmListener listen) =>
        Open(TemplateNormal, title, text, isShowClose, null, listen, null);

    /// <summary>The same in the larger look.</summary>
    public static DialogConfirmControl showBig(string title, string text, bool isShowClose, DialogConfirmListener listen) =>
        Open(TemplateBig, title, text, isShowClose, null, listen, null);

    /// <summary>A confirmation with a yes action only.</summary>
    public static DialogConfirmControl showDialogConfirm(string title, string text, bool isShowClose, bool isAnimation, Action yes) =>
        Open(TemplateNormal, title, text, isShowClose, isAnimation, null, yes);

    /// <summary>A one-button alert ("Not enough coins"); its close button stays as the template has it.</summary>
    public static DialogConfirmControl showAlert(string title, string text, bool isAnimation, Action yes) =>
        Open(TemplateAlert, title, text, null, isAnimation, null, yes);

    /// <summary>
    /// A null showClose or animation keeps the template's own setting: showAlert passes null for
    /// the first, show and showBig for the second.
    /// </summary>
    private static DialogConfirmControl Open(string path, string title, string text, bool? showClose, bool? animation,
        DialogConfirmListener listen, Action yes)
    {
        var ui = SceneObject.Find(Toast.UiRootName);
        var template = Templates.Load(path);
        if (ui == null || template == null)
        {
            Log.Warn($"cannot show the dialog \"{title}\": no '{Toast.UiRootName}' object or no template '{path}'");
            return null;
        }
        var copy = SceneObject.Instantiate(template, ui.transform);
        var control = copy != null ? copy.GetComponent<DialogConfirmControl>() : null;
        // Without a control nothing could answer or close the copy, so it is destroyed rather than
        // left on screen.
        if (control == null)
        {
            Log.Warn($"the template '{path}' has no confirmation control");
            if (copy != null) SceneObject.Destroy(copy);
            return null;
        }
        if (control.title != null) control.title.text = title ?? "";
        if (control.mess != null) control.mess.text = text ?? "";
        control.readyListener = listen;
        control.callbackYes = yes;
        // With no action here, a "no" reaches only the listener; after showDialogConfirm or
        // showAlert it just closes the dialog.
        control.callbackNo = null;
        // The flag governs the closing too: when false, the answered dialog is removed at once
        // instead of fading out.
        if (animation.HasValue) control.activeAnimation = animation.Value;
        if (showClose.HasValue) control.SetClose(showClose.Value);
        return control;
    }
}
