namespace Wallward.Game.Options;

/// <summary>Every keyboard, mouse and controller binding, as the options dialog and the README list them.</summary>
public static class Bindings
{
    public readonly record struct Binding(string Input, string Action);

    public static readonly Binding[] Keyboard =
    {
        new("Mouse", "aim; hold the left button to fire; click the buttons"),
        new("Space", "release the skill when its gauge is full"),
        new("1, 2, 3", "open the main weapon's upgrade panel, and the top and bottom tower slot's shop or upgrade panel"),
        new("Escape", "closes an open shop or upgrade panel; otherwise back / pause"),
        new("Arrow keys, Tab", "move the focus in menus and dialogs"),
        new("Enter", "press the focused button"),
        new("F11 or Alt+Enter", "fullscreen"),
    };

    public static readonly Binding[] Controller =
    {
        new("Left or right stick", "aim"),
        new("Right trigger or A", "fire (A presses the focused button in menus)"),
        new("Y", "release the skill"),
        new("Left and right shoulder", "open the top and the bottom tower slot's shop or upgrade panel"),
        new("Left trigger", "open the main weapon's upgrade panel"),
        new("Start", "pause"),
        new("B", "back"),
        new("D-pad", "move the focus in menus and dialogs"),
    };

    /// <summary>One line per binding, for a text block.</summary>
    public static string Text(Binding[] list) => string.Join("\n", list.Select(b => $"{b.Input}: {b.Action}"));
}
