using System.Collections;
using Wallward.Engine;
using Wallward.Engine.Tests.Core;

namespace Wallward.Engine.Tests.Routines;

public class RoutineTests
{
    private readonly List<string> log = new();
    private readonly HookRecorder owner;

    public RoutineTests()
    {
        Log.ToStandardError = false;
        World.Create();
        owner = new SceneObject("owner").AddComponent<HookRecorder>();
    }

    private void Frame() => World.Current.Step(0.02f);

    private IEnumerator Sequence(params object[] waits)
    {
        // An iterator body does nothing until it is advanced, so begin in the log proves that
        // StartRoutine ran it.
        log.Add("begin");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            log.Add("after" + i + "@" + GameTime.frameCount);
        }
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait()
    {
        // The explicit array matters: Sequence(null) would pass a null array instead of one null
        // wait, and waits.Length would throw.
        owner.StartRoutine(Sequence(new object[] { null }));
        Assert.Equal(new[] { "begin" }, log);
        Frame();
        Assert.Equal(new[] { "begin", "after0@0" }, log);
    }

    [Theory]
    // seconds waited, frames of 0.02 s until it resumes (counted from the frame that started it)
    [InlineData(0f, 1)]
    [InlineData(0.02f, 1)]
    [InlineData(0.05f, 3)]
    [InlineData(0.1f, 5)]
    public void Second_waits_resume_on_the_first_frame_past_the_time(float seconds, int frames)
    {
        owner.StartRoutine(Sequence(new WaitSeconds(seconds)));
        // Runs one frame fewer than expected and checks that nothing resumed, then adds the last
        // one. A 0.05 s wait is still open at 0.04 after two frames and over at 0.06 after three.
        for (var i = 1; i < frames; i++) Frame();
        Assert.Single(log);
        Frame();
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void Physics_step_waits_resume_in_the_next_step_not_the_next_frame()
    {
        // The fixed step is 0.02 s, so the frames of 0.01, 0.01 and 0.04 run 0, 1 and 2 steps,
        // three in all. A wait begun during one step ends in the next step, not in the same one.
        owner.StartRoutine(Sequence(WaitPhysicsStep.Instance, WaitPhysicsStep.Instance));
        World.Current.Step(0.01f);   // no step yet
        Assert.Single(log);
        World.Current.Step(0.01f);   // one step
        Assert.Equal(2, log.Count);
        World.Current.Step(0.04f);   // two steps: the second wait ends in the first
        Assert.Equal(3, log.Count);
        Assert.Equal(2, GameTime.physicsStepCount - 1);
    }

    [Fact]
    public void Until_waits_check_each_frame()
    {
        var open = false;
        owner.StartRoutine(Sequence(new WaitUntil(() => open)));
        Frame();
        Frame();
        Assert.Single(log);
        open = true;
        Frame();
        Assert.Equal(new[] { "begin", "after0@2" }, log);
    }

    [Fact]
    public void A_throwing_until_condition_ends_the_routine_with_a_log_line()
    {
        Log.ResetCounters();
        owner.StartRoutine(Sequence(new WaitUntil(() => throw new InvalidOperationException("boom"))));
        Frame();
        // Checks that the failed condition is not polled again, which would log a second error.
        Frame();
        Assert.Single(log);
        Assert.Equal(1, Log.ErrorCount);
        Assert.Equal(0, World.Current.Routines.Count);
    }

    [Fact]
    public void Nested_iterators_run_inline_and_the_outer_goes_on_after_them()
    {
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner done");
        }
        IEnumerator Outer()
        {
            log.Add("outer");
            // Yielding an iterator runs it at once, so inner is logged before StartRoutine
            // returns. When it ends, Outer goes on in the same frame.
            yield return Inner();
            log.Add("outer done");
        }
        owner.StartRoutine(Outer());
        Assert.Equal(new[] { "outer", "inner" }, log);
        Frame();
        Assert.Equal(new[] { "outer", "inner", "inner done", "outer done" }, log);
    }

