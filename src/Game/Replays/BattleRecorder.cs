using Wallward.Engine;
using Wallward.Game.Battle;
using Wallward.Game.Core;

namespace Wallward.Game.Replays;

/// <summary>
/// Records every battle of one world: when the battle screen is built it draws the battle's seed, takes the
/// setup and from the next frame on keeps each frame's time and input (rounded as the file holds them, before the
/// frame sees them); a state hash once a second; when the screen is left, or the game quits, the end hash and the
/// result, and the replay goes to the <see cref="ReplayLibrary"/>. The frame path only appends to one buffer.
/// </summary>
public sealed class BattleRecorder : IFrameTape, IWorldSystem
{
    private readonly World world;
    private readonly ReplayLibrary library;
    private readonly ReplayWriter frames = new(64 * 1024);
    private readonly InputFrame frame = new();
    private ReplayFrameCodec codec;
    private Replay current;
    private ReplayClock clock;
    private byte pendingEvents;

    /// <summary>The current world's recorder while it records a battle, else null.</summary>
    public static BattleRecorder Recording
    {
        get
        {
            var r = World.Service<BattleRecorder>();
            return r != null && r.IsRecording ? r : null;
        }
    }

    private BattleRecorder(World world, ReplayLibrary library)
    {
        this.world = world;
        this.library = library;
    }

    public static BattleRecorder Attach(World world, ReplayLibrary library)
    {
        var r = new BattleRecorder(world, library);
        world.Services.Set(r);
        world.AddSystem(r);
        world.Screens.Leaving += r.OnLeaving;
        world.Screens.Building += r.OnBuilding;
        return r;
    }

    /// <summary>Stops listening; a battle still being recorded is kept as if the game quit.</summary>
    public void Detach()
    {
        Stop();
        world.Services.Release(this);
        world.Screens.Leaving -= OnLeaving;
        world.Screens.Building -= OnBuilding;
    }

    public bool IsRecording => current != null;
    public int FramesRecorded => clock.Frames;

    private bool Mine => ReferenceEquals(World.Current, world);

    private void OnLeaving(string next)
    {
        if (Mine && current != null) Finish(endedByLeaving: true);
    }

    private void OnBuilding(string name)
    {
        if (!Mine || name != ScreenNames.Gameplay) return;
        var chosen = NextBattle.Take();
        var seed = chosen?.Seed ?? world.Random.IntExclusive(int.MinValue, int.MaxValue);
        var mode = chosen?.Mode ?? (ScreenGameplay.ClassicRequested() ? ReplayMode.Classic : ReplayMode.Endless);
        current = new Replay { mode = mode, recordedAt = DateTime.UtcNow, setup = ReplaySetup.Capture(world, seed) };
        world.Random.Seed(seed);
        frames.Clear();
        codec = new ReplayFrameCodec();
        clock = new ReplayClock();
        pendingEvents = 0;
        world.Tape = this;
    }

    internal void NoteFocus(bool paused) =>
        pendingEvents |= paused ? ReplayFrameCodec.EventApplicationPaused : ReplayFrameCodec.EventApplicationResumed;

    public float BeginFrame(float realDeltaTime, InputState input)
    {
        if (current == null) return realDeltaTime;
        input.Capture(frame);
        ReplayFrameCodec.Round(frame);
        input.Apply(frame);
        var micros = ReplayFrameCodec.Micros(realDeltaTime);
        var events = pendingEvents;
        pendingEvents = 0;
        codec.Encode(frame, micros, events, frames);
        clock.Advance(micros);
        if (events != 0) ApplicationFocus.Deliver(events);
        return ReplayFrameCodec.Seconds(micros);
    }

    public void AfterLateUpdate()
    {
        if (current != null && clock.CheckpointDue()) current.checkpoints.Add(new ReplayCheckpoint(clock.Frames, BattleStateHash.Of(world)));
    }

    /// <summary>The game quits: the battle being recorded ends after its last whole frame.</summary>
    public void Stop()
    {
        if (current != null) Finish(endedByLeaving: false);
    }

    private void Finish(bool endedByLeaving)
    {
        var r = current;
        current = null;
        if (ReferenceEquals(world.Tape, this)) world.Tape = null;
        r.endedByLeaving = endedByLeaving;
        r.endHash = BattleStateHash.Of(world);
        r.result = BattleResults.Now();
        r.frameCount = clock.Frames;
        r.frames = frames.Written.ToArray();
        library?.Keep(r);
        Finished?.Invoke(r);
    }

    /// <summary>Raised with each replay as its battle ends (the daily board listens).</summary>
    public event Action<Replay> Finished;
}
