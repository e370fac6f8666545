using Wallward.Engine;
using Wallward.Game.Ui;

namespace Wallward.Game.Progression;

/// <summary>
/// The small notice that progress can't be saved (or that the saved progress was restored): it stays until the
/// player taps it, shows over a paused game too, and never blocks anything behind it.
/// </summary>
public class SaveNotice : Component
{
    public const string TemplatePath = "Veltmark/SaveNotice";

    public string message;
    /// <summary>Called once when the player closes the notice (not when a screen change removes it).</summary>
    [ResetOnCopy] public Action dismissed;
    private bool leaving;

    public static string MessageFor(SaveTrouble trouble) => SaveNoticeText.For(trouble);

    public bool Leaving => leaving;

    public override void Start()
    {
        Animate(PopupAnimator.ShowPopup_Zoom);
        var text = Text();
        if (text != null) text.text = message ?? "";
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

    /// <summary>The player's tap.</summary>
    public void Close()
    {
        if (leaving) return;
        leaving = true;
        dismissed?.Invoke();
        Animate(PopupAnimator.HidePopup_AlphaHide);
        SceneObject.Destroy(sceneObject, 0.5f);
    }
}
