namespace Wallward.Game.Enemies;

/// <summary>The dry golem of cracked sandstone.</summary>
public class M2Golem : MeleeMonster
{
    protected override int kindId => MonsterManager.ID_M2_Golem;
    protected override float kindAttackDelay => 300f;
    /// <summary>Seconds from the start of the attack animation to the blow; the clips strike at this moment.</summary>
    public const float BlowSeconds = 1.0f;
    public override float blowDelay => BlowSeconds;
    protected override string chooseAttack() => drawAttack(2, 2);
    protected override (string clip, int chance) creationSound => (ClipNames.Golem, 7);
    protected override (string clip, int chance) deathSound => (ClipNames.GolemDie, 5);
}
