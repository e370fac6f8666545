namespace Wallward.Engine;

/// <summary>What the game asks of the UI about the pointer, for "don't fire when touching a button" rules.</summary>
public static class UiInput
{
    public static bool IsPointerOverUi => UiSystem.Current?.PointerOverUi ?? false;
}
