using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// The touching rule: two shapes overlap when they share interior points. Shapes that only touch (edges or a
/// corner meeting, circles at exactly the sum of their radii) do not, and a shape without area overlaps nothing.
/// </summary>
internal static class Shapes
{
    /// <summary>Boxes known to have area (the physics step leaves out those without).</summary>
    public static bool BoxBox(float aMinX, float aMinY, float aMaxX, float aMaxY, float bMinX, float bMinY, float bMaxX, float bMaxY) =>
        aMinX < bMaxX && bMinX < aMaxX && aMinY < bMaxY && bMinY < aMaxY;

    public static bool HasArea(Rect r) => r.x < r.xMax && r.y < r.yMax;

    public static bool BoxBox(Rect a, Rect b) => HasArea(a) && HasArea(b) && BoxBox(a.x, a.y, a.xMax, a.yMax, b.x, b.y, b.xMax, b.yMax);

    public static bool CircleCircle(float ax, float ay, float ar, float bx, float by, float br)
    {
        if (!(ar > 0 && br > 0)) return false;
        var dx = ax - bx;
        var dy = ay - by;
        var r = ar + br;
        return dx * dx + dy * dy < r * r;
    }

    public static bool CircleBox(float cx, float cy, float r, float minX, float minY, float maxX, float maxY)
    {
        // A box without area has no interior to share.
        if (!(minX < maxX && minY < maxY)) return false;
        var dx = cx - Math.Clamp(cx, minX, maxX);
        var dy = cy - Math.Clamp(cy, minY, maxY);
        return dx * dx + dy * dy < r * r;
    }

    public static bool CircleBox(Vector2 center, float radius, Rect box) =>
        CircleBox(center.X, center.Y, radius, box.x, box.y, box.xMax, box.yMax);
}
