namespace Wallward.Game.Replays;

/// <summary>
/// How the menu reaches the window's replay player: the host sets <see cref="Play"/> and the library; without them
/// (headless runs, tests) there is nothing to watch and the Watch button stays hidden.
/// </summary>
public static class ReplayWatch
{
    /// <summary>Plays a replay file in the window, leaving the menu until it is closed.</summary>
    public static Action<string> Play { get; set; }
    public static ReplayLibrary Library { get; set; }

    /// <summary>The best endless battle's replay, when it can be played here.</summary>
    public static string BestToWatch() => Play != null && Library != null ? Library.PlayableBest(ReplayMode.Endless) : null;
}
