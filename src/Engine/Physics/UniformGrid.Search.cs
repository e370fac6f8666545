using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// The pair search. Each pair is found once, by the earlier of its two colliders, in the cell holding the lower
/// corner of the overlap; a collider's partners make up its row of the pair list in the order found (cell by
/// cell), so nothing is sorted here: the report matches rows, and orders only the few pairs it tells anyone about.
/// </summary>
internal sealed partial class UniformGrid
{
    private const byte CountedHere = StepShapes.StartsColumn | StepShapes.StartsRow | StepShapes.Trigger;

    private PairList target;

    public void FindPairs(StepShapes s, PairList into)
    {
        var n = s.count;
        into.Clear(n);
        target = into;
        var nextOversized = 0;
        for (var a = 0; a < n; a++)
        {
            while (nextOversized < oversizedCount && oversized[nextOversized] <= a) nextOversized++;
            if (firstColumn[a] < 0) ScanLater(s, a);
            else
            {
                for (var r = firstRow[a]; r <= lastRow[a]; r++)
                    for (var c = firstColumn[a]; c <= lastColumn[a]; c++)
                        ScanCell(s, a, r * columns + c);
                ScanOversized(s, a, nextOversized);
            }
            into.rowEnd[a] = into.count;
        }
        target = null;
    }

    /// <summary>The entries of the cell after the collider's own (the later colliders sharing the cell).</summary>
    private void ScanCell(StepShapes s, int a, int cell)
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

    private void ScanOversized(StepShapes s, int a, int from)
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
            if (Accept(s, a, b, fa, fb)) Found(b);
        }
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
        target.Reserve(1);
        target.second[target.count++] = b;
    }
}
