using Wallward.Engine;

namespace Wallward.Game;

/// <summary>What an enemy missile does to the wall when it touches it, by the missile's kind.</summary>
public static class WallMissiles
{
    /// <summary>The first missile kind the object carries decides; an object with none does nothing.</summary>
    public static void Hit(Wall wall, SceneObject missile)
    {
        if (wall == null || missile == null) return;
        // HOOK: the enemy missiles (DragonFire, M1_Winzar_bullet, Arrow_Orc_Archer, Stone_Catapult, M1_Boss_hammer)
        // and the weapons' Explosion are not in the tree yet; their branches go here, in that order.
    }
}
