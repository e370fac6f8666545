using Wallward.Engine;
using Wallward.Game.Ui;

namespace Wallward.Game.Upgrade;

/// <summary>
/// The previews of locked things are shown as black silhouettes: the preview's own picture and those of its
/// direct children are painted, each only when it is visible at all (alpha above 0), so hidden parts stay hidden.
/// </summary>
public static class PreviewPaint
{
    public static void Blacken(SceneObject preview) => Paint(preview, Color.black);

    public static void Whiten(SceneObject preview) => Paint(preview, Color.white);

    /// <summary>Paints a preview and its direct children, keeping each picture's alpha.</summary>
    public static void Paint(SceneObject preview, Color colour)
    {
        if (preview == null) return;
        PaintOne(preview, colour);
        foreach (var child in preview.transform.Children) PaintOne(child.sceneObject, colour);
    }

    private static void PaintOne(SceneObject o, Color colour)
    {
        var image = o.GetComponent<UiImage>();
        if (image == null || image.color.a == 0f) return;
        image.color = new Color(colour.r, colour.g, colour.b, image.color.a);
    }

    /// <summary>Places a preview copy under a parent at a marker's place and draws it at a scale of its built size.</summary>
    public static SceneObject Place(SceneObject template, Transform parent, string name, System.Numerics.Vector2 at, float scale)
    {
        if (template == null || parent == null) return null;
        var copy = SceneObject.Instantiate(template, parent);
        if (copy == null) return null;
        copy.name = name;
        var rect = copy.GetComponent<UiRect>();
        if (rect != null)
        {
            rect.anchorMin = rect.anchorMax = rect.pivot = new System.Numerics.Vector2(0.5f, 0.5f);
            rect.anchoredPosition = at;
        }
        copy.transform.localScale = new System.Numerics.Vector3(scale, scale, scale);
        // The canvas has no transform scale: the rectangles, texts and borders are scaled instead.
        new UiScaleSnapshot(copy).Apply(scale);
        foreach (var p in copy.GetComponentsInChildren<ParticleEmitter>()) p.Play();
        foreach (var w in copy.GetComponentsInChildren<UiWidget>(includeInactive: true)) w.raycastTarget = false;
        return copy;
    }
}
