namespace Wallward.Game.Enemies;

/// <summary>The great dry golem: half again as big, with the slowest, heaviest blows.</summary>
public class M2GolemGreat : MeleeMonster
{
    protected override int kindId => MonsterManager.ID_M2_GolemGreat;
    protected override float kindAttackDelay => 600f;
    /// <summary>Seconds from the start of the attack animation to the blow; the clips strike at this moment.</summary>
    public const float BlowSeconds = 1.0f;
    public override float blowDelay => BlowSeconds;
    protected override string chooseAttack() => drawAttack(2, 2);
    protected override (string clip, int chance) creationSound => (ClipNames.Golem, 3);
    protected override (string clip, int chance) deathSound => (ClipNames.GolemDie, 3);
}
