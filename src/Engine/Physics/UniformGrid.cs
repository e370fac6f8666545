using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Wallward.Engine;

/// <summary>
/// The broad phase: a uniform grid rebuilt every step over the gathered shapes, with cells as wide as the median
/// collider. A counting sort lays each cell's entries out contiguously, in creation order, with copies of their
/// bounds and their shapes as rounded boxes, so a collider tests the later entries of its cells eight at a time,
/// the exact shape included. A pair that shares several
/// cells is taken only in the cell holding the lower corner of the two bounds' overlap. Coordinates beyond the
/// grid clamp to its border cells, so a far-away straggler costs a shared cell, not a huge grid; a collider that
/// covers more than <see cref="MaxCellsPerCollider"/> cells is tested against everything instead.
/// </summary>
internal sealed partial class UniformGrid
{
    internal const int MaxCellsPerCollider = 16;
    /// <summary>Cell side as a multiple of the median collider size: once. With the exact shapes tested eight at a time,
    /// the reference scene (bench/) steps as fast or faster at 10,000 than with 0.75, 1.5 or 2 times, and within the
    /// noise of them at 5,000.</summary>
    internal const float CellScale = 1f;
    internal const float LargeScale = 0.75f;
    private const int SampleCount = 64;

    private float originX, originY, inverse;
    private int columns, rows;
    private int[] cellStart = new int[65];
    private int[] cursor = new int[64];
    private int[] firstColumn = new int[64], firstRow = new int[64], lastColumn = new int[64], lastRow = new int[64];
    private int[] entryOf = new int[64 + StepShapes.Slack];
    private float[] entryMinX = new float[64 + StepShapes.Slack], entryMinY = new float[64 + StepShapes.Slack];
    private float[] entryMaxX = new float[64 + StepShapes.Slack], entryMaxY = new float[64 + StepShapes.Slack];
    // Each entry's shape as a rounded box (a core box and a radius), so one vector test decides every pair of boxes and circles.
    private float[] entryCoreX0 = new float[64 + StepShapes.Slack], entryCoreY0 = new float[64 + StepShapes.Slack];
    private float[] entryCoreX1 = new float[64 + StepShapes.Slack], entryCoreY1 = new float[64 + StepShapes.Slack];
    private float[] entryRound = new float[64 + StepShapes.Slack];
    private int[] entryFlags = new int[64 + StepShapes.Slack];
    private int[] oversized = new int[16];
    private int oversizedCount;

    /// <summary>Cells holding at least one collider in the last step.</summary>
    public int UsedCells { get; private set; }
    public float CellSize { get; private set; }

    public void Build(StepShapes s)
    {
        var n = s.count;
        UsedCells = 0;
        oversizedCount = 0;
        if (n == 0)
        {
            columns = rows = 0;
            PlanBands(s);
            return;
        }
        Layout(s);
        var cells = columns * rows;
        if (cellStart.Length < cells + 1)
        {
            cellStart = new int[Math.Max(cells + 1, cellStart.Length * 2)];
            cursor = new int[cellStart.Length];
        }
        else Array.Clear(cellStart, 0, cells + 1);
        if (firstColumn.Length < n) GrowColliders(Math.Max(n, firstColumn.Length * 2));
        var entries = CountEntries(s, n);
        if (entryOf.Length < entries + StepShapes.Slack) GrowEntries(Math.Max(entries + StepShapes.Slack, entryOf.Length * 2));
        var used = 0;
        for (var k = 0; k < cells; k++)
        {
            if (cellStart[k + 1] != 0) used++;
            cellStart[k + 1] += cellStart[k];
        }
        UsedCells = used;
        Fill(s, n, cells);
    }

