/*
 * Checks the replay file format by writing replays and reading them back, whole or damaged. Small
 * builds a replay by hand, and the other tests start from it, as do tests in other classes.
 * Damaged turns it into a bad file in one of three ways: it edits the replay before writing,
 * patches the body before packing, or alters the packed file. The way chosen decides which check
 * is reached, since a body packed after its change carries a matching checksum and only its
 * content can be refused.
 */
using System.Buffers.Binary;
using Wallward.Engine;
using Wallward.Game.Replays;

namespace Wallward.Game.Tests.Replays;

/// <summary>
/// The replay file as outside input: a good file reads back whole; every damaged, truncated, foreign or absurd one
/// is refused with one line naming what is wrong, before anything is allocated for a count it declares.
/// </summary>
public sealed class ReplayFileTests
{
    /// <summary>A small replay made without a world: three frames of input, two checkpoints.</summary>
    internal static Replay Small(int frames = 3)
    {
        var r = new Replay { mode = ReplayMode.Endless, recordedAt = new DateTime(2027, 1, 2, 8, 0, 0, DateTimeKind.Utc) };
        r.setup.seed = 42;
        r.setup.clock = new ClockState(3.5f, 3.5f, 210, 175, 1f, 0.02f, 0.004f, 211);
        r.setup.intSettings.Add(("Tutorial", 1));
        r.setup.stringSettings.Add(("PreviousScene", "End_SelectWeapone"));
        r.setup.profile.Add(("wall_Level", 2));
        r.setup.profile.Add(("coin", 1234.5));
        r.setup.monsters.Add((1, 40));
        r.setup.towers.Add((3, 0, 2));
        var w = new ReplayWriter();
        var codec = new ReplayFrameCodec();
        var f = new InputFrame();
        // With three frames the pointer is up at x 100, held at 101 and up again at 102, where
        // Space is down, so each frame differs from the one before.
        for (var i = 0; i < frames; i++)
        {
            f.pointerHeld = i % 2 == 1;
            f.pointerPosition = new System.Numerics.Vector2(100 + i, 200);
            f.keysDown = i == 2 ? InputFrame.KeyBit(Key.Space) : 0;
            codec.Encode(f, 16_667, 0, w);
        }
        r.frameCount = frames;
        r.frames = w.Written.ToArray();
        r.checkpoints.Add(new ReplayCheckpoint(1, 0xabc));
        // Checkpoints must ascend. Three frames give 1 and 3, but zero frames give 1 and 0, so a
        // caller that passes 0 has to clear the list before writing the file.
        r.checkpoints.Add(new ReplayCheckpoint(frames, 0xdef));
        r.endHash = 0x1234_5678_9abc_def0;
        r.result = new ReplayResult(4, 77, 2);
        return r;
    }

    [Fact]
    public void A_replay_reads_back_as_it_was_written()
    {
        var r = Small();
        var back = ReplayFile.FromBytes(ReplayFile.ToBytes(r));

        Assert.Equal(r.gameVersion, back.gameVersion);
        Assert.Equal(r.recordedAt, back.recordedAt);
        Assert.Equal(r.setup.seed, back.setup.seed);
        Assert.Equal(r.setup.clock, back.setup.clock);
        Assert.Equal(r.setup.intSettings, back.setup.intSettings);
        Assert.Equal(r.setup.stringSettings, back.setup.stringSettings);
        Assert.Equal(r.setup.profile, back.setup.profile);
        Assert.Equal(r.setup.monsters, back.setup.monsters);
        Assert.Equal(r.setup.towers, back.setup.towers);
        Assert.Equal(r.frames, back.frames);
        Assert.Equal(r.checkpoints, back.checkpoints);
        Assert.Equal(r.endHash, back.endHash);
        Assert.Equal(r.result, back.result);
    }

    [Fact]
    public void Frames_decode_to_the_input_that_was_encoded_rounded_to_an_eighth_of_a_pixel_in_order()
    {
        var w = new ReplayWriter();
        var enc = new ReplayFrameCodec();
        var f = new InputFrame();
        // Worked through the rounding: 10.06 * 8 is 80.48, which rounds to 80 and gives 10; 500.51
        // * 8 is 4004.08, which gives 500.5. The second frame repeats the position and the third
        // repeats the hold and the time, so unchanged values are covered as well.
        var sent = new (bool Held, float X, ulong Keys, int Micros)[] { (false, 10.06f, 0, 16_667), (true, 10.06f, InputFrame.KeyBit(Key.D1), 16_400), (true, 500.51f, 0, 16_400) };
        foreach (var s in sent)
        {
            f.pointerHeld = s.Held;
            f.pointerPosition = new System.Numerics.Vector2(s.X, 3f);
            f.keysDown = s.Keys;
            ReplayFrameCodec.Round(f);
            enc.Encode(f, s.Micros, 0, w);
        }
        var dec = new ReplayFrameCodec();
        var got = new InputFrame();
        var at = 0;
        foreach (var s in sent)
        {
            // `at` moves past each frame as it is decoded. The frames must be read in order with
            // one codec, because a frame may lean on the values of the one before.
            dec.Decode(w.Written.ToArray(), ref at, got, out var micros, out _);
            Assert.Equal((s.Held, MathF.Round(s.X * 8) / 8, s.Keys, s.Micros), (got.pointerHeld, got.pointerPosition.X, got.keysDown, micros));
        }
        // Every byte written was used, so the decoder neither stopped early nor ran over.
        Assert.Equal(w.Length, at);
    }

