using Wallward.Engine;

namespace Wallward.Game.Menu;

/// <summary>Quitting the application: the game asks, the host closes the window when it hears.</summary>
public static class AppQuit
{
    public static event Action Requested;
    public static bool WasRequested { get; private set; }

    public static void Request()
    {
        WasRequested = true;
        Log.Info("quit requested");
        Requested?.Invoke();
    }

    /// <summary>Forgets an earlier request (tests).</summary>
    public static void Reset() => WasRequested = false;
}
