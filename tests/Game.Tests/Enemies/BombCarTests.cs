/*
 * Follows a bomb car through its life in an EnemyWorld: driving, being shoved back by hits,
 * burning its fuse at the wall and exploding. Each test spawns a car, moves physics on by hand and
 * reads the car's flags and the wall's health. Durations are checked as step counts at fifty steps
 * a second, so 0.6 seconds are 30 steps and the seven second fuse is 350.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Enemies;

public class BombCarTests
{
    // The car's box reaches 0.85 to its left: here it touches the wall's face.
    private const float AtWall = EnemyWorld.WallFace + 0.8f;

    private static BombCar1 Car(EnemyWorld w, float x) => w.Spawn<BombCar1>(MonsterManager.ID_BOMBCAR_M1, x);

    /// <summary>
    /// Calls the trigger handler directly, so the hit lands at once without a bullet having to fly
    /// there.
    /// </summary>
    private static void Hit(BombCar1 car, float power) => car.OnTriggerEnter(EnemyWorld.Shot("Bullet", power));

    [Fact]
    public void A_car_hit_again_and_again_never_reaches_the_wall()
    {
        var w = new EnemyWorld(withWall: true);
        w.WallTakesMissiles();
        var car = Car(w, -5.5f);
        var start = car.transform.position.X;
        for (var i = 0; i < 60; i++)
        {
            Hit(car, 20f);
            // 25 steps are half a second, less than the 0.6 second stall, so each new hit finds
            // the car still stalled.
            w.Steps(25);
            Assert.True(car.transform.position.X >= start, $"the car came closer at hit {i}");
        }
        Assert.True(car.canAttack);
        Assert.False(car.isAttack);
        Assert.Equal(w.wall.health, w.wall.curent);
    }

    [Fact]
    public void A_hit_shoves_the_car_back_for_0_6_seconds_then_it_drives_on()
    {
        var w = new EnemyWorld();
        var car = Car(w, 2f);
        w.Steps(5);
        Hit(car, 20f);
        var x = car.transform.position.X;
        // 29 steps are 0.58 seconds, just inside the stall; the two steps further on bring it to
        // 0.62, just past it.
        w.Steps(29);
        Assert.True(car.isStalling);
        Assert.True(car.transform.position.X >= x);
        w.Steps(2);
        Assert.False(car.isStalling);
        var stalled = car.transform.position.X;
        w.Steps(20);
        Assert.True(car.transform.position.X < stalled);
    }

    [Fact]
    public void The_bomb_goes_off_seven_seconds_after_the_car_stands_at_the_wall_with_the_car_full_power()
    {
        var w = new EnemyWorld(withWall: true);
        w.WallTakesMissiles();
        // The blast takes 10000, so the wall gets enough health to survive it and the exact loss
        // can be read.
        w.wall.health = w.wall.curent = 50000f;
        var car = Car(w, AtWall);
        var steps = w.StepsUntil(() => w.wall.curent < w.wall.health, 500);
        // Standing at the wall shows at the first contact step after the car's first physics step.
        Assert.InRange(steps, 349, 356);
        Assert.Equal(50000f - 10000f, w.wall.curent);
        Assert.True(car.exploded);
        Assert.True(car.GetComponent<CommonMonster>().isDie);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1.5f, true)]
    [InlineData(6.5f, true)]
    public void A_car_killed_in_its_first_second_at_the_wall_never_explodes_and_one_killed_later_still_does(float killAfter, bool explodes)
    {
        var w = new EnemyWorld(withWall: true);
        w.WallTakesMissiles();
        w.wall.health = w.wall.curent = 50000f;
        var car = Car(w, AtWall);
        w.Steps((int)(killAfter / EnemyWorld.Step));
        car.currentHeal = 0f;
        car.killed();
        // Eight seconds are longer than the whole fuse, so a blast that was still to come would
        // have happened by now.
        w.Steps(400);

        Assert.Equal(explodes ? 40000f : 50000f, w.wall.curent);
    }

    [Fact]
    public void The_car_burns_its_fuse_audibly_at_the_wall_and_the_blast_shakes_the_screen_and_settles_back()
    {
        var w = new EnemyWorld(withWall: true);
        w.WallTakesMissiles();
        var camObj = Camera.main.sceneObject;
        var rest = camObj.transform.position;
        var car = Car(w, AtWall);
        w.Steps(10);
        Assert.True(car.fuseSound.isPlaying);
        var moved = false;
        w.StepsUntil(() => car.exploded, 500);
        // Looks after every single step, because the camera could be back at rest by chance if
        // only the end were checked.
        for (var i = 0; i < 20; i++)
        {
            w.Steps(1);
            moved |= camObj.transform.position != rest;
        }
        Assert.True(moved);
        Assert.False(car.fuseSound.isPlaying);
        // Leaves the shake 1.2 seconds more to die down; the camera must then be exactly where it
        // began, or repeated blasts would make it drift.
        w.Steps(60);
        Assert.Equal(rest, camObj.transform.position);
    }
}
