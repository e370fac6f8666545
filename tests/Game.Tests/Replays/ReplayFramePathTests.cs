/*
 * Runs a world whose tape records each frame and measures what the thread allocates meanwhile.
 * World.Step reaches the tape's BeginFrame, which rounds the input, puts it back and encodes it
 * into one buffer.
 */
using Wallward.Engine;
using Wallward.Game.Replays;

namespace Wallward.Game.Tests.Replays;

/// <summary>The recorder's frame path: taking, rounding, putting back and encoding a snapshot allocate nothing once the buffer has grown.</summary>
public sealed class ReplayFramePathTests
{
    /// <summary>The steps <see cref="BattleRecorder.BeginFrame"/> takes, on a world's real snapshot.</summary>
    private sealed class Tape : IFrameTape
    {
        private readonly InputFrame frame = new();
        private readonly ReplayFrameCodec codec = new();
        /// <summary>
        /// Room for a mebibyte from the start, so the 2,100 frames of the test don't make it grow
        /// while allocations are counted.
        /// </summary>
        public readonly ReplayWriter written = new(1 << 20);

        public float BeginFrame(float realDeltaTime, InputState input)
        {
            input.Capture(frame);
            ReplayFrameCodec.Round(frame);
            input.Apply(frame);
            var micros = ReplayFrameCodec.Micros(realDeltaTime);
            codec.Encode(frame, micros, 0, written);
            // The step goes on with the time as stored, in whole microseconds, and not with the
            // time it was given; a playback then gets the same number.
            return ReplayFrameCodec.Seconds(micros);
        }
    }

    [Fact]
    public void Recording_a_frame_allocates_nothing_beyond_the_buffer()
    {
        var world = World.Create();
        var tape = new Tape();
        world.Tape = tape;
        void OneFrame(int i)
        {
            world.Input.FeedPointer(i % 3 != 0, new System.Numerics.Vector2(i % 1280, 200));
            if (i % 7 == 0) world.Input.FeedKeyDown(Key.Space); else world.Input.FeedKeyUp(Key.Space);
            world.Step(1f / 60f + i % 5 * 1e-6f);
        }
        // The first hundred frames take the one-time allocations, so they are left out of the
        // count.
        for (var i = 0; i < 100; i++) OneFrame(i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 100; i < 2100; i++) OneFrame(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(tape.written.Length >= 2100);
    }
}
