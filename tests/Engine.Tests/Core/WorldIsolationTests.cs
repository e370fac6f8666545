/*
 * Runs worlds side by side on two threads, or one after another on one thread, and checks that
 * static calls such as GameTime, Log and Settings reach the state of the current world. RunWorld
 * plays a fixed script and returns what it saw as a Seen record, while a barrier keeps the two
 * threads in step. OnThread supplies the threads and brings results and failures back to the test.
 */
using System.Numerics;
using Wallward.Engine;


namespace Wallward.Engine.Tests.Core;

/// <summary>Each world owns its clock, input, screens, random source, sound, log and settings.</summary>
public class WorldIsolationTests
{
    private sealed class Counter : Component
    {
        public int updates;
        public override void Update() => updates++;
    }

    /// <summary>
    /// Filled on the world's own thread, because the same static calls made from the test's thread
    /// would not read that world.
    /// </summary>
    private sealed record Seen(float time, float scale, int objects, int errors, int draw, bool pressed, string setting,
        int clipsQueued, string screen, int canvases);

    /// <summary>
    /// Signals the barrier once before the loop and once a frame, so partners must pass the same
    /// frame count or one is left waiting.
    /// </summary>
    private static Seen RunWorld(int seed, float scale, int frames, string folder, Barrier together)
    {
        Log.ToStandardError = false;
        Settings.UseFolder(folder);
        // Settings folder and seed are given before the world exists and must carry over to it.
        GameRandom.Seed(seed);
        var world = World.Create();
        GameTime.timeScale = scale;
        new SceneObject("counter").AddComponent<Counter>();
        new SceneObject("ui").AddComponent<Canvas>();
        Settings.SetString("who", "seed " + seed);
        global::Wallward.Engine.Screens.Register("Isolation/" + seed, () => new SceneObject("screen " + seed));
        // Holds both threads until each has its world and screen, so a value shared by mistake
        // would already be overwritten.
        together.SignalAndWait();
        for (var i = 0; i < frames; i++)
        {
            // Pressed in the world of seed 1 alone, so the other must still see the pointer up.
            if (i == 1 && seed == 1) Input.FeedPointer(true, new Vector2(10f, 10f));
            if (i == 2) Log.Error("frame two of " + seed);
            SoundMixer.PlayOneShot("clip" + seed);
            world.Step(0.02f);
            together.SignalAndWait();
        }
        // Runs before the results are read, so the object and canvas counts describe the world
        // after the load.
        global::Wallward.Engine.Screens.LoadNow("Isolation/" + seed);
        var shots = new List<SoundMixer.OneShot>();
        return new Seen(GameTime.time, GameTime.timeScale, world.ObjectCount, Log.ErrorCount, GameRandom.IntExclusive(0, 1000),
            Input.pointerHeld, Settings.GetString("who"), SoundMixer.TakeOneShots(shots), global::Wallward.Engine.Screens.CurrentName,
            world.Parts.Canvases.Count);
    }

    /// <summary>Runs work on a thread of its own (a flow without a world); the returned call waits for its result.</summary>
    private static Func<T> OnThread<T>(Func<T> work)
    {
        T result = default;
        Exception failure = null;
        var thread = new Thread(() =>
        {
            try { result = work(); }
            catch (Exception e) { failure = e; }
        });
        thread.Start();
        return () =>
        {
            // The time limit matters when one world fails: its partner would stay at the barrier.
            Assert.True(thread.Join(TimeSpan.FromSeconds(20)), "the world did not finish");
            if (failure != null) throw new InvalidOperationException("the world failed", failure);
            return result;
        };
    }

