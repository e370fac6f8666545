namespace Wallward.Game;

/// <summary>The clips of the player's weapons (shots, loops and impacts).</summary>
public static partial class ClipNames
{
    public const string ArrowFire = "arrowfire";
    public const string CannonFire = "cannonfire";
    public const string SniperFire = "sniperfire";
    public const string RocketStart = "rocketstart";
    public const string RocketFire = "rocketfire";
    public const string FlameLoop = "flameloop";
    public const string TaserLoop = "taserloop";
    public const string RockSlide = "rockslide";
    public const string ArrowHit = "arrowhit";
    public const string SniperHit = "sniperhit";
    public const string Ignite = "ignite";
    public const string TaserZap = "taserzap";
}
