namespace Wallward.Game.Replays;

/// <summary>The battle's state hash after a frame: taken once a second of the replay's time.</summary>
public readonly record struct ReplayCheckpoint(int Frame, ulong Hash);
