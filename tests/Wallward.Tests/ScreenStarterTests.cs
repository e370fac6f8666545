using Wallward.Engine;
using Wallward.Host;

namespace Wallward.Wallward.Tests;

/// <summary>The engine's screens are process-wide, so these cases run one at a time.</summary>
[CollectionDefinition("engine screens", DisableParallelization = true)]
public sealed class EngineScreensCollection { }

[Collection("engine screens")]
public sealed class ScreenStarterTests
{
    /// <summary>Counts the frames the long-lived object of the test Splash has seen.</summary>
    sealed class Owner : Component
    {
        public int Frames;
        public override void Update() => Frames++;
    }

    static Owner owner;
    static readonly List<string> Loads = new();

    static void Fresh()
    {
        Log.ToStandardError = false;
        World.Create();
        // Screen listeners belong to a world, so each fresh world gets its own.
        Screens.Loaded += name => Loads.Add(name);
        // The list is static and still holds the loads of the previous test.
        Loads.Clear();
        Screens.Register("Test Gameplay", () => new SceneObject("Battle"));
        Screens.Register("Test Fallback", () => new SceneObject("Fallback"));
        Screens.Register(ScreenStarter.Splash, () =>
        {
            var o = new SceneObject("Long-lived");
            // Without this the object would go with the splash screen, and the search for it after
            // the switch would fail.
            SceneObject.KeepAlive(o);
            owner = o.AddComponent<Owner>();
        });
    }

    static void Frames(ScreenStarter starter, int n)
    {
        for (int i = 0; i < n; i++)
        {
            // The starter acts before the step, so a change of screen falls between two frames.
            starter.BeforeFrame();
            World.Current.Step(1f / 60f);
        }
    }

    [Fact]
    public void A_requested_screen_follows_splash_after_its_first_frame()
    {
        Fresh();
        var starter = new ScreenStarter();
        starter.Begin("Test Gameplay", "Test Fallback");
        Assert.Equal(ScreenStarter.Splash, Screens.CurrentName);
        // After one frame splash is still current; the switch comes with the second.
        Frames(starter, 1);
        Assert.Equal(ScreenStarter.Splash, Screens.CurrentName);
        Frames(starter, 1);
        Assert.Equal("Test Gameplay", Screens.CurrentName);
        Assert.True(owner.Frames >= 2, "the long-lived object had its frames before the switch");
        Assert.NotNull(SceneObject.Find("Long-lived"));
        // Thirty more frames show that the request is used up: the list below must still hold two
        // loads.
        Frames(starter, 30);
        Assert.Equal(new[] { ScreenStarter.Splash, "Test Gameplay" }, Loads);
    }

    [Fact]
    public void Without_a_request_splash_stays_and_leads_the_game_on()
    {
        Fresh();
        var starter = new ScreenStarter();
        starter.Begin(null, "Test Fallback");
        Frames(starter, 10);
        Assert.Equal(ScreenStarter.Splash, Screens.CurrentName);
        Assert.Null(starter.Pending);
    }

    [Fact]
    public void Asking_for_splash_itself_is_the_normal_start()
    {
        Fresh();
        var starter = new ScreenStarter();
        starter.Begin(ScreenStarter.Splash, "Test Fallback");
        Frames(starter, 5);
        Assert.Equal(new[] { ScreenStarter.Splash }, Loads);
    }

    [Fact]
    public void A_game_that_moves_on_from_splash_by_itself_is_not_overridden()
    {
        Fresh();
        var starter = new ScreenStarter();
        starter.Begin("Test Gameplay", "Test Fallback");
        // The game leaves splash before the starter has had a frame, so the pending request for
        // Test Gameplay must be dropped.
        Screens.LoadNow("Test Fallback");
        Frames(starter, 5);
        Assert.Equal("Test Fallback", Screens.CurrentName);
    }
}
