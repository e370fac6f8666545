using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Weapons;

namespace Wallward.Game.Enemies;

/// <summary>The caster's glowing spell: flies straight at the wall, bursts there, and can be shot down.</summary>
public class M1_Winzar_bullet : EnemyMissile
{
    public const float FlightTarget = -8f;

    /// <summary>The spent or wrecked picture.</summary>
    public string bulletCrash => crashSprite;

    public M1_Winzar_bullet()
    {
        bulletpower = 20f;
        maxheal = 100f;
    }

    protected override void launch()
    {
        var p = transform.position;
        move = Tween.Move(sceneObject, new Vector3(FlightTarget, p.Y, 0f), Arrow_Orc_Archer.FlightSeconds(p.X));
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other == null || currentHeal <= 0f) return;
        var hit = other.sceneObject;
        var tag = hit.tag;
        if (isStraightShot(tag))
        {
            flash();
            currentHeal -= shotPower(hit);
            killed();
        }
        else if (tag == TagCannon)
        {
            flash();
            var ball = hit.GetComponent<BulletCannon>();
            currentHeal -= (ball != null ? ball.power : 0f) + spread();
            killed();
        }
        else if (tag == Monster.TagBomb)
        {
            flash();
            currentHeal -= blastPower(hit);
            killed();
        }
    }

    /// <summary>Spent on the wall: stopped, burst, gone a little later; the towers no longer aim at it.</summary>
    public void setDestroy()
    {
        markDead();
        cancelMove();
        currentHeal = 0f;
        showCrash();
        Destroy(sceneObject, WreckRemovalSeconds);
    }
}
