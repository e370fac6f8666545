using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Ui;

namespace Wallward.Game.Progression;

/// <summary>
/// On the long-lived object: shows a <see cref="SaveNotice"/> for each trouble the storage reports, one at a time,
/// on the first screen where it can be read (not the half-second splash nor a loading screen), and shows it again
/// on the next screen when a screen change took it away before the player closed it. In a copy that opened the
/// data folder read-only the read-only notice comes back on every screen: a tap only hides it for that screen.
/// </summary>
public class SaveTroubleWatch : Component
{
    public const string ReadOnlyText = "Wallward is already running on this data folder. This copy is read-only: nothing is saved.";

    [ResetOnCopy] private SaveTrouble waiting;
    [ResetOnCopy] private SaveNotice shown;
    [ResetOnCopy] private SaveTrouble readOnly;
    // The screen time when the read-only notice was closed; a smaller time means a new screen has loaded.
    [ResetOnCopy] private float readOnlyClosedAt = -1f;

    public override void Start()
    {
        if (DataFolder.ReadOnly) readOnly = new SaveTrouble(ReadOnlyText, DataFolder.Path, "", ReadOnlyText);
    }

    /// <summary>Screens that pass too quickly for a notice to be read.</summary>
    public static bool CanShowOn(string screen) =>
        screen != ScreenNames.Splash && screen != ScreenNames.LoadingGamePlay;

    public override void Update()
    {
        if (shown != null) return;
        if (readOnly != null && waiting == null && (readOnlyClosedAt < 0f || GameTime.timeSinceLevelLoad < readOnlyClosedAt))
        {
            waiting = readOnly;
            readOnlyClosedAt = -1f;
        }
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
        notice.dismissed = () =>
        {
            if (waiting != trouble) return;
            waiting = null;
            if (trouble == readOnly) readOnlyClosedAt = GameTime.timeSinceLevelLoad;
        };
        shown = notice;
        Log.Info($"notice shown: {notice.message}");
    }
}
