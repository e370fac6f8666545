/*
 * Runs the catapult's shot on top of RangedMonster, which is given the stop line, count line and
 * attack delay through overrides. The shot routine waits, plays an attack clip, launches the stone
 * when the clip empties the bucket, and waits again before resuming.
 */
using System.Collections;
using Wallward.Engine;

namespace Wallward.Game.Enemies;

/// <summary>The catapult: rolls in to x 5 and lobs a stone every 500 counted steps from there for good.</summary>
public class M1Catapult : RangedMonster
{
    public const float StopLine = 5f;
    public const float CountLine = 8.5f;
    /// <summary>
    /// The Throw clips in EnemyContentRanged are keyed on this value as well, so changing it moves
    /// launch and picture together.
    /// </summary>
    public const float ReleaseSeconds = 1f;

    [SharedOnCopy] public SceneObject stoneTemplate;
    public SceneObject stonePos;

    public M1Catapult() => timeStopToShot = 5f;

    protected override int kindId => MonsterManager.ID_M1_Catapult;
    protected override float kindAttackDelay => 500f;
    protected override float stopLineX => StopLine;
    protected override float countLineX => CountLine;
    protected override (string clip, int chance) creationSound => (ClipNames.CatapultRun, 1);

    protected override IEnumerator shot(bool wasWalking)
    {
        playState("idle");
        // One shot takes 2.5 + 1 + 5 = 8.5 s. The attack clip ends 1.8 s after the launch, well
        // before resume.
        yield return new WaitSeconds(timeStopToShot * 0.5f);
        SoundEffects.Play(ClipNames.CatapultShot);
        playAttack();
        yield return new WaitSeconds(ReleaseSeconds);
        var copy = launch(stoneTemplate, stonePos);
        var stone = copy != null ? copy.GetComponent<Stone_Catapult>() : null;
        // Without a stone only the setup is skipped; the wait and resume still run, so the cycle
        // goes on.
        if (stone != null)
        {
            stone.bulletpower = power;
            stone.right = false;
            stone.SortingOder = thisOrderSorting + M1Winzar.MissileSortingOffset;
        }
        yield return new WaitSeconds(timeStopToShot);
        resume(wasWalking);
    }
}
