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
        if (player == null) return false;
        switch (type)
        {
            case WeaponManager.TypeWeaponArcher: player.weapon_Archer_Level++; return true;
            case WeaponManager.TypeWeaponMinigun: player.weapon_Minigun_Level++; return true;
            case WeaponManager.TypeWeaponCanon: player.weapon_Canoon_Level++; return true;
            case WeaponManager.TypeWeaponElectric: player.weapon_Electric_Level++; return true;
            case WeaponManager.TypeWeaponRocket: player.weapon_Rocket_Level++; return true;
            case WeaponManager.TypeWeaponFire: player.weapon_Fire_Level++; return true;
            case WeaponManager.TypeHeavyCannonGun: player.weapon_HeavyCannon_Level++; return true;
            case WeaponManager.TypeSniperRifleGun: player.weapon_Sniper_Level++; return true;
            case WeaponManager.TypeMortarGun: player.weapon_Mortar_Level++; return true;
            default: return false;
        }
    }

    /// <summary>The level the catalog gives an entry of this kind when it is built from the profile.</summary>
    public static int ReadByCatalog(PlayerObject player, int type)
    {
        if (player == null) return 0;
        return type switch
        {
            WeaponManager.TypeWeaponArcher => player.weapon_Archer_Level,
            WeaponManager.TypeWeaponMinigun => player.weapon_Minigun_Level,
            WeaponManager.TypeWeaponCanon => player.weapon_Canoon_Level,
            WeaponManager.TypeWeaponFire => player.weapon_Fire_Level,
            WeaponManager.TypeSniperRifleGun => player.weapon_Sniper_Level,
            WeaponManager.TypeWeaponRocket => player.weapon_Rocket_Level,
            WeaponManager.TypeWeaponElectric or WeaponManager.TypeMortarGun => player.weapon_Electric_Level,
            _ => 0,
        };
    }
}
