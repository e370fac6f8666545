using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// The pair search. Each pair is found by the earlier of its two colliders; the partners a collider finds in one
/// cell come out in creation order, and the runs from its several cells are merged, so the step's keys come out
/// sorted without sorting the whole list.
/// </summary>
internal sealed partial class UniformGrid
{
    private const byte CountedHere = StepShapes.StartsColumn | StepShapes.StartsRow | StepShapes.Trigger;

    private int[] found = new int[64], merged = new int[64];
    private int[] runEnds = new int[MaxCellsPerCollider + 2];
    private int foundCount, runCount;

    public void FindPairs(StepShapes s, PairList into)
    {
        var n = s.count;
        into.Clear(n);
        var nextOversized = 0;
        for (var a = 0; a < n; a++)
        {
            while (nextOversized < oversizedCount && oversized[nextOversized] <= a) nextOversized++;
            foundCount = 0;
            runCount = 0;
            if (firstColumn[a] < 0) ScanLater(s, a);
            else
            {
                for (var r = firstRow[a]; r <= lastRow[a]; r++)
                    for (var c = firstColumn[a]; c <= lastColumn[a]; c++)
                        ScanCell(s, a, r * columns + c);
                ScanOversized(s, a, nextOversized);
            }
            if (foundCount > 0) Emit(s, a, into);
            into.rowEnd[a] = into.count;
        }
    }

    /// <summary>The entries of the cell after the collider's own (the later colliders sharing the cell).</summary>
    private void ScanCell(StepShapes s, int a, int cell)
    {
        var own = cursor[cell]++;
        var end = cellStart[cell + 1];
        var fa = entryFlags[own];
        float x0 = s.minX[a], y0 = s.minY[a], x1 = s.maxX[a], y1 = s.maxY[a];
        float kx0 = entryCoreX0[own], ky0 = entryCoreY0[own], kx1 = entryCoreX1[own], ky1 = entryCoreY1[own], round = entryRound[own];
        var before = foundCount;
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
                Found(b);
            }
        }
        if (foundCount > before) runEnds[runCount++] = foundCount;
    }

    private const int Special = StepShapes.SharedOwner | StepShapes.Custom;

    private static bool AcceptSpecial(StepShapes s, int a, int b, byte fa, byte fb)
    {
        if ((fa & fb & StepShapes.SharedOwner) != 0 && ReferenceEquals(s.colliders[a].owner, s.colliders[b].owner)) return false;
        return ((fa | fb) & StepShapes.Custom) == 0 || s.ShapesOverlap(a, b);
    }

    private void ScanOversized(StepShapes s, int a, int from)
    {
        if (from >= oversizedCount) return;
        var fa = s.flags[a];
        float x0 = s.minX[a], y0 = s.minY[a], x1 = s.maxX[a], y1 = s.maxY[a];
        var before = foundCount;
        for (var k = from; k < oversizedCount; k++)
        {
            var b = oversized[k];
            var fb = s.flags[b];
            if (((fa | fb) & StepShapes.Trigger) == 0) continue;
            if (!Shapes.BoxBox(x0, y0, x1, y1, s.minX[b], s.minY[b], s.maxX[b], s.maxY[b])) continue;
            if (Accept(s, a, b, fa, fb)) Found(b);
        }
        if (foundCount > before) runEnds[runCount++] = foundCount;
    }

    /// <summary>A collider too large for the grid tests every later collider.</summary>
    private void ScanLater(StepShapes s, int a)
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
                if (Accept(s, a, b, fa, fb)) Found(b);
            }
        }
        if (foundCount > 0) runEnds[runCount++] = foundCount;
    }

    /// <summary>The rest of the test for two colliders whose bounds overlap: not on one object, and the real shapes.</summary>
    private static bool Accept(StepShapes s, int a, int b, byte fa, byte fb)
    {
        if ((fa & fb & StepShapes.SharedOwner) != 0 && ReferenceEquals(s.colliders[a].owner, s.colliders[b].owner)) return false;
        if (((fa | fb) & (StepShapes.Round | StepShapes.Custom)) != 0) return s.ShapesOverlap(a, b);
        return true;
    }

    private void Found(int b)
    {
        if (foundCount == found.Length)
        {
            Array.Resize(ref found, foundCount * 2);
            merged = new int[found.Length];
        }
        found[foundCount++] = b;
    }

    /// <summary>Merges the sorted runs of partners and appends the collider's pairs in key order.</summary>
    private void Emit(StepShapes s, int a, PairList into)
    {
        var src = found;
        var dst = merged;
        while (runCount > 1)
        {
            // Merge neighbouring runs pairwise, halving their number each pass.
            int start = 0, outRuns = 0;
            for (var k = 0; k < runCount; k += 2)
            {
                var mid = runEnds[k];
                var end = k + 1 < runCount ? runEnds[k + 1] : mid;
                MergeTwo(src, start, mid, end, dst);
                runEnds[outRuns++] = end;
                start = end;
            }
            runCount = outRuns;
            (src, dst) = (dst, src);
        }
        into.Reserve(foundCount);
        var keys = into.keys;
        var second = into.second;
        var ids = s.ids;
        var high = (long)ids[a] << 32;
        var at = into.count;
        for (var k = 0; k < foundCount; k++)
        {
            var b = src[k];
            keys[at] = high | (uint)ids[b];
            second[at] = b;
            at++;
        }
        into.count = at;
    }

    private static void MergeTwo(int[] src, int start, int mid, int end, int[] dst)
    {
        int i = start, j = mid, o = start;
        while (i < mid && j < end) dst[o++] = src[i] <= src[j] ? src[i++] : src[j++];
        while (i < mid) dst[o++] = src[i++];
        while (j < end) dst[o++] = src[j++];
    }
}
