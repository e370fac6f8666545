namespace Wallward.Game.Enemies;

/// <summary>The orc giant: huge and slow, swinging a club.</summary>
public class OrcGaint : MeleeMonster
{
    protected override int kindId => MonsterManager.ID_M1_OrcGaint;
    protected override float kindAttackDelay => 200f;
    /// <summary>Seconds from the start of the attack animation to the blow; the clips strike at this moment.</summary>
    public const float BlowSeconds = 0.6f;
    public override float blowDelay => BlowSeconds;
    protected override string chooseAttack() => drawAttack(1, 1);
    protected override (string clip, int chance) creationSound => (ClipNames.Orc, 12);
    protected override (string clip, int chance) deathSound => (ClipNames.OrcDie, 5);
}
