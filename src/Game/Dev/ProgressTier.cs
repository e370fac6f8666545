using Wallward.Game.Progression;

namespace Wallward.Game.Dev;

/// <summary>
/// One rung of the progression report: a name, the series it belongs to (the purchase ladder or one main weapon's
/// levels) and what it does to a new profile before the battle.
/// </summary>
public sealed class ProgressTier
{
    public string Name { get; init; }
    /// <summary>The series the tier is compared within: each tier should beat the one before it in its series.</summary>
    public string Series { get; init; }
    /// <summary>Why this purchase may not lift the stage above the tier before it, as far as it is known.</summary>
    public string Why { get; init; }
    /// <summary>Written into a new profile; a tier of the ladder includes the rungs below it.</summary>
    public Action<PlayerObject> Apply { get; init; }

    /// <summary>A new profile with this tier's purchases.</summary>
    public PlayerObject Profile()
    {
        var player = new PlayerObject();
        Apply?.Invoke(player);
        return player;
    }
}
