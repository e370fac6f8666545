using Wallward.Engine;
using Wallward.Game.Ui;

namespace Wallward.Game.Menu;

/// <summary>The main menu's exit panel: zooms in when shown; no closes it, yes quits the game.</summary>
public class DialogExit : Component
{
    public SceneObject dialog;
    public UiImage panel;

    public override void OnEnable()
    {
        var popup = Popup();
        if (popup != null) popup.Play(PopupAnimator.DialogShow);
    }

    public void onNoClick()
    {
        if (dialog != null) dialog.SetActive(false);
    }

    public void onYesClick() => AppQuit.Request();

    private PopupAnimator Popup()
    {
        var root = dialog != null ? dialog : sceneObject;
        return root != null ? root.GetComponent<PopupAnimator>() : null;
    }
}
