namespace Wallward.Game.Enemies;

/// <summary>The hunched, clawed wolf man with quick strikes.</summary>
public class M2WolfMan : MeleeMonster
{
    protected override int kindId => MonsterManager.ID_M2_WolfMan;
    protected override float kindAttackDelay => 200f;
    /// <summary>Seconds from the start of the attack animation to the blow; the clips strike at this moment.</summary>
    public const float BlowSeconds = 0.3f;
    public override float blowDelay => BlowSeconds;
    protected override string chooseAttack() => drawAttack(2, 2);
    protected override (string clip, int chance) creationSound => (null, 1);
    protected override (string clip, int chance) deathSound => (null, 1);
}
