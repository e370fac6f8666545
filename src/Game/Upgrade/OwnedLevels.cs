using Wallward.Game.Progression;
using Wallward.Game.Weapons;

namespace Wallward.Game.Upgrade;

/// <summary>
/// The profile's owned-level field of each weapon kind: which one a purchase or an upgrade raises, and which one
/// the weapon catalog reads when it builds an entry (the heavy cannon and the mortar read the electric level).
/// </summary>
public static class OwnedLevels
{
    /// <summary>Adds one to the owned-level field of a kind; false for a kind that has none.</summary>
    public static bool Raise(PlayerObject player, int type)
    {
        var field = WeaponKinds.ById(type)?.OwnedLevel;
        if (player == null || field == null) return false;
        field.Write(player, field.Read(player) + 1);
        return true;
    }

    /// <summary>The level the catalog gives an entry of this kind when it is built from the profile.</summary>
    public static int ReadByCatalog(PlayerObject player, int type)
    {
        var field = WeaponKinds.ById(type)?.CatalogLevel;
        return player != null && field != null ? field.Read(player) : 0;
    }
}
