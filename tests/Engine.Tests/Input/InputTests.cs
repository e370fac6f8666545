/*
 * Drives the static Input class the way a host would: feed raw pointer, key and text events,
 * advance the world one frame, then read the polled state. Fed events show up in the polled state
 * after the next Step, so each test feeds first, steps and then asserts. Held state carries over
 * between frames, while pressed, released, key-down and typed text belong to a single frame.
 */
using System.Numerics;
using Wallward.Engine;

// Not "...Tests.Input": that namespace would hide the engine's Input class from every other test.
namespace Wallward.Engine.Tests.Inputs;

public class InputTests
{
    /// <summary>
    /// xUnit constructs the class anew for each test, so every test starts by creating its own
    /// world.
    /// </summary>
    public InputTests()
    {
        Log.ToStandardError = false;
        World.Create();
    }

    private static void Step() => World.Current.Step(1 / 60f);

    private static (bool held, bool pressed, bool released) Pointer() => (Input.pointerHeld, Input.pointerPressed, Input.pointerReleased);

    [Fact]
    public void Pointer_press_and_release_are_edges_of_one_frame_each()
    {
        var seen = new List<(bool, bool, bool)>();
        // The leading false checks that an idle pointer reports no edge. The repeated true values
        // must give held without a second press.
        foreach (var held in new[] { false, true, true, true, false, false })
        {
            Input.FeedPointer(held, new Vector2(10, 20));
            Step();
            seen.Add(Pointer());
        }
        Assert.Equal(new[]
        {
            (false, false, false), (true, true, false), (true, false, false),
            (true, false, false), (false, false, true), (false, false, false),
        }, seen);
        Assert.Equal(new Vector2(10, 20), Input.pointerPosition);
    }

    [Fact]
    public void A_tap_between_two_frames_is_a_press_and_a_release_in_the_next()
    {
        Input.FeedPointer(true, new Vector2(5, 5));
        // Both feeds come before one Step. The last state is up, so held is false, yet neither
        // edge may be lost.
        Input.FeedPointer(false, new Vector2(5, 5));
        Step();
        Assert.Equal((false, true, true), Pointer());
        Step();
        Assert.Equal((false, false, false), Pointer());
    }

    [Fact]
    public void Without_new_input_the_pointer_stays_as_it_was()
    {
        Input.FeedPointer(true, new Vector2(5, 5));
        Step();
        // Nothing is fed before this second Step: held must persist while the press edge expires.
        Step();
        Assert.Equal((true, false, false), Pointer());
    }

    [Fact]
    public void A_key_pressed_and_released_between_frames_is_down_in_the_next_frame_only()
    {
        Input.FeedKeyDown(Key.Escape);
        Input.FeedKeyUp(Key.Escape);
        Step();
        Assert.True(Input.GetKeyDown(Key.Escape));
        Assert.False(Input.GetKey(Key.Escape));
        Assert.True(Input.anyKeyDown);
        Step();
        Assert.False(Input.GetKeyDown(Key.Escape));
    }

    [Fact]
    public void A_held_key_is_down_once_and_held_until_released()
    {
        Input.FeedKeyDown(Key.Space);
        Step();
        Assert.True(Input.GetKeyDown(Key.Space));
        Step();
        Assert.False(Input.GetKeyDown(Key.Space));
        Assert.True(Input.GetKey(Key.Space));
        Assert.True(Input.anyKey);
        Input.FeedKeyUp(Key.Space);
        Step();
        Assert.False(Input.GetKey(Key.Space));
        Assert.False(Input.anyKey);
    }

    [Fact]
    public void Typed_text_belongs_to_one_frame()
    {
        Input.FeedText('a');
        Input.FeedText('b');
        Step();
        Assert.Equal("ab", new string(Input.typedText.ToArray()));
        Input.FeedText('c');
        Step();
        Assert.Equal("c", new string(Input.typedText.ToArray()));
        // A frame without typing must empty the text, not keep the last "c".
        Step();
        Assert.Empty(Input.typedText);
    }
}
