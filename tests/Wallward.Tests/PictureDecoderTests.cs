/*
 * Feeds PictureDecoder PNGs made in memory, as well as broken ones, and checks the size and pixels
 * it returns. Input it will not decode must give null, not an exception.
 */
using SkiaSharp;
using Wallward.Host.Art;
using Xunit;

namespace Wallward.Wallward.Tests;

public class PictureDecoderTests
{
    private static byte[] Png(int w, int h)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(new SKColor(255, 0, 0, 255));
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// The longer side sets the scale: 512 to 128 is a quarter, so 256 becomes 64. A 40x20 picture
    /// is already within 128 and keeps its size.
    /// </summary>
    [Theory]
    [InlineData(512, 256, 128, 64)]
    [InlineData(128, 128, 128, 128)]
    [InlineData(40, 20, 40, 20)]
    public void A_picture_is_scaled_down_to_fit_the_side_and_never_up(int w, int h, int expectedW, int expectedH)
    {
        var picture = PictureDecoder.Decode(Png(w, h), 128);

        Assert.Equal(expectedW, picture.Width);
        Assert.Equal(expectedH, picture.Height);
        // Four bytes a pixel with red first, so the opaque red source starts with 255.
        Assert.Equal(expectedW * expectedH * 4, picture.Rgba.Length);
        Assert.Equal(255, picture.Rgba[0]);
    }

    [Fact]
    public void A_picture_larger_than_the_source_limit_is_refused_from_its_header()
    {
        // One pixel of height keeps the picture tiny, so only its side can be the reason for
        // refusal.
        Assert.Null(PictureDecoder.Decode(Png(PictureDecoder.MaxSourceSide + 1, 1), 128));
        Assert.NotNull(PictureDecoder.Decode(Png(PictureDecoder.MaxSourceSide, 1), 128));
    }

    [Fact]
    public void Bytes_that_are_no_picture_or_a_cut_one_decode_to_nothing()
    {
        var png = Png(64, 64);
        Assert.Null(PictureDecoder.Decode(Array.Empty<byte>(), 128));
        Assert.Null(PictureDecoder.Decode("<html>not a picture</html>"u8.ToArray(), 128));
        // Twenty bytes end right after the width field, in the middle of the PNG header.
        Assert.Null(PictureDecoder.Decode(png[..20], 128));
        var forged = (byte[])png.Clone();
        forged[16] = 0x7f; // the header's width now claims about two billion pixels
        Assert.Null(PictureDecoder.Decode(forged, 128));
    }
}
