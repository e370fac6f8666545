using System.Collections;
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Combat;
using Wallward.Game.Weapons;

namespace Wallward.Game.Enemies;

/// <summary>
/// What every enemy missile that can be shot down shares: its health, the red flash, the wreck that falls and
/// is marked dead for the towers at once, rounds and blasts that cost their power plus the spread, and flames and
/// lightning that bite at most once a second. The kinds decide what a heavy shot does to them and whether a round
/// that struck them flies on.
/// </summary>
public abstract class EnemyMissile : Component, IHittable
{
    public const string TagCannon = Tags.Cannon;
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

    public override void OnTriggerEnter(Collider other)
    {
        if (currentHeal <= 0f) return;
        if (HitSources.TryRead(other, out var hit) && hit.Kind != HitKind.Area) TakeHit(hit);
    }

    public override void OnTriggerStay(Collider other)
    {
        if (currentHeal <= 0f) return;
        if (HitSources.TryRead(other, out var hit) && hit.Kind == HitKind.Area) TakeHit(hit);
    }

    public void TakeHit(in Hit hit)
    {
        if (currentHeal <= 0f) return;
        switch (hit.Kind)
        {
            case HitKind.Round:
                flash();
                currentHeal -= hit.Amount + spread();
                onRound(hit);
                killed();
                break;
            case HitKind.Ball:
            case HitKind.Rocket:
                onHeavyShot(hit);
                break;
            case HitKind.Blast:
                flash();
                currentHeal -= hit.Amount + spread();
                killed();
                break;
            case HitKind.Area:
                takeArea(hit);
                break;
        }
    }

    /// <summary>What the kind does with a round that has just cost it its power: by default the round flies on.</summary>
    protected virtual void onRound(in Hit hit) { }

    /// <summary>What a cannon ball or a rocket does to the kind.</summary>
    protected abstract void onHeavyShot(in Hit hit);

    /// <summary>The heavy shot and the missile blow up together: a blast of the missile's power just before it.</summary>
    protected void blowUpWith(in Hit hit)
    {
        var p = transform.position;
        Blast.Create(Stone_Catapult.HeavyBlastPath, bulletpower, new Vector3(p.X - 0.5f, p.Y, 0f));
        Destroy(hit.Source);
        killed();
    }

    // Flames and lightning bite when the clock has reached the next whole second, not every contact step.
    private void takeArea(in Hit hit)
    {
        if (GameTime.time < nextUpdate) return;
        nextUpdate = (int)GameTime.time + 1;
        flash();
        currentHeal -= hit.Amount;
        var effect = Templates.Load(hit.Effect == HitEffect.Burn ? FlameOnMissilePath : Monster.ShockedPath);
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
