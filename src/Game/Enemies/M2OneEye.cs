namespace Wallward.Game.Enemies;

/// <summary>The one-eyed cyclops.</summary>
public class M2OneEye : MeleeMonster
{
    protected override int kindId => MonsterManager.ID_M2_OneEye;
    protected override float kindAttackDelay => 200f;
    /// <summary>Seconds from the start of the attack animation to the blow; the clips strike at this moment.</summary>
    public const float BlowSeconds = 0.5f;
    public override float blowDelay => BlowSeconds;
    protected override string chooseAttack() => drawAttack(2, 2);
    protected override (string clip, int chance) creationSound => (null, 1);
    protected override (string clip, int chance) deathSound => (ClipNames.OrcDie, 5);
}
