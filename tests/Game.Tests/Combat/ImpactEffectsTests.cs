/*
 * Checks the particles that hits and kills leave behind. Each test first calls Battlefield, which
 * makes a seeded world, registers the weapons and spawns one orc; Impacts.Current then gives the
 * effects object whose pools are counted. Some tests go the whole way, handing a collider to the
 * enemy's OnTriggerEnter, while others read a hit with HitSources.TryRead and call Land and Kill
 * directly. Counts add up only within a test, and a step of the world is what starts a new frame
 * for the per-frame limit.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Tests.Enemies;

namespace Wallward.Game.Tests.Combat;

/// <summary>What a hit shows where it lands: sparks or a puff in the colour of what struck, a glow, a burst on a kill.</summary>
public class ImpactEffectsTests
{
    /// <summary>
    /// Gives the orc 100,000 health, so that ordinary hits leave it alive; a test that needs a kill
    /// lowers currentHeal itself.
    /// </summary>
    private static (EnemyWorld w, Monster orc) Battlefield(int seed = 3)
    {
        var w = new EnemyWorld(seed);
        WeaponContent.Register();
        var orc = w.Spawn(MonsterManager.ID_M1_OrcWarrior, 2f);
        orc.maxheal = orc.currentHeal = 100_000f;
        w.Steps(1);
        return (w, orc);
    }

    // A copy of a shot template placed at the point where it touches the enemy.
    private static Collider ShotAt(string path, Vector3 at)
    {
        var template = Templates.Load(path);
        Assert.NotNull(template);
        var shot = SceneObject.Instantiate(template, at, Vector3.Zero);
        var projectile = shot.GetComponent<Projectile>();
        projectile.canShot = false;
        return shot.GetComponent<Collider>();
    }

    [Theory]
    [InlineData(WeaponContent.MinigunBulletPath)]
    [InlineData(WeaponContent.MachineGunBulletPath)]
    [InlineData(WeaponContent.ArcherBulletPath + "lv1")]
    [InlineData(WeaponContent.ArcherBulletPath + "lv5")]
    [InlineData(WeaponContent.SniperBulletPath)]
    public void A_round_leaves_sparks_at_its_point_of_contact_in_its_own_colour(string path)
    {
        var (_, orc) = Battlefield();
        var at = new Vector3(2.1f, 0.6f, 0f);
        var shot = ShotAt(path, at);
        var colour = shot.sceneObject.GetComponent<Projectile>().impactColor;

        // The contact is called by hand, with no step of the world after it, so the sparks are
        // checked where they were born and before they can fly apart.
        orc.OnTriggerEnter(shot);

        var sparks = Impacts.Current.sparks;
        Assert.Equal(ImpactEffects.SparksPerRound, sparks.particleCount);
        foreach (var p in sparks.Particles)
        {
            Assert.Equal(colour, p.startColor);
            Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), p.position) <= 0.051f, $"a spark was born at {p.position}");
        }
        Assert.Equal(0, Impacts.Current.puffs.particleCount);
    }

    [Fact]
    public void A_round_that_strikes_an_enemy_missile_sparks_where_it_struck()
    {
        var (w, _) = Battlefield();
        var missile = SceneObject.Instantiate(Templates.Load(EnemyContentMissiles.SpellPath), new Vector3(3f, 0f, 0f), Vector3.Zero)
            .GetComponent<EnemyMissile>();
        w.Steps(1);
        // The contact lies 0.1 left of and 0.1 above the missile's spawn point, about 0.14 away.
        // Sparks born at the spawn point instead would miss the 0.051 tolerance below.
        var at = new Vector3(2.9f, 0.1f, 0f);

        missile.OnTriggerEnter(ShotAt(WeaponContent.MinigunBulletPath, at));

        var sparks = Impacts.Current.sparks;
        Assert.Equal(ImpactEffects.SparksPerRound, sparks.particleCount);
        Assert.All(sparks.Particles.ToArray(), p => Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), p.position) <= 0.051f));
    }

    [Fact]
    public void The_shots_of_different_kinds_spark_in_different_colours()
    {
        // Called only for its side effects: the weapon content has to be registered before the
        // templates can be loaded by path.
        _ = Battlefield();
        Color Of(string path) => Templates.Load(path).GetComponent<Projectile>().impactColor;

        Assert.NotEqual(Of(WeaponContent.MinigunBulletPath), Of(WeaponContent.SniperBulletPath));
        Assert.NotEqual(Of(WeaponContent.ArcherBulletPath + "lv1"), Of(WeaponContent.ArcherBulletPath + "lv5"));
    }

    [Fact]
    public void A_blast_puffs_fire_on_the_middle_of_the_body_not_at_its_own_centre()
    {
        var (_, orc) = Battlefield();
        var blast = EnemyWorld.Carrier("Bomb", o => o.AddComponent<Explosion>().explosionpower = 30f);
        // The blast's centre is about 1.5 units left of the orc and 1 below zero, far outside the
        // 0.16 tolerance, so puffs born at the blast cannot pass for puffs on the body.
        blast.transform.position = new Vector3(0.5f, -1f, 0f);

        orc.OnTriggerEnter(blast);

        var puffs = Impacts.Current.puffs;
        Assert.Equal(ImpactEffects.PuffsPerBlow, puffs.particleCount);
        var box = orc.GetComponent<BoxCollider>();
        // Takes the orc's position as the foot of its body and goes up half the height of the box;
        // a box 1.2 high, for example, would put the middle 0.6 above the position.
        var middle = new Vector2(orc.transform.position.X, orc.transform.position.Y + box.size.Y / 2f);
        foreach (var p in puffs.Particles)
        {
            Assert.Equal(Explosion.FireTint, p.startColor);
            Assert.True(Vector2.Distance(middle, p.position) <= 0.16f, $"a puff was born at {p.position}, the body's middle is {middle}");
        }
        Assert.Equal(0, Impacts.Current.sparks.particleCount);
    }

    [Fact]
    public void Only_the_blow_that_kills_bursts_and_a_dead_enemy_shows_no_more_hits()
    {
        var (_, orc) = Battlefield();
        orc.currentHeal = 60f;
        var fx = Impacts.Current;
        var seen = new List<(int sparks, int burst)>();
        // The world is not stepped between the hits, so no particle ages away and each entry in
        // the list holds the running total so far.
        for (var i = 0; i < 4; i++)
        {
            orc.OnTriggerEnter(EnemyWorld.Shot("Bullet", 25f));
            seen.Add((fx.sparks.particleCount, fx.burst.particleCount));
        }

        // 60 health and hits of 15 to 34: alive after the first, dead by the fourth; the burst comes once, with the kill.
        var kill = seen.FindIndex(s => s.burst > 0);
        // Two hits of 34 make 68, so the second hit (index 1) is the earliest that can kill; four
        // hits of 15 make exactly 60, so the fourth (index 3) is the latest. FindIndex gives -1
        // when no burst came, which fails here too.
        Assert.InRange(kill, 1, 3);
        for (var i = 0; i < seen.Count; i++)
        {
            Assert.Equal(i < kill ? 0 : ImpactEffects.BurstSparks, seen[i].burst);
            // The killing blow still sparks and later ones do not. With the kill at index 2 the
            // totals are 1, 2, 3 and 3 rounds of sparks.
            Assert.Equal(Math.Min(i, kill) * ImpactEffects.SparksPerRound + ImpactEffects.SparksPerRound, seen[i].sparks);
        }
    }

    [Fact]
    public void Hits_and_kills_leave_the_games_random_sequence_as_it_was()
    {
        var (_, orc) = Battlefield();
        var fx = Impacts.Current;
        var hit = EnemyWorld.Shot("Bullet", 25f);
        HitSources.TryRead(hit, out var h);

        GameRandom.Seed(42);
        // Two draws from a fresh seed serve as the reference. The seed is then set again, so any
        // draw made by the effects would shift the sequence and change the pair read at the end.
        var expected = (GameRandom.value, GameRandom.IntInclusive(0, 1000));
        GameRandom.Seed(42);
        for (var i = 0; i < 50; i++)
        {
            fx.Land(h, new Vector3(i * 0.1f, 0f, 0f), 20f);
            fx.Kill(h, Vector3.Zero);
        }
        // Moving the live sparks is covered as well as their birth, since either could draw a
        // random number.
        fx.sparks.Simulate(0.05f);

        Assert.Equal(expected, (GameRandom.value, GameRandom.IntInclusive(0, 1000)));
    }

    [Fact]
    public void A_full_pool_takes_no_more_sparks_and_hits_allocate_nothing()
    {
        var (w, _) = Battlefield();
        var fx = Impacts.Current;
        // Damage numbers are off, so the bytes measured below come from the particle effects
        // alone.
        fx.showNumbers = static () => false;
        HitSources.TryRead(EnemyWorld.Shot("Bullet", 25f), out var h);
        // Frames of as many hits as a frame shows, until the sparks fill their buffer (they outlive these frames).
        var frames = ImpactEffects.SparkCapacity / (ImpactEffects.SparksPerRound * ImpactEffects.ShownPerFrame);
        for (var f = 0; f < frames; f++)
        {
            for (var i = 0; i < ImpactEffects.ShownPerFrame; i++) fx.Land(h, Vector3.Zero, 20f);
            // A tiny step opens a new frame, and with it a new allowance of shown hits, while the
            // sparks hardly age.
            w.world.Step(1e-4f);
        }
        // The frame count comes from an integer division, so this holds only while SparkCapacity
        // is a whole multiple of SparksPerRound times ShownPerFrame. Keep that in mind when
        // changing any of the three.
        Assert.Equal(ImpactEffects.SparkCapacity, fx.sparks.particleCount);

        // The counter covers the current thread only, so tests running on other threads do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            fx.Land(h, Vector3.Zero, 20f);
            fx.Kill(h, Vector3.Zero);
        }
        // Read before the assertions, which may allocate memory themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(ImpactEffects.SparkCapacity, fx.sparks.particleCount);
        // Kills are not held to the per-frame limit, so 200 of them in one frame fill the burst
        // pool to its capacity and no further.
        Assert.Equal(ImpactEffects.BurstCapacity, fx.burst.particleCount);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_frame_shows_its_first_hits_up_to_the_limit_and_the_next_frame_shows_again_while_kills_always_burst()
    {
        var (w, _) = Battlefield();
        var fx = Impacts.Current;
        HitSources.TryRead(EnemyWorld.Shot("Bullet", 25f), out var h);
        var counts = new List<int>();
        // Goes two hits past the limit, to show that the surplus adds nothing.
        for (var i = 0; i < ImpactEffects.ShownPerFrame + 2; i++)
        {
            fx.Land(h, Vector3.Zero, 20f);
            counts.Add(fx.sparks.particleCount);
        }
        fx.Kill(h, Vector3.Zero);
        w.world.Step(1e-4f);
        fx.Land(h, Vector3.Zero, 20f);

        var full = ImpactEffects.ShownPerFrame * ImpactEffects.SparksPerRound;
        Assert.Equal(full - ImpactEffects.SparksPerRound, counts[ImpactEffects.ShownPerFrame - 2]);
        // Skipping ShownPerFrame - 1 entries of ShownPerFrame + 2 leaves three: the last hit shown
        // and the two beyond the limit. Were the limit 4, these would be hits 4, 5 and 6, all with
        // the total of 4 rounds.
        Assert.Equal(new[] { full, full, full }, counts.Skip(ImpactEffects.ShownPerFrame - 1));
        Assert.Equal(ImpactEffects.BurstSparks, fx.burst.particleCount);
        // The sparks of the first frame are still alive after the tiny step, so the new hit adds
        // one round to the full total; the kill added only to the burst.
        Assert.Equal(full + ImpactEffects.SparksPerRound, fx.sparks.particleCount);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Reduced_flashing_keeps_the_sparks_and_drops_the_glow(bool reduced, int glows)
    {
        _ = Battlefield();
        var fx = Impacts.Current;
        // Replaces the option's reader on the effects object, so the stored settings play no part
        // here.
        fx.reduceFlashing = reduced ? static () => true : static () => false;
        HitSources.TryRead(EnemyWorld.Shot("Bullet", 25f), out var h);

        fx.Land(h, Vector3.Zero, 20f);

        Assert.Equal((ImpactEffects.SparksPerRound, glows), (fx.sparks.particleCount, fx.flashes.particleCount));
        fx.Kill(h, Vector3.Zero);
        // The hit and the kill each add one glow, giving 2 normally and 0 with reduced flashing,
        // while the burst appears in both cases.
        Assert.Equal((ImpactEffects.BurstSparks, glows * 2), (fx.burst.particleCount, fx.flashes.particleCount));
    }

    [Fact]
    public void The_effects_follow_the_player_options()
    {
        _ = Battlefield();
        // Both keys are removed first, so the assertions below read the defaults and not values
        // stored earlier.
        Settings.DeleteKey(GameOptions.DamageNumbersKey);
        Settings.DeleteKey(GameOptions.ReduceFlashingKey);
        var fx = Impacts.Current;
        Assert.False(fx.showNumbers());
        Assert.False(fx.reduceFlashing());

        // The same effects object is asked again after the change, so its readers must look the
        // option up at each call and not keep the first answer.
        GameOptions.DamageNumbers = true;
        GameOptions.ReduceFlashing = true;
        try
        {
            Assert.True(fx.showNumbers());
            Assert.True(fx.reduceFlashing());
        }
        finally
        {
            // Switched off even when an assertion fails, so that the options do not stay on for
            // later tests.
            GameOptions.DamageNumbers = false;
            GameOptions.ReduceFlashing = false;
        }
    }
}
