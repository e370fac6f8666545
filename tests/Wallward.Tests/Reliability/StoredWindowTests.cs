/*
 * Stores a window preset and the fullscreen flag in a temporary settings folder, opens that folder
 * again, and checks what StoredWindow.Apply then makes of parsed arguments. Settings are static,
 * so Dispose detaches the folder before deleting it.
 */
using Wallward.Engine;
using Wallward.Game;
using Wallward.Host;
using Wallward.Host.Options;
using Wallward.Game.Options;

namespace Wallward.Wallward.Tests;

/// <summary>The window options of the last run open the next one, unless the command line names a window.</summary>
[Collection("engine screens")]
public sealed class StoredWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "wallward-window-" + Guid.NewGuid().ToString("N"));

    public StoredWindowTests()
    {
        Log.ToStandardError = false;
        Directory.CreateDirectory(dir);
        Settings.UseFolder(dir);
    }

    public void Dispose()
    {
        Settings.UseFolder(null);
        Directory.Delete(dir, true);
    }

    [Theory]
    [InlineData(new string[0], 1920, 1080, true)]
    [InlineData(new[] { "--windowed", "800x450" }, 800, 450, false)]
    [InlineData(new[] { "--fullscreen" }, 1280, 720, true)]
    public void The_stored_window_gives_way_only_to_the_command_line(string[] args, int w, int h, bool fullscreen)
    {
        // Preset 2 comes out as 1920 x 1080 when there are no arguments. With --fullscreen alone
        // the size stays 1280 x 720, so one window argument sets aside the stored size too.
        GameOptions.WindowPreset = 2;
        GameOptions.Fullscreen = true;
        Settings.UseFolder(dir); // as the next start reads it
        var options = OptionParser.Default().Parse(args);
        StoredWindow.Apply(options);
        Assert.Equal((w, h, fullscreen), (options.WindowWidth, options.WindowHeight, options.Fullscreen));
    }
}
