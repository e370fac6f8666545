namespace Wallward.Game.Core;

/// <summary>
/// The collision tags shared by enemies, the wall and the weapons; contacts between tagged objects deal the damage.
/// Each area of the game keeps the tags only it uses in a part of its own (Tags.&lt;Area&gt;.cs).
/// </summary>
public static partial class Tags
{
    /// <summary>An enemy's root object.</summary>
    public const string Monster = "Monster";
    /// <summary>An enemy's missile.</summary>
    public const string BulletMonster = "BulletMonster";
    public const string Wall = "Wall";

    // The player's damage objects.
    public const string Bullet = "Bullet";
    public const string BulletSpiner = "BulletSpiner";
    public const string BowArrow = "BowArrow";
    public const string Cannon = "Cannon";
    public const string Rocket = "Rocket";
    public const string BigRocket = "BigRocket";
    public const string Bomb = "Bomb";
    public const string FireWeapon = "FireWeapon";
    public const string ElectricWeapon = "ElectricWeapon";

    /// <summary>A tower's gun.</summary>
    public const string GunTower = "GunTower";
    /// <summary>The main weapon's gun.</summary>
    public const string Gun = "Gun";
}