    [Fact]
    public void Two_worlds_stepped_side_by_side_on_two_threads_see_only_their_own_state()
    {
        var root = Path.Combine(Path.GetTempPath(), "wallward-isolation-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var together = new Barrier(2);
            var runA = OnThread(() => RunWorld(1, 1f, 10, Path.Combine(root, "a"), together));
            // Both threads must be started before either result is awaited, or the first would
            // wait at the barrier for a partner that never comes.
            var runB = OnThread(() => RunWorld(2, 0.5f, 10, Path.Combine(root, "b"), together));
            var a = runA();
            var b = runB();

            // Ten frames of 0.02 s give 0.2 s at scale 1 and 0.1 s at scale 0.5.
            Assert.Equal(0.2f, a.time, 4);
            Assert.Equal(0.1f, b.time, 4);
            Assert.Equal((1f, 0.5f), (a.scale, b.scale));
            Assert.True(a.pressed);
            Assert.False(b.pressed);
            Assert.Equal((1, 1), (a.errors, b.errors));
            Assert.Equal(("seed 1", "seed 2"), (a.setting, b.setting));
            // Two objects remain: the kept camera and the one the screen's factory made.
            Assert.Equal(("Isolation/1", "Isolation/2"), (a.screen, b.screen));
            // The screen loads removed the counter and canvas of each world; its camera is kept alive.
            Assert.Equal((2, 2), (a.objects, b.objects));
            Assert.Equal((0, 0), (a.canvases, b.canvases));
            Assert.Equal((1, 1), (a.clipsQueued, b.clipsQueued));

            // Each world drew from the sequence seeded for it, whatever the other did meanwhile.
            using var again = new Barrier(1);
            var alone = OnThread(() => RunWorld(1, 1f, 10, Path.Combine(root, "c"), again))();
            Assert.Equal(alone.draw, a.draw);
        }
        finally
        {
            // A folder that is missing or still in use must not hide the outcome of the test.
            try { Directory.Delete(root, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void A_new_world_starts_afresh_and_stepping_an_older_one_makes_it_current_again()
    {
        Log.ToStandardError = false;
        var first = World.Create();
        // Scale, clock, warning count and counter are all changed in the first world, so the
        // second has something to differ from.
        GameTime.timeScale = 2f;
        var counter = new SceneObject("counter").AddComponent<Counter>();
        first.Run(0.1f);
        Log.Warn("in the first world");

        var second = World.Create();
        Assert.Same(second, World.Current);
        Assert.Equal(0f, GameTime.time);
        Assert.Equal(1f, GameTime.timeScale);
        Assert.Equal(0, Log.WarningCount);
        Assert.Null(SceneObject.Find("counter"));
        second.Run(0.1f);
        // Read right before the step, so the increase by one is that single frame's.
        var updates = counter.updates;

        first.Step(0.02f);
        Assert.Same(first, World.Current);
        Assert.Equal(updates + 1, counter.updates);
        // The warning written before the second world existed is counted again once the first is
        // current.
        Assert.Equal(1, Log.WarningCount);
        Assert.Same(counter.sceneObject, SceneObject.Find("counter"));
    }

    [Fact]
    public void A_seed_given_before_the_first_world_is_the_one_it_draws_from()
    {
        // Folds five draws into one number in which their order matters; the sum stays below 100
        // million and fits an int.
        int Draws()
        {
            var sum = 0;
            for (var i = 0; i < 5; i++) sum = sum * 31 + GameRandom.IntExclusive(0, 100);
            return sum;
        }
        (int draws, int seed) SeededThenMade()
        {
            GameRandom.Seed(77);
            World.Create();
            return (Draws(), GameRandom.CurrentSeed);
        }
        (int draws, int seed) MadeThenSeeded()
        {
            World.Create();
            GameRandom.Seed(77);
            return (Draws(), GameRandom.CurrentSeed);
        }
        // A thread of its own starts without a world, which the seed-first case needs. The second
        // call draws after seeding an existing world and gives the value to match.
        var before = OnThread(SeededThenMade)();
        var after = OnThread(MadeThenSeeded)();
        Assert.Equal(after, before);
        Assert.Equal(77, before.seed);
    }
}
