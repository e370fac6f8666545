/*
 * Scales a local size into a world rectangle that the point and overlap tests share.
 */
using System.Numerics;

namespace Wallward.Engine;

/// <summary>An axis-aligned box collider (the object's rotation is ignored; scale applies).</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 size = Vector2.One;

    public Vector2 WorldSize
    {
        get
        {
            var s = transform.lossyScale;
            // Abs keeps mirrored boxes positive: size (2, 1) at scale (-3, 1) gives (6, 1).
            // StepShapes.Add repeats this formula, so change both together.
            return new Vector2(MathF.Abs(size.X * s.X), MathF.Abs(size.Y * s.Y));
        }
    }

    public override Rect Bounds() => Rect.FromCenter(WorldCenter, WorldSize);

    public override bool OverlapsPoint(Vector2 point) => Bounds().Contains(point);

    public override bool Overlaps(Collider other) => other switch
    {
        BoxCollider b => Shapes.BoxBox(Bounds(), b.Bounds()),
        CircleCollider c => Shapes.CircleBox(c.WorldCenter, c.WorldRadius, Bounds()),
        _ => false,
    };
}
