/*
 * Drives PadFeed with made-up controller states and checks what comes out on its pointer callback,
 * in the static Input and Gamepad classes and in its own DrivesPointer flag. Frame is the path for
 * all of them: it feeds one state, records and forwards any pointer report, then steps the world.
 * The feed lives as long as one test, so a result depends on the frames before it. Input and the
 * world are static, hence the reset in the constructor and the shared collection.
 */
using Microsoft.Xna.Framework.Input;
using Wallward.Engine;
using Wallward.Host.Input;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Wallward.Wallward.Tests;

/// <summary>A controller's state fed into the engine's input layer, with no device: aim, fire, Back, plugging.</summary>
[Collection("engine screens")]
public sealed class PadFeedTests
{
    readonly PadFeed feed = new();
    readonly List<(bool Held, Vector2 At)> pointer = new();

    public PadFeedTests()
    {
        Log.ToStandardError = false;
        World.Create();
        Input.Reset();
    }

    static GamePadState Pad(Buttons buttons = 0, XnaVector2 left = default, XnaVector2 right = default, float rightTrigger = 0f) =>
        new(new GamePadThumbSticks(left, right), new GamePadTriggers(0f, rightTrigger), new GamePadButtons(buttons), new GamePadDPad());

    void Frame(GamePadState state, bool mayFireWithA = true)
    {
        // The pointer report is recorded and passed to Input before the step, so the engine sees
        // this frame's input. Feeding 0.1 s makes one full tilt worth CursorSpeed * 0.1 canvas
        // pixels, the number the assertions use, whatever the step's own 1/60 s.
        feed.Frame(state, (held, at) => { pointer.Add((held, at)); Input.FeedPointer(held, at); }, mayFireWithA, seconds: 0.1f);
        World.Current.Step(1f / 60f);
    }

    [Fact]
    public void A_stick_moves_the_pointer_over_the_canvas_and_the_trigger_or_A_holds_it_down()
    {
        Frame(Pad());
        Assert.Empty(pointer); // an idle pad leaves the pointer to the mouse
        Assert.Null(Gamepad.cursor);
        Frame(Pad(left: new XnaVector2(1f, 0f)));
        // The first tilt starts from the middle of a 1280 x 720 canvas, (640, 360), and a tilt
        // alone moves without pressing.
        Assert.Equal((false, new Vector2(640 + PadFeed.CursorSpeed * 0.1f, 360)), pointer[^1]);
        Assert.Equal(pointer[^1].At, Gamepad.cursor);
        // Stick up is canvas up; a tilt inside the dead zone does nothing.
        Frame(Pad(right: new XnaVector2(0f, 1f)));
        Assert.Equal(360 - PadFeed.CursorSpeed * 0.1f, pointer[^1].At.Y, 3);
        var before = pointer[^1].At;
        // The tilt is about 0.18 long (the root of 0.15² + 0.1²), short enough to count as no
        // tilt.
        Frame(Pad(left: new XnaVector2(0.15f, 0.1f)));
        Assert.Equal(before, pointer[^1].At);

        Frame(Pad(rightTrigger: 0.9f));
        Assert.True(pointer[^1].Held);
        Assert.True(Input.pointerHeld, "pointer");
        Assert.True(Gamepad.GetButton(PadButton.RightTrigger), "trigger");
        Frame(Pad());
        Assert.False(pointer[^1].Held);
        Frame(Pad(Buttons.A));
        Assert.True(pointer[^1].Held);
        // With a menu focus A belongs to the focused button: it does not fire.
        Frame(Pad(Buttons.A), mayFireWithA: false);
        Assert.False(pointer[^1].Held);
        Assert.True(Gamepad.GetButton(PadButton.A));

        // Far to one side, the cursor stops at the canvas edge.
        for (int i = 0; i < 30; i++) Frame(Pad(left: new XnaVector2(-1f, -1f)));
        // Thirty frames make 3 s of travel down and to the left. Stick down raises y, so the clamp
        // ends at x = 0 and y = 720, the bottom left corner.
        Assert.Equal(new Vector2(0, 720), pointer[^1].At);
    }

    [Fact]
    public void B_is_the_Back_key_once_per_press_and_the_buttons_reach_the_engine()
    {
        Frame(Pad(Buttons.B | Buttons.Y));
        Assert.True(Input.GetKeyDown(Key.Escape));
        Assert.True(Gamepad.GetButtonDown(PadButton.Y) && Gamepad.GetButtonDown(PadButton.B));
        // The same state again is a held button: the "down" edge lasts one frame while GetKey
        // stays true until the release.
        Frame(Pad(Buttons.B | Buttons.Y));
        Assert.False(Input.GetKeyDown(Key.Escape));
        Assert.True(Input.GetKey(Key.Escape));
        Assert.False(Gamepad.GetButtonDown(PadButton.Y));
        Frame(Pad());
        Assert.False(Input.GetKey(Key.Escape));
        Frame(Pad(Buttons.Start | Buttons.DPadDown | Buttons.LeftShoulder));
        Assert.True(Gamepad.GetButtonDown(PadButton.Start) && Gamepad.GetButtonDown(PadButton.DPadDown)
                    && Gamepad.GetButtonDown(PadButton.LeftShoulder));
    }

    [Fact]
    public void Unplugging_while_firing_lets_go_of_everything_and_plugging_in_again_changes_nothing_else()
    {
        Frame(Pad(Buttons.B, left: new XnaVector2(1f, 0f), rightTrigger: 1f));
        Assert.True(Input.pointerHeld && Input.GetKey(Key.Escape));
        var at = pointer[^1].At;
        pointer.Clear();

        // A default GamePadState reports itself as not connected, whereas one built through Pad
        // counts as connected even with nothing pressed.
        Frame(default); // the pad is gone
        // Exactly one report may come out: a release at the last position, so the shot ends
        // without the pointer jumping.
        Assert.Equal(new[] { (false, at) }, pointer);
        Assert.False(Input.pointerHeld || Input.GetKey(Key.Escape) || Gamepad.GetButton(PadButton.RightTrigger));
        Assert.False(Gamepad.connected);
        Assert.False(Input.GetKeyDown(Key.Escape));
        Assert.False(feed.DrivesPointer);
        Assert.Null(Gamepad.cursor);

        pointer.Clear();
        Frame(Pad());
        Assert.True(Gamepad.connected);
        Assert.Empty(pointer);
        Assert.False(Input.anyKeyDown);
    }

    [Fact]
    public void The_mouse_takes_the_pointer_back_when_it_moves()
    {
        Frame(Pad(left: new XnaVector2(1f, 0f)));
        Assert.True(feed.DrivesPointer);
        // The feed takes over the mouse's position as well as giving up the pointer. The next
        // stick move therefore starts at (100, 200), not where the stick had left the cursor.
        feed.MouseMoved(new Vector2(100, 200));
        Assert.False(feed.DrivesPointer);
        pointer.Clear();
        Frame(Pad());
        Assert.Empty(pointer);
        Frame(Pad(left: new XnaVector2(0f, -1f)));
        Assert.Equal(new Vector2(100, 200 + PadFeed.CursorSpeed * 0.1f), pointer[^1].At);
    }
}
