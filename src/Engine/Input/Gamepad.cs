using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// The game controller's snapshot of the current frame, beside <see cref="Input"/>: the host (or a test) feeds what
/// the pad did since the last frame; the frame starts by taking it. With no pad connected nothing is held.
/// </summary>
public static class Gamepad
{
    private static readonly HashSet<PadButton> nextHeld = new();
    private static readonly HashSet<PadButton> nextDown = new();
    private static readonly HashSet<PadButton> held = new();
    private static readonly HashSet<PadButton> down = new();
    private static Vector2 nextLeft, nextRight, left, right;
    private static bool nextConnected;
    private static Vector2? nextCursor, cursorNow;

    public static bool connected { get; private set; }
    /// <summary>Stick positions, -1 to 1 on each axis, y down (as the canvas).</summary>
    public static Vector2 leftStick => left;
    public static Vector2 rightStick => right;

    /// <summary>Where the pad's pointer is on the canvas while the pad drives the pointer, else null (the mouse has it).</summary>
    public static Vector2? cursor => cursorNow;

    public static void FeedCursor(Vector2? canvasPosition) => nextCursor = canvasPosition;

    public static bool GetButton(PadButton b) => held.Contains(b);
    public static bool GetButtonDown(PadButton b) => down.Contains(b);
    public static bool anyButtonDown => down.Count > 0;

    public static void FeedButton(PadButton b, bool isDown)
    {
        if (isDown)
        {
            if (nextHeld.Add(b)) nextDown.Add(b);
        }
        else nextHeld.Remove(b);
    }

    public static void FeedSticks(Vector2 leftStick, Vector2 rightStick)
    {
        nextLeft = Clamp(leftStick);
        nextRight = Clamp(rightStick);
    }

    /// <summary>A pad that goes away lets go of everything it held, so nothing stays pressed.</summary>
    public static void FeedConnected(bool isConnected)
    {
        nextConnected = isConnected;
        if (isConnected) return;
        nextHeld.Clear();
        nextLeft = nextRight = Vector2.Zero;
        nextCursor = null;
    }

    internal static void BeginFrame()
    {
        connected = nextConnected;
        held.Clear();
        foreach (var b in nextHeld) held.Add(b);
        down.Clear();
        foreach (var b in nextDown) down.Add(b);
        nextDown.Clear();
        left = nextLeft;
        right = nextRight;
        cursorNow = nextCursor;
    }

    internal static void Capture(InputFrame into)
    {
        into.padConnected = connected;
        into.padHeld = Mask(held);
        into.padDown = Mask(down);
        into.leftStick = left;
        into.rightStick = right;
        into.hasPadCursor = cursorNow.HasValue;
        into.padCursor = cursorNow ?? default;
    }

    internal static void Apply(InputFrame from)
    {
        connected = from.padConnected;
        Unmask(from.padHeld, held);
        Unmask(from.padDown, down);
        left = from.leftStick;
        right = from.rightStick;
        cursorNow = from.hasPadCursor ? from.padCursor : null;
    }

    private static uint Mask(HashSet<PadButton> buttons)
    {
        uint m = 0;
        foreach (var b in buttons) m |= InputFrame.PadBit(b);
        return m;
    }

    private static void Unmask(uint mask, HashSet<PadButton> into)
    {
        into.Clear();
        for (var i = 0; i < 32 && mask != 0; i++, mask >>= 1)
            if ((mask & 1) != 0) into.Add((PadButton)i);
    }

    public static void Reset()
    {
        nextHeld.Clear();
        nextDown.Clear();
        held.Clear();
        down.Clear();
        nextLeft = nextRight = left = right = Vector2.Zero;
        nextConnected = connected = false;
        nextCursor = cursorNow = null;
    }

    private static Vector2 Clamp(Vector2 v) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) ? Vector2.Clamp(v, -Vector2.One, Vector2.One) : Vector2.Zero;
}
