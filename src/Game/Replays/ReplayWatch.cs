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
    public static string BestToWatch() => Play != null && Library != null ? Library.Playable(Library.BestPath(ReplayMode.Endless)) : null;

    /// <summary>The best daily run of a day, when it was recorded and can be played here.</summary>
    public static string DayToWatch(DateOnly day) => Play != null && Library != null ? Library.Playable(Library.DayPath(day)) : null;
}
