namespace Wallward.Engine;

/// <summary>A one-line text field: focused by a press, fed by typed characters, ended by Enter or a press elsewhere.</summary>
public sealed class UiInputField : UiSelectable
{
    public string text = "";
    public string placeholder = "";
    public int characterLimit;
    /// <summary>The text widget that shows the text; the host draws the caret after it.</summary>
    public UiText textComponent;
    public EngineEvent onEndEdit = new();
    public EngineEvent onValueChanged = new();

    public bool isFocused { get; internal set; }
    public int caretPosition { get; private set; }

    /// <summary>Takes the keyboard; the field that had it ends its edit, so typing never goes into two fields.</summary>
    public void Focus()
    {
        UiSystem.Current?.TakeFocus(this);
        isFocused = true;
        caretPosition = text.Length;
    }

    public void EndEdit()
    {
        if (!isFocused) return;
        isFocused = false;
        onEndEdit.Invoke();
    }

    internal override void PointerClick(System.Numerics.Vector2 p) => Focus();

    public override void Update()
    {
        if (textComponent != null) textComponent.text = text.Length > 0 || isFocused ? text : placeholder;
        if (!isFocused) return;
        if (Input.GetKeyDown(Key.Enter)) { EndEdit(); return; }
        var changed = false;
        if (Input.GetKeyDown(Key.Backspace) && caretPosition > 0 && text.Length > 0)
        {
            var at = Math.Min(caretPosition, text.Length);
            text = text.Remove(at - 1, 1);
            caretPosition = at - 1;
            changed = true;
        }
        foreach (var c in Input.typedText)
        {
            if (char.IsControl(c)) continue;
            if (characterLimit > 0 && text.Length >= characterLimit) break;
            var at = Math.Min(caretPosition, text.Length);
            text = text.Insert(at, c.ToString());
            caretPosition = at + 1;
            changed = true;
        }
        if (changed) onValueChanged.Invoke();
        if (textComponent != null) textComponent.text = text;
    }
}
