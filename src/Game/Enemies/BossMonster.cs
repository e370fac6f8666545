using System.Collections;
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Battle;
using Wallward.Game.Stages;

namespace Wallward.Game.Enemies;

/// <summary>
/// What both bosses share: they never walk to the wall, but to a post at x 4 to 6, taunt once, and then cycle
/// between throwing from a post and moving to a new random one. They report their health to the battle, and on
/// a boss-try stage one that has lost a third of its health turns and leaves the field (no kill).
/// </summary>
public abstract class BossMonster : MeleeMonster
{
    public const float RetreatX = 11f;
    public const float RemovalSeconds = 10f;
    private static readonly float[] ResortHeights = { 2f, 1.5f, 1f, 0.5f, 0f, -0.5f, -1f, -1.5f, -2f };

    [SharedOnCopy] public SceneObject diePrelab;
    [SharedOnCopy] public SceneObject weaponPrelab;
    public SceneObject posShot;
    public SceneObject WeaponBullet;
    public bool isGotoStartPos;
    public Vector2 posStart;
    public CommonMonster commonMonster;
    public bool goBackToScreen;
    public bool canAttack = true;
    public bool isChangeSorting = true;
    public BossBodyPart[] listBodyPart = System.Array.Empty<BossBodyPart>();
    public bool isDelight;
    public bool delightPlayStarted;
    private bool retreatStarted;

    public override float blowDelay => 0f;
    protected override string chooseAttack() => drawAttack(1, 1);

    /// <summary>Seconds the taunt lasts.</summary>
    protected abstract float tauntSeconds { get; }

    /// <summary>Scene units per second of the boss's walk.</summary>
    protected abstract float pace { get; }

    /// <summary>The boss's throw from its post, ending with the boss free to throw again.</summary>
    protected abstract void throwWeapon();

    protected virtual void afterTaunt() { }

    protected abstract string tauntSound { get; }

    public override void initAwake()
    {
        commonMonster = common;
        base.initAwake();
        listBodyPart = bodySprites(4).Select(r => new BossBodyPart(r, r.sortingOrder)).ToArray();
        var battle = BattleManagers.Current;
        if (battle != null) battle.setBossHeathStatus(maxheal);
    }

    private bool isDead => commonMonster != null && commonMonster.isDie;

    public override void FixedUpdate()
    {
        if (!canMove && !goBackToScreen) return;
        if (goBackToScreen)
        {
            if (moveTo(new Vector2(RetreatX, transform.position.Y))) Destroy(sceneObject);
            return;
        }
        if (isGotoStartPos)
        {
            countDelayAttack++;
            if (attackDelay < countDelayAttack && canAttack)
            {
                canAttack = false;
                throwWeapon();
            }
            return;
        }
        if (moveTo(posStart)) arrivedAtPost();
        resortOnLane();
    }

    /// <summary>One step of the walk towards a point; true once exactly there.</summary>
    private bool moveTo(Vector2 to)
    {
        var p = transform.position;
        var here = new Vector2(p.X, p.Y);
        var step = Math.Max(0f, pace) * GameTime.fixedDeltaTime;
        var d = to - here;
        var next = d.Length() <= step ? to : here + Vector2.Normalize(d) * step;
        transform.position = new Vector3(next.X, next.Y, p.Z);
        return next == to;
    }

    private void arrivedAtPost()
    {
        if (isDelight)
        {
            isGotoStartPos = true;
            playState("idle");
            return;
        }
        if (delightPlayStarted) return;
        delightPlayStarted = true;
        StartRoutine(taunt());
    }

    private IEnumerator taunt()
    {
        if (isDead) yield break;
        playState("delight");
        SoundEffects.Play(tauntSound);
        yield return new WaitSeconds(tauntSeconds);
        isDelight = true;
        posStart = newPost();
        isGotoStartPos = false;
        countDelayAttack = 0;
        canAttack = true;
        afterTaunt();
    }

    /// <summary>A new post: x 5 or 6, y from -2 to 1.</summary>
    public static Vector2 newPost() => new(GameRandom.IntInclusive(5, 6), GameRandom.IntInclusive(-2, 1));

    // Crossing a half-unit line between lanes, the boss takes the sorting of its new height.
    private void resortOnLane()
    {
        var y = transform.position.Y;
        var h = MathF.Round(y * 10f, MidpointRounding.ToEven) / 10f;
        if (Array.IndexOf(ResortHeights, h) < 0) return;
        thisOrderSorting = addSortingOrder + (int)(y * -1000f);
        var root = GetComponent<SpriteRenderer>();
        if (root != null) root.sortingOrder = thisOrderSorting;
        setBarOrder(healbar, thisOrderSorting + 1);
        setBarOrder(healbarbg, thisOrderSorting);
        foreach (var part in listBodyPart)
            if (part.render != null) part.render.sortingOrder = part.defaultSorting + thisOrderSorting;
    }

    private static void setBarOrder(SceneObject bar, int order)
    {
        var r = bar != null ? bar.GetComponent<SpriteRenderer>() : null;
        if (r != null) r.sortingOrder = order;
    }

    public override void addonWSubHeath()
    {
        var battle = BattleManagers.Current;
        if (battle == null) return;
        battle.setBossHeathStatus(currentHeal);
        var stage = battle.getStagePlaying();
        if (stage == null || stage.type != StageManager.STAGE_TYPE_BOSSTRY) return;
        if (goBackToScreen || retreatStarted || currentHeal > maxheal * 2f / 3f) return;
        retreatStarted = true;
        beginRetreat();
    }

    /// <summary>The boss-try retreat; the orc boss that threw its hammer first calls it back.</summary>
    protected virtual void beginRetreat() => walkOff();

    protected void walkOff()
    {
        playState("walk");
        if (commonMonster != null) commonMonster.isDie = true;
        canMove = false;
        goBackToScreen = true;
        Flip();
    }

    // One shot dead on its way out falls where it is instead of sliding off the field.
    public override void addonKilled()
    {
        goBackToScreen = false;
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
        if (diePrelab != null)
        {
            var p = transform.position;
            WeaponBullet = SceneObject.Instantiate(diePrelab, new Vector3(p.X, p.Y, 0f), Vector3.Zero);
        }
        Destroy(sceneObject, RemovalSeconds);
    }

    protected void playState(string state)
    {
        if (anim == null) return;
        anim.speed = state is "walk" or "idle" ? stagePace : 1f;
        anim.Play(state, forceRestart: state is not ("walk" or "idle"));
    }

    protected Vector3 shotPoint()
    {
        var p = posShot != null ? posShot.transform.position : transform.position;
        return new Vector3(p.X, p.Y, 0f);
    }

    /// <summary>Throws a copy of the weapon template from the shot point, with the boss's power and sorting.</summary>
    protected EnemyMissile release()
    {
        if (weaponPrelab == null)
        {
            Log.Once("boss-weapon:" + name, $"'{name}' has nothing to throw");
            return null;
        }
        WeaponBullet = SceneObject.Instantiate(weaponPrelab, shotPoint(), Vector3.Zero);
        var missile = WeaponBullet != null ? WeaponBullet.GetComponent<EnemyMissile>() : null;
        if (missile != null)
        {
            missile.SortingOder = thisOrderSorting + 1;
            missile.bulletpower = power;
        }
        return missile;
    }
}
