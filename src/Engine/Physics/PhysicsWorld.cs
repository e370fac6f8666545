using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// Trigger detection for one world. Each physics step finds the overlapping pairs in which at least one collider
/// is a trigger and reports Enter for new pairs, Stay for pairs that still overlap and Exit for pairs that ended.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World world;
    private readonly List<Collider> colliders = new();
    private HashSet<(Collider, Collider)> previous = new();
    private HashSet<(Collider, Collider)> currentPairs = new();
    private readonly List<(Collider, Collider)> ordered = new();
    private readonly List<(Collider, Collider)> exits = new();

    internal PhysicsWorld(World world) { this.world = world; }

    public int ColliderCount => colliders.Count;

    internal void Add(Collider c) => colliders.Add(c);

    internal void RemoveDestroyed() => colliders.RemoveAll(static c => c.destroyed);

    internal void Step()
    {
        currentPairs.Clear();
        ordered.Clear();
        var n = colliders.Count;
        for (var i = 0; i < n; i++)
        {
            var a = colliders[i];
            if (!a.Participates) continue;
            var ba = a.Bounds();
            for (var j = i + 1; j < n; j++)
            {
                var b = colliders[j];
                if (!b.Participates || (!a.isTrigger && !b.isTrigger) || a.owner == b.owner) continue;
                if (!ba.Overlaps(b.Bounds()) || !a.Overlaps(b)) continue;
                var pair = (a, b);
                currentPairs.Add(pair);
                ordered.Add(pair);
            }
        }
        exits.Clear();
        foreach (var p in previous)
            if (!currentPairs.Contains(p)) exits.Add(p);
        foreach (var (a, b) in ordered)
        {
            var enter = !previous.Contains((a, b));
            Notify(a, b, enter ? 0 : 1);
        }
        foreach (var (a, b) in exits)
            Notify(a, b, 2);
        (previous, currentPairs) = (currentPairs, previous);
    }

    private static void Notify(Collider a, Collider b, int kind)
    {
        Send(a, b, kind);
        Send(b, a, kind);
    }

    private static void Send(Collider self, Collider other, int kind)
    {
        if (self.destroyed || self.owner == null || self.owner.destroyed) return;
        var comps = self.owner.components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed || !c.enabledFlag || !c.started && !c.awoken) continue;
            try
            {
                switch (kind)
                {
                    case 0: c.OnTriggerEnter(other); break;
                    case 1: c.OnTriggerStay(other); break;
                    default: c.OnTriggerExit(other); break;
                }
            }
            catch (Exception e)
            {
                World.ReportHookFailure(c, kind == 0 ? "OnTriggerEnter" : kind == 1 ? "OnTriggerStay" : "OnTriggerExit", e);
            }
        }
    }

    /// <summary>Fills <paramref name="into"/> with the active colliders that contain a world point.</summary>
    public int OverlapPoint(Vector2 point, List<Collider> into)
    {
        var found = 0;
        foreach (var c in colliders)
        {
            if (!c.Participates || !c.OverlapsPoint(point)) continue;
            into.Add(c);
            found++;
        }
        return found;
    }
}
