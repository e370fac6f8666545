/*
 * Measures world.Step on a world that Setup fills once with Ticker components, whose overrides
 * only bump counters, so the result is mostly the engine's own cost per frame.
 */
using BenchmarkDotNet.Attributes;
using Wallward.Engine;

namespace Wallward.Bench;

/// <summary>A whole frame (one physics step included) of a world with 1,000 components doing trivial work.</summary>
[MemoryDiagnoser]
public class WorldFrameBench
{
    private sealed class Ticker : Component
    {
        public int fixedTicks, ticks, lateTicks;
        public override void FixedUpdate() => fixedTicks++;
        public override void Update() => ticks++;
        public override void LateUpdate() => lateTicks++;
    }

    [Params(1_000)] public int Components;

    private World world;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToStandardError = false;
        world = World.Create();
        for (var i = 0; i < Components; i++) new SceneObject("t" + i).AddComponent<Ticker>();
        // These frames get first-frame work and compilation done before anything is measured.
        for (var i = 0; i < 100; i++) world.Step(0.02f);
    }

    [Benchmark]
    public void Frame() => world.Step(0.02f);
}
