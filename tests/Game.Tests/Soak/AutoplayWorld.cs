using Wallward.Engine;

namespace Wallward.Game.Tests.Soak;

/// <summary>
/// The game as the host runs it with --autoplay, without a window: all content, profile and settings in a
/// temporary folder, the splash screen first, then the battle, with the autoplayer holding the pointer.
/// </summary>
internal sealed class AutoplayWorld : IDisposable
{
    /// <summary>Game time per frame: frames of 1/60 s at three times the speed, as --speed 3 steps them.</summary>
    public const float FrameTime = 3f / 60f;

    private readonly ScreenWorld screens = new();

    public AutoPlayer Player { get; private set; }

    public void StartBattle(int seed, Action<Wallward.Game.Progression.PlayerObject> profile = null)
    {
        Log.ResetCounters();
        GameRandom.Seed(seed);
        screens.Start();
        Player = AutoPlayer.Attach();
        screens.World.Step(FrameTime);
        screens.World.Step(FrameTime);
        if (profile != null)
        {
            profile(PlayerManager.instane.player);
            WeaponManager.instane.reLoad();
        }
        Screens.Load(ScreenNames.Gameplay);
        screens.World.Step(FrameTime);
    }

    public void Run(float gameSeconds)
    {
        var frames = (int)MathF.Ceiling(gameSeconds / FrameTime);
        for (var i = 0; i < frames; i++) screens.World.Step(FrameTime);
    }

    /// <summary>The log's error lines (a hook that threw, a failed registration, ...).</summary>
    public static string[] ErrorLines() => Log.RecentLines().Where(l => l.StartsWith("[error]", StringComparison.Ordinal)).ToArray();

    /// <summary>Ends the run as the host does when it quits: the kept-alive autoplayer writes its summary then.</summary>
    public void Dispose()
    {
        World.Current?.End();
        screens.Dispose();
    }
}
