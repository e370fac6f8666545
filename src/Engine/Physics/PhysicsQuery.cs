using System.Numerics;

namespace Wallward.Engine;

/// <summary>Point tests against the current world's colliders.</summary>
public static class PhysicsQuery
{
    [ThreadStatic] private static List<Collider> buffer;

    /// <summary>The first active collider containing a world point, or null.</summary>
    public static Collider OverlapPoint(Vector2 point)
    {
        var world = World.Current;
        if (world == null) return null;
        buffer ??= new List<Collider>();
        buffer.Clear();
        world.Physics.OverlapPoint(point, buffer);
        var hit = buffer.Count > 0 ? buffer[0] : null;
        buffer.Clear();
        return hit;
    }

    public static int OverlapPointAll(Vector2 point, List<Collider> into) => World.Current?.Physics.OverlapPoint(point, into) ?? 0;
}
