/*
 * Checks how a gun's skill changes its size and calls its skill hook, and that tower guns stay out
 * of it. SkillGun answers the skill question from a field, so a test switches the skill by hand
 * and runs the world between switches for the gun to react.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Weapons;

public class GunSkillTests
{
    /// <summary>A main weapon whose skill switch the test holds.</summary>
    private sealed class SkillGun : Gun
    {
        public bool skillOn;
        public int skillCalls;
        protected override bool IsSkillRunning() => skillOn;
        public override void SkillActive() => skillCalls++;
    }

    private readonly WeaponWorld field = new();

    private SkillGun CreateGun()
    {
        var obj = new SceneObject("Skill gun") { tag = "Gun" };
        obj.transform.localScale = new Vector3(0.9f, 0.9f, 1f);
        obj.AddComponent<SpriteRenderer>();
        return obj.AddComponent<SkillGun>();
    }

    [Fact]
    public void The_skill_grows_the_gun_once_and_its_end_brings_it_back_to_its_exact_size()
    {
        var gun = CreateGun();
        field.Run(0.1f);

        gun.skillOn = true;
        field.Run(1.2f);
        // The gun grows from 0.9 to 0.95, compared to four decimals; the way back is compared
        // exactly, so no drift may remain.
        Assert.Equal(0.95f, gun.transform.localScale.X, 4);
        Assert.Equal(1, gun.skillCalls);
        Assert.True(gun.isEnterSkillActive);

        gun.skillOn = false;
        field.Run(0.7f);
        Assert.Equal(0.9f, gun.transform.localScale.X);
        Assert.False(gun.isEnterSkillActive);

        gun.skillOn = true;
        field.Run(0.1f);
        // A finished skill must arm the gun again, so the second start adds one call.
        Assert.Equal(2, gun.skillCalls);
    }

    [Fact]
    public void A_tower_gun_takes_no_part_in_the_skill()
    {
        var gun = CreateGun();
        // The tag changes before the first frame runs, so the gun never runs a frame as a main
        // weapon.
        gun.sceneObject.tag = Gun.TagGunTower;
        gun.skillOn = true;

        field.Run(1.5f);

        Assert.Equal(0, gun.skillCalls);
        Assert.Equal(0.9f, gun.transform.localScale.X);
    }
}
