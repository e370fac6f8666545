using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Wallward.Bench.Reference;

/// <summary>
/// What the reference scene's step costs with no engine at all, written as lean as we can: the scene's own arrays,
/// every shape as a rounded box (a core box and a radius: a box is itself and 0, a circle its centre and its
/// radius) so one vector test decides every kind of pair, a uniform grid of cells near the median collider size
/// filled by a counting sort, eight candidates at a time through the bounds, the lower-corner rule and the exact
/// shape at once, each collider's partners kept as a row in the order found (no sort), and Enter/Exit counted by
/// marking the collider's last-step row. It yields the same pairs as the engine (same bound arithmetic, same
/// touching rule: shapes overlap when they share interior points).
/// </summary>
public sealed class FlatGridBaseline
{
    /// <summary>The cell side over the median collider size; the best of 0.75, 1, 1.25 and 1.5 on this scene.</summary>
    private const float CellOverMedian = 1f;

    private readonly ReferenceScene scene;
    private readonly int n;
    private readonly float[] minX, minY, maxX, maxY, coreX0, coreY0, coreX1, coreY1, round;
    private readonly bool[] listens;
    private readonly int[] c0, c1, r0, r1;
    private readonly int[] mark;
    private int stamp;
    private int[] cellStart = new int[1], cursor = new int[1];
    private int[] entry = new int[8], eStarts = new int[8];
    private float[] eMinX = new float[8], eMinY = new float[8], eMaxX = new float[8], eMaxY = new float[8];
    private float[] eCoreX0 = new float[8], eCoreY0 = new float[8], eCoreX1 = new float[8], eCoreY1 = new float[8], eRound = new float[8];
    private int[] second = new int[1024], lastSecond = new int[1024];
    private int[] rowEnd, lastRowEnd;
    private int pairCount, lastPairCount;
    private float originX, originY, inverse;
    private int columns, rows;

    public int Pairs => pairCount;
    public int Enters, Exits;

    public FlatGridBaseline(ReferenceScene scene)
    {
        this.scene = scene;
        n = scene.Count;
        minX = new float[n]; minY = new float[n]; maxX = new float[n]; maxY = new float[n];
        coreX0 = new float[n]; coreY0 = new float[n]; coreX1 = new float[n]; coreY1 = new float[n]; round = new float[n];
        c0 = new int[n]; c1 = new int[n]; r0 = new int[n]; r1 = new int[n];
        rowEnd = new int[n]; lastRowEnd = new int[n];
        mark = new int[n];
        listens = new bool[n];
        for (var i = 0; i < n; i++) listens[i] = ReferenceScene.Listens(i);
    }

    /// <summary>The step with each phase's milliseconds added up (bounds, grid, pairs, events), for --profile-reference.</summary>
    public void StepTimed(double[] phases)
    {
        var t = System.Diagnostics.Stopwatch.GetTimestamp();
        Bounds();
        phases[0] += System.Diagnostics.Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        t = System.Diagnostics.Stopwatch.GetTimestamp();
        Grid();
        phases[1] += System.Diagnostics.Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        t = System.Diagnostics.Stopwatch.GetTimestamp();
        Swap();
        Search();
        phases[2] += System.Diagnostics.Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        t = System.Diagnostics.Stopwatch.GetTimestamp();
        Events();
        phases[3] += System.Diagnostics.Stopwatch.GetElapsedTime(t).TotalMilliseconds;
    }

    public void Step()
    {
        Bounds();
        Grid();
        Swap();
        Search();
        Events();
    }

    private void Swap()
    {
        (second, lastSecond) = (lastSecond, second);
        (rowEnd, lastRowEnd) = (lastRowEnd, rowEnd);
        (pairCount, lastPairCount) = (lastPairCount, pairCount);
    }

