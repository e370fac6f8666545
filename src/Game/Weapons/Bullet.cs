using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>
/// A straight shot (arrow, minigun and machine-gun round, sniper round), or the stationary damage carrier of a
/// flame or electric area when <see cref="canShot"/> is clear. The enemy it touches reads its power.
/// </summary>
public class Bullet : Projectile, IPooledShot
{
    public int countBomb;

    public Bullet() : base(8f) { }

    public const string SmallBlastPath = "Prefads/Explosion/CanonBulletBom1";

    /// <summary>Set up when created, from the values the template held at that moment.</summary>
    public override void Awake() => Launch();

    public void ResetFrom(SceneObject template)
    {
        var from = template.GetComponent<Bullet>();
        if (from != null) CopyFlight(from);
    }

    public void Relaunch() => Launch();

    private void Launch()
    {
        targetPosition = GunAim.Flat(targetPosition);
        direction = GunAim.Direction(transform.position, targetPosition);
        if (!canShot) return;
        // A round made on its own target point would stand still; send it on towards the enemies.
        if (direction == Vector3.Zero) direction = Vector3.UnitX;
        transform.eulerAngles = new Vector3(0f, 0f, GunAim.Angle(transform.position, transform.position + direction));
    }

    public override void FixedUpdate()
    {
        if (canShot) transform.position += direction * speed * GameTime.fixedDeltaTime;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!EnemyFlags.IsLiveMonster(other)) return;
        PlayImpact();
        var kind = WeaponKinds.ById(type);
        var end = kind != null ? kind.Round : RoundAtEnemy.FliesOn;
        if (end == RoundAtEnemy.FliesOn) return;
        if (end == RoundAtEnemy.Bursts) Blast.Create(SmallBlastPath, power, transform.position);
        ShotPool.Release(sceneObject);
    }
}
