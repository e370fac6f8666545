using System.Buffers.Binary;
using System.Text;

namespace Wallward.Game.Replays;

/// <summary>
/// Reads the replay format from bytes already in memory: every read checks the bytes left first, and a count read
/// from the file is checked against what the bytes left could hold before anything is allocated for it.
/// </summary>
public ref struct ReplayReader
{
    public const int MaxShortString = 120;

    private readonly ReadOnlySpan<byte> data;
    private int at;

    public ReplayReader(ReadOnlySpan<byte> data)
    {
        this.data = data;
        at = 0;
    }

    public int Position => at;
    public int Left => data.Length - at;

    private ReadOnlySpan<byte> Take(int n)
    {
        if (n < 0 || n > Left) throw new ReplayRefused("the replay file is truncated");
        var span = data.Slice(at, n);
        at += n;
        return span;
    }

    public byte Byte() => Take(1)[0];

    public bool Bool()
    {
        var b = Byte();
        return b <= 1 ? b == 1 : throw new ReplayRefused("the replay file is damaged (a flag is neither 0 nor 1)");
    }

    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));
    public uint UInt() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));
    public long Long() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));
    public ulong ULong() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));
    public float Float() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));
    public double Double() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));
    public ReadOnlySpan<byte> Bytes(int n) => Take(n);

    /// <summary>A finite real, else the file is refused (no NaN or infinity reaches the game).</summary>
    public float FiniteFloat(string what)
    {
        var v = Float();
        return float.IsFinite(v) ? v : throw new ReplayRefused($"the replay file is damaged ({what} is not a number)");
    }

    public ulong VarULong()
    {
        ulong v = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var b = Byte();
            v |= (ulong)(b & 0x7f) << shift;
            if ((b & 0x80) == 0) return v;
        }
        throw new ReplayRefused("the replay file is damaged (a number runs on)");
    }

    public long VarLong()
    {
        var u = VarULong();
        return (long)(u >> 1) ^ -(long)(u & 1);
    }

    public string ShortString()
    {
        var n = Byte();
        if (n > MaxShortString) throw new ReplayRefused("the replay file is damaged (a name is too long)");
        return Encoding.UTF8.GetString(Take(n));
    }

    /// <summary>A count of items at least <paramref name="minBytesEach"/> bytes long, refused when the bytes left cannot hold it or it passes <paramref name="max"/>.</summary>
    public int Count(string what, int minBytesEach, long max)
    {
        var n = UInt();
        if (n > max) throw new ReplayRefused($"the replay file declares {n} {what}, more than the {max} a replay may hold");
        if ((long)n * minBytesEach > Left)
            throw new ReplayRefused($"the replay file declares {n} {what} but only {Left} bytes follow");
        return (int)n;
    }
}
