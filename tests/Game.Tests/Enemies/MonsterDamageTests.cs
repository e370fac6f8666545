/*
 * Checks what each kind of player weapon does to an enemy: the health it costs, the flash, fire
 * and slow-down it causes, and the death at zero health. Hits are raised by calling the enemy's
 * trigger methods directly with tagged carriers, OnTriggerEnter for single hits and OnTriggerStay
 * for lasting contact. Lasting contact is counted in calls, so a test can reach an exact bite
 * without running the world. World steps are used where time must pass, such as for the end of a
 * flash or a slow-down.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Enemies;

public class MonsterDamageTests
{
    /// <summary>
    /// The default health outlasts the longest run of hits: 400 shots at 39 cost 15,600 at most.
    /// Whole numbers of this size are exact in a float, so differences between two readings carry
    /// no rounding.
    /// </summary>
    private static Monster Target(EnemyWorld w, float health = 1_000_000f)
    {
        var m = w.Spawn(MonsterManager.ID_M2_GolemGreat, 5f);
        m.maxheal = m.currentHeal = health;
        return m;
    }

    [Theory]
    [InlineData("Bullet")]
    [InlineData("BulletSpiner")]
    [InlineData("BowArrow")]
    public void A_shot_costs_its_power_plus_a_spread_from_minus_ten_to_nine(string tag)
    {
        var w = new EnemyWorld(seed: 7);
        var m = Target(w);
        var losses = new List<float>();

        for (var i = 0; i < 400; i++)
        {
            var before = m.currentHeal;
            m.OnTriggerEnter(EnemyWorld.Shot(tag, 30f));
            losses.Add(before - m.currentHeal);
        }

        // A power of 30 gives 30 - 10 = 20 to 30 + 9 = 39, in whole numbers. That is 20 possible
        // values, so 400 seeded shots are enough to meet both ends.
        Assert.All(losses, l => Assert.InRange(l, 20f, 39f));
        Assert.Equal(20f, losses.Min());
        Assert.Equal(39f, losses.Max());
        Assert.All(losses, l => Assert.Equal(MathF.Round(l), l));
    }

    [Fact]
    public void A_rocket_and_an_explosion_cost_their_power_plus_a_spread()
    {
        var w = new EnemyWorld(seed: 3);
        var m = Target(w);

        var before = m.currentHeal;
        // A rocket shares the tag of a plain shot but keeps its power in BulletRocket, so the
        // enemy has to look for both components.
        m.OnTriggerEnter(EnemyWorld.Carrier("Bullet", o => o.AddComponent<BulletRocket>().power = 200f));
        Assert.InRange(before - m.currentHeal, 190f, 209f);

        before = m.currentHeal;
        m.OnTriggerEnter(EnemyWorld.Carrier("Bomb", o => o.AddComponent<Explosion>().explosionpower = 500f));
        Assert.InRange(before - m.currentHeal, 490f, 509f);
    }

    [Fact]
    public void A_bow_arrow_is_removed_by_the_enemy_it_hits_and_a_spinning_shot_is_not()
    {
        var w = new EnemyWorld();
        var m = Target(w);
        var arrow = EnemyWorld.Shot("BowArrow", 10f);
        var spinner = EnemyWorld.Shot("BulletSpiner", 10f);

        m.OnTriggerEnter(arrow);
        m.OnTriggerEnter(spinner);
        // Removal takes effect when the world steps, so the check comes after one.
        w.Steps(1);

        Assert.True(arrow.sceneObject.isDestroyed);
        Assert.False(spinner.sceneObject.isDestroyed);
    }

    [Fact]
    public void A_hit_shows_the_bar_stops_the_attack_and_flashes_red_for_a_moment()
    {
        var w = new EnemyWorld();
        var m = Target(w);
        // Set by hand, so that the hit has an attack to break off.
        m.isAttack = true;
        var part = m.monster.transform.GetChild(0).sceneObject.GetComponent<SpriteRenderer>();

        m.OnTriggerEnter(EnemyWorld.Shot("Bullet", 10f));

        Assert.False(m.isAttack);
        Assert.Equal(m.maxTimeShowHealbar, m.timeShowHealbar);
        Assert.Equal(m.redFlashColor, part.color);
        // 5 steps are 0.1 s, by which time the flash is over.
        w.Steps(5);
        Assert.Equal(m.colorDefault, part.color);
    }

    [Fact]
    public void Carriers_without_their_component_do_no_damage_and_break_nothing()
    {
        var w = new EnemyWorld();
        var m = Target(w, 100f);

        m.OnTriggerEnter(EnemyWorld.Carrier("Bullet"));
        m.OnTriggerEnter(EnemyWorld.Carrier("Bomb"));
        // 40 contacts reach the point where a flame would bite, so the missing component is really
        // put to the test.
        for (var i = 0; i < 40; i++) m.OnTriggerStay(EnemyWorld.Carrier("FireWeapon"));
        m.OnTriggerEnter(EnemyWorld.Carrier("Untagged"));

        Assert.Equal(100f, m.currentHeal);
    }

    [Fact]
    public void A_flame_bites_on_every_fortieth_contact_step_and_lights_one_fire()
    {
        var w = new EnemyWorld();
        var m = Target(w, 1000f);
        var flame = EnemyWorld.Shot("FireWeapon", 25f);

        // One contact short of a bite: the health is untouched, but the bar already shows.
        for (var i = 0; i < 39; i++) m.OnTriggerStay(flame);
        Assert.Equal(1000f, m.currentHeal);
        Assert.Equal(m.maxTimeShowHealbar, m.timeShowHealbar);

        m.OnTriggerStay(flame);
        Assert.Equal(975f, m.currentHeal);

        // 80 more contacts bring two more bites: 975 - 2 × 25 = 925. Three bites in all must still
        // leave a single fire on the enemy.
        for (var i = 0; i < 80; i++) m.OnTriggerStay(flame);
        Assert.Equal(925f, m.currentHeal);
        var fires = m.monster.transform.GetChild(0).Children.Count(c => c.name.Contains("MonsterFired"));
        Assert.Equal(1, fires);
    }

    [Fact]
    public void Two_overlapping_flames_share_the_counter()
    {
        var w = new EnemyWorld();
        var m = Target(w, 1000f);
        var a = EnemyWorld.Shot("FireWeapon", 10f);
        var b = EnemyWorld.Shot("FireWeapon", 10f);

        // 20 rounds with two flames make 40 contacts, so one bite of 10 falls. The count belongs
        // to the enemy, not to the flame.
        for (var i = 0; i < 20; i++)
        {
            m.OnTriggerStay(a);
            m.OnTriggerStay(b);
        }

        Assert.Equal(990f, m.currentHeal);
    }

    [Fact]
    public void The_fire_burns_in_front_of_every_part_of_the_enemy()
    {
        var w = new EnemyWorld();
        var m = Target(w);

        m.OnTriggerEnter(EnemyWorld.Carrier("Bomb", o => o.AddComponent<Explosion>().explosionpower = 1f));

        var fire = m.monster.transform.GetChild(0).Children.Single(c => c.name.Contains("MonsterFired"));
        var flames = fire.GetChild(0).sceneObject.GetComponent<ParticleEmitter>().sortingOrder;
        // The flames must sort above the highest sprite of the body, yet less than 1000 above the
        // enemy's own order, or they would cover enemies in other lanes.
        Assert.All(m.monster.GetComponentsInChildren<SpriteRenderer>(), s => Assert.True(flames > s.sortingOrder));
        Assert.True(flames < m.thisOrderSorting + 1000, "the fire must stay within the enemy's lane");
    }

    [Fact]
    public void Lightning_slows_the_enemy_to_two_thirds_for_two_seconds()
    {
        var w = new EnemyWorld();
        var m = Target(w);
        var start = m.speed;
        var bolt = EnemyWorld.Shot("ElectricWeapon", 5f);

        for (var i = 0; i < 40; i++) m.OnTriggerStay(bolt);

        Assert.Equal(start * 2f / 3f, m.speed, 5);
        Assert.Contains(m.transform.Children, c => c.name.StartsWith("Shocked"));
        // 95 steps are 1.9 s, so the slow-down still holds; 10 more make 2.1 s and end it.
        w.Steps(95);
        Assert.Equal(start * 2f / 3f, m.speed, 5);
        w.Steps(10);
        Assert.Equal(start, m.speed, 5);
    }

    [Fact]
    public void Overlapping_slow_downs_stack_and_each_undoes_its_own()
    {
        var w = new EnemyWorld();
        var m = Target(w);
        var start = m.speed;
        var bolt = EnemyWorld.Shot("ElectricWeapon", 5f);

        for (var i = 0; i < 40; i++) m.OnTriggerStay(bolt);
        w.Steps(50);
        // The second bolt strikes one second after the first and slows the already slowed enemy:
        // 2/3 × 2/3 = 4/9.
        for (var i = 0; i < 40; i++) m.OnTriggerStay(bolt);
        Assert.Equal(start * 4f / 9f, m.speed, 5);

        // Now 105 steps, or 2.1 s, after the first bolt but 1.1 s after the second. Ending one
        // slow-down takes back its own factor, 4/9 to 2/3, and does not restore the starting speed
        // outright.
        w.Steps(55);
        Assert.Equal(start * 2f / 3f, m.speed, 5);
        w.Steps(55);
        Assert.Equal(start, m.speed, 5);
    }

    [Fact]
    public void A_hit_that_leaves_exactly_nothing_kills_and_later_hits_are_ignored()
    {
        var w = new EnemyWorld();
        // A flame has no random spread, so 25 health against a power of 25 ends at exactly 0,
        // which a shot could not promise.
        var m = Target(w, 25f);
        var flame = EnemyWorld.Shot("FireWeapon", 25f);

        for (var i = 0; i < 40; i++) m.OnTriggerStay(flame);

        Assert.Equal(0f, m.currentHeal);
        Assert.True(m.GetComponent<CommonMonster>().isDie);
        m.OnTriggerEnter(EnemyWorld.Shot("Bullet", 50f));
        Assert.Equal(0f, m.currentHeal);
        Assert.Equal(1, w.battle.kill_enemy_total);
    }
}
