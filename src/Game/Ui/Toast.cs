/*
 * Copies the toast template under the interface root and hands over message and duration; the
 * copy's ToastControl then times, fades and removes itself.
 */
using Wallward.Engine;

namespace Wallward.Game.Ui;

/// <summary>Shows a short message under the screen's interface root "UI".</summary>
public static class Toast
{
    public const string TemplatePath = "Veltmark/Toast";
    /// <summary>
    /// PadCursor and PadShortcut also match the root by this name.
    /// </summary>
    public const string UiRootName = "UI";

    public static ToastControl show(string str, float time)
    {
        var ui = SceneObject.Find(UiRootName);
        var template = Templates.Load(TemplatePath);
        if (ui == null || template == null)
        {
            Log.Warn($"cannot show the toast \"{str}\": no '{UiRootName}' object or no toast template");
            return null;
        }
        var copy = SceneObject.Instantiate(template, ui.transform);
        var control = copy != null ? copy.GetComponent<ToastControl>() : null;
        if (control == null) return null;
        // Must be set before the copy's Start runs, which writes the text and starts the wait.
        control.textStr = str;
        control.time = time;
        return control;
    }
}
