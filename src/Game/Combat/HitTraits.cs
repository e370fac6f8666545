namespace Wallward.Game.Combat;

/// <summary>How a round behaves at the target it strikes.</summary>
[Flags]
public enum HitTraits : byte
{
    None = 0,
    /// <summary>An arrow ends in the first enemy it strikes; the enemy removes it.</summary>
    EndsInEnemy = 1,
    /// <summary>A spinning blade passes through a catapult's stone instead of breaking on it.</summary>
    Spins = 2,
}
