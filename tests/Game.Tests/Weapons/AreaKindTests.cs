/*
 * Plays the flamethrower, the taser and the older electric gun in a KindField, with orcs placed
 * inside and outside the reach of their areas. A test usually runs one frame, holds the touch,
 * advances by frames or seconds, and then reads ammunition counters, area sizes and the health the
 * orcs have lost. Damage is judged in whole bites of the area's power, since the exact moment of a
 * bite depends on the physics steps. The touch and Gun.forceSkill are static, so tests release the
 * one and switch off the other before they end.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Weapons;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

/// <summary>The flamethrower and the taser: areas that bite while the touch is held, their ammunition steps and the skill sizes.</summary>
public class AreaKindTests
{
    [Fact]
    public void A_held_flamethrower_takes_its_area_step_on_the_31st_and_62nd_frame()
    {
        var k = new KindField();
        var flame = k.MainWeapon<FireWeapon>(WeaponManager.TypeWeaponFire, 1);
        // Plenty of ammunition, so that the weapon keeps firing through all 62 frames.
        flame.ammoCurrent = 50f;
        k.Frames(1);
        WeaponWorld.Hold(3f, 0f);
        var steps = new List<int>();
        for (var frame = 1; frame <= 62; frame++)
        {
            var before = flame.count;
            k.Frames(1);
            // The counter rises while the touch is held and falls back when a step is taken, so a
            // smaller value than before the frame marks the step.
            if (flame.count < before) steps.Add(frame);
        }
        WeaponWorld.Release();
        Assert.Equal(new[] { 31, 62 }, steps);
    }

    [Fact]
    public void The_flame_area_shows_half_a_second_after_a_step_burns_by_the_record_and_hides_a_second_after_release()
    {
        var k = new KindField(new PlayerObject { LV_Weapon_Ammo = 1 });
        var flame = k.MainWeapon<FireWeapon>(WeaponManager.TypeWeaponFire, 2);
        var inside = k.Orc(-3f, 0f);
        var outside = k.Orc(-3f, 3f);
        // The record's 27 is raised by a fifth at LV_Weapon_Ammo 1: 27 × 1.2 = 32.4.
        var power = 27f * (1f + 1f / 5f);
        Assert.Equal(power, flame.areafire.GetComponent<Bullet>().power, 3);
        Assert.Equal(WeaponManager.TypeWeaponFire, flame.areafire.GetComponent<Bullet>().type);
        k.Frames(1);
        WeaponWorld.Hold(3f, 0f);

        // The first step comes after about 30 frames, half a second at 60 frames a second, and the
        // area appears half a second later. So it must still be hidden at 0.95 seconds and shown
        // at 1.05.
        k.Run(0.5f + 30f / 60f - 0.05f);
        Assert.False(flame.IsAreaShown);
        k.Run(0.1f);
        Assert.True(flame.IsAreaShown);
        // Four seconds of contact: 200 physics steps, five bites of the area's power with no spread.
        var before = KindField.Lost(inside);
        k.Run(4f);
        var bitten = KindField.Lost(inside) - before;
        // One bite of slack on either side of five, 129.6 to 194.4, allows for a window that opens
        // or closes between two bites.
        Assert.InRange(bitten, 4 * power - 0.01f, 6 * power + 0.01f);
        KindField.AssertWholeBites(bitten, power);
        Assert.Equal(0f, KindField.Lost(outside));

        WeaponWorld.Release();
        k.Run(0.9f);
        Assert.True(flame.IsAreaShown);
        // Despite its name, this is read 0.9 seconds after the release, just before the area hides
        // at one second. At most one more bite may land after it.
        var atRelease = KindField.Lost(inside);
        k.Run(0.2f);
        Assert.False(flame.IsAreaShown);
        k.Run(2f);
        Assert.True(KindField.Lost(inside) - atRelease <= power + 0.01f);
    }

    [Fact]
    public void The_flame_area_grows_to_35_by_7_in_the_skill_and_returns_to_its_size()
    {
        var k = new KindField();
        var flame = k.MainWeapon<FireWeapon>(WeaponManager.TypeWeaponFire, 1);
        flame.ammoCurrent = 60f;
        var normal = flame.AreaSize;
        Assert.Equal(flame.VectorArea, normal);
        k.Frames(1);
        WeaponWorld.Hold(3f, 0f);
        k.Frames(2);
        // A static switch that stands in for the player's skill. It has to be turned off again,
        // both to see the area shrink and to keep it from reaching other tests.
        Gun.forceSkill = true;
        k.Frames(2);
        Assert.Equal(FireWeapon.SkillArea, flame.AreaSize);
        Assert.Equal(FireWeapon.SkillLifetime, flame.fire.startLifetime.max);
        Gun.forceSkill = false;
        k.Frames(2);
        WeaponWorld.Release();
        Assert.Equal(normal, flame.AreaSize);
        Assert.Equal(FireWeapon.NormalLifetime, flame.fire.startLifetime.max);
    }

    [Fact]
    public void A_flamethrower_out_of_ammunition_stops_firing()
    {
        var k = new KindField();
        var flame = k.MainWeapon<FireWeapon>(WeaponManager.TypeWeaponFire, 1);
        k.Frames(1);
        // Half a unit is less than the weapon needs to go on, so the flame, its loop sound and the
        // step counter must all be at rest although the touch is held.
        flame.ammoCurrent = 0.5f;
        WeaponWorld.Hold(3f, 0f);
        k.Frames(5);
        WeaponWorld.Release();
        Assert.False(flame.fire.isPlaying);
        Assert.False(flame.audio_fireloop.isPlaying);
        Assert.Equal(0f, flame.count);
    }

    [Fact]
    public void A_fire_tower_burns_the_enemy_it_targets_at_the_plain_power_of_its_level()
    {
        // The profile's ammunition skill is raised on purpose: it strengthens the main weapon, but
        // a tower must keep its record's plain 29.
        var k = new KindField(new PlayerObject { LV_Weapon_Ammo = 5 });
        var tower = k.Tower<FireWeapon>(WeaponManager.TypeWeaponFire, 3, y: 1f);
        var orc = k.Orc(-3.5f, 1.2f);
        Assert.Equal(29f, tower.areafire.GetComponent<Bullet>().power);
        k.Run(5f);
        Assert.True(KindField.Lost(orc) >= 29f);
        KindField.AssertWholeBites(KindField.Lost(orc), 29f);
    }

    [Fact]
    public void The_taser_bites_and_slows_every_enemy_in_its_area_and_spends_once_a_second()
    {
        var k = new KindField();
        var taser = k.MainWeapon<Electric2Weapon>(WeaponManager.TypeWeaponElectric, 1);
        // Level 1 plays record 0.
        Assert.Same(k.arena.catalog.getWeapon(WeaponManager.TypeWeaponElectric).listUpgrade[0], taser.weaponInfo);
        // The three orcs stand between x -4 and -1, on both sides of the axis, and the fourth at x
        // 3, beyond the area. This separates hitting a crowd from hitting everything.
        var chain = new[] { k.Orc(-4f, 0.5f), k.Orc(-2.5f, -0.6f), k.Orc(-1f, 0.2f) };
        var beyond = k.Orc(3f, 0f);
        // A known speed of 1 makes any slowing visible as a value below 1.
        foreach (var m in chain) m.speed = 1f;
        k.Frames(1);
        var full = taser.ammoCurrent;
        WeaponWorld.Hold(3f, 0f);
        k.Run(3f);

        Assert.True(taser.IsAreaShown);
        foreach (var m in chain)
        {
            Assert.True(KindField.Lost(m) >= 20f, $"an orc at {m.transform.position} was not bitten");
            KindField.AssertWholeBites(KindField.Lost(m), 20f);
            Assert.True(m.speed < 1f);
        }
        Assert.Equal(0f, KindField.Lost(beyond));
        // The cycle spends its reload on each ready shot, and the taser a step of its own once a second.
        Assert.True(taser.ammoCurrent < full - 2 * taser.weaponInfo.reload);
        var lightning = taser.fire.GetComponent<LightningArc>();
        Assert.True(lightning.playing);
        Assert.Contains(lightning.segments, s => s.enabled);
        WeaponWorld.Release();
        k.Frames(1);
        // The arc stops on the first frame after the release, while the area lingers and is gone
        // 0.6 seconds later.
        Assert.False(lightning.playing);
        k.Run(0.6f);
        Assert.False(taser.IsAreaShown);
    }

    [Fact]
    public void In_the_skill_the_taser_area_becomes_20_by_3_and_its_arc_changes()
    {
        var k = new KindField();
        var taser = k.MainWeapon<Electric2Weapon>(WeaponManager.TypeWeaponElectric, 1);
        k.Frames(1);
        WeaponWorld.Hold(3f, 0f);
        k.Frames(2);
        Assert.Equal(Electric2Weapon.NormalArea, taser.AreaSize);
        Gun.forceSkill = true;
        k.Frames(3);
        // The skill is switched off before the comparisons, so a failed assertion cannot leave it
        // on. No frame runs in between, so the area still has its skill size when it is read.
        Gun.forceSkill = false;
        WeaponWorld.Release();
        Assert.Equal(Electric2Weapon.SkillArea, taser.AreaSize);
        Assert.True(taser.fireSkill.GetComponent<LightningArc>().playing || taser.fireSkill.GetComponent<ParticleEmitter>().isPlaying);
    }

    [Fact]
    public void The_older_electric_gun_sends_a_bolt_through_the_crowd_and_a_second_only_in_the_skill()
    {
        var k = new KindField();
        // This gun is built straight from its template and hung on the wall, not fitted through
        // MainWeapon as the other two are.
        var gun = SceneObject.Instantiate(Templates.Load(WeaponContent.ElectricWeaponPath), new Vector3(-7f, 0f, 0f), Vector3.Zero, k.wall.transform)
            .GetComponent<ElectricWeapon>();
        var a = k.Orc(-2f, 0f);
        var b = k.Orc(1f, 0f);
        k.Frames(1);
        WeaponWorld.Hold(4f, 0f);
        k.Frames(2);
        WeaponWorld.Release();
        Assert.True(gun.elect.activeSelf);
        Assert.Equal(1, k.Count("electric bullet"));
        k.Run(1.5f);
        // Both orcs stand on the line of fire, one behind the other, so damage to the second shows
        // that the bolt passes through the first.
        Assert.InRange(KindField.Lost(a), 10f, 29f);
        Assert.InRange(KindField.Lost(b), 10f, 29f);
        k.Run(3f);
        Assert.False(gun.elect.activeSelf);

        Gun.forceSkill = true;
        WeaponWorld.Hold(4f, 0f);
        k.Frames(2);
        WeaponWorld.Release();
        k.Run(1.3f);
        Gun.forceSkill = false;
        Assert.Equal(2, k.Count("electric bullet"));
    }
}
