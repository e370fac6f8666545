using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Progression;

namespace Wallward.Game.Replays;

/// <summary>
/// A fresh world that plays one replay: its own temporary data folder (so the player's profile, settings and
/// boards are never read or written), the recorded settings and profile, the splash screen's long-lived object,
/// then the battle screen, where the <see cref="ReplayPlayer"/> takes over. Disposing it puts the data folder back
/// and removes the temporary one.
/// </summary>
public sealed class ReplayWorld : IDisposable
{
    /// <summary>Frames of 1/60 s the splash screen runs before the battle, so its catalogs have filled themselves.</summary>
    public const int SplashFrames = 2;

    private readonly string folder;
    private readonly string previousDataFolder;

    public World World { get; }
    public ReplayPlayer Player { get; }

    public ReplayWorld(Replay replay)
    {
        previousDataFolder = DataFolder.Path;
        folder = Path.Combine(Path.GetTempPath(), "wallward-replay-" + Guid.NewGuid().ToString("N"));
        World = World.Create();
        DataFolder.Use(folder);
        Settings.UseFolder(folder);
        GameContent.RegisterAll();
        replay.setup.ApplySettings();
        World.Random.Seed(replay.setup.seed);
        Screens.LoadNow(ScreenNames.Splash);
        var owner = PlayerManager.instane;
        if (owner == null || owner.player == null) throw new ReplayRefused("the game has no profile owner to play the replay with");
        // A daily run played on a profile lent for it, which posts nothing to the boards: so does its replay.
        if (replay.mode == ReplayMode.Daily)
        {
            var lent = new PlayerObject();
            replay.setup.ApplyProfile(lent);
            owner.Lend(lent);
        }
        else replay.setup.ApplyProfile(owner.player);
        for (var i = 0; i < SplashFrames; i++) World.Step(1f / 60f);
        replay.setup.ApplyCatalog();
        Player = new ReplayPlayer(World, replay);
        Player.Attach();
        Screens.Load(ScreenNames.Gameplay);
        World.Step(1f / 60f);
    }

    /// <summary>Plays one recorded frame (and, after the last, the frame that compares the end).</summary>
    public void Step() => World.Step(0f);

    /// <summary>Plays on headless until frame <paramref name="frame"/> or the end.</summary>
    public void RunTo(int frame)
    {
        while (!Player.Done && Player.FramesPlayed < frame) Step();
    }

    public ReplayVerdict RunToEnd()
    {
        // One frame more than recorded compares the end of a battle the game quit in.
        var guard = Player.Replay.frameCount + 2;
        while (!Player.Done && guard-- > 0) Step();
        return Player.Verdict();
    }

    public void Dispose()
    {
        Player.Detach();
        World.End();
        Settings.UseFolder(null);
        DataFolder.Use(previousDataFolder);
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* a temporary folder left behind is harmless */ }
    }
}
