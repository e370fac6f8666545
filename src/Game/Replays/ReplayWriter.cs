using System.Buffers.Binary;
using System.Text;

namespace Wallward.Game.Replays;

/// <summary>A growing byte buffer with the replay format's little-endian numbers and varints; grows by doubling.</summary>
public sealed class ReplayWriter
{
    private byte[] bytes;
    private int length;

    public ReplayWriter(int capacity = 4096) => bytes = new byte[Math.Max(16, capacity)];

    public int Length => length;
    public ReadOnlySpan<byte> Written => bytes.AsSpan(0, length);

    public void Clear() => length = 0;

    private Span<byte> Take(int n)
    {
        if (length + n > bytes.Length) Array.Resize(ref bytes, Math.Max(bytes.Length * 2, length + n));
        var span = bytes.AsSpan(length, n);
        length += n;
        return span;
    }

    public void Byte(byte b) => Take(1)[0] = b;
    public void Bool(bool b) => Byte(b ? (byte)1 : (byte)0);
    public void Int(int v) => BinaryPrimitives.WriteInt32LittleEndian(Take(4), v);
    public void UInt(uint v) => BinaryPrimitives.WriteUInt32LittleEndian(Take(4), v);
    public void Long(long v) => BinaryPrimitives.WriteInt64LittleEndian(Take(8), v);
    public void ULong(ulong v) => BinaryPrimitives.WriteUInt64LittleEndian(Take(8), v);
    public void Float(float v) => BinaryPrimitives.WriteSingleLittleEndian(Take(4), v);
    public void Double(double v) => BinaryPrimitives.WriteDoubleLittleEndian(Take(8), v);
    public void Bytes(ReadOnlySpan<byte> data) => data.CopyTo(Take(data.Length));

    public void VarULong(ulong v)
    {
        while (v >= 0x80)
        {
            Byte((byte)(v | 0x80));
            v >>= 7;
        }
        Byte((byte)v);
    }

    /// <summary>A signed varint: small magnitudes of either sign take one byte.</summary>
    public void VarLong(long v) => VarULong((ulong)((v << 1) ^ (v >> 63)));

    /// <summary>A short UTF-8 string: its length in one byte, then the bytes (longer strings are cut).</summary>
    public void ShortString(string s)
    {
        var data = Encoding.UTF8.GetBytes(s ?? "");
        var n = Math.Min(data.Length, ReplayReader.MaxShortString);
        Byte((byte)n);
        Bytes(data.AsSpan(0, n));
    }
}
