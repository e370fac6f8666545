/*
 * Buffers controller input between frames and publishes it as a snapshot that stays the same until
 * the next frame. The Feed methods write the next-prefixed fields; BeginFrame copies those into
 * the fields the getters read, so a fed change is not visible before then. Capture and Apply carry
 * the snapshot to and from an InputFrame, packing the button sets as bit masks.
 */
using System.Numerics;

namespace Wallward.Engine;

/// <summary>One world's game-controller snapshot and what was fed for the next frame (see <see cref="Gamepad"/>).</summary>
public sealed class PadState
{
    private readonly HashSet<PadButton> nextHeld = new();
    private readonly HashSet<PadButton> nextDown = new();
    private readonly HashSet<PadButton> held = new();
    private readonly HashSet<PadButton> down = new();
    private Vector2 nextLeft, nextRight, left, right;
    private bool nextConnected;
    private Vector2? nextCursor, cursorNow;

    public bool connected { get; private set; }
    public Vector2 leftStick => left;
    public Vector2 rightStick => right;
    public Vector2? cursor => cursorNow;

    public void FeedCursor(Vector2? canvasPosition) => nextCursor = canvasPosition;

    public bool GetButton(PadButton b) => held.Contains(b);
    public bool GetButtonDown(PadButton b) => down.Contains(b);
    public bool anyButtonDown => down.Count > 0;

    public void FeedButton(PadButton b, bool isDown)
    {
        if (isDown)
        {
            // Only the change from up to down counts as a press, so repeated down reports for a
            // held button add none. A tap released before the frame stays in nextDown and reads as
            // down but not held.
            if (nextHeld.Add(b)) nextDown.Add(b);
        }
        else nextHeld.Remove(b);
    }

    public void FeedSticks(Vector2 leftStick, Vector2 rightStick)
    {
        nextLeft = Clamp(leftStick);
        nextRight = Clamp(rightStick);
    }

    public void FeedConnected(bool isConnected)
    {
        nextConnected = isConnected;
        if (isConnected) return;
        nextHeld.Clear();
        nextLeft = nextRight = Vector2.Zero;
        nextCursor = null;
    }

    internal void BeginFrame()
    {
        connected = nextConnected;
        held.Clear();
        foreach (var b in nextHeld) held.Add(b);
        down.Clear();
        foreach (var b in nextDown) down.Add(b);
        // Presses last one frame, while nextHeld carries over until a release or disconnect is
        // fed.
        nextDown.Clear();
        left = nextLeft;
        right = nextRight;
        cursorNow = nextCursor;
    }

    internal void Capture(InputFrame into)
    {
        into.padConnected = connected;
        into.padHeld = Mask(held);
        into.padDown = Mask(down);
        into.leftStick = left;
        into.rightStick = right;
        into.hasPadCursor = cursorNow.HasValue;
        into.padCursor = cursorNow ?? default;
    }

    /// <summary>
    /// Overwrites only the snapshot; the fed state stays and replaces it at the next BeginFrame.
    /// </summary>
    internal void Apply(InputFrame from)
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
        // Bit i stands for enum value i: mask 10 (binary 1010) adds B (1) and Y (3), then the loop
        // ends because the mask is zero.
        for (var i = 0; i < 32 && mask != 0; i++, mask >>= 1)
            if ((mask & 1) != 0) into.Add((PadButton)i);
    }

    public void Reset()
    {
        nextHeld.Clear();
        nextDown.Clear();
        held.Clear();
        down.Clear();
        nextLeft = nextRight = left = right = Vector2.Zero;
        nextConnected = connected = false;
        nextCursor = cursorNow = null;
    }

    /// <summary>
    /// Limits each axis separately, so (1.5, -0.2) becomes (1, -0.2) and a full diagonal (1, 1)
    /// stays longer than 1. A NaN or infinity on either axis zeroes both.
    /// </summary>
    private static Vector2 Clamp(Vector2 v) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) ? Vector2.Clamp(v, -Vector2.One, Vector2.One) : Vector2.Zero;
}
