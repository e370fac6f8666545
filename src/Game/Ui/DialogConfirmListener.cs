namespace Wallward.Game.Ui;

/// <summary>Hears the answer of a confirmation dialog.</summary>
public interface DialogConfirmListener
{
    void onOk();
    void OnNo();
}
