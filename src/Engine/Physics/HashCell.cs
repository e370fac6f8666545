namespace Wallward.Engine;

/// <summary>One cell of the spatial hash: the slots of the colliders whose bounds touch it, in no particular order.</summary>
internal sealed class HashCell
{
    internal long key;
    internal int x, y;
    internal int[] slots = new int[32];
    internal int count;

    internal void Add(int slot)
    {
        if (count == slots.Length) Array.Resize(ref slots, count * 2);
        slots[count++] = slot;
    }

    internal void Remove(int slot)
    {
        for (var i = 0; i < count; i++)
        {
            if (slots[i] != slot) continue;
            slots[i] = slots[--count];
            return;
        }
    }
}
