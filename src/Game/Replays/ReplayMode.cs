namespace Wallward.Game.Replays;

/// <summary>The kind of battle a replay holds; each keeps its own last and best replay.</summary>
public enum ReplayMode : byte
{
    Endless = 0,
    Classic = 1,
    Daily = 2,
}
