/*
 * Builds emitters that give off particles only when told to, and compares their particles and the
 * shared GameRandom sequence between runs from equal seeds. An emitter with its own RandomSource
 * must leave the shared sequence alone, while one without must move it on. The last test checks
 * EmitAt in both simulation spaces.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Engine.Tests.Particles;

/// <summary>An emitter with a random stream of its own, and emitting at a point: what hit effects rely on.</summary>
public class EmitterRandomTests
{
    public EmitterRandomTests()
    {
        Log.ToStandardError = false;
        World.Create();
    }

    /// <summary>
    /// The object stays inactive until all the fields are set, so the emitter does not wake with
    /// defaults. With a rate of zero and no play on awake, every particle comes from an explicit
    /// call; a null random means drawing from GameRandom.
    /// </summary>
    private static ParticleEmitter Spray(RandomSource random, SimulationSpace space = SimulationSpace.World)
    {
        var obj = new SceneObject("fx");
        obj.SetActive(false);
        var e = obj.AddComponent<ParticleEmitter>();
        e.playOnAwake = false;
        e.rateOverTime = 0f;
        e.maxParticles = 50;
        e.simulationSpace = space;
        e.random = random;
        e.startSpeed = new FloatRange(1f, 3f);
        e.startSize = new FloatRange(0.1f, 0.3f);
        e.startLifetime = new FloatRange(0.2f, 0.5f);
        e.shape = ParticleShape.Box(new Vector2(1f, 1f), 90f, 40f);
        obj.SetActive(true);
        return e;
    }

    [Fact]
    public void An_emitter_with_its_own_stream_leaves_the_games_draws_as_they_were_and_repeats_from_its_seed()
    {
        GameRandom.Seed(5);
        // Takes the first two values after the seed; seeding again rewinds the sequence, so any
        // draw by the emitter in between would shift the pair read later.
        var expected = (GameRandom.value, GameRandom.value);
        GameRandom.Seed(5);
        var a = Spray(new RandomSource(99));
        a.Emit(20);
        a.Simulate(0.1f);

        Assert.Equal(expected, (GameRandom.value, GameRandom.value));
        var b = Spray(new RandomSource(99));
        b.Emit(20);
        b.Simulate(0.1f);
        Assert.Equal(a.Particles.ToArray(), b.Particles.ToArray());
    }

    [Fact]
    public void Without_a_stream_of_its_own_it_draws_from_the_game_as_before()
    {
        GameRandom.Seed(5);
        var untouched = GameRandom.value;
        GameRandom.Seed(5);
        Spray(null).Emit(3);

        // The three particles used up draws, so the next value is no longer the first one after
        // the seed.
        Assert.NotEqual(untouched, GameRandom.value);
    }

    [Fact]
    public void Emitting_at_a_point_births_there_whatever_the_emitters_place_and_only_in_world_space()
    {
        var e = Spray(new RandomSource(1));
        // Replaces the box, so that all four births fall on exactly the given point, as the
        // equality below needs.
        e.shape = ParticleShape.Cone(30f);
        e.transform.position = new Vector3(-5f, -5f, 0f);

        e.EmitAt(4, new Vector2(2f, 3f));

        Assert.Equal(4, e.particleCount);
        Assert.All(e.Particles.ToArray(), p => Assert.Equal(new Vector2(2f, 3f), p.position));
        var local = Spray(new RandomSource(1), SimulationSpace.Local);
        local.EmitAt(4, new Vector2(2f, 3f));
        Assert.Equal(0, local.particleCount);
    }
}
