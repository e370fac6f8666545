using Wallward.Engine;

namespace Wallward.Game;

/// <summary>
/// On the long-lived object: shows a <see cref="SaveNotice"/> for each trouble the storage reports, one at a time,
/// on the first screen where it can be read (not the half-second splash nor a loading screen), and shows it again
/// on the next screen when a screen change took it away before the player closed it.
/// </summary>
public class SaveTroubleWatch : Component
{
    [ResetOnCopy] private SaveTrouble waiting;
    [ResetOnCopy] private SaveNotice shown;

    /// <summary>Screens that pass too quickly for a notice to be read.</summary>
    public static bool CanShowOn(string screen) =>
        screen != ScreenNames.Splash && screen != ScreenNames.LoadingGamePlay;

    public override void Update()
    {
        if (shown != null) return;
        if (waiting == null && !SaveTroubles.TakePending(out waiting)) return;
        if (!CanShowOn(Screens.CurrentName)) return;
        var ui = SceneObject.Find(Toast.UiRootName);
        var template = Templates.Load(SaveNotice.TemplatePath);
        if (ui == null || template == null) return;
        var copy = SceneObject.Instantiate(template, ui.transform);
        var notice = copy != null ? copy.GetComponent<SaveNotice>() : null;
        if (notice == null) return;
        var trouble = waiting;
        notice.message = SaveNotice.MessageFor(trouble);
        notice.dismissed = () => { if (waiting == trouble) waiting = null; };
        shown = notice;
        Log.Info($"notice shown: {notice.message}");
    }
}
