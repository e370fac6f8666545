using Microsoft.Xna.Framework.Graphics;
using Wallward.Engine;

namespace Wallward.Host;

/// <summary>The window the options dialog asks for: fullscreen, or windowed at a preset size, applied at once.</summary>
public sealed partial class WallwardGame
{
    int windowRequestSeen = WindowRequest.Serial;
    bool? fullscreenSeen;

    /// <summary>Applies a new request of the game's options, once, at the start of a frame.</summary>
    public void FollowWindowRequest()
    {
        KeepFullscreenOption();
        if (WindowRequest.Serial == windowRequestSeen) return;
        windowRequestSeen = WindowRequest.Serial;
        ApplyWindow(WindowRequest.Fullscreen, WindowRequest.Width, WindowRequest.Height);
    }

    // F11 and Alt+Enter change the window too: the stored option follows, so the dialog and the next start agree.
    void KeepFullscreenOption()
    {
        bool now = graphics.IsFullScreen;
        if (fullscreenSeen is bool before && before != now && Wallward.Game.Options.GameOptions.Fullscreen != now)
            Settings.SetInt(Wallward.Game.Options.GameOptions.FullscreenKey, now ? 1 : 0);
        fullscreenSeen = now;
    }

    public void ApplyWindow(bool fullscreen, int width, int height)
    {
        if (fullscreen == graphics.IsFullScreen && (fullscreen || (Window.ClientBounds.Width == width && Window.ClientBounds.Height == height)))
            return;
        if (fullscreen)
        {
            if (!graphics.IsFullScreen) ToggleFullscreen();
            return;
        }
        // A preset larger than the desktop would hang off the screen: it shrinks to fit, keeping 16:9.
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        if (mode.Width > 0 && mode.Height > 0 && (width > mode.Width || height > mode.Height))
        {
            float fit = MathF.Min(mode.Width / (float)width, mode.Height / (float)height);
            width = (int)(width * fit);
            height = (int)(height * fit);
        }
        windowedWidth = width;
        windowedHeight = height;
        graphics.IsFullScreen = false;
        graphics.PreferredBackBufferWidth = width;
        graphics.PreferredBackBufferHeight = height;
        graphics.ApplyChanges();
        HostLog.Info($"window: {width} x {height}{(fullscreen ? ", fullscreen" : "")}");
    }
}
