using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Wallward.Bench.Reference;

/// <summary>
/// The reference scene's previous baseline, kept beside the lean one (<see cref="FlatGridBaseline"/>) so a run shows
/// both: cells twice the median collider size, the exact shapes one pair at a time, each collider's partners merged
/// into sorted packed keys, Enter/Exit as a merge of this step's keys with the last step's.
/// </summary>
public sealed class PreviousFlatGridBaseline
{
    private readonly ReferenceScene scene;
    private readonly int n;
    private readonly float[] minX, minY, maxX, maxY;
    private readonly bool[] listens;
    private int[] c0, c1, r0, r1;
    private int[] cellStart = new int[1], cursor = new int[1];
    private int[] entry = new int[8];
    private float[] eMinX = new float[8], eMinY = new float[8], eMaxX = new float[8], eMaxY = new float[8];
    private byte[] eStarts = new byte[8];
    private int[] found = new int[64], merged = new int[64], runEnds = new int[64];
    private long[] keys = new long[1024], lastKeys = new long[1024];
    private int keyCount, lastKeyCount;
    private float originX, originY, inverse;
    private int columns, rows;

    public int Pairs => keyCount;
    public int Enters, Exits;

    public PreviousFlatGridBaseline(ReferenceScene scene)
    {
        this.scene = scene;
        n = scene.Count;
        minX = new float[n + 8]; minY = new float[n + 8]; maxX = new float[n + 8]; maxY = new float[n + 8];
        c0 = new int[n]; c1 = new int[n]; r0 = new int[n]; r1 = new int[n];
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
        (keys, lastKeys) = (lastKeys, keys);
        (keyCount, lastKeyCount) = (lastKeyCount, keyCount);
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
        (keys, lastKeys) = (lastKeys, keys);
        (keyCount, lastKeyCount) = (lastKeyCount, keyCount);
        Search();
        Events();
    }

