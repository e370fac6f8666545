namespace Wallward.Engine;

/// <summary>
/// The overlapping pairs of one physics step as packed keys (first id in the high half, second in the low half),
/// sorted, with the two colliders' places in that step's <see cref="StepShapes"/>.
/// </summary>
internal sealed class PairList
{
    internal long[] keys = new long[256];
    internal int[] first = new int[256];
    internal int[] second = new int[256];
    internal int count;

    public static long Key(int firstId, int secondId) => ((long)firstId << 32) | (uint)secondId;

    public void Clear() => count = 0;

    /// <summary>Makes room for <paramref name="more"/> pairs beyond the current count.</summary>
    public void Reserve(int more)
    {
        var needed = count + more;
        if (needed <= keys.Length) return;
        var size = Math.Max(needed, keys.Length * 2);
        Array.Resize(ref keys, size);
        Array.Resize(ref first, size);
        Array.Resize(ref second, size);
    }
}
