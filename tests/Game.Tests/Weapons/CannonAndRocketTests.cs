/*
 * Checks when cannon balls and rockets explode and how hard, by stepping a WeaponWorld's physics
 * with the fixed time step. The helpers Ball and Rocket build the projectiles by hand with known
 * speed, power and target, and the tests then place enemies and look for Explosion objects. A ball
 * explodes on contact while it rises, but once landed it waits for rest and a fuse. A rocket flies
 * straight until its radar finds an enemy, then turns to it and speeds up.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Weapons;

public class CannonAndRocketTests
{
    private readonly WeaponWorld field = new();

    /// <summary>
    /// The object stays inactive while it is put together, so the ball starts with its power, speed
    /// and target already set. fromCannon selects the length of the fuse at rest.
    /// </summary>
    private static BulletCannon Ball(Vector3 from, Vector3 to, bool fromCannon = true)
    {
        var obj = new SceneObject("canon bullet") { tag = "Cannon" };
        obj.SetActive(false);
        obj.transform.position = from;
        obj.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        obj.AddComponent<SpriteRenderer>().sprite = "Sprites/Projectiles/cannon_ball";
        obj.AddComponent<CircleCollider>().radius = 0.2f;
        var ball = obj.AddComponent<BulletCannon>();
        ball.type = WeaponManager.TypeWeaponCanon;
        ball.power = 45f;
        ball.speed = 7f;
        ball.shotFromCannon = fromCannon;
        ball.targetPosition = to;
        obj.SetActive(true);
        return ball;
    }

    private static BulletRocket Rocket(Vector3 from, Vector3 to, string tag = "Rocket")
    {
        var obj = new SceneObject("rocket") { tag = tag };
        obj.SetActive(false);
        obj.transform.position = from;
        obj.AddComponent<CircleCollider>().radius = 0.15f;
        var rocket = obj.AddComponent<BulletRocket>();
        rocket.type = WeaponManager.TypeWeaponRocket;
        rocket.power = 70f;
        rocket.speed = 2f;
        rocket.targetPosition = to;
        // The radar is a child with a circle of radius 3, far wider than the rocket's own 0.15, so
        // seeing an enemy and touching one are separate events.
        var radar = new SceneObject("Rada", obj.transform);
        radar.AddComponent<CircleCollider>().radius = 3f;
        radar.AddComponent<RocketRada>();
        rocket.rada = radar;
        obj.SetActive(true);
        return rocket;
    }

    /// <summary>Steps physics until the ball lies still; the number of steps taken, or -1.</summary>
    private int StepsToRest(BulletCannon ball, int limit = 2000)
    {
        for (var i = 1; i <= limit; i++)
        {
            field.world.Step(GameTime.fixedDeltaTime);
            // The squared length is compared, so rest means a direction shorter than 0.00001.
            // Testing for exact zero could miss a ball that is only slowing towards it.
            if (ball.direction.LengthSquared() < 1e-10f) return i;
        }
        return -1;
    }

    [Fact]
    public void A_rising_ball_that_touches_an_enemy_explodes_at_once_with_its_power()
    {
        // The enemy stands 0.8 units into a flight of ten, so the ball meets it while still
        // rising.
        WeaponWorld.Enemy(-6.2f, 0f);
        var ball = Ball(new Vector3(-7f, 0f, 0f), new Vector3(3f, 0f, 0f));

        field.world.Run(0.5f, GameTime.fixedDeltaTime);

        Assert.True(ball.sceneObject.isDestroyed);
        var blast = Assert.Single(field.All<Explosion>());
        Assert.Equal(45f, blast.explosionpower);
    }

    /// <summary>
    /// The fuse counts from rest: 1.2 seconds for a ball shot from the cannon, 3.2 for any other. A
    /// tenth of a second on either side, 1.1 and 1.3 in the first case, brackets the moment.
    /// </summary>
    [Theory]
    [InlineData(true, 1.2f)]
    [InlineData(false, 3.2f)]
    public void A_ball_that_comes_to_rest_explodes_after_its_fuse(bool fromCannon, float fuse)
    {
        var ball = Ball(new Vector3(-7f, 0f, 0f), new Vector3(-3f, 1f, 0f), fromCannon);
        Assert.True(StepsToRest(ball) > 0);

        field.world.Run(fuse - 0.1f, GameTime.fixedDeltaTime);
        Assert.False(ball.sceneObject.isDestroyed);
        Assert.Empty(field.All<Explosion>());
        field.world.Run(0.2f, GameTime.fixedDeltaTime);
        Assert.True(ball.sceneObject.isDestroyed);
        Assert.Single(field.All<Explosion>());
    }

    [Fact]
    public void A_landed_ball_rolls_through_enemies_and_explodes_only_once_at_rest()
    {
        var ball = Ball(new Vector3(-7f, 0f, 0f), new Vector3(-3f, 0f, 0f));
        field.world.Run(1.5f, GameTime.fixedDeltaTime);
        // A collider that is no longer a trigger shows that the ball has landed. The enemies are
        // added after this, since a rising ball would explode on them.
        Assert.False(ball.GetComponent<CircleCollider>().isTrigger);
        WeaponWorld.Enemy(ball.transform.position.X, 0f);
        WeaponWorld.Enemy(ball.transform.position.X + 0.1f, 0f);

        field.world.Run(0.5f, GameTime.fixedDeltaTime);
        Assert.False(ball.sceneObject.isDestroyed);
        StepsToRest(ball);
        // 1.5 seconds outlast the 1.2-second fuse, and a single blast must remain despite the two
        // enemies touched on the way.
        field.world.Run(1.5f, GameTime.fixedDeltaTime);

        Assert.Single(field.All<Explosion>());
    }

    [Fact]
    public void Two_enemies_touched_in_one_step_make_one_blast()
    {
        // Both enemies lie at almost the same distance, so their contacts fall together. The first
        // must end the ball's part, or there would be two blasts.
        WeaponWorld.Enemy(-6.2f, 0f);
        WeaponWorld.Enemy(-6.2f, 0.1f);
        Ball(new Vector3(-7f, 0f, 0f), new Vector3(3f, 0f, 0f));

        field.world.Run(0.5f, GameTime.fixedDeltaTime);

        Assert.Single(field.All<Explosion>());
    }

    [Fact]
    public void A_rocket_whose_radar_sees_nobody_flies_straight_to_and_past_its_target()
    {
        var rocket = Rocket(new Vector3(-6f, 0f, 0f), new Vector3(-4f, 0f, 0f));

        field.world.Run(2f, GameTime.fixedDeltaTime);

        // Speed 2 for two seconds covers four units, from -6 to -2, two units past the target at
        // -4: a rocket does not stop at its target.
        Assert.Equal(-2f, rocket.transform.position.X, 2);
        Assert.Equal(0f, rocket.transform.position.Y, 3);
        Assert.False(rocket.isUpdateSpeed);
    }

    [Fact]
    public void A_rocket_locks_once_onto_the_first_enemy_its_radar_sees_slows_for_half_a_second_then_triples_its_speed()
    {
        var rocket = Rocket(new Vector3(-6f, 0f, 0f), new Vector3(6f, 0f, 0f));
        // 2.5 units away is inside the radar's radius of 3 but well clear of the rocket's own
        // collider, so the lock happens without contact.
        WeaponWorld.Enemy(-6f, 2.5f);
        field.world.Run(0.1f, GameTime.fixedDeltaTime);

        Assert.True(rocket.isUpdateSpeed);
        Assert.True(rocket.isRadaScan);
        // The speed is tripled at the lock, from 2 to 6, even though the rocket still moves slowly
        // at this point.
        Assert.Equal(6f, rocket.speed, 3);
        Assert.True(rocket.direction.Y > 0.99f);
        var at = rocket.transform.position;
        field.world.Run(0.4f, GameTime.fixedDeltaTime);
        // During the slow phase the rocket moves at a fifth of its speed: 6 × 0.4 / 5 = 0.48
        // units, give or take 0.05.
        Assert.InRange(rocket.transform.position.Y - at.Y, 6f * 0.4f / 5f - 0.05f, 6f * 0.4f / 5f + 0.05f);
        // About 0.7 seconds have now passed, more than the half second of slow flight, so the scan
        // flag must be cleared.
        field.world.Run(0.2f, GameTime.fixedDeltaTime);
        Assert.False(rocket.isRadaScan);
    }

    [Theory]
    [InlineData("Rocket", 70f)]
    [InlineData("BigRocket", 350f)]
    public void A_rocket_blows_up_on_contact_the_big_one_five_times_as_hard(string tag, float power)
    {
        var rocket = Rocket(new Vector3(-6f, 0f, 0f), new Vector3(6f, 0f, 0f), tag);
        rocket.rada = null;
        WeaponWorld.Enemy(-5f, 0f);

        // At speed 2 this allows 1.4 units of flight, enough to reach the enemy one unit ahead.
        field.world.Run(0.7f, GameTime.fixedDeltaTime);

        Assert.False(rocket.sceneObject.activeSelf);
        // The tag decides the strength: the rocket's 70 is passed on as it is, or five times over,
        // 350, for BigRocket.
        Assert.Equal(power, Assert.Single(field.All<Explosion>()).explosionpower);
        // The rocket is hidden at the hit and destroyed some time afterwards, so a test for
        // destruction right after contact would be too early.
        field.world.Run(5f, GameTime.fixedDeltaTime);
        Assert.True(rocket.sceneObject.isDestroyed);
    }
}
