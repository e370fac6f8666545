/*
 * Checks who hears trigger callbacks when listeners, colliders and contacts change between steps.
 * Objects are placed by hand or scattered from a seeded random source, the world is stepped by the
 * fixed time step, and small listener components record what reaches them. One test follows a
 * single pair whose listener arrives late; the other runs a crowd and balances each listener's
 * enters against its exits.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Engine.Tests.Physics;

/// <summary>Callbacks reach exactly the objects that listen, as of the step the contact changes in.</summary>
public class ListenerTests
{
    public ListenerTests()
    {
        Log.ToStandardError = false;
        World.Create();
    }

    private sealed class ExitLog : Component
    {
        public readonly List<string> exits = new();
        public override void OnTriggerExit(Collider other) => exits.Add(other.name);
    }

    private sealed class Counter : Component
    {
        public int enters, exits;
        public override void OnTriggerEnter(Collider other) => enters++;
        public override void OnTriggerExit(Collider other) => exits++;
    }

    private static SceneObject Box(string name, float x)
    {
        var obj = new SceneObject(name);
        obj.transform.position = new Vector3(x, 0, 0);
        obj.AddComponent<BoxCollider>();
        return obj;
    }

    private static void Step() => World.Current.Step(GameTime.fixedDeltaTime);

    [Fact]
    public void A_listener_added_while_the_pair_lasts_hears_its_exit_even_as_others_come_and_go()
    {
        var early = Box("early", 20f);
        var a = Box("a", 0f);
        var b = Box("b", 0.5f);
        Step();
        // Objects before and after the pair change in between, so the colliders' places in the step shift.
        SceneObject.Destroy(early);
        Step();
        Box("late", 30f);
        // The pair has been in contact since the first Step, so this listener missed the Enter. It
        // must still get the Exit once b moves to 5, away from a.
        var log = b.AddComponent<ExitLog>();
        b.transform.position = new Vector3(5f, 0, 0);
        Step();
        Assert.Equal(new[] { "a" }, log.exits);
        // With the pair apart, another step must not report the same exit again.
        Step();
        Assert.Single(log.exits);
    }

    [Fact]
    public void A_crowd_with_listeners_steps_without_allocating_and_each_enter_has_its_exit()
    {
        var rng = new Random(3);
        var counters = new List<Counter>();
        var bodies = new List<Transform>();
        for (var i = 0; i < 600; i++)
        {
            var obj = new SceneObject("c" + i);
            obj.transform.position = new Vector3(rng.NextSingle() * 21 - 9, rng.NextSingle() * 10 - 5, 0);
            if (i % 10 < 7) obj.AddComponent<BoxCollider>().size = new Vector2(0.6f + rng.NextSingle() * 0.6f, 0.6f + rng.NextSingle() * 0.6f);
            else obj.AddComponent<CircleCollider>().radius = 0.1f + rng.NextSingle() * 0.5f;
            // Every sixteenth object listens, 38 of 600, so contacts with two, one and no
            // listeners can all occur.
            if (i % 16 == 0) counters.Add(obj.AddComponent<Counter>());
            bodies.Add(obj.transform);
        }
        void Walk()
        {
            foreach (var t in bodies)
            {
                // Moves each object by at most 0.035 per axis, so contacts start and end
                // gradually. The clamp keeps the crowd's extent steady, which stops growth from
                // spoiling the allocation count.
                var p = t.localPosition + new Vector3(rng.NextSingle() * 0.07f - 0.035f, rng.NextSingle() * 0.07f - 0.035f, 0);
                t.localPosition = new Vector3(Math.Clamp(p.X, -9f, 12f), Math.Clamp(p.Y, -5f, 5f), 0);
            }
        }
        var world = World.Current;
        for (var i = 0; i < 300; i++) { Walk(); Step(); }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++) { Walk(); Step(); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(counters.Sum(c => c.exits) > 0);

        // Move everyone far apart: every contact ends, so every Enter heard has had its Exit.
        for (var i = 0; i < bodies.Count; i++) bodies[i].localPosition = new Vector3(i * 3f, 100f, 0);
        Step();
        Assert.Equal(0, world.Physics.ContactCount);
        Assert.All(counters, c => Assert.Equal(c.enters, c.exits));
    }
}
