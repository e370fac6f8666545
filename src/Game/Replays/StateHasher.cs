namespace Wallward.Game.Replays;

/// <summary>FNV-1a over 64-bit words: the same in every process (unlike string hash codes, which are salted).</summary>
public struct StateHasher
{
    private ulong h;

    public static StateHasher Begin() => new() { h = 14695981039346656037UL };

    public ulong Value => h;

    public void Add(ulong v)
    {
        for (var i = 0; i < 8; i++, v >>= 8) h = (h ^ (v & 0xff)) * 1099511628211UL;
    }

    public void Add(long v) => Add((ulong)v);
    public void Add(int v) => Add((ulong)(uint)v);
    public void Add(bool v) => Add(v ? 1UL : 0UL);
    public void Add(float v) => Add((ulong)BitConverter.SingleToUInt32Bits(v));
    public void Add(double v) => Add(BitConverter.DoubleToUInt64Bits(v));
}
