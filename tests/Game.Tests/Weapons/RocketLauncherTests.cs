/*
 * Checks the rocket launcher's choice of record, its salvo of three, the homing of its rockets and
 * the big rocket of its skill. KindField supplies the wall, the launcher and real orcs with known
 * health, so a hit is read as health lost. Rockets in flight and those still sitting on the
 * launcher share one component, and canShot tells them apart.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Weapons;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

public class RocketLauncherTests
{
    [Theory]
    [InlineData(1, 0, 70f)]
    [InlineData(2, 1, 70f)]
    [InlineData(3, 2, 90f)]
    public void The_launcher_plays_the_record_one_below_its_level(int level, int record, float power)
    {
        var k = new KindField(new PlayerObject { LV_Weapon_Ammo = 5 });
        // MainWeapon loads the template of the given level, while the launcher takes its values
        // from the record before it: level 3 plays record 2 with power 90. The ammunition bonus of
        // 5 then doubles that to 180.
        var launcher = k.MainWeapon<RocketWeapon>(WeaponManager.TypeWeaponRocket, level);
        Assert.Same(k.arena.catalog.getWeapon(WeaponManager.TypeWeaponRocket).listUpgrade[record], launcher.weaponInfo);
        Assert.Equal(power * 2f, launcher.rocket2.GetComponent<BulletRocket>().power);
        Assert.Equal(WeaponContent.SpriteRocket(level), launcher.bulletSprite);
        Assert.Equal(launcher.bulletSprite, launcher.rocket1Pos.GetComponent<SpriteRenderer>().sprite);
    }

    [Fact]
    public void A_salvo_sends_three_rockets_that_home_on_the_enemy_their_radar_sees_and_blow_up_on_it()
    {
        var k = new KindField();
        var launcher = k.MainWeapon<RocketWeapon>(WeaponManager.TypeWeaponRocket, 1);
        // Well off the line of fire: only a rocket that turns towards it reaches it.
        var orc = k.Orc(-3f, -2.2f);
        k.Frames(1);
        WeaponWorld.Hold(6f, 0f);
        // The motors burn for the record's delay (1 s), then the three leave a few hundredths apart.
        k.Run(1.25f);
        // Letting go now keeps a second salvo from joining the three that are counted.
        WeaponWorld.Release();

        var rockets = k.arena.All<BulletRocket>().Where(r => r.canShot).ToList();
        Assert.Equal(3, rockets.Count);
        // The rockets on the launcher turn invisible while their salvo is out and must show again
        // after reloading.
        Assert.All(launcher.GetComponentsInChildren<BulletRocket>().Where(r => !r.canShot),
            r => Assert.Equal(0f, r.GetComponent<SpriteRenderer>().color.a));
        k.Run(6f);

        Assert.Contains(rockets, r => r.isUpdateSpeed);
        // Each blast that catches it costs 70 ± spread.
        Assert.True(KindField.Lost(orc) >= 60f, $"lost {KindField.Lost(orc)}");
        k.Run(4f);
        Assert.True(launcher.isBulletReloaded);
        Assert.All(launcher.GetComponentsInChildren<BulletRocket>().Where(r => !r.canShot),
            r => Assert.Equal(1f, r.GetComponent<SpriteRenderer>().color.a));
    }

    [Fact]
    public void A_rocket_whose_radar_sees_no_enemy_flies_straight_past_its_target()
    {
        var k = new KindField();
        k.MainWeapon<RocketWeapon>(WeaponManager.TypeWeaponRocket, 1);
        k.Frames(1);
        WeaponWorld.Hold(-2f, 0f);
        k.Run(1.1f);
        WeaponWorld.Release();
        // The salvo is aimed along y = 0, so the rocket nearest to that line is the middle one. No
        // orc was placed, so no radar has anything to turn towards.
        var middle = k.arena.All<BulletRocket>().Where(r => r.canShot).OrderBy(r => MathF.Abs(r.transform.position.Y)).First();
        k.Run(4f);
        Assert.False(middle.isUpdateSpeed);
        Assert.True(middle.transform.position.X > -2f);
        Assert.Equal(0f, middle.transform.position.Y, 1);
    }

    [Fact]
    public void The_big_rocket_of_the_skill_leaves_only_an_active_launcher_and_its_blast_is_five_times_its_power()
    {
        var k = new KindField();
        var launcher = k.MainWeapon<RocketWeapon>(WeaponManager.TypeWeaponRocket, 1);
        k.Frames(1);
        // A hidden launcher must ignore the skill call, so no big rocket may appear until it is
        // shown again.
        launcher.SetActiveGun(false);
        launcher.SkillActive();
        Assert.Equal(0, k.Count("nuclear bullet"));
        launcher.SetActiveGun(true);
        var orc = k.Orc(-2f, 0f);
        launcher.SkillActive();
        Assert.Equal(1, k.Count("nuclear bullet"));
        var big = k.arena.All<BulletRocket>().Single(r => r.CompareTag(BulletRocket.TagBigRocket));
        k.Run(5f);
        // The loss is five times the rocket's own power, with room for 10 less and 109 more.
        Assert.InRange(KindField.Lost(orc), big.power * 5f - 10f, big.power * 5f + 9f + 100f);
    }
}
