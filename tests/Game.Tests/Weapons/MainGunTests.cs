/*
 * Drives the level 1 minigun through touch input in a simulated battlefield and checks aiming,
 * spin-up, bursts, ammunition, button zones and standing down. A test places the gun, sets the
 * pointer, runs game time and then counts live rounds or reads the gun's state. The pointer stays
 * as set until the test changes it, so a held touch lasts over several runs. Most timings lean on
 * a spin-up of about 1.5 s, and ammunition comes back only where an ammunition bar exists.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Weapons;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

public class MainGunTests
{
    private const string Minigun = "Prefads/Gun/MiniGun Lv1";
    /// <summary>
    /// Rounds are counted by this object name, while the gun is loaded by its template path.
    /// </summary>
    private const string Round = "minigun bullet lv1";
    private static readonly Vector3 GunAt = new(-7.5f, 0f, 0f);

    private readonly WeaponWorld field = new();

    private MiniGunWeapon CreateMinigun() => field.Create(Minigun, GunAt).GetComponent<MiniGunWeapon>();

    [Fact]
    public void The_held_gun_turns_to_the_touched_point_and_fires_after_its_spin_up()
    {
        var gun = CreateMinigun();
        WeaponWorld.Hold(2f, 3f);

        // The first round must come between 1.4 s and 1.6 s: none is out yet here, and the short
        // run further down brings it.
        field.Run(1.4f);
        Assert.Equal(0, field.Count(Round));
        // The angle runs from the gun to the touch: 9.5 across and 3 up give about 17.5 degrees.
        var expected = MathF.Atan2(3f - GunAt.Y, 2f - GunAt.X) * 180f / MathF.PI;
        Assert.Equal(expected, gun.transform.eulerAngles.Z, 2);
        Assert.Equal(new Vector3(2f, 3f, 0f), gun.targetPosition);

        field.Run(0.2f);
        Assert.True(field.Count(Round) >= 1);
        Assert.True(gun.isStart);
    }

    [Fact]
    public void Held_fire_keeps_the_rattle_going_and_later_bursts_skip_the_spin_up()
    {
        var gun = CreateMinigun();
        gun.ammoCurrent = 1f;
        WeaponWorld.Hold(3f, 0f);
        // Stopping just past the spin-up leaves only follow-up bursts in the second that is
        // measured.
        field.Run(1.5f + 0.02f);
        var before = gun.ammoCurrent;

        // A burst is three rounds 0.04 s apart and 0.01 s of reload: at most eight a second, fewer as waits end on frames.
        field.Run(1f);
        // A burst costs one reload of ammunition, so the amount spent divided by it counts the
        // bursts: 0.06 spent at 0.01 each is six. With no bar in the world nothing flows back to
        // blur the figure.
        var bursts = (before - gun.ammoCurrent) / gun.weaponInfo.reload;
        Assert.InRange(bursts, 5f, 8.5f);
        Assert.True(gun.audio_fire.isPlaying);
        Assert.False(gun.audio_start.isPlaying);
    }

    [Fact]
    public void Releasing_during_the_spin_up_fires_nothing_and_readies_the_gun_again()
    {
        var gun = CreateMinigun();
        WeaponWorld.Hold(3f, 1f);
        field.Run(0.5f);
        WeaponWorld.Release();
        // Together with the first half second this passes 1.5 s, so a shot that the release failed
        // to cancel would show up.
        field.Run(1.2f);

        Assert.Equal(0, field.Count(Round));
        Assert.True(gun.isBulletReloaded);
        Assert.False(gun.isStart);
    }

    [Fact]
    public void Shots_spend_the_reload_as_ammunition_and_the_gun_stops_once_it_cannot_afford_a_shot()
    {
        var gun = CreateMinigun();
        gun.ammoCurrent = 0.02f;
        WeaponWorld.Hold(3f, 1f);

        // 0.02 pays for two shots of 0.01: two bursts of three rounds, all still in flight at 1.9 s.
        field.Run(1.9f);

        Assert.Equal(6, field.Count(Round));
        Assert.True(gun.ammoCurrent < gun.weaponInfo.reload);
        Assert.False(gun.isStart);
        Assert.False(gun.audio_fire.isPlaying);
        // A round needs about a second to cross the screen, so this empties it and would also
        // reveal a late extra burst.
        field.Run(1f);
        Assert.Equal(0, field.Count(Round));
    }

    [Fact]
    public void Ammunition_comes_back_once_per_whole_second_up_to_the_capacity()
    {
        var bar = WeaponWorld.AmmoBar();
        var gun = CreateMinigun();
        gun.ammoCurrent = 0.5f;

        field.Run(3.5f);

        // The first frame already reaches second 0, then seconds 1, 2 and 3.
        Assert.Equal(0.5f + 4 * 0.03f, gun.ammoCurrent, 3);
        Assert.Equal(gun.ammoCurrent, bar.value, 3);
        // Twenty more steps of 0.03 on top of 0.62 would give 1.22, above the capacity of 1, so
        // the result must be cut off at exactly the maximum.
        field.Run(20f);
        Assert.Equal(gun.weaponInfo.ammoMax, gun.ammoCurrent);
    }

    [Fact]
    public void A_gun_without_an_ammunition_bar_never_regains_ammunition()
    {
        var gun = CreateMinigun();
        gun.ammoCurrent = 0.5f;

        field.Run(3f);

        Assert.Equal(0.5f, gun.ammoCurrent);
    }

    [Fact]
    public void One_long_frame_regains_one_step_not_several()
    {
        var bar = WeaponWorld.AmmoBar();
        var gun = CreateMinigun();
        gun.ammoCurrent = 0.5f;
        field.world.Step(WeaponWorld.Frame);
        // The first frame already pays the step for second 0, so the baseline is read after it.
        var after = gun.ammoCurrent;

        // A step of 0.1 s at 40 times speed asks for 4 game seconds in one frame, yet only one
        // 0.03 may be added.
        GameTime.timeScale = 40f;
        field.world.Step(0.1f);

        Assert.Equal(after + 0.03f, gun.ammoCurrent, 4);
        Assert.Equal(gun.ammoCurrent, bar.value, 4);
    }

    [Fact]
    public void The_ammunition_bonus_raises_the_shared_record_while_the_gun_lives()
    {
        // Ammunition level 5 doubles the record's capacity from 1 to 2, by the same factor that
        // doubles the power.
        var bonus = new WeaponWorld(new PlayerObject { LV_Weapon_Ammo = 5 });
        var record = bonus.catalog.getWeapon(WeaponManager.TypeWeaponMinigun).listUpgrade[1];

        var gun = bonus.Create(Minigun, GunAt).GetComponent<MiniGunWeapon>();
        Assert.Equal(2f, record.ammoMax);
        Assert.Equal(2f, gun.ammoCurrent);
        // The rounds carry the bonus power too: 12 × (1 + 5 ÷ 5).
        Assert.Equal(24f, gun.bullet.GetComponent<Bullet>().power);

        SceneObject.Destroy(gun.sceneObject);
        // Destroy only queues the removal, so the record is read after the flush. The gun has to
        // take its bonus back, or the shared record would stay raised for the next gun.
        bonus.world.FlushDestroys();
        Assert.Equal(1f, record.ammoMax);
    }

    public static TheoryData<string> ButtonNames => new()
    {
        Gun.ButtonMainWeaponName, Gun.ButtonTower1Name, Gun.ButtonTower2Name, Gun.ButtonSkillName, Gun.ButtonPauseName,
    };

    [Theory]
    [MemberData(nameof(ButtonNames))]
    public void A_touch_near_a_battle_button_neither_aims_nor_fires(string button)
    {
        var centre = WeaponWorld.Canvas(4f, 3f);
        WeaponWorld.Button(button, centre);
        var gun = CreateMinigun();
        // 0.6 units right of the button's centre: outside the widget, inside its zone of 0.7.
        Input.FeedPointer(true, centre + new Vector2(0.6f * 72f, 0f));

        field.Run(2f);

        Assert.Equal(0, field.Count(Round));
        // The gun does notice the press; only aiming and firing are held back.
        Assert.True(gun.isKeyDown);
        Assert.Equal(0f, gun.transform.eulerAngles.Z);
        Assert.Equal(Vector3.Zero, gun.targetPosition);
    }

    [Fact]
    public void Just_outside_a_button_zone_the_gun_fires()
    {
        var centre = WeaponWorld.Canvas(4f, 3f);
        WeaponWorld.Button(Gun.ButtonPauseName, centre);
        CreateMinigun();
        // One unit is 72 canvas pixels, so this is 54 pixels from the centre, while the zone ends
        // at 0.7 × 72 = 50.4.
        Input.FeedPointer(true, centre + new Vector2(0.75f * 72f, 0f));

        field.Run(2f);

        Assert.True(field.Count(Round) > 0);
    }

    [Fact]
    public void A_button_missing_from_the_screen_leaves_no_dead_zone_at_the_origin()
    {
        CreateMinigun();
        // This point is about 0.14 units from the origin, well inside the 0.7 zone that a missing
        // button would cast if it counted as standing at zero.
        WeaponWorld.Hold(0.1f, 0.1f);

        field.Run(2f);

        Assert.True(field.Count(Round) > 0);
    }

    [Fact]
    public void Moving_onto_a_button_while_firing_stops_the_rattle()
    {
        var centre = WeaponWorld.Canvas(4f, 3f);
        WeaponWorld.Button(Gun.ButtonSkillName, centre);
        var gun = CreateMinigun();
        WeaponWorld.Hold(3f, -1f);
        field.Run(2f);
        Assert.True(gun.audio_fire.isPlaying);

        // Twenty pixels are about 0.28 units, inside the zone. The pointer stays down, so the stop
        // comes from its place and not from a release.
        Input.FeedPointer(true, centre + new Vector2(20f, 0f));
        field.Run(0.2f);

        Assert.False(gun.audio_fire.isPlaying);
        Assert.False(gun.isStart);
    }

    [Fact]
    public void A_frozen_game_neither_fires_nor_regains_nor_moves_its_rounds()
    {
        // With a bar present ammunition could come back, so the unchanged value below really shows
        // that the freeze stops it.
        WeaponWorld.AmmoBar();
        var gun = CreateMinigun();
        gun.ammoCurrent = 0.5f;
        WeaponWorld.Hold(5f, 0f);
        field.Run(1.6f);
        var rounds = field.All<Bullet>();
        Assert.NotEmpty(rounds);
        // ToList reads the positions now; a lazy query would read them after the freeze and
        // compare them with themselves.
        var at = rounds.Select(r => r.transform.position).ToList();
        var ammo = gun.ammoCurrent;

        GameTime.timeScale = 0f;
        field.Run(3f);

        Assert.Equal(ammo, gun.ammoCurrent);
        Assert.Equal(rounds.Count, field.All<Bullet>().Count);
        Assert.Equal(at, rounds.Select(r => r.transform.position));
    }

    [Fact]
    public void A_hidden_gun_ignores_the_touch()
    {
        var gun = CreateMinigun();
        gun.SetActiveGun(false);
        WeaponWorld.Hold(3f, 1f);

        field.Run(2f);

        Assert.Equal(0, field.Count(Round));
        Assert.Equal(0f, gun.GetComponent<SpriteRenderer>().color.a);
        // Unlike a touch in a button zone, a touch on a hidden gun does not even register as a
        // press.
        Assert.False(gun.isKeyDown);
    }

    [Fact]
    public void When_the_battle_is_over_the_gun_stands_down_and_falls_silent()
    {
        var holder = new SceneObject("GameManager");
        holder.SetActive(false);
        var battle = holder.AddComponent<GameManager_End>();
        // The gun finds the battle's state through the world's services, so the test registers it
        // by hand.
        World.Current.Services.Set<GameManager_End>(battle);
        var gun = CreateMinigun();
        WeaponWorld.Hold(3f, 0f);
        field.Run(1.7f);
        Assert.True(gun.audio_fire.isPlaying);

        // The touch is still held, so only this flag can make the gun stop. No bar exists either,
        // so unchanged ammunition means that no shot was paid for.
        battle.isEndGame = true;
        var ammo = gun.ammoCurrent;
        field.Run(1f);

        Assert.False(gun.isKeyDown);
        Assert.False(gun.audio_fire.isPlaying);
        Assert.False(gun.isStart);
        Assert.Equal(ammo, gun.ammoCurrent);
    }
}
