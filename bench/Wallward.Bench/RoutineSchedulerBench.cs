using System.Collections;
using BenchmarkDotNet.Attributes;
using Wallward.Engine;

namespace Wallward.Bench;

/// <summary>One frame of the routine scheduler with 10,000 routines: all still waiting, or all resuming.</summary>
[MemoryDiagnoser]
public class RoutineSchedulerBench
{
    private sealed class Owner : Component { }

    private static readonly WaitSeconds Long = new(1e6f);

    [Params(10_000)] public int Routines;
    [Params(false, true)] public bool ResumeEveryFrame;

    private World world;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToStandardError = false;
        world = World.Create();
        Owner owner = null;
        for (var i = 0; i < Routines; i++)
        {
            if (i % 10 == 0) owner = new SceneObject("o" + i).AddComponent<Owner>();
            owner.StartRoutine(ResumeEveryFrame ? EveryFrame() : Waiting());
        }
        for (var i = 0; i < 100; i++) world.Step(0.02f);
    }

    private static IEnumerator Waiting()
    {
        while (true) yield return Long;
    }

    private static IEnumerator EveryFrame()
    {
        var n = 0;
        while (true)
        {
            n++;
            yield return null;
        }
    }

    /// <summary>The resume pass of one frame; the frame counter moves as a frame would move it.</summary>
    [Benchmark]
    public void ResumePass()
    {
        world.frameSerial++;
        world.Routines.ResumeFrame();
    }
}
