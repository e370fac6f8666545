using Wallward.Engine;
using Wallward.Game.Core;

namespace Wallward.Game.Replays;

/// <summary>
/// Plays a replay into its world: at the build of the battle screen it puts back the seed and the clock, then
/// every frame takes its time and input from the file instead of the devices. It compares the state hash at each
/// recorded checkpoint and at the end, and remembers the first frame where they part.
/// </summary>
public sealed class ReplayPlayer : IFrameTape, IWorldSystem
{
    private readonly World world;
    private readonly Replay replay;
    private readonly ReplayFrameCodec codec = new();
    private readonly InputFrame frame = new();
    private int position;
    private int checkpointIndex;
    private ReplayClock clock;
    private bool started;
    private bool endChecked;
    private int? differsAt;
    private int lastMatched;
    private string where;

    public ReplayPlayer(World world, Replay replay)
    {
        this.world = world;
        this.replay = replay;
    }

    public Replay Replay => replay;
    public int FramesPlayed => clock.Frames;
    public bool Started => started;
    /// <summary>Every frame has been played and the end state compared.</summary>
    public bool Done => started && clock.Frames >= replay.frameCount && endChecked;
    public double SecondsPlayed => clock.Micros / 1e6;

    public void Attach()
    {
        world.Services.Set(this);
        world.AddSystem(this);
        world.Screens.Leaving += OnLeaving;
        world.Screens.Building += OnBuilding;
    }

    public void Detach()
    {
        world.Services.Release(this);
        world.Screens.Leaving -= OnLeaving;
        world.Screens.Building -= OnBuilding;
        if (ReferenceEquals(world.Tape, this)) world.Tape = null;
    }

    private bool Mine => ReferenceEquals(World.Current, world);

    private void OnBuilding(string name)
    {
        if (!Mine || started || name != ScreenNames.Gameplay) return;
        started = true;
        replay.setup.ApplyAtBattleStart(world);
        world.Tape = this;
    }

    private void OnLeaving(string next)
    {
        if (!Mine || !started || endChecked) return;
        if (clock.Frames < replay.frameCount || !replay.endedByLeaving)
        {
            Differ(clock.Frames, $"the battle screen was left for {next} at frame {clock.Frames}");
            endChecked = true;
            world.Tape = null;
            return;
        }
        CheckEnd();
    }

    public float BeginFrame(float realDeltaTime, InputState input)
    {
        if (!started) return realDeltaTime;
        if (clock.Frames >= replay.frameCount)
        {
            // The game quit after the last frame: the end state is the one this frame starts from.
            if (!endChecked) CheckEnd();
            return 0f;
        }
        codec.Decode(replay.frames, ref position, frame, out var micros, out var events);
        input.Apply(frame);
        clock.Advance(micros);
        if (events != 0) ApplicationFocus.Deliver(events);
        return ReplayFrameCodec.Seconds(micros);
    }

    public void AfterLateUpdate()
    {
        if (!started || endChecked) return;
        if (clock.CheckpointDue()) Compare();
    }

    private void Compare()
    {
        var hash = BattleStateHash.Of(world);
        if (checkpointIndex >= replay.checkpoints.Count) return;
        var expected = replay.checkpoints[checkpointIndex++];
        if (expected.Frame == clock.Frames && expected.Hash == hash) lastMatched = clock.Frames;
        else Differ(clock.Frames, $"second {checkpointIndex}");
    }

    private void CheckEnd()
    {
        endChecked = true;
        world.Tape = null;
        if (BattleStateHash.Of(world) != replay.endHash) Differ(clock.Frames, "the end");
    }

    private void Differ(int frameNumber, string at)
    {
        if (differsAt != null) return;
        differsAt = frameNumber;
        where = at;
    }

    /// <summary>The verdict so far (final once <see cref="Done"/>).</summary>
    public ReplayVerdict Verdict() =>
        new(differsAt == null && Done, clock.Frames, SecondsPlayed, differsAt, lastMatched, where ?? "not played to its end");
}
