/*
 * Averages the cost of a physics step over four phases and prints it in milliseconds. Run warms up
 * an engine world and a flat-array baseline, counts the bytes allocated over a run of engine
 * steps, then times both sides in turn, step by step. Each side owns a scene built from the same
 * default seed, so both walk the same path. RunLayout times only the engine, on a scene that
 * PhysicsStepBench sets up.
 */
using System.Diagnostics;
using Wallward.Engine;

namespace Wallward.Bench.Reference;

/// <summary>`--profile-reference N`: where the engine's step of the reference scene spends its time, phase by phase.</summary>
public static class ReferenceSceneProfile
{
    /// <summary>`--profile-layout N Field|ConstantDensity|Battle`: the same for PhysicsStepBench's layouts.</summary>
    public static int RunLayout(int n, PhysicsStepBench.Layout layout, int steps)
    {
        var bench = new PhysicsStepBench { Colliders = n, Spread = layout };
        bench.Setup();
        // StepTimed is handed the same array on each step, so it holds sums over the run; dividing
        // by steps gives the mean. A steps of zero would print NaN.
        var phases = new double[4];
        for (var i = 0; i < steps; i++)
        {
            bench.MoveOnly();
            bench.World.Physics.StepTimed(phases);
        }
        Console.WriteLine($"N = {n} {layout}: gather {phases[0] / steps:0.000} ms, grid {phases[1] / steps:0.000} ms, " +
                          $"pairs {phases[2] / steps:0.000} ms, report {phases[3] / steps:0.000} ms; {bench.World.Physics.ContactCount} pairs, " +
                          $"{bench.World.Physics.CellCount} cells");
        return 0;
    }

    public static int Run(int n, int steps)
    {
        Log.ToStandardError = false;
        var scene = new ReferenceScene(n);
        var (world, transforms) = EngineScene.Build(scene);
        var baseScene = new ReferenceScene(n);
        var baseline = new FlatGridBaseline(baseScene);
        var physics = world.Physics;
        // Both scenes take the same 100 steps, which keeps their random walks aligned for the
        // timed loop.
        for (var i = 0; i < 100; i++) { scene.Move(); EngineScene.Place(scene, transforms); physics.Step(); baseScene.Move(); baseline.Step(); }
        // The whole process's bytes, so what the search's bands allocate on the thread pool counts too.
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        // The baseline stays out of this loop, so its allocations do not enter the engine's
        // figure.
        for (var i = 0; i < steps; i++) { scene.Move(); EngineScene.Place(scene, transforms); physics.Step(); }
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
        var phases = new double[4];
        var basePhases = new double[4];
        for (var i = 0; i < steps; i++)
        {
            scene.Move();
            EngineScene.Place(scene, transforms);
            physics.StepTimed(phases);
            baseScene.Move();
            baseline.StepTimed(basePhases);
        }
        Console.WriteLine($"N = {n}: gather {phases[0] / steps:0.000} ms, grid {phases[1] / steps:0.000} ms, pairs {phases[2] / steps:0.000} ms, " +
                          $"report {phases[3] / steps:0.000} ms; baseline {basePhases[0] / steps:0.000}, {basePhases[1] / steps:0.000}, " +
                          $"{basePhases[2] / steps:0.000}, {basePhases[3] / steps:0.000} ms; the engine allocated {allocated} B in {steps} steps");
        return 0;
    }
}