    /// <summary>Chooses the cell size from a sample of the colliders and fits the grid over them.</summary>
    private void Layout(StepShapes s)
    {
        var n = s.count;
        Span<float> sizes = stackalloc float[SampleCount];
        var taken = Math.Min(n, SampleCount);
        float sMinX = float.PositiveInfinity, sMinY = float.PositiveInfinity, sMaxX = float.NegativeInfinity, sMaxY = float.NegativeInfinity;
        for (var k = 0; k < taken; k++)
        {
            // Scattered places, not every so-many: objects are often made in a repeating pattern (an enemy, its shots).
            var i = n <= SampleCount ? k : (int)(((ulong)k * 2654435761UL + 40503UL) % (ulong)n);
            sizes[k] = MathF.Max(s.maxX[i] - s.minX[i], s.maxY[i] - s.minY[i]);
            sMinX = MathF.Min(sMinX, s.minX[i]); sMinY = MathF.Min(sMinY, s.minY[i]);
            sMaxX = MathF.Max(sMaxX, s.maxX[i]); sMaxY = MathF.Max(sMaxY, s.maxY[i]);
        }
        sizes = sizes[..taken];
        sizes.Sort();
        var width = (double)s.allMaxX - s.allMinX;
        var height = (double)s.allMaxY - s.allMinY;
        // The median, but no less than three quarters of the 90th percentile: where a few large colliders stand among many
        // small ones (enemies among shots) the large ones still fit in a few cells instead of testing everything.
        double cell = Math.Max(sizes[taken / 2] * CellScale, sizes[taken * 9 / 10] * LargeScale);
        if (!(cell > 0) || !double.IsFinite(cell)) cell = Math.Max(Math.Max(width, height) / Math.Sqrt(n), 1e-3);
        double x0 = s.allMinX, y0 = s.allMinY;
        var cap = Math.Max(1024, 4 * n);
        if (Cells(width, cell) * Cells(height, cell) > cap)
        {
            // Spread out or with stragglers: cover where the sample lies (plus a margin) and clamp the rest.
            x0 = Math.Max(x0, sMinX - cell);
            y0 = Math.Max(y0, sMinY - cell);
            width = Math.Min((double)s.allMaxX, sMaxX + cell) - x0;
            height = Math.Min((double)s.allMaxY, sMaxY + cell) - y0;
            var over = Cells(width, cell) * Cells(height, cell) / cap;
            if (over > 1) cell *= Math.Sqrt(over) * 1.01;
        }
        originX = (float)x0;
        originY = (float)y0;
        CellSize = (float)cell;
        inverse = (float)(1 / cell);
        columns = (int)Math.Min(Cells(width, cell), cap);
        rows = (int)Math.Max(1, Math.Min(Cells(height, cell), cap / columns));
    }

    private static double Cells(double extent, double cell) => Math.Floor(Math.Max(extent, 0) / cell) + 1;

    private int Column(float x)
    {
        var f = (x - originX) * inverse;
        if (!(f > 0)) return 0;
        return f >= columns - 1 ? columns - 1 : (int)f;
    }

    private int Row(float y)
    {
        var f = (y - originY) * inverse;
        if (!(f > 0)) return 0;
        return f >= rows - 1 ? rows - 1 : (int)f;
    }

    /// <summary>Finds each collider's cell range and counts the entries of every cell (in cellStart[cell + 1]).</summary>
    private int CountEntries(StepShapes s, int n)
    {
        var entries = 0;
        for (var i = 0; i < n; i++)
        {
            int c0 = Column(s.minX[i]), c1 = Column(s.maxX[i]), r0 = Row(s.minY[i]), r1 = Row(s.maxY[i]);
            var covered = (c1 - c0 + 1) * (r1 - r0 + 1);
            if (covered > MaxCellsPerCollider)
            {
                firstColumn[i] = -1;
                if (oversizedCount == oversized.Length) Array.Resize(ref oversized, oversizedCount * 2);
                oversized[oversizedCount++] = i;
                continue;
            }
            firstColumn[i] = c0; lastColumn[i] = c1; firstRow[i] = r0; lastRow[i] = r1;
            for (var r = r0; r <= r1; r++)
            {
                var row = r * columns + 1;
                for (var c = c0; c <= c1; c++) cellStart[row + c]++;
            }
            entries += covered;
        }
        return entries;
    }

