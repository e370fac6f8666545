namespace Wallward.Game.Weapons;

/// <summary>What the skill barrage creates for a main-weapon kind.</summary>
public enum BarrageShot : byte
{
    /// <summary>No projectiles: the kind's gun does its own skill (the big rocket, the growing areas).</summary>
    None = 0,
    /// <summary>The kind's round at twice the level's power, straight across the field.</summary>
    Rounds = 1,
    /// <summary>The kind's ball at the level's power, dropped from above.</summary>
    Balls = 2,
}
