namespace Wallward.Engine;

/// <summary>The overlapping pairs of one physics step, sorted by key (first id, second id), i.e. creation order.</summary>
internal sealed class ContactList
{
    internal long[] keys = new long[64];
    internal Collider[] first = new Collider[64];
    internal Collider[] second = new Collider[64];
    internal int count;

    public static long Key(Collider a, Collider b) => ((long)a.physicsId << 32) | (uint)b.physicsId;

    /// <summary>Appends a pair; callers add pairs in ascending key order.</summary>
    public void Add(Collider a, Collider b)
    {
        if (count == keys.Length)
        {
            var size = count * 2;
            Array.Resize(ref keys, size);
            Array.Resize(ref first, size);
            Array.Resize(ref second, size);
        }
        keys[count] = Key(a, b);
        first[count] = a;
        second[count] = b;
        count++;
    }

    /// <summary>Empties the list and lets go of the colliders it held, so removed objects can be collected.</summary>
    public void Clear()
    {
        Array.Clear(first, 0, count);
        Array.Clear(second, 0, count);
        count = 0;
    }
}
