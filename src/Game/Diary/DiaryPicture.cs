using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Diary;

/// <summary>
/// Sizes an enemy copy for the diary. Our enemies are drawn at their field sizes (a warrior 1.1 units tall, a boss
/// 3), so each copy is scaled to fit a box by its hit box's height instead of by a fixed factor per kind.
/// </summary>
public static class DiaryPicture
{
    /// <summary>The uniform scale that makes <paramref name="template"/>'s body about <paramref name="height"/> units tall, at most <paramref name="largest"/>.</summary>
    public static float ScaleToFit(SceneObject template, float height, float largest)
    {
        var box = template != null ? template.GetComponent<BoxCollider>() : null;
        float tall = box != null && box.size.Y > 0.05f ? box.size.Y : 1f;
        return MathF.Min(largest, height / tall);
    }

    /// <summary>Tints every sprite of <paramref name="root"/> down to the fourth level black: a kind never killed.</summary>
    public static void Silhouette(SceneObject root)
    {
        Tint(root.transform, 0);
    }

    private static void Tint(Transform t, int depth)
    {
        if (depth > 4) return;
        var r = t.sceneObject.GetComponent<SpriteRenderer>();
        if (r != null) r.color = new Color(0f, 0f, 0f, r.color.a);
        for (int i = 0; i < t.childCount; i++) Tint(t.GetChild(i), depth + 1);
    }

    /// <summary>A uniform scale tween to <paramref name="scale"/> over 0.05 s, as the page fills.</summary>
    public static void GrowTo(SceneObject copy, float scale)
    {
        copy.transform.localScale = new Vector3(scale * 0.8f, scale * 0.8f, 1f);
        Tween.Scale(copy, new Vector3(scale, scale, 1f), 0.05f);
    }
}
