/*
 * Checks the icon set at three stages: which source picture a size uses, what the drawn pixels
 * look like, and which files the game writes when run as a child process with --export-icons. The
 * first two work in memory; the last one reads the files back from a temporary folder.
 */
using Wallward.Host.Art;

namespace Wallward.Wallward.Tests.Install;

/// <summary>The icon set drawn from the game's art: each size, its source picture, and the exported files.</summary>
public sealed class IconSetTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "wallward-icons-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Only the export test has the folder made, by the child process, so after the others it
        // may be missing.
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    /// <summary>
    /// The sizes 32 and 33 pin the border: 32 still uses the small picture, 33 the full one.
    /// </summary>
    [Theory]
    [InlineData(16, "app_icon_small.svg")]
    [InlineData(32, "app_icon_small.svg")]
    [InlineData(33, "app_icon.svg")]
    [InlineData(512, "app_icon.svg")]
    public void Small_sizes_come_from_the_simpler_picture(int size, string file) =>
        Assert.Equal(file, Path.GetFileName(IconSet.SourceFor(ArtLoader.AssetsFolder, size)));

    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(512)]
    public void Each_size_is_square_with_clear_corners_and_a_solid_middle(int size)
    {
        // A pixel is a 32-bit number with alpha in its top byte, so shifting right by 24 leaves 0
        // for clear and 255 for solid.
        var icon = IconSet.Draw(ArtLoader.AssetsFolder, size);
        Assert.Equal((size, size), (icon.Width, icon.Height));
        // Rounded corners let the desktop show through; the wall fills the middle.
        Assert.Equal(0u, icon.PixelAt(0, 0) >> 24);
        Assert.Equal(0u, icon.PixelAt(size - 1, size - 1) >> 24);
        Assert.Equal(255u, icon.PixelAt(size / 2, size / 2) >> 24);
    }

    [Fact]
    public void Export_option_writes_every_png_size_and_both_icon_files()
    {
        // The empty DISPLAY makes sure the export works without an X display.
        var result = HostProcess.Run(TimeSpan.FromMinutes(1), new Dictionary<string, string> { ["DISPLAY"] = "" }, "--export-icons", dir);
        Assert.True(result.ExitCode == 0, result.Output);
        foreach (int size in IconSet.Sizes)
        {
            byte[] png = File.ReadAllBytes(Path.Combine(dir, $"wallward-{size}.png"));
            var picture = PictureDecoder.Decode(png, 1024);
            Assert.NotNull(picture);
            Assert.Equal((size, size), (picture.Width, picture.Height));
        }
        // Bytes 4 and 5 of an .ico hold the number of pictures.
        Assert.Equal(IcoFile.Sizes.Length, BitConverter.ToUInt16(File.ReadAllBytes(Path.Combine(dir, "wallward.ico")), 4));
        Assert.Equal("icns"u8.ToArray(), File.ReadAllBytes(Path.Combine(dir, "wallward.icns"))[..4]);
    }
}
