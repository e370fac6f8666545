using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// The input snapshot of the current frame. The host (or a test) writes what happened since the last frame with
/// the Feed methods; each frame starts by taking that as the snapshot. Positions are in the 1280 x 720 canvas.
/// </summary>
public static class Input
{
    private static bool nextHeld;
    private static Vector2 nextPosition;
    private static readonly HashSet<Key> nextDown = new();
    private static readonly HashSet<Key> nextHeldKeys = new();
    private static readonly List<char> nextText = new();
    private static bool nextPressedThisFrame;
    private static bool nextReleasedThisFrame;

    private static readonly HashSet<Key> down = new();
    private static readonly HashSet<Key> heldKeys = new();
    private static readonly List<char> text = new();
    private static bool prevHeld;

    public static bool pointerHeld { get; private set; }
    /// <summary>The pointer went down during this frame.</summary>
    public static bool pointerPressed { get; private set; }
    /// <summary>The pointer went up during this frame.</summary>
    public static bool pointerReleased { get; private set; }
    public static Vector2 pointerPosition { get; private set; }
    public static bool anyKey => heldKeys.Count > 0 || pointerHeld;
    public static bool anyKeyDown => down.Count > 0 || pointerPressed;
    /// <summary>Characters typed this frame, for input fields.</summary>
    public static IReadOnlyList<char> typedText => text;

    public static bool GetKeyDown(Key key) => down.Contains(key);
    public static bool GetKey(Key key) => heldKeys.Contains(key);

    // ---- feeding ----

    public static void FeedPointer(bool held, Vector2 canvasPosition)
    {
        if (held && !nextHeld) nextPressedThisFrame = true;
        if (!held && nextHeld) nextReleasedThisFrame = true;
        nextHeld = held;
        nextPosition = canvasPosition;
    }

    public static void FeedKeyDown(Key key)
    {
        nextDown.Add(key);
        nextHeldKeys.Add(key);
    }

    public static void FeedKeyUp(Key key) => nextHeldKeys.Remove(key);

    public static void FeedText(char c) => nextText.Add(c);

    /// <summary>Takes what was fed since the last frame as this frame's snapshot.</summary>
    internal static void BeginFrame()
    {
        prevHeld = pointerHeld;
        pointerHeld = nextHeld;
        pointerPosition = nextPosition;
        pointerPressed = nextPressedThisFrame || (pointerHeld && !prevHeld);
        // A tap that went down and up since the last frame is both edges at once, so it still makes a click.
        pointerReleased = !pointerHeld && (prevHeld || nextReleasedThisFrame);
        nextPressedThisFrame = false;
        nextReleasedThisFrame = false;
        down.Clear();
        foreach (var k in nextDown) down.Add(k);
        nextDown.Clear();
        heldKeys.Clear();
        foreach (var k in nextHeldKeys) heldKeys.Add(k);
        text.Clear();
        text.AddRange(nextText);
        nextText.Clear();
        Gamepad.BeginFrame();
    }

    public static void Reset()
    {
        nextHeld = false; nextPosition = default; nextDown.Clear(); nextHeldKeys.Clear(); nextText.Clear();
        nextPressedThisFrame = false; nextReleasedThisFrame = false;
        down.Clear(); heldKeys.Clear(); text.Clear();
        prevHeld = false; pointerHeld = false; pointerPressed = false; pointerReleased = false; pointerPosition = default;
        Gamepad.Reset();
    }
}
