using System.Reflection;

namespace Wallward.Game;

/// <summary>
/// The names of the clips the game plays, one constant each; every recipe in the clip catalog is found by one of them.
/// Each area of the game keeps its own names in a part of its own (ClipNames.&lt;Area&gt;.cs).
/// </summary>
public static partial class ClipNames
{
    /// <summary>Every clip name of every part of this class, read once from its constants.</summary>
    public static IReadOnlyList<string> All { get; } = typeof(ClipNames)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(static f => f.IsLiteral && f.FieldType == typeof(string))
        .Select(static f => (string)f.GetRawConstantValue())
        .Distinct(StringComparer.Ordinal)
        .ToArray();

    /// <summary>A coin or gem reaches its counter.</summary>
    public const string CoinCollect = "coincollect";
    /// <summary>A gem drops.</summary>
    public const string GemCollect = "gemcollect";
    /// <summary>Interface buttons.</summary>
    public const string Button = "button";
    /// <summary>A hit that cracks the wall.</summary>
    public const string WallBreaker = "wallbreaker";
    /// <summary>The skill is released.</summary>
    public const string PowerActive = "poweractive";
    /// <summary>The finish dialog, victory and defeat.</summary>
    public const string Win = "win";
    /// <summary>Orc warrior and giant created, tutorial helpers.</summary>
    public const string Orc = "orc";
    /// <summary>Orc warrior, giant, pet, one-eye and orc boss die.</summary>
    public const string OrcDie = "orcdie";
    /// <summary>The pet of orc is created.</summary>
    public const string OrcPet = "orcpet";
    /// <summary>A wolf is created.</summary>
    public const string WolfStart = "wolfstart";
    /// <summary>A wolf dies.</summary>
    public const string WolfDie = "wolfdie";
    /// <summary>A golem or great golem is created.</summary>
    public const string Golem = "golem";
    /// <summary>A golem or great golem dies.</summary>
    public const string GolemDie = "golemdie";
    /// <summary>The orc boss is created.</summary>
    public const string BossOrc = "bossorc";
    /// <summary>The orc boss throws its hammer.</summary>
    public const string BossOrcAttack = "bossorcattack";
    /// <summary>The orc boss calls its hammer back.</summary>
    public const string CallWeapon = "callweapon";
    /// <summary>The catapult shoots.</summary>
    public const string CatapultShot = "catapultshot";
    /// <summary>The catapult is created.</summary>
    public const string CatapultRun = "catapultrun";
    /// <summary>The main menu's first thunder.</summary>
    public const string Thunder1 = "thunder1";
    /// <summary>The main menu's second thunder.</summary>
    public const string Thunder2 = "thunder2";
    /// <summary>The warning banner.</summary>
    public const string Warning = "warning";
    /// <summary>A big-attack entry starts.</summary>
    public const string BigAttack = "bigattack";
    /// <summary>The main weapon is changed.</summary>
    public const string ChangeWeapon = "changeweapon";
    /// <summary>The level-up dialog.</summary>
    public const string LevelUp = "levelup";
    /// <summary>Every box swap of the level-up dialog.</summary>
    public const string Switch = "switch";
    /// <summary>The arrow machine fires.</summary>
    public const string ArrowFire = "arrowfire";
    /// <summary>The cannon fires.</summary>
    public const string CannonFire = "cannonfire";
    /// <summary>The sniper rifle fires.</summary>
    public const string SniperFire = "sniperfire";
    /// <summary>The minigun's barrels spin up.</summary>
    public const string MinigunStart = "minigunstart";
    /// <summary>The minigun firing, looped while held.</summary>
    public const string MinigunLoop = "minigunloop";
    /// <summary>The minigun's barrels run down.</summary>
    public const string MinigunStop = "minigunstop";
    /// <summary>The machine gun starts.</summary>
    public const string MachineGunStart = "machinegunstart";
    /// <summary>The machine gun firing, looped while held.</summary>
    public const string MachineGunLoop = "machinegunloop";
    /// <summary>The machine gun stops.</summary>
    public const string MachineGunStop = "machinegunstop";
    /// <summary>The rocket motors light.</summary>
    public const string RocketStart = "rocketstart";
    /// <summary>The rockets leave.</summary>
    public const string RocketFire = "rocketfire";
    /// <summary>The flamethrower, looped.</summary>
    public const string FlameLoop = "flameloop";
    /// <summary>The taser's arc, looped while held.</summary>
    public const string TaserLoop = "taserloop";
    /// <summary>A cannonball rolls after landing.</summary>
    public const string RockSlide = "rockslide";
    /// <summary>The large blast (cannonball, rocket).</summary>
    public const string Explosion = "explosion";
    /// <summary>The small blast.</summary>
    public const string ExplosionSmall = "explosionsmall";
    /// <summary>The big rocket's blast.</summary>
    public const string NuclearExplosion = "nuclearexplosion";
    /// <summary>The bomb car's blast.</summary>
    public const string BombCarExplosion = "bombcarexplosion";
    /// <summary>The bomb car's fuse, looped while it stands at the wall.</summary>
    public const string BombCarFuse = "bombcarfuse";
    /// <summary>The battle music.</summary>
    public const string Main = "main";
}
