using Wallward.Engine;

namespace Wallward.Game.Ui;

/// <summary>
/// One confirmation dialog: title, message, an optional close button, and the answer handed to a yes or no action
/// and to a listener. The dialog closes itself when answered; a second answer while it fades out is ignored.
/// </summary>
public class DialogConfirmControl : Component
{
    public UiText title;
    public UiText mess;
    public UiButton close;
    public bool destroyOnDimiss = true;
    [SharedOnCopy] public Action callbackYes;
    [SharedOnCopy] public Action callbackNo;
    [SharedOnCopy] public DialogConfirmListener readyListener;
    public bool activeAnimation = true;
    public string anim_Show = PopupAnimator.ShowPopup_Zoom;
    public string anim_Hide = PopupAnimator.HidePopup_AlphaHide;

    private bool answered;
    private bool shownByCall;

    /// <summary>True once answered, until it is shown again.</summary>
    public bool IsAnswered => answered;

    public override void Start()
    {
        if (!shownByCall) Appear();
    }

    /// <summary>Shows a dialog kept in the screen, or one that was only deactivated when answered.</summary>
    public void Show()
    {
        shownByCall = true;
        sceneObject.SetActive(true);
        Appear();
    }

    private void Appear()
    {
        answered = false;
        if (!activeAnimation) return;
        var popup = GetComponent<PopupAnimator>();
        if (popup != null) popup.Play(anim_Show);
    }

    // A dialog put away forgets its actions, so a later answer only closes it.
    public override void OnDisable()
    {
        callbackYes = null;
        callbackNo = null;
    }

    public void SetClose(bool shown)
    {
        if (close != null) close.sceneObject.SetActive(shown);
    }

    public void onConfirmPostYes() => Answer(callbackYes, true);

    public void onConfirmPostNo() => Answer(callbackNo, false);

    private void Answer(Action callback, bool yes)
    {
        if (answered) return;
        answered = true;
        var listener = readyListener;
        Run(callback);
        if (listener != null) Run(yes ? listener.onOk : listener.OnNo);
        Dismiss();
    }

    // A failing answer still closes the dialog, so the player is never left in front of it.
    private void Run(Action action)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception e) { Log.Error($"the answer of dialog '{(title != null ? title.text : name)}' threw {e.GetType().Name}: {e.Message}"); }
    }

    private void Dismiss()
    {
        if (sceneObject == null) return;
        var popup = activeAnimation ? GetComponent<PopupAnimator>() : null;
        if (popup == null)
        {
            Remove();
            return;
        }
        // The fade runs on real time: the game behind is often frozen.
        popup.Play(anim_Hide, Remove);
    }

    private void Remove()
    {
        if (sceneObject == null) return;
        if (destroyOnDimiss) SceneObject.Destroy(sceneObject);
        else sceneObject.SetActive(false);
    }
}
