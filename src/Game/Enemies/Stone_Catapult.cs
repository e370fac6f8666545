using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Combat;
using Wallward.Game.Weapons;

namespace Wallward.Game.Enemies;

/// <summary>
/// A thrown stone (the catapult's, and the golem boss's): flies in an arc under its own gravity. A weak cannon
/// ball knocks it upwards and it flies on; one that breaks it, or a stone a heavy shot simply blows up, falls.
/// </summary>
public class Stone_Catapult : EnemyMissile
{
    public const string HeavyBlastPath = BulletCannon.BlastPath;
    public const float KnockUp = 2.5f;

    public Vector3 dintance = new(3f, 0.55f, 0f);
    public Vector3 gravity = new(0f, -0.6f, 0f);
    public bool right = true;
    public new bool canMove = true;
    public bool cannonCanDestroy;
    /// <summary>Thrown by a boss; changes nothing in flight.</summary>
    public bool boss;
    /// <summary>A catapult's stone: a spinning blade passes through it instead of breaking on it.</summary>
    public bool catapult;
    /// <summary>Degrees per second the stone tumbles as it flies.</summary>
    public float spin = 160f;

    /// <summary>The spent or wrecked picture.</summary>
    public string bulletCrash => crashSprite;

    public Stone_Catapult()
    {
        bulletpower = 20f;
        maxheal = 100f;
    }

    protected override void launch()
    {
        if (!right) dintance = new Vector3(-dintance.X, dintance.Y, dintance.Z);
    }

    public override void FixedUpdate()
    {
        if (!canMove) return;
        var dt = GameTime.fixedDeltaTime;
        transform.position += dintance * dt;
        dintance += gravity * dt;
        if (spriteRender != null) spriteRender.transform.Rotate(spin * dt * Math.Sign(dintance.X));
    }

    protected override void onRound(in Hit hit)
    {
        if (!(hit.Is(HitTraits.Spins) && catapult)) Destroy(hit.Source);
    }

    protected override void onHeavyShot(in Hit hit)
    {
        flash();
        takeHeavyShot(hit);
    }

    private void takeHeavyShot(in Hit hit)
    {
        // The stone's health is untouched by a shot that blows it up: the blast, tagged like the player's, breaks it.
        if (cannonCanDestroy)
        {
            blowUpWith(hit);
            return;
        }
        currentHeal -= hit.Amount + spread();
        if (currentHeal > 0f) dintance = new Vector3(dintance.X, dintance.Y + KnockUp, dintance.Z);
        else killed();
    }

    public override void killed()
    {
        if (currentHeal > 0f) return;
        wreck();
    }

    private void wreck()
    {
        if (isWrecked) return;
        markDead();
        canMove = false;
        showCrash();
        fall();
        playWreckSound();
        Destroy(sceneObject, WreckRemovalSeconds);
    }

    protected override void stopFlight() => canMove = false;
}
