/*
 * Turns a Replay into a file and back. Save runs WriteBody, which lays the fields out in a fixed
 * order, then Pack, which deflates them behind a 14-byte header. Load goes the other way: size
 * check, header checks, checksum, Inflate, then ReadBody, which reads the fields in the order
 * WriteBody wrote them. Refusals surface as ReplayRefused, and the Replay is returned only after
 * its last byte has been accounted for. The methods share no state beyond constants, so a change
 * to the layout has to be made in both halves together with FormatVersion.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Wallward.Engine;
using Wallward.Game.Progression;

namespace Wallward.Game.Replays;

/// <summary>
/// The replay file: "WWRP", the format version, the body's length and checksum, then the body deflated. A file
/// is outside input: nothing in it names a type, every count is checked against the bytes left before anything is
/// made for it, every frame is decoded before playing starts, and anything amiss refuses the whole file with one
/// line (<see cref="ReplayRefused"/>).
/// </summary>
public static class ReplayFile
{
    public const string Extension = ".wwr";
    /// <summary>
    /// Raise this whenever the layout in WriteBody or the frame encoding changes; FromBytes wants
    /// an exact match and reads no older format.
    /// </summary>
    public const ushort FormatVersion = 2;
    /// <summary>
    /// 4 bytes of magic, 2 of format, 4 of body length and 4 of checksum; FromBytes reads them at
    /// offsets 0, 4, 6 and 10.
    /// </summary>
    public const int HeaderBytes = 14;
    /// <summary>Larger files are refused unread; a 20-minute battle takes a few hundred kilobytes.</summary>
    public const long MaxFileBytes = 8L << 20;
    /// <summary>
    /// 32 MiB, a limit on the unpacked body: a small file can inflate to far more than its own
    /// size, so MaxFileBytes alone does not bound memory.
    /// </summary>
    public const int MaxBodyBytes = 32 << 20;
    /// <summary>Four hours at 60 frames a second.</summary>
    public const int MaxFrames = 4 * 3600 * 60;
    private static readonly byte[] Magic = "WWRP"u8.ToArray();

    // ---- writing ----

    public static byte[] ToBytes(Replay r) => Pack(Body(r));

    /// <summary>The replay's body before it is packed.</summary>
    public static byte[] Body(Replay r)
    {
        var body = new ReplayWriter(r.frames.Length + 1024);
        WriteBody(r, body);
        return body.Written.ToArray();
    }

    /// <summary>A body with the file's header: magic, format, the length it declares and the packed bytes' checksum.</summary>
    public static byte[] Pack(ReadOnlySpan<byte> body, int? declaredLength = null, ushort format = FormatVersion)
    {
        using var packed = new MemoryStream();
        // The inner using ends before ToArray because disposing the DeflateStream writes its last
        // block; leaveOpen keeps the memory stream open after that.
        using (var z = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(body);
        var compressed = packed.ToArray();
        var file = new ReplayWriter(compressed.Length + HeaderBytes);
        file.Bytes(Magic);
        file.Byte((byte)format);
        file.Byte((byte)(format >> 8));
        file.Int(declaredLength ?? body.Length);
        file.UInt(Checksum(compressed));
        file.Bytes(compressed);
        return file.Written.ToArray();
    }

    /// <summary>Writes through the engine's atomic file; a failure is logged once and returns false.</summary>
    public static bool Save(Replay r, string path)
    {
        try
        {
            return AtomicFile.WriteAllBytes(path, ToBytes(r));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warn($"cannot write the replay {Path.GetFileName(path)}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The order of these writes is the format: there are no tags or offsets, so ReadBody and
    /// ReadSetup must read the same fields in the same order and widths. Lists are preceded by
    /// their count.
    /// </summary>
    private static void WriteBody(Replay r, ReplayWriter w)
    {
        // Comes first so that ReadBody can refuse another version's replay before it interprets
        // anything else.
        w.ShortString(r.gameVersion);
        w.Byte((byte)r.mode);
        w.Long(r.recordedAt.Ticks);
        var s = r.setup;
        w.Int(s.seed);
        var c = s.clock;
        w.Float(c.time); w.Float(c.unscaledTime); w.Int(c.frameCount); w.Long(c.physicsStepCount);
        w.Float(c.timeScale); w.Float(c.fixedDeltaTime); w.Float(c.accumulator); w.Int(c.frameSerial);
        w.UInt((uint)s.intSettings.Count);
        foreach (var (k, v) in s.intSettings) { w.ShortString(k); w.Int(v); }
        w.UInt((uint)s.stringSettings.Count);
        foreach (var (k, v) in s.stringSettings) { w.ShortString(k); w.ShortString(v); }
        w.UInt((uint)s.profile.Count);
        foreach (var (n, v) in s.profile) { w.ShortString(n); w.Double(v); }
        w.UInt((uint)s.monsters.Count);
        foreach (var (id, kills) in s.monsters) { w.Int(id); w.Double(kills); }
        w.UInt((uint)s.towers.Count);
        foreach (var (kind, slot, level) in s.towers) { w.Int(kind); w.Int(slot); w.Int(level); }
        w.UInt((uint)s.catalog.Count);
        foreach (var (list, index, type, level) in s.catalog) { w.Byte(list); w.Int(index); w.Int(type); w.Int(level); }
        w.Int(s.startStage); w.Int(s.devWeaponKind); w.Int(s.devWeaponLevel); w.Int(s.bonusTracks);
        w.Int(r.result.Stage); w.Int(r.result.Kills); w.Int(r.result.Stars);
        w.UInt((uint)r.frameCount);
        w.UInt((uint)r.frames.Length);
        w.Bytes(r.frames);
        w.UInt((uint)r.checkpoints.Count);
        foreach (var cp in r.checkpoints) { w.UInt((uint)cp.Frame); w.ULong(cp.Hash); }
        w.Bool(r.endedByLeaving);
        w.ULong(r.endHash);
    }

    // ---- reading ----

    /// <summary>Reads a replay file; refuses (<see cref="ReplayRefused"/>) anything it cannot play, without touching anything else.</summary>
    public static Replay Load(string path)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) throw new ReplayRefused($"there is no replay file {path}");
            if (info.Length > MaxFileBytes) throw new ReplayRefused($"the replay file is {info.Length} bytes, more than the {MaxFileBytes} a replay may take");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayRefused($"the replay file cannot be read: {e.Message}");
        }
        return FromBytes(bytes);
    }

    public static Replay FromBytes(ReadOnlySpan<byte> file)
    {
        // The whole header must be there before any field is read. A 9-byte file that starts with
        // the magic is reported as truncated, a 9-byte file that does not as no replay at all.
        if (file.Length < HeaderBytes || !file[..4].SequenceEqual(Magic))
            throw new ReplayRefused(file.Length >= 4 && file[..4].SequenceEqual(Magic) ? "the replay file is truncated" : "the file is not a Wallward replay");
        var version = BinaryPrimitives.ReadUInt16LittleEndian(file[4..]);
        if (version != FormatVersion) throw new ReplayRefused($"the replay file is of format {version}; this game reads format {FormatVersion}");
        var bodyLength = BinaryPrimitives.ReadInt32LittleEndian(file[6..]);
        var checksum = BinaryPrimitives.ReadUInt32LittleEndian(file[10..]);
        if (bodyLength < 0 || bodyLength > MaxBodyBytes) throw new ReplayRefused($"the replay file declares a body of {(uint)bodyLength} bytes, more than the {MaxBodyBytes} a replay may hold");
        var compressed = file[HeaderBytes..];
        // Covers the bytes after the header; a wrong length in the header is caught by Inflate
        // instead.
        if (Checksum(compressed) != checksum) throw new ReplayRefused("the replay file is damaged or truncated (its checksum does not match)");
        var body = Inflate(compressed, bodyLength);
        return ReadBody(body);
    }

    private static byte[] Inflate(ReadOnlySpan<byte> compressed, int declared)
    {
        using var input = new MemoryStream(compressed.ToArray(), writable: false);
        using var z = new DeflateStream(input, CompressionMode.Decompress);
        // Grows with what is really there, never to the declared size up front.
        using var output = new MemoryStream(Math.Min(declared, 1 << 20));
        var chunk = new byte[64 * 1024];
        try
        {
            while (true)
            {
                // Asks for at most one byte beyond the declared length, enough to notice a longer
                // body without unpacking the rest of it. With 100 declared, the first read may
                // take 101 bytes; once 100 are read, it asks for 1 and expects 0. The size asked
                // for is never zero, so n == 0 can only mean the end of the data.
                var n = z.Read(chunk, 0, (int)Math.Min(chunk.Length, declared + 1L - output.Length));
                if (n == 0) break;
                output.Write(chunk, 0, n);
                if (output.Length > declared) throw new ReplayRefused("the replay file is damaged (its body is longer than it declares)");
            }
        }
        catch (InvalidDataException)
        {
            throw new ReplayRefused("the replay file is damaged (its body cannot be unpacked)");
        }
        if (output.Length != declared) throw new ReplayRefused("the replay file is truncated (its body is shorter than it declares)");
        return output.ToArray();
    }

    private static Replay ReadBody(byte[] body)
    {
        var rd = new ReplayReader(body);
        var r = new Replay { gameVersion = rd.ShortString() };
        if (r.gameVersion != RecordedVersion.Current)
            throw new ReplayRefused($"the replay was recorded by Wallward {r.gameVersion}; this is Wallward {RecordedVersion.Current}, whose battles may differ");
        var mode = rd.Byte();
        // A cast from byte to enum accepts any number, so the range is checked by hand; this
        // relies on Daily being the highest mode.
        if (mode > (byte)ReplayMode.Daily) throw new ReplayRefused($"the replay file is damaged (unknown mode {mode})");
        r.mode = (ReplayMode)mode;
        var ticks = rd.Long();
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) throw new ReplayRefused("the replay file is damaged (its date is out of range)");
        r.recordedAt = new DateTime(ticks, DateTimeKind.Utc);
        ReadSetup(ref rd, r.setup);
        // C# evaluates arguments left to right, so the three reads follow the order WriteBody
        // used. The same holds for the other calls here that read several values in one
        // expression.
        r.result = new ReplayResult(rd.Int(), rd.Int(), rd.Int());
        ReadFrames(ref rd, r);
        // 12 is the least one entry can take: 4 bytes of frame number and 8 of hash. The Count
        // calls in ReadSetup pass their entry's smallest size in the same way.
        var checkpoints = rd.Count("checkpoints", 12, MaxFrames);
        var last = -1;
        for (var i = 0; i < checkpoints; i++)
        {
            var frame = rd.UInt();
            // Frame numbers must rise strictly, so 60 followed by 60 is refused, and may equal
            // frameCount but not pass it. This needs ReadFrames to have run, and it makes the
            // casts to int below lossless.
            if (frame <= last || frame > r.frameCount) throw new ReplayRefused("the replay file is damaged (its checkpoints are out of order)");
            last = (int)frame;
            r.checkpoints.Add(new ReplayCheckpoint((int)frame, rd.ULong()));
        }
        r.endedByLeaving = rd.Bool();
        r.endHash = rd.ULong();
        if (rd.Left != 0) throw new ReplayRefused($"the replay file is damaged ({rd.Left} bytes follow its end)");
        return r;
    }

    private static void ReadSetup(ref ReplayReader rd, ReplaySetup s)
    {
        s.seed = rd.Int();
        s.clock = new ClockState(rd.FiniteFloat("the clock"), rd.FiniteFloat("the clock"), rd.Int(), rd.Long(),
            rd.FiniteFloat("the time scale"), rd.FiniteFloat("the fixed step"), rd.FiniteFloat("the clock"), rd.Int());
        // These comparisons are all false for NaN, so they rely on FiniteFloat having refused it.
        if (s.clock.fixedDeltaTime <= 0f || s.clock.fixedDeltaTime > 1f || s.clock.timeScale < 0f || s.clock.timeScale > 100f)
            throw new ReplayRefused("the replay file is damaged (its clock is out of range)");
        var ints = rd.Count("settings", 5, ReplaySetup.IntKeys.Length);
        for (var i = 0; i < ints; i++)
        {
            var key = Known(rd.ShortString(), ReplaySetup.IntKeys, "setting");
            s.intSettings.Add((key, rd.Int()));
        }
        var strings = rd.Count("settings", 2, ReplaySetup.StringKeys.Length);
        for (var i = 0; i < strings; i++)
        {
            var key = Known(rd.ShortString(), ReplaySetup.StringKeys, "setting");
            s.stringSettings.Add((key, rd.ShortString()));
        }
        var values = rd.Count("profile values", 9, ProfileValues.Count);
        // A throwaway profile: TrySet is run on it just to learn whether the name exists and the
        // value fits, so 2.5 is refused for an int field. The accepted pairs go to the setup, and
        // no real profile is touched while loading.
        var scratch = new PlayerObject();
        for (var i = 0; i < values; i++)
        {
            var name = rd.ShortString();
            var value = rd.Double();
            if (!ProfileValues.TrySet(scratch, name, value)) throw new ReplayRefused($"the replay file is damaged (no profile value '{name}' of {value})");
            s.profile.Add((name, value));
        }
        var monsters = rd.Count("kill counts", 12, 1024);
        for (var i = 0; i < monsters; i++)
        {
            var id = rd.Int();
            var kills = rd.Double();
            if (!double.IsFinite(kills) || kills < 0) throw new ReplayRefused("the replay file is damaged (a kill count is out of range)");
            s.monsters.Add((id, kills));
        }
        var towers = rd.Count("tower levels", 12, 256);
        for (var i = 0; i < towers; i++) s.towers.Add((rd.Int(), rd.Int(), rd.Int()));
        var entries = rd.Count("catalog levels", 13, 256);
        for (var i = 0; i < entries; i++)
        {
            var list = rd.Byte();
            var index = rd.Int();
            if (list > 1 || index < 0) throw new ReplayRefused("the replay file is damaged (a catalog entry is out of range)");
            s.catalog.Add((list, index, rd.Int(), rd.Int()));
        }
        s.startStage = rd.Int();
        s.devWeaponKind = rd.Int();
        s.devWeaponLevel = rd.Int();
        s.bonusTracks = rd.Int();
    }

    private static void ReadFrames(ref ReplayReader rd, Replay r)
    {
        // The size per frame is given as 0 because the frames' bytes have their own count on the
        // next line; the real test is the comparison below. A frame takes at least its flags byte,
        // so 600 frames in 500 bytes cannot be genuine.
        var count = rd.Count("frames", 0, MaxFrames);
        var length = rd.Count("frame bytes", 1, MaxBodyBytes);
        if (count > length) throw new ReplayRefused($"the replay file declares {count} frames in only {length} bytes");
        r.frameCount = count;
        r.frames = rd.Bytes(length).ToArray();
        // Every frame is read once now, so a damaged one is refused before anything is played.
        var codec = new ReplayFrameCodec();
        var frame = new InputFrame();
        var at = 0;
        for (var i = 0; i < count; i++)
        {
            if (at >= length) throw new ReplayRefused($"the replay file is truncated (frame {i + 1} of {count} is missing)");
            codec.Decode(r.frames, ref at, frame, out _, out _);
        }
        // Together with the check in the loop, this proves that the declared frames fill the bytes
        // exactly, which Replay.Seconds relies on when it decodes them again without these checks.
        if (at != length) throw new ReplayRefused("the replay file is damaged (bytes follow its last frame)");
    }

    /// <summary>
    /// Matches exactly, case included, so a file can name no setting outside the lists in
    /// ReplaySetup.
    /// </summary>
    private static string Known(string key, string[] known, string what) =>
        Array.IndexOf(known, key) >= 0 ? key : throw new ReplayRefused($"the replay file is damaged (unknown {what} '{key}')");

    /// <summary>FNV-1a over the packed bytes: catches a changed or cut file before it is unpacked.</summary>
    public static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        // Empty input gives this starting value. The multiplication is expected to overflow and
        // wrap to 32 bits.
        var h = 2166136261u;
        foreach (var b in bytes) h = (h ^ b) * 16777619u;
        return h;
    }
}
