using Wallward.Engine;
using Wallward.Host;

namespace Wallward.Wallward.Tests;

/// <summary>The host hands the engine real time once a frame; the engine's accumulator alone makes the fixed steps.</summary>
[Collection("engine screens")]
public sealed class FrameClockTests
{
    sealed class StepCounter : Component
    {
        public int Steps;
        public override void FixedUpdate() => Steps++;
    }

    static (World, StepCounter) Fresh()
    {
        Log.ToStandardError = false;
        var world = World.Create();
        var counter = new SceneObject("counter").AddComponent<StepCounter>();
        world.Step(0f);
        return (world, counter);
    }

    [Theory]
    [InlineData(1f, World.MaxPhysicsStepsPerFrame)]
    [InlineData(4f, 4 * World.MaxPhysicsStepsPerFrame)]
    [InlineData(0.5f, 3)]   // slowed down: the stall counts as 0.1 s of real time, 0.05 s of game time
    public void A_stall_of_half_a_second_is_followed_by_at_most_the_step_limit(float speed, int expected)
    {
        var (world, counter) = Fresh();
        // A steady run first, so the accumulator holds whatever a normal frame leaves in it.
        for (var i = 0; i < 30; i++) FrameClock.Advance(world.Step, 1.0 / 60, speed);
        var before = counter.Steps;
        FrameClock.Advance(world.Step, 0.5, speed);
        var stalled = counter.Steps - before;
        Assert.InRange(stalled, expected - 1, expected);
        Assert.True(stalled <= World.MaxPhysicsStepsPerFrame * Math.Max(1f, speed));

        // The frames after the stall are ordinary ones: no catch-up.
        before = counter.Steps;
        FrameClock.Advance(world.Step, 1.0 / 60, speed);
        Assert.InRange(counter.Steps - before, 0, (int)MathF.Ceiling(speed / 60f / GameTime.fixedDeltaTime) + 1);
    }

    [Fact]
    public void Ordinary_frames_add_up_to_one_step_per_fixed_interval()
    {
        var (world, counter) = Fresh();
        for (var i = 0; i < 120; i++) FrameClock.Advance(world.Step, 1.0 / 60, 1f);
        Assert.InRange(counter.Steps, 99, 100);   // two seconds of 0.02 s steps
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(-1.0)]
    [InlineData(double.PositiveInfinity)]
    public void A_broken_reading_of_the_clock_steps_nothing(double seconds)
    {
        var (world, counter) = Fresh();
        FrameClock.Advance(world.Step, seconds, 3f);
        Assert.Equal(0, counter.Steps);
    }
}
