/*
 * Checks how frame lengths and the time scale turn into game time, physics steps and routine
 * wake-ups. StepCounter counts the hooks it receives, and Wait turns any wait object into a log
 * entry once it is over. Tests set GameTime.timeScale, advance the world by Step or Run, then
 * compare the counts, clocks or log with the values worked out for that scale.
 */
using System.Collections;
using Wallward.Engine;

namespace Wallward.Engine.Tests.Core;

public class TimeTests
{
    public TimeTests()
    {
        Log.ToStandardError = false;
        World.Create();
    }

    private sealed class StepCounter : Component
    {
        public int fixedUpdates, updates;
        /// <summary>
        /// Starts at -1, a value no step length can have, so it shows whether FixedUpdate ran.
        /// </summary>
        public float lastFixedDelta = -1f;
        /// <summary>
        /// deltaTime is read inside the hook, where it must equal the fixed step and not the length
        /// of the frame.
        /// </summary>
        public override void FixedUpdate() { fixedUpdates++; lastFixedDelta = GameTime.deltaTime; }
        public override void Update() => updates++;
    }

    /// <summary>
    /// Steps are game time divided by 0.02: 60 frames of 1/60 s make 1 s and 50 steps, while 100
    /// frames of 0.02 s at scale 0.1 make 0.2 s and 10 steps.
    /// </summary>
    [Theory]
    // frame length, time scale, frames, expected physics steps, expected game time
    [InlineData(0.02f, 1f, 50, 50, 1.0f)]
    [InlineData(1f / 60f, 1f, 60, 50, 1.0f)]
    [InlineData(0.02f, 0.1f, 100, 10, 0.2f)]
    [InlineData(1f / 60f, 0f, 120, 0, 0f)]
    [InlineData(0.02f, 2f, 10, 20, 0.4f)]
    public void Physics_steps_follow_scaled_time(float frame, float scale, int frames, int steps, float gameTime)
    {
        var counter = new SceneObject("c").AddComponent<StepCounter>();
        GameTime.timeScale = scale;
        for (var i = 0; i < frames; i++) World.Current.Step(frame);
        Assert.Equal(steps, counter.fixedUpdates);
        // Update runs once a frame at any scale, zero included.
        Assert.Equal(frames, counter.updates);
        Assert.Equal(gameTime, GameTime.time, 3);
        Assert.Equal(frames, GameTime.frameCount);
        if (steps > 0) Assert.Equal(GameTime.fixedDeltaTime, counter.lastFixedDelta);
    }

    [Fact]
    public void Long_frames_are_clamped_and_capped_at_five_steps()
    {
        var counter = new SceneObject("c").AddComponent<StepCounter>();
        // 3 s is cut to 0.1 s, which is exactly five steps of 0.02. Nothing is dropped, so
        // runningSlowly stays false.
        World.Current.Step(3f);
        Assert.Equal(0.1f, GameTime.unscaledDeltaTime, 5);
        Assert.Equal(0.1f, GameTime.deltaTime, 5);
        Assert.Equal(5, counter.fixedUpdates);
        Assert.False(GameTime.runningSlowly);

        GameTime.timeScale = 3f;
        World.Current.Step(0.1f);   // 15 steps of game time are due; 5 run and the rest are dropped
        Assert.Equal(10, counter.fixedUpdates);
        Assert.True(GameTime.runningSlowly);
        // 0.005 s at scale 3 is 0.015 s, less than one step. Had the ten dropped steps been kept,
        // they would run here.
        World.Current.Step(0.005f);
        Assert.Equal(10, counter.fixedUpdates);
        Assert.False(GameTime.runningSlowly);
    }

    /// <summary>
    /// The frame itself still takes place: Update runs once although no time passes.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_broken_frame_length_counts_as_no_time(float dt)
    {
        var counter = new SceneObject("c").AddComponent<StepCounter>();
        World.Current.Step(dt);
        Assert.Equal(0f, GameTime.time);
        Assert.Equal(0, counter.fixedUpdates);
        Assert.Equal(1, counter.updates);
    }

    [Theory]
    [InlineData(-2f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.1f, 0.1f)]
    public void Time_scale_refuses_negative_and_nan(float set, float expected)
    {
        GameTime.timeScale = set;
        Assert.Equal(expected, GameTime.timeScale);
    }

    [Fact]
    public void Frozen_time_holds_game_waits_but_frame_and_real_time_waits_go_on()
    {
        var owner = new SceneObject("o").AddComponent<StepCounter>();
        var log = new List<string>();
        owner.StartRoutine(Wait(new WaitSeconds(0.1f), "game", log));
        owner.StartRoutine(Wait(new WaitRealSeconds(0.1f), "real", log));
        owner.StartRoutine(Wait(null, "frame", log));
        owner.StartRoutine(Wait(WaitPhysicsStep.Instance, "step", log));
        GameTime.timeScale = 0f;
        World.Current.Run(0.5f);
        // The null wait needs just the next frame and so ends before the 0.1 s of real time. The
        // other two need game time.
        Assert.Equal(new[] { "frame", "real" }, log);
        Assert.Equal(0f, GameTime.time);
        // A little under the 0.5 s that was run, which leaves room for rounding over many frames.
        Assert.True(GameTime.unscaledTime > 0.45f);
        GameTime.timeScale = 1f;
        World.Current.Run(0.2f);
        // The first physics step comes after 0.02 s of game time, well before the 0.1 s wait is
        // over.
        Assert.Equal(new[] { "frame", "real", "step", "game" }, log);
    }

    [Fact]
    public void Slow_motion_stretches_game_waits()
    {
        var owner = new SceneObject("o").AddComponent<StepCounter>();
        var log = new List<string>();
        owner.StartRoutine(Wait(new WaitSeconds(0.1f), "game", log));
        GameTime.timeScale = 0.1f;
        // 0.9 s at scale 0.1 is 0.09 s of game time, just short of the wait; the next 0.2 s brings
        // it to 0.11 s.
        World.Current.Run(0.9f);
        Assert.Empty(log);
        World.Current.Run(0.2f);
        Assert.Equal(new[] { "game" }, log);
    }

    /// <summary>
    /// Logs after its single wait, so the order in the list is the order in which the waits ended.
    /// </summary>
    private static IEnumerator Wait(object wait, string label, List<string> log)
    {
        yield return wait;
        log.Add(label);
    }
}
