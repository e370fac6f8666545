namespace Wallward.Host.Rendering;

/// <summary>Garbage collections per generation, as deltas over --stats' second and since a mark (the first minute).</summary>
public sealed class Collections
{
    readonly int[] atWindow = new int[3];
    readonly int[] atMark = new int[3];
    readonly int[] lastWindow = new int[3];
    bool marked;

    public Collections()
    {
        for (var g = 0; g < 3; g++) atWindow[g] = GC.CollectionCount(g);
    }

    public int InWindow(int generation) => lastWindow[generation];
    public static int Total(int generation) => GC.CollectionCount(generation);
    public bool Marked => marked;
    public int SinceMark(int generation) => marked ? GC.CollectionCount(generation) - atMark[generation] : 0;

    public void CloseWindow()
    {
        for (var g = 0; g < 3; g++)
        {
            var now = GC.CollectionCount(g);
            lastWindow[g] = now - atWindow[g];
            atWindow[g] = now;
        }
    }

    /// <summary>Remembers the counts now; later figures count from here.</summary>
    public void Mark()
    {
        if (marked) return;
        marked = true;
        for (var g = 0; g < 3; g++) atMark[g] = GC.CollectionCount(g);
    }
}
