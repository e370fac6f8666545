using Wallward.Engine;

namespace Wallward.Game.Ui;

/// <summary>Zooms a dialog in each time it is shown, for dialogs without a component of their own that does it.</summary>
public class PopupOnEnable : Component
{
    public override void OnEnable()
    {
        var popup = GetComponent<PopupAnimator>();
        if (popup != null) popup.Play(PopupAnimator.ShowPopup_Zoom);
    }
}
