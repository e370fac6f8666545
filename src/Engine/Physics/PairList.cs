namespace Wallward.Engine;

/// <summary>
/// The overlapping pairs of one physics step as packed keys (first id in the high half, second in the low half),
/// sorted, with the second collider's place in that step's <see cref="StepShapes"/>. The pairs of the collider at
/// place a (as first) end at <see cref="rowEnd"/>[a], so the first place needs no array of its own.
/// </summary>
internal sealed class PairList
{
    internal long[] keys = new long[256];
    internal int[] second = new int[256];
    internal int count;
    internal int[] rowEnd = new int[64];

    public static long Key(int firstId, int secondId) => ((long)firstId << 32) | (uint)secondId;

    public void Clear(int colliders)
    {
        count = 0;
        if (rowEnd.Length < colliders) rowEnd = new int[Math.Max(colliders, rowEnd.Length * 2)];
    }

    /// <summary>Makes room for <paramref name="more"/> pairs beyond the current count.</summary>
    public void Reserve(int more)
    {
        var needed = count + more;
        if (needed <= keys.Length) return;
        var size = Math.Max(needed, keys.Length * 2);
        Array.Resize(ref keys, size);
        Array.Resize(ref second, size);
    }
}
