/*
 * Walks enemies up to a wall in a headless world and checks when they strike and what each blow
 * costs the wall. A test spawns an enemy through EnemyWorld, advances it in fixed 0.02 s steps,
 * then reads the enemy's attack counter and the wall's remaining health. The wall is created
 * switched off, so it does not regenerate and the losses can be compared exactly. Presetting
 * countDelayAttack after the spawn lets a test skip the long wait before a strike.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Enemies;

public class MeleeCycleTests
{
    private static bool Attacking(Monster m) => m.anim.CurrentState is "attack" or "attack2";

    [Fact]
    public void A_great_golem_that_arrives_late_strikes_at_once_then_every_601_steps()
    {
        var w = new EnemyWorld(withWall: true);
        var golem = w.Spawn<M2GolemGreat>(MonsterManager.ID_M2_GolemGreat, -2.0f);
        var x = golem.transform.position.X;

        // The walk takes longer than the golem's delay of 600 steps, so its counter has already
        // run out on arrival and the first strike needs no further wait.
        var arrival = w.StepsUntil(() => golem.isAttack, 2000);
        Assert.True(arrival > 600, $"arrived after {arrival} steps");
        Assert.Equal(x - arrival * golem.speed * EnemyWorld.Step, golem.transform.position.X, 3);

        var strikes = new List<int>();
        var blows = new List<int>();
        var health = w.wall.curent;
        for (var step = 1; step <= 1300; step++)
        {
            w.Steps(1);
            // The counter reads 0 just after a strike resets it. It then has to pass 600, not
            // merely reach it, so the next zero comes 601 steps later: 1, 602, 1203.
            if (golem.countDelayAttack == 0) strikes.Add(step);
            if (w.wall.curent < health) { blows.Add(step); health = w.wall.curent; }
        }

        Assert.Equal(new[] { 1, 602, 1203 }, strikes);
        Assert.Equal(3, blows.Count);
        // The blow lands about 50 steps after its strike, which is 50 × 0.02 = 1 second.
        for (var i = 0; i < 3; i++) Assert.InRange(blows[i] - strikes[i], 49, 51);
        Assert.Equal(w.wall.health - 3 * 150f, w.wall.curent);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_death_during_the_blow_delay_cancels_the_blow(bool killedMidway)
    {
        var w = new EnemyWorld(withWall: true);
        var golem = w.Spawn<M2Golem>(MonsterManager.ID_M2_Golem, -6.9f);
        // Far past the golem's delay of 300, so it strikes as soon as it stands at the wall.
        golem.countDelayAttack = 1000;

        w.StepsUntil(() => Attacking(golem), 200);
        // Half a second into the one-second blow delay: the strike has begun but the wall is still
        // whole.
        w.Steps(25);
        if (killedMidway)
        {
            golem.currentHeal = 0f;
            golem.killed();
        }
        w.Steps(60);

        Assert.Equal(killedMidway ? w.wall.health : w.wall.health - 60f, w.wall.curent);
    }

    [Fact]
    public void Time_scale_zero_freezes_walking_attacking_and_the_clips()
    {
        var w = new EnemyWorld(withWall: true);
        var walker = w.Spawn<OrcWarrior>(MonsterManager.ID_M1_OrcWarrior, 3f);
        var striker = w.Spawn<OrcWarrior>(MonsterManager.ID_M1_OrcWarrior, -7.2f, 1f);
        w.Steps(3);
        // Just short of the warrior's delay of 200, so a few counted steps would bring a strike.
        // The 300 frozen steps must leave it at 199.
        striker.countDelayAttack = 199;

        GameTime.timeScale = 0f;
        var x = walker.transform.position.X;
        var clip = walker.anim.time;
        w.Steps(300);

        Assert.Equal(x, walker.transform.position.X);
        Assert.Equal(clip, walker.anim.time);
        Assert.Equal(199, striker.countDelayAttack);
        Assert.Equal(w.wall.health, w.wall.curent);

        GameTime.timeScale = 1f;
        w.Steps(60);
        Assert.True(walker.transform.position.X < x);
        Assert.Equal(w.wall.health - 40f, w.wall.curent);
    }

    [Fact]
    public void A_frozen_enemy_neither_walks_nor_strikes_but_keeps_counting()
    {
        var w = new EnemyWorld(withWall: true);
        var orc = w.Spawn<OrcWarrior>(MonsterManager.ID_M1_OrcWarrior, -7.2f);
        w.Steps(2);
        orc.canMove = false;
        var x = orc.transform.position.X;

        w.Steps(400);

        Assert.Equal(x, orc.transform.position.X);
        Assert.Equal(w.wall.health, w.wall.curent);
        // With no strike to reset it, the counter runs on well past the delay of 200.
        Assert.True(orc.countDelayAttack > 400);
    }

    [Fact]
    public void An_enemy_walks_straight_left_and_stops_at_the_wall()
    {
        var w = new EnemyWorld(withWall: true);
        var orc = w.Spawn<OrcWarrior>(MonsterManager.ID_M1_OrcWarrior, -5f, 2.5f);

        w.Steps(400);

        Assert.True(orc.isAttack);
        Assert.Equal(2.5f, orc.transform.position.Y);
        Assert.InRange(orc.transform.position.X, EnemyWorld.WallFace + 0.2f, EnemyWorld.WallFace + 0.3f);
    }

    [Fact]
    public void Every_kind_reaches_the_wall_and_damages_it_without_an_error()
    {
        var w = new EnemyWorld(withWall: true);
        var ids = new[] { 1, 17, 18, 3, 4, 5, 9, 10, 11, 12 };
        // The ten lanes run from -3 to 2.4, inside the wall's height of -5 to 5.
        for (var i = 0; i < ids.Length; i++) w.Spawn(ids[i], -5.5f, -3f + i * 0.6f);
        Log.ResetCounters();

        w.Steps(800);

        Assert.Equal(0, Log.ErrorCount);
        Assert.True(w.wall.curent < w.wall.health);
        Assert.All(w.world.FindComponents<Monster>(), m => Assert.True(m.isAttack, m.name));
    }
}
