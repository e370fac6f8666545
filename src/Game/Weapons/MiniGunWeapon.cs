using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>The minigun: spins up, then fires bursts of three rounds scattered around the aim point.</summary>
public class MiniGunWeapon : RotaryGun
{
    public MiniGunWeapon() : base(WeaponManager.TypeWeaponMinigun) { }

    protected override bool ScatterX => true;

    public override void initAwake()
    {
        TakeParts();
        if (isTowerGun) return;
        if (!UseCatalogRecord(type, -1)) return;
        PrepareBullet(weaponInfo, BonusPower(weaponInfo.power));
    }

    /// <summary>Switches the gun into tower mode at a level of the catalog entry of its kind, whatever that entry's own level.</summary>
    public override void setTower(int level)
    {
        if (!UseCatalogRecord(type, level)) return;
        PrepareBullet(weaponInfo, weaponInfo.power);
    }
}
