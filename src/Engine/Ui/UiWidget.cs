namespace Wallward.Engine;

/// <summary>Something the host draws in the canvas: text or an image. It can catch the pointer.</summary>
public abstract class UiWidget : Component
{
    public Color color = Color.white;
    /// <summary>Whether this widget catches the pointer (and so blocks what lies below it).</summary>
    public bool raycastTarget = true;

    public UiRect Rect => GetComponent<UiRect>();
}
