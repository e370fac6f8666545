/*
 * Packs input frames into a byte stream and unpacks them again. A caller runs Round on a snapshot,
 * hands it to Encode, and later reads the stream with Decode, one frame after another from the
 * first. Both directions keep the last frame in the same fields and start from an empty one, so
 * one instance serves one direction of one sequence, and a skipped frame would spoil those after
 * it. Anything outside the known flags, keys or ranges makes Decode throw ReplayRefused.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Replays;

/// <summary>
/// One frame of a replay as bytes: only what changed since the frame before, in varints. Values are rounded
/// before the game sees them (the frame time to microseconds, canvas positions to an eighth of a pixel, sticks to
/// 1/32767), so what a recording stores is exactly what its frames ran on. One codec encodes or decodes a sequence
/// from its first frame; it keeps the previous frame to take differences from.
/// </summary>
public sealed class ReplayFrameCodec
{
    public const float PositionSteps = 8f;
    public const float StickSteps = 32767f;
    public const int MaxFrameMicros = 100_000;

    /// <summary>Between-frame events a frame carries: the window lost or regained the focus before it.</summary>
    public const byte EventApplicationPaused = 1, EventApplicationResumed = 2;

    /// <summary>
    /// The first byte of a frame. Held, Pressed and Released carry the state itself, while
    /// DtChanged, PosChanged and Extra announce that more bytes follow; a frame with nothing new
    /// takes just this byte, 0.
    /// </summary>
    private const byte DtChanged = 1, PosChanged = 2, Held = 4, Pressed = 8, Released = 16, Extra = 32;
    /// <summary>
    /// The second byte, there when Extra is set, saying which of five parts follow.
    /// </summary>
    private const byte KeysDown = 1, KeysHeld = 2, Typed = 4, Pad = 8, Events = 16;
    private const byte PadConnected = 1, PadCursor = 2;

    private static readonly ulong ValidKeys = AllBits(Enum.GetValues<Key>().Max(k => (int)k));
    private static readonly ulong ValidPad = AllBits(Enum.GetValues<PadButton>().Max(b => (int)b));

    private readonly InputFrame previous = new();
    private int previousMicros;
    /// <summary>
    /// Kept as whole steps instead of floats, so adding up differences cannot drift.
    /// </summary>
    private long prevX, prevY;

    /// <summary>
    /// For a highest value of 5 this gives 63, which is bits 0 to 5. A shift by 64 counts as a
    /// shift by 0 in C#, so 63 needs its own branch.
    /// </summary>
    private static ulong AllBits(int highest) => highest >= 63 ? ulong.MaxValue : (1UL << (highest + 1)) - 1;

    /// <summary>
    /// A frame of 0.25 s is cut to 100,000 microseconds, so the game has to run on Seconds of this
    /// number and not on the measured time.
    /// </summary>
    public static int Micros(float seconds) => Math.Clamp((int)MathF.Round(seconds * 1_000_000f), 0, MaxFrameMicros);
    public static float Seconds(int micros) => micros / 1_000_000f;
    /// <summary>
    /// Limits the value before scaling, so a position ends within 8,000,000 steps, the same bound
    /// Decode enforces. With 8 steps to a pixel, 12.3 becomes 98 and Unq makes it 12.25.
    /// </summary>
    private static long Q(float v, float steps) => (long)MathF.Round(Math.Clamp(v, -1e6f, 1e6f) * steps);
    private static float Unq(long q, float steps) => q / steps;

    /// <summary>Rounds a snapshot in place to what the file can hold.</summary>
    public static void Round(InputFrame f)
    {
        // Steps up to 8,000,000 fit a float exactly, so Encode's own Q recovers the same number
        // from the rounded position.
        f.pointerPosition = new Vector2(Unq(Q(f.pointerPosition.X, PositionSteps), PositionSteps), Unq(Q(f.pointerPosition.Y, PositionSteps), PositionSteps));
        f.padCursor = new Vector2(Unq(Q(f.padCursor.X, PositionSteps), PositionSteps), Unq(Q(f.padCursor.Y, PositionSteps), PositionSteps));
        f.leftStick = RoundStick(f.leftStick);
        f.rightStick = RoundStick(f.rightStick);
        f.keysDown &= ValidKeys;
        f.keysHeld &= ValidKeys;
        f.padHeld &= (uint)ValidPad;
        f.padDown &= (uint)ValidPad;
    }

    private static Vector2 RoundStick(Vector2 v) => new(Unq(Q(v.X, StickSteps), StickSteps), Unq(Q(v.Y, StickSteps), StickSteps));

    /// <summary>Appends a rounded frame (see <see cref="Round"/>) of <paramref name="micros"/> microseconds.</summary>
    public void Encode(InputFrame f, int micros, byte events, ReplayWriter into)
    {
        long x = Q(f.pointerPosition.X, PositionSteps), y = Q(f.pointerPosition.Y, PositionSteps);
        bool padChanged = PadDiffers(f, previous);
        bool keysHeldChanged = f.keysHeld != previous.keysHeld;
        // keysDown, typed and events belong to one frame and are written whenever present;
        // keysHeld carries over in Decode, so it is written just when it changes.
        byte extra = (byte)((f.keysDown != 0 ? KeysDown : 0) | (keysHeldChanged ? KeysHeld : 0)
            | (f.typed.Count > 0 ? Typed : 0) | (padChanged ? Pad : 0) | (events != 0 ? Events : 0));
        byte flags = (byte)((micros != previousMicros ? DtChanged : 0) | (x != prevX || y != prevY ? PosChanged : 0)
            | (f.pointerHeld ? Held : 0) | (f.pointerPressed ? Pressed : 0) | (f.pointerReleased ? Released : 0)
            | (extra != 0 ? Extra : 0));
        into.Byte(flags);
        // A frame of 16,700 after one of 16,667 stores 33.
        if ((flags & DtChanged) != 0) into.VarLong(micros - previousMicros);
        if ((flags & PosChanged) != 0)
        {
            into.VarLong(x - prevX);
            into.VarLong(y - prevY);
        }
        if (extra != 0) EncodeExtra(f, extra, events, into);
        previous.CopyFrom(f);
        previousMicros = micros;
        prevX = x;
        prevY = y;
    }

    private static void EncodeExtra(InputFrame f, byte extra, byte events, ReplayWriter into)
    {
        into.Byte(extra);
        if ((extra & KeysDown) != 0) into.VarULong(f.keysDown);
        if ((extra & KeysHeld) != 0) into.VarULong(f.keysHeld);
        if ((extra & Typed) != 0)
        {
            into.Byte((byte)f.typed.Count);
            foreach (var c in f.typed) into.VarULong(c);
        }
        // A changed pad is written whole, not as differences; the cursor follows just when there
        // is one.
        if ((extra & Pad) != 0)
        {
            into.Byte((byte)((f.padConnected ? PadConnected : 0) | (f.hasPadCursor ? PadCursor : 0)));
            into.VarULong(f.padHeld);
            into.VarULong(f.padDown);
            into.VarLong(Q(f.leftStick.X, StickSteps));
            into.VarLong(Q(f.leftStick.Y, StickSteps));
            into.VarLong(Q(f.rightStick.X, StickSteps));
            into.VarLong(Q(f.rightStick.Y, StickSteps));
            if (f.hasPadCursor)
            {
                into.VarLong(Q(f.padCursor.X, PositionSteps));
                into.VarLong(Q(f.padCursor.Y, PositionSteps));
            }
        }
        if ((extra & Events) != 0) into.Byte(events);
    }

    /// <summary>
    /// padDown counts as a change whenever it is not zero, because Decode clears it for each frame;
    /// the other values carry over.
    /// </summary>
    private static bool PadDiffers(InputFrame a, InputFrame b) =>
        a.padDown != 0 || a.padConnected != b.padConnected || a.padHeld != b.padHeld || a.leftStick != b.leftStick
        || a.rightStick != b.rightStick || a.hasPadCursor != b.hasPadCursor || a.padCursor != b.padCursor;

    /// <summary>Reads the next frame at <paramref name="position"/> into <paramref name="into"/>; refuses damaged bytes.</summary>
    public void Decode(ReadOnlySpan<byte> frames, ref int position, InputFrame into, out int micros, out byte events)
    {
        // The reader sees a slice, so its Position counts from this frame's start and is added to
        // position at the end.
        var r = new ReplayReader(frames[position..]);
        into.CopyFrom(previous);
        into.keysDown = 0;
        into.padDown = 0;
        into.typed.Clear();
        events = 0;
        var flags = r.Byte();
        if ((flags & 0xC0) != 0) throw new ReplayRefused("the replay file is damaged (a frame has unknown flags)");
        micros = previousMicros;
        // Clamped to one past either end, which keeps the cast to int from wrapping a huge
        // difference into a valid time; the next line refuses -1 and 100,001.
        if ((flags & DtChanged) != 0) micros = (int)Math.Clamp(previousMicros + r.VarLong(), -1, MaxFrameMicros + 1L);
        if (micros < 0 || micros > MaxFrameMicros) throw new ReplayRefused("the replay file is damaged (a frame time is out of range)");
        long x = prevX, y = prevY;
        if ((flags & PosChanged) != 0)
        {
            // Clamped limits the difference to 32,000,000 steps so the sum cannot overflow, yet a
            // bad one still fails: from -8,000,000 it lands at 24,000,000, which Bounded refuses.
            x = Bounded(prevX + Clamped(r.VarLong()));
            y = Bounded(prevY + Clamped(r.VarLong()));
        }
        into.pointerHeld = (flags & Held) != 0;
        into.pointerPressed = (flags & Pressed) != 0;
        into.pointerReleased = (flags & Released) != 0;
        into.pointerPosition = new Vector2(Unq(x, PositionSteps), Unq(y, PositionSteps));
        if ((flags & Extra) != 0) DecodeExtra(ref r, into, ref events);
        // Reached only when the frame decoded in full; a refused frame leaves position and the
        // stored state as they were.
        position += r.Position;
        previous.CopyFrom(into);
        previousMicros = micros;
        prevX = x;
        prevY = y;
    }

    private static void DecodeExtra(ref ReplayReader r, InputFrame into, ref byte events)
    {
        // The reads must keep EncodeExtra's order, since the parts carry no labels of their own.
        var extra = r.Byte();
        if ((extra & 0xE0) != 0) throw new ReplayRefused("the replay file is damaged (a frame has unknown parts)");
        if ((extra & KeysDown) != 0) into.keysDown = Mask(r.VarULong(), ValidKeys, "key");
        if ((extra & KeysHeld) != 0) into.keysHeld = Mask(r.VarULong(), ValidKeys, "key");
        if ((extra & Typed) != 0)
        {
            var n = r.Byte();
            if (n > InputFrame.MaxTypedPerFrame) throw new ReplayRefused($"the replay file is damaged ({n} characters typed in one frame)");
            for (var i = 0; i < n; i++)
            {
                var c = r.VarULong();
                if (c > char.MaxValue) throw new ReplayRefused("the replay file is damaged (a typed character is out of range)");
                into.typed.Add((char)c);
            }
        }
        if ((extra & Pad) != 0) DecodePad(ref r, into);
        if ((extra & Events) != 0)
        {
            events = r.Byte();
            if ((events & ~(EventApplicationPaused | EventApplicationResumed)) != 0)
                throw new ReplayRefused("the replay file is damaged (a frame has unknown events)");
        }
    }

    private static void DecodePad(ref ReplayReader r, InputFrame into)
    {
        var bits = r.Byte();
        if ((bits & ~(PadConnected | PadCursor)) != 0) throw new ReplayRefused("the replay file is damaged (a controller frame has unknown flags)");
        into.padConnected = (bits & PadConnected) != 0;
        into.hasPadCursor = (bits & PadCursor) != 0;
        into.padHeld = (uint)Mask(r.VarULong(), ValidPad, "controller button");
        into.padDown = (uint)Mask(r.VarULong(), ValidPad, "controller button");
        into.leftStick = new Vector2(Stick(r.VarLong()), Stick(r.VarLong()));
        into.rightStick = new Vector2(Stick(r.VarLong()), Stick(r.VarLong()));
        // Without a cursor there are no bytes to read, and the position is zero.
        into.padCursor = into.hasPadCursor ? new Vector2(Unq(Bounded(r.VarLong()), PositionSteps), Unq(Bounded(r.VarLong()), PositionSteps)) : default;
    }

    private static float Stick(long q) =>
        q is >= -(long)StickSteps and <= (long)StickSteps ? Unq(q, StickSteps) : throw new ReplayRefused("the replay file is damaged (a stick is past its end)");

    /// <summary>
    /// Refuses unknown bits where Round drops them: a rounded recording cannot hold any, so their
    /// presence means damage.
    /// </summary>
    private static ulong Mask(ulong mask, ulong valid, string what) =>
        (mask & ~valid) == 0 ? mask : throw new ReplayRefused($"the replay file is damaged (an unknown {what})");

    private const long MaxQ = (long)(1e6f * PositionSteps);
    private static long Clamped(long delta) => Math.Clamp(delta, -4 * MaxQ, 4 * MaxQ);

    private static long Bounded(long q) =>
        q is >= -MaxQ and <= MaxQ ? q : throw new ReplayRefused("the replay file is damaged (a pointer position is out of range)");
}
