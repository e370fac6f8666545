/*
 * Records a short battle, changes its seed, its wall level or its pointer input, and plays it
 * back. The playback must report a difference and the frame where it was found. Each case edits
 * the replay object in memory, so no file check stands between the change and the hashes.
 */
using Wallward.Engine;
using Wallward.Game.Replays;

namespace Wallward.Game.Tests.Replays;

/// <summary>The hashes catch a playback that is not the battle recorded, and say from which second on.</summary>
public sealed class ReplayDivergenceTests
{
    [Theory]
    [InlineData("another seed")]
    [InlineData("a stronger wall")]
    [InlineData("the pointer let go for the whole battle")]
    public void A_changed_start_or_input_is_found_at_a_checkpoint_after_the_change(string change)
    {
        var replay = RecordedBattle.Record(seed: 5, gameSeconds: 30f);
        switch (change)
        {
            case "another seed": replay.setup.seed++; break;
            case "a stronger wall":
                // The profile must list this value: FindIndex gives -1 for a missing name and the
                // next line would throw.
                var i = replay.setup.profile.FindIndex(p => p.Name == "LV_Wall_Health");
                replay.setup.profile[i] = ("LV_Wall_Health", 5);
                break;
            default: replay.frames = Released(replay); break;
        }

        var verdict = RecordedBattle.Play(replay);

        Assert.False(verdict.Matches);
        Assert.NotNull(verdict.DiffersAtFrame);
        Assert.Contains("replay differs from frame", verdict.Line());
        // Hashes are compared at checkpoints, so the change took effect somewhere after the last
        // matching frame and no later than the differing one.
        Assert.True(verdict.LastMatchedFrame < verdict.DiffersAtFrame);
    }

    /// <summary>The same frames with the pointer never held.</summary>
    private static byte[] Released(Replay replay)
    {
        var dec = new ReplayFrameCodec();
        var enc = new ReplayFrameCodec();
        var f = new Wallward.Engine.InputFrame();
        var w = new ReplayWriter();
        var at = 0;
        for (var k = 0; k < replay.frameCount; k++)
        {
            dec.Decode(replay.frames, ref at, f, out var micros, out var events);
            // Held, pressed and released are cleared together, so no press or release is left
            // without a hold; positions, keys, times and events stay.
            f.pointerHeld = f.pointerPressed = f.pointerReleased = false;
            enc.Encode(f, micros, events, w);
        }
        return w.Written.ToArray();
    }
}
