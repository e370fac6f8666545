using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// Trigger detection for one world. Each physics step finds the overlapping pairs in which at least one collider
/// is a trigger and reports Enter for new pairs, Stay for pairs that still overlap and Exit for pairs that ended
/// (also when a side was disabled, deactivated or destroyed: the side still there hears the Exit).
/// The shapes are gathered into flat arrays, a uniform grid finds the candidates, the exact shapes decide
/// (see <see cref="Shapes"/> for when shapes that touch count). Pairs are sorted packed keys, so this step's
/// against the last step's is a merge; pairs and their callbacks go in creation order, callbacks only to objects
/// that listen for them, and a step in steady state allocates nothing.
/// </summary>
public sealed class PhysicsWorld
{
    private enum Contact : byte { Enter = TriggerHooks.Enter, Stay = TriggerHooks.Stay, Exit = TriggerHooks.Exit }

    private readonly World world;
    private readonly List<Collider> colliders = new();
    private readonly UniformGrid grid = new();
    private StepShapes previous = new();
    private StepShapes current = new();
    private int nextId;
    private bool gridStale;

    internal PhysicsWorld(World world) { this.world = world; }

    public int ColliderCount => colliders.Count;
    /// <summary>Pairs found overlapping in the last step.</summary>
    public int ContactCount => previous.pairs.count;
    /// <summary>Cells of the broad phase's grid holding a collider, as of the last step or removal.</summary>
    public int CellCount
    {
        get
        {
            if (gridStale)
            {
                // Only the diagnostics ask between steps: lay the grid out again over what is left.
                Gather();
                grid.Build(current);
                gridStale = false;
            }
            return grid.UsedCells;
        }
    }

    internal void Add(Collider c)
    {
        // A copy of a live collider arrives carrying the original's bookkeeping; none of it is its own.
        c.physicsId = nextId++;
        c.receivers = 0;
        colliders.Add(c);
    }

    internal void RemoveDestroyed()
    {
        var kept = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.destroyed) colliders[kept++] = c;
        }
        if (kept == colliders.Count) return;
        colliders.RemoveRange(kept, colliders.Count - kept);
        gridStale = true;
    }

    internal void Step()
    {
        Gather();
        grid.Build(current);
        gridStale = false;
        grid.FindPairs(current, current.pairs);
        Report();
        (previous, current) = (current, previous);
    }

    /// <summary>The step with each phase's milliseconds added to <paramref name="phases"/> (gather, grid, pairs, report), for the benchmarks.</summary>
    internal void StepTimed(double[] phases)
    {
        var t = System.Diagnostics.Stopwatch.GetTimestamp();
        Gather();
        phases[0] += System.Diagnostics.Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        t = System.Diagnostics.Stopwatch.GetTimestamp();
        grid.Build(current);
        gridStale = false;
        phases[1] += System.Diagnostics.Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        t = System.Diagnostics.Stopwatch.GetTimestamp();
        grid.FindPairs(current, current.pairs);
        phases[2] += System.Diagnostics.Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        t = System.Diagnostics.Stopwatch.GetTimestamp();
        Report();
        phases[3] += System.Diagnostics.Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        (previous, current) = (current, previous);
    }

    /// <summary>Reads every taking-part collider's shape, and who listens on every collider's object.</summary>
    private void Gather()
    {
        var s = current;
        var was = previous;
        var k = 0;
        s.Begin();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.receivers = TriggerHooks.OfObject(c.owner, out var colliderCount);
            // Both lists are in creation order: keep the last step's listeners current too, for its Exits.
            while (k < was.count && was.ids[k] < c.physicsId) k++;
            if (k < was.count && was.ids[k] == c.physicsId) was.receivers[k] = c.receivers;
            if (c.Participates) s.Add(c, c.receivers, colliderCount > 1);
        }
        s.End();
    }

    // ---- callbacks ----

    /// <summary>Walks last step's pairs and this step's together (both sorted by key) and reports each change.</summary>
    private void Report()
    {
        var was = previous;
        var now = current;
        // Callbacks cannot reach these arrays (a step never runs inside a callback), so they are read once.
        var beforeKeys = was.pairs.keys;
        var beforeRows = was.pairs.rowEnd;
        var beforeSecond = was.pairs.second;
        var wasReceivers = was.receivers;
        var wasColliders = was.colliders;
        var afterKeys = now.pairs.keys;
        var afterRows = now.pairs.rowEnd;
        var afterSecond = now.pairs.second;
        var nowReceivers = now.receivers;
        var nowColliders = now.colliders;
        var hearsEnter = (now.listening & (byte)Contact.Enter) != 0;
        var hearsStay = (now.listening & (byte)Contact.Stay) != 0;
        int p = 0, c = 0, pn = was.pairs.count, cn = now.pairs.count;
        // The first collider of pair p (before) and of pair c (now), following the pair lists' row ends.
        int pa = 0, ca = 0;
        while (p < pn || c < cn)
        {
            if (p == pn || (c < cn && afterKeys[c] < beforeKeys[p]))
            {
                if (hearsEnter)
                {
                    while (afterRows[ca] <= c) ca++;
                    var b = afterSecond[c];
                    Notify(nowColliders, nowReceivers, ca, b, Contact.Enter);
                }
                c++;
            }
            else if (c == cn || beforeKeys[p] < afterKeys[c])
            {
                // The colliders of the last step; one may be gone since. Who listens is as of this step (see Gather).
                while (beforeRows[pa] <= p) pa++;
                Notify(wasColliders, wasReceivers, pa, beforeSecond[p], Contact.Exit);
                p++;
            }
            else
            {
                if (hearsStay)
                {
                    while (afterRows[ca] <= c) ca++;
                    Notify(nowColliders, nowReceivers, ca, afterSecond[c], Contact.Stay);
                }
                p++;
                c++;
            }
        }
    }

    /// <summary>Tells each side of the pair that listens for this kind of contact.</summary>
    private static void Notify(Collider[] colliders, byte[] receivers, int a, int b, Contact kind)
    {
        var ra = receivers[a] & (byte)kind;
        var rb = receivers[b] & (byte)kind;
        if ((ra | rb) == 0) return;
        if (ra != 0) Send(colliders[a], colliders[b], kind);
        if (rb != 0) Send(colliders[b], colliders[a], kind);
    }

    /// <summary>Calls every enabled component on the collider's object, if that object is still there and active.</summary>
    private static void Send(Collider self, Collider other, Contact kind)
    {
        var obj = self.owner;
        if (obj == null || obj.destroyed || !obj.activeInHierarchy) return;
        var comps = obj.components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed || !c.enabledFlag || !c.awoken) continue;
            try
            {
                switch (kind)
                {
                    case Contact.Enter: c.OnTriggerEnter(other); break;
                    case Contact.Stay: c.OnTriggerStay(other); break;
                    default: c.OnTriggerExit(other); break;
                }
            }
            catch (Exception e)
            {
                World.ReportHookFailure(c, kind == Contact.Enter ? "OnTriggerEnter" : kind == Contact.Stay ? "OnTriggerStay" : "OnTriggerExit", e);
            }
        }
    }

    // ---- queries ----

    /// <summary>
    /// Fills <paramref name="into"/> with the active colliders (triggers and solids) that contain a world point, in
    /// creation order. Tests the shapes where they are now, not where the last step saw them.
    /// </summary>
    public int OverlapPoint(Vector2 point, List<Collider> into)
    {
        if (into == null) return 0;
        var found = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.Participates || !c.OverlapsPoint(point)) continue;
            into.Add(c);
            found++;
        }
        return found;
    }
}
