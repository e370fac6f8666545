using System.Numerics;
using Wallward.Engine;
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

    public override void OnTriggerEnter(Collider other)
    {
        if (other == null || currentHeal <= 0f) return;
        var hit = other.sceneObject;
        var tag = hit.tag;
        if (isStraightShot(tag))
        {
            flash();
            currentHeal -= shotPower(hit);
            if (!(tag == Monster.TagBulletSpiner && catapult)) Destroy(hit);
            killed();
        }
        else if (isHeavyShot(tag))
        {
            flash();
            takeHeavyShot(hit);
        }
        else if (tag == Monster.TagBomb)
        {
            flash();
            currentHeal -= blastPower(hit);
            killed();
        }
    }

    private void takeHeavyShot(SceneObject hit)
    {
        if (cannonCanDestroy)
        {
            var p = transform.position;
            Blast.Create(HeavyBlastPath, bulletpower, new Vector3(p.X - 0.5f, p.Y, 0f));
            Destroy(hit);
            // The stone's health is untouched here: the blast, tagged like the player's, is what breaks it.
            killed();
            return;
        }
        currentHeal -= heavyPower(hit);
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
