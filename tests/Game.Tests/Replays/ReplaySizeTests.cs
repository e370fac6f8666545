/*
 * Builds a long replay straight from random input, without a world, and checks the size of its
 * file and that it reads back. The generator has a fixed seed, so each run encodes the same input.
 */
using Wallward.Engine;
using Wallward.Game.Replays;

namespace Wallward.Game.Tests.Replays;

/// <summary>The size a long battle's replay takes.</summary>
public sealed class ReplaySizeTests
{
    [Fact]
    public void Twenty_minutes_of_a_restless_player_at_60_frames_a_second_stay_under_a_megabyte()
    {
        // A hand that never rests: the pointer moves every frame, the frame time jitters, the button and keys change often.
        var rng = new Random(1);
        var w = new ReplayWriter();
        var codec = new ReplayFrameCodec();
        var f = new InputFrame();
        var at = new System.Numerics.Vector2(640, 360);
        // 20 minutes of 60 seconds at 60 frames: 72,000 frames.
        const int frames = 20 * 60 * 60;
        for (var i = 0; i < frames; i++)
        {
            // Dividing by 3 gives steps of up to about 13.3 pixels with fractions, which are then
            // rounded as in a real recording; the clamp keeps the pointer on a 1280 by 720 screen.
            at = System.Numerics.Vector2.Clamp(at + new System.Numerics.Vector2(rng.Next(-40, 41), rng.Next(-40, 41)) / 3f, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(1280, 720));
            f.pointerPosition = at;
            f.pointerHeld = rng.Next(10) != 0;
            f.keysDown = rng.Next(120) == 0 ? InputFrame.KeyBit(Key.D1 + rng.Next(3)) : 0;
            ReplayFrameCodec.Round(f);
            codec.Encode(f, 16_667 + rng.Next(-600, 601), 0, w);
        }
        var r = ReplayFileTests.Small(0);
        r.checkpoints.Clear();
        // One checkpoint a second makes 1,200, the last at frame 72,000, the replay's final frame.
        for (var s = 1; s <= 20 * 60; s++) r.checkpoints.Add(new ReplayCheckpoint(s * 60, (ulong)rng.NextInt64()));
        r.frameCount = frames;
        r.frames = w.Written.ToArray();

        var bytes = ReplayFile.ToBytes(r);

        Assert.InRange(bytes.Length, 1, 1 << 20);
        Assert.Equal(frames, ReplayFile.FromBytes(bytes).frameCount);
    }
}
