using Wallward.Engine;

namespace Wallward.Game;

/// <summary>What an enemy missile does to the wall when it touches it, by the missile's kind.</summary>
public static class WallMissiles
{
    /// <summary>The first missile kind the object carries decides; an object with none does nothing.</summary>
    public static void Hit(Wall wall, SceneObject missile)
    {
        if (wall == null || missile == null) return;
        // Enemy missiles carry no components of their own so far; when they do, their cases go ahead of the
        // blast, in this order:
        // DragonFire (bulletpower), M1_Winzar_bullet (if cancelMove(): bulletpower, setDestroy()),
        // Arrow_Orc_Archer (if cancelMove(): bulletpower, sticks to the wall),
        // Stone_Catapult (if canMove: bulletpower, canMove := false, sticks), M1_Boss_hammer (if cancelMove(): bulletpower, setDestroy()).
        var blast = missile.GetComponent<Explosion>();
        if (blast != null)
        {
            wall.attackWall(blast.explosionpower);
        }
    }
}
