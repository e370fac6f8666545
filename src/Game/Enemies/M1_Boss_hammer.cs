using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Combat;
using Wallward.Game.Weapons;

namespace Wallward.Game.Enemies;

/// <summary>
/// The orc boss's thrown hammer: flies fast at the wall, can be shot down, and wherever it ends up it lies
/// there tilted until the boss calls it back.
/// </summary>
public class M1_Boss_hammer : EnemyMissile
{
    public const float FlightTarget = -8f;
    public const float SecondsPerUnit = 0.3f;
    public const float LyingTilt = 70f;
    /// <summary>Degrees per second the hammer spins while it flies.</summary>
    public float spin = -540f;

    public M1_Boss_hammer()
    {
        bulletpower = 20f;
        maxheal = 250f;
    }

    protected override void launch()
    {
        var p = transform.position;
        move = Tween.Move(sceneObject, new Vector3(FlightTarget, p.Y, 0f), Arrow_Orc_Archer.FlightSeconds(p.X, SecondsPerUnit));
    }

    // The spin is the picture's; the boss's recall turns the hammer itself.
    public override void Update()
    {
        if (spriteRender != null && move.IsActive) spriteRender.transform.Rotate(spin * GameTime.deltaTime);
    }

    // Whatever strikes the hammer breaks on it.
    protected override void onRound(in Hit hit) => Destroy(hit.Source);

    protected override void onHeavyShot(in Hit hit)
    {
        flash();
        blowUpWith(hit);
    }

    /// <summary>Struck the wall: marked spent and dropped where it is, to lie until recalled.</summary>
    public void setDestroy()
    {
        markDead();
        cancelMove();
        currentHeal = 0f;
        settle();
    }

    /// <summary>Shot down: falls and tilts over, and stays until the boss recalls it.</summary>
    public override void killed()
    {
        if (currentHeal > 0f || isWrecked) return;
        markDead();
        cancelMove();
        settle();
        Tween.Rotate(sceneObject, LyingTilt, DropSeconds);
        playWreckSound();
    }

    private void settle()
    {
        if (spriteRender != null) spriteRender.transform.localEulerAngles = Vector3.Zero;
        fall();
    }
}
