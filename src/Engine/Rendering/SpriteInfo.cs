using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// Sizes and pivots of sprites in world units, by sprite id. The art loader fills it; a sprite it does not know
/// counts as one unit square with a centred pivot.
/// </summary>
public static class SpriteInfo
{
    public readonly record struct Entry(float width, float height, float pivotX, float pivotY);

    private static readonly Dictionary<string, Entry> Entries = new(StringComparer.Ordinal);
    public static readonly Entry Default = new(1f, 1f, 0.5f, 0.5f);

    /// <param name="pivotX">Pivot as a fraction of the width from the left edge.</param>
    /// <param name="pivotY">Pivot as a fraction of the height from the top edge.</param>
    public static void Set(string id, float width, float height, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        if (string.IsNullOrEmpty(id)) return;
        lock (Entries) Entries[id] = new Entry(width, height, pivotX, pivotY);
    }

    public static bool Has(string id)
    {
        if (id == null) return false;
        lock (Entries) return Entries.ContainsKey(id);
    }

    public static Entry Get(string id)
    {
        if (id == null) return Default;
        lock (Entries) return Entries.TryGetValue(id, out var e) ? e : Default;
    }

    public static IReadOnlyCollection<string> Ids
    {
        get { lock (Entries) return Entries.Keys.ToArray(); }
    }

    public static Vector2 Size(string id)
    {
        var e = Get(id);
        return new Vector2(e.width, e.height);
    }
}
