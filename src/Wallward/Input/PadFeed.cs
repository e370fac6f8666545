using System.Diagnostics;
using Microsoft.Xna.Framework.Input;
using Wallward.Engine;
using Vector2 = System.Numerics.Vector2;

namespace Wallward.Host.Input;

/// <summary>
/// Feeds the engine's controller snapshot from a pad's state, and drives the pointer with it as the mouse would:
/// a stick moves a cursor over the canvas, the right trigger (or A, when no menu focus takes it) holds it down, and
/// B is the Back key. The mouse takes the pointer back the moment it moves. A pad that goes away lets go of
/// everything, and nothing else changes.
/// </summary>
public sealed class PadFeed
{
    public const float DeadZone = 0.2f;
    /// <summary>Canvas pixels per second at full tilt.</summary>
    public const float CursorSpeed = 900f;

    static readonly (Buttons Pad, PadButton Engine)[] Map =
    {
        (Buttons.A, PadButton.A), (Buttons.B, PadButton.B), (Buttons.X, PadButton.X), (Buttons.Y, PadButton.Y),
        (Buttons.LeftShoulder, PadButton.LeftShoulder), (Buttons.RightShoulder, PadButton.RightShoulder),
        (Buttons.Start, PadButton.Start), (Buttons.Back, PadButton.Back),
        (Buttons.DPadUp, PadButton.DPadUp), (Buttons.DPadDown, PadButton.DPadDown),
        (Buttons.DPadLeft, PadButton.DPadLeft), (Buttons.DPadRight, PadButton.DPadRight),
    };

    readonly Stopwatch clock = Stopwatch.StartNew();
    double lastFrame;
    bool backHeld, pointerHeld;

    public Vector2 Cursor { get; private set; } = new(640, 360);
    /// <summary>True once the pad moved the cursor or fired, until the mouse moves.</summary>
    public bool DrivesPointer { get; private set; }

    /// <summary>The mouse moved or clicked: it has the pointer again, and the pad's cursor starts from there.</summary>
    public void MouseMoved(Vector2 canvasAt)
    {
        Cursor = canvasAt;
        if (!pointerHeld) DrivesPointer = false;
    }

    /// <summary>One frame from the pad's state; <paramref name="feedPointer"/> is null when the pointer is not ours to drive.</summary>
    public void Frame(GamePadState state, Action<bool, Vector2> feedPointer, bool mayFireWithA, float? seconds = null)
    {
        double now = clock.Elapsed.TotalSeconds;
        float dt = seconds ?? (float)Math.Min(0.1, now - lastFrame);
        lastFrame = now;

        Gamepad.FeedConnected(state.IsConnected);
        if (!state.IsConnected)
        {
            LetGo(feedPointer);
            return;
        }
        foreach (var (pad, engine) in Map) Gamepad.FeedButton(engine, state.IsButtonDown(pad));
        bool leftTrigger = state.Triggers.Left > 0.5f, rightTrigger = state.Triggers.Right > 0.5f;
        Gamepad.FeedButton(PadButton.LeftTrigger, leftTrigger);
        Gamepad.FeedButton(PadButton.RightTrigger, rightTrigger);
        // XNA's sticks point y up; the canvas is y down.
        var left = new Vector2(state.ThumbSticks.Left.X, -state.ThumbSticks.Left.Y);
        var right = new Vector2(state.ThumbSticks.Right.X, -state.ThumbSticks.Right.Y);
        Gamepad.FeedSticks(left, right);

        bool back = state.IsButtonDown(Buttons.B);
        if (back && !backHeld) Wallward.Engine.Input.FeedKeyDown(Key.Escape);
        if (!back && backHeld) Wallward.Engine.Input.FeedKeyUp(Key.Escape);
        backHeld = back;

        if (feedPointer == null) { Gamepad.FeedCursor(null); return; }
        var stick = left.Length() > DeadZone ? left : right.Length() > DeadZone ? right : Vector2.Zero;
        if (stick != Vector2.Zero)
        {
            // Past the dead zone the speed grows from nothing, so small tilts aim finely.
            float tilt = (stick.Length() - DeadZone) / (1f - DeadZone);
            var moved = Cursor + Vector2.Normalize(stick) * tilt * CursorSpeed * dt;
            Cursor = Vector2.Clamp(moved, Vector2.Zero, new Vector2(1280, 720));
            DrivesPointer = true;
        }
        bool fire = rightTrigger || (mayFireWithA && state.IsButtonDown(Buttons.A));
        if (fire) DrivesPointer = true;
        Gamepad.FeedCursor(DrivesPointer ? Cursor : null);
        if (!DrivesPointer) return;
        pointerHeld = fire;
        feedPointer(fire, Cursor);
    }

    void LetGo(Action<bool, Vector2> feedPointer)
    {
        if (backHeld) Wallward.Engine.Input.FeedKeyUp(Key.Escape);
        backHeld = false;
        if (pointerHeld && feedPointer != null) feedPointer(false, Cursor);
        pointerHeld = false;
        DrivesPointer = false;
    }
}
