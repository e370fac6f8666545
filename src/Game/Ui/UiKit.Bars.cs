using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Ui;

public static partial class UiKit
{
    /// <summary>Where a bar's fill sits inside its frame, in frame pixels from each edge.</summary>
    public readonly record struct Inset(float left, float top, float right, float bottom);

    /// <summary>
    /// A read-only bar: a slider whose value the game writes, drawn as a frame with a fill picture cropped to the
    /// value (so rounded ends never squash). The slider ignores the pointer. Children, in order: "Frame", "Fill Area"
    /// (holding "Fill"), then whatever the caller adds.
    /// </summary>
    public static UiSlider Bar(Transform parent, string name, string frame, string fill, Inset inset, Vector2 anchor,
        Vector2 position, Vector2 size, float frameSlice = 0f, bool vertical = false, Vector2? pivot = null)
    {
        var root = Node(parent, name, anchor, position, size, pivot);
        FillImage(root.transform, "Frame", frame, 0f, frameSlice);
        var area = new SceneObject("Fill Area", root.transform);
        var areaRect = area.AddComponent<UiRect>();
        areaRect.anchorMin = Vector2.Zero;
        areaRect.anchorMax = Vector2.One;
        areaRect.pivot = new Vector2(0.5f, 0.5f);
        areaRect.anchoredPosition = new Vector2((inset.left - inset.right) / 2f, (inset.top - inset.bottom) / 2f);
        areaRect.size = new Vector2(-(inset.left + inset.right), -(inset.top + inset.bottom));
        var fillImage = FillImage(area.transform, "Fill", fill);
        fillImage.fillMethod = vertical ? FillMethod.Vertical : FillMethod.Horizontal;
        fillImage.fillOrigin = 0;
        var slider = root.AddComponent<UiSlider>();
        slider.interactable = false;
        var follow = root.AddComponent<UiBarFill>();
        follow.slider = slider;
        follow.fill = fillImage;
        PassTouches(root);
        return slider;
    }

    /// <summary>The fill picture of a bar made by <see cref="Bar"/>.</summary>
    public static UiImage BarFill(UiSlider bar)
    {
        var link = bar != null ? bar.GetComponent<UiBarFill>() : null;
        return link != null ? link.fill : null;
    }

    public static UiSlider LevelBar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2? size = null) =>
        Bar(parent, name, Sprites + "bar_level_frame", Sprites + "bar_level_fill", new Inset(8, 8, 8, 8), anchor, position,
            size ?? new Vector2(260, 36), 18f);

    public static UiSlider StageBar(Transform parent, string name, Vector2 anchor, Vector2 position) =>
        Bar(parent, name, Sprites + "bar_stage_frame", Sprites + "bar_stage_fill", new Inset(10, 10, 10, 10), anchor, position,
            new Vector2(420, 40), 20f);

    public static UiSlider AmmoBar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2? pivot = null) =>
        Bar(parent, name, Sprites + "bar_ammo_frame", Sprites + "bar_ammo_fill", new Inset(4, 4, 4, 4), anchor, position,
            new Vector2(120, 20), pivot: pivot);

    public static UiSlider WallBar(Transform parent, string name, Vector2 anchor, Vector2 position, float height = 420f,
        Vector2? pivot = null) =>
        Bar(parent, name, Sprites + "bar_wall_frame", Sprites + "bar_wall_fill", new Inset(6, 6, 6, 6), anchor, position,
            new Vector2(28, height), 10f, vertical: true, pivot: pivot);
}
