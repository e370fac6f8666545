/*
 * Checks what follows an enemy's death: one reported kill, at most one decision about coins or
 * gems, and the removal of the body after a delay. Drops are random, so tests either repeat kills
 * under many seeds or count outcomes over a long seeded run and accept a range. The drop is made
 * inside the killing call, so most checks need no world step. The number of gems comes from the
 * static Monster.gemsToDrop, which is also tested alone.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Enemies;

public class MonsterKillTests
{
    /// <summary>
    /// Objects already marked destroyed are left out, as they may stay in the world's list until
    /// the next flush.
    /// </summary>
    private static List<SceneObject> Gems(EnemyWorld w) =>
        w.world.Objects.Where(o => !o.isDestroyed && o.GetComponent<GemCollect>() != null).ToList();

    [Fact]
    public void Two_lethal_hits_in_one_step_report_one_kill_and_decide_the_drop_once()
    {
        // Different seeds lead to different drops, so the single decision is checked for more than
        // one outcome.
        for (var seed = 0; seed < 40; seed++)
        {
            var w = new EnemyWorld(seed: seed);
            var m = w.Spawn(MonsterManager.ID_M1_OrcWarrior, 2f);
            m.currentHeal = 5f;

            // Even the lowest damage, 100 - 10 = 90, kills an enemy with 5 health. The second shot
            // and the direct call then meet a dead one and must change nothing.
            m.OnTriggerEnter(EnemyWorld.Shot("Bullet", 100f));
            m.OnTriggerEnter(EnemyWorld.Shot("Bullet", 100f));
            m.killed();

            Assert.Equal(1, w.battle.kill_enemy_total);
            Assert.True(w.Count<CoinCollect>() + Gems(w).Count <= 5);
            Assert.True(w.Count<CoinCollect>() <= 1);
            Assert.True(w.Count<CoinCollect>() == 0 || Gems(w).Count == 0);
        }
    }

    [Fact]
    public void A_coin_drops_about_one_kill_in_four_and_carries_the_enemy_record()
    {
        var w = new EnemyWorld(seed: 11);
        var record = w.catalog.getMonster(MonsterManager.ID_M1_OrcGaint);
        var coins = 0;
        var gemDrops = 0;
        const int kills = 2000;

        for (var i = 0; i < kills; i++)
        {
            var m = w.Spawn(MonsterManager.ID_M1_OrcGaint, 3f, 1f);
            // Earlier drops stay in the world, so a new one shows as a rise in the count, not as a
            // count of one.
            var coinsBefore = w.Count<CoinCollect>();
            var gemsBefore = Gems(w).Count;
            m.killed();
            if (w.Count<CoinCollect>() > coinsBefore) coins++;
            if (Gems(w).Count > gemsBefore) gemDrops++;
            SceneObject.Destroy(m.sceneObject);
            // Destroyed enemies are cleared by hand once per hundred kills, because no step runs
            // in this loop.
            if (i % 100 == 99) w.world.FlushDestroys();
        }

        // A quarter of 2000 is 500; the margin of 80 is about four standard deviations.
        Assert.InRange(coins, kills / 4 - 80, kills / 4 + 80);
        // Gems come only when no coin did: 3/4 × 1/30 of the kills, about 50.
        Assert.InRange(gemDrops, 25, 80);
        Assert.All(w.world.FindComponents<CoinCollect>(), c => Assert.Same(record, c.monsterObj));
        Assert.All(w.world.FindComponents<CoinCollect>(), c => Assert.Equal(new Vector3(3f, 1f, 0f), c.transform.position));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    public void Up_to_four_gems_give_the_record_value_nine_times_in_ten_and_five_otherwise(int gem, int usual)
    {
        GameRandom.Seed(5);
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < 3000; i++)
        {
            var n = Monster.gemsToDrop(gem);
            counts[n] = counts.GetValueOrDefault(n) + 1;
        }

        Assert.Equal(new[] { usual, 5 }.Distinct().OrderBy(x => x), counts.Keys.OrderBy(x => x));
        // One in ten of 3000 is 300, with a margin of 70. This holds for a record value of 0 too,
        // which still gives five gems now and then.
        if (usual != 5) Assert.InRange(counts[5], 230, 370);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(6, 0)]
    [InlineData(-1, 0)]
    public void Five_gems_give_five_and_more_give_none(int gem, int expected)
    {
        GameRandom.Seed(2);
        for (var i = 0; i < 50; i++)
        {
            var n = Monster.gemsToDrop(gem);
            // A negative value may still give the occasional five, so both results are accepted
            // and the expected column is not used for that row.
            if (gem < 0) Assert.True(n == 0 || n == 5);
            else Assert.Equal(expected, n);
        }
    }

    [Fact]
    public void Dropped_gems_spread_around_the_enemy_with_their_own_sorting()
    {
        // Offsets from the enemy and sorting orders, in the order in which the gems are created. A
        // drop of two uses the first two entries.
        var spots = new (float x, float y, int order)[] { (0, 0, 11), (0.3f, 0, 12), (-0.3f, 0, 10), (-0.2f, 0.3f, 9), (0.1f, 0.3f, 8) };
        var checkedDrop = false;
        for (var seed = 0; seed < 2000 && !checkedDrop; seed++)
        {
            var w = new EnemyWorld(seed: seed);
            var m = w.Spawn(MonsterManager.ID_M1_OrcPet, 2f, -1f);
            m.killed();
            var gems = Gems(w);
            // About one kill in 40 drops gems (3/4 × 1/30), so most seeds are skipped until the
            // first drop is found.
            if (gems.Count == 0) continue;
            checkedDrop = true;

            Assert.Contains(gems.Count, new[] { 2, 5 });
            for (var i = 0; i < gems.Count; i++)
            {
                var p = gems[i].transform.position;
                Assert.Equal(2f + spots[i].x, p.X, 4);
                Assert.Equal(-1f + spots[i].y, p.Y, 4);
                var sprite = gems[i].GetComponent<SpriteRenderer>();
            if (sprite == null) sprite = gems[i].GetComponentInChildren<SpriteRenderer>();
                Assert.Equal(spots[i].order, sprite.sortingOrder);
            }
        }
        // Without this the test would pass with nothing checked if no seed gave gems.
        Assert.True(checkedDrop);
    }

    [Fact]
    public void A_death_stops_the_enemy_hides_its_bars_and_removes_it_two_seconds_later()
    {
        var w = new EnemyWorld();
        var m = w.Spawn(MonsterManager.ID_M2_OneEye, 2f);
        // A light hit brings up the bars first, so that the death has something to hide.
        m.OnTriggerEnter(EnemyWorld.Shot("Bullet", 10f));
        w.Steps(3);

        m.currentHeal = 0f;
        m.killed();
        w.Steps(1);

        Assert.False(m.canMove);
        Assert.Equal("die", m.anim.CurrentState);
        Assert.False(m.healbar.activeSelf);
        Assert.False(m.healbarbg.activeSelf);
        var x = m.transform.position.X;
        // With the step above this makes 99 steps, or 1.98 s, and the body is still there and has
        // not moved. Two more make 2.02 s and it is gone.
        w.Steps(98);
        Assert.False(m.sceneObject.isDestroyed);
        Assert.Equal(x, m.transform.position.X);
        w.Steps(2);
        Assert.True(m.sceneObject.isDestroyed);
    }
}
