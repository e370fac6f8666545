using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Ui;

/// <summary>
/// The layout of a UI subtree as built, so it can be drawn at any scale about the root's pivot: offsets, sizes,
/// font sizes and 9-slice borders are multiplied, the root keeps its place. The canvas has no transform scale,
/// so this is how a panel zooms.
/// </summary>
public sealed class UiScaleSnapshot
{
    private readonly List<(UiRect rect, Vector2 position, Vector2 size, bool root)> rects = new();
    private readonly List<(UiText text, float size)> texts = new();
    private readonly List<(UiImage image, float slice)> images = new();

    public UiScaleSnapshot(SceneObject root)
    {
        foreach (var r in root.GetComponentsInChildren<UiRect>(includeInactive: true))
            rects.Add((r, r.anchoredPosition, r.size, ReferenceEquals(r.sceneObject, root)));
        foreach (var t in root.GetComponentsInChildren<UiText>(includeInactive: true)) texts.Add((t, t.fontSize));
        foreach (var i in root.GetComponentsInChildren<UiImage>(includeInactive: true)) images.Add((i, i.sliceBorder));
    }

    public void Apply(float scale)
    {
        foreach (var (rect, position, size, root) in rects)
        {
            if (rect == null) continue;
            // A stretched root's size is a margin, which grows as the box shrinks.
            var stretched = rect.anchorMin != rect.anchorMax;
            if (!root) rect.anchoredPosition = position * scale;
            rect.size = root && stretched ? size : size * scale;
        }
        foreach (var (text, size) in texts)
            if (text != null) text.fontSize = size * scale;
        foreach (var (image, slice) in images)
            if (image != null) image.sliceBorder = slice * scale;
    }
}
