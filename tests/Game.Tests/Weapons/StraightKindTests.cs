/*
 * Drives the arrow machine, the cannon and the sniper rifle through a KindField, which supplies
 * the weapon, places orcs and steps time. A typical test places its targets, runs a frame, holds
 * the pointer at an aim point with WeaponWorld.Hold, runs long enough for a shot, releases, and
 * then measures lost health or positions. Projectile power is written into a shared template, so
 * several tests use an ammunition bonus of 5 to tell the doubled set-up value from the plain value
 * a shot carries. Damage bounds allow for a spread of 10 below to 9 above the power.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Weapons;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

/// <summary>The arrow machine, the cannon and the sniper rifle as main weapons and towers.</summary>
public class StraightKindTests
{
    /// <summary>
    /// Left of x = -2 the offset is divided by two thirds of the aim's x. For two arrows at -5 that
    /// is 0.4 / (-10/3) = -0.12, so the sign flips as well as the size; for three at -3 it is 0.8 /
    /// -2 = -0.4. At exactly -2 the full 0.4 still holds.
    /// </summary>
    [Theory]
    [InlineData(2, -5f, 0.4f / (-10f / 3f))]
    [InlineData(2, -2f, 0.4f)]
    [InlineData(3, -1.99f, 0.8f)]
    [InlineData(3, -3f, 0.8f / -2f)]
    public void The_arrow_fan_narrows_only_left_of_x_minus_two(int bullets, float aimX, float h)
    {
        var fan = ArcherWeapon.Fan(bullets, aimX);
        Assert.Equal(bullets, fan.Length);
        Assert.Equal(h, fan[0], 5);
        Assert.Equal(-h, fan[^1], 5);
        // An odd fan has a middle arrow, which must have no offset at all.
        if (bullets == 3) Assert.Equal(0f, fan[1]);
    }

    /// <summary>
    /// The rows sit on both sides of the step from two arrows to three, which comes between levels
    /// 7 and 8.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(7, 2)]
    [InlineData(8, 3)]
    [InlineData(10, 3)]
    public void An_archer_shot_fires_the_records_arrows_the_middle_one_straight_at_the_aim_point(int level, int arrows)
    {
        var k = new KindField();
        var archer = k.MainWeapon<ArcherWeapon>(WeaponManager.TypeWeaponArcher, level);
        k.Frames(1);
        WeaponWorld.Hold(3f, 1f);
        k.Run(0.25f);

        var name = Templates.Load(archer.weaponInfo.prefad_Bullet).name;
        var flying = k.Live<Bullet>(name);
        Assert.Equal(arrows, flying.Count);
        Assert.True(archer.isShotGun1);
        // The bow sits off the weapon's centre, so the expected aim is the held point moved by
        // that same offset.
        var v = new Vector3(3f, 1f, 0f) + (archer.gun1.transform.position - archer.transform.position);
        var targets = flying.Select(b => b.targetPosition).OrderBy(t => t.Y).ToList();
        if (arrows == 3) Assert.True(Vector3.Distance(GunAim.Flat(v), targets[1]) < 0.3f, $"middle arrow aims at {targets[1]}, bow aim {v}");
        // Equal X - Y for the outer targets means that each fan offset is added to x and y alike:
        // (x+h, y+h) and (x-h, y-h) both give x - y.
        Assert.Equal(targets[0].X - targets[0].Y, targets[^1].X - targets[^1].Y, 1);
        WeaponWorld.Release();
    }

    [Fact]
    public void Consecutive_archer_shots_alternate_between_the_bows_and_the_bows_look_by_level()
    {
        var k = new KindField();
        var archer = k.MainWeapon<ArcherWeapon>(WeaponManager.TypeWeaponArcher, 1);
        k.Frames(1);
        WeaponWorld.Hold(3f, 0f);
        var sequence = new List<bool>();
        var last = archer.isShotGun1;
        // The loop ends at four recorded shots or after 180 frames, so a bow that stops firing
        // fails the comparison and does not hang the test.
        for (var i = 0; i < 60 * 3 && sequence.Count < 4; i++)
        {
            k.Frames(1);
            // A shot shows as a flip of the flag. The second condition catches a first shot whose
            // flag was already true at the start and so did not flip.
            if (archer.isShotGun1 != last || (sequence.Count == 0 && archer.isShotGun1)) sequence.Add(archer.isShotGun1);
            last = archer.isShotGun1;
        }
        WeaponWorld.Release();
        Assert.Equal(new[] { true, false, true, false }, sequence);
        Assert.Equal(WeaponContent.SpriteBow(1), archer.gun1.GetComponent<SpriteRenderer>().sprite);
        // BowSpriteFor maps several levels to one picture: level 8 uses bow 4 and level 6 uses bow
        // 3.
        Assert.Equal(WeaponContent.SpriteBow(4), archer.BowSpriteFor(8));
        Assert.Equal(WeaponContent.SpriteBow(3), archer.BowSpriteFor(6));
    }

    [Fact]
    public void An_arrow_hurts_the_first_enemy_it_meets_by_the_plain_power_and_is_gone()
    {
        // With the largest ammunition bonus the set-up writes twice the power; every shot writes the plain one back.
        var k = new KindField(new PlayerObject { LV_Weapon_Ammo = 5 });
        var archer = k.MainWeapon<ArcherWeapon>(WeaponManager.TypeWeaponArcher, 3);
        var arrowTemplate = Templates.Load(archer.weaponInfo.prefad_Bullet).GetComponent<Bullet>();
        // Record 3 has power 35, and the bonus doubles it to 70 in the template until the first
        // shot.
        Assert.Equal(70f, arrowTemplate.power);
        var near = k.Orc(-1f, 0f);
        var far = k.Orc(1.5f, 0f);
        k.Frames(1);
        WeaponWorld.Hold(3f, 0f);
        k.Run(0.05f);
        WeaponWorld.Release();
        k.Run(0.6f);

        Assert.Equal(35f, arrowTemplate.power);
        // Two arrows leave together and one or both may meet the near orc: from 35 - 10 = 25 for
        // one weak hit to 2 * 44 = 88 for two strong ones.
        Assert.InRange(KindField.Lost(near), 35f - 10f, 2 * (35f + 9f));
        Assert.Equal(0f, KindField.Lost(far));
    }

    [Fact]
    public void A_tower_archer_set_to_level_three_uses_record_three_whatever_the_entry_level()
    {
        var k = new KindField();
        // With the entry at level 0, the 35 of record 3 can come only from the level given to the
        // tower.
        k.arena.catalog.getWeapon(WeaponManager.TypeWeaponArcher).level = 0;
        var tower = k.Tower<ArcherWeapon>(WeaponManager.TypeWeaponArcher, 3);
        Assert.Equal(35f, tower.weaponInfo.power);
        Assert.Equal(35f, Templates.Load(tower.weaponInfo.prefad_Bullet).GetComponent<Bullet>().power);
    }

    [Fact]
    public void A_cannon_ball_blast_hurts_every_enemy_near_it_by_the_plain_power()
    {
        var k = new KindField(new PlayerObject { LV_Weapon_Ammo = 5 });
        var cannon = k.MainWeapon<CanonWeapon>(WeaponManager.TypeWeaponCanon, 2);
        // The ball lands short of the aim point, rolls on past it and comes to rest near x = 4.
        var a = k.Orc(3.6f, 0.4f);
        var b = k.Orc(4.4f, -0.5f);
        var away = k.Orc(8f, 3f);
        k.Frames(1);
        WeaponWorld.Hold(2.2f, 0f);
        k.Frames(3);
        WeaponWorld.Release();
        // The roll slows by a twenty-fifth a step and ends some six seconds later; the blast follows 1.2 s after.
        k.Run(6f);
        // No damage so far shows that neither the flight nor the roll hurts the orc; the health is
        // lost later, in the blast.
        Assert.Equal(0f, KindField.Lost(a));
        k.Run(2.5f);

        // Each ball: the blast's 55 ± spread, and the rising ball itself does no damage.
        Assert.InRange(KindField.Lost(a), 45f, 64f);
        // The upper bound of 64 is below two weak blasts (2 * 45 = 90), so each orc is hit by one
        // blast only.
        Assert.InRange(KindField.Lost(b), 45f, 64f);
        Assert.Equal(0f, KindField.Lost(away));
        Assert.False(cannon.isBulletReloaded && cannon.ammoCurrent == cannon.weaponInfo.ammoMax);
    }

    [Fact]
    public void The_cannon_recoils_towards_its_shock_point_and_returns_to_its_place()
    {
        var k = new KindField();
        var cannon = k.MainWeapon<CanonWeapon>(WeaponManager.TypeWeaponCanon, 1);
        // The weapon gets two frames to settle before its resting place is read, since the recoil
        // is measured against that place.
        k.Frames(2);
        var rest = cannon.transform.position;
        var mound = cannon.gunbase.transform.position;
        WeaponWorld.Hold(3f, 0f);
        // The time is short on purpose: the position has to be read while the barrel is still
        // kicked back.
        k.Run(0.18f);
        var kicked = cannon.transform.position;
        WeaponWorld.Release();
        k.Run(0.5f);

        Assert.True(kicked.X < rest.X - 0.05f, $"no recoil: {kicked} from {rest}");
        Assert.True(Vector3.Distance(rest, cannon.transform.position) < 0.01f);
        // The base must not follow the recoil, so it is compared exactly, while the barrel may end
        // up to 0.01 from its place.
        Assert.Equal(mound, cannon.gunbase.transform.position);
    }

    [Fact]
    public void A_sniper_round_goes_through_every_enemy_on_its_line_and_a_shell_flies_off()
    {
        // The largest bonus doubles the power the set-up writes; the shot carries the record's plain 200.
        var k = new KindField(new PlayerObject { LV_Weapon_Ammo = 5 });
        var sniper = k.MainWeapon<SniperWeapon>(WeaponManager.TypeSniperRifleGun, 2);
        var first = k.Orc(0f, 0f);
        var second = k.Orc(3f, 0f);
        k.Frames(1);
        WeaponWorld.Hold(6f, 0f);
        k.Frames(2);
        WeaponWorld.Release();
        Assert.Equal(1, k.Count("SniperShell"));
        k.Run(1.2f);

        Assert.InRange(KindField.Lost(first), 190f, 209f);
        // The second orc loses as much as the first, 200 with the same spread, so going through an
        // enemy does not weaken the round.
        Assert.InRange(KindField.Lost(second), 190f, 209f);
        // The shell counted right after the shot has to remove itself within the 1.2 seconds.
        Assert.Equal(0, k.Count("SniperShell"));
    }
}