    private void Bounds()
    {
        var s = scene;
        for (var i = 0; i < n; i++)
        {
            if (s.IsBox[i])
            {
                float w = s.Width[i], h = s.Height[i];
                float x0 = s.X[i] - w / 2, y0 = s.Y[i] - h / 2;
                minX[i] = coreX0[i] = x0; minY[i] = coreY0[i] = y0;
                maxX[i] = coreX1[i] = x0 + w; maxY[i] = coreY1[i] = y0 + h;
                round[i] = 0;
            }
            else
            {
                float r = s.Radius[i], x = s.X[i], y = s.Y[i];
                minX[i] = x - r; minY[i] = y - r;
                maxX[i] = minX[i] + 2 * r; maxY[i] = minY[i] + 2 * r;
                coreX0[i] = coreX1[i] = x; coreY0[i] = coreY1[i] = y;
                round[i] = r;
            }
        }
    }

    private void Grid()
    {
        Span<float> sample = stackalloc float[64];
        var stride = Math.Max(1, n / 64);
        var taken = 0;
        for (var i = 0; i < n && taken < 64; i += stride) sample[taken++] = MathF.Max(maxX[i] - minX[i], maxY[i] - minY[i]);
        sample = sample[..taken];
        sample.Sort();
        var cell = CellOverMedian * sample[taken / 2];
        originX = ReferenceScene.MinX - 1;
        originY = ReferenceScene.MinY - 1;
        inverse = 1 / cell;
        columns = (int)((ReferenceScene.MaxX - ReferenceScene.MinX + 2) * inverse) + 1;
        rows = (int)((ReferenceScene.MaxY - ReferenceScene.MinY + 2) * inverse) + 1;
        var cells = columns * rows;
        if (cellStart.Length < cells + 1) { cellStart = new int[cells + 1]; cursor = new int[cells + 1]; }
        else Array.Clear(cellStart, 0, cells + 1);
        var total = 0;
        for (var i = 0; i < n; i++)
        {
            c0[i] = Col(minX[i]); c1[i] = Col(maxX[i]); r0[i] = Row(minY[i]); r1[i] = Row(maxY[i]);
            for (var r = r0[i]; r <= r1[i]; r++)
                for (var c = c0[i]; c <= c1[i]; c++) cellStart[r * columns + c + 1]++;
            total += (c1[i] - c0[i] + 1) * (r1[i] - r0[i] + 1);
        }
        for (var k = 0; k < cells; k++) cellStart[k + 1] += cellStart[k];
        if (entry.Length < total + 8) GrowEntries(total * 2 + 8);
        Array.Copy(cellStart, cursor, cells);
        for (var i = 0; i < n; i++)
            for (var r = r0[i]; r <= r1[i]; r++)
                for (var c = c0[i]; c <= c1[i]; c++)
                {
                    var at = cursor[r * columns + c]++;
                    entry[at] = i;
                    eMinX[at] = minX[i]; eMinY[at] = minY[i]; eMaxX[at] = maxX[i]; eMaxY[at] = maxY[i];
                    eCoreX0[at] = coreX0[i]; eCoreY0[at] = coreY0[i]; eCoreX1[at] = coreX1[i]; eCoreY1[at] = coreY1[i];
                    eRound[at] = round[i];
                    eStarts[at] = (c == c0[i] ? 1 : 0) | (r == r0[i] ? 2 : 0);
                }
        Array.Copy(cellStart, cursor, cells);
    }

    private void GrowEntries(int size)
    {
        entry = new int[size]; eStarts = new int[size];
        eMinX = new float[size]; eMinY = new float[size]; eMaxX = new float[size]; eMaxY = new float[size];
        eCoreX0 = new float[size]; eCoreY0 = new float[size]; eCoreX1 = new float[size]; eCoreY1 = new float[size];
        eRound = new float[size];
    }

    /// <summary>
    /// Positions outside the grid are clamped into the border cells, so no collider is dropped.
    /// </summary>
    private int Col(float x) => Math.Clamp((int)((x - originX) * inverse), 0, columns - 1);
    private int Row(float y) => Math.Clamp((int)((y - originY) * inverse), 0, rows - 1);

