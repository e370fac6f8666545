/*
 * Covers the two bosses from their entrance to their throws, and what becomes of the hammer or
 * stone afterwards. The entrance is played in full only where it is the subject; the throwing
 * tests use AtPost, which sets the state the entrance would leave behind. All then finds the live
 * projectiles in the world, and time is counted in steps of a fiftieth of a second. Seeds fix the
 * random posts and choices, so a change in how a boss draws random numbers can shift the results.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Enemies;

public class BossTests
{
    /// <summary>A boss already at its post after its taunt, ready to throw at its next step.</summary>
    private static T AtPost<T>(EnemyWorld w, float x = 5f, float y = 0f) where T : BossMonster
    {
        // Every type other than M1Boss_Orc gets the golem's id, so a further boss type would need
        // a case of its own here.
        var boss = w.Spawn<T>(typeof(T) == typeof(M1Boss_Orc) ? MonsterManager.ID_M1_Boss : MonsterManager.ID_M2_Boss, x, y);
        boss.isDelight = true;
        boss.delightPlayStarted = true;
        boss.isGotoStartPos = true;
        // The post is the very place it was spawned at, so there is no walk left before the throw.
        boss.posStart = new Vector2(x, y);
        boss.countDelayAttack = 1000;
        return boss;
    }

    private static List<T> All<T>(EnemyWorld w) where T : Component => w.world.FindComponents<T>().Where(c => !c.sceneObject.isDestroyed).ToList();

    [Fact]
    public void The_orc_boss_walks_to_its_post_taunts_once_and_then_throws_from_a_new_post()
    {
        var w = new EnemyWorld(seed: 3);
        var boss = w.Spawn<M1Boss_Orc>(MonsterManager.ID_M1_Boss, 11f, 0f);
        w.StepsUntil(() => boss.anim.CurrentState == "delight", 2000);
        Assert.Equal(new Vector3(5f, 0f, 0f), boss.transform.position);
        w.StepsUntil(() => boss.isDelight, 200);
        // After the taunt the boss has drawn a new post inside this area, and it must be standing
        // there when it throws.
        Assert.InRange(boss.posStart.X, 5f, 6f);
        Assert.InRange(boss.posStart.Y, -2f, 1f);
        w.StepsUntil(() => All<M1_Boss_hammer>(w).Count == 1, 2000);
        Assert.Equal(new Vector3(boss.posStart.X, boss.posStart.Y, 0f), boss.transform.position);
        // The hammer in its hand is hidden while the thrown one exists, so that only one is seen.
        Assert.False(boss.weapon.activeSelf);
    }

    [Fact]
    public void The_orc_boss_calls_his_hammer_back_thirteen_seconds_after_the_throw_and_holds_it_again()
    {
        var w = new EnemyWorld(seed: 5, withWall: true);
        w.WallTakesMissiles();
        var boss = AtPost<M1Boss_Orc>(w);
        var thrown = w.StepsUntil(() => All<M1_Boss_hammer>(w).Count == 1, 200);
        var hammer = All<M1_Boss_hammer>(w).Single();
        Assert.Equal(boss.power, hammer.bulletpower);
        Assert.False(boss.weapon.activeSelf);
        // -1 means not seen yet. Both record the first step counted from the throw, and the loop
        // stops once the hammer is gone.
        int struck = -1, gone = -1;
        for (var step = 1; step <= 1000 && gone < 0; step++)
        {
            w.Steps(1);
            if (struck < 0 && w.wall.curent < w.wall.health) struck = step;
            if (hammer.sceneObject.isDestroyed) gone = step;
        }
        Assert.InRange(struck, 150, 250);
        // 8 seconds lying there, 3 of calling, 2 of flying back: 650 steps after the throw.
        Assert.InRange(gone, 649, 652);
        Assert.True(boss.weapon.activeSelf);
        // The loss is exactly one blow, so the hammer does no further damage while it lies there
        // or flies back.
        Assert.Equal(w.wall.health - boss.power, w.wall.curent);
    }

    /// <summary>
    /// One second is about 50 steps and falls before the hammer leaves the hand; 2.5 seconds, about
    /// 125 steps, fall after it.
    /// </summary>
    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(2.5f, true)]
    public void A_boss_that_dies_during_its_throw_throws_nothing_more_and_a_hammer_already_thrown_stays(float diesAfter, bool thrown)
    {
        var w = new EnemyWorld(seed: 2);
        var boss = AtPost<M1Boss_Orc>(w);
        w.Steps((int)(diesAfter / EnemyWorld.Step));
        boss.currentHeal = 0f;
        boss.killed();
        // Twenty seconds go well beyond the thirteen after which a living boss would call the
        // hammer back.
        w.Steps(1000);

        var hammers = All<M1_Boss_hammer>(w);
        Assert.Equal(thrown ? 1 : 0, hammers.Count);
        Assert.True(boss.sceneObject.isDestroyed);
    }

    [Fact]
    public void After_a_golem_boss_stone_leaves_one_time_in_four_the_boss_throws_again_from_the_same_post_two_seconds_later()
    {
        var gaps = new List<(int steps, bool samePost)>();
        for (var seed = 1; seed <= 4; seed++)
        {
            var w = new EnemyWorld(seed: seed);
            var boss = AtPost<M2Boss_Golem>(w);
            var seen = new HashSet<Stone_Catapult>();
            // Starts afresh for each seed, so that no gap is measured from one world to the next.
            var last = -1;
            var lastAt = Vector3.Zero;
            for (var step = 1; step <= 6000; step++)
            {
                w.Steps(1);
                foreach (var s in w.world.FindComponents<Stone_Catapult>())
                {
                    // A stone stays in the world for many steps; Add returns false for one already
                    // known, so only its first step counts.
                    if (!seen.Add(s)) continue;
                    if (last >= 0) gaps.Add((step - last, boss.transform.position == lastAt));
                    last = step;
                    lastAt = boss.transform.position;
                    Assert.False(s.right);
                    Assert.True(s.boss);
                }
            }
        }
        // Splits the gaps in two groups: quick repeats of about 300 steps, thrown from the same
        // spot, and those of 700 or more. A gap between 400 and 699 fails the test.
        var quick = gaps.Where(g => g.steps < 400).ToList();
        Assert.NotEmpty(quick);
        Assert.All(quick, g => Assert.InRange(g.steps, 300, 303));
        Assert.All(quick, g => Assert.True(g.samePost));
        Assert.All(gaps.Where(g => g.steps >= 400), g => Assert.True(g.steps >= 700, $"a gap of {g.steps} steps"));
        // One in four is expected, with wide bounds because the sample is small: 40 gaps would
        // allow 5 to 20 quick ones.
        Assert.InRange(quick.Count, gaps.Count / 8, gaps.Count / 2);
    }

    [Fact]
    public void The_golem_boss_stone_flies_at_the_wall()
    {
        var w = new EnemyWorld(withWall: true);
        w.WallTakesMissiles();
        var boss = AtPost<M2Boss_Golem>(w, 6f, -2f);
        w.StepsUntil(() => w.wall.curent < w.wall.health, 1200);
        Assert.Equal(w.wall.health - boss.power, w.wall.curent);
    }

    [Fact]
    public void A_boss_walking_down_the_field_takes_the_sorting_of_each_half_unit_line_it_crosses()
    {
        var w = new EnemyWorld();
        var boss = w.Spawn<M1Boss_Orc>(MonsterManager.ID_M1_Boss, 6f, 0f, sortingOrder: 4);
        // Keeps each part's own default beside its renderer, since the boss adds one shared order
        // to them all and their order among themselves must survive.
        var parts = boss.listBodyPart.Select(p => (p.render, p.defaultSorting)).ToList();
        Assert.All(parts, p => Assert.Equal(p.defaultSorting + 4, p.render.sortingOrder));
        boss.posStart = new Vector2(6f, -2f);
        // Between the lines (here y -1.7) it keeps the order it took near the line at -1.5.
        w.StepsUntil(() => boss.transform.position.Y <= -1.7f, 2000);
        // The order is about a thousand times the distance below zero: near 1500 at the line of
        // -1.5 and 2000 at -2. A boss further down is therefore drawn in front.
        var order = boss.thisOrderSorting;
        Assert.InRange(order, 1450, 1550);
        Assert.All(parts, p => Assert.Equal(p.defaultSorting + order, p.render.sortingOrder));
        Assert.Equal(order + 1, boss.healbar.GetComponent<SpriteRenderer>().sortingOrder);
        w.StepsUntil(() => boss.transform.position.Y <= -2f, 200);
        Assert.Equal(2000, boss.thisOrderSorting);
        Assert.All(parts, p => Assert.Equal(p.defaultSorting + 2000, p.render.sortingOrder));
    }

    [Fact]
    public void The_golem_boss_is_plainly_the_biggest_thing_on_the_field()
    {
        var w = new EnemyWorld();
        var boss = w.Spawn<M2Boss_Golem>(MonsterManager.ID_M2_Boss, 3f);
        var great = w.Spawn(MonsterManager.ID_M2_GolemGreat, 0f);
        Assert.Equal(3f, boss.GetComponent<BoxCollider>().size.Y, 1);
        Assert.True(boss.GetComponent<BoxCollider>().size.Y > great.GetComponent<BoxCollider>().size.Y);
    }
}
