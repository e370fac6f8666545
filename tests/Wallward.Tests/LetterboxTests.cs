/*
 * Pins the geometry between the window and the 1280 by 720 canvas: the centred play area, the
 * mapping of points in both directions, and the raster density chosen for a height.
 */
using Wallward.Host.Rendering;

namespace Wallward.Wallward.Tests;

public class LetterboxTests
{
    /// <summary>
    /// For 1600x1200 the width decides: 1600 * 9 / 16 = 900, and the 300 rows left over make two
    /// bars of 150. An empty window still gives a 1x1 box.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1600, 1200, 0, 150, 1600, 900)]   // 4:3: bars top and bottom
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]  // ultra-wide: bars left and right
    [InlineData(1281, 720, 0, 0, 1280, 720)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void The_play_area_is_the_largest_centred_16_by_9_rectangle(int w, int h, int x, int y, int bw, int bh)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal((x, y, bw, bh), (box.X, box.Y, box.Width, box.Height));
    }

    [Fact]
    public void Window_and_canvas_points_map_both_ways()
    {
        var box = Letterbox.Fit(1600, 1200);
        Assert.Equal(1.25f, box.Scale, 4);
        // The bar comes off before scaling: 800 / 1.25 = 640 and (600 - 150) / 1.25 = 360.
        var canvas = box.WindowToCanvas(800, 600);
        Assert.Equal(640f, canvas.X, 3);
        Assert.Equal(360f, canvas.Y, 3);
        var corner = box.WindowToCanvas(0, 150);
        Assert.Equal((0f, 0f), (corner.X, corner.Y));
        var back = box.CanvasToWindow(1280, 720);
        Assert.Equal((1600f, 1050f), (back.X, back.Y));
    }

    /// <summary>
    /// 800 / 720 is about 1.11, or 8.9 eighths, which becomes 9 / 8 = 1.125. Heights 200 and 2160
    /// land on the limits 0.5 and 2.
    /// </summary>
    [Theory]
    [InlineData(720, 1f)]
    [InlineData(1080, 1.5f)]
    [InlineData(1440, 2f)]
    [InlineData(2160, 2f)]
    [InlineData(200, 0.5f)]
    [InlineData(800, 1.125f)]
    public void Raster_density_follows_the_height_in_eighths_within_limits(int height, float density) =>
        Assert.Equal(density, RasterDensity.For(height));
}
