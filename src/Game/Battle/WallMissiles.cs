using Wallward.Engine;
using Wallward.Game.Enemies;
using Wallward.Game.Weapons;

namespace Wallward.Game.Battle;

/// <summary>What an enemy missile does to the wall when it touches it, by the missile's kind.</summary>
public static class WallMissiles
{
    /// <summary>
    /// The first missile kind the object carries decides; an object with none does nothing. A missile that has
    /// already struck, been stopped or been carried off finds its flight gone and does no harm twice.
    /// </summary>
    public static void Hit(Wall wall, SceneObject missile)
    {
        if (wall == null || missile == null) return;
        var fire = missile.GetComponent<DragonFire>();
        if (fire != null)
        {
            wall.attackWall(fire.bulletpower);
            return;
        }
        var spell = missile.GetComponent<M1_Winzar_bullet>();
        if (spell != null)
        {
            if (!spell.cancelMove()) return;
            strike(wall, spell.bulletpower, spell);
            spell.setDestroy();
            return;
        }
        var arrow = missile.GetComponent<Arrow_Orc_Archer>();
        if (arrow != null)
        {
            if (!arrow.cancelMove()) return;
            strike(wall, arrow.bulletpower, arrow);
            arrow.stickTo(wall.transform);
            return;
        }
        var stone = missile.GetComponent<Stone_Catapult>();
        if (stone != null)
        {
            if (!stone.canMove) return;
            strike(wall, stone.bulletpower, stone);
            stone.canMove = false;
            stone.stickTo(wall.transform);
            return;
        }
        var hammer = missile.GetComponent<M1_Boss_hammer>();
        if (hammer != null)
        {
            if (!hammer.cancelMove()) return;
            strike(wall, hammer.bulletpower, hammer);
            hammer.setDestroy();
            return;
        }
        var blast = missile.GetComponent<Explosion>();
        if (blast != null) wall.attackWall(blast.explosionpower);
    }

    private static void strike(Wall wall, float power, EnemyMissile missile)
    {
        if (missile.impactSound != null) SoundEffects.Play(missile.impactSound);
        wall.attackWall(power);
    }
}
