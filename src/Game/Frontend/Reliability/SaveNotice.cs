using System.Collections;
using Wallward.Engine;

namespace Wallward.Game;

/// <summary>
/// The small notice that progress can't be saved: it stays a few seconds of real time (it also shows over a
/// paused game), never blocks, and a tap closes it early.
/// </summary>
public class SaveNotice : Component
{
    public const string TemplatePath = "Veltmark/SaveNotice";
    public const float Seconds = 8f;

    public string message;
    private bool leaving;

    public static string MessageFor(SaveTrouble trouble) => trouble.Text != null
        ? $"{trouble.Text}\nFolder: {trouble.Folder}"
        : $"Progress can't be saved: {trouble.Cause}.\nFolder: {trouble.Folder}";

    public override void Start()
    {
        Animate(PopupAnimator.ShowPopup_Zoom);
        var text = Text();
        if (text != null) text.text = message ?? "";
        StartRoutine(Stay());
    }

    private IEnumerator Stay()
    {
        yield return new WaitRealSeconds(Seconds);
        Close();
    }

    private void Animate(string clip)
    {
        var popup = GetComponent<PopupAnimator>();
        if (popup != null) popup.Play(clip);
    }

    private UiText Text()
    {
        var bg = transform.Find("BG");
        var label = bg != null ? bg.Find("Text") : null;
        return label != null ? label.sceneObject.GetComponent<UiText>() : null;
    }

    public void Close()
    {
        if (leaving) return;
        leaving = true;
        Animate(PopupAnimator.HidePopup_AlphaHide);
        SceneObject.Destroy(sceneObject, 0.5f);
    }
}
