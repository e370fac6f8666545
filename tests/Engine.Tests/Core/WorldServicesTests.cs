/*
 * Exercises the per-type registry of a world through a component that claims its place on waking
 * and a plain class that is made on demand. Claim keeps an existing holder, Set replaces it,
 * Release works only for the holder, and destruction takes effect when the frame ends. The static
 * World.Service reads the current world, so which world was created or stepped last decides what
 * it returns.
 */
using Wallward.Engine;

namespace Wallward.Engine.Tests.Core;

/// <summary>Managers registered on a world: the first stays, destruction drops it, and each world has its own.</summary>
public class WorldServicesTests
{
    private sealed class Catalog : Component
    {
        /// <summary>
        /// Adding the component is enough to make it try for the place. The result is ignored, so a
        /// later Catalog lives on unregistered.
        /// </summary>
        public override void Awake() => sceneObject.World.Services.Claim(this);
    }

    private sealed class Clock { public int ticks; }

    private readonly World world;

    public WorldServicesTests()
    {
        Log.ToStandardError = false;
        world = World.Create();
    }

    private static Catalog NewCatalog(string name) => new SceneObject(name).AddComponent<Catalog>();

    [Fact]
    public void The_first_registration_stays_until_its_object_is_destroyed_then_the_next_one_takes_over()
    {
        Assert.Null(World.Service<Catalog>());
        var first = NewCatalog("first");
        var second = NewCatalog("second");
        Assert.Same(first, World.Service<Catalog>());

        SceneObject.Destroy(first.sceneObject);
        // Until the end of the frame the object is still there, and so is its registration.
        Assert.Same(first, World.Service<Catalog>());
        world.Step(0.02f);
        // The second catalog is still alive, but its claim failed when it woke and is not retried,
        // so the place stays empty.
        Assert.Null(World.Service<Catalog>());

        var third = NewCatalog("third");
        Assert.Same(third, World.Service<Catalog>());
        Assert.False(world.Services.Claim(second));
    }

    [Fact]
    public void A_destroyed_component_drops_its_registration_and_its_copies_never_hold_one()
    {
        var original = NewCatalog("original");
        var copy = SceneObject.Instantiate(original.sceneObject).GetComponent<Catalog>();
        Assert.Same(original, World.Service<Catalog>());

        SceneObject.Destroy(copy);
        world.Step(0.02f);
        Assert.Same(original, World.Service<Catalog>());

        SceneObject.Destroy(original);
        world.Step(0.02f);
        Assert.Null(World.Service<Catalog>());
    }

    [Fact]
    public void Release_and_set_touch_only_their_own_type_and_holder()
    {
        var held = NewCatalog("held");
        // Built without a scene object, so Awake does not run and this instance holds nothing to
        // release.
        var other = new Catalog();
        world.Services.Release(other);
        Assert.Same(held, World.Service<Catalog>());

        var clock = World.EnsureService<Clock>();
        clock.ticks = 3;
        Assert.Same(clock, World.EnsureService<Clock>());
        // Set puts out the present holder, where Claim would have returned false.
        world.Services.Set(other);
        Assert.Same(other, World.Service<Catalog>());
        Assert.Same(clock, World.Service<Clock>());

        world.Services.Release(other);
        Assert.Null(World.Service<Catalog>());
        Assert.Equal(3, World.Service<Clock>().ticks);
    }

    [Fact]
    public void A_new_world_starts_with_nothing_registered_and_an_older_one_keeps_its_own()
    {
        var mine = NewCatalog("mine");
        var next = World.Create();
        Assert.Null(World.Service<Catalog>());
        Assert.Null(World.Service<Clock>());

        // Stepping a world leaves it current, so the lookup after it reads that world's registry
        // again.
        world.Step(0.02f);
        Assert.Same(mine, World.Service<Catalog>());
        next.Step(0.02f);
        Assert.Null(World.Service<Catalog>());
    }
}
