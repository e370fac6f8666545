namespace Wallward.Engine;

public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>A text in the canvas. Texts catch no pointer unless asked to.</summary>
public sealed class UiText : UiWidget
{
    public string text = "";
    public float fontSize = 24f;
    public TextAlign alignment = TextAlign.Center;
    public bool wrap;
    public bool bold;
    /// <summary>Draws a dark outline behind the glyphs so the text reads on any background.</summary>
    public bool outline = true;
    public Color outlineColor = new(0.1f, 0.07f, 0.15f, 0.9f);

    public UiText() { raycastTarget = false; }
}
