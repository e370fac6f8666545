using System.Collections;
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Battle;
using Wallward.Game.Weapons;

namespace Wallward.Game.Enemies;

/// <summary>
/// The bomb car: drives slowly at the wall, is shoved back a little by every hit, and once it stands at the
/// wall its fuse burns down: 7 seconds later it blows up with its full power. Its health shows on the stage bar
/// of a bomb-car stage, where destroying it wins.
/// </summary>
public class BombCar1 : MeleeMonster
{
    public const string ExplosionPath = "Prefads/Explosion/BombCarExplosition";
    public const string NuclearExplosionPath = "Prefads/Explosion/NuclearExplosition";
    public const string WreckBurstPath = DragonFire.BurstPath;
    public const float StallSeconds = 0.6f;
    public const float FuseSeconds = 1f;
    public const float BlastSeconds = 6f;
    public const float ShoveMax = 0.03f;

    public ParticleEmitter fire;
    public SceneObject bomb;
    public CommonMonster commonMonster;
    public bool canAttack = true;
    public bool isStalling;
    public bool isDelay;
    /// <summary>The fuse's hiss while the car stands at the wall.</summary>
    public SoundSource fuseSound;

    /// <summary>Set when the bomb has gone off.</summary>
    public bool exploded;

    protected override int kindId => MonsterManager.ID_BOMBCAR_M1;
    protected override float kindAttackDelay => 800f;
    public override float blowDelay => 0f;
    protected override string chooseAttack() => "attack";

    public override void initAwake()
    {
        commonMonster = common;
        var catalog = MonsterManager.instane;
        var record = catalog != null ? catalog.getBomCar(MonsterManager.ID_BOMBCAR_M1) : null;
        if (record != null)
        {
            monsterObj = record;
            coin = record.coin;
            maxheal = record.heath;
            speed = record.speed;
            power = record.power;
        }
        else Log.Once("monster-record:" + kindId, "no bomb-car record; the car keeps its defaults");
        attackDelay = kindAttackDelay;
        if (commonMonster != null) commonMonster.idMonster = MonsterManager.ID_BOMBCAR_M1;
        var battle = BattleManagers.Current;
        if (battle != null) battle.setBombCarHeathStatus(maxheal);
    }

    public override void Start()
    {
        if (fire != null)
        {
            fire.sortingOrder += thisOrderSorting;
            var inner = fire.transform.GetChild(0);
            var innerFire = inner != null ? inner.sceneObject.GetComponent<ParticleEmitter>() : null;
            if (innerFire != null) innerFire.sortingOrder += thisOrderSorting;
        }
        base.Start();
    }

    public override void FixedUpdate()
    {
        if (isStalling)
        {
            var x = transform.position.X;
            moveTowards(x + GameRandom.Float(0f, ShoveMax), speed);
            return;
        }
        if (!canMove) return;
        if (!isAttack)
        {
            moveTowards(WalkTargetX, speed);
            return;
        }
        if (!canAttack) return;
        canAttack = false;
        StartRoutine(detonation());
    }

    // Only the latest hit's timer ends the shove: an earlier one running out must not cut a later one short.
    private float stallUntil;

    public override void addonWSubHeath()
    {
        isStalling = true;
        stallUntil = GameTime.time + StallSeconds;
        var battle = BattleManagers.Current;
        if (battle != null) battle.setBombCarHeathStatus(currentHeal);
        StartRoutine(delayShalling());
    }

    private IEnumerator delayShalling()
    {
        yield return new WaitSeconds(StallSeconds);
        if (GameTime.time >= stallUntil - 0.0001f) isStalling = false;
    }

    private bool isDead => commonMonster != null && commonMonster.isDie;

    /// <summary>The fuse: a second to stop it, then six more and the bomb goes off whatever happens to the car.</summary>
    private IEnumerator detonation()
    {
        if (fuseSound != null) fuseSound.Play();
        yield return new WaitSeconds(FuseSeconds);
        if (isDead)
        {
            if (fuseSound != null) fuseSound.Stop();
            yield break;
        }
        if (anim != null)
        {
            anim.speed = 1f;
            anim.Play("attack", forceRestart: true);
        }
        canMove = false;
        if (commonMonster != null) commonMonster.isDie = true;
        yield return new WaitSeconds(BlastSeconds);
        explode();
    }

    private void explode()
    {
        exploded = true;
        if (fuseSound != null) fuseSound.Stop();
        var at = bomb != null ? bomb.transform.position : transform.position;
        Blast.Create(ExplosionPath, power, new Vector3(at.X, at.Y, 0f));
        if (bomb != null) bomb.SetActive(false);
    }

    /// <summary>Not started by the car itself; the death clip may start it for a bigger finish.</summary>
    public IEnumerator makeBulletWhenDie()
    {
        yield return new WaitSeconds(6f);
        var at = bomb != null ? bomb.transform.position : transform.position;
        Blast.Create(NuclearExplosionPath, power, new Vector3(at.X, at.Y, 0f));
    }

    // The car keeps its routines: a fuse already past its first second still goes off.
    public override void addonKilled()
    {
        isStalling = false;
        canMove = false;
        if (anim != null)
        {
            anim.speed = 1f;
            anim.Play("die");
        }
        hideHealthBars();
        if (!exploded && fuseSound != null && !isArmed) fuseSound.Stop();
        var p = transform.position;
        var burst = Templates.Load(WreckBurstPath);
        if (burst != null) SceneObject.Instantiate(burst, new Vector3(p.X, p.Y + 0.5f, 0f), Vector3.Zero);
        Destroy(sceneObject, 10f);
    }

    // Past its first second at the wall the fuse cannot be stopped any more.
    private bool isArmed => !canAttack && !canMove;
}
