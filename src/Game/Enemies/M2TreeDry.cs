/*
 * Fires a thorn as a timed routine: the attack clip starts, launch waits for the release moment
 * borrowed from OrcArcher, and after timeStopToShot seconds resume gets the walking state the shot
 * began with.
 */
using System.Collections;
using Wallward.Engine;

namespace Wallward.Game.Enemies;

/// <summary>The dry tree monster: shoots thorns as the archer shoots arrows, from its front twig hand.</summary>
public class M2TreeDry : RangedMonster
{
    [SharedOnCopy] public SceneObject arrowTemplate;
    public SceneObject hand;

    public M2TreeDry() => timeStopToShot = 2f;

    protected override int kindId => MonsterManager.ID_M2_TreeDry;
    /// <summary>
    /// Each read draws again, giving a delay from 421 to 500.
    /// </summary>
    protected override float kindAttackDelay => 500 - GameRandom.IntInclusive(0, 79);
    protected override float stopLineX => OrcArcher.StopLine;
    protected override bool countsWhileHalted => true;

    public override void initAwake()
    {
        base.initAwake();
        ArrowSettings.Write(arrowTemplate, kindId, this);
    }

    protected override IEnumerator shot(bool wasWalking)
    {
        playAttack();
        yield return new WaitSeconds(OrcArcher.ReleaseSeconds);
        // The sound plays only when launch returned something.
        if (launch(arrowTemplate, hand) != null) SoundEffects.Play(ClipNames.TreeThrow, 2);
        yield return new WaitSeconds(timeStopToShot);
        resume(wasWalking);
    }
}
