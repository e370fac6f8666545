using Wallward.Engine;
using Wallward.Game.Ui;

namespace Wallward.Game.Progression;

/// <summary>
/// On the long-lived object: shows a <see cref="SaveNotice"/> for each failed-save cause the storage reports,
/// as soon as a screen with an interface root is up (a cause reported during a screen change waits for it).
/// </summary>
public class SaveTroubleWatch : Component
{
    [ResetOnCopy] private SaveTrouble waiting;

    public override void Update()
    {
        if (waiting == null && !SaveTroubles.TakePending(out waiting)) return;
        var ui = SceneObject.Find(Toast.UiRootName);
        var template = Templates.Load(SaveNotice.TemplatePath);
        if (ui == null || template == null) return;
        var copy = SceneObject.Instantiate(template, ui.transform);
        var notice = copy != null ? copy.GetComponent<SaveNotice>() : null;
        if (notice != null) notice.message = SaveNotice.MessageFor(waiting);
        Log.Info($"notice shown: {SaveNotice.MessageFor(waiting).Replace('\n', ' ')}");
        waiting = null;
    }
}
