using Wallward.Engine;

namespace Wallward.Game;

public partial class GameManager_End
{
    public void showDialogNotEnoughCoins()
    {
        Toast.show(NotEnoughCoins, 2f);
        onDialogNotEnoughCoinYes();
    }
}
