using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Enemies;

namespace Wallward.Game.Weapons;

/// <summary>The enemy side's "marked dead" flags as the weapons read them.</summary>
public static class EnemyFlags
{
    /// <summary>True when the object is an enemy that is still alive (tagged "Monster", not marked dead).</summary>
    public static bool IsLiveMonster(SceneObject obj)
    {
        if (obj == null || !obj.CompareTag(Tags.Monster)) return false;
        var flags = obj.GetComponent<CommonMonster>();
        return flags == null || !flags.isDie;
    }

    /// <summary>True when the object is a live enemy reached through one of its colliders.</summary>
    public static bool IsLiveMonster(Collider other) => other != null && IsLiveMonster(other.sceneObject);

    /// <summary>An enemy missile marked dead by its own flag component.</summary>
    public static bool IsMissileDead(SceneObject missile)
    {
        var flags = missile != null ? missile.GetComponent<CommonBulletMonster>() : null;
        return flags != null && flags.isDie;
    }
}
