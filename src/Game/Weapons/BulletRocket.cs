using System.Collections;
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>
/// A rocket: flies straight, locks once onto the first enemy its radar sees (a half-second slow turn, then three
/// times the speed), and explodes on contact.
/// </summary>
public class BulletRocket : Projectile
{
    public bool isRadaScan;
    public bool isUpdateSpeed;
    public SceneObject tourch;
    public SceneObject rada;
    public int nuclearXpow = 5;

    public BulletRocket() : base(8f) { }

    public const string BlastPath = "Prefads/Explosion/CanonBomWild";
    public const string NuclearBlastPath = "Prefads/Explosion/NuclearExplosition";
    public const string TagBigRocket = "BigRocket";

    private bool exploded;
    private RocketRada radar;

    /// <summary>Sets the rocket's look (the launcher's level picks it).</summary>
    public void setSprite(string bullet)
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer != null && !string.IsNullOrEmpty(bullet)) renderer.sprite = bullet;
    }

    public override void Start()
    {
        if (!canShot) return;
        targetPosition = GunAim.Flat(targetPosition);
        direction = GunAim.Direction(transform.position, targetPosition);
        Tween.Rotate(sceneObject, GunAim.Angle(transform.position, targetPosition), 0.01f);
    }

    public override void FixedUpdate()
    {
        if (!canShot || !sceneObject.activeInHierarchy) return;
        TryLockOn();
        var step = direction * speed * GameTime.fixedDeltaTime;
        if (isRadaScan) step /= 5f;
        transform.position += step;
    }

    private void TryLockOn()
    {
        if (isUpdateSpeed || rada == null) return;
        // Asked every step until the radar sees something, so it is looked up once.
        if (radar == null) radar = rada.GetComponent<RocketRada>();
        if (radar == null || radar.monster == null) return;
        var at = radar.monster.transform.position;
        direction = GunAim.Direction(transform.position, at);
        Tween.Rotate(sceneObject, GunAim.Angle(transform.position, at), 0.5f);
        speed *= 3f;
        isRadaScan = true;
        isUpdateSpeed = true;
        StartRoutine(EndScan());
    }

    private IEnumerator EndScan()
    {
        yield return new WaitSeconds(0.5f);
        isRadaScan = false;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (exploded || type != WeaponManager.TypeWeaponRocket || !EnemyFlags.IsLiveMonster(other)) return;
        exploded = true;
        if (CompareTag(TagBigRocket)) Blast.Create(NuclearBlastPath, power * nuclearXpow, transform.position);
        else Blast.Create(BlastPath, power, transform.position);
        sceneObject.SetActive(false);
        Destroy(sceneObject, 5f);
    }
}
