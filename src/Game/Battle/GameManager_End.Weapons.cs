using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Weapons;
using Wallward.Game.Dev;
using Wallward.Game.Progression;

namespace Wallward.Game.Battle;

/// <summary>The battle's weapon slots at the start: the equipped main weapon and the default machine-gun towers.</summary>
public partial class GameManager_End
{
    /// <summary>The main weapon sits half a unit in front of the wall; the flamethrower's nozzle needs it closer.</summary>
    public const float MainWeaponOffset = -0.5f;
    public const float FireWeaponOffset = 0.1f;

    /// <summary>
    /// Creates the main weapon of the profile's equipped kind as a child of the wall, shown, loaded and with its
    /// ammunition bar set. The first catalog entry of the kind is the one: two entries share kind 4.
    /// </summary>
    public void initMainWeapon()
    {
        var catalog = weaponManager != null ? weaponManager : WeaponManager.instane;
        var owner = playerManager != null ? playerManager : PlayerManager.instane;
        if (catalog == null || owner == null || owner.player == null || wall == null)
        {
            Log.Warn("GameManager_End: no catalog, profile or wall for the main weapon");
            return;
        }
        var entry = catalog.getWeapon(DevWeapon.KindOr(owner.player.equip_weapon1));
        if (entry == null)
        {
            Log.Warn($"GameManager_End: no weapon of kind {owner.player.equip_weapon1} in the catalog");
            return;
        }
        mainWeapon = entry;
        DevWeapon.ApplyLevel(entry);
        var info = RecordAt(entry, entry.level);
        if (info == null) return;
        mainWeaponGO = CreateOnWall(info.prefad_Weapon, new Vector3(MainWeaponX(entry.type), 0f, 0f));
        ReadyMainGun();
    }

    /// <summary>Places a machine-gun tower in each tower slot.</summary>
    public void initTowerDefault()
    {
        if (wall == null)
        {
            Log.Warn("GameManager_End: no wall for the default towers");
            return;
        }
        var catalog = weaponManager != null ? weaponManager : WeaponManager.instane;
        var machineGun = catalog != null ? catalog.initMachineGun() : WeaponManager.NewMachineGun();
        var info = RecordAt(machineGun, 0);
        if (info == null) return;
        towerDefault1 = CreateTowerInSlot(info.tower, tower1Pos);
        towerDefault2 = CreateTowerInSlot(info.tower, tower2Pos);
    }

    private float MainWeaponX(int kind) =>
        wall.transform.position.X + (WeaponKinds.ById(kind)?.AtWallFront == true ? FireWeaponOffset : MainWeaponOffset);

    private void ReadyMainGun()
    {
        var gun = mainWeaponGO != null ? mainWeaponGO.GetComponent<Gun>() : null;
        if (gun == null)
        {
            if (mainWeaponGO != null) Log.Warn($"GameManager_End: the main weapon '{mainWeaponGO.name}' has no gun");
            return;
        }
        gun.SetActiveGun(true);
        gun.isBulletReloaded = true;
        gun.setAmmoBar();
    }

    private static GunInfoObject RecordAt(WeaponObject entry, int level) => BattleSlots.RecordAt(entry, level);

    /// <summary>A weapon template made a child of the wall at a world position, with no rotation.</summary>
    private SceneObject CreateOnWall(string path, Vector3 at)
    {
        Session.slots.wall = wall;
        return Session.slots.CreateOnWall(path, at);
    }

    /// <summary>A tower template made a child of the wall at a slot's local place.</summary>
    private SceneObject CreateTowerInSlot(string path, Vector3 slotLocal)
    {
        var tower = CreateOnWall(path, Vector3.Zero);
        if (tower != null) tower.transform.localPosition = slotLocal;
        return tower;
    }
}
