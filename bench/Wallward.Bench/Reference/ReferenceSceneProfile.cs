using System.Diagnostics;
using Wallward.Engine;

namespace Wallward.Bench.Reference;

/// <summary>`--profile-reference N`: where the engine's step of the reference scene spends its time, phase by phase.</summary>
public static class ReferenceSceneProfile
{
    public static int Run(int n, int steps)
    {
        Log.ToStandardError = false;
        var scene = new ReferenceScene(n);
        var (world, transforms) = EngineScene.Build(scene);
        var baseScene = new ReferenceScene(n);
        var baseline = new FlatGridBaseline(baseScene);
        var physics = world.Physics;
        for (var i = 0; i < 30; i++) { scene.Move(); EngineScene.Place(scene, transforms); physics.Step(); baseScene.Move(); baseline.Step(); }
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < steps; i++) { scene.Move(); EngineScene.Place(scene, transforms); physics.Step(); }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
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
