namespace Wallward.Engine;

/// <summary>
/// One cell of the spatial hash: the colliders whose bounds touch it, kept sorted by collider id (creation order),
/// so a collider finds its later partners by scanning the entries after its own.
/// </summary>
internal sealed class HashCell
{
    internal long key;
    internal int x, y;
    internal int[] ids = new int[32];
    internal int[] slots = new int[32];
    internal int count;
    // Colliders visit their cells in creation order during a step, so the next one to visit a cell sits at the
    // number of visits so far: a cursor per cell, reset lazily by step number, replaces a search.
    internal int cursor;
    internal long cursorStep;

    internal void Add(int id, int slot)
    {
        if (count == ids.Length)
        {
            Array.Resize(ref ids, count * 2);
            Array.Resize(ref slots, count * 2);
        }
        var at = FirstAfter(id);
        if (at < count)
        {
            Array.Copy(ids, at, ids, at + 1, count - at);
            Array.Copy(slots, at, slots, at + 1, count - at);
        }
        ids[at] = id;
        slots[at] = slot;
        count++;
    }

    internal void Remove(int id)
    {
        var at = FirstAfter(id) - 1;
        if (at < 0 || ids[at] != id) return;
        count--;
        if (at < count)
        {
            Array.Copy(ids, at + 1, ids, at, count - at);
            Array.Copy(slots, at + 1, slots, at, count - at);
        }
    }

    /// <summary>Index of the first entry with an id greater than <paramref name="id"/>.</summary>
    internal int FirstAfter(int id)
    {
        int lo = 0, hi = count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (ids[mid] <= id) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
