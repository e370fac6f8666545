using System.Collections;
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Weapons;

namespace Wallward.Game.Enemies;

/// <summary>
/// What every enemy missile that can be shot down shares: its health, the red flash, the wreck that falls and
/// is marked dead for the towers at once, and flames and lightning that bite at most once a second. The kinds
/// decide what each of the player's projectiles does to them.
/// </summary>
public abstract class EnemyMissile : Component
{
    public const string TagCannon = "Cannon";
    public const string TagRocket = "Rocket";
    public const string TagBigRocket = BulletRocket.TagBigRocket;
    public const string FlameOnMissilePath = "Prefads/Mice/MonsterFiredSmall";

    public const float FlashSeconds = 0.06f;
    /// <summary>The enemies' own hit tint, so a flashing missile keeps its picture readable.</summary>
    public static readonly Color FlashColor = new(1f, 0.5f, 0.5f, 1f);
    public const float DropSeconds = 0.5f;
    public const float DropDistance = 0.5f;
    public const float WreckRemovalSeconds = 3f;
    /// <summary>A missile that stuck in the wall or spent itself there stays in sight this long.</summary>
    public const float StuckRemovalSeconds = 4f;

    public float bulletpower = 20f;
    public int SortingOder;
    public float maxheal = 100f;
    public float currentHeal;
    public SpriteRenderer spriteRender;
    public Tween drop;
    public Tween move;
    public int nextUpdate;
    /// <summary>The whole and the broken picture of the missile.</summary>
    public string wholeSprite;
    public string crashSprite;
    /// <summary>The sound of this missile striking the wall.</summary>
    public string impactSound;

    protected CommonBulletMonster flags => GetComponent<CommonBulletMonster>();

    public bool isWrecked => flags != null && flags.isDie;

    public override void Start()
    {
        currentHeal = maxheal;
        if (spriteRender != null) spriteRender.sortingOrder = SortingOder;
        launch();
    }

    /// <summary>Sets the missile on its way when it first runs.</summary>
    protected abstract void launch();

    /// <summary>Stops and forgets the flight; true when there was one to stop.</summary>
    public bool cancelMove() => Tween.Forget(ref move);

    /// <summary>Whether the missile still has its flight.</summary>
    public bool canMove() => move.IsSet;

    /// <summary>The random part of every hit, as enemies take it.</summary>
    protected static float spread() => Monster.damageSpread();

    /// <summary>A straight shot's power: its Bullet's, else its rocket's, plus the spread.</summary>
    protected static float shotPower(SceneObject hit)
    {
        var bullet = hit.GetComponent<Bullet>();
        if (bullet != null) return bullet.power + spread();
        var rocket = hit.GetComponent<BulletRocket>();
        return rocket != null ? rocket.power + spread() : 0f;
    }

    protected static float blastPower(SceneObject hit)
    {
        var blast = hit.GetComponent<Explosion>();
        return blast != null ? blast.explosionpower + spread() : 0f;
    }

    /// <summary>A cannon ball's power, else a rocket's (a rocket carries no cannon ball), plus the spread.</summary>
    protected static float heavyPower(SceneObject hit)
    {
        var ball = hit.GetComponent<BulletCannon>();
        if (ball != null) return ball.power + spread();
        var rocket = hit.GetComponent<BulletRocket>();
        return rocket != null ? rocket.power + spread() : 0f;
    }

    protected static bool isStraightShot(string tag) => tag is Monster.TagBullet or Monster.TagBowArrow or Monster.TagBulletSpiner;

    protected static bool isHeavyShot(string tag) => tag is TagCannon or TagRocket or TagBigRocket;

    public void flash()
    {
        if (spriteRender != null && sceneObject.activeInHierarchy) StartRoutine(redFlash());
    }

    private IEnumerator redFlash()
    {
        spriteRender.color = FlashColor;
        yield return new WaitSeconds(FlashSeconds);
        spriteRender.color = Color.white;
    }

    // Flames and lightning bite when the clock has reached the next whole second, not every contact step.
    public override void OnTriggerStay(Collider other)
    {
        if (other == null || currentHeal <= 0f) return;
        var tag = other.sceneObject.tag;
        if (tag != Monster.TagFireWeapon && tag != Monster.TagElectricWeapon) return;
        if (GameTime.time < nextUpdate) return;
        nextUpdate = (int)GameTime.time + 1;
        flash();
        var area = other.sceneObject.GetComponent<Bullet>();
        if (area != null) currentHeal -= area.power;
        var effect = Templates.Load(tag == Monster.TagFireWeapon ? FlameOnMissilePath : Monster.ShockedPath);
        if (effect != null)
        {
            var p = transform.position;
            SceneObject.Instantiate(effect, new Vector3(p.X, p.Y, 0f), Vector3.Zero, transform);
        }
        killed();
    }

    /// <summary>The wreck, once its health is gone: marked dead, stopped, broken, falling, gone 3 seconds later.</summary>
    public virtual void killed()
    {
        if (currentHeal > 0f) return;
        if (isWrecked) return;
        markDead();
        stopFlight();
        showCrash();
        fall();
        playWreckSound();
        Destroy(sceneObject, WreckRemovalSeconds);
    }

    protected void markDead()
    {
        var f = flags;
        if (f != null) f.isDie = true;
    }

    protected virtual void stopFlight() => cancelMove();

    protected void showCrash()
    {
        if (spriteRender != null && crashSprite != null) spriteRender.sprite = crashSprite;
    }

    protected void fall()
    {
        var p = transform.position;
        drop = Tween.Move(sceneObject, new Vector3(p.X, p.Y - DropDistance, 0f), DropSeconds).SetEase(Ease.InQuad);
    }

    protected virtual void playWreckSound() => SoundEffects.Play(ClipNames.MissileWrecked, 2);

    /// <summary>
    /// Leaves the missile where it struck, a child of <paramref name="holder"/>, and takes it away a little later.
    /// Spent, it is no threat any more: the towers stop shooting at it.
    /// </summary>
    public void stickTo(Transform holder)
    {
        markDead();
        transform.SetParent(holder, true);
        Destroy(sceneObject, StuckRemovalSeconds);
    }
}
