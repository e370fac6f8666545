using Wallward.Engine;
using Wallward.Game.Ui;

namespace Wallward.Game.Battle;

public partial class GameManager_End
{
    /// <summary>The shared alert: nothing was bought and the purse is as it was.</summary>
    public void showDialogNotEnoughCoins()
    {
        if (DialogConfirm.showAlert("", NotEnoughCoins, false, onDialogNotEnoughCoinYes) == null)
            onDialogNotEnoughCoinYes();
    }

    /// <summary>The alert's button: the open panel closes and the game runs on.</summary>
    public void onDialogNotEnoughCoinYes()
    {
        CloseSlotPanel();
        setTimeScale(1f);
    }
}