    private void Bounds()
    {
        var s = scene;
        for (var i = 0; i < n; i++)
        {
            if (s.IsBox[i])
            {
                float w = s.Width[i], h = s.Height[i];
                minX[i] = s.X[i] - w / 2; minY[i] = s.Y[i] - h / 2;
                maxX[i] = minX[i] + w; maxY[i] = minY[i] + h;
            }
            else
            {
                var r = s.Radius[i];
                minX[i] = s.X[i] - r; minY[i] = s.Y[i] - r;
                maxX[i] = minX[i] + 2 * r; maxY[i] = minY[i] + 2 * r;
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
        // Twice the median collider size, as the engine's grid (the best of 0.5 to 4 times on this scene).
        var cell = 2 * sample[taken / 2];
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
        if (entry.Length < total + 8)
        {
            entry = new int[total * 2 + 8];
            eMinX = new float[entry.Length]; eMinY = new float[entry.Length];
            eMaxX = new float[entry.Length]; eMaxY = new float[entry.Length];
            eStarts = new byte[entry.Length];
        }
        Array.Copy(cellStart, cursor, cells);
        for (var i = 0; i < n; i++)
            for (var r = r0[i]; r <= r1[i]; r++)
                for (var c = c0[i]; c <= c1[i]; c++)
                {
                    var at = cursor[r * columns + c]++;
                    entry[at] = i;
                    eMinX[at] = minX[i]; eMinY[at] = minY[i]; eMaxX[at] = maxX[i]; eMaxY[at] = maxY[i];
                    eStarts[at] = (byte)((c == c0[i] ? 1 : 0) | (r == r0[i] ? 2 : 0));
                }
        Array.Copy(cellStart, cursor, cells);
    }

    private int Col(float x) => Math.Clamp((int)((x - originX) * inverse), 0, columns - 1);
    private int Row(float y) => Math.Clamp((int)((y - originY) * inverse), 0, rows - 1);

    private void Search()
    {
        keyCount = 0;
        for (var a = 0; a < n; a++)
        {
            var count = 0;
            var runs = 0;
            float x0 = minX[a], y0 = minY[a], x1 = maxX[a], y1 = maxY[a];
            var ax = Vector256.Create(x0); var ay = Vector256.Create(y0);
            var bx = Vector256.Create(x1); var by = Vector256.Create(y1);
            for (var r = r0[a]; r <= r1[a]; r++)
                for (var c = c0[a]; c <= c1[a]; c++)
                {
                    var cell = r * columns + c;
                    var own = cursor[cell]++;
                    var end = cellStart[cell + 1];
                    var sa = eStarts[own];
                    var before = count;
                    for (var q = own + 1; q < end; q += 8)
                    {
                        var v = Vector256.LessThan(Load(eMinX, q), bx) & Vector256.GreaterThan(Load(eMaxX, q), ax) &
                                Vector256.LessThan(Load(eMinY, q), by) & Vector256.GreaterThan(Load(eMaxY, q), ay);
                        var mask = v.ExtractMostSignificantBits();
                        if (end - q < 8) mask &= (1u << (end - q)) - 1;
                        while (mask != 0)
                        {
                            var e = q + BitOperations.TrailingZeroCount(mask);
                            mask &= mask - 1;
                            if ((sa | eStarts[e]) != 3) continue;
                            var b = entry[e];
                            if (!Exact(a, b)) continue;
                            if (count == found.Length) { Array.Resize(ref found, count * 2); merged = new int[found.Length]; }
                            found[count++] = b;
                        }
                    }
                    if (count > before) runEnds[runs++] = count;
                }
            if (count == 0) continue;
            var src = MergeRuns(runs);
            if (keyCount + count > keys.Length) Array.Resize(ref keys, Math.Max(keys.Length * 2, keyCount + count));
            var high = (long)a << 32;
            for (var k = 0; k < count; k++) keys[keyCount++] = high | (uint)src[k];
        }
    }

    private bool Exact(int a, int b)
    {
        var s = scene;
        bool boxA = s.IsBox[a], boxB = s.IsBox[b];
        if (boxA && boxB) return true;
        if (!boxA && !boxB)
        {
            float dx = s.X[a] - s.X[b], dy = s.Y[a] - s.Y[b], rr = s.Radius[a] + s.Radius[b];
            return dx * dx + dy * dy < rr * rr;
        }
        var (circle, box) = boxA ? (b, a) : (a, b);
        float cx = s.X[circle], cy = s.Y[circle], rad = s.Radius[circle];
        var ex = cx - Math.Clamp(cx, minX[box], maxX[box]);
        var ey = cy - Math.Clamp(cy, minY[box], maxY[box]);
        return ex * ex + ey * ey < rad * rad;
    }

    private int[] MergeRuns(int runs)
    {
        var src = found;
        var dst = merged;
        while (runs > 1)
        {
            int start = 0, outRuns = 0;
            for (var k = 0; k < runs; k += 2)
            {
                var mid = runEnds[k];
                var end = k + 1 < runs ? runEnds[k + 1] : mid;
                int i = start, j = mid, o = start;
                while (i < mid && j < end) dst[o++] = src[i] <= src[j] ? src[i++] : src[j++];
                while (i < mid) dst[o++] = src[i++];
                while (j < end) dst[o++] = src[j++];
                runEnds[outRuns++] = end;
                start = end;
            }
            runs = outRuns;
            (src, dst) = (dst, src);
        }
        return src;
    }

    /// <summary>Enter for keys new this step, Exit for keys gone, counted where a side listens.</summary>
    private void Events()
    {
        int p = 0, c = 0;
        Enters = Exits = 0;
        while (p < lastKeyCount || c < keyCount)
        {
            if (p == lastKeyCount || (c < keyCount && keys[c] < lastKeys[p]))
            {
                if (Listening(keys[c])) Enters++;
                c++;
            }
            else if (c == keyCount || lastKeys[p] < keys[c])
            {
                if (Listening(lastKeys[p])) Exits++;
                p++;
            }
            else { p++; c++; }
        }
    }

    private bool Listening(long key) => listens[(int)(key >> 32)] || listens[(int)(uint)key];

    private static Vector256<float> Load(float[] a, int at) => Vector256.LoadUnsafe(ref MemoryMarshal.GetArrayDataReference(a), (nuint)at);
}
