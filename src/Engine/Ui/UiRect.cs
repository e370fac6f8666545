using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// The rectangle of a UI object in the 1280 x 720 canvas (origin top left, y down). Anchors are fractions of the
/// parent's rectangle; with equal anchors, <see cref="size"/> is the size and <see cref="anchoredPosition"/> moves
/// the pivot from the anchor point; with stretched anchors, size adds to the stretched span.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 size = new(100, 100);

    /// <summary>The rectangle in canvas pixels, following the parents' rectangles (the canvas is the root).</summary>
    public Rect CanvasRect
    {
        get
        {
            var parentRect = ParentRect();
            var aMin = new Vector2(parentRect.x + parentRect.width * anchorMin.X, parentRect.y + parentRect.height * anchorMin.Y);
            var aMax = new Vector2(parentRect.x + parentRect.width * anchorMax.X, parentRect.y + parentRect.height * anchorMax.Y);
            var w = aMax.X - aMin.X + size.X;
            var h = aMax.Y - aMin.Y + size.Y;
            var pivotPoint = new Vector2(aMin.X + (aMax.X - aMin.X) * pivot.X, aMin.Y + (aMax.Y - aMin.Y) * pivot.Y) + anchoredPosition;
            return new Rect(pivotPoint.X - w * pivot.X, pivotPoint.Y - h * pivot.Y, w, h);
        }
    }

    private Rect ParentRect()
    {
        var p = transform.parent;
        while (p != null)
        {
            var r = p.sceneObject.GetComponent<UiRect>();
            if (r != null) return r.CanvasRect;
            if (p.sceneObject.GetComponent<Canvas>() != null) break;
            p = p.parent;
        }
        return new Rect(0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight);
    }

    /// <summary>Anchors, pivot, position and size in one call; anchor and pivot as fractions from the top left.</summary>
    public UiRect Set(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        anchorMin = anchorMax = anchor;
        anchoredPosition = position;
        this.size = size;
        this.pivot = pivot ?? anchor;
        return this;
    }

    /// <summary>Fills the parent, inset by a margin.</summary>
    public UiRect Stretch(float margin = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = Vector2.Zero;
        size = new Vector2(-2 * margin, -2 * margin);
        return this;
    }

    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 Bottom = new(0.5f, 1);
    public static readonly Vector2 BottomRight = new(1, 1);
}
