/*
 * Drives PointerFeed frame by frame against a canvas with one button and counts the clicks that
 * come out. Each frame first passes the pointer state to Input.FeedPointer and then steps the
 * world, so the button sees that state in the same step. World and Input are static, so the
 * constructor sets them up anew for each test.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Host.Input;

namespace Wallward.Wallward.Tests;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel, which keeps others in it from
/// touching the shared engine state meanwhile.
/// </summary>
[Collection("engine screens")]
public sealed class PointerFeedTests
{
    readonly PointerFeed feed = new();
    readonly UiButton button;
    int clicks;

    public PointerFeedTests()
    {
        Log.ToStandardError = false;
        World.Create();
        Input.Reset();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var b = new SceneObject("Button", canvas.transform);
        b.AddComponent<UiRect>().Set(UiRect.TopLeft, new Vector2(100, 100), new Vector2(200, 80));
        b.AddComponent<UiImage>();
        button = b.AddComponent<UiButton>();
        button.onClick.Add(() => clicks++);
    }

    /// <summary>
    /// The button covers x 100 to 300 and y 100 to 180, so the first point is inside and the second
    /// well outside.
    /// </summary>
    static readonly Vector2 OnButton = new(150, 130), OffButton = new(600, 500);

    /// <summary>
    /// Here a press happens where the pointer is now; a test that needs two different points calls
    /// feed.Frame directly.
    /// </summary>
    void Frame(bool held, Vector2 at, int presses = 0)
    {
        feed.Frame(held, at, presses, at, Input.FeedPointer);
        World.Current.Step(1f / 60f);
    }

    [Fact]
    public void A_tap_between_two_frames_is_a_whole_click()
    {
        Frame(false, OnButton);
        // Not held, yet one press counted: the button went down and up between frames. The feed
        // must show it held for this frame and released in the next, or no click could form.
        Frame(false, OnButton, presses: 1);
        Assert.True(Input.pointerHeld);
        Frame(false, OnButton);
        Assert.False(Input.pointerHeld);
        Frame(false, OnButton);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_held_press_clicks_once_on_release()
    {
        Frame(false, OnButton);
        Frame(true, OnButton, presses: 1);
        Frame(true, OnButton);
        Frame(true, OnButton);
        Assert.Equal(0, clicks);
        Frame(false, OnButton);
        Frame(false, OnButton);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_tap_lands_where_it_was_pressed_not_where_the_pointer_went()
    {
        Frame(false, OffButton);
        feed.Frame(false, OffButton, 1, OnButton, Input.FeedPointer);
        World.Current.Step(1f / 60f);
        Frame(false, OffButton);
        Frame(false, OffButton);
        // The press was on the button but the release came off it: no click, as with a real drag away.
        Assert.Equal(0, clicks);
        Assert.True(Input.pointerPosition == OffButton);
    }
}
