namespace Wallward.Game;

/// <summary>The clips of the player's weapons (shots, loops and impacts).</summary>
public static partial class ClipNames
{
    public const string ArrowHit = "arrowhit";
    public const string SniperHit = "sniperhit";
    public const string Ignite = "ignite";
    public const string TaserZap = "taserzap";
}
