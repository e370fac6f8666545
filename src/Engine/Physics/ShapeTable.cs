using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// The shapes of this physics step, one slot per collider, laid out in flat arrays so that the pair search reads
/// contiguous memory. Slots of removed colliders are recycled.
/// </summary>
internal sealed class ShapeTable
{
    internal const byte Box = 0, Circle = 1, Other = 2;

    /// <summary>What the pair search reads for every candidate, packed together.</summary>
    internal struct Extent
    {
        public float minX, minY, maxX, maxY;
        /// <summary>Index of the collider in creation order during the current step.</summary>
        public int order;
        public bool trigger;
        /// <summary>Registered in more than one cell, so a pair may meet in several.</summary>
        public bool multiCell;
    }

    internal Extent[] extent = new Extent[64];
    internal byte[] kind = new byte[64];
    internal float[] centerX = new float[64], centerY = new float[64], radius = new float[64];
    internal SceneObject[] owner = new SceneObject[64];
    internal Collider[] collider = new Collider[64];

    private readonly Stack<int> free = new();
    private int used;

    public int Allocate(Collider c)
    {
        var slot = free.Count > 0 ? free.Pop() : used++;
        if (slot >= kind.Length) Grow(kind.Length * 2);
        collider[slot] = c;
        extent[slot].order = -1;
        return slot;
    }

    public void Release(int slot)
    {
        collider[slot] = null;
        owner[slot] = null;
        extent[slot].order = -1;
        free.Push(slot);
    }

    /// <summary>Reads the collider's world shape into its slot. False when the shape is not finite (it then sits out).</summary>
    public bool Capture(Collider c, int index)
    {
        var s = c.physicsSlot;
        switch (c)
        {
            case BoxCollider box:
            {
                var center = box.WorldCenter;
                var half = box.WorldSize * 0.5f;
                SetBounds(s, center - half, center + half);
                kind[s] = Box;
                break;
            }
            case CircleCollider circle:
            {
                var center = circle.WorldCenter;
                var r = circle.WorldRadius;
                SetBounds(s, center - new Vector2(r), center + new Vector2(r));
                centerX[s] = center.X;
                centerY[s] = center.Y;
                radius[s] = r;
                kind[s] = Circle;
                break;
            }
            default:
            {
                var b = c.Bounds();
                SetBounds(s, new Vector2(b.x, b.y), new Vector2(b.xMax, b.yMax));
                kind[s] = Other;
                break;
            }
        }
        ref var e = ref extent[s];
        e.trigger = c.isTrigger;
        e.order = index;
        owner[s] = c.owner;
        return float.IsFinite(e.minX) && float.IsFinite(e.minY) && float.IsFinite(e.maxX) && float.IsFinite(e.maxY);
    }

    /// <summary>Exact test of two shapes whose bounds are already known to overlap.</summary>
    public bool ShapesOverlap(int a, int b)
    {
        var ka = kind[a];
        var kb = kind[b];
        if (ka == Box && kb == Box) return true;
        if (ka == Circle && kb == Circle)
        {
            var dx = centerX[a] - centerX[b];
            var dy = centerY[a] - centerY[b];
            var r = radius[a] + radius[b];
            return dx * dx + dy * dy <= r * r;
        }
        if (ka == Circle && kb == Box) return CircleBox(a, b);
        if (ka == Box && kb == Circle) return CircleBox(b, a);
        // A collider shape the engine does not know answers for itself.
        return ka == Other ? collider[a].Overlaps(collider[b]) : collider[b].Overlaps(collider[a]);
    }

    private bool CircleBox(int circle, int box)
    {
        var cx = centerX[circle];
        var cy = centerY[circle];
        ref var b = ref extent[box];
        var dx = cx - Math.Clamp(cx, b.minX, b.maxX);
        var dy = cy - Math.Clamp(cy, b.minY, b.maxY);
        var r = radius[circle];
        return dx * dx + dy * dy <= r * r;
    }

    private void SetBounds(int s, Vector2 min, Vector2 max)
    {
        ref var e = ref extent[s];
        e.minX = min.X; e.minY = min.Y; e.maxX = max.X; e.maxY = max.Y;
    }

    private void Grow(int size)
    {
        Array.Resize(ref extent, size);
        Array.Resize(ref kind, size);
        Array.Resize(ref centerX, size);
        Array.Resize(ref centerY, size);
        Array.Resize(ref radius, size);
        Array.Resize(ref owner, size);
        Array.Resize(ref collider, size);
    }
}
