using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// Trigger detection for one world. Each physics step finds the overlapping pairs in which at least one collider
/// is a trigger and reports Enter for new pairs, Stay for pairs that still overlap and Exit for pairs that ended
/// (also when a side was disabled, deactivated or destroyed: the side still there hears the Exit).
/// A spatial hash of one-unit cells is the broad phase; the exact shapes decide. Pairs and their callbacks go in
/// creation order, and a step in steady state allocates nothing.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>A collider covering more cells than this is tested against all others instead of being hashed.</summary>
    internal const int MaxCellsPerCollider = 64;

    private enum Contact : byte { Enter = TriggerHooks.Enter, Stay = TriggerHooks.Stay, Exit = TriggerHooks.Exit }

    private readonly World world;
    private readonly List<Collider> colliders = new();
    private readonly SpatialHash hash = new();
    private readonly ShapeTable shapes = new();
    private readonly List<int> oversizedSlots = new();
    private ContactList previous = new();
    private ContactList current = new();
    private int[] partners = new int[32];
    private int partnerCount;
    private int nextId;
    private long stepNumber;

    internal PhysicsWorld(World world) { this.world = world; }

    public int ColliderCount => colliders.Count;
    /// <summary>Pairs found overlapping in the last step.</summary>
    public int ContactCount => previous.count;
    /// <summary>Cells of the spatial hash in use.</summary>
    public int CellCount => hash.CellCount;

    internal void Add(Collider c)
    {
        // A copy of a live collider arrives carrying the original's bookkeeping; none of it is its own.
        c.registered = false;
        c.cells = null;
        c.cellCount = 0;
        c.stepActive = false;
        c.oversized = false;
        c.physicsId = nextId++;
        c.physicsSlot = shapes.Allocate(c);
        colliders.Add(c);
    }

    internal void RemoveDestroyed()
    {
        var kept = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.destroyed)
            {
                colliders[kept++] = c;
                continue;
            }
            hash.Unregister(c);
            shapes.Release(c.physicsSlot);
            c.physicsSlot = -1;
            c.stepActive = false;
        }
        if (kept < colliders.Count) colliders.RemoveRange(kept, colliders.Count - kept);
    }

    internal void Step()
    {
        var n = colliders.Count;
        UpdateRegistrations(n);
        FindContacts(n);
        Report();
        (previous, current) = (current, previous);
    }

    // ---- broad phase ----

    private void UpdateRegistrations(int n)
    {
        oversizedSlots.Clear();
        for (var i = 0; i < n; i++)
        {
            var c = colliders[i];
            c.receivers = TriggerHooks.OfObject(c.owner);
            c.stepActive = c.Participates && shapes.Capture(c, i);
            if (!c.stepActive)
            {
                hash.Unregister(c);
                continue;
            }
            var s = c.physicsSlot;
            ref var e = ref shapes.extent[s];
            var x0 = SpatialHash.CellOf(e.minX);
            var y0 = SpatialHash.CellOf(e.minY);
            var x1 = SpatialHash.CellOf(e.maxX);
            var y1 = SpatialHash.CellOf(e.maxY);
            c.oversized = (long)(x1 - x0 + 1) * (y1 - y0 + 1) > MaxCellsPerCollider;
            if (c.oversized)
            {
                hash.Unregister(c);
                oversizedSlots.Add(s);
                continue;
            }
            e.multiCell = x1 > x0 || y1 > y0;
            if (c.registered && c.cellMinX == x0 && c.cellMinY == y0 && c.cellMaxX == x1 && c.cellMaxY == y1) continue;
            hash.Unregister(c);
            hash.Register(c, x0, y0, x1, y1);
        }
        hash.SweepIfSparse();
    }

    /// <summary>Each pair is found by the earlier of its two colliders, so the list comes out in creation order.</summary>
    private void FindContacts(int n)
    {
        current.Clear();
        stepNumber++;
        for (var i = 0; i < n; i++)
        {
            var a = colliders[i];
            if (!a.stepActive) continue;
            partnerCount = 0;
            if (a.oversized) CollectFromAll(a, i, n);
            else
            {
                CollectFromCells(a);
                if (oversizedSlots.Count > 0) CollectFromOversized(a, i);
            }
            // Partners from one cell come in creation order already; from several they need merging.
            if (partnerCount > 1 && (a.cellCount > 1 || a.oversized || oversizedSlots.Count > 0))
                partners.AsSpan(0, partnerCount).Sort();
            for (var k = 0; k < partnerCount; k++) current.Add(a, colliders[partners[k]]);
        }
    }

    private void CollectFromCells(Collider a)
    {
        var extents = shapes.extent;
        var sa = a.physicsSlot;
        var ea = extents[sa];
        var multiCell = a.cellCount > 1;
        for (var k = 0; k < a.cellCount; k++)
        {
            var cell = a.cells[k];
            var slots = cell.slots;
            var count = cell.count;
            // Cells are sorted by id: the entries after this collider's own are the later colliders.
            if (cell.cursorStep != stepNumber)
            {
                cell.cursorStep = stepNumber;
                cell.cursor = 0;
            }
            var own = cell.cursor++;
            for (var m = own + 1; m < count; m++)
            {
                var sb = slots[m];
                ref var eb = ref extents[sb];
                // Non-short-circuit '&': one hard-to-predict branch instead of four.
                if (!((eb.minX <= ea.maxX) & (eb.maxX >= ea.minX) & (eb.minY <= ea.maxY) & (eb.maxY >= ea.minY))) continue;
                if (!ea.trigger && !eb.trigger) continue;
                // Two colliders sharing several cells meet in each; count the pair only in the cell that holds
                // the lower corner of their overlap.
                if (multiCell && eb.multiCell && (SpatialHash.CellOf(MathF.Max(ea.minX, eb.minX)) != cell.x ||
                                                  SpatialHash.CellOf(MathF.Max(ea.minY, eb.minY)) != cell.y)) continue;
                TryPair(a, sa, sb, eb.order);
            }
        }
    }

    private void CollectFromOversized(Collider a, int i)
    {
        var sa = a.physicsSlot;
        for (var k = 0; k < oversizedSlots.Count; k++)
        {
            var sb = oversizedSlots[k];
            var order = shapes.extent[sb].order;
            if (order > i && BoundsMeet(sa, sb)) TryPair(a, sa, sb, order);
        }
    }

    private void CollectFromAll(Collider a, int i, int n)
    {
        var sa = a.physicsSlot;
        for (var j = i + 1; j < n; j++)
        {
            var b = colliders[j];
            if (!b.stepActive) continue;
            var sb = b.physicsSlot;
            if (BoundsMeet(sa, sb)) TryPair(a, sa, sb, j);
        }
    }

    private bool BoundsMeet(int a, int b)
    {
        ref var ea = ref shapes.extent[a];
        ref var eb = ref shapes.extent[b];
        return ea.minX <= eb.maxX && eb.minX <= ea.maxX && ea.minY <= eb.maxY && eb.minY <= ea.maxY && (ea.trigger || eb.trigger);
    }

    // ---- narrow phase ----

    private void TryPair(Collider a, int sa, int sb, int orderB)
    {
        var t = shapes;
        if (ReferenceEquals(t.owner[sb], a.owner)) return;
        if (!t.ShapesOverlap(sa, sb)) return;
        if (partnerCount == partners.Length) Array.Resize(ref partners, partnerCount * 2);
        partners[partnerCount++] = orderB;
    }

    // ---- callbacks ----

    /// <summary>Walks last step's pairs and this step's together (both sorted by key) and reports each change.</summary>
    private void Report()
    {
        var before = previous;
        var now = current;
        int p = 0, c = 0;
        while (p < before.count || c < now.count)
        {
            if (p == before.count || (c < now.count && now.keys[c] < before.keys[p]))
            {
                Notify(now.first[c], now.second[c], Contact.Enter);
                c++;
            }
            else if (c == now.count || before.keys[p] < now.keys[c])
            {
                Notify(before.first[p], before.second[p], Contact.Exit);
                p++;
            }
            else
            {
                Notify(now.first[c], now.second[c], Contact.Stay);
                p++;
                c++;
            }
        }
    }

    private static void Notify(Collider a, Collider b, Contact kind)
    {
        Send(a, b, kind);
        Send(b, a, kind);
    }

    /// <summary>Calls every enabled component on the collider's object, if that object is still there and active.</summary>
    private static void Send(Collider self, Collider other, Contact kind)
    {
        if ((self.receivers & (byte)kind) == 0) return;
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
