using Wallward.Engine;
using Wallward.Game.Ui;

namespace Wallward.Game.Menu;

/// <summary>The main menu's connect question: its yes signs in (the connect action), its no only closes it.</summary>
public partial class MainMenuManager : DialogConfirmListener
{
    /// <summary>The connect button: asks first, in <see cref="dialogRanking"/>.</summary>
    public void onConnectClick()
    {
        var confirm = dialogRanking != null ? dialogRanking.GetComponent<DialogConfirmControl>() : null;
        if (confirm == null)
        {
            onDialogAleartYes();
            return;
        }
        confirm.readyListener = this;
        confirm.Show();
    }

    public void onOk() => onDialogAleartYes();

    public void OnNo() { }
}
