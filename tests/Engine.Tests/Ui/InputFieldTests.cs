/*
 * Drives a text field with fed characters, keys and taps, and checks its text, what it displays,
 * its focus and its notifications. Each test starts with one empty field covering 300 x 40 px at
 * the canvas's top left, so a tap at (10, 10) focuses it and one at (900, 600) hits nothing. Fed
 * input takes effect in the world step that follows it.
 */
using Wallward.Engine;

namespace Wallward.Engine.Tests.Ui;

public class InputFieldTests : UiKit
{
    private readonly UiInputField field;
    private readonly UiText shown;
    private int ends;
    private int changes;

    public InputFieldTests()
    {
        var canvas = MakeCanvas();
        field = MakeWidget<UiInputField>("field", canvas.transform, 0, 0, 300, 40);
        shown = new SceneObject("text", field.transform).AddComponent<UiText>();
        field.textComponent = shown;
        field.placeholder = "Your name";
        field.onEndEdit.Add(() => ends++);
        field.onValueChanged.Add(() => changes++);
    }

    /// <summary>
    /// Feeds the whole string, then a down and up for each key, and steps once, so everything lands
    /// in a single frame. An empty string sends keys alone.
    /// </summary>
    private static void Type(string s, params Key[] keys)
    {
        foreach (var c in s) Input.FeedText(c);
        foreach (var k in keys) { Input.FeedKeyDown(k); Input.FeedKeyUp(k); }
        Step();
    }

    [Fact]
    public void Placeholder_shows_while_empty_and_unfocused()
    {
        Step();
        Assert.Equal("Your name", shown.text);
        Type("abc");   // not focused: ignored
        Assert.Equal("", field.text);
        Tap(10, 10);
        Assert.True(field.isFocused);
        Assert.Equal("", shown.text);
    }

    [Fact]
    public void Typing_backspace_and_enter()
    {
        Tap(10, 10);
        Type("Ha");
        Type("x\u0001y");   // control characters are dropped
        Assert.Equal("Haxy", field.text);
        Type("", Key.Backspace);
        Assert.Equal("Hax", field.text);
        Assert.Equal("Hax", shown.text);
        Type("", Key.Enter);
        Assert.False(field.isFocused);
        // Enter ended the edit, so this input must leave the text and both counters alone.
        Type("zz", Key.Backspace);
        Assert.Equal("Hax", field.text);
        Assert.Equal(1, ends);
        // The three are "Ha", "xy" and the first backspace: characters fed in one frame notify
        // together, not one by one.
        Assert.Equal(3, changes);
    }

    [Fact]
    public void Backspace_on_empty_text_does_nothing()
    {
        Tap(10, 10);
        Type("", Key.Backspace, Key.Backspace);
        Assert.Equal("", field.text);
        Assert.Equal(0, changes);
    }

    [Fact]
    public void The_character_limit_stops_typing()
    {
        field.characterLimit = 4;
        Tap(10, 10);
        Type("abcdef");
        Type("g");
        Assert.Equal("abcd", field.text);
        Type("", Key.Backspace);
        // The backspace left "abc", so one place is free: X fits and Y is dropped.
        Type("XY");
        Assert.Equal("abcX", field.text);
    }

    [Fact]
    public void Only_one_field_has_the_keyboard_even_when_focused_from_code()
    {
        var other = MakeWidget<UiInputField>("other", field.transform.parent, 0, 100, 300, 40);
        field.Focus();
        // The other field covers y = 100 to 140, so this tap focuses it and must end the first
        // field's edit.
        Tap(10, 110);
        Type("q");
        Assert.False(field.isFocused);
        Assert.Equal(1, ends);
        Assert.Equal("", field.text);
        Assert.Equal("q", other.text);
        field.Focus();
        Assert.False(other.isFocused);
        Tap(900, 600);   // a press on nothing ends the edit of a field focused from code
        Assert.False(field.isFocused);
        Assert.Equal(2, ends);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit_once()
    {
        Tap(10, 10);
        Type("a");
        Tap(900, 600);
        // No edit is left to end, so this tap must not raise the count.
        Tap(900, 600);
        Assert.False(field.isFocused);
        Assert.Equal(1, ends);
    }
}
