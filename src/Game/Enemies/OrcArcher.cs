/*
 * Supplies the archer's numbers and shot routine to the RangedMonster cycle, which counts steps,
 * halts the archer and starts shot; shot must end in resume to release it.
 */
using System.Collections;
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Enemies;

/// <summary>The orc archer: walks to its line, halts to loose an arrow every 421 to 500 steps, walks on.</summary>
public class OrcArcher : RangedMonster
{
    public const float ReleaseSeconds = 1f;
    public const float StopLine = -2f;

    [SharedOnCopy] public SceneObject arrowTemplate;
    public SceneObject hand;
    public Vector2 target;

    public OrcArcher() => timeStopToShot = 2f;

    protected override int kindId => MonsterManager.ID_M1_OrcAcher;
    /// <summary>
    /// Each read draws afresh: a draw of 79 gives 421, a draw of 0 gives 500.
    /// </summary>
    protected override float kindAttackDelay => 500 - GameRandom.IntInclusive(0, 79);
    protected override float stopLineX => StopLine;
    protected override bool countsWhileHalted => true;

    public override void initAwake()
    {
        base.initAwake();
        target = new Vector2(WalkTargetX, transform.position.Y);
        ArrowSettings.Write(arrowTemplate, kindId, this);
    }

    protected override IEnumerator shot(bool wasWalking)
    {
        playAttack();
        yield return new WaitSeconds(ReleaseSeconds);
        // Without a template launch returns null, so no sound plays, yet the routine still goes on
        // to resume.
        if (launch(arrowTemplate, hand) != null) SoundEffects.Play(ClipNames.ArcherShot, 2);
        yield return new WaitSeconds(timeStopToShot);
        resume(wasWalking);
    }
}
