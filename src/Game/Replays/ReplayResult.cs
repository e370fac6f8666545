namespace Wallward.Game.Replays;

/// <summary>How far a recorded battle went: the stage reached (the classic stage id in classic mode), the kills and the stars.</summary>
public readonly record struct ReplayResult(int Stage, int Kills, int Stars)
{
    /// <summary>True when this result beats <paramref name="other"/>: a later stage, then more kills.</summary>
    public bool Beats(ReplayResult other) => Stage != other.Stage ? Stage > other.Stage : Kills > other.Kills;
}
