using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// The input snapshot of the current world's frame. The host (or a test) writes what happened since the last frame
/// with the Feed methods; each frame starts by taking that as the snapshot. Positions are in the 1280 x 720 canvas.
/// </summary>
public static class Input
{
    private static InputState State => EngineState.Current.input;

    public static bool pointerHeld => State.pointerHeld;
    /// <summary>The pointer went down during this frame.</summary>
    public static bool pointerPressed => State.pointerPressed;
    /// <summary>The pointer went up during this frame.</summary>
    public static bool pointerReleased => State.pointerReleased;
    public static Vector2 pointerPosition => State.pointerPosition;
    public static bool anyKey => State.anyKey;
    public static bool anyKeyDown => State.anyKeyDown;
    /// <summary>Characters typed this frame, for input fields.</summary>
    public static IReadOnlyList<char> typedText => State.typedText;
    /// <summary>Mouse-wheel notches turned this frame: positive away from the player (up a list).</summary>
    public static float scrollDelta => State.scrollDelta;
    public static void FeedScroll(float notches) => State.FeedScroll(notches);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKey(Key key) => State.GetKey(key);

    public static void FeedPointer(bool held, Vector2 canvasPosition) => State.FeedPointer(held, canvasPosition);
    public static void FeedKeyDown(Key key) => State.FeedKeyDown(key);
    public static void FeedKeyUp(Key key) => State.FeedKeyUp(key);
    public static void FeedText(char c) => State.FeedText(c);

    /// <summary>Forgets everything fed and seen (the current world's input starts over).</summary>
    public static void Reset() => State.Reset();
}

/// <summary>One world's input: what was fed since its last frame, and the snapshot the frame took of it.</summary>
public sealed class InputState
{
    /// <summary>The controller's part of this world's input.</summary>
    internal readonly PadState pad = new();
    private bool nextHeld;
    private Vector2 nextPosition;
    private readonly HashSet<Key> nextDown = new();
    private readonly HashSet<Key> nextHeldKeys = new();
    private readonly List<char> nextText = new();
    private bool nextPressedThisFrame;
    private bool nextReleasedThisFrame;
    private float nextScroll;

    private readonly HashSet<Key> down = new();
    private readonly HashSet<Key> heldKeys = new();
    private readonly List<char> text = new();
    private bool prevHeld;

    public bool pointerHeld { get; private set; }
    /// <summary>The pointer went down during this frame.</summary>
    public bool pointerPressed { get; private set; }
    /// <summary>The pointer went up during this frame.</summary>
    public bool pointerReleased { get; private set; }
    public Vector2 pointerPosition { get; private set; }
    public bool anyKey => heldKeys.Count > 0 || pointerHeld;
    public bool anyKeyDown => down.Count > 0 || pointerPressed;
    /// <summary>Characters typed this frame, for input fields.</summary>
    public IReadOnlyList<char> typedText => text;
    public float scrollDelta { get; private set; }

    public void FeedScroll(float notches) => nextScroll += notches;

    public bool GetKeyDown(Key key) => down.Contains(key);
    public bool GetKey(Key key) => heldKeys.Contains(key);

    // ---- feeding ----

    public void FeedPointer(bool held, Vector2 canvasPosition)
    {
        if (held && !nextHeld) nextPressedThisFrame = true;
        if (!held && nextHeld) nextReleasedThisFrame = true;
        nextHeld = held;
        nextPosition = canvasPosition;
    }

    public void FeedKeyDown(Key key)
    {
        nextDown.Add(key);
        nextHeldKeys.Add(key);
    }

    public void FeedKeyUp(Key key) => nextHeldKeys.Remove(key);

    public void FeedText(char c) => nextText.Add(c);

    /// <summary>Takes what was fed since the last frame as this frame's snapshot.</summary>
    internal void BeginFrame()
    {
        prevHeld = pointerHeld;
        pointerHeld = nextHeld;
        pointerPosition = nextPosition;
        pointerPressed = nextPressedThisFrame || (pointerHeld && !prevHeld);
        // A tap that went down and up since the last frame is both edges at once, so it still makes a click.
        pointerReleased = !pointerHeld && (prevHeld || nextReleasedThisFrame);
        nextPressedThisFrame = false;
        nextReleasedThisFrame = false;
        scrollDelta = nextScroll;
        nextScroll = 0f;
        down.Clear();
        foreach (var k in nextDown) down.Add(k);
        nextDown.Clear();
        heldKeys.Clear();
        foreach (var k in nextHeldKeys) heldKeys.Add(k);
        text.Clear();
        text.AddRange(nextText);
        nextText.Clear();
        pad.BeginFrame();
    }

    /// <summary>Writes this frame's snapshot into <paramref name="into"/> (a replay recording it).</summary>
    public void Capture(InputFrame into)
    {
        into.pointerHeld = pointerHeld;
        into.pointerPressed = pointerPressed;
        into.pointerReleased = pointerReleased;
        into.pointerPosition = pointerPosition;
        into.keysDown = Mask(down);
        into.keysHeld = Mask(heldKeys);
        into.typed.Clear();
        for (var i = 0; i < text.Count && i < InputFrame.MaxTypedPerFrame; i++) into.typed.Add(text[i]);
        pad.Capture(into);
    }

    /// <summary>Replaces this frame's snapshot with <paramref name="from"/> (a replay playing it, or rounding what it records).</summary>
    public void Apply(InputFrame from)
    {
        pointerHeld = from.pointerHeld;
        pointerPressed = from.pointerPressed;
        pointerReleased = from.pointerReleased;
        pointerPosition = from.pointerPosition;
        Unmask(from.keysDown, down);
        Unmask(from.keysHeld, heldKeys);
        text.Clear();
        text.AddRange(from.typed);
        pad.Apply(from);
    }

    private static ulong Mask(HashSet<Key> keys)
    {
        ulong m = 0;
        foreach (var k in keys) m |= InputFrame.KeyBit(k);
        return m;
    }

    private static void Unmask(ulong mask, HashSet<Key> into)
    {
        into.Clear();
        for (var i = 0; i < 64 && mask != 0; i++, mask >>= 1)
            if ((mask & 1) != 0) into.Add((Key)i);
    }

    public void Reset()
    {
        nextHeld = false; nextPosition = default; nextDown.Clear(); nextHeldKeys.Clear(); nextText.Clear();
        nextPressedThisFrame = false; nextReleasedThisFrame = false; nextScroll = 0f; scrollDelta = 0f;
        down.Clear(); heldKeys.Clear(); text.Clear();
        prevHeld = false; pointerHeld = false; pointerPressed = false; pointerReleased = false; pointerPosition = default;
        pad.Reset();
    }
}
