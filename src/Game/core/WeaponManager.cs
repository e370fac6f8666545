/*
 * Numbers the weapon kinds that guns and towers carry, as MiniGunWeapon and MachineGun do in their
 * type fields; the values skip 3, so they aren't dense indexes.
 */
namespace Wallward.Game;

/// <summary>The weapon and tower catalog.</summary>
public class WeaponManager
{
    public const int TypeWeaponArcher = 0;
    public const int TypeWeaponMinigun = 1;
    public const int TypeWeaponCanon = 2;
    public const int TypeWeaponElectric = 4;
    public const int TypeWeaponRocket = 5;
    public const int TypeWeaponFire = 6;
    public const int TypeWeaponMachinGun = 7;
    public const int TypeHeavyCannonGun = 8;
    public const int TypeSniperRifleGun = 9;
    public const int TypeMortarGun = 10;
}
