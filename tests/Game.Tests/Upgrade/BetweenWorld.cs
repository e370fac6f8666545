using Wallward.Engine;

namespace Wallward.Game.Tests.Upgrade;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

/// <summary>
/// The game started as the host starts it, past the splash into the menu (so the catalogs are filled), with the
/// profile at hand to be shaped before one of the screens between battles is opened.
/// </summary>
internal sealed class BetweenWorld : IDisposable
{
    private readonly ScreenWorld screens = new();

    public BetweenWorld()
    {
        screens.Start();
        screens.Run(0.6f);
    }

    public PlayerObject Player => PlayerManager.instane.player;
    public ScreenWorld Screens => screens;

    /// <summary>Opens a screen and runs its first frames.</summary>
    public void Open(string screen)
    {
        Wallward.Engine.Screens.LoadNow(screen);
        screens.Frame();
        screens.Frame();
    }

    public void Frame() => screens.Frame();

    /// <summary>The profile as the file on disk holds it now.</summary>
    public PlayerObject Saved() => new ProfileStore(DataFolder.Path).Load();

    public bool SavedFileExists => File.Exists(new ProfileStore(DataFolder.Path).FilePath);

    public static T Find<T>() where T : class => SceneObject.FindObjectOfType<T>();

    public void Dispose() => screens.Dispose();
}
