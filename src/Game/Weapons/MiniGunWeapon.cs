using Wallward.Engine;

namespace Wallward.Game;

/// <summary>The minigun: spins up, then fires bursts of three rounds scattered around the aim point.</summary>
public class MiniGunWeapon : RotaryGun
{
    public MiniGunWeapon() : base(WeaponManager.TypeWeaponMinigun) { }

    protected override bool ScatterX => true;

    public override void initAwake()
    {
        TakeParts();
        if (isTowerGun) return;
        if (!UseCatalogRecord(-1)) return;
        var player = PlayerManager.instane != null ? PlayerManager.instane.player : null;
        var bonus = player != null ? player.LV_Weapon_Ammo / 5f : 0f;
        PrepareBullet(weaponInfo, weaponInfo.power + weaponInfo.power * bonus);
    }

    /// <summary>Switches the gun into tower mode at a level of the catalog entry of its kind, whatever that entry's own level.</summary>
    public void setTower(int level)
    {
        if (!UseCatalogRecord(level)) return;
        PrepareBullet(weaponInfo, weaponInfo.power);
    }

    /// <summary>The kind's catalog entry and its record at a level (−1: the entry's own level).</summary>
    private bool UseCatalogRecord(int level)
    {
        var entry = WeaponManager.instane != null ? WeaponManager.instane.getWeapon(type) : null;
        if (entry == null || entry.listUpgrade == null)
        {
            Log.Once("minigun-catalog", "MiniGunWeapon: no minigun in the weapon catalog");
            return false;
        }
        var at = level < 0 ? entry.level : level;
        if (at < 0 || at >= entry.listUpgrade.Count)
        {
            Log.Warn($"MiniGunWeapon: no minigun record at level {at}");
            return false;
        }
        weapon = entry;
        weaponInfo = entry.listUpgrade[at];
        return true;
    }
}
