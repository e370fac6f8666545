using System.Collections;
using Wallward.Engine;

namespace Wallward.Game.Enemies;

/// <summary>The orc caster: counts only once inside x 9, halts at x -2, and casts a slow glowing spell.</summary>
public class M1Winzar : RangedMonster
{
    public const float CountLine = 9f;
    public const float CastSeconds = 1.2f;

    [SharedOnCopy] public SceneObject bulletTemplate;
    public SceneObject bulletPos;

    public M1Winzar() => timeStopToShot = 4f;

    protected override int kindId => MonsterManager.ID_M1_OrcWinzar;
    protected override float kindAttackDelay => 400 + GameRandom.IntInclusive(-100, 49);
    protected override float stopLineX => OrcArcher.StopLine;
    protected override float countLineX => CountLine;

    protected override IEnumerator shot(bool wasWalking)
    {
        playState("idle");
        yield return new WaitSeconds(timeStopToShot * 0.5f);
        playAttack();
        SoundEffects.Play(ClipNames.CasterSpell, 2);
        yield return new WaitSeconds(CastSeconds);
        var spell = launch(bulletTemplate, bulletPos);
        var missile = spell != null ? spell.GetComponent<M1_Winzar_bullet>() : null;
        if (missile != null)
        {
            missile.bulletpower = power;
            missile.SortingOder = thisOrderSorting + MissileSortingOffset;
        }
        yield return new WaitSeconds(timeStopToShot);
        resume(wasWalking);
    }

    /// <summary>Spells and stones fly just in front of the lane that threw them.</summary>
    public const int MissileSortingOffset = 12;
}
