using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Weapons;

namespace Wallward.Game.Battle;

/// <summary>
/// The three weapon slots of a battle on the wall: the main weapon and two towers, each a catalog record and the
/// object standing there. Both battles put their towers in through here, so every tower gets its level the same way.
/// </summary>
public sealed class BattleSlots
{
    public const int SlotMainWeapon = 0;
    public const int SlotTower1 = 1;
    public const int SlotTower2 = 2;

    public SceneObject wall;
    public WeaponObject mainWeapon;
    public WeaponObject tower1;
    public WeaponObject tower2;
    public SceneObject mainWeaponGO;
    public SceneObject tower1GO;
    public SceneObject tower2GO;

    /// <summary>Raised whenever a slot's next price may have changed: the price tags write themselves then.</summary>
    public event Action<BattleSlots> PricesChanged;

    public void RaisePricesChanged() => PricesChanged?.Invoke(this);

    public WeaponObject Record(int slot) => slot switch
    {
        SlotMainWeapon => mainWeapon,
        SlotTower1 => tower1,
        SlotTower2 => tower2,
        _ => null,
    };

    public SceneObject TowerObject(int slot) => slot == SlotTower1 ? tower1GO : tower2GO;

    /// <summary>The record of a level, or null with a log line when the kind has none there.</summary>
    public static GunInfoObject RecordAt(WeaponObject entry, int level)
    {
        if (entry.listUpgrade != null && level >= 0 && level < entry.listUpgrade.Count) return entry.listUpgrade[level];
        Log.Warn($"battle slots: '{entry.name}' has no record at level {level}");
        return null;
    }

    /// <summary>The next level's record, or null at the last level.</summary>
    public static GunInfoObject NextLevel(WeaponObject record)
    {
        var list = record.listUpgrade;
        if (list == null || list.Count == 0 || record.level >= list[list.Count - 1].level) return null;
        var at = record.level + 1;
        return at >= 0 && at < list.Count ? list[at] : null;
    }

    /// <summary>
    /// The tower level a bought tower plays: 1, its record keeping the player's weapon level so the next upgrade
    /// jumps past it; a record already at or past its list's last level could never be upgraded, so that tower
    /// plays the last level instead of staying at level 1 for good.
    /// </summary>
    public static int TowerLevelAtPurchase(WeaponObject record)
    {
        var list = record != null ? record.listUpgrade : null;
        if (list == null || list.Count < 2) return 1;
        return NextLevel(record) == null ? list.Count - 1 : 1;
    }

    /// <summary>A weapon template made a child of the wall at a world position, with no rotation.</summary>
    public SceneObject CreateOnWall(string path, Vector3 at)
    {
        if (wall == null) return null;
        var template = Templates.Load(path);
        return template != null ? SceneObject.Instantiate(template, at, Vector3.Zero, wall.transform) : null;
    }

    /// <summary>
    /// A level's tower made in a tower slot at a local place of the wall, its gun switched into tower mode at
    /// <paramref name="towerLevel"/>; the slot keeps the record and the object.
    /// </summary>
    public SceneObject PlaceTower(int slot, WeaponObject record, GunInfoObject info, int towerLevel, Vector3 slotLocal)
    {
        var tower = CreateOnWall(info.tower, Vector3.Zero);
        if (tower != null) tower.transform.localPosition = slotLocal;
        if (slot == SlotTower1) (tower1, tower1GO) = (record, tower);
        else (tower2, tower2GO) = (record, tower);
        if (tower != null) SetTowerLevel(tower, record.type, towerLevel);
        return tower;
    }

    /// <summary>A tower's gun stands on its first child (the root is the stand); it plays the level given.</summary>
    public static void SetTowerLevel(SceneObject tower, int type, int level)
    {
        var child = tower.transform.GetChild(0);
        var gun = child != null ? child.sceneObject.GetComponent<Gun>() : null;
        if (gun == null) gun = tower.GetComponent<Gun>();
        if (gun != null)
        {
            gun.setTower(level);
            return;
        }
        Log.Warn($"battle slots: the tower '{tower.name}' has no gun of kind {type} to set to level {level}");
    }
}
