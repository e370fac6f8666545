using Wallward.Engine;

namespace Wallward.Game.Enemies;

/// <summary>
/// The wolf: fast, its pace following its gait, one in six a strong one. A dead wolf is not left lying: it
/// turns tail and runs back off the right edge at half pace, and is removed a second after leaving the screen.
/// </summary>
public class M1Wolf : MeleeMonster
{
    public const float RetreatTargetX = 14f;
    public const float RemoveAfterLeavingSeconds = 1f;
    public const float StrongFactor = 1.3f;
    /// <summary>Folder of the strong wolf's heavier parts; the body keeps the common wolf's rig.</summary>
    public const string StrongArtFolder = "Sprites/Monster/M1WolfStrong/";

    public CommonMonster commonMonster;
    public Color color1 = Color.white;
    public Color color2 = new Color(1f, 0.78f, 0.72f, 1f);

    /// <summary>Set for the one wolf in six that is a strong one.</summary>
    public bool isStrong;
    private bool removalScheduled;

    protected override int kindId => MonsterManager.ID_M1_Wolf;
    protected override float kindAttackDelay => 200f;
    /// <summary>Seconds from the start of the attack animation to the blow; the clips strike at this moment.</summary>
    public const float BlowSeconds = 0.5f;
    public override float blowDelay => BlowSeconds;
    protected override string chooseAttack() => drawAttack(1, 1);
    protected override (string clip, int chance) creationSound => (ClipNames.WolfStart, 5);
    protected override (string clip, int chance) deathSound => (ClipNames.WolfDie, 4);

    // The stage factor is applied after this, on top of the strong wolf's own.
    public override void initAwake()
    {
        commonMonster = common;
        base.initAwake();
        if (GameRandom.IntInclusive(0, 5) < 5)
        {
            colorDefault = color1;
        }
        else
        {
            isStrong = true;
            maxheal *= StrongFactor;
            speed *= StrongFactor;
            colorDefault = color2;
            wearStrongArt();
        }
        resetToDefaultColor();
    }

    // Same parts, same names: only the pictures change to the bigger, scarred wolf.
    private void wearStrongArt()
    {
        foreach (var sprite in bodySprites(4))
        {
            var id = sprite.sprite;
            var slash = id?.LastIndexOf('/') ?? -1;
            if (slash < 0) continue;
            var strong = StrongArtFolder + id[(slash + 1)..];
            if (SpriteInfo.Has(strong) || !SpriteInfo.Has(id)) sprite.sprite = strong;
        }
    }

    private float moveSpeed => commonMonster != null ? commonMonster.moveSpeed : 1f;

    protected override float walkPace() => speed * moveSpeed;

    public override void FixedUpdate()
    {
        countDelayAttack++;
        if (commonMonster != null && commonMonster.isDie) retreat();
        if (!canMove) return;
        stepCycle(walkPace());
    }

    private void retreat()
    {
        moveTowards(RetreatTargetX, speed * moveSpeed * 0.5f);
        if (removalScheduled) return;
        // A wolf that died out of sight, or ran all the way out, never sees the edge: remove it all the same.
        var shadow = GetComponent<SpriteRenderer>();
        var outOfSight = shadow == null || !shadow.isVisible;
        if (outOfSight || transform.position.X >= RetreatTargetX) scheduleRemoval();
    }

    public override void OnBecameInvisible()
    {
        if (commonMonster != null && commonMonster.isDie) scheduleRemoval();
    }

    private void scheduleRemoval()
    {
        if (removalScheduled) return;
        removalScheduled = true;
        Destroy(sceneObject, RemoveAfterLeavingSeconds);
    }

    public override void addonKilled()
    {
        StopAllRoutines();
        resetToDefaultColor();
        canMove = false;
        // The run back follows the wolf's pace, like its walk.
        if (anim != null)
        {
            anim.speed = stagePace;
            anim.Play("die");
        }
        hideHealthBars();
        Flip();
        playSound(deathSound);
    }
}
