namespace Wallward.Engine;

/// <summary>A button: a press and release on it runs its click actions.</summary>
public sealed class UiButton : UiSelectable
{
    public EngineEvent onClick = new();

    internal override void PointerClick(System.Numerics.Vector2 p) => onClick.Invoke();

    /// <summary>Clicks the button from code, as a test or a keyboard shortcut would.</summary>
    public void Click()
    {
        if (IsInteractable()) onClick.Invoke();
    }
}
