using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// A 2D collider on a scene object. Only triggers report contacts (Enter, Stay each later step, Exit); a solid
/// collider still answers point tests.
/// </summary>
public abstract class Collider : Component
{
    public Vector2 offset;
    public bool isTrigger = true;

    // Bookkeeping of the physics world. The id follows creation order and is never reused, so contact keys stay
    // valid after the collider is gone.
    internal int physicsId = -1;
    /// <summary>The trigger callbacks someone on this collider's object listens for, as of this step.</summary>
    internal byte receivers;

    /// <summary>Centre of the shape in world units.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            var p = transform.TransformPoint(new Vector3(offset, 0));
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Axis-aligned box around the shape in world units.</summary>
    public abstract Rect Bounds();
    /// <summary>True when the point lies inside the shape or on its edge.</summary>
    public abstract bool OverlapsPoint(Vector2 point);
    /// <summary>True when the two shapes share interior points; shapes that only touch do not overlap.</summary>
    public abstract bool Overlaps(Collider other);

    internal bool Participates => isActiveAndEnabled;
}
