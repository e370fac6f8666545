/*
 * Holds an immutable box as corner and size and derives its far edges and centre on demand,
 * serving as the camera's view and a sprite's world bounds.
 */
using System.Numerics;

namespace Wallward.Engine;

/// <summary>An axis-aligned rectangle by its minimum corner and size.</summary>
public readonly struct Rect
{
    public readonly float x, y, width, height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x; this.y = y; this.width = width; this.height = height;
    }

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);

    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2, y + height / 2);
    public Vector2 size => new(width, height);

    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;
    /// <summary>
    /// Edges are inclusive on both axes, so rectangles that only touch count: spans 0 to 2 and 2 to
    /// 3 overlap because 2 &lt;= 2.
    /// </summary>
    public bool Overlaps(Rect o) => x <= o.xMax && o.x <= xMax && y <= o.yMax && o.y <= yMax;
    public override string ToString() => FormattableString.Invariant($"Rect({x:0.##}, {y:0.##}, {width:0.##}, {height:0.##})");
}
