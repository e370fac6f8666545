namespace Wallward.Game.Weapons;

/// <summary>What a straight round of a kind does once it has reached a live enemy.</summary>
public enum RoundAtEnemy : byte
{
    /// <summary>It flies on through (the sniper's round, the taser's bolt; an arrow is removed by the enemy).</summary>
    FliesOn = 0,
    /// <summary>It is spent and goes back to the pool (minigun and machine-gun rounds).</summary>
    Spent = 1,
    /// <summary>It bursts in a small blast of its power and is spent.</summary>
    Bursts = 2,
}
