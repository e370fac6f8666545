using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// Trigger detection for one world. Each physics step finds the overlapping pairs in which at least one collider
/// is a trigger and reports Enter for new pairs, Stay for pairs that still overlap and Exit for pairs that ended
/// (also when a side was disabled, deactivated or destroyed: the side still there hears the Exit).
/// The shapes are gathered into flat arrays, a uniform grid finds the candidates, the exact shapes decide
/// (see <see cref="Shapes"/> for when shapes that touch count). Pairs are rows per collider, matched against the
/// last step's rows (<see cref="ContactReport"/>); callbacks go in creation order of the pair, only to objects that
/// listen for them, and a step in steady state allocates nothing.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World world;
    private readonly List<Collider> colliders = new();
    private readonly UniformGrid grid = new();
    private readonly ContactReport report = new();
    private StepShapes previous = new();
    private StepShapes current = new();
    private int nextId;
    private bool gridStale;

    internal PhysicsWorld(World world) { this.world = world; }

    public int ColliderCount => colliders.Count;
    /// <summary>Whether a step of many colliders may search its pairs on several threads (the same pairs either way).</summary>
    public bool SearchInBands { get => grid.UseBands; set => grid.UseBands = value; }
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
        Array.Fill(was.nextPlace, -1, 0, was.count);
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.receivers = TriggerHooks.OfObject(c.owner, out var colliderCount);
            // Both lists are in creation order: keep the last step's listeners current too, for its Exits, and
            // note where each of its colliders sits now, to match the two steps' rows.
            while (k < was.count && was.ids[k] < c.physicsId) k++;
            var before = k < was.count && was.ids[k] == c.physicsId ? k : -1;
            if (before >= 0) was.receivers[before] = c.receivers;
            if (c.Participates && s.Add(c, c.receivers, colliderCount > 1) && before >= 0) was.nextPlace[before] = s.count - 1;
        }
        s.End();
    }

    private void Report() => report.Run(previous, current);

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
