/*
 * Runs particle emitters inside a fresh world and checks how many particles live, how long, where
 * and with what look. Most tests configure an emitter through the Emitter helper, advance
 * simulated time with world.Step or world.Run, and then read the count, the play state or the
 * particles themselves. Times and rates are picked so that the expected count follows from simple
 * arithmetic, with margins of a few frames. The constructor seeds GameRandom, so drawn values
 * repeat from run to run.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Engine.Tests.Particles;

public class ParticleEmitterTests
{
    private const float Frame = 1f / 60f;
    private readonly World world;

    public ParticleEmitterTests()
    {
        Log.ToStandardError = false;
        world = World.Create();
        GameRandom.Seed(7);
    }

    /// <summary>
    /// Builds the emitter on an inactive object and activates it only after setUp has run, so
    /// playback starts with the finished settings. Adding the component to an active object could
    /// start it with defaults, and a burst at time 0 might be missed. A null setUp leaves the
    /// defaults in place.
    /// </summary>
    private static ParticleEmitter Emitter(Action<ParticleEmitter> setUp, string name = "fx")
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        var e = obj.AddComponent<ParticleEmitter>();
        setUp?.Invoke(e);
        obj.SetActive(true);
        return e;
    }

    /// <summary>
    /// The cases reach the cap by different routes. At 10 per second, two seconds yield only about
    /// 20 particles, so the burst of 500 must fill the 40 places. A maximum of 0 must give no
    /// particles at all.
    /// </summary>
    [Theory]
    [InlineData(1000f, 0, 50)]
    [InlineData(10f, 500, 40)]
    [InlineData(5000f, 300, 200)]
    [InlineData(100f, 0, 0)]
    public void Count_never_goes_above_the_maximum(float rate, int burst, int max)
    {
        var e = Emitter(x =>
        {
            x.rateOverTime = rate;
            x.maxParticles = max;
            // Three seconds outlasts the 120 frames (2 s), so no particle dies and the count can
            // only climb to the cap.
            x.startLifetime = 3f;
            x.duration = 0.5f;
            if (burst > 0) x.bursts.Add(new ParticleBurst(0f, burst));
        });
        var peak = 0;
        for (var i = 0; i < 120; i++)
        {
            world.Step(Frame);
            peak = Math.Max(peak, e.particleCount);
            Assert.True(e.particleCount <= max, $"{e.particleCount} live with a maximum of {max}");
        }
        // Staying under the limit is not enough: an emitter that produced nothing would pass the
        // check in the loop, so the peak must reach the maximum exactly.
        Assert.Equal(max, peak);
    }

    [Fact]
    public void Lowering_the_maximum_while_playing_drops_the_excess()
    {
        var e = Emitter(x => { x.rateOverTime = 0f; x.maxParticles = 200; x.startLifetime = 5f; x.bursts.Add(new ParticleBurst(0f, 200)); });
        world.Step(Frame);
        Assert.Equal(200, e.particleCount);
        e.maxParticles = 30;
        world.Step(Frame);
        Assert.Equal(30, e.particleCount);
        e.maxParticles = 300;
        // There is no Step between raising the maximum and this call, so Emit must honour the new
        // limit itself: 30 live plus 500 asked for ends at 300.
        e.Emit(500);
        Assert.Equal(300, e.particleCount);
    }

    [Fact]
    public void Particles_live_their_start_lifetime_fixed_or_drawn_from_the_range()
    {
        var fixedLife = Emitter(x => { x.rateOverTime = 0f; x.startLifetime = 0.5f; x.bursts.Add(new ParticleBurst(0f, 10)); x.loop = false; x.duration = 0.1f; });
        var ranged = Emitter(x => { x.rateOverTime = 0f; x.startLifetime = new FloatRange(0.2f, 0.8f); x.bursts.Add(new ParticleBurst(0f, 100)); x.loop = false; x.duration = 0.1f; });
        world.Step(Frame);
        foreach (var p in ranged.Particles) Assert.InRange(p.lifetime, 0.2f, 0.8f);
        var lifetimes = ranged.Particles.ToArray().Select(p => p.lifetime).Distinct().Count();
        // 100 draws from a continuous range should nearly all differ. Asking for more than 50
        // leaves room for duplicates but fails if one draw is shared by the whole burst.
        Assert.True(lifetimes > 50, "a range draws a fresh lifetime per particle");
        // The burst is born in the first Step. After 0.45 s more the age is about 0.47 s, under
        // the fixed 0.5. The next 0.1 s takes it to about 0.57, past its end, and the last 0.3 s
        // to about 0.87, past the longest ranged life of 0.8.
        world.Run(0.45f);
        Assert.Equal(10, fixedLife.particleCount);
        world.Run(0.1f);
        Assert.Equal(0, fixedLife.particleCount);
        world.Run(0.3f);
        Assert.Equal(0, ranged.particleCount);
        Assert.False(fixedLife.isPlaying);
    }

    [Fact]
    public void Stop_ends_emission_at_once_and_lets_live_particles_finish()
    {
        var e = Emitter(x => { x.rateOverTime = 100f; x.startLifetime = 1f; });
        world.Run(0.5f);
        var live = e.particleCount;
        // 100 per second for 0.5 s is about 50. The margin absorbs frame rounding.
        Assert.InRange(live, 45, 55);
        e.Stop();
        Assert.False(e.isPlaying);
        Assert.True(e.isAlive);
        world.Run(0.25f);
        // A quarter second after Stop the oldest particles are about 0.75 s old, under their 1 s
        // life, so some must remain, and the count may not grow.
        Assert.InRange(e.particleCount, 1, live);
        // This brings the time since Stop to 1.05 s, so even a particle born in the last emitting
        // frame has passed its 1 s life.
        world.Run(0.8f);
        Assert.Equal(0, e.particleCount);
        Assert.False(e.isAlive);
        e.Play();
        world.Run(0.1f);
        Assert.True(e.particleCount > 0);
    }

    [Fact]
    public void Stop_with_clear_and_Clear_remove_live_particles()
    {
        var e = Emitter(x => { x.rateOverTime = 100f; x.startLifetime = 1f; });
        world.Run(0.3f);
        e.Clear();
        Assert.Equal(0, e.particleCount);
        // Clear removes the particles but leaves the emitter playing, so the next run fills it
        // again for the Stop test.
        Assert.True(e.isPlaying);
        world.Run(0.3f);
        e.Stop(clear: true);
        Assert.Equal(0, e.particleCount);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_emitters_but_not_real_time_ones()
    {
        var game = Emitter(x => { x.rateOverTime = 50f; x.startLifetime = 2f; x.startSpeed = 1f; x.shape = ParticleShape.Cone(0f, 0f); });
        var real = Emitter(x => { x.rateOverTime = 50f; x.startLifetime = 2f; x.useRealTime = true; });
        world.Run(0.2f);
        var count = game.particleCount;
        // Index 0 is compared again later, which works because the 2 s lifetime exceeds the
        // roughly 1.3 s simulated here: no particle dies and gives up its place.
        var first = game.Particles[0];
        var realCount = real.particleCount;
        GameTime.timeScale = 0f;
        world.Run(1f);
        Assert.Equal(count, game.particleCount);
        Assert.Equal(first.position, game.Particles[0].position);
        Assert.Equal(first.age, game.Particles[0].age);
        // One second at 50 per second adds about 50 to the real-time emitter, and none of its
        // particles has reached 2 s yet.
        Assert.True(real.particleCount > realCount + 40);
        GameTime.timeScale = 1f;
        world.Run(0.1f);
        // The cone has angle 0 and direction 0, so particles fly straight along +X. Growth in X
        // shows that movement resumes from where it froze.
        Assert.True(game.Particles[0].position.X > first.position.X);
    }

    [Fact]
    public void One_shot_emitter_plays_its_duration_then_reports_not_playing_once_empty()
    {
        var e = Emitter(x => { x.loop = false; x.duration = 0.5f; x.rateOverTime = 40f; x.startLifetime = 0.3f; });
        world.Run(0.4f);
        Assert.True(e.isEmitting);
        // Now at about 0.6 s: emission ended at 0.5, but particles born shortly before that live
        // until nearly 0.8. The emitter therefore counts as playing while no longer emitting,
        // until the last one dies.
        world.Run(0.2f);
        Assert.False(e.isEmitting);
        Assert.True(e.isPlaying);
        world.Run(0.4f);
        Assert.Equal(0, e.particleCount);
        Assert.False(e.isPlaying);
    }

    [Fact]
    public void Looping_bursts_repeat_every_cycle()
    {
        var e = Emitter(x => { x.rateOverTime = 0f; x.duration = 0.5f; x.startLifetime = 10f; x.bursts.Add(new ParticleBurst(0f, 3)); x.bursts.Add(new ParticleBurst(0.25f, 2)); });
        world.Run(1.4f);
        // In 1.4 s the 0.5 s cycle starts at 0, 0.5 and 1.0. The burst of 3 fires at those times,
        // the burst of 2 at 0.25, 0.75 and 1.25, giving 9 + 6 = 15. The 10 s lifetime keeps them
        // all countable.
        Assert.Equal(3 * 3 + 2 * 3, e.particleCount);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 0f)]
    [InlineData(8f, 180f)]
    [InlineData(30f, -90f)]
    public void Cone_directions_stay_within_the_shape_angle(float angle, float direction)
    {
        var e = Emitter(x =>
        {
            x.rateOverTime = 0f;
            x.startSpeed = 2f;
            x.startLifetime = 5f;
            x.shape = ParticleShape.Cone(angle, direction);
            x.bursts.Add(new ParticleBurst(0f, 200));
        });
        world.Step(Frame);
        var widest = 0f;
        foreach (var p in e.Particles)
        {
            var deg = MathF.Atan2(p.velocity.Y, p.velocity.X) * 180f / MathF.PI;
            // Wraps the difference into -180 to 180 before taking its size, because Atan2 jumps at
            // 180 degrees. With direction 180 and deg -179, the difference -359 becomes 181 after
            // adding 540 and taking the remainder, then 1, not 359.
            var off = MathF.Abs(((deg - direction) % 360f + 540f) % 360f - 180f);
            Assert.True(off <= angle + 0.01f, $"{off} degrees off with a cone of {angle}");
            widest = MathF.Max(widest, off);
        }
        // Without this, a cone that sent everything straight ahead would pass. With 200 draws, at
        // least one should land in the outer fifth.
        if (angle > 0f) Assert.True(widest > angle * 0.8f, "the spread uses the whole angle");
    }

    [Fact]
    public void Box_shape_spreads_births_over_its_area()
    {
        var e = Emitter(x =>
        {
            x.rateOverTime = 0f;
            x.startSpeed = 0f;
            x.shape = ParticleShape.Box(new Vector2(18f, 1f));
            x.shape.offset = new Vector2(0f, 5f);
            x.bursts.Add(new ParticleBurst(0f, 300));
        });
        world.Step(Frame);
        var xs = e.Particles.ToArray().Select(p => p.position.X).ToArray();
        Assert.All(e.Particles.ToArray(), p => Assert.InRange(p.position.Y, 4.5f, 5.5f));
        // Speed 0 keeps particles where they were born. The 18 wide box spans X from -9 to 9, so
        // 300 births should reach beyond 7 on both sides.
        Assert.True(xs.Min() < -7f && xs.Max() > 7f);
    }

    [Fact]
    public void World_space_particles_stay_behind_and_local_ones_follow_the_emitter()
    {
        void SetUp(ParticleEmitter x)
        {
            x.rateOverTime = 0f;
            x.startSpeed = 0f;
            x.startLifetime = 5f;
            x.bursts.Add(new ParticleBurst(0f, 1));
        }
        var inWorld = Emitter(x => { SetUp(x); x.simulationSpace = SimulationSpace.World; });
        // Leaves simulationSpace unset, so this half also pins local space as the default.
        var inLocal = Emitter(SetUp);
        world.Step(Frame);
        inWorld.transform.position = new Vector3(3, 0, 0);
        inLocal.transform.position = new Vector3(3, 0, 0);
        world.Step(Frame);
        Assert.Equal(Vector2.Zero, inWorld.WorldPosition(inWorld.Particles[0]));
        Assert.Equal(new Vector2(3, 0), inLocal.WorldPosition(inLocal.Particles[0]));
    }

    [Fact]
    public void Gravity_colour_and_size_over_lifetime_shape_each_particle()
    {
        var e = Emitter(x =>
        {
            x.rateOverTime = 0f;
            x.startSpeed = 0f;
            x.startLifetime = 1f;
            x.startSize = 0.2f;
            x.endSizeFactor = 0f;
            x.gravity = 9.8f;
            x.startColor = new Color(1f, 0.5f, 0f, 1f);
            x.colorOverLifetime = ColorGradient.Alpha(1f, 0f);
            x.bursts.Add(new ParticleBurst(0f, 1));
        });
        world.Step(Frame);
        world.Run(0.5f);
        var p = e.Particles[0];
        // Just over half a second at 9.8 gives about -4.9 to -5.1, and the fall is about 1.2
        // units. Alpha and size both run to 0 over the 1 s life, so they stand near half: 0.5 and
        // 0.1. Green stays at 0.5 because the gradient changes alpha alone.
        Assert.InRange(p.velocity.Y, -5.2f, -4.7f);
        Assert.True(p.position.Y < -1f);
        Assert.InRange(p.color.a, 0.45f, 0.55f);
        Assert.Equal(0.5f, p.color.g);
        Assert.InRange(p.size, 0.09f, 0.11f);
    }

    [Fact]
    public void Same_seed_gives_the_same_particles()
    {
        Vector2[] Run()
        {
            // Each run needs a new world and a new seed, or the second would continue the first
            // one's random sequence. It steps World.Current because the world field still holds
            // the one from the constructor.
            World.Create();
            GameRandom.Seed(99);
            var e = Emitter(x => { x.rateOverTime = 30f; x.startSpeed = new FloatRange(1f, 3f); x.shape = ParticleShape.Cone(20f); });
            World.Current.Run(0.5f);
            return e.Particles.ToArray().Select(p => p.position).ToArray();
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Template_copy_has_its_own_shape_and_particles_and_plays_on_awake()
    {
        Templates.Register("Test/Flame", () =>
        {
            var obj = new SceneObject("flame");
            var e = obj.AddComponent<ParticleEmitter>();
            e.startLifetime = 1f;
            e.shape.angle = 2f;
            return obj;
        });
        var template = Templates.Load<ParticleEmitter>("Test/Flame");
        var a = SceneObject.Instantiate(template.sceneObject).GetComponent<ParticleEmitter>();
        var b = SceneObject.Instantiate(template.sceneObject).GetComponent<ParticleEmitter>();
        // If a copy shared the template's shape object, this 8 would show up in the template and
        // in b as well.
        a.shape.angle = 8f;
        a.startLifetime = 1.5f;
        Assert.Equal(2f, template.shape.angle);
        Assert.Equal(2f, b.shape.angle);
        Assert.True(b.startLifetime == 1f);
        Assert.True(a.startLifetime != 1f);
        world.Run(0.3f);
        Assert.True(a.isPlaying && b.isPlaying);
        // The template itself must stay dormant: it emits nothing while its copies play, and it is
        // not listed in All.
        Assert.Equal(0, template.particleCount);
        b.Stop(clear: true);
        Assert.True(a.particleCount > 0);
        Assert.Contains(a, ParticleEmitter.All);
        Assert.DoesNotContain(template, ParticleEmitter.All);
    }

    [Fact]
    public void Hiding_the_object_clears_it_and_showing_it_plays_again()
    {
        var e = Emitter(x => x.rateOverTime = 50f);
        world.Run(0.3f);
        e.sceneObject.SetActive(false);
        Assert.Equal(0, e.particleCount);
        Assert.False(e.isPlaying);
        Assert.DoesNotContain(e, ParticleEmitter.All);
        e.sceneObject.SetActive(true);
        Assert.True(e.isPlaying);
    }

    [Fact]
    public void Steady_state_simulation_allocates_nothing()
    {
        var e = Emitter(x => { x.rateOverTime = 200f; x.maxParticles = 500; x.colorOverLifetime = ColorGradient.Alpha(1f, 0f); x.bursts.Add(new ParticleBurst(0.1f, 20)); x.duration = 0.5f; });
        // The first second is a warm-up, so one-time allocations fall outside the measurement.
        // Calling Simulate directly keeps the rest of the world's step out of it, and the 600
        // measured frames cover some 20 cycles, bursts included.
        for (var i = 0; i < 60; i++) e.Simulate(Frame);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++) e.Simulate(Frame);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
