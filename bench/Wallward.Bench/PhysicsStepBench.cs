using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wallward.Engine;

namespace Wallward.Bench;

/// <summary>
/// One physics step over moving trigger colliders: boxes and circles of 0.2 to 1.8 units. "Field" keeps them on the
/// battlefield (x -9..12, y -4..4), so ten times the colliders is ten times the crowding; "ConstantDensity" grows the
/// area with the count, which isolates how the broad phase scales.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    public enum Layout { Field, ConstantDensity }

    [Params(1_000, 10_000)] public int Colliders;
    [Params(Layout.Field, Layout.ConstantDensity)] public Layout Spread;

    private World world;
    private Transform[] transforms;
    private Vector2[] velocities;
    private float minX, maxX, minY, maxY;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToStandardError = false;
        world = World.Create();
        var grow = Spread == Layout.Field ? 1f : MathF.Sqrt(Colliders / 1000f);
        minX = -9f * grow; maxX = 12f * grow; minY = -4f * grow; maxY = 4f * grow;
        var rng = new Random(1);
        transforms = new Transform[Colliders];
        velocities = new Vector2[Colliders];
        for (var i = 0; i < Colliders; i++)
        {
            var obj = new SceneObject("c" + i) { tag = i % 3 == 0 ? "Bullet" : "Enemy" };
            obj.transform.position = new Vector3(Range(rng, minX, maxX), Range(rng, minY, maxY), 0);
            if (i % 2 == 0) obj.AddComponent<BoxCollider>().size = new Vector2(Range(rng, 0.2f, 1.8f), Range(rng, 0.2f, 1.8f));
            else obj.AddComponent<CircleCollider>().radius = Range(rng, 0.1f, 0.9f);
            transforms[i] = obj.transform;
            velocities[i] = new Vector2(Range(rng, -3f, 3f), Range(rng, -1f, 1f));
        }
        // Reach the steady state: every cell and buffer at its working size.
        for (var i = 0; i < 500; i++) Step();
    }

    private static float Range(Random rng, float a, float b) => a + (float)rng.NextDouble() * (b - a);

    [Benchmark]
    public int Step()
    {
        const float dt = GameTime.DefaultFixedDeltaTime;
        for (var i = 0; i < transforms.Length; i++)
        {
            var t = transforms[i];
            var v = velocities[i];
            var p = t.localPosition + new Vector3(v * dt, 0);
            if (p.X < minX || p.X > maxX) v.X = -v.X;
            if (p.Y < minY || p.Y > maxY) v.Y = -v.Y;
            velocities[i] = v;
            t.localPosition = p;
        }
        world.Physics.Step();
        return world.Physics.ContactCount;
    }
}
