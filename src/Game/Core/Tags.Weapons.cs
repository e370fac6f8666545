namespace Wallward.Game;

/// <summary>The tags of the player's weapons and of what they fire.</summary>
public static partial class Tags
{
    /// <summary>A main weapon (any tag but the tower one makes a gun the main weapon).</summary>
    public const string Gun = "Gun";
    public const string GunTower = "GunTower";
    public const string Bullet = "Bullet";
    public const string BowArrow = "BowArrow";
    public const string Cannon = "Cannon";
    public const string Rocket = "Rocket";
    public const string BigRocket = "BigRocket";
    public const string Bomb = "Bomb";
    public const string FireWeapon = "FireWeapon";
    public const string ElectricWeapon = "ElectricWeapon";
}
