using Wallward.Engine;

namespace Wallward.Game.Menu;

/// <summary>Quitting the application: the game asks, the host closes the window when it sees its world asked.</summary>
public sealed class AppQuit
{
    private bool requested;

    /// <summary>Whether the game of the current world has asked to quit.</summary>
    public static bool WasRequested
    {
        get
        {
            var quit = World.Service<AppQuit>();
            return quit != null && quit.requested;
        }
    }

    public static void Request()
    {
        var quit = World.EnsureService<AppQuit>();
        if (quit != null) quit.requested = true;
        Log.Info("quit requested");
    }
}
