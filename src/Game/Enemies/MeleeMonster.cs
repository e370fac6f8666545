using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Enemies;

/// <summary>
/// The walk-and-blow cycle every melee kind shares: walk left until the wall is touched, then strike whenever
/// the step counter has passed the kind's attack delay. The counter runs while walking too, so an enemy that
/// took long to arrive strikes at once. Kinds give their numbers, attack choice, sounds and death.
/// </summary>
public abstract class MeleeMonster : Monster
{
    public const float WalkTargetX = -8f;
    public const float DestroyAfterDeathSeconds = 2f;

    public int countDelayAttack = 1;

    /// <summary>The catalog id this kind reads its record with.</summary>
    protected abstract int kindId { get; }

    /// <summary>Physics steps between two blows.</summary>
    protected abstract float kindAttackDelay { get; }

    /// <summary>Seconds from the start of the attack animation to the moment the blow lands.</summary>
    public abstract float blowDelay { get; }

    /// <summary>The attack state for one strike, drawn at random.</summary>
    protected abstract string chooseAttack();

    protected virtual (string clip, int chance) creationSound => (null, 1);
    protected virtual (string clip, int chance) deathSound => (null, 1);

    public override void initAwake()
    {
        var record = findRecord(kindId);
        if (record != null)
        {
            monsterObj = record;
            coin = record.coin;
            maxheal = record.heath;
            speed = record.speed;
            power = record.power;
            var flags = common;
            if (flags != null) flags.idMonster = record.id;
        }
        attackDelay = kindAttackDelay;
        playSound(creationSound);
    }

    /// <summary>The kind's record, or null with one log line when the catalog or the entry is missing.</summary>
    protected static MonsterObject findRecord(int id)
    {
        var catalog = MonsterManager.instane;
        var record = catalog != null ? catalog.getMonster(id) : null;
        if (record == null) Log.Once("monster-record:" + id, $"no enemy record for id {id}; the enemy keeps its defaults");
        return record;
    }

    protected static void playSound((string clip, int chance) sound)
    {
        if (sound.clip != null) SoundEffects.Play(sound.clip, sound.chance);
    }

    // The art faces the wall once mirrored; a frozen enemy (the diary's showcase) stands idle.
    // Walking and standing keep the stage's pace, as the walk itself does. Blows and falls are timed in seconds
    // (the blow delay, the removal), so their clips play at their own pace and the weapon lands with the damage.
    protected float stagePace = 1f;

    public override void Start()
    {
        Flip();
        if (anim == null) return;
        stagePace = anim.speed;
        if (!canMove) anim.Play("idle");
        else if (anim.Play("walk")) anim.Advance(anim.CurrentClip.length * gaitPhase());
    }

    // A crowd spawned together would march in lockstep; each enemy starts its stride at its own point,
    // taken from where it stands so that the game's random draws stay untouched.
    private float gaitPhase()
    {
        var p = transform.position;
        var root = GetComponent<SpriteRenderer>();
        var order = root != null ? root.sortingOrder : 0;
        var h = MathF.Abs(MathF.Sin(p.X * 12.9898f + p.Y * 78.233f + order * 0.618f)) * 43758.547f;
        return h - MathF.Floor(h);
    }

    // Steps at the wall before a walking enemy settles into its stance; hits knock it back to walking for a step.
    private const int StepsToSettle = 10;
    private int stepsAtWall;

    public override void FixedUpdate()
    {
        countDelayAttack++;
        if (!canMove) return;
        stepCycle(walkPace());
    }

    /// <summary>Scene units per second of the walk; the wolf's follows its gait.</summary>
    protected virtual float walkPace() => speed;

    protected void stepCycle(float pace)
    {
        if (anim != null && anim.CurrentState is not ("attack" or "attack2")) anim.speed = stagePace;
        if (!isAttack)
        {
            stepsAtWall = 0;
            moveTowards(WalkTargetX, pace);
            if (anim != null && anim.CurrentState == "idle") anim.Play("walk");
        }
        else
        {
            if (++stepsAtWall == StepsToSettle && anim != null && anim.CurrentState == "walk") anim.Play("idle");
            if (attackDelay < countDelayAttack) strike();
        }
    }

    /// <summary>Moves along x towards <paramref name="targetX"/> by at most one step of <paramref name="pace"/>.</summary>
    protected void moveTowards(float targetX, float pace)
    {
        var p = transform.position;
        var step = Math.Max(0f, pace) * GameTime.fixedDeltaTime;
        var dx = Math.Clamp(targetX - p.X, -step, step);
        transform.position = new Vector3(p.X + dx, p.Y, p.Z);
    }

    protected void strike()
    {
        countDelayAttack = 0;
        if (anim != null)
        {
            anim.speed = 1f;
            anim.Play(chooseAttack(), forceRestart: true);
        }
        StartRoutine(delayReduceHeathWall(blowDelay, power));
    }

    public override void addonKilled()
    {
        playSound(deathSound);
        StopAllRoutines();
        resetToDefaultColor();
        canMove = false;
        if (anim != null)
        {
            anim.speed = 1f;
            anim.Play("die");
        }
        hideHealthBars();
        fadeShadow(DestroyAfterDeathSeconds);
        Destroy(sceneObject, DestroyAfterDeathSeconds);
    }

    protected void hideHealthBars()
    {
        if (healbar != null) healbar.SetActive(false);
        if (healbarbg != null) healbarbg.SetActive(false);
    }

    // The ground shadow sits on the root, out of reach of the body's clips, so it fades on its own.
    private void fadeShadow(float seconds)
    {
        var shadow = GetComponent<SpriteRenderer>();
        if (shadow != null && shadow.sprite != null) Tween.Fade(shadow, 0f, seconds * 0.9f);
    }

    /// <summary>Mirrors the body.</summary>
    public void Flip()
    {
        if (monster == null) return;
        var s = monster.transform.localScale;
        monster.transform.localScale = new Vector3(-s.X, s.Y, s.Z);
    }

    /// <summary>Picks "attack" for draws below <paramref name="firstOfSecond"/> and "attack2" from there up to <paramref name="max"/>.</summary>
    protected static string drawAttack(int max, int firstOfSecond) =>
        GameRandom.IntInclusive(0, max) < firstOfSecond ? "attack" : "attack2";
}
