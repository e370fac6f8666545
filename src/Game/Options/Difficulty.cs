namespace Wallward.Game.Options;

/// <summary>How hard the enemies are. Normal is the catalog's numbers unchanged; the stored value is the number.</summary>
public enum Difficulty
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
}
