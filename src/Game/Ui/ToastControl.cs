using System.Collections;
using Wallward.Engine;
using Wallward.Game.Texts;

namespace Wallward.Game.Ui;

/// <summary>One shown toast: writes its message, stays its time, then fades away and removes itself.</summary>
public class ToastControl : Component
{
    public static string EmptyText => Tr.Get("toast.empty");

    public bool isClosed;
    public string textStr;
    public float time;
    public string anim_Show = PopupAnimator.ShowPopup_Zoom;
    public string anim_Hide = PopupAnimator.HidePopup_AlphaHide;

    public override void Start()
    {
        isClosed = false;
        PlayClip(anim_Show);
        var bg = transform.Find("BG");
        var label = bg != null ? bg.Find("Text") : null;
        var text = label != null ? label.sceneObject.GetComponent<UiText>() : null;
        if (text != null) text.text = string.IsNullOrEmpty(textStr) ? EmptyText : textStr;
        StartRoutine(Stay());
    }

    private IEnumerator Stay()
    {
        yield return new WaitSeconds(time);
        if (!isClosed) Leave();
    }

    public void onClose()
    {
        isClosed = true;
        Leave();
    }

    private void Leave()
    {
        // Put away once faded, so the fade's end does not show it again before it is removed.
        PlayClip(anim_Hide, () => { if (sceneObject != null) sceneObject.SetActive(false); });
        SceneObject.Destroy(sceneObject, 1f);
    }

    private void PlayClip(string clip, Action done = null)
    {
        var popup = GetComponent<PopupAnimator>();
        if (popup != null) popup.Play(clip, done);
    }
}
