namespace Wallward.Game;

/// <summary>The clips of the ranged enemies, their missiles, the bosses and the bomb car.</summary>
public static partial class ClipNames
{
    public const string ArcherShot = "orcarrow";
    public const string TreeThrow = "treethorn";
    public const string CasterSpell = "winzarcast";
    public const string CatapultFires = "catapult shot";
    public const string CatapultRolls = "catapult run";
    public const string ArrowImpact = "arrowwall";
    public const string SpellImpact = "spellburst";
    public const string StoneImpact = "stonehit";
    public const string HammerImpact = "hammerhit";
    public const string MissileWrecked = "missilebreak";
    public const string OrcBossRoar = "bossorc";
    public const string OrcBossThrow = "bossorcattack";
    public const string OrcBossRecall = "callweapon";
    public const string OrcBossDies = "orcdie";
    public const string GolemBossRoar = "bossgolem";
    public const string GolemBossThrow = "bossgolemthrow";
    public const string GolemBossDies = "golemdie";
    public const string BombCarFuseLoop = "bombcarfuse";
    public const string BombCarBlast = "bombcarexplosion";
}
