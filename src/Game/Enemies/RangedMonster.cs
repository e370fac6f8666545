using System.Collections;
using Wallward.Engine;

namespace Wallward.Game.Enemies;

/// <summary>
/// The shooters' cycle: walk until a stopping line, and whenever the step counter passes the attack delay, halt
/// for a shot routine and then walk on. Shooters never strike the wall by hand and ignore touching it.
/// </summary>
public abstract class RangedMonster : MeleeMonster
{
    public bool canAttack = true;
    public float timeStopToShot = 2f;

    /// <summary>Left of this x the shooter stands and shoots from where it is.</summary>
    protected abstract float stopLineX { get; }

    /// <summary>The counter runs only left of this x; the archers count everywhere, even while halted.</summary>
    protected virtual float countLineX => float.PositiveInfinity;

    /// <summary>Archers count before looking whether they may move, so the halt of a shot counts towards the next.</summary>
    protected virtual bool countsWhileHalted => false;

    public override float blowDelay => 0f;

    // 0, 1 and 2 of 0 to 3 draw "attack", 3 draws "attack2".
    protected override string chooseAttack() => drawAttack(3, 3);

    public override void FixedUpdate()
    {
        if (countsWhileHalted)
        {
            countDelayAttack++;
            if (!canMove) return;
        }
        else
        {
            if (!canMove) return;
            if (transform.position.X < countLineX) countDelayAttack++;
        }
        var walking = stepTowardsLine();
        if (canAttack && attackDelay < countDelayAttack)
        {
            countDelayAttack = 0;
            canAttack = false;
            canMove = false;
            StartRoutine(shot(walking));
        }
    }

    /// <summary>Stands (idle) left of the stopping line, else walks; true while walking.</summary>
    private bool stepTowardsLine()
    {
        if (transform.position.X < stopLineX)
        {
            playState("idle");
            return false;
        }
        if (anim != null)
        {
            anim.speed = stagePace;
            if (anim.CurrentState != "walk") anim.Play("walk");
        }
        moveTowards(WalkTargetX, speed);
        return true;
    }

    /// <summary>The kind's shot: it ends by letting the shooter walk and shoot again.</summary>
    protected abstract IEnumerator shot(bool wasWalking);

    protected void playAttack()
    {
        if (anim == null) return;
        anim.speed = 1f;
        anim.Play(chooseAttack(), forceRestart: true);
    }

    protected void playState(string state)
    {
        if (anim == null) return;
        if (state == "idle" || state == "walk") anim.speed = stagePace;
        anim.Play(state);
    }

    protected void resume(bool wasWalking)
    {
        canMove = true;
        canAttack = true;
        if (wasWalking) playState("walk");
    }

    /// <summary>A copy of a missile template at a point of the shooter, or null (logged once) without one.</summary>
    protected SceneObject launch(SceneObject template, SceneObject from)
    {
        if (template == null)
        {
            Log.Once("missile-template:" + name, $"'{name}' has no missile to shoot");
            return null;
        }
        var at = from != null ? from.transform.position : transform.position;
        return SceneObject.Instantiate(template, new System.Numerics.Vector3(at.X, at.Y, 0f), System.Numerics.Vector3.Zero);
    }
}
