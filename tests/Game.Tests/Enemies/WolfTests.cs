/*
 * Checks the wolf: its strong and common variants, its uneven walk, its bite on the wall, and its
 * retreat and coin after death. Strength and coin drops depend on the world's random seed, so
 * tests that need a certain outcome try seed after seed until it turns up. Movement is checked
 * step by step against speed, walk pace and step length. Death is set up by emptying currentHeal
 * and then calling killed.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Enemies;

public class WolfTests
{
    /// <summary>A wolf of the wanted strength, found by trying seeds (one wolf in six is strong).</summary>
    private static (EnemyWorld world, M1Wolf wolf) WolfOf(bool strong, int? stageId = 1000, float x = 5f)
    {
        // With one wolf in six strong, the chance that 200 seeds give no strong one is negligible,
        // so reaching the end means the odds have changed.
        for (var seed = 0; seed < 200; seed++)
        {
            var w = new EnemyWorld(seed: seed, stageId: stageId, withWall: true);
            var wolf = w.Spawn<M1Wolf>(MonsterManager.ID_M1_Wolf, x);
            if (wolf.isStrong == strong) return (w, wolf);
        }
        Assert.Fail("no wolf of that strength in 200 seeds");
        // Assert.Fail throws, so this is never reached; the compiler still demands a return value.
        return default;
    }

    [Fact]
    public void About_one_wolf_in_six_is_strong()
    {
        var w = new EnemyWorld(seed: 4);
        var strong = 0;
        for (var i = 0; i < 1200; i++)
        {
            var wolf = w.Spawn<M1Wolf>(MonsterManager.ID_M1_Wolf, 5f);
            if (wolf.isStrong) strong++;
            SceneObject.Destroy(wolf.sceneObject);
            // Destroyed wolves are cleared out after each hundred, so they do not pile up over
            // 1200 spawns.
            if (i % 100 == 99) w.world.FlushDestroys();
        }
        // One in six of 1200 is 200, and the range allows 40 either way. The seed is fixed, so the
        // result does not vary between runs.
        Assert.InRange(strong, 160, 240);
    }

    [Fact]
    public void A_strong_wolf_has_its_own_factor_under_the_stage_factor_its_tint_and_its_heavier_art()
    {
        var (_, wolf) = WolfOf(strong: true, stageId: 1015);

        // Stage 1015 brings the factor 1.6 and strength another 1.3: 150 * 1.3 * 1.6 = 312 health.
        // The animation speed below takes only the stage factor.
        Assert.Equal(150f * 1.3f * 1.6f, wolf.maxheal, 2);
        Assert.Equal(wolf.maxheal, wolf.currentHeal);
        Assert.Equal(1.4f * 1.3f * 1.6f, wolf.speed, 4);
        Assert.Equal(1.6f, wolf.anim.speed, 4);
        Assert.Equal(wolf.color2, wolf.colorDefault);
        var parts = wolf.monster.GetComponentsInChildren<SpriteRenderer>();
        Assert.All(parts, p => Assert.Equal(wolf.color2, p.color));
        Assert.All(parts, p => Assert.StartsWith("Sprites/Monster/M1WolfStrong/", p.sprite));
    }

    [Fact]
    public void A_common_wolf_keeps_the_catalog_numbers_and_the_first_tint()
    {
        var (_, wolf) = WolfOf(strong: false, stageId: 1015);

        // Only the stage factor applies: 150 * 1.6 = 240 health and 1.4 * 1.6 = 2.24 speed.
        Assert.Equal(150f * 1.6f, wolf.maxheal, 2);
        Assert.Equal(1.4f * 1.6f, wolf.speed, 4);
        Assert.Equal(wolf.color1, wolf.colorDefault);
        Assert.All(wolf.monster.GetComponentsInChildren<SpriteRenderer>(), p => Assert.StartsWith("Sprites/Monster/M1Wolf/", p.sprite));
    }

    [Fact]
    public void The_wolf_advances_with_the_pace_its_walk_clip_sets()
    {
        var (w, wolf) = WolfOf(strong: false);
        var common = wolf.GetComponent<CommonMonster>();
        w.Steps(2);
        var paces = new HashSet<float>();

        for (var i = 0; i < 100; i++)
        {
            // Pace and position are read before the step, because the step moves the wolf by the
            // pace already set and may then change it.
            var pace = common.moveSpeed;
            var x = wolf.transform.position.X;
            w.Steps(1);
            Assert.Equal(x - wolf.speed * pace * EnemyWorld.Step, wolf.transform.position.X, 4);
            paces.Add(pace);
        }

        // The clip must switch between exactly these two paces, and 100 steps are enough to meet
        // both.
        Assert.Equal(new[] { 0.65f, 1.35f }, paces.OrderBy(p => p));
    }

    [Fact]
    public void A_dead_wolf_turns_about_runs_off_at_half_pace_and_goes_a_second_after_leaving_the_screen()
    {
        var (w, wolf) = WolfOf(strong: false, x: -6.5f);
        var common = wolf.GetComponent<CommonMonster>();
        var shadow = wolf.GetComponent<SpriteRenderer>();
        w.StepsUntil(() => wolf.isAttack, 200);
        Assert.True(shadow.isVisible);
        var facing = wolf.monster.transform.localScale.X;

        wolf.currentHeal = 0f;
        wolf.killed();

        Assert.True(common.isDie);
        Assert.False(wolf.canMove);
        // The body is mirrored by negating its x scale, so the wolf faces the way it now runs.
        Assert.Equal(-facing, wolf.monster.transform.localScale.X);
        Assert.Equal("die", wolf.anim.CurrentState);
        Assert.False(wolf.healbar.activeSelf);

        var left = -1;
        var gone = -1;
        for (var step = 1; step < 3000; step++)
        {
            var pace = common.moveSpeed;
            var x = wolf.transform.position.X;
            w.Steps(1);
            if (wolf.sceneObject.isDestroyed) { gone = step; break; }
            // The retreat goes right at half of speed times pace, and Math.Min holds the wolf at
            // RetreatTargetX once it gets there.
            Assert.Equal(Math.Min(M1Wolf.RetreatTargetX, x + wolf.speed * pace * 0.5f * EnemyWorld.Step), wolf.transform.position.X, 4);
            // Keeps only the first step on which the shadow is out of view; the removal is timed
            // from it, about 50 steps or one second later.
            if (left < 0 && !shadow.isVisible)
            {
                left = step;
                Assert.True(x > 8.89f);
            }
        }

        Assert.True(left > 0);
        Assert.InRange(gone - left, 49, 51);
    }

    [Fact]
    public void A_wolf_killed_before_it_came_into_view_is_removed_all_the_same()
    {
        var (w, wolf) = WolfOf(strong: false, x: 11f);
        w.Steps(1);
        Assert.False(wolf.GetComponent<SpriteRenderer>().isVisible);

        wolf.currentHeal = 0f;
        wolf.killed();
        // This wolf was never visible, so there is no moment of leaving to wait for. It still has
        // to go about one second after death.
        w.Steps(52);

        Assert.True(wolf.sceneObject.isDestroyed);
    }

    [Fact]
    public void The_wolf_drops_its_coin_where_it_died()
    {
        for (var seed = 0; seed < 200; seed++)
        {
            var w = new EnemyWorld(seed: seed, withWall: true);
            var wolf = w.Spawn<M1Wolf>(MonsterManager.ID_M1_Wolf, -6.6f, 1.5f);
            w.Steps(5);
            // Taken before killed, since the dead wolf runs off while the coin stays. The coin
            // keeps x and y and gets z 0.
            var at = wolf.transform.position;
            wolf.currentHeal = 0f;
            wolf.killed();
            var coin = w.world.FindComponents<CoinCollect>().FirstOrDefault();
            // Not every death drops a coin, so a seed without one is passed over.
            if (coin == null) continue;

            Assert.Equal(new Vector3(at.X, at.Y, 0f), coin.transform.position);
            return;
        }
        Assert.Fail("no coin in 200 seeds");
    }

    [Fact]
    public void A_wolf_bites_the_wall_and_its_retreat_cancels_a_waiting_bite()
    {
        var (w, wolf) = WolfOf(strong: false, x: -6.9f);
        wolf.countDelayAttack = 1000;
        // The counter falls back to 0 when the bite begins, but the damage comes later, within the
        // next 30 steps.
        w.StepsUntil(() => wolf.countDelayAttack == 0, 200);
        w.Steps(30);
        Assert.Equal(w.wall.health - 50f, w.wall.curent);

        wolf.countDelayAttack = 1000;
        w.StepsUntil(() => wolf.countDelayAttack == 0, 200);
        // Death comes 10 steps into the second bite. The 40 steps after it go well past the moment
        // the first bite landed, so unchanged wall health means this one was cancelled.
        w.Steps(10);
        wolf.currentHeal = 0f;
        wolf.killed();
        w.Steps(40);

        Assert.Equal(w.wall.health - 50f, w.wall.curent);
    }
}
