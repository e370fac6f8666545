using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Combat;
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

    // A rocket flies through the spell; only a ball's weight breaks it.
    protected override void onHeavyShot(in Hit hit)
    {
        if (hit.Kind != HitKind.Ball) return;
        flash();
        currentHeal -= hit.Amount + spread();
        killed();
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
