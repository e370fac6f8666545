namespace Wallward.Game;

/// <summary>The clips of the ranged enemies, their missiles, the bosses and the bomb car.</summary>
public static partial class ClipNames
{
    public const string ArcherShot = "orcarrow";
    public const string TreeThrow = "treethorn";
    public const string CasterSpell = "winzarcast";
    public const string ArrowImpact = "arrowwall";
    public const string SpellImpact = "spellburst";
    public const string StoneImpact = "stonehit";
    public const string HammerImpact = "hammerhit";
    public const string MissileWrecked = "missilebreak";
    public const string GolemBossRoar = "bossgolem";
    public const string GolemBossThrow = "bossgolemthrow";
}
