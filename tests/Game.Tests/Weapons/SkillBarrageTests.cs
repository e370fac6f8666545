/*
 * Checks the barrage skill through its three calls: IntervalFor gives a kind's interval, Prepare
 * makes a template from a level record, and CreateShot turns that template into a live projectile.
 * For the rocket launcher, flamethrower and sniper rifle Prepare returns null, and CreateShot has
 * to take that null and return null too. Arrows and minigun rounds are expected at doubled power,
 * cannonballs at the plain one. A world is built before the catalog or the templates are touched.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Weapons;

public class SkillBarrageTests
{
    [Theory]
    [InlineData(WeaponManager.TypeWeaponArcher, 0.08f, true)]
    [InlineData(WeaponManager.TypeWeaponMinigun, 0.03f, true)]
    [InlineData(WeaponManager.TypeWeaponCanon, 0.3f, true)]
    [InlineData(WeaponManager.TypeWeaponRocket, 0.1f, false)]
    [InlineData(WeaponManager.TypeWeaponFire, 0.1f, false)]
    [InlineData(WeaponManager.TypeSniperRifleGun, 0.1f, false)]
    public void Each_kind_has_its_interval_and_only_archer_minigun_and_cannon_make_shots(int kind, float interval, bool makes)
    {
        var field = new WeaponWorld();
        var entry = field.catalog.getWeapon(kind);
        // A kind the profile does not own has entry level 0; Max lifts that to 1, so the barrage
        // is tried with record 1.
        var info = entry.listUpgrade[Math.Max(entry.level, 1)];
        Assert.Equal(interval, SkillBarrage.IntervalFor(kind));
        var template = SkillBarrage.Prepare(kind, info);
        Assert.Equal(makes, template != null);
        Assert.Equal(makes, SkillBarrage.CreateShot(kind, template, info) != null);
    }

    [Fact]
    public void Barrage_arrows_fly_from_the_wall_side_at_twice_the_power_and_hit_the_enemies()
    {
        var k = new KindField();
        var info = k.arena.catalog.getWeapon(WeaponManager.TypeWeaponArcher).listUpgrade[4];
        var template = SkillBarrage.Prepare(WeaponManager.TypeWeaponArcher, info);
        var arrows = Enumerable.Range(0, 13).Select(_ => SkillBarrage.CreateShot(WeaponManager.TypeWeaponArcher, template, info)).ToList();
        Assert.All(arrows, a =>
        {
            Assert.Equal(-11f, a.transform.position.X);
            // The start height varies within the range, so later steps read it from the arrow
            // instead of assuming one.
            Assert.InRange(a.transform.position.Y, -3.5f, 3.5f);
            var shot = a.GetComponent<Bullet>();
            Assert.Equal(80f, shot.power);
            Assert.Equal(11f, shot.targetPosition.X);
            Assert.Equal(a.transform.position.Y, shot.targetPosition.Y);
        });
        var y = arrows[0].transform.position.Y;
        var orc = k.Orc(0f, y);
        k.Run(1.2f);
        // Damage spreads from 10 below to 9 above the power. One hit of 80 costs at least 70, and
        // thirteen hits at most 89 each; the varying heights decide how many arrows meet the orc.
        Assert.InRange(KindField.Lost(orc), 70f, 89f * 13f);
    }

    [Fact]
    public void Barrage_cannonballs_are_dropped_with_the_plain_power_onto_the_near_field()
    {
        var field = new WeaponWorld();
        var info = field.catalog.getWeapon(WeaponManager.TypeWeaponCanon).listUpgrade[3];
        var template = SkillBarrage.Prepare(WeaponManager.TypeWeaponCanon, info);
        var ball = SkillBarrage.CreateShot(WeaponManager.TypeWeaponCanon, template, info).GetComponent<BulletCannon>();
        Assert.False(ball.shotFromCannon);
        Assert.Equal(65f, ball.power);
        Assert.Equal(WeaponManager.TypeWeaponCanon, ball.type);
        Assert.InRange(ball.targetPosition.X, 2f, 5f);
    }

    [Fact]
    public void A_barrage_round_carries_the_doubled_power_while_the_main_weapons_own_rounds_keep_theirs()
    {
        var field = new WeaponWorld();
        var entry = field.catalog.getWeapon(WeaponManager.TypeWeaponMinigun);
        var info = entry.listUpgrade[entry.level];
        var template = SkillBarrage.Prepare(WeaponManager.TypeWeaponMinigun, info);
        // This template is the one the main weapon loads. Its power is read before CreateShot, so
        // the last assertion fails if the doubling is written into the shared template.
        var own = Templates.Load(info.prefad_Bullet).GetComponent<Bullet>();
        var before = own.power;
        var round = SkillBarrage.CreateShot(WeaponManager.TypeWeaponMinigun, template, info);
        Assert.Equal(info.power * 2f, round.GetComponent<Bullet>().power);
        Assert.Equal(before, own.power);
    }
}