    /// <summary>Places every collider in its cells, in creation order, with its bounds and flags.</summary>
    private void Fill(StepShapes s, int n, int cells)
    {
        Array.Copy(cellStart, cursor, cells);
        PlanBands(s);
        var nextBand = 1;
        for (var i = 0; i < n; i++)
        {
            if (nextBand < bandCount && i == bands[nextBand].from) SnapshotCursors(bands[nextBand++], cells);
            int c0 = firstColumn[i];
            if (c0 < 0) continue;
            int c1 = lastColumn[i], r0 = firstRow[i], r1 = lastRow[i];
            float x0 = s.minX[i], y0 = s.minY[i], x1 = s.maxX[i], y1 = s.maxY[i];
            int f = s.flags[i];
            var (kx0, ky0, kx1, ky1, round) = CoreOf(s, i);
            for (var r = r0; r <= r1; r++)
            {
                var rowFlags = r == r0 ? f | StepShapes.StartsRow : f;
                for (var c = c0; c <= c1; c++)
                {
                    var at = cursor[r * columns + c]++;
                    entryOf[at] = i;
                    entryMinX[at] = x0; entryMinY[at] = y0; entryMaxX[at] = x1; entryMaxY[at] = y1;
                    entryCoreX0[at] = kx0; entryCoreY0[at] = ky0; entryCoreX1[at] = kx1; entryCoreY1[at] = ky1;
                    entryRound[at] = round;
                    entryFlags[at] = c == c0 ? rowFlags | StepShapes.StartsColumn : rowFlags;
                }
            }
        }
        // The search walks each cell again from its start.
        Array.Copy(cellStart, cursor, cells);
    }

    /// <summary>
    /// The shape as a rounded box: a box is itself with no radius, a circle its centre with its radius. Other shapes
    /// get an endless radius, so the vector test lets them through to their own test.
    /// </summary>
    private static (float, float, float, float, float) CoreOf(StepShapes s, int i)
    {
        var f = s.flags[i];
        if ((f & StepShapes.Round) != 0) return (s.centerX[i], s.centerY[i], s.centerX[i], s.centerY[i], s.radius[i]);
        var round = (f & StepShapes.Custom) != 0 ? float.PositiveInfinity : 0f;
        return (s.minX[i], s.minY[i], s.maxX[i], s.maxY[i], round);
    }

    private void GrowColliders(int size)
    {
        firstColumn = new int[size];
        firstRow = new int[size];
        lastColumn = new int[size];
        lastRow = new int[size];
    }

    private void GrowEntries(int size)
    {
        entryOf = new int[size];
        entryMinX = new float[size];
        entryMinY = new float[size];
        entryMaxX = new float[size];
        entryMaxY = new float[size];
        entryCoreX0 = new float[size];
        entryCoreY0 = new float[size];
        entryCoreX1 = new float[size];
        entryCoreY1 = new float[size];
        entryRound = new float[size];
        entryFlags = new int[size];
    }

    /// <summary>Bit k set when lane k of the eight bounds from <paramref name="at"/> overlaps the given box.</summary>
    private static uint OverlapMask(float[] minX, float[] minY, float[] maxX, float[] maxY, int at,
        float x0, float y0, float x1, float y1)
    {
        if (Vector256.IsHardwareAccelerated)
        {
            var v = Vector256.LessThan(Load8(minX, at), Vector256.Create(x1)) &
                    Vector256.GreaterThan(Load8(maxX, at), Vector256.Create(x0)) &
                    Vector256.LessThan(Load8(minY, at), Vector256.Create(y1)) &
                    Vector256.GreaterThan(Load8(maxY, at), Vector256.Create(y0));
            return v.ExtractMostSignificantBits();
        }
        return OverlapMask4(minX, minY, maxX, maxY, at, x0, y0, x1, y1) |
               (OverlapMask4(minX, minY, maxX, maxY, at + 4, x0, y0, x1, y1) << 4);
    }

