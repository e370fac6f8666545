namespace Wallward.Game;

/// <summary>Hears the answer of a confirmation dialog.</summary>
public interface DialogConfirmListener
{
    void onOk();
    void OnNo();
}
