using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// Draws one sprite at its object's transform. The host reads these; the engine only tracks visibility.
/// Layers draw in the order "Default", "Foregroud", "Topgroud"; within a layer by order, ties by creation.
/// </summary>
public class SpriteRenderer : Component
{
    public const string LayerDefault = "Default";
    public const string LayerForeground = "Foregroud";
    public const string LayerTop = "Topgroud";

    /// <summary>The sprite id ("Sprites/bg_map1"); null draws nothing.</summary>
    public string sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;
    public string sortingLayerName = LayerDefault;
    public int sortingOrder;
    /// <summary>Extra size factor for sprites drawn larger or smaller than their art.</summary>
    public Vector2 drawScale = Vector2.One;

    /// <summary>Whether the sprite was inside the camera's view at the end of the last frame.</summary>
    public bool isVisible { get; internal set; }

    public int SortingLayerIndex => LayerIndex(sortingLayerName);

    public static int LayerIndex(string layer) => layer switch
    {
        LayerForeground => 1,
        LayerTop => 2,
        _ => 0,
    };

    /// <summary>The drawn rectangle in world units (rotation ignored: a rotated sprite counts by its unrotated box, grown to cover any rotation).</summary>
    public Rect WorldBounds()
    {
        var info = SpriteInfo.Get(sprite);
        var t = transform;
        var s = t.lossyScale;
        var w = MathF.Abs(info.width * s.X * drawScale.X);
        var h = MathF.Abs(info.height * s.Y * drawScale.Y);
        var p = t.position;
        var rot = t.rotationZ % 360f;
        if (MathF.Abs(rot) > 0.01f)
        {
            var d = MathF.Sqrt(w * w + h * h);
            return Rect.FromCenter(new Vector2(p.X, p.Y), new Vector2(d * 2, d * 2));
        }
        var left = p.X - w * (flipX ? 1 - info.pivotX : info.pivotX);
        var bottom = p.Y - h * (1 - info.pivotY);
        return new Rect(left, bottom, w, h);
    }
}
