namespace Wallward.Engine;

/// <summary>
/// The overlapping pairs of one physics step as rows: the partners of the collider at place a of that step's
/// <see cref="StepShapes"/> (each a later collider, by its place) end at <see cref="rowEnd"/>[a], in the order the
/// search found them.
/// </summary>
internal sealed class PairList
{
    internal int[] second = new int[256];
    internal int count;
    internal int[] rowEnd = new int[64];

    public void Clear(int colliders)
    {
        count = 0;
        if (rowEnd.Length < colliders) rowEnd = new int[Math.Max(colliders, rowEnd.Length * 2)];
    }

    /// <summary>Makes room for <paramref name="more"/> pairs beyond the current count.</summary>
    public void Reserve(int more)
    {
        var needed = count + more;
        if (needed <= second.Length) return;
        Array.Resize(ref second, Math.Max(needed, second.Length * 2));
    }
}
