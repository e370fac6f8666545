using Wallward.Game;
using Wallward.Host.Options;
using Wallward.Game.Options;

namespace Wallward.Host;

/// <summary>The window options the player chose last time open the window, unless the command line says otherwise.</summary>
static class StoredWindow
{
    public static void Apply(HostOptions options)
    {
        if (options.WindowFromCommandLine) return;
        var (w, h) = GameOptions.WindowSizes[GameOptions.WindowPreset];
        options.WindowWidth = w;
        options.WindowHeight = h;
        options.Fullscreen = GameOptions.Fullscreen;
    }
}
