using Wallward.Game.Battle;

namespace Wallward.Game.Replays;

/// <summary>
/// The window losing or regaining the focus, from the host. A battle being recorded hears it at the start of the
/// next frame, where the replay keeps it and plays it back, so a pause by focus is part of the battle's record.
/// </summary>
public static class ApplicationFocus
{
    public static void Changed(bool paused)
    {
        // A replay being watched plays only what was recorded.
        if (Wallward.Engine.World.Service<ReplayPlayer>() != null) return;
        var recorder = BattleRecorder.Recording;
        if (recorder != null) recorder.NoteFocus(paused);
        else Deliver(paused);
    }

    internal static void Deliver(bool paused) => GameManager_End.OnApplicationPause(paused);

    internal static void Deliver(byte events)
    {
        if ((events & ReplayFrameCodec.EventApplicationPaused) != 0) Deliver(true);
        if ((events & ReplayFrameCodec.EventApplicationResumed) != 0) Deliver(false);
    }
}
