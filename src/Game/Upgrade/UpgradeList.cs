using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Weapons;

namespace Wallward.Game.Upgrade;

/// <summary>
/// The item grid of an upgrade tab: every item has the place of its kind's catalog index, three a row, so the whole
/// catalog shows at once and a kind without an item leaves its place empty.
/// </summary>
public static class UpgradeList
{
    public const int Columns = 3;
    public static readonly Vector2 Cell = new(156f, 132f);
    public static readonly Vector2 Spacing = new(10f, 10f);

    public static void Clear(SceneObject content)
    {
        if (content == null) return;
        foreach (var child in content.transform.Children.ToArray()) SceneObject.Destroy(child.sceneObject);
    }

    /// <summary>A new item at the place of catalog index <paramref name="index"/>.</summary>
    public static UpgradeListItem Add(SceneObject template, SceneObject content, int index)
    {
        if (template == null || content == null) return null;
        var copy = SceneObject.Instantiate(template, content.transform);
        if (copy == null) return null;
        copy.transform.localScale = Vector3.One;
        var rect = copy.GetComponent<UiRect>();
        if (rect != null)
        {
            rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.Zero;
            rect.size = Cell;
            rect.anchoredPosition = new Vector2(index % Columns * (Cell.X + Spacing.X), index / Columns * (Cell.Y + Spacing.Y));
        }
        return copy.GetComponent<UpgradeListItem>();
    }

    /// <summary>
    /// Replaces a preview: the old one goes, and the template of <paramref name="path"/> comes centred on the
    /// marker (its child, so it is drawn over the marker's own frame).
    /// </summary>
    public static SceneObject Replace(SceneObject old, string path, UiRect marker, float scale)
    {
        if (old != null) SceneObject.Destroy(old);
        if (marker == null) return null;
        var template = PreviewContent.Load(path);
        if (template == null) return null;
        return PreviewPaint.Place(template, marker.transform, "Preview", Vector2.Zero, scale);
    }
}
