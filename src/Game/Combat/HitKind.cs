namespace Wallward.Game.Combat;

/// <summary>How a hit reaches its target; the target decides what each kind does to it.</summary>
public enum HitKind : byte
{
    /// <summary>Not a hit: the object touched hurts nothing.</summary>
    None = 0,
    /// <summary>A straight round or arrow: its power plus the random spread.</summary>
    Round = 1,
    /// <summary>A cannon ball: it blows up on its own; a missile it meets feels its weight.</summary>
    Ball = 2,
    /// <summary>A rocket: like a ball, it blows up on its own.</summary>
    Rocket = 3,
    /// <summary>An explosion: its power plus the spread, and it sets the target burning.</summary>
    Blast = 4,
    /// <summary>A flame or lightning area: bites now and then while the target stays inside, without the spread.</summary>
    Area = 5,
}
