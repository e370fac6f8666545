namespace Wallward.Game.Replays;

/// <summary>
/// One recorded battle: the version that played it, its setup, every frame's time and input (encoded by
/// <see cref="ReplayFrameCodec"/>), a state hash every second and the hash at its end.
/// </summary>
public sealed class Replay
{
    public string gameVersion = RecordedVersion.Current;
    public ReplayMode mode;
    /// <summary>When the battle began, UTC; for the boards and file lists, never read by the rules.</summary>
    public DateTime recordedAt;
    public ReplaySetup setup = new();
    public int frameCount;
    public byte[] frames = Array.Empty<byte>();
    public readonly List<ReplayCheckpoint> checkpoints = new();
    /// <summary>The battle screen was left in its last frame (else the game quit after it).</summary>
    public bool endedByLeaving;
    public ulong endHash;
    public ReplayResult result;

    /// <summary>Seconds of real time the frames add up to (decodes the frames).</summary>
    public double Seconds()
    {
        var codec = new ReplayFrameCodec();
        var frame = new Wallward.Engine.InputFrame();
        var at = 0;
        long micros = 0;
        for (var i = 0; i < frameCount; i++)
        {
            codec.Decode(frames, ref at, frame, out var m, out _);
            micros += m;
        }
        return micros / 1e6;
    }
}
