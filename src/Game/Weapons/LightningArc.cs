using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>
/// The taser's lightning: jagged bolts redrawn many times a second from the coils, one chaining from enemy to
/// enemy through those inside the damage area (nearest first), the others striking into the area at random.
/// Drawn with segment sprites (one unit long, pivot at the left end) that are its children.
/// </summary>
public class LightningArc : Component
{
    public bool playing;
    public List<SpriteRenderer> segments = new();
    /// <summary>The damage area whose enemies the first bolt chains through.</summary>
    public SceneObject area;
    public int bolts = 2;
    public int maxChain = 4;
    public float jitter = 0.22f;
    public float refreshSeconds = 0.05f;
    public float thickness = 1f;

    private float nextAt;
    private bool shown;
    private readonly List<SceneObject> chain = new();
    private readonly List<Vector3> points = new();
    [ResetOnCopy] private Comparison<SceneObject> nearestFirst;

    public override void Awake() => nearestFirst = (a, c) => Distance(a).CompareTo(Distance(c));

    public override void Update()
    {
        if (!playing)
        {
            if (shown) HideAll();
            return;
        }
        if (GameTime.time < nextAt) return;
        nextAt = GameTime.time + refreshSeconds;
        Redraw();
    }

    private void HideAll()
    {
        foreach (var s in segments)
            if (s != null) s.enabled = false;
        shown = false;
    }

    private void Redraw()
    {
        var used = 0;
        var perBolt = Math.Max(1, segments.Count / Math.Max(1, bolts));
        for (var b = 0; b < bolts; b++)
        {
            BoltPoints(b == 0);
            used = DrawPath(used, Math.Min(segments.Count, used + perBolt));
        }
        for (var i = used; i < segments.Count; i++)
            if (segments[i] != null) segments[i].enabled = false;
        shown = true;
    }

    /// <summary>The corners of one bolt in local space: the coils, then the enemies of the chain or a random strike.</summary>
    private void BoltPoints(bool chains)
    {
        points.Clear();
        points.Add(Vector3.Zero);
        var contacts = area != null ? area.GetComponent<AreaContacts>() : null;
        if (chains && contacts != null && contacts.Live(chain, maxChain) > 0)
        {
            chain.Sort(nearestFirst);
            foreach (var enemy in chain) points.Add(transform.InverseTransformPoint(enemy.transform.position));
            return;
        }
        points.Add(RandomStrike());
    }

    private float Distance(SceneObject enemy) => (enemy.transform.position - transform.position).LengthSquared();

    private Vector3 RandomStrike()
    {
        var box = area != null ? area.GetComponent<BoxCollider>() : null;
        if (box == null) return new Vector3(GameRandom.Float(2f, 6f), GameRandom.Float(-0.8f, 0.8f), 0f);
        var local = new Vector3(box.offset.X + GameRandom.Float(0.1f, 0.5f) * box.size.X,
            box.offset.Y + GameRandom.Float(-0.35f, 0.35f) * box.size.Y, 0f);
        return transform.InverseTransformPoint(area.transform.TransformPoint(local));
    }

    /// <summary>Lays segments from <paramref name="first"/> along the points, each leg broken into jagged pieces.</summary>
    private int DrawPath(int first, int end)
    {
        var legs = points.Count - 1;
        if (legs <= 0) return first;
        var pieces = Math.Max(1, (end - first) / legs);
        var i = first;
        for (var leg = 0; leg < legs && i < end; leg++)
        {
            var a = points[leg];
            var b = points[leg + 1];
            var along = b - a;
            var normal = Vector3.Normalize(new Vector3(-along.Y, along.X, 0f) + new Vector3(1e-6f, 0f, 0f));
            var prev = a;
            for (var k = 1; k <= pieces && i < end; k++)
            {
                var next = k == pieces ? b : a + along * (k / (float)pieces) + normal * GameRandom.Float(-jitter, jitter);
                Place(segments[i++], prev, next);
                prev = next;
            }
        }
        return i;
    }

    private void Place(SpriteRenderer seg, Vector3 from, Vector3 to)
    {
        if (seg == null) return;
        var d = to - from;
        var t = seg.transform;
        t.localPosition = from;
        t.localEulerAngles = new Vector3(0f, 0f, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
        t.localScale = new Vector3(d.Length(), thickness * GameRandom.Float(0.7f, 1.3f), 1f);
        seg.enabled = true;
    }
}
