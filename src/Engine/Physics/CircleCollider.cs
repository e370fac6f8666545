/*
 * Scales a local radius into a world circle that the bounds, point and overlap tests share,
 * leaving the pair arithmetic to Shapes.
 */
using System.Numerics;

namespace Wallward.Engine;

/// <summary>A circle collider; its radius grows with the larger of the object's x and y scale.</summary>
public sealed class CircleCollider : Collider
{
    public float radius = 0.5f;

    public float WorldRadius
    {
        get
        {
            var s = transform.lossyScale;
            // Radius 0.5 at scale (-3, 2) gives 1.5; StepShapes.Add repeats this formula for the
            // physics step.
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public override Rect Bounds()
    {
        var r = WorldRadius;
        return Rect.FromCenter(WorldCenter, new Vector2(r * 2, r * 2));
    }

    /// <summary>
    /// Comparing squares spares a square root; a point on the rim counts, unlike circles that
    /// merely touch.
    /// </summary>
    public override bool OverlapsPoint(Vector2 point) => Vector2.DistanceSquared(point, WorldCenter) <= WorldRadius * WorldRadius;

    public override bool Overlaps(Collider other) => other switch
    {
        CircleCollider c => CircleWith(c),
        BoxCollider b => Shapes.CircleBox(WorldCenter, WorldRadius, b.Bounds()),
        _ => false,
    };

    private bool CircleWith(CircleCollider c)
    {
        Vector2 a = WorldCenter, b = c.WorldCenter;
        return Shapes.CircleCircle(a.X, a.Y, WorldRadius, b.X, b.Y, c.WorldRadius);
    }
}