    [Fact]
    public void Iterators_nested_two_deep_unwind_in_order_and_one_that_ends_at_once_is_passed_through()
    {
        IEnumerator Empty()
        {
            log.Add("empty");
            yield break;
        }
        IEnumerator Deepest()
        {
            log.Add("deepest");
            yield return null;
            log.Add("deepest done");
        }
        IEnumerator Middle()
        {
            // Empty ends without a wait and costs no frame, so Deepest begins within the same
            // StartRoutine call.
            yield return Empty();
            yield return Deepest();
            log.Add("middle done");
        }
        IEnumerator Outer()
        {
            yield return Middle();
            log.Add("outer done");
            yield return null;
            log.Add("outer last");
        }
        var routine = owner.StartRoutine(Outer());
        Assert.Equal(new[] { "empty", "deepest" }, log);
        // This one frame ends Deepest, then Middle, then the first wait in Outer.
        Frame();
        Assert.Equal(new[] { "empty", "deepest", "deepest done", "middle done", "outer done" }, log);
        Assert.True(routine.IsRunning);
        Frame();
        Assert.Equal("outer last", log[^1]);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Waiting_on_another_routine_resumes_when_it_ends()
    {
        var inner = owner.StartRoutine(Sequence(new WaitSeconds(0.05f)));
        IEnumerator Outer()
        {
            yield return inner;
            log.Add("outer");
        }
        owner.StartRoutine(Outer());
        // The 0.05 s wait of inner is over in the third frame; the fourth leaves room for Outer to
        // resume one frame after it.
        Frame();
        Frame();
        Assert.DoesNotContain("outer", log);
        Frame();
        Frame();
        Assert.Equal("outer", log[^1]);
    }

    [Fact]
    public void Stopping_ends_only_the_owners_routines()
    {
        var other = new SceneObject("other").AddComponent<HookRecorder>();
        owner.StartRoutine(Sequence(null, null));
        other.StartRoutine(Sequence(null, null));
        owner.StopAllRoutines();
        Frame();
        Frame();
        // Both routines had begun before the stop; the later entries come from other alone.
        Assert.Equal(new[] { "begin", "begin", "after0@0", "after1@1" }, log);
    }

    [Fact]
    public void A_stopped_handle_stays_stopped_and_stopping_twice_is_harmless()
    {
        var r = owner.StartRoutine(Sequence(null, null));
        owner.StopRoutine(r);
        owner.StopRoutine(r);
        Frame();
        Assert.False(r.IsRunning);
        Assert.Single(log);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_dropped()
    {
        Log.ResetCounters();
        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("broken");
        }
        owner.StartRoutine(Bad());
        owner.StartRoutine(Sequence(null, null));
        Frame();
        Frame();
        Assert.Equal(1, Log.ErrorCount);
        // The healthy routine still writes begin and two entries, so the failure beside it did not
        // hold it back.
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines_for_good()
    {
        owner.StartRoutine(Sequence(null, null, null));
        Frame();
        // Switched off and on with no frame between, so the routine must end on deactivation
        // itself, not through a check in a later frame.
        owner.sceneObject.SetActive(false);
        owner.sceneObject.SetActive(true);
        Frame();
        Frame();
        Assert.Equal(new[] { "begin", "after0@0" }, log);
    }

    [Fact]
    public void An_inactive_object_cannot_start_a_routine()
    {
        Log.ResetCounters();
        owner.sceneObject.SetActive(false);
        // Refusal gives null and a warning, and the iterator is not advanced, as the empty log
        // shows.
        Assert.Null(owner.StartRoutine(Sequence(new object[] { null })));
        Assert.Empty(log);
        Assert.Equal(1, Log.WarningCount);
    }

    [Fact]
    public void Routines_of_a_child_stop_when_its_parent_is_deactivated()
    {
        var child = new SceneObject("child", owner.transform).AddComponent<HookRecorder>();
        child.StartRoutine(Sequence(null, null));
        owner.sceneObject.SetActive(false);
        Frame();
        Assert.Single(log);
    }

    [Fact]
    public void Destroying_the_object_stops_routines_and_repeats()
    {
        var calls = 0;
        owner.StartRoutine(Sequence(null, null, null));
        owner.Repeat(() => calls++, 0f, 0.02f);
        Frame();
        Frame();
        var seen = log.Count;
        SceneObject.Destroy(owner.sceneObject);
        Frame();   // the removal lands at the end of this frame
        // Taken after the removal frame, because the owner is still there during it; the routine
        // adds one last entry then.
        var callsAtRemoval = calls;
        Frame();
        Frame();
        Assert.Equal(seen + 1, log.Count);
        Assert.Equal(callsAtRemoval, calls);
        Assert.Equal(0, World.Current.Routines.Count);
    }

    /// <summary>
    /// Due times follow the schedule, not the previous call: a call made at 0.06 but due at 0.05
    /// leaves the next one due at 0.1. Nine frames reach 0.18 s, short of a due time of 0.2. A
    /// negative interval means no repeat.
    /// </summary>
    [Theory]
    // delay, interval, frames of 0.02 s, expected calls
    [InlineData(0f, 0.1f, 9, 2)]        // due at 0 and 0.1: called at 0.02 and 0.1
    [InlineData(0.05f, 0.05f, 9, 3)]    // due at 0.05, 0.1, 0.15: called at 0.06, 0.1, 0.16
    [InlineData(0.1f, -1f, 20, 1)]      // a delayed single call
    public void Repeating_calls_follow_delay_and_interval(float delay, float interval, int frames, int expected)
    {
        var calls = 0;
        owner.Repeat(() => calls++, delay, interval);
        for (var i = 0; i < frames; i++) Frame();
        Assert.Equal(expected, calls);
    }

    [Fact]
    public void Repeating_calls_stop_when_cancelled_and_keep_routines()
    {
        var calls = 0;
        owner.Repeat(() => calls++, 0f, 0.02f);
        owner.StartRoutine(Sequence(null, null, null, null));
        Frame();
        Frame();
        // Ends the repeats after two calls, while the routine goes on to write begin and four
        // entries, 5 in all.
        owner.CancelRepeats();
        Frame();
        Frame();
        Assert.Equal(2, calls);
        Assert.Equal(5, log.Count);
    }

    [Fact]
    public void Repeating_calls_do_not_burst_after_a_long_frame()
    {
        var calls = 0;
        owner.Repeat(() => calls++, 0f, 0.02f);
        Frame();
        // This frame spans five intervals of 0.02 s but brings a single call; the missed ones are
        // not made up in it.
        World.Current.Step(0.1f);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Repeating_calls_outlive_deactivation_but_not_destruction()
    {
        var calls = 0;
        owner.Repeat(() => calls++, 0f, 0.02f);
        Frame();
        // Routines end here, but repeats go on: one call before and two while inactive make 3.
        owner.sceneObject.SetActive(false);
        Frame();
        Frame();
        Assert.Equal(3, calls);
    }
}
