using System.Numerics;

namespace Wallward.Engine;

internal static class Shapes
{
    public static bool CircleBox(Vector2 center, float radius, Rect box)
    {
        var cx = Math.Clamp(center.X, box.x, box.xMax);
        var cy = Math.Clamp(center.Y, box.y, box.yMax);
        var dx = center.X - cx;
        var dy = center.Y - cy;
        return dx * dx + dy * dy <= radius * radius;
    }
}
