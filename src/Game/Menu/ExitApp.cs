using Wallward.Engine;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Menu;

/// <summary>On a screen that has it, the Back key asks whether to quit; a confirmation already up is left alone.</summary>
public class ExitApp : Component
{
    public static string Title => Tr.Get("exit.title");
    public static string Message => Tr.Get("exit.message");

    public override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) || CommonLib_ToastandDialog.isShowingDialogConfirm) return;
        DialogConfirm.show(Title, Message, false, new QuitListener());
    }

    private sealed class QuitListener : DialogConfirmListener
    {
        public void onOk() => AppQuit.Request();
        public void OnNo() { }
    }
}
