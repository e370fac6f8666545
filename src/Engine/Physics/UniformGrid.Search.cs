using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// The pair search. Each pair is found once, by the earlier of its two colliders, in the cell holding the lower
/// corner of the overlap; a collider's partners make up its row of the pair list in the order found (cell by
/// cell), so nothing is sorted here: the report matches rows, and orders only the few pairs it tells anyone about.
/// A large step is searched in bands of colliders on several threads (<see cref="GridBand"/>), with the same rows.
/// </summary>
internal sealed partial class UniformGrid
{
    private const byte CountedHere = StepShapes.StartsColumn | StepShapes.StartsRow | StepShapes.Trigger;
    /// <summary>Fewer colliders than this are searched on one thread: below it a band costs more to start than it saves.</summary>
    internal const int BandsFrom = 4096;
    private const int CollidersPerBand = 1024, MaxBands = 8;

    private GridBand[] bands = { new() };
    private int bandCount = 1, bandsRunning;
    private readonly ManualResetEventSlim bandsDone = new(false);
    private readonly Action<GridBand> bandFinished;

    /// <summary>Whether large steps may search in bands on the thread pool (the benchmarks compare both).</summary>
    public bool UseBands { get; set; } = true;

    public UniformGrid() => bandFinished = _ =>
    {
        if (Interlocked.Decrement(ref bandsRunning) == 0) bandsDone.Set();
    };

    /// <summary>A later band's cursors are the first band's as they stand when its first collider is placed.</summary>
    private void SnapshotCursors(GridBand band, int cells)
    {
        if (band.cursor.Length < cells) band.cursor = new int[Math.Max(cells, band.cursor.Length * 2)];
        Array.Copy(cursor, band.cursor, cells);
    }

    /// <summary>How many bands this step's search takes, and where each begins; called before the grid is filled.</summary>
    private void PlanBands(StepShapes s)
    {
        var n = s.count;
        var count = UseBands && n >= BandsFrom && !s.hasCustom
            ? Math.Min(Math.Min(Environment.ProcessorCount, MaxBands), n / CollidersPerBand)
            : 1;
        bandCount = Math.Max(1, count);
        if (bands.Length < bandCount)
        {
            var more = new GridBand[bandCount];
            Array.Copy(bands, more, bands.Length);
            for (var i = bands.Length; i < bandCount; i++) more[i] = new GridBand();
            bands = more;
        }
        for (var i = 0; i < bandCount; i++)
        {
            bands[i].from = (int)((long)n * i / bandCount);
            bands[i].to = (int)((long)n * (i + 1) / bandCount);
        }
    }

    public void FindPairs(StepShapes s, PairList into)
    {
        var n = s.count;
        into.Clear(n);
        if (n == 0) return;
        var first = bands[0];
        first.pairs = into;
        first.cursor = cursor;
        if (bandCount == 1)
        {
            Search(s, first);
            return;
        }
        bandsDone.Reset();
        bandsRunning = bandCount - 1;
        for (var i = 1; i < bandCount; i++)
        {
            bands[i].pairs.Clear(0);
            bands[i].Queue(this, s, bandFinished);
        }
        try { Search(s, first); }
        finally { bandsDone.Wait(); }
        for (var i = 1; i < bandCount; i++) bands[i].failure?.Throw();
        for (var i = 1; i < bandCount; i++) Append(into, bands[i]);
    }

    /// <summary>A later band's rows after the earlier ones: its row ends move by the pairs before it.</summary>
    private static void Append(PairList into, GridBand band)
    {
        var shift = into.count;
        var found = band.pairs;
        into.Reserve(found.count);
        Array.Copy(found.second, 0, into.second, shift, found.count);
        into.count += found.count;
        var rowEnd = into.rowEnd;
        for (var a = band.from; a < band.to; a++) rowEnd[a] += shift;
    }

    /// <summary>The rows of the band's colliders; each row end is counted within the band.</summary>
    internal void Search(StepShapes s, GridBand band)
    {
        var into = band.pairs;
        // Every band writes its colliders' row ends into the step's list; the later bands' are moved on append.
        var rowEnd = bands[0].pairs.rowEnd;
        var nextOversized = 0;
        for (var a = band.from; a < band.to; a++)
        {
            while (nextOversized < oversizedCount && oversized[nextOversized] <= a) nextOversized++;
            if (firstColumn[a] < 0) ScanLater(s, a, into);
            else
            {
                for (var r = firstRow[a]; r <= lastRow[a]; r++)
                    for (var c = firstColumn[a]; c <= lastColumn[a]; c++)
                        ScanCell(s, a, r * columns + c, band.cursor, into);
                ScanOversized(s, a, nextOversized, into);
            }
            rowEnd[a] = into.count;
        }
    }

