using Wallward.Engine;

namespace Wallward.Game.Ui;

/// <summary>
/// The pop-ups' two clips, run on real time because the game is often frozen behind them: "ShowPopup_Zoom" (also
/// played as "DialogShow") grows the panel from small with a slight overshoot while the dialog fades in, and
/// "HidePopup_AlphaHide" fades the whole dialog out. Sits on the dialog's root next to its <see cref="UiGroup"/>.
/// </summary>
public sealed class PopupAnimator : Component
{
    public const string ShowPopup_Zoom = "ShowPopup_Zoom";
    public const string HidePopup_AlphaHide = "HidePopup_AlphaHide";
    public const string DialogShow = "DialogShow";

    /// <summary>The boxes that zoom (the panel and its shadow); the whole dialog zooms when empty.</summary>
    public List<SceneObject> zoomTargets = new();
    public float showSeconds = 0.32f;
    public float hideSeconds = 0.25f;
    public float startScale = 0.55f;

    [ResetOnCopy] private List<UiScaleSnapshot> snapshots;
    private Tween running;

    /// <summary>Plays a clip by name; an unknown name logs once and does nothing.</summary>
    public bool Play(string clip, Action done = null)
    {
        switch (clip)
        {
            case ShowPopup_Zoom:
            case DialogShow:
                Show(done);
                return true;
            case HidePopup_AlphaHide:
                Hide(done);
                return true;
            default:
                Log.Once("popup-clip:" + clip, $"no pop-up clip named '{clip}'");
                return false;
        }
    }

    public void Show(Action done = null)
    {
        var group = Group();
        Tween.Forget(ref running);
        ApplyZoom(startScale);
        if (group != null) group.alpha = 0f;
        running = Tween.Float(sceneObject, 0f, 1f, showSeconds, t =>
            {
                ApplyZoom(startScale + (1f - startScale) * Easing.Evaluate(Ease.OutBack, t));
                if (group != null) group.alpha = Math.Min(1f, t * 2.5f);
            })
            .SetRealTime()
            .OnComplete(() =>
            {
                ApplyZoom(1f);
                if (group != null) group.alpha = 1f;
                done?.Invoke();
            });
    }

    /// <summary>Fades out, then runs <paramref name="done"/> (usually hiding or destroying the dialog).</summary>
    public void Hide(Action done = null)
    {
        var group = Group();
        Tween.Forget(ref running);
        ApplyZoom(1f);
        var from = group != null ? group.alpha : 1f;
        running = Tween.Float(sceneObject, 0f, 1f, hideSeconds, t =>
            {
                if (group != null) group.alpha = from * (1f - Easing.Evaluate(Ease.InQuad, t));
            })
            .SetRealTime()
            .OnComplete(() =>
            {
                done?.Invoke();
                if (group != null) group.alpha = 1f;
            });
    }

    /// <summary>Hides the dialog's root once faded out.</summary>
    public void HideAndDeactivate() => Hide(() => { if (sceneObject != null) sceneObject.SetActive(false); });

    public bool IsAnimating => running.IsActive;

    private UiGroup Group() => GetComponent<UiGroup>();

    private void ApplyZoom(float scale)
    {
        if (snapshots == null || snapshots.Count == 0)
        {
            snapshots ??= new List<UiScaleSnapshot>();
            if (zoomTargets.Count == 0) snapshots.Add(new UiScaleSnapshot(sceneObject));
            foreach (var t in zoomTargets)
                if (t != null) snapshots.Add(new UiScaleSnapshot(t));
        }
        foreach (var s in snapshots) s.Apply(scale);
    }
}
