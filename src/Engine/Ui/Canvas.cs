namespace Wallward.Engine;

/// <summary>The root of a UI tree. Canvases draw over the world, lower sort orders first.</summary>
public sealed class Canvas : Component
{
    public int sortOrder;
}
