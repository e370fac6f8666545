/*
 * Runs the boss's boulder throw as a timed routine. throwWeapon starts one of two attack clips at
 * even odds and, beside it, heave, which waits out the wind-up, releases and then picks one of two
 * recoveries. Both recoveries return to the walk clip and set canAttack again as their last step.
 */
using System.Collections;
using Wallward.Engine;

namespace Wallward.Game.Enemies;

/// <summary>The golem boss: heaves a boulder over its head and hurls it at the wall; one time in four it throws again at once.</summary>
public class M2Boss_Golem : BossMonster
{
    public const float WindUpSeconds = 4f;

    public M2Boss_Golem() => posStart = new System.Numerics.Vector2(4f, 0f);

    protected override int kindId => MonsterManager.ID_M2_Boss;
    protected override float kindAttackDelay => 300f;
    protected override string tauntSound => ClipNames.GolemBossRoar;
    protected override float tauntSeconds => 6f;
    protected override float pace => speed;
    protected override (string clip, int chance) deathSound => (ClipNames.GolemDie, 1);

    private bool isDead => commonMonster != null && commonMonster.isDie;

    protected override void throwWeapon()
    {
        playState(GameRandom.IntInclusive(0, 1) == 0 ? "attack" : "attack2");
        StartRoutine(heave());
    }

    private IEnumerator heave()
    {
        yield return new WaitSeconds(WindUpSeconds);
        // The boss can die during the four-second wind-up; without this check a dead boss would
        // still release.
        if (isDead) yield break;
        release();
        SoundEffects.Play(ClipNames.GolemBossThrow);
        if (GameRandom.IntInclusive(0, 3) == 0)
        {
            yield return new WaitSeconds(2f);
            playState("walk");
            isGotoStartPos = true;
            // 1000 is already past the attack delay of 300, while the other recovery starts
            // counting from 0.
            countDelayAttack = 1000;
            canAttack = true;
            yield break;
        }
        yield return new WaitSeconds(4f);
        posStart = newPost();
        playState("walk");
        isGotoStartPos = false;
        countDelayAttack = 0;
        canAttack = true;
    }
}
