using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// The game controller's snapshot of the current frame, beside <see cref="Input"/>: the host (or a test) feeds what
/// the pad did since the last frame; the frame starts by taking it. With no pad connected nothing is held. Each
/// world has its own (<see cref="PadState"/>).
/// </summary>
public static class Gamepad
{
    private static PadState Pad => EngineState.Current.input.pad;

    public static bool connected => Pad.connected;
    /// <summary>Stick positions, -1 to 1 on each axis, y down (as the canvas).</summary>
    public static Vector2 leftStick => Pad.leftStick;
    public static Vector2 rightStick => Pad.rightStick;

    /// <summary>Where the pad's pointer is on the canvas while the pad drives the pointer, else null (the mouse has it).</summary>
    public static Vector2? cursor => Pad.cursor;

    public static void FeedCursor(Vector2? canvasPosition) => Pad.FeedCursor(canvasPosition);

    public static bool GetButton(PadButton b) => Pad.GetButton(b);
    public static bool GetButtonDown(PadButton b) => Pad.GetButtonDown(b);
    public static bool anyButtonDown => Pad.anyButtonDown;

    public static void FeedButton(PadButton b, bool isDown) => Pad.FeedButton(b, isDown);

    public static void FeedSticks(Vector2 leftStick, Vector2 rightStick) => Pad.FeedSticks(leftStick, rightStick);

    /// <summary>A pad that goes away lets go of everything it held, so nothing stays pressed.</summary>
    public static void FeedConnected(bool isConnected) => Pad.FeedConnected(isConnected);

    public static void Reset() => Pad.Reset();
}
