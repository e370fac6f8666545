/*
 * Checks that the rotary gun's sounds, sparks, animation and barrel pictures follow its firing
 * cycle. Holding the touch starts the spin-up, after about 1.5 s the looping rattle takes over,
 * and letting go plays the run-down. Each test moves the minigun to one phase by running game
 * time, then looks at which sources play.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Weapons;

public class RotaryGunSoundTests
{
    private readonly WeaponWorld field = new();

    private MiniGunWeapon CreateMinigun() =>
        field.Create("Prefads/Gun/MiniGun Lv1", new Vector3(-7.5f, 0f, 0f)).GetComponent<MiniGunWeapon>();

    [Fact]
    public void The_sound_sources_come_in_the_order_spin_up_rattle_run_down()
    {
        var gun = CreateMinigun();

        // Each field must hold the clip for its own phase; sources in another order would play the
        // wrong sound.
        Assert.Equal(("minigunstart", "minigunloop", "minigunstop"), (gun.audio_start.clip, gun.audio_fire.clip, gun.audio_end.clip));
        Assert.True(gun.audio_fire.loop);
        var tower = field.Create(WeaponContent.MachineGunTowerPath, new Vector3(-7f, 2f, 0f)).GetComponentInChildren<MachineGun>();
        Assert.Equal(("machinegunstart", "machinegunloop", "machinegunstop"), (tower.audio_start.clip, tower.audio_fire.clip, tower.audio_end.clip));
    }

    [Fact]
    public void A_touch_spins_up_then_rattles_and_the_release_runs_down_once()
    {
        var gun = CreateMinigun();
        // Plays are counted as a difference from this value, so plays before the touch do not
        // matter.
        var endPlays = gun.audio_end.playSerial;
        WeaponWorld.Hold(3f, 0f);
        field.Run(0.1f);
        Assert.Equal(RotaryGun.StateStart, gun.anim.CurrentState);
        field.Run(0.4f);
        Assert.True(gun.audio_start.isPlaying);
        Assert.False(gun.audio_fire.isPlaying);

        // This brings the hold to 1.7 s, past the spin-up, so the rattle must have replaced the
        // start sound.
        field.Run(1.2f);
        Assert.False(gun.audio_start.isPlaying);
        Assert.True(gun.audio_fire.isPlaying);
        Assert.True(gun.spark.isPlaying);

        WeaponWorld.Release();
        field.Run(0.5f);
        Assert.False(gun.audio_fire.isPlaying);
        Assert.False(gun.spark.isPlaying);
        Assert.Equal(RotaryGun.StateStop, gun.anim.CurrentState);
        // Exactly one more play shows that the run-down is not started again on later frames.
        Assert.Equal(endPlays + 1, gun.audio_end.playSerial);
    }

    [Fact]
    public void A_release_during_the_spin_up_plays_no_run_down()
    {
        var gun = CreateMinigun();
        var endPlays = gun.audio_end.playSerial;
        WeaponWorld.Hold(3f, 0f);
        field.Run(0.5f);

        WeaponWorld.Release();
        field.Run(2f);

        Assert.False(gun.audio_start.isPlaying);
        // The gun never reached the rattle, so there is nothing to run down and the count must
        // stay.
        Assert.Equal(endPlays, gun.audio_end.playSerial);
    }

    [Fact]
    public void Hiding_the_gun_silences_it()
    {
        var gun = CreateMinigun();
        WeaponWorld.Hold(3f, 0f);
        field.Run(1.7f);

        // No frame runs between this call and the checks, so hiding must silence the gun at once
        // and not on its next update.
        gun.SetActiveGun(false);

        Assert.False(gun.audio_fire.isPlaying);
        Assert.False(gun.audio_start.isPlaying);
        Assert.False(gun.spark.isPlaying);
    }

    [Fact]
    public void The_barrels_spin_while_firing_and_come_to_rest_on_the_first_frame()
    {
        var gun = CreateMinigun();
        var barrels = gun.transform.Find(WeaponContent.PathBarrels).sceneObject.GetComponent<SpriteRenderer>();
        WeaponWorld.Hold(3f, 0f);
        // The set drops repeats and the sorted comparison ignores order, so exactly these two
        // pictures may appear in 60 frames.
        var seen = new HashSet<string>();
        for (var i = 0; i < 60; i++)
        {
            field.world.Step(WeaponWorld.Frame);
            seen.Add(barrels.sprite);
        }
        Assert.Equal(new[] { WeaponContent.SpriteMinigunBarrels1, WeaponContent.SpriteMinigunBarrels2 }, seen.OrderBy(s => s));

        WeaponWorld.Release();
        field.Run(1f);
        // Whichever picture was up at the release, the barrels must end on the first.
        Assert.Equal(WeaponContent.SpriteMinigunBarrels1, barrels.sprite);
    }
}
