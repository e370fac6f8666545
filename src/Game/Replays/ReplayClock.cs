namespace Wallward.Game.Replays;

/// <summary>Counts a replay's frames and microseconds and says when a second has passed since the last checkpoint.</summary>
public struct ReplayClock
{
    public const long CheckpointMicros = 1_000_000;

    private long nextCheckpoint;

    public int Frames { get; private set; }
    public long Micros { get; private set; }

    public void Advance(int micros)
    {
        Frames++;
        Micros += micros;
    }

    /// <summary>True once after each whole second of replay time (checked after every frame).</summary>
    public bool CheckpointDue()
    {
        if (nextCheckpoint == 0) nextCheckpoint = CheckpointMicros;
        if (Micros < nextCheckpoint) return false;
        while (nextCheckpoint <= Micros) nextCheckpoint += CheckpointMicros;
        return true;
    }
}
