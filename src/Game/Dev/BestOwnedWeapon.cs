using Wallward.Game.Progression;
using Wallward.Game.Upgrade;
using Wallward.Game.Weapons;

namespace Wallward.Game.Dev;

/// <summary>
/// The owned weapon kind that serves a player best: the highest owned level; at equal levels the dearer kind in
/// gems, since the catalog prices its stronger kinds higher; the main weapon keeps its place on a full tie.
/// </summary>
public static class BestOwnedWeapon
{
    /// <summary>The index in the catalog list, or -1 when nothing is owned.</summary>
    public static int Index(IReadOnlyList<WeaponObject> kinds, PlayerObject player)
    {
        var best = -1;
        for (var i = 0; i < kinds.Count; i++)
        {
            if (Level(kinds[i], player) < 1) continue;
            if (best < 0 || Serves(kinds[i], kinds[best], player)) best = i;
        }
        return best;
    }

    private static bool Serves(WeaponObject candidate, WeaponObject current, PlayerObject player)
    {
        int a = Level(candidate, player), b = Level(current, player);
        if (a != b) return a > b;
        int pa = Price(candidate), pb = Price(current);
        if (pa != pb) return pa > pb;
        return candidate.type == player.equip_weapon1;
    }

    private static int Level(WeaponObject kind, PlayerObject player) => OwnedLevels.ReadByCatalog(player, kind.type);

    private static int Price(WeaponObject kind) =>
        kind.listUpgrade != null && kind.listUpgrade.Count > 1 ? kind.listUpgrade[1].gemUpgrade : 0;
}
