using System.Numerics;
using Wallward.Engine;
using Wallward.Game;

namespace Wallward.Game.Tests.Core;

/// <summary>
/// A headless run of the game for one test: a fresh world with all content, profile and settings in a temporary
/// folder, a fixed seed; its managers are registered on its own world, so tests side by side never meet.
/// </summary>
internal sealed class ScreenWorld : IDisposable
{
    private readonly TempFolder folder = new();

    public ScreenWorld()
    {
        Log.ToStandardError = false;
        DataFolder.Use(folder.Path);
        Settings.UseFolder(folder.Path);
        World.Create();
        GameRandom.Seed(7);
        GameContent.RegisterAll();
    }

    public World World => World.Current;

    /// <summary>Steps whole frames of 1/60 s for a span of real time.</summary>
    public void Run(float seconds) => World.Run(seconds);

    public void Frame() => World.Step(1f / 60f);

    /// <summary>Starts the game as the host does, on the splash screen.</summary>
    public void Start(string screen = ScreenNames.Splash) => Screens.LoadNow(screen);

    public void PressKey(Key key)
    {
        Input.FeedKeyDown(key);
        Frame();
        Input.FeedKeyUp(key);
    }

    /// <summary>Presses and releases the pointer on a point of the canvas, as a tap.</summary>
    public void Tap(Vector2 at)
    {
        Input.FeedPointer(true, at);
        Frame();
        Input.FeedPointer(false, at);
        Frame();
    }

    public static T Find<T>(string objectName) where T : class
    {
        var found = SceneObject.Find(objectName);
        return found != null ? found.GetComponent<T>() : null;
    }

    public void Dispose()
    {
        Settings.UseFolder(null);
        folder.Dispose();
    }
}
