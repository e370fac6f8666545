/*
 * Compares callbacks set with After to routines in their timing, and checks how they are stopped,
 * how they fail and what they allocate. The constructor makes a new world and an owner component,
 * and tests move time on with world.Step or world.Run. WaitOnce supplies the routine that a
 * delayed call is measured against.
 */
using System.Collections;
using Wallward.Engine;
using Wallward.Engine.Tests.Core;

namespace Wallward.Engine.Tests.Routines;

/// <summary><see cref="Component.After"/>: a call timed and stopped like a routine that waits once.</summary>
public class DelayedCallTests
{
    private readonly List<string> log = new();
    private readonly HookRecorder owner;
    private readonly World world;

    public DelayedCallTests()
    {
        Log.ToStandardError = false;
        world = World.Create();
        owner = new SceneObject("owner").AddComponent<HookRecorder>();
    }

    private IEnumerator WaitOnce(float seconds, string name)
    {
        yield return new WaitSeconds(seconds);
        log.Add(name + "@" + GameTime.frameCount);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.06f)]
    [InlineData(0.1f)]
    public void A_delayed_call_falls_due_on_the_frame_a_routine_waiting_as_long_resumes(float seconds)
    {
        var sink = log;
        owner.StartRoutine(WaitOnce(seconds, "routine"));
        owner.After(seconds, c => sink.Add("call@" + GameTime.frameCount));
        for (var i = 0; i < 10; i++) world.Step(0.02f);
        Assert.Equal(2, log.Count);
        // Entries read name@frame, so the part after @ must match. 0.06 and 0.1 are whole
        // multiples of the 0.02 s frame, where rounding could push one of the two a frame later.
        Assert.Equal(log[0].Split('@')[1], log[1].Split('@')[1]);
        Assert.Equal("routine", log[0].Split('@')[0]);
    }

    [Fact]
    public void A_delayed_call_ends_with_its_object_s_activity_its_removal_and_StopAllRoutines()
    {
        var calls = 0;
        var hidden = new SceneObject("hidden").AddComponent<HookRecorder>();
        var removed = new SceneObject("removed").AddComponent<HookRecorder>();
        var stopped = new SceneObject("stopped").AddComponent<HookRecorder>();
        foreach (var c in new[] { hidden, removed, stopped }) c.After(0.05f, _ => calls++);
        hidden.sceneObject.SetActive(false);
        SceneObject.Destroy(removed.sceneObject);
        stopped.StopAllRoutines();
        world.Run(0.2f);
        // Waking the object again and running past the 0.05 s delay shows that the call was
        // dropped, not paused.
        hidden.sceneObject.SetActive(true);
        world.Run(0.2f);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_call_that_throws_is_logged_and_the_next_one_still_runs()
    {
        Log.ResetCounters();
        var ran = false;
        owner.After(0f, _ => throw new InvalidOperationException("bad"));
        owner.After(0f, _ => ran = true);
        world.Step(0.02f);
        Assert.True(ran);
        Assert.Equal(1, Log.ErrorCount);
    }

    [Fact]
    public void Delayed_calls_with_a_static_callback_allocate_nothing_once_warm()
    {
        // Hit gets the component as its argument, so it captures nothing and needs no closure per
        // call.
        static void Hit(Component c) => ((HookRecorder)c).enabled = true;
        // The warm-up rounds let one-time allocations happen before measuring. A run of 0.1 s
        // outlasts the 0.03 s delay, so the 50 calls are finished before the next batch.
        for (var warm = 0; warm < 3; warm++)
        {
            for (var i = 0; i < 50; i++) owner.After(0.03f, Hit);
            world.Run(0.1f);
        }
        // Counts this thread's allocations only, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 5; round++)
        {
            for (var i = 0; i < 50; i++) owner.After(0.03f, Hit);
            world.Run(0.1f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
