/*
 * Checks the timing, halting and missiles of the ranged enemies: archers, casters and the
 * catapult. A test places a shooter at a chosen x and steps the world, at 50 steps to a second.
 * Setting countDelayAttack far past the delay makes the next attack due at once, which saves
 * stepping through the wait. Missiles are then found by searching the world for their component
 * type, either those alive now or, through Seen, those gathered over time.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Enemies;

public class ShooterTests
{
    /// <summary>
    /// Counts only missiles still in play; one that has been destroyed drops out of the number.
    /// </summary>
    private static int Missiles<T>(EnemyWorld w) where T : EnemyMissile =>
        w.world.FindComponents<T>().Count(m => !m.sceneObject.isDestroyed);

    /// <summary>Every missile of a kind seen so far, also those already gone.</summary>
    private sealed class Seen<T> where T : EnemyMissile
    {
        /// <summary>
        /// Filled only while Count runs, so Count has to be called often enough to catch a missile
        /// before it is gone.
        /// </summary>
        private readonly HashSet<T> all = new();
        public int Count(EnemyWorld w)
        {
            foreach (var m in w.world.FindComponents<T>()) all.Add(m);
            return all.Count;
        }
        public IEnumerable<T> All => all;
    }

    [Theory]
    [InlineData(MonsterManager.ID_M1_OrcAcher)]
    [InlineData(MonsterManager.ID_M2_TreeDry)]
    public void An_archer_shoots_every_422_steps_at_the_earliest_and_its_three_second_halt_counts_towards_them(int id)
    {
        var w = new EnemyWorld(withWall: true);
        var archer = w.Spawn<RangedMonster>(id, -3f);
        archer.attackDelay = 421f;
        // Counting from 0 with a delay of 421, the counter passes the delay on step 422, fires and
        // returns to 0. The same gap repeats at 844 and 1266, though the archer halts for about
        // 150 steps after each shot; if the halt did not count, the gap would be near 572.
        archer.countDelayAttack = 0;

        var shots = new List<int>();
        var arrowsAt = new List<int>();
        var halted = 0;
        var arrows = 0;
        var seen = new Seen<Arrow_Orc_Archer>();
        // 1340 steps leave 74 after the third shot, enough for its arrow to appear about 50 steps
        // in, but not for its halt to end.
        for (var step = 1; step <= 1340; step++)
        {
            w.Steps(1);
            if (archer.countDelayAttack == 0) shots.Add(step);
            if (!archer.canMove) halted++;
            var now = seen.Count(w);
            if (now > arrows) arrowsAt.Add(step);
            arrows = now;
        }

        Assert.Equal(new[] { 422, 844, 1266 }, shots);
        // One arrow a second into each shot; the shooter stands for the whole routine and stays at its line.
        Assert.Equal(3, arrowsAt.Count);
        for (var i = 0; i < 3; i++) Assert.InRange(arrowsAt[i] - shots[i], 49, 51);
        // Two full halts plus at least 30 steps of the third give the lower bound, and three full
        // halts of at most 151 steps the upper.
        Assert.InRange(halted, 2 * 150 + 30, 3 * 151);
        Assert.Equal(-3f, archer.transform.position.X, 3);
    }

    [Fact]
    public void An_archer_in_walking_range_walks_again_after_its_shot_and_shoots_from_where_it_stood()
    {
        var w = new EnemyWorld(withWall: true);
        var archer = w.Spawn<OrcArcher>(MonsterManager.ID_M1_OrcAcher, 6f);
        archer.countDelayAttack = 1000;
        w.Steps(2);
        var x = archer.transform.position.X;
        Assert.False(archer.canMove);
        // After 142 steps the halt of about 150 is still on, so the archer may not have moved; it
        // must be free within the next 20.
        w.Steps(140);
        Assert.Equal(x, archer.transform.position.X, 4);
        w.StepsUntil(() => archer.canMove, 20);
        w.Steps(10);
        Assert.True(archer.transform.position.X < x);
        Assert.Equal("walk", archer.anim.CurrentState);
    }

    [Fact]
    public void A_caster_beyond_x_nine_does_not_count_and_a_catapult_stops_at_x_five_and_shoots_from_there()
    {
        var w = new EnemyWorld(withWall: true);
        var caster = w.Spawn<M1Winzar>(MonsterManager.ID_M1_OrcWinzar, 9.5f);
        // Without speed the caster stays at 9.5, so 300 steps show that its counter stands still
        // out there.
        caster.speed = 0f;
        var catapult = w.Spawn<M1Catapult>(MonsterManager.ID_M1_Catapult, 8f, 1f);
        w.Steps(300);
        Assert.Equal(1, caster.countDelayAttack);

        // The catapult counts from x 8.5 on and rolls on to its line at x 5.
        var stones = new Seen<Stone_Catapult>();
        // The first stone may be thrown while the catapult still rolls, so the position is read at
        // the second. The third must then come from the same spot.
        w.StepsUntil(() => stones.Count(w) == 2, 3000);
        Assert.Equal(M1Catapult.StopLine, catapult.transform.position.X, 1);
        var x = catapult.transform.position.X;
        w.StepsUntil(() => stones.Count(w) == 3, 1500);
        Assert.Equal(x, catapult.transform.position.X, 4);
        var stone = stones.All.Last();
        Assert.False(stone.right);
        Assert.Equal(catapult.power, stone.bulletpower);
    }

    [Fact]
    public void A_caster_casts_two_seconds_after_halting_and_its_spell_leaves_1_2_seconds_after_the_cast()
    {
        var w = new EnemyWorld(withWall: true);
        var caster = w.Spawn<M1Winzar>(MonsterManager.ID_M1_OrcWinzar, 3f);
        caster.countDelayAttack = 1000;
        w.Steps(1);
        Assert.False(caster.canMove);
        var steps = w.StepsUntil(() => Missiles<M1_Winzar_bullet>(w) == 1, 400);
        // Two seconds of waiting and 1.2 seconds of casting make 3.2 seconds, or 160 steps, with
        // two steps of tolerance either way.
        Assert.InRange(steps, 158, 162);
        var spell = w.world.FindComponents<M1_Winzar_bullet>().Single();
        Assert.Equal(caster.power, spell.bulletpower);
        w.StepsUntil(() => caster.canMove, 250);
    }

    [Theory]
    [InlineData(MonsterManager.ID_M1_OrcWinzar)]
    [InlineData(MonsterManager.ID_M1_OrcAcher)]
    [InlineData(MonsterManager.ID_M2_TreeDry)]
    public void Casters_and_archers_walk_no_further_than_x_minus_two_and_never_strike_the_wall(int id)
    {
        var w = new EnemyWorld(withWall: true);
        var shooter = w.Spawn<RangedMonster>(id, -1.9f);
        // At this speed 600 steps are far more than the way to the wall needs, so only the stop
        // line can hold the shooter back. The range leaves room for the last step to overshoot -2
        // slightly.
        shooter.speed = 2f;
        w.Steps(600);
        Assert.InRange(shooter.transform.position.X, -2.05f, -1.99f);
        Assert.Equal(w.wall.health, w.wall.curent);
    }

    [Fact]
    public void A_dead_shooter_stops_its_shot_and_is_gone_two_seconds_later()
    {
        var w = new EnemyWorld(withWall: true);
        var archer = w.Spawn<OrcArcher>(MonsterManager.ID_M1_OrcAcher, -3f);
        archer.countDelayAttack = 1000;
        w.Steps(20);
        archer.currentHeal = 0f;
        archer.killed();
        // The arrow would leave about 50 steps into the shot. Death comes at step 20 and the check
        // at step 80, so an arrow that was not cancelled would have been released by then.
        w.Steps(60);
        Assert.Equal(0, Missiles<Arrow_Orc_Archer>(w));
        Assert.Equal("die", archer.anim.CurrentState);
        // This makes 110 steps since death, just past the 100 of two seconds.
        w.Steps(50);
        Assert.True(archer.sceneObject.isDestroyed);
    }

    [Fact]
    public void The_arrow_template_carries_the_power_and_sorting_of_the_shooter_made_last()
    {
        var w = new EnemyWorld();
        w.Spawn<OrcArcher>(MonsterManager.ID_M1_OrcAcher, 3f, 1f, sortingOrder: -1003);
        // The spawn writes its values into the shared arrow template, so the template is read here
        // and no arrow is shot. The sorting is one above the shooter's: -1003 + 1 = -1002.
        var arrow = Templates.Load(EnemyContentMissiles.ArrowPath).GetComponent<Arrow_Orc_Archer>();
        Assert.Equal(-1002, arrow.SortingOder);
        Assert.Equal(30f, arrow.bulletpower);
        Assert.Equal(MonsterManager.ID_M1_OrcAcher, arrow.monsterID);
    }

    [Fact]
    public void An_archer_dies_with_its_dead_face()
    {
        var w = new EnemyWorld();
        var archer = w.Spawn<OrcArcher>(MonsterManager.ID_M1_OrcAcher, 3f);
        w.Steps(2);
        var head = archer.GetComponentInChildren<OrcArcherHead>();
        var face = head.GetComponent<SpriteRenderer>();
        // The head picks one entry of listHeads by index, and the living and dead faces must come
        // from that same entry.
        Assert.Equal(head.listHeads[head.index].headNormal, face.sprite);
        archer.currentHeal = 0f;
        archer.killed();
        w.Steps(10);
        Assert.Equal(head.listHeads[head.index].headDie, face.sprite);
    }
}
