namespace Wallward.Game.Enemies;

/// <summary>The orc foot soldier in its three variants; the template's flags choose which.</summary>
public class OrcWarrior : MeleeMonster
{
    public bool type_normal = true;
    public bool type_attack;
    public bool type_protect;

    // The shield-bearer wins when a template sets both flags.
    protected override int kindId =>
        type_protect ? MonsterManager.ID_M1_OrcWarriorProtecter
        : type_attack ? MonsterManager.ID_M1_OrcWarriorAttacker
        : MonsterManager.ID_M1_OrcWarrior;

    protected override float kindAttackDelay => 200f;
    /// <summary>Seconds from the start of the attack animation to the blow; the clips strike at this moment.</summary>
    public const float BlowSeconds = 0.7f;
    public override float blowDelay => BlowSeconds;
    protected override string chooseAttack() => drawAttack(3, 3);
    protected override (string clip, int chance) creationSound => (ClipNames.Orc, 12);
    protected override (string clip, int chance) deathSound => (ClipNames.OrcDie, 5);
}
