/*
 * Drives whole frames with Step, then reads back what the tape, the components and the clock saw.
 * Two small recorders turn the order inside a frame into text: one sits in the world's tape slot
 * and is called before time moves, the other is a component whose Update runs afterwards. The
 * constructor makes a new current world for each test, and the static Input and GameTime calls act
 * on it, so a test feeds input first, steps, and checks last.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Engine.Tests.Core;

/// <summary>
/// What a replay stands on: a tape that reads and replaces a frame's snapshot and time before time moves, the
/// clock taken and put back, the screen events around a load's clearing, and the random source's draw count.
/// </summary>
public class FrameTapeTests
{
    public FrameTapeTests()
    {
        Log.ToStandardError = false;
        World.Create();
    }

    /// <summary>
    /// Logs what game code sees in Update, after the tape has had its turn, so a swapped snapshot
    /// or time shows up as different text.
    /// </summary>
    private sealed class Seen : Component
    {
        public readonly List<string> log = new();
        public override void Update() => log.Add($"update held={Input.pointerHeld} dt={GameTime.deltaTime:0.000}");
    }

    private sealed class Tape : IFrameTape
    {
        public readonly List<string> log = new();
        public InputFrame replace;
        public float seconds;

        /// <summary>
        /// Logs before applying the replacement, so the line holds the input as fed and the time
        /// before this frame's advance. The returned seconds take the place of the real delta and
        /// are scaled afterwards: 0.05 at a time scale of 2 gives a deltaTime of 0.1.
        /// </summary>
        public float BeginFrame(float realDeltaTime, InputState input)
        {
            log.Add($"tape held={input.pointerHeld} real={realDeltaTime:0.000} time={GameTime.time:0.000}");
            // With no replacement set, the snapshot goes through as it was fed.
            if (replace != null) input.Apply(replace);
            return seconds;
        }
    }

    [Fact]
    public void A_tape_sees_the_snapshot_before_time_moves_and_its_input_and_time_are_the_frames()
    {
        var seen = new SceneObject("s").AddComponent<Seen>();
        var tape = new Tape { replace = new InputFrame { pointerHeld = true, pointerPosition = new Vector2(5, 6) }, seconds = 0.05f };
        World.Current.Tape = tape;
        GameTime.timeScale = 2f;
        // Fed as released, so the held=True logged by Update can only have come from the tape.
        Input.FeedPointer(false, Vector2.Zero);
        World.Current.Step(1f / 60f);

        Assert.Equal(new[] { "tape held=False real=0.017 time=0.000" }, tape.log);
        Assert.Equal(new[] { "update held=True dt=0.100" }, seen.log);
        Assert.Equal(new Vector2(5, 6), Input.pointerPosition);
        Assert.Equal(0.05f, GameTime.unscaledDeltaTime);
        Assert.Equal(0.1f, GameTime.time, 5);
    }

    [Fact]
    public void A_snapshot_taken_and_put_back_is_the_same_pointer_keys_and_controller()
    {
        var input = World.Current.Input;
        input.FeedPointer(true, new Vector2(10, 20));
        input.FeedKeyDown(Key.Space);
        // D2 goes down and up within one frame: it must still count in keysDown but be missing
        // from keysHeld, while Space is in both.
        input.FeedKeyDown(Key.D2);
        input.FeedKeyUp(Key.D2);
        Gamepad.FeedConnected(true);
        Gamepad.FeedButton(PadButton.Y, true);
        Gamepad.FeedSticks(new Vector2(0.5f, -1f), Vector2.Zero);
        World.Current.Step(1f / 60f);
        var taken = new InputFrame();
        input.Capture(taken);

        // A fresh state has been fed nothing, so whatever the second capture holds must have
        // travelled through the first frame.
        var other = new InputState();
        other.Apply(taken);
        var again = new InputFrame();
        other.Capture(again);

        Assert.Equal((true, true, new Vector2(10, 20)), (again.pointerHeld, again.pointerPressed, again.pointerPosition));
        Assert.Equal(InputFrame.KeyBit(Key.Space) | InputFrame.KeyBit(Key.D2), again.keysDown);
        Assert.Equal(InputFrame.KeyBit(Key.Space), again.keysHeld);
        Assert.Equal((true, InputFrame.PadBit(PadButton.Y), new Vector2(0.5f, -1f)), (again.padConnected, again.padHeld, again.leftStick));
        Assert.True(other.GetKeyDown(Key.D2) && other.GetKey(Key.Space) && !other.GetKey(Key.D2));
    }

    [Fact]
    public void A_clock_put_back_in_another_world_steps_on_exactly_as_the_first()
    {
        var first = World.Current;
        // The steps add up to 37 × 0.0123 = 0.4551 seconds, which need not be a whole number of
        // physics steps, so any leftover has to be carried over too.
        for (var i = 0; i < 37; i++) first.Step(0.0123f);
        // Set before the capture and not on the second world, so the scale has to travel inside
        // the captured clock; otherwise the two times would drift apart.
        GameTime.timeScale = 0.5f;
        var taken = first.CaptureClock();
        var second = World.Create();
        second.RestoreClock(taken);
        for (var i = 0; i < 50; i++)
        {
            first.Step(0.0171f);
            second.Step(0.0171f);
        }
        Assert.Equal((first.Clock.time, first.Clock.physicsStepCount, first.Clock.frameCount),
            (second.Clock.time, second.Clock.physicsStepCount, second.Clock.frameCount));
        Assert.Equal(first.CaptureClock(), second.CaptureClock());
    }

    [Fact]
    public void A_load_says_it_is_leaving_while_the_old_screen_stands_and_building_once_it_is_cleared()
    {
        var order = new List<string>();
        Wallward.Engine.Screens.Register("TapeA", () => new SceneObject("a-thing"));
        Wallward.Engine.Screens.Register("TapeB", () => new SceneObject("b-thing"));
        Wallward.Engine.Screens.LoadNow("TapeA");
        // Subscribed after TapeA has loaded, so the list holds only the events of the second load.
        // Each handler looks for a-thing at the moment it runs, which shows which side of the
        // clearing it is on.
        var screens = World.Current.Screens;
        screens.Leaving += n => order.Add($"leaving for {n}, a-thing {(SceneObject.Find("a-thing") != null ? "there" : "gone")}");
        screens.Building += n => order.Add($"building {n}, a-thing {(SceneObject.Find("a-thing") != null ? "there" : "gone")}");
        Wallward.Engine.Screens.Loaded += n => order.Add($"loaded {n}");
        Wallward.Engine.Screens.LoadNow("TapeB");
        Assert.Equal(new[] { "leaving for TapeB, a-thing there", "building TapeB, a-thing gone", "loaded TapeB" }, order);
    }

    [Fact]
    public void The_random_source_counts_its_draws_from_its_seeding()
    {
        var r = new RandomSource();
        r.Seed(3);
        r.IntInclusive(1, 6);
        r.IntExclusive(0, 10);
        // The range from 4 up to but not including 4 is empty and costs no draw, which is why four
        // calls count as three.
        r.IntExclusive(4, 4);
        r.Float(0f, 1f);
        Assert.Equal(3, r.Draws);
        r.Seed(3);
        Assert.Equal(0, r.Draws);
    }
}
