using Wallward.Game;
using Wallward.Host.Options;
using Wallward.Game.Replays;

namespace Wallward.Host;

/// <summary>
/// The desktop's counterpart of a phone app going to the background: losing the window's focus pauses the battle
/// (it saves and opens the pause dialog), regaining it reports back. Runs that play or stop by themselves
/// (--autoplay, --frames, --screenshot) are never paused, since nobody is there to resume them.
/// </summary>
public static class FocusPause
{
    public static bool Applies(HostOptions options) => !options.Autoplay && options.Frames == 0 && options.ScreenshotFile == null;

    public static void Watch(Microsoft.Xna.Framework.Game game, HostOptions options)
    {
        if (!Applies(options)) return;
        game.Deactivated += (_, _) => ApplicationFocus.Changed(true);
        game.Activated += (_, _) => ApplicationFocus.Changed(false);
    }
}
