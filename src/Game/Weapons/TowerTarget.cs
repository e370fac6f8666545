using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Enemies;

namespace Wallward.Game.Weapons;

/// <summary>Which entries of a tower's list are still worth shooting at.</summary>
public static class TowerTarget
{
    /// <summary>
    /// An enemy missile is live until marked dead; an enemy until marked dead, except that the minigun and the
    /// flamethrower (and a gun without a catalog entry) keep hitting a dying enemy, the wolf excepted.
    /// </summary>
    public static bool IsLive(SceneObject entry, int gunKind, bool hasWeapon)
    {
        if (entry == null) return false;
        if (entry.CompareTag(Tags.BulletMonster)) return !EnemyFlags.IsMissileDead(entry);
        if (!entry.CompareTag(Tags.Monster)) return true;
        var flags = entry.GetComponent<CommonMonster>();
        if (flags == null || !flags.isDie) return true;
        var keepsHitting = !hasWeapon || (WeaponKinds.ById(gunKind)?.KeepsHittingTheFallen ?? false);
        return keepsHitting && flags.idMonster != MonsterManager.ID_M1_Wolf;
    }
}
