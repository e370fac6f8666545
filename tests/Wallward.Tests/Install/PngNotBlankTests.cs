using Wallward.Host.Art;
using Wallward.Host.Rendering;

namespace Wallward.Wallward.Tests.Install;

/// <summary>tools/png-not-blank.py, which CI trusts to tell a drawn screenshot of the player's build from an empty one.</summary>
public sealed class PngNotBlankTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "wallward-png-" + Guid.NewGuid().ToString("N"));

    public PngNotBlankTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, true);

    int Check(string path)
    {
        if (!ScriptRun.Has("python3")) return -1;
        return ScriptRun.Run("python3", null, RepositoryFolder.File("tools", "png-not-blank.py"), path).ExitCode;
    }

    string Screenshot(string name, Func<int, int, byte> shade)
    {
        const int w = 320, h = 180;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                rgba[i] = shade(x, y);
                rgba[i + 1] = (byte)(shade(x, y) / 2);
                rgba[i + 2] = 40;
                rgba[i + 3] = 255;
            }
        string path = Path.Combine(dir, name);
        ScreenshotWriter.SavePng(rgba, w, h, path);
        return path;
    }

    [Fact]
    public void A_cleared_screen_is_blank_and_a_drawn_one_is_not()
    {
        int flat = Check(Screenshot("flat.png", (_, _) => 10));
        if (flat == -1) return; // no python3 here: CI's machine has it
        Assert.Equal(1, flat);
        // A gradient in both directions, with the filters PNG picks for it, must decode to many colours.
        Assert.Equal(0, Check(Screenshot("drawn.png", (x, y) => (byte)((x * 3 + y * 5) & 255))));
    }

    [Fact]
    public void A_picture_with_transparency_is_read_and_a_non_png_is_an_error()
    {
        string icon = Path.Combine(dir, "icon.png");
        File.WriteAllBytes(icon, IconSet.Png(IconSet.Draw(ArtLoader.AssetsFolder, 256)));
        string notPng = Path.Combine(dir, "note.png");
        File.WriteAllText(notPng, "not a picture");
        int iconResult = Check(icon);
        if (iconResult == -1) return;
        Assert.Equal(0, iconResult);
        Assert.Equal(2, Check(notPng));
    }
}
