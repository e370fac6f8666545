using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// The colliders taking part in one physics step, gathered once from their transforms into flat arrays (one entry
/// per collider, in creation order), so the pair search reads contiguous memory and touches no engine object.
/// The arrays keep their size between steps; a step in steady state allocates nothing.
/// </summary>
internal sealed class StepShapes
{
    // Per-collider flags, also carried by the grid's entries (which add the two "starts in this cell" bits).
    internal const byte StartsColumn = 1, StartsRow = 2, Trigger = 4, Round = 8, SharedOwner = 16, Custom = 32;
    /// <summary>Room past the last entry, so a vector load of the last lanes stays inside the arrays.</summary>
    internal const int Slack = 8;

    internal int count;
    internal float[] minX = new float[64], minY = new float[64], maxX = new float[64], maxY = new float[64];
    internal float[] centerX = new float[64], centerY = new float[64], radius = new float[64];
    internal byte[] flags = new byte[64];
    internal byte[] receivers = new byte[64];
    internal int[] ids = new int[64];
    /// <summary>Where each collider of this step sits in the next step's shapes (−1: not in it), set by that step's gather.</summary>
    internal int[] nextPlace = new int[64];
    /// <summary>The colliders of the step, kept until the step after next so that Exit can name a removed one.</summary>
    internal Collider[] colliders = new Collider[64];
    /// <summary>The pairs found in this step, sorted by key.</summary>
    internal readonly PairList pairs = new();

    /// <summary>A collider of a kind other than box and circle takes part: it tests itself, so the search stays on one thread.</summary>
    internal bool hasCustom;
    /// <summary>The callbacks anyone in the step listens for.</summary>
    internal byte listening;
    /// <summary>Bounds of everything gathered.</summary>
    internal float allMinX, allMinY, allMaxX, allMaxY;
    private int previousCount;

    public void Begin()
    {
        previousCount = count;
        count = 0;
        listening = 0;
        hasCustom = false;
        allMinX = allMinY = float.PositiveInfinity;
        allMaxX = allMaxY = float.NegativeInfinity;
    }

    /// <summary>Lets go of the colliders no longer in the step, so removed objects can be collected.</summary>
    public void End()
    {
        if (previousCount > count) Array.Clear(colliders, count, previousCount - count);
    }

    /// <summary>Reads the collider's world shape. A shape that is not finite or has no area sits the step out
    /// (false).</summary>
    public bool Add(Collider c, byte receiverMask, bool sharesOwner)
    {
        float x0, y0, x1, y1, cx = 0, cy = 0, r = 0;
        byte f = c.isTrigger ? Trigger : (byte)0;
        if (sharesOwner) f |= SharedOwner;
        switch (c)
        {
            case BoxCollider box:
            {
                var center = CenterOf(c);
                var s = ScaleOf(c.transform);
                var w = MathF.Abs(box.size.X * s.X);
                var h = MathF.Abs(box.size.Y * s.Y);
                // The same arithmetic as Rect.FromCenter, so the step and Collider.Overlaps agree to the last bit.
                x0 = center.X - w / 2; y0 = center.Y - h / 2;
                x1 = x0 + w; y1 = y0 + h;
                break;
            }
            case CircleCollider circle:
            {
                var center = CenterOf(c);
                var s = ScaleOf(c.transform);
                r = circle.radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
                cx = center.X; cy = center.Y;
                x0 = cx - r; y0 = cy - r;
                x1 = x0 + 2 * r; y1 = y0 + 2 * r;
                f |= Round;
                break;
            }
            default:
            {
                var b = c.Bounds();
                x0 = b.x; y0 = b.y; x1 = b.xMax; y1 = b.yMax;
                f |= Custom;
                hasCustom = true;
                break;
            }
        }
        if (!(float.IsFinite(x0) && float.IsFinite(y0) && float.IsFinite(x1) && float.IsFinite(y1) && float.IsFinite(r))) return false;
        // A box or circle without area overlaps nothing (see Shapes).
        if ((f & Custom) == 0 && !(x0 < x1 && y0 < y1)) return false;
        var i = count;
        if (i + Slack >= flags.Length) Grow(flags.Length * 2);
        minX[i] = x0; minY[i] = y0; maxX[i] = x1; maxY[i] = y1;
        centerX[i] = cx; centerY[i] = cy; radius[i] = r;
        flags[i] = f;
        receivers[i] = receiverMask;
        listening |= receiverMask;
        ids[i] = c.physicsId;
        colliders[i] = c;
        count = i + 1;
        if (x0 < allMinX) allMinX = x0;
        if (y0 < allMinY) allMinY = y0;
        if (x1 > allMaxX) allMaxX = x1;
        if (y1 > allMaxY) allMaxY = y1;
        return true;
    }

    private static Vector2 CenterOf(Collider c)
    {
        if (c.offset == Vector2.Zero)
        {
            var p = c.transform.position;
            return new Vector2(p.X, p.Y);
        }
        return c.WorldCenter;
    }

    private static Vector3 ScaleOf(Transform t) => t.parent == null ? t.localScale : t.lossyScale;

    /// <summary>Exact test of two shapes whose bounds overlap, by what their flags say they are.</summary>
    public bool ShapesOverlap(int a, int b)
    {
        var fa = flags[a];
        var fb = flags[b];
        if (((fa | fb) & Custom) != 0)
            return (fa & Custom) != 0 ? colliders[a].Overlaps(colliders[b]) : colliders[b].Overlaps(colliders[a]);
        if ((fa & fb & Round) != 0) return Shapes.CircleCircle(centerX[a], centerY[a], radius[a], centerX[b], centerY[b], radius[b]);
        if ((fa & Round) != 0) return Shapes.CircleBox(centerX[a], centerY[a], radius[a], minX[b], minY[b], maxX[b], maxY[b]);
        if ((fb & Round) != 0) return Shapes.CircleBox(centerX[b], centerY[b], radius[b], minX[a], minY[a], maxX[a], maxY[a]);
        return true;   // two boxes: their bounds are the shapes
    }

    private void Grow(int size)
    {
        Array.Resize(ref minX, size);
        Array.Resize(ref minY, size);
        Array.Resize(ref maxX, size);
        Array.Resize(ref maxY, size);
        Array.Resize(ref centerX, size);
        Array.Resize(ref centerY, size);
        Array.Resize(ref radius, size);
        Array.Resize(ref flags, size);
        Array.Resize(ref receivers, size);
        Array.Resize(ref ids, size);
        Array.Resize(ref nextPlace, size);
        Array.Resize(ref colliders, size);
    }
}
