using System.Text;

namespace Wallward.Game.Tests.Progression;

/// <summary>Damaged versions of a valid profile file, by case name, so each can be a row of a test table.</summary>
internal static class DamagedProfiles
{
    public static readonly byte[] Valid = ProfileSamples.Bytes(ProfileSamples.Rich());

    /// <summary>Cases that can never decode to a profile.</summary>
    public static IEnumerable<object[]> Unreadable()
    {
        int row = 0;
        object[] Row(string name, int arg) => new object[] { name, arg, row++ % 2 == 1 };
        yield return Row("empty", 0);
        yield return Row("header only", 0);
        for (int length = 10; length < Valid.Length; length += 10)
            yield return Row("truncated", length);
        yield return Row("pairs claiming 2^31-1 entries", int.MaxValue);
        yield return Row("pairs claiming -2^31 entries", int.MinValue);
        yield return Row("string claiming 2 GB", 0);
        yield return Row("root of another class", 0);
        yield return Row("random bytes", 0);
        yield return Row("larger than any profile", 0);
        yield return Row("empty pairs claiming 2^30 nulls", 1 << 30);
    }

    /// <summary>One byte inverted at evenly spread places: may still decode (a changed number) or not.</summary>
    public static IEnumerable<object[]> Flipped()
    {
        // The places run from 0 to 47/48 of the file, so the index stays inside it: with 4800
        // bytes they would be 0, 100, 200 up to 4700. The product is computed as a long so that it
        // can't overflow.
        for (int i = 0; i < 48; i++)
            yield return new object[] { "flipped", (int)((long)Valid.Length * i / 48), i % 2 == 1 };
    }

    public static byte[] Make(string name, int arg) => name switch
    {
        "empty" => Array.Empty<byte>(),
        "header only" => Valid[..17],
        "truncated" => Valid[..arg],
        "flipped" => Flip(arg),
        "pairs claiming 2^31-1 entries" or "pairs claiming -2^31 entries" => WithPairCount(arg),
        "string claiming 2 GB" => WithHugeString(),
        "root of another class" => StandardSerializer.Write(new List<int> { 1, 2, 3 }),
        "random bytes" => RandomBytes(),
        "larger than any profile" => Valid.Concat(new byte[16 * 1024 * 1024]).ToArray(),
        "empty pairs claiming 2^30 nulls" => WithNullPairs(arg),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    private static byte[] Flip(int at)
    {
        var bytes = (byte[])Valid.Clone();
        bytes[at] ^= 0xFF;
        return bytes;
    }

    // The array record of the first dictionary's pairs: [7][id][0][rank 1][length][3][name]; patch the length.
    private static byte[] WithPairCount(int count)
    {
        var bytes = (byte[])Valid.Clone();
        var name = Encoding.UTF8.GetBytes("System.Collections.Generic.KeyValuePair`2");
        for (int at = IndexOf(bytes, name, 0); at >= 0; at = IndexOf(bytes, name, at + 1))
        {
            // Steps back from the name over its two-byte length prefix, the type byte 3 and the
            // four-byte array length. With the name at 100, the length is at 93, the rank at 89,
            // the 0 at 88 and the 7 at 83. The name can also occur elsewhere in the file, so these
            // neighbours must match before anything is patched.
            int lengthAt = at - 2 - 1 - 4;
            if (lengthAt >= 10 && bytes[at - 3] == 3 && bytes[lengthAt - 10] == 7 && bytes[lengthAt - 5] == 0
                && BitConverter.ToInt32(bytes, lengthAt - 4) == 1)
            {
                BitConverter.GetBytes(count).CopyTo(bytes, lengthAt);
                return bytes;
            }
        }
        throw new InvalidOperationException("no pair array found");
    }

    // A new profile's first dictionary is empty: its pair array [7][id][0][rank 1][length 0][3][name] gets the
    // claimed length and one record of that many nulls, five bytes that "back" any length.
    public static byte[] WithNullPairs(int count)
    {
        var bytes = ProfileSamples.Bytes(ProfileSamples.New());
        var name = Encoding.UTF8.GetBytes("System.Collections.Generic.KeyValuePair`2");
        int at = IndexOf(bytes, name, 0);
        while (at >= 0 && !(bytes[at - 3] == 3 && bytes[at - 17] == 7))
            at = IndexOf(bytes, name, at + 1);
        if (at < 0) throw new InvalidOperationException("no pair array found");
        int length = (bytes[at - 2] & 0x7F) | (bytes[at - 1] << 7);
        int lengthAt = at - 2 - 1 - 4;
        BitConverter.GetBytes(count).CopyTo(bytes, lengthAt);
        int end = at + length;
        var nulls = new byte[] { 14 }.Concat(BitConverter.GetBytes(count));
        return bytes[..end].Concat(count > 0 ? nulls : Array.Empty<byte>()).Concat(bytes[end..]).ToArray();
    }

    // "Stage 2" is written with a one-byte length; claim 2^31-1 bytes instead.
    private static byte[] WithHugeString()
    {
        var text = Encoding.UTF8.GetBytes("\u0007Stage 2");
        int at = IndexOf(Valid, text, 0);
        if (at < 0) throw new InvalidOperationException("no stage name found");
        // The length is stored in groups of seven bits, lowest first, with the high bit meaning
        // that more follow. Four times 0xFF gives 28 one bits and 0x07 adds three, which makes
        // 2^31-1. The second slice starts at at + 1 to drop the old length byte.
        return Valid[..at].Concat(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x07 }).Concat(Valid[(at + 1)..]).ToArray();
    }

    private static byte[] RandomBytes()
    {
        var bytes = new byte[4096];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    public static int IndexOf(byte[] haystack, byte[] needle, int from)
    {
        for (int i = from; i <= haystack.Length - needle.Length; i++)
            if (haystack.AsSpan(i, needle.Length).SequenceEqual(needle))
                return i;
        return -1;
    }
}
