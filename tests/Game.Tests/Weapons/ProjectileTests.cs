/*
 * Checks the flight, hits and removal of gun rounds, and the blasts that some shots leave.
 * Projectiles are copied from shared templates and take target, power, speed and kind from them at
 * creation, so a test writes to the template first and creates the copy afterwards. Enemies are
 * placed on the line of flight, and after a run the test asks whether the round is gone and where
 * it got to.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Weapons;

public class ProjectileTests
{
    private readonly WeaponWorld field = new();

    private Bullet Fire(string path, Vector3 from, Vector3 to)
    {
        var template = Templates.Load(path).GetComponent<Bullet>();
        // The target must be on the template before the copy is made, because the copy takes its
        // direction from it then. The value stays on the template for later copies.
        template.targetPosition = to;
        return field.Create(path, from).GetComponent<Bullet>();
    }

    [Fact]
    public void A_round_flies_straight_at_its_target_at_its_speed_and_points_along_its_path()
    {
        // The path is 8 across and 6 up, 10 long, hence the direction 0.8 and 0.6 checked below.
        var round = Fire(WeaponContent.MinigunBulletPath, new Vector3(-6f, -1f, 0f), new Vector3(2f, 5f, 0f));

        // Half a second at 17 units a second is 8.5 units, so the round is still short of its
        // target point. Stepping by the fixed time keeps the distance close to that.
        field.world.Run(0.5f, GameTime.fixedDeltaTime);

        var travelled = round.transform.position - new Vector3(-6f, -1f, 0f);
        Assert.Equal(17f * 0.5f, travelled.Length(), 1);
        Assert.Equal(0.8f, travelled.X / travelled.Length(), 3);
        Assert.Equal(0.6f, travelled.Y / travelled.Length(), 3);
        Assert.Equal(MathF.Atan2(6f, 8f) * 180f / MathF.PI, round.transform.eulerAngles.Z, 2);
    }

    [Fact]
    public void A_round_that_misses_is_removed_once_it_leaves_the_screen()
    {
        var round = Fire(WeaponContent.MinigunBulletPath, new Vector3(-6f, 0f, 0f), new Vector3(10f, 0f, 0f));

        // The right edge is at x = 8.89: about 0.9 s away at 17 units a second.
        field.Run(0.7f);
        Assert.False(WeaponWorld.IsGone(round.sceneObject));
        field.Run(0.5f);
        Assert.True(WeaponWorld.IsGone(round.sceneObject));
    }

    [Fact]
    public void A_round_that_never_shows_is_removed_after_its_lifetime()
    {
        var template = Templates.Load(WeaponContent.MinigunBulletPath).GetComponent<Bullet>();
        template.targetPosition = new Vector3(30f, 20f, 0f);
        // It starts beyond the right edge and flies further away, so the rule for leaving the
        // screen cannot remove it and only the lifetime is left.
        var round = field.Create(WeaponContent.MinigunBulletPath, new Vector3(20f, 20f, 0f));

        // The two checks bracket the lifetime, 0.2 s before its end and 0.2 s after it.
        field.Run(WeaponContent.ShotSeconds - 0.2f);
        Assert.False(WeaponWorld.IsGone(round));
        field.Run(0.4f);
        Assert.True(WeaponWorld.IsGone(round));
    }

    public static TheoryData<string> GunRounds => new() { WeaponContent.MinigunBulletPath, WeaponContent.MachineGunBulletPath };

    [Theory]
    [MemberData(nameof(GunRounds))]
    public void A_gun_round_ends_on_the_first_live_enemy_it_touches(string path)
    {
        WeaponWorld.Enemy(0f, 0f);
        var round = Fire(path, new Vector3(-3f, 0f, 0f), new Vector3(5f, 0f, 0f));

        field.Run(0.3f);

        // The enemy is 3 units away, under 0.2 s at 17 units a second, so the hit falls well
        // within the run.
        Assert.True(WeaponWorld.IsGone(round.sceneObject));
    }

    [Theory]
    [MemberData(nameof(GunRounds))]
    public void A_gun_round_flies_through_a_dying_enemy(string path)
    {
        WeaponWorld.Enemy(0f, 0f, dead: true);
        var round = Fire(path, new Vector3(-3f, 0f, 0f), new Vector3(5f, 0f, 0f));

        field.Run(0.3f);

        Assert.False(WeaponWorld.IsGone(round.sceneObject));
        // Being past x = 1 shows that the round crossed the dying enemy at 0 and did not merely
        // stop short of it.
        Assert.True(round.transform.position.X > 1f);
    }

    [Fact]
    public void Other_straight_shots_fly_on_after_a_hit()
    {
        var template = Templates.Load(WeaponContent.MinigunBulletPath).GetComponent<Bullet>();
        var kind = template.type;
        // The kind alone decides what a hit does, so the minigun's template can stand for an
        // arrow. It is shared, so the old kind is put back even when an assertion fails.
        template.type = WeaponManager.TypeWeaponArcher;
        try
        {
            WeaponWorld.Enemy(0f, 0f);
            var arrow = Fire(WeaponContent.MinigunBulletPath, new Vector3(-3f, 0f, 0f), new Vector3(5f, 0f, 0f));
            field.Run(0.3f);
            Assert.False(WeaponWorld.IsGone(arrow.sceneObject));
        }
        finally { template.type = kind; }
    }

    [Fact]
    public void A_kind_5_shot_blows_up_on_an_enemy_with_its_own_power()
    {
        var template = Templates.Load(WeaponContent.MinigunBulletPath).GetComponent<Bullet>();
        template.type = WeaponManager.TypeWeaponRocket;
        template.power = 70f;
        WeaponWorld.Enemy(0f, 1f);
        var shot = Fire(WeaponContent.MinigunBulletPath, new Vector3(-3f, 1f, 0f), new Vector3(5f, 1f, 0f));

        field.Run(0.3f);

        Assert.True(WeaponWorld.IsGone(shot.sceneObject));
        var blast = Assert.Single(field.All<Explosion>());
        Assert.Equal(70f, blast.explosionpower);
        Assert.Equal("Bomb", blast.tag);
        Assert.Equal(1f, blast.transform.position.Y, 3);
        // The shot comes from the left, so it touches the enemy and blows up before reaching its
        // centre at 0.
        Assert.InRange(blast.transform.position.X, -1f, 0f);
    }

    [Fact]
    public void A_projectile_carries_the_values_its_template_held_when_it_was_made()
    {
        var template = Templates.Load(WeaponContent.MinigunBulletPath).GetComponent<Bullet>();
        template.power = 12f;
        template.speed = 17f;
        var first = Fire(WeaponContent.MinigunBulletPath, Vector3.Zero, new Vector3(5f, 0f, 0f));

        template.power = 24f;
        template.speed = 5f;
        var second = Fire(WeaponContent.MinigunBulletPath, Vector3.Zero, new Vector3(0f, 4f, 0f));
        // Both copies already exist here, so neither may pick up 99.
        template.power = 99f;

        Assert.Equal((12f, 17f), (first.power, first.speed));
        Assert.Equal((24f, 5f), (second.power, second.speed));
        Assert.Equal(Vector3.UnitX, first.direction);
        Assert.Equal(Vector3.UnitY, second.direction);
    }

    [Fact]
    public void A_gun_writes_its_power_kind_and_speed_into_the_shared_template()
    {
        var tower = field.Create(WeaponContent.MachineGunTowerPath, new Vector3(-7f, 0f, 0f));
        var gun = tower.GetComponentInChildren<MachineGun>();

        // The gun holds the template itself and not a copy, so what it writes there reaches the
        // rounds made later. No frame has run, so the values are written while the tower is being
        // created.
        Assert.Same(Templates.Load(WeaponContent.MachineGunBulletPath), gun.bullet);
        var template = gun.bullet.GetComponent<Bullet>();
        Assert.Equal((9f, WeaponManager.TypeWeaponMachinGun, 17f), (template.power, template.type, template.speed));
    }

    [Fact]
    public void Rounds_stand_still_while_the_game_is_frozen()
    {
        var round = Fire(WeaponContent.MinigunBulletPath, new Vector3(-6f, 0f, 0f), new Vector3(10f, 0f, 0f));
        field.Run(0.1f);
        // Vector3 is a value type, so this keeps the position as it was and does not follow the
        // round.
        var at = round.transform.position;

        GameTime.timeScale = 0f;
        field.Run(5f);

        Assert.Equal(at, round.transform.position);
        Assert.False(WeaponWorld.IsGone(round.sceneObject));
    }

    [Fact]
    public void A_blast_hurts_only_during_its_first_half_second_and_is_gone_after_a_second()
    {
        // The depth of 3 is dropped: the blast must lie at depth 0.
        var blast = Blast.Create(WeaponContent.CannonBlastPath, 45f, new Vector3(2f, 1f, 3f));
        var area = blast.GetComponent<CircleCollider>();
        Assert.Equal(new Vector3(2f, 1f, 0f), blast.transform.position);

        // The checks fall at 0.45, 0.55 and 1.05 s, just around the half second of harm and the
        // full second of life.
        field.Run(0.45f);
        Assert.True(area.enabled);
        field.Run(0.1f);
        Assert.False(area.enabled);
        field.Run(0.5f);
        Assert.True(WeaponWorld.IsGone(blast));
    }

    [Fact]
    public void A_missing_blast_template_ends_the_action_quietly()
    {
        // A path with no template gives null instead of an exception, so a caller has to expect
        // null.
        Assert.Null(Blast.Create("Prefads/Explosion/None", 10f, Vector3.Zero));
    }

    [Fact]
    public void A_round_made_on_its_own_target_point_flies_on_towards_the_enemies()
    {
        // Start and target are equal, so their difference is zero and has no direction;
        // normalising it would give NaN. The round must fall back to flying right, about 3.4 units
        // in 0.2 s.
        var round = Fire(WeaponContent.MinigunBulletPath, new Vector3(1f, 1f, 0f), new Vector3(1f, 1f, 0f));

        field.world.Run(0.2f, GameTime.fixedDeltaTime);

        Assert.Equal(Vector3.UnitX, round.direction);
        Assert.True(round.transform.position.X > 3f);
        Assert.Equal(1f, round.transform.position.Y);
    }
}