    private void Search()
    {
        pairCount = 0;
        for (var a = 0; a < n; a++)
        {
            var ax0 = Vector256.Create(minX[a]); var ay0 = Vector256.Create(minY[a]);
            var ax1 = Vector256.Create(maxX[a]); var ay1 = Vector256.Create(maxY[a]);
            var kx0 = Vector256.Create(coreX0[a]); var ky0 = Vector256.Create(coreY0[a]);
            var kx1 = Vector256.Create(coreX1[a]); var ky1 = Vector256.Create(coreY1[a]);
            var ar = Vector256.Create(round[a]);
            for (var r = r0[a]; r <= r1[a]; r++)
                for (var c = c0[a]; c <= c1[a]; c++)
                {
                    var cell = r * columns + c;
                    var own = cursor[cell]++;
                    var end = cellStart[cell + 1];
                    if (pairCount + (end - own) > second.Length) Array.Resize(ref second, Math.Max(second.Length * 2, pairCount + end - own));
                    var sa = Vector256.Create(eStarts[own]);
                    for (var q = own + 1; q < end; q += 8)
                    {
                        var inside = Vector256.LessThan(Load(eMinX, q), ax1) & Vector256.GreaterThan(Load(eMaxX, q), ax0) &
                                     Vector256.LessThan(Load(eMinY, q), ay1) & Vector256.GreaterThan(Load(eMaxY, q), ay0);
                        var mask = inside.ExtractMostSignificantBits();
                        if (end - q < 8) mask &= (1u << (end - q)) - 1;
                        if (mask == 0) continue;
                        // The pair is counted in the cell holding the lower corner of the overlap.
                        var here = Vector256.Equals(Load(eStarts, q) | sa, Vector256.Create(3)).AsSingle();
                        var dx = Vector256.Max(Vector256<float>.Zero, Vector256.Max(Load(eCoreX0, q) - kx1, kx0 - Load(eCoreX1, q)));
                        var dy = Vector256.Max(Vector256<float>.Zero, Vector256.Max(Load(eCoreY0, q) - ky1, ky0 - Load(eCoreY1, q)));
                        var rr = Load(eRound, q) + ar;
                        // Two boxes (no radius) overlap as their bounds do; anything round by the distance of the cores.
                        var near = Vector256.LessThan(dx * dx + dy * dy, rr * rr) | Vector256.Equals(rr, Vector256<float>.Zero);
                        mask &= (here & near).ExtractMostSignificantBits();
                        while (mask != 0)
                        {
                            second[pairCount++] = entry[q + BitOperations.TrailingZeroCount(mask)];
                            mask &= mask - 1;
                        }
                    }
                }
            rowEnd[a] = pairCount;
        }
    }

    /// <summary>Enter for partners new this step, Exit for partners gone, counted where a side listens.</summary>
    private void Events()
    {
        Enters = Exits = 0;
        int last = 0, now = 0;
        for (var a = 0; a < n; a++)
        {
            int lastEnd = lastRowEnd[a], nowEnd = rowEnd[a];
            if (last == lastEnd && now == nowEnd) continue;
            if (stamp == int.MaxValue) { Array.Clear(mark); stamp = 0; }
            var tag = ++stamp;
            var la = listens[a];
            for (var k = last; k < lastEnd; k++) mark[lastSecond[k]] = tag;
            for (var k = now; k < nowEnd; k++)
            {
                var b = second[k];
                if (mark[b] == tag) mark[b] = -tag;
                else if (la || listens[b]) Enters++;
            }
            for (var k = last; k < lastEnd; k++)
            {
                var b = lastSecond[k];
                if (mark[b] == tag && (la || listens[b])) Exits++;
            }
            last = lastEnd;
            now = nowEnd;
        }
    }

    private static Vector256<float> Load(float[] a, int at) => Vector256.LoadUnsafe(ref MemoryMarshal.GetArrayDataReference(a), (nuint)at);
    private static Vector256<int> Load(int[] a, int at) => Vector256.LoadUnsafe(ref MemoryMarshal.GetArrayDataReference(a), (nuint)at);
}
