namespace Wallward.Game.Weapons;

/// <summary>
/// The catalog names weapon sprites by their old ids ("Sprites/bow lv3"); the art registers which of our
/// pictures each id stands for. An id without an entry is used as it is.
/// </summary>
public static class WeaponLooks
{
    private static readonly Dictionary<string, string> Aliases = new(StringComparer.Ordinal);

    public static void Alias(string catalogId, string sprite)
    {
        lock (Aliases) Aliases[catalogId] = sprite;
    }

    public static string Sprite(string catalogId)
    {
        if (string.IsNullOrEmpty(catalogId)) return catalogId;
        lock (Aliases) return Aliases.TryGetValue(catalogId, out var s) ? s : catalogId;
    }
}
