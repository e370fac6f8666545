/*
 * Records an autoplayed battle in which the window loses the focus and gets it back, then plays
 * the recording in a fresh world. The recording must hold one paused and one resumed event, in
 * that order, and match on playback. The helpers walk the frame bytes from the start, one listing
 * the events and the other encoding the same frames with the events set to zero. That stripped
 * copy must fail to match, which shows that the playback's pause comes from the events.
 */
using Wallward.Engine;
using Wallward.Game.Replays;
using Wallward.Game.Tests.Soak;

namespace Wallward.Game.Tests.Replays;

/// <summary>The window losing the focus pauses a battle between frames; a replay keeps it as a frame event and plays it back.</summary>
public sealed class ApplicationFocusTests
{
    [Fact]
    public void A_pause_by_focus_during_a_recorded_battle_opens_the_pause_dialog_at_the_next_frame_and_plays_back()
    {
        Replay kept = null;
        using (var game = new AutoplayWorld())
        {
            var recorder = BattleRecorder.Attach(World.Current, library: null);
            recorder.Finished += r => kept = r;
            try
            {
                game.StartBattle(seed: 4);
                game.Run(8f);
                var battle = GameManager_End.instane;
                // The call alone opens nothing: the dialog is still closed until the next Step, so
                // the pause falls on a frame that the recording can name.
                ApplicationFocus.Changed(true);
                Assert.False(battle.dialogPause.activeSelf);
                World.Current.Step(AutoplayWorld.FrameTime);
                Assert.True(battle.dialogPause.activeSelf);
                ApplicationFocus.Changed(false);
                game.Run(8f);
                recorder.Stop();
            }
            finally { recorder.Detach(); }
        }

        Assert.Equal(new byte[] { ReplayFrameCodec.EventApplicationPaused, ReplayFrameCodec.EventApplicationResumed }, Events(kept));
        var verdict = RecordedBattle.Play(kept);
        Assert.True(verdict.Matches, verdict.Line());

        kept.frames = WithoutEvents(kept);
        Assert.False(RecordedBattle.Play(kept).Matches);
    }

    private static List<byte> Events(Replay r)
    {
        var events = new List<byte>();
        var codec = new ReplayFrameCodec();
        var f = new InputFrame();
        var at = 0;
        for (var i = 0; i < r.frameCount; i++)
        {
            codec.Decode(r.frames, ref at, f, out _, out var e);
            if (e != 0) events.Add(e);
        }
        return events;
    }

    private static byte[] WithoutEvents(Replay r)
    {
        // Reading and writing need a codec each, since a frame is coded against the one before it
        // and the two sides must not share that memory.
        var dec = new ReplayFrameCodec();
        var enc = new ReplayFrameCodec();
        var f = new InputFrame();
        var w = new ReplayWriter();
        var at = 0;
        for (var i = 0; i < r.frameCount; i++)
        {
            dec.Decode(r.frames, ref at, f, out var micros, out _);
            enc.Encode(f, micros, 0, w);
        }
        return w.Written.ToArray();
    }
}
