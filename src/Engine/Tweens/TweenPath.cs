using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// The points of a path tween, measured so that progress maps to distance travelled: a path at constant speed
/// does not slow down on short segments. Reused by the pool, so its lists only grow.
/// </summary>
internal sealed class TweenPath
{
    private const int CurveSamples = 12;

    private readonly List<Vector3> points = new();
    private readonly List<float> cumulative = new();
    public PathType type;

    public float Length => cumulative.Count == 0 ? 0f : cumulative[^1];
    public int PointCount => points.Count;

    public void Clear()
    {
        points.Clear();
        cumulative.Clear();
    }

    public void SetWaypoints(IReadOnlyList<Vector3> waypoints)
    {
        points.Clear();
        // Slot 0 is filled with the object's position when the tween starts.
        points.Add(Vector3.Zero);
        if (waypoints == null) return;
        for (var i = 0; i < waypoints.Count; i++) points.Add(waypoints[i]);
    }

    /// <summary>Begins the path where the object stands now and measures it.</summary>
    public void Begin(Vector3 start)
    {
        if (points.Count == 0) points.Add(start);
        points[0] = start;
        cumulative.Clear();
        cumulative.Add(0f);
        for (var i = 0; i < points.Count - 1; i++)
            cumulative.Add(cumulative[i] + SegmentLength(i));
    }

    public Vector3 End => points.Count == 0 ? Vector3.Zero : points[^1];

    /// <summary>The point at a fraction of the path's length; fractions outside 0..1 run on past the ends.</summary>
    public Vector3 Evaluate(float u)
    {
        var n = points.Count;
        if (n == 0) return Vector3.Zero;
        if (n == 1) return points[0];
        var total = Length;
        var segment = 0;
        float local;
        if (total <= 0f)
        {
            segment = n - 2;
            local = u;
        }
        else
        {
            var d = u * total;
            while (segment < n - 2 && d > cumulative[segment + 1]) segment++;
            var len = cumulative[segment + 1] - cumulative[segment];
            local = len <= 0f ? 1f : (d - cumulative[segment]) / len;
        }
        return Point(segment, local);
    }

    private Vector3 Point(int segment, float t)
    {
        var p1 = points[segment];
        var p2 = points[segment + 1];
        if (type == PathType.Linear) return p1 + (p2 - p1) * t;
        var p0 = segment > 0 ? points[segment - 1] : p1 + (p1 - p2);
        var p3 = segment + 2 < points.Count ? points[segment + 2] : p2 + (p2 - p1);
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    private float SegmentLength(int segment)
    {
        if (type == PathType.Linear) return Vector3.Distance(points[segment], points[segment + 1]);
        var sum = 0f;
        var prev = Point(segment, 0f);
        for (var k = 1; k <= CurveSamples; k++)
        {
            var next = Point(segment, k / (float)CurveSamples);
            sum += Vector3.Distance(prev, next);
            prev = next;
        }
        return sum;
    }
}
