using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Combat;

namespace Wallward.Game.Weapons;

/// <summary>
/// What every shot of the player's guns carries: where it flies, how fast, the damage it brings and the kind of
/// gun that fired it. Guns write these into the shared template; each copy starts with the template's values.
/// </summary>
public abstract class Projectile : Component, IHitSource
{
    public Vector3 targetPosition;
    public Vector3 direction;
    public float power = 20f;
    public float speed = 8f;
    public int type;
    /// <summary>Clear for a stationary damage area, which only carries its power.</summary>
    public bool canShot = true;
    /// <summary>The clip played where the shot reaches a live enemy; none when empty.</summary>
    public string impactClip;

    protected Projectile(float defaultSpeed) { speed = defaultSpeed; }

    /// <summary>Writes what a gun decides about its shots into a template's projectile.</summary>
    public void Arm(float power, int type, float speed)
    {
        this.power = power;
        this.type = type;
        this.speed = speed;
    }

    /// <summary>Takes over the flight values of the template's projectile (a pooled shot made again).</summary>
    protected void CopyFlight(Projectile from)
    {
        targetPosition = from.targetPosition;
        direction = from.direction;
        power = from.power;
        speed = from.speed;
        type = from.type;
        canShot = from.canShot;
        impactClip = from.impactClip;
    }

    /// <summary>Its power, dealt the way its tag says (a round, a ball, a rocket, a flame or lightning area).</summary>
    public Hit CurrentHit() => new(power, HitProfiles.ForTag(sceneObject.tag), GunAim.Flat(transform.position), sceneObject);

    /// <summary>The sound of reaching an enemy, through the sound-effect player (which keeps a few voices a clip).</summary>
    protected void PlayImpact()
    {
        if (!string.IsNullOrEmpty(impactClip)) SoundEffects.Play(impactClip);
    }
}