    private static uint OverlapMask4(float[] minX, float[] minY, float[] maxX, float[] maxY, int at,
        float x0, float y0, float x1, float y1)
    {
        var v = Vector128.LessThan(Load4(minX, at), Vector128.Create(x1)) &
                Vector128.GreaterThan(Load4(maxX, at), Vector128.Create(x0)) &
                Vector128.LessThan(Load4(minY, at), Vector128.Create(y1)) &
                Vector128.GreaterThan(Load4(maxY, at), Vector128.Create(y0));
        return v.ExtractMostSignificantBits();
    }

    /// <summary>
    /// Bit k set when lane k of the eight entries from <paramref name="at"/> is counted in this cell (the lower corner
    /// of the overlap, a trigger on a side) and its rounded box overlaps the given one: boxes (no radius on either
    /// side) as their bounds do, anything round when the cores lie nearer than the radii. For a circle the distance
    /// of the cores is the same arithmetic as <see cref="Shapes"/>'s, so both agree to the last bit.
    /// </summary>
    private uint NarrowMask(int at, int fa, float kx0, float ky0, float kx1, float ky1, float round)
    {
        if (Vector256.IsHardwareAccelerated)
        {
            var here = Vector256.Equals((Load8(entryFlags, at) | Vector256.Create(fa)) & Vector256.Create((int)CountedHere),
                Vector256.Create((int)CountedHere)).AsSingle();
            var dx = Vector256.Max(Vector256<float>.Zero,
                Vector256.Max(Load8(entryCoreX0, at) - Vector256.Create(kx1), Vector256.Create(kx0) - Load8(entryCoreX1, at)));
            var dy = Vector256.Max(Vector256<float>.Zero,
                Vector256.Max(Load8(entryCoreY0, at) - Vector256.Create(ky1), Vector256.Create(ky0) - Load8(entryCoreY1, at)));
            var rr = Load8(entryRound, at) + Vector256.Create(round);
            var near = Vector256.LessThan(dx * dx + dy * dy, rr * rr) | Vector256.Equals(rr, Vector256<float>.Zero);
            return (here & near).ExtractMostSignificantBits();
        }
        return NarrowMask4(at, fa, kx0, ky0, kx1, ky1, round) | (NarrowMask4(at + 4, fa, kx0, ky0, kx1, ky1, round) << 4);
    }

    private uint NarrowMask4(int at, int fa, float kx0, float ky0, float kx1, float ky1, float round)
    {
        var here = Vector128.Equals((Load4(entryFlags, at) | Vector128.Create(fa)) & Vector128.Create((int)CountedHere),
            Vector128.Create((int)CountedHere)).AsSingle();
        var dx = Vector128.Max(Vector128<float>.Zero,
            Vector128.Max(Load4(entryCoreX0, at) - Vector128.Create(kx1), Vector128.Create(kx0) - Load4(entryCoreX1, at)));
        var dy = Vector128.Max(Vector128<float>.Zero,
            Vector128.Max(Load4(entryCoreY0, at) - Vector128.Create(ky1), Vector128.Create(ky0) - Load4(entryCoreY1, at)));
        var rr = Load4(entryRound, at) + Vector128.Create(round);
        var near = Vector128.LessThan(dx * dx + dy * dy, rr * rr) | Vector128.Equals(rr, Vector128<float>.Zero);
        return (here & near).ExtractMostSignificantBits();
    }

    // The arrays carry StepShapes.Slack spare floats past their last entry, so these loads stay inside them.
    private static Vector256<float> Load8(float[] a, int at) => Vector256.LoadUnsafe(ref MemoryMarshal.GetArrayDataReference(a), (nuint)at);
    private static Vector128<float> Load4(float[] a, int at) => Vector128.LoadUnsafe(ref MemoryMarshal.GetArrayDataReference(a), (nuint)at);
    private static Vector256<int> Load8(int[] a, int at) => Vector256.LoadUnsafe(ref MemoryMarshal.GetArrayDataReference(a), (nuint)at);
    private static Vector128<int> Load4(int[] a, int at) => Vector128.LoadUnsafe(ref MemoryMarshal.GetArrayDataReference(a), (nuint)at);
}
