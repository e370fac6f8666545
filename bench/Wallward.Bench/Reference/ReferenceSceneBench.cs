using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wallward.Engine;

namespace Wallward.Bench.Reference;

/// <summary>
/// One physics step of the reference scene: the engine's step against the flat-array baseline, in one run, with
/// the walk of every collider made first in both (the engine also writes it into the transforms). The median is
/// shown beside the mean: on a shared machine a burst of load lands on a few iterations of one side.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ReferenceSceneBench
{
    [Params(1_000, 5_000, 10_000)] public int Colliders;

    private ReferenceScene engineScene, baselineScene;
    private FlatGridBaseline baseline;
    private ReferenceScene previousScene;
    private PreviousFlatGridBaseline previous;
    private World world, oneThreadWorld;
    private Transform[] transforms, oneThreadTransforms;
    private ReferenceScene oneThreadScene;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToStandardError = false;
        baselineScene = new ReferenceScene(Colliders);
        baseline = new FlatGridBaseline(baselineScene);
        previousScene = new ReferenceScene(Colliders);
        previous = new PreviousFlatGridBaseline(previousScene);
        engineScene = new ReferenceScene(Colliders);
        (world, transforms) = EngineScene.Build(engineScene);
        oneThreadScene = new ReferenceScene(Colliders);
        (oneThreadWorld, oneThreadTransforms) = EngineScene.Build(oneThreadScene);
        oneThreadWorld.Physics.SearchInBands = false;
        // The steady state: every buffer at its working size.
        for (var i = 0; i < 200; i++)
        {
            Baseline();
            Engine();
            EngineOneThread();
            PreviousBaseline();
        }
    }

    [Benchmark(Baseline = true)]
    public int Baseline()
    {
        baselineScene.Move();
        baseline.Step();
        return baseline.Pairs;
    }

    /// <summary>The baseline as it was before it was made lean.</summary>
    [Benchmark]
    public int PreviousBaseline()
    {
        previousScene.Move();
        previous.Step();
        return previous.Pairs;
    }

    [Benchmark]
    public int Engine()
    {
        engineScene.Move();
        EngineScene.Place(engineScene, transforms);
        world.Physics.Step();
        return world.Physics.ContactCount;
    }

    /// <summary>The engine's step with the pair search on one thread.</summary>
    [Benchmark]
    public int EngineOneThread()
    {
        oneThreadScene.Move();
        EngineScene.Place(oneThreadScene, oneThreadTransforms);
        oneThreadWorld.Physics.Step();
        return oneThreadWorld.Physics.ContactCount;
    }
}

/// <summary>The reference scene as engine objects: one scene object per collider, listeners counting their contacts.</summary>
public static class EngineScene
{
    public sealed class Listener : Component
    {
        public int enters, exits;
        public override void OnTriggerEnter(Collider other) => enters++;
        public override void OnTriggerExit(Collider other) => exits++;
    }

    public static (World, Transform[]) Build(ReferenceScene scene)
    {
        var world = World.Create();
        var transforms = new Transform[scene.Count];
        for (var i = 0; i < scene.Count; i++)
        {
            var obj = new SceneObject("c" + i);
            Collider c;
            if (scene.IsBox[i])
            {
                var box = obj.AddComponent<BoxCollider>();
                box.size = new Vector2(scene.Width[i], scene.Height[i]);
                c = box;
            }
            else
            {
                var circle = obj.AddComponent<CircleCollider>();
                circle.radius = scene.Radius[i];
                c = circle;
            }
            c.isTrigger = true;
            if (ReferenceScene.Listens(i)) obj.AddComponent<Listener>();
            transforms[i] = obj.transform;
        }
        // Runs the objects' Awake and Start once, so listeners hear their callbacks.
        world.Step(0f);
        Place(scene, transforms);
        return (world, transforms);
    }

    public static void Place(ReferenceScene scene, Transform[] transforms)
    {
        for (var i = 0; i < transforms.Length; i++) transforms[i].localPosition = new Vector3(scene.X[i], scene.Y[i], 0);
    }
}
