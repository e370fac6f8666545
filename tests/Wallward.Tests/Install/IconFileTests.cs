/*
 * Builds icon containers from made-up picture bytes and walks the result by offset, comparing each
 * header field with the pictures that went in. The .ico numbers are read little-endian and the
 * .icns numbers big-endian. Both walks keep a running position that must end exactly at the
 * array's length, so stray bytes or a wrong length show up.
 */
using System.Buffers.Binary;
using System.Text;
using Wallward.Host.Art;

namespace Wallward.Wallward.Tests.Install;

/// <summary>The .ico and .icns writers, read back field by field as Windows and macOS read them.</summary>
public class IconFileTests
{
    // Stand-ins for PNG bytes of different lengths: the containers only carry them.
    static byte[] Picture(int length, byte fill) => Enumerable.Repeat(fill, length).ToArray();

    [Fact]
    public void Ico_entries_name_each_size_and_point_at_their_picture_in_order()
    {
        var pictures = new List<(int, byte[])> { (16, Picture(10, 1)), (48, Picture(30, 2)), (256, Picture(20, 3)) };
        byte[] ico = IcoFile.Build(pictures);

        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        Assert.Equal(3, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        // The first picture follows the 6-byte header and three 16-byte entries, at 54. With
        // lengths 10, 30 and 20 the next ones start at 64 and 94, and the file ends at 114.
        int expectedOffset = 6 + 16 * 3;
        for (int i = 0; i < pictures.Count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            var (size, png) = pictures[i];
            // 256 is written as 0: the byte cannot hold it.
            Assert.Equal(size == 256 ? 0 : size, entry[0]);
            // Width and height are separate bytes and must agree, as each picture is square.
            Assert.Equal(entry[0], entry[1]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(png.Length, length);
            Assert.Equal(expectedOffset, offset);
            Assert.Equal(png, ico.AsSpan(offset, length).ToArray());
            expectedOffset += length;
        }
        Assert.Equal(expectedOffset, ico.Length);
    }

    /// <summary>
    /// One size on each side of the range: 0 would be read as 256, and 257 does not fit in the
    /// byte.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(257)]
    public void Ico_refuses_a_size_it_cannot_name(int size) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => IcoFile.Build(new List<(int, byte[])> { (size, Picture(4, 1)) }));

    [Fact]
    public void Icns_lengths_add_up_and_each_block_carries_its_type_and_picture()
    {
        var pictures = new List<(string, byte[])> { ("icp4", Picture(5, 7)), ("ic09", Picture(12, 9)) };
        byte[] icns = IcnsFile.Build(pictures);

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        // Blocks start after the 8-byte file header. The first is 8 + 5 = 13 bytes long, so the
        // second starts at 21, takes 8 + 12 = 20 and ends at 41.
        int at = 8;
        foreach (var (type, png) in pictures)
        {
            Assert.Equal(type, Encoding.ASCII.GetString(icns, at, 4));
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // A block's length counts its own 8-byte header as well as the picture.
            Assert.Equal(8 + png.Length, length);
            Assert.Equal(png, icns.AsSpan(at + 8, png.Length).ToArray());
            at += length;
        }
        Assert.Equal(icns.Length, at);
    }

    [Fact]
    public void Icns_refuses_a_type_that_is_not_four_letters() =>
        Assert.Throws<ArgumentException>(() => IcnsFile.Build(new List<(string, byte[])> { ("ic7", Picture(3, 1)) }));
}
