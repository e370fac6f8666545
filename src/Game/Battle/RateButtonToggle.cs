using Wallward.Engine;
using Wallward.Game.Ui;

namespace Wallward.Game.Battle;

/// <summary>
/// Shows the finish dialog's rate button only while there is a store page and the player has not rated, each time
/// the dialog opens, so the button never sits there doing nothing.
/// </summary>
public class RateButtonToggle : Component
{
    public SceneObject button;

    public override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (button != null) button.SetActive(Sevice.HasStoreLink && Settings.GetInt(DialogRate.RatedKey) == 0);
    }
}
