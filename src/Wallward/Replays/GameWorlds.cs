using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Replays;

namespace Wallward.Host.Replays;

/// <summary>
/// The game's world and its battle recorder, and the way from the menu into a replay and back: Watch ends the
/// game's world and plays the replay in a world of its own; leaving it builds the game's world anew from the
/// splash screen (the profile and settings are read again from the data folder, where every change was saved).
/// </summary>
public sealed class GameWorlds
{
    readonly string dataDir;
    readonly ReplayLibrary library;
    readonly Action worldOptions;

    /// <param name="worldOptions">Sets up a new game world from the command line's options.</param>
    public GameWorlds(string dataDir, Action worldOptions)
    {
        this.dataDir = dataDir;
        this.worldOptions = worldOptions;
        library = new ReplayLibrary(dataDir);
    }

    public BattleRecorder Recorder { get; private set; }

    public void AttachRecorder() => Recorder = BattleRecorder.Attach(World.Current, library);

    /// <summary>Lets the menu's Watch button play replays in this window.</summary>
    public void Offer(WallwardGame game)
    {
        ReplayWatch.Library = library;
        ReplayWatch.Play = path => game.Later(() => Watch(game, path));
    }

    void Watch(WallwardGame game, string path)
    {
        Replay replay;
        try
        {
            replay = ReplayFile.Load(path);
        }
        catch (ReplayRefused e)
        {
            Log.Warn($"cannot watch {Path.GetFileName(path)}: {e.Message}");
            return;
        }
        Recorder?.Detach();
        Recorder = null;
        World.Current?.End();
        try
        {
            game.SwitchScene(new ReplaySession(game, replay, () => game.Later(() => Back(game))));
        }
        catch (ReplayRefused e)
        {
            // The game's world is gone already: it is built again, as after watching.
            Log.Warn($"cannot watch {Path.GetFileName(path)}: {e.Message}");
            Back(game);
        }
    }

    void Back(WallwardGame game)
    {
        game.SwitchScene(null);
        World.Create();
        DataFolder.Use(dataDir);
        Settings.UseFolder(dataDir);
        GameRandom.Seed(Environment.TickCount);
        worldOptions?.Invoke();
        AttachRecorder();
        game.SwitchScene(new GameSession(game, ScreenNames.MainMenu));
    }

    public void End()
    {
        Recorder?.Detach();
        Recorder = null;
        ReplayWatch.Play = null;
    }
}
