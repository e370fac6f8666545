using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wallward.Engine;

namespace Wallward.Bench;

/// <summary>
/// One physics step over moving trigger colliders: boxes and circles of 0.2 to 1.8 units. "Field" keeps them on the
/// battlefield (x -9..12, y -4..4), so ten times the colliders is ten times the crowding; "ConstantDensity" grows the
/// area with the count, which isolates how the broad phase scales. Every third object listens for Enter, as a
/// bullet would. "Battle" is the field with a battle's mix of sizes: a third enemy boxes, the rest small shots. The baseline tests every pair's cached bounds and shapes, with no callbacks at all.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    public enum Layout { Field, ConstantDensity, Battle }

    [Params(1_000, 10_000)] public int Colliders;
    [Params(Layout.Field, Layout.ConstantDensity, Layout.Battle)] public Layout Spread;

    private sealed class Hit : Component
    {
        public int hits;
        public override void OnTriggerEnter(Collider other) => hits++;
    }

    private World world;
    internal World World => world;
    internal void MoveOnly() => Move();
    private Collider[] colliders;
    private Rect[] bounds;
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
        colliders = new Collider[Colliders];
        bounds = new Rect[Colliders];
        velocities = new Vector2[Colliders];
        for (var i = 0; i < Colliders; i++)
        {
            var obj = new SceneObject("c" + i) { tag = i % 3 == 0 ? "Bullet" : "Enemy" };
            obj.transform.position = new Vector3(Range(rng, minX, maxX), Range(rng, minY, maxY), 0);
            if (Spread == Layout.Battle)
            {
                // A battle's mix: a third enemies (about 0.6 x 1.0, up to golem size), the rest small shots.
                if (i % 3 == 1) obj.AddComponent<BoxCollider>().size = new Vector2(Range(rng, 0.5f, 1.2f), Range(rng, 0.8f, 1.8f));
                else obj.AddComponent<CircleCollider>().radius = Range(rng, 0.05f, 0.15f);
            }
            else if (i % 2 == 0) obj.AddComponent<BoxCollider>().size = new Vector2(Range(rng, 0.2f, 1.8f), Range(rng, 0.2f, 1.8f));
            else obj.AddComponent<CircleCollider>().radius = Range(rng, 0.1f, 0.9f);
            if (i % 3 == 0) obj.AddComponent<Hit>();
            colliders[i] = obj.GetComponent<Collider>();
            transforms[i] = obj.transform;
            velocities[i] = new Vector2(Range(rng, -3f, 3f), Range(rng, -1f, 1f));
        }
        // Reach the steady state: every cell and buffer at its working size.
        for (var i = 0; i < 500; i++) Step();
    }

    [Benchmark(Baseline = true)]
    public int EveryPair()
    {
        Move();
        var n = colliders.Length;
        for (var i = 0; i < n; i++) bounds[i] = colliders[i].Bounds();
        var pairs = 0;
        for (var i = 0; i < n; i++)
        {
            var a = bounds[i];
            for (var j = i + 1; j < n; j++)
                if (a.Overlaps(bounds[j]) && colliders[i].Overlaps(colliders[j])) pairs++;
        }
        return pairs;
    }

    private static float Range(Random rng, float a, float b) => a + (float)rng.NextDouble() * (b - a);

    [Benchmark]
    public int Step()
    {
        Move();
        world.Physics.Step();
        return world.Physics.ContactCount;
    }

    private void Move()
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
    }
}
