/*
 * Loads named screens in a stepped world and checks which objects die, which live on and when the
 * new ones appear. The constructor runs before each test, as xUnit builds a new instance for every
 * one, so a test starts with a fresh world, zeroed log counters and two registered builders. Load
 * and LoadInBackground take effect while frames run, so the number of steps before an assertion
 * matters.
 */
using Wallward.Engine;

namespace Wallward.Engine.Tests.Screens;

public class ScreenTests
{
    public ScreenTests()
    {
        Log.ToStandardError = false;
        Log.ResetCounters();
        World.Create();
        Engine.Screens.Register("TestA", () => new SceneObject("builtA"));
        Engine.Screens.Register("TestB", () => new SceneObject("builtB"));
    }

    [Fact]
    public void A_load_destroys_all_but_kept_alive_objects_and_resets_level_time()
    {
        var keeper = new SceneObject("keeper");
        var keptChild = new SceneObject("keptChild", keeper.transform);
        SceneObject.KeepAlive(keptChild);   // keeps its whole tree
        var doomed = new SceneObject("doomed");
        World.Current.Run(0.5f);
        Assert.True(GameTime.timeSinceLevelLoad > 0.45f);

        Engine.Screens.Load("TestA");
        Assert.True(doomed != null);   // loads happen at the end of the frame
        World.Current.Step(0.02f);
        Assert.True(doomed == null);
        Assert.True(keeper != null && keptChild != null);
        Assert.NotNull(SceneObject.Find("builtA"));
        Assert.NotNull(Camera.main);
        Assert.Equal("TestA", Engine.Screens.CurrentName);
        // The reset comes at the end of the frame, after the step's 0.02 s was counted, so level
        // time reads exactly 0 while total time runs on past 0.5 s.
        Assert.Equal(0f, GameTime.timeSinceLevelLoad);
        Assert.True(GameTime.time > 0.5f);

        Engine.Screens.Load("TestB");
        World.Current.Step(0.02f);
        Assert.Null(SceneObject.Find("builtA"));
        Assert.NotNull(SceneObject.Find("builtB"));
    }

    [Fact]
    public void A_background_load_completes_on_a_later_frame_and_reports()
    {
        var done = 0;
        var op = Engine.Screens.LoadInBackground("TestA");
        op.Completed += () => done++;
        World.Current.Step(0.02f);
        Assert.False(op.isDone);
        Assert.Null(SceneObject.Find("builtA"));
        World.Current.Step(0.02f);
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal(1, done);
        Assert.NotNull(SceneObject.Find("builtA"));
    }

    [Fact]
    public void An_unknown_screen_is_logged_and_nothing_is_torn_down()
    {
        var obj = new SceneObject("stay");
        Engine.Screens.Load("NoSuchScreen");
        var op = Engine.Screens.LoadInBackground("NoSuchScreen");
        World.Current.Step(0.02f);
        Assert.True(obj != null);
        Assert.True(op.isDone && op.failed);
        // One warning from each of the two calls.
        Assert.Equal(2, Log.WarningCount);
    }

    [Fact]
    public void A_delayed_destroy_does_not_outlive_the_screen_it_was_asked_in()
    {
        var keeper = new SceneObject("keeper");
        SceneObject.KeepAlive(keeper);
        // KeepAlive spares the object from the load's teardown, so the pending destroy has to
        // remove it. The 0.3 s run outlasts the 0.2 s delay although a load came between.
        SceneObject.Destroy(keeper, 0.2f);
        Engine.Screens.LoadNow("TestA");
        World.Current.Run(0.3f);
        Assert.True(keeper == null);
    }
}
