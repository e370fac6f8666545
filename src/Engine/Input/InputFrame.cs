using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// Everything one frame's input snapshot holds, as plain values: the pointer with its edges, the keys pressed this
/// frame and held, typed characters and the controller. A replay keeps one per frame and puts it back in place of
/// the devices, so the frame sees exactly what it saw when it was played. One instance is reused frame after frame.
/// </summary>
public sealed class InputFrame
{
    /// <summary>Typed characters kept for one frame; more in one frame are dropped (nobody types that fast).</summary>
    public const int MaxTypedPerFrame = 32;

    public bool pointerHeld;
    public bool pointerPressed;
    public bool pointerReleased;
    public Vector2 pointerPosition;
    /// <summary>One bit per <see cref="Key"/> value.</summary>
    public ulong keysDown;
    public ulong keysHeld;
    public readonly List<char> typed = new(MaxTypedPerFrame);
    public bool padConnected;
    /// <summary>One bit per <see cref="PadButton"/> value.</summary>
    public uint padHeld;
    public uint padDown;
    public Vector2 leftStick;
    public Vector2 rightStick;
    public bool hasPadCursor;
    public Vector2 padCursor;

    public static ulong KeyBit(Key key) => (uint)key < 64 ? 1UL << (int)key : 0UL;
    public static uint PadBit(PadButton button) => (uint)button < 32 ? 1U << (int)button : 0U;

    public void CopyFrom(InputFrame other)
    {
        pointerHeld = other.pointerHeld;
        pointerPressed = other.pointerPressed;
        pointerReleased = other.pointerReleased;
        pointerPosition = other.pointerPosition;
        keysDown = other.keysDown;
        keysHeld = other.keysHeld;
        typed.Clear();
        typed.AddRange(other.typed);
        padConnected = other.padConnected;
        padHeld = other.padHeld;
        padDown = other.padDown;
        leftStick = other.leftStick;
        rightStick = other.rightStick;
        hasPadCursor = other.hasPadCursor;
        padCursor = other.padCursor;
    }

    public void Clear()
    {
        pointerHeld = pointerPressed = pointerReleased = false;
        pointerPosition = default;
        keysDown = keysHeld = 0;
        typed.Clear();
        padConnected = false;
        padHeld = padDown = 0;
        leftStick = rightStick = default;
        hasPadCursor = false;
        padCursor = default;
    }
}
