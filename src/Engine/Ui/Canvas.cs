namespace Wallward.Engine;

/// <summary>The root of a UI tree. Canvases draw over the world, lower sort orders first.</summary>
public sealed class Canvas : Component
{
    public int sortOrder;
    /// <summary>
    /// Drawn before the world instead of over it (a screen's backdrop picture). The host draws such canvases,
    /// in sort order, ahead of the sprites; they still take part in pointer routing below every other canvas.
    /// </summary>
    public bool drawBehindWorld;
}
