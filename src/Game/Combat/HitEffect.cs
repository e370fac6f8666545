namespace Wallward.Game.Combat;

/// <summary>What a hit leaves on its target besides the damage.</summary>
public enum HitEffect : byte
{
    None = 0,
    /// <summary>The target burns.</summary>
    Burn = 1,
    /// <summary>The target is shocked and slowed.</summary>
    Shock = 2,
}
