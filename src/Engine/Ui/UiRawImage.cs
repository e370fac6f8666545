namespace Wallward.Engine;

/// <summary>An image from a texture (a picture fetched at run time, a render), with a uv rectangle.</summary>
public sealed class UiRawImage : UiWidget
{
    public string texture;
    public Rect uvRect = new(0, 0, 1, 1);
}