    /// <summary>The entries of the cell after the collider's own (the later colliders sharing the cell).</summary>
    private void ScanCell(StepShapes s, int a, int cell, int[] cursor, PairList target)
    {
        var own = cursor[cell]++;
        var end = cellStart[cell + 1];
        var fa = entryFlags[own];
        float x0 = s.minX[a], y0 = s.minY[a], x1 = s.maxX[a], y1 = s.maxY[a];
        float kx0 = entryCoreX0[own], ky0 = entryCoreY0[own], kx1 = entryCoreX1[own], ky1 = entryCoreY1[own], round = entryRound[own];
        target.Reserve(end - own);
        var second = target.second;
        var count = target.count;
        for (var q = own + 1; q < end; q += 8)
        {
            var mask = OverlapMask(entryMinX, entryMinY, entryMaxX, entryMaxY, q, x0, y0, x1, y1);
            var left = end - q;
            if (left < 8) mask &= (1u << left) - 1;
            if (mask == 0) continue;
            mask &= NarrowMask(q, fa, kx0, ky0, kx1, ky1, round);
            while (mask != 0)
            {
                var e = q + BitOperations.TrailingZeroCount(mask);
                mask &= mask - 1;
                var b = entryOf[e];
                var fb = entryFlags[e];
                // One object's colliders never pair; other shapes than boxes and circles test themselves.
                if (((fa | fb) & Special) != 0 && !AcceptSpecial(s, a, b, (byte)fa, (byte)fb)) continue;
                second[count++] = b;
            }
        }
        target.count = count;
    }

    private const int Special = StepShapes.SharedOwner | StepShapes.Custom;

    private static bool AcceptSpecial(StepShapes s, int a, int b, byte fa, byte fb)
    {
        if ((fa & fb & StepShapes.SharedOwner) != 0 && ReferenceEquals(s.colliders[a].owner, s.colliders[b].owner)) return false;
        return ((fa | fb) & StepShapes.Custom) == 0 || s.ShapesOverlap(a, b);
    }

    private void ScanOversized(StepShapes s, int a, int from, PairList target)
    {
        if (from >= oversizedCount) return;
        var fa = s.flags[a];
        float x0 = s.minX[a], y0 = s.minY[a], x1 = s.maxX[a], y1 = s.maxY[a];
        for (var k = from; k < oversizedCount; k++)
        {
            var b = oversized[k];
            var fb = s.flags[b];
            if (((fa | fb) & StepShapes.Trigger) == 0) continue;
            if (!Shapes.BoxBox(x0, y0, x1, y1, s.minX[b], s.minY[b], s.maxX[b], s.maxY[b])) continue;
            if (Accept(s, a, b, fa, fb)) Found(target, b);
        }
    }

    /// <summary>A collider too large for the grid tests every later collider.</summary>
    private void ScanLater(StepShapes s, int a, PairList target)
    {
        var n = s.count;
        var fa = s.flags[a];
        float x0 = s.minX[a], y0 = s.minY[a], x1 = s.maxX[a], y1 = s.maxY[a];
        for (var q = a + 1; q < n; q += 8)
        {
            var mask = OverlapMask(s.minX, s.minY, s.maxX, s.maxY, q, x0, y0, x1, y1);
            var left = n - q;
            if (left < 8) mask &= (1u << left) - 1;
            while (mask != 0)
            {
                var b = q + BitOperations.TrailingZeroCount(mask);
                mask &= mask - 1;
                var fb = s.flags[b];
                if (((fa | fb) & StepShapes.Trigger) == 0) continue;
                if (Accept(s, a, b, fa, fb)) Found(target, b);
            }
        }
    }

    /// <summary>The rest of the test for two colliders whose bounds overlap: not on one object, and the real shapes.</summary>
    private static bool Accept(StepShapes s, int a, int b, byte fa, byte fb)
    {
        if ((fa & fb & StepShapes.SharedOwner) != 0 && ReferenceEquals(s.colliders[a].owner, s.colliders[b].owner)) return false;
        if (((fa | fb) & (StepShapes.Round | StepShapes.Custom)) != 0) return s.ShapesOverlap(a, b);
        return true;
    }

    private static void Found(PairList target, int b)
    {
        target.Reserve(1);
        target.second[target.count++] = b;
    }
}