    /// <summary>Each case changes a good file (or its body before packing) in one way.</summary>
    public static TheoryData<string, string> DamagedCases() => new()
    {
        { "empty file", "not a Wallward replay" },
        { "another kind of file", "not a Wallward replay" },
        { "header cut short", "truncated" },
        { "a later format", "format 3; this game reads format 2" },
        { "another game version", "recorded by Wallward 0.0.1-other" },
        { "one byte short", "checksum" },
        { "a byte changed", "checksum" },
        { "body longer than declared", "longer than it declares" },
        { "body shorter than declared", "shorter than it declares" },
        { "absurd body length", "more than the" },
        { "absurd frame count", "more than the" },
        { "frame count beyond the bytes", "frames in only" },
        { "frame bytes beyond the body", "only" },
        { "more settings than there are", $"declares {ReplaySetup.IntKeys.Length + 1} settings, more than the {ReplaySetup.IntKeys.Length}" },
        { "unknown setting", "unknown setting" },
        { "unknown profile value", "no profile value" },
        { "not a number in the clock", "not a number" },
        { "checkpoints out of order", "out of order" },
        { "a frame with unknown flags", "unknown flags" },
        { "a frame time out of range", "frame time" },
        { "bytes after the end", "follow its end" },
    };

    [Theory]
    [MemberData(nameof(DamagedCases))]
    public void A_damaged_file_is_refused_with_one_line(string damage, string expected)
    {
        var file = Damaged(damage);
        var e = Assert.Throws<ReplayRefused>(() => ReplayFile.FromBytes(file));
        Assert.Contains(expected, e.Message);
        // The message has to stay on one line, whatever the damage.
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void The_largest_frame_count_is_accepted_and_one_more_is_refused()
    {
        var r = Small(0);
        // With no frames, the checkpoints Small adds would be out of order and the file would be
        // refused for that instead.
        r.checkpoints.Clear();
        r.frameCount = ReplayFile.MaxFrames;
        // A frame that repeats the one before is a single byte.
        r.frames = new byte[ReplayFile.MaxFrames];
        Assert.Equal(ReplayFile.MaxFrames, ReplayFile.FromBytes(ReplayFile.ToBytes(r)).frameCount);

        r.frameCount = ReplayFile.MaxFrames + 1;
        // The bytes grow along with the count, so the refusal can come only from the limit and not
        // from missing frame data.
        r.frames = new byte[ReplayFile.MaxFrames + 1];
        var e = Assert.Throws<ReplayRefused>(() => ReplayFile.FromBytes(ReplayFile.ToBytes(r)));
        Assert.Contains($"declares {ReplayFile.MaxFrames + 1} frames", e.Message);
    }

    [Fact]
    public void A_file_larger_than_any_replay_is_refused_before_it_is_read()
    {
        using var folder = new TempFolder();
        var path = folder.File("huge.wwr");
        // SetLength gives the file its size without writing any content; one byte over the limit
        // is enough to be refused.
        using (var fs = File.Create(path)) fs.SetLength(ReplayFile.MaxFileBytes + 1);
        var e = Assert.Throws<ReplayRefused>(() => ReplayFile.Load(path));
        Assert.Contains("more than the", e.Message);
        // A missing file is reported as ReplayRefused too, so a caller of Load has one exception
        // to handle for both.
        Assert.Throws<ReplayRefused>(() => ReplayFile.Load(folder.File("missing.wwr")));
    }

    private static byte[] Damaged(string damage)
    {
        var good = Small();
        var body = ReplayFile.Body(good);
        // The two cases that expect a checksum error change this packed file. The cases that patch
        // `body` pack it again, so they get past the checksum.
        var file = ReplayFile.Pack(body);
        switch (damage)
        {
            case "empty file": return Array.Empty<byte>();
            case "another kind of file": return "PK\u0003\u0004 not a replay at all"u8.ToArray();
            case "header cut short": return file[..9];
            case "a later format": return ReplayFile.Pack(body, format: ReplayFile.FormatVersion + 1);
            case "another game version":
                good.gameVersion = "0.0.1-other";
                return ReplayFile.ToBytes(good);
            case "one byte short": return file[..^1];
            case "a byte changed":
                file[^3] ^= 0x40;
                return file;
            // One less than the real length makes the body too long for its header, and one more
            // in the next case makes it too short.
            case "body longer than declared": return ReplayFile.Pack(body, declaredLength: body.Length - 1);
            case "body shorter than declared": return ReplayFile.Pack(body, declaredLength: body.Length + 1);
            case "absurd body length": return ReplayFile.Pack(body, declaredLength: int.MaxValue);
            case "absurd frame count": return ReplayFile.Pack(Patched(body, FrameCountAt(body), uint.MaxValue));
            // A frame takes at least one byte, so a count one above the number of frame bytes
            // can't be met, though it is far below the limit on frames.
            case "frame count beyond the bytes": return ReplayFile.Pack(Patched(body, FrameCountAt(body), (uint)good.frames.Length + 1));
            // The length of the frame bytes is the four-byte number right after the frame count;
            // 100,000 reaches well past the end of this small body.
            case "frame bytes beyond the body": return ReplayFile.Pack(Patched(body, FrameCountAt(body) + 4, 100_000));
            // Only the count is raised, to one more than the known integer settings, so it must be
            // refused by its value before the entries are read.
            case "more settings than there are": return ReplayFile.Pack(Patched(body, SettingsCountAt(good), (uint)ReplaySetup.IntKeys.Length + 1));
            case "unknown setting":
                good.setup.intSettings[0] = ("Volume", 1);
                return ReplayFile.ToBytes(good);
            case "unknown profile value":
                // GetType is a member of every .NET object but no profile value, so a lookup by
                // name must not accept it.
                good.setup.profile.Add(("GetType", 1));
                return ReplayFile.ToBytes(good);
            case "not a number in the clock":
                good.setup.clock = good.setup.clock with { time = float.NaN };
                return ReplayFile.ToBytes(good);
            case "checkpoints out of order":
                // The frames of the checkpoints now run 3, 1.
                good.checkpoints.Reverse();
                return ReplayFile.ToBytes(good);
            case "a frame with unknown flags":
                // The first byte of a frame holds its flags; this sets the top bit, which the
                // reader does not know.
                good.frames[0] |= 0x80;
                return ReplayFile.ToBytes(good);
            case "a frame time out of range":
                good.frames = FrameWithMicros(ReplayFrameCodec.MaxFrameMicros + 1);
                good.frameCount = 1;
                // The checkpoints go because the second one stands at frame 3 and the replay now
                // has a single frame; the frame time is left as the only fault.
                good.checkpoints.Clear();
                return ReplayFile.ToBytes(good);
            // The extra byte goes in before packing, so length and checksum agree and the fault
            // shows only when the reader has finished with a byte left over.
            case "bytes after the end": return ReplayFile.Pack([.. body, 0]);
            default: throw new ArgumentException(damage);
        }
    }

    private static byte[] FrameWithMicros(int micros)
    {
        var w = new ReplayWriter();
        // The flags byte 1 is followed by the frame time, written directly so that a value above
        // the limit reaches the file.
        w.Byte(1);
        w.VarLong(micros);
        return w.Written.ToArray();
    }

    /// <summary>Where the frame count sits: just before the frame bytes, which end the body but for the checkpoints and the end.</summary>
    private static int FrameCountAt(byte[] body)
    {
        var good = Small();
        // Counted back from the end: 4 bytes for the number of checkpoints, 12 for each (a frame
        // and an 8-byte hash), then 9 more, which makes 37 for two checkpoints. The 8 taken off
        // below are the frame count and the byte length, 4 each. This holds only for a body made
        // from an unchanged Small(); a change to the layout must be followed here.
        var tail = 4 + good.checkpoints.Count * 12 + 1 + 8;
        return body.Length - tail - good.frames.Length - 8;
    }

    /// <summary>The count of integer settings follows the version, mode, date, seed and clock.</summary>
    private static int SettingsCountAt(Replay r) => 1 + System.Text.Encoding.UTF8.GetByteCount(r.gameVersion) + 1 + 8 + 4 + 36;

    private static byte[] Patched(byte[] body, int at, uint value)
    {
        // Works on a copy, so the body passed in stays whole. Four bytes are overwritten, low byte
        // first, and the length does not change.
        var copy = body.ToArray();
        BinaryPrimitives.WriteUInt32LittleEndian(copy.AsSpan(at), value);
        return copy;
    }
}
