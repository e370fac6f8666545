namespace Wallward.Engine;

/// <summary>
/// Uniform grid of one-unit cells keyed by packed cell coordinates. Cells are created on demand and stay in place
/// (with their grown capacity) when they empty, so a crowd moving over the same ground reuses them without
/// allocating; when empty cells pile up, a sweep returns them to a pool.
/// </summary>
internal sealed class SpatialHash
{
    public const float CellSize = 1f;
    private const float InverseCellSize = 1f / CellSize;
    // Keeps cell coordinates far from int overflow for colliders thrown far away.
    private const int Limit = 1 << 30;

    private readonly Dictionary<long, HashCell> cells = new();
    private readonly Stack<HashCell> pool = new();
    private readonly List<HashCell> sweepBuffer = new();
    private int emptyCells;

    /// <summary>Cells holding at least one collider.</summary>
    public int CellCount => cells.Count - emptyCells;

    public static int CellOf(float v)
    {
        var f = MathF.Floor(v * InverseCellSize);
        if (f < -Limit) return -Limit;
        if (f > Limit) return Limit;
        return (int)f;
    }

    public static long Key(int x, int y) => ((long)x << 32) | (uint)y;

    public void Register(Collider c, int minX, int minY, int maxX, int maxY)
    {
        var needed = (maxX - minX + 1) * (maxY - minY + 1);
        if (c.cells == null || c.cells.Length < needed) c.cells = new HashCell[Math.Max(needed, 4)];
        c.cellCount = 0;
        for (var y = minY; y <= maxY; y++)
            for (var x = minX; x <= maxX; x++)
            {
                var cell = Acquire(x, y);
                if (cell.count == 0) emptyCells--;
                cell.Add(c.physicsId, c.physicsSlot);
                c.cells[c.cellCount++] = cell;
            }
        c.cellMinX = minX; c.cellMinY = minY; c.cellMaxX = maxX; c.cellMaxY = maxY;
        c.registered = true;
    }

    public void Unregister(Collider c)
    {
        if (!c.registered) return;
        for (var i = 0; i < c.cellCount; i++)
        {
            var cell = c.cells[i];
            c.cells[i] = null;
            cell.Remove(c.physicsId);
            if (cell.count == 0) emptyCells++;
        }
        c.cellCount = 0;
        c.registered = false;
    }

    /// <summary>Drops empty cells once they outnumber the used ones (a crowd that moved on to new ground).</summary>
    public void SweepIfSparse()
    {
        if (emptyCells < 256 || emptyCells < cells.Count / 2) return;
        sweepBuffer.Clear();
        foreach (var cell in cells.Values)
            if (cell.count == 0) sweepBuffer.Add(cell);
        for (var i = 0; i < sweepBuffer.Count; i++)
        {
            var cell = sweepBuffer[i];
            cells.Remove(cell.key);
            pool.Push(cell);
        }
        sweepBuffer.Clear();
        emptyCells = 0;
    }

    private HashCell Acquire(int x, int y)
    {
        var key = Key(x, y);
        if (cells.TryGetValue(key, out var cell)) return cell;
        cell = pool.Count > 0 ? pool.Pop() : new HashCell();
        cell.key = key;
        cell.x = x;
        cell.y = y;
        cell.count = 0;
        cells.Add(key, cell);
        emptyCells++;
        return cell;
    }
}
