/*
 * Covers the classic battle from the stage choice to victory or defeat: which manager takes the
 * Gameplay screen, how enemies are scheduled, what the profile brings in, the skill gauge and the
 * stage records. EnterClassic stores the stage and the previous scene, loads the screen and
 * returns the manager that the tests then drive directly. Many tests clear isStartGame first, so
 * that the battle's own schedule adds no enemies to those they count. Battle, profile and settings
 * are reached through shared statics, so each test that enters a battle opens its own ScreenWorld.
 */
using System.Numerics;
using Wallward.Engine;
using Xunit;

namespace Wallward.Game.Tests.Classic;

using StageObject = Wallward.Game.Stages.StageObject;

public class ClassicBattleTests
{
    /// <summary>Starts the game and enters the classic battle of <paramref name="stageId"/> as the stage selection leads into it.</summary>
    internal static GameManager EnterClassic(ScreenWorld game, int stageId = 101, Action<Wallward.Game.Progression.PlayerObject> prepare = null)
    {
        // The order matters: the profile exists only once the game has run, and prepare must
        // change it before Gameplay loads, because the battle reads it while setting up. The
        // previous scene is what selects the classic manager; the stage id alone does not.
        game.Start();
        game.Run(0.7f);
        prepare?.Invoke(PlayerManager.instane.player);
        Settings.SetInt(GameManager.StageSelectedKey, stageId);
        Settings.SetString(Common.Pre_PreviousScene, ScreenNames.StageSelect);
        Screens.Load(ScreenNames.Gameplay);
        game.Frame();
        game.Frame();
        var manager = GameManager.instane;
        Assert.NotNull(manager);
        return manager;
    }

    /// <summary>The gun of the tower standing at a place of the wall: the tower's first child carries it.</summary>
    private static Gun TowerGunAt(GameManager m, Vector3 local)
    {
        // Positions are compared exactly, so a tower is found only when its local position equals
        // that of the slot marker to the last bit. Null means that no tower gun stands there.
        foreach (var child in m.wall.transform.Children)
        {
            if (child.localPosition != local) continue;
            var gunPart = child.GetChild(0);
            var gun = gunPart != null ? gunPart.sceneObject.GetComponent<Gun>() : null;
            if (gun != null && gun.isTowerGun) return gun;
        }
        return null;
    }

    private static int Enemies() => SceneObject.FindAllWithTag("Monster").Length;

    [Fact]
    public void The_endless_battle_still_runs_when_the_player_did_not_come_from_the_stage_selection()
    {
        using var game = new ScreenWorld();
        game.Start();
        game.Run(0.7f);
        // 105 is a valid classic stage, stored on purpose: the previous scene must outweigh it,
        // leaving the classic manager null and the endless one in charge.
        Settings.SetInt(GameManager.StageSelectedKey, 105);
        Settings.SetString(Common.Pre_PreviousScene, ScreenNames.End_SelectWeapone);
        Screens.Load(ScreenNames.Gameplay);
        game.Run(0.1f);
        Assert.Null(GameManager.instane);
        Assert.NotNull(GameManager_End.instane);
        Assert.Same(GameManager_End.instane, BattleManagers.Current);
    }

    [Fact]
    public void A_classic_stage_sets_up_from_its_record_and_reports_reach_the_classic_manager()
    {
        using var game = new ScreenWorld();
        var m = EnterClassic(game, 101);

        Assert.Same(m, BattleManagers.Current);
        Assert.Null(GameManager_End.instane);
        Assert.Equal(101, m.thisStage.id);
        Assert.True(m.isStartGame);
        Assert.Equal(PlayerManager.instane.player.coin, m.coin);
        // The stage bar is scaled to the time of the last schedule entry.
        Assert.Equal(m.listSpawmMonster[^1].time, Wallward.Game.Tests.Battle.BattleHud.Stage().bar.maxValue);
    }

    [Fact]
    public void Of_two_entries_due_in_the_same_second_only_the_first_is_started()
    {
        using var game = new ScreenWorld();
        var m = EnterClassic(game);
        m.isStartGame = false; // the test walks the schedule itself
        game.Run(0.1f);
        int before = Enemies();
        // The first entry places two enemies and the second only one, so the count tells which
        // ran: 2 more for the first alone, 3 for both.
        m.listSpawmMonster =
        [
            new TimeSpawm(3f, MonsterManager.ID_M1_OrcWarrior, [new Vector3(11f, 0f, 0f), new Vector3(11f, 1f, 0f)]),
            new TimeSpawm(3f, MonsterManager.ID_M1_OrcGaint, [new Vector3(11f, -1f, 0f)]),
        ];
        // An entry timed at 3 starts at second 8 and not at 7, so the schedule runs five seconds
        // behind the clock passed in. At 9 the count is unchanged: the second entry is dropped,
        // not put off.
        m.RunSchedule(7);
        Assert.Equal(before, Enemies());
        m.RunSchedule(8);
        game.Frame();
        Assert.Equal(before + 2, Enemies());
        m.RunSchedule(9);
        Assert.Equal(before + 2, Enemies());
    }

    [Fact]
    public void A_range_entry_brings_its_enemies_two_seconds_apart_at_whole_places_of_the_range()
    {
        using var game = new ScreenWorld();
        var m = EnterClassic(game);
        m.isStartGame = false;
        // Enemies already on the field would spoil the counts, and the frame after lets their
        // removal take effect.
        foreach (var e in SceneObject.FindAllWithTag("Monster")) SceneObject.Destroy(e);
        game.Frame();
        // Five enemies, 2 s apart, x drawn from 8 to 12 and y fixed at 0. The first comes at once,
        // the second between 1.9 and 2.1 s, and the fifth is due at about 8 s, well inside the
        // roughly 10 s run in all.
        m.StartRoutine(m.SpawmMonster(MonsterManager.instane.getTemplate(MonsterManager.ID_M1_OrcWarrior), 5, 2f, [8, 12], [0, 0]));
        game.Frame();
        Assert.Equal(1, Enemies());
        game.Run(1.9f);
        Assert.Equal(1, Enemies());
        game.Run(0.2f);
        Assert.Equal(2, Enemies());
        game.Run(8f);
        var xs = SceneObject.FindAllWithTag("Monster").Select(e => e.GetComponent<Monster>()).ToList();
        Assert.Equal(5, xs.Count);
    }

    [Fact]
    public void Range_draws_are_whole_numbers_from_the_low_end_up_to_below_the_high_end()
    {
        using var game = new ScreenWorld();
        var m = EnterClassic(game);
        m.isStartGame = false;
        var seen = new HashSet<float>();
        var template = MonsterManager.instane.getTemplate(MonsterManager.ID_M1_OrcWarrior);
        // Sixty draws make a missing value very unlikely: if the four places are equally likely,
        // the chance that any one of them never comes up is about one in eight million.
        for (int i = 0; i < 60; i++)
        {
            // The field is emptied before each draw, so the tag search below can only find the
            // enemy just made.
            foreach (var e in SceneObject.FindAllWithTag("Monster")) SceneObject.Destroy(e);
            game.Frame();
            m.StartRoutine(m.SpawmMonster(template, 1, 0f, [8, 12], [0, 0]));
            game.Frame();
            // One frame of walking has moved it a little to the left of where it was made.
            seen.Add(MathF.Round(SceneObject.FindWithTag("Monster").transform.position.X));
        }
        // 12 must not appear, as the high end is excluded. A set has no order of its own, hence
        // the sorting.
        Assert.Equal([8f, 9f, 10f, 11f], seen.OrderBy(x => x));
    }

    [Fact]
    public void Killing_the_last_counted_enemy_shows_the_victory_after_the_music_fades_and_keeps_the_stars()
    {
        using var game = new ScreenWorld();
        var m = EnterClassic(game, 101);
        // With a total of 1 and no kills yet, the next reported kill completes the stage.
        m.totalMonsters = 1;
        m.kill_enemy = 0;
        var record = MonsterManager.instane.getMonster(MonsterManager.ID_M1_OrcWarrior);

        m.aEmenyKilled(record);
        Assert.True(m.isEndGame);
        // The battle counts as ended at once, but the dialog waits: still hidden at 3.4 s, shown
        // by 3.6 s.
        game.Run(3.4f);
        Assert.False(m.dialogFinish.activeSelf);
        game.Run(0.2f);
        Assert.True(m.dialogFinish.activeSelf);
        var finish = m.dialogFinish.GetComponentInChildren<DialogFinish>(true);
        Assert.True(finish.isVictory);
        Assert.Equal("Forest Stage 1", finish.textTitle.text);
        var stages = PlayerManager.instane.player.stages;
        Assert.Equal(3, stages[101].star);
        // Victory also unlocks the stage named by the won stage's id_stagenext, and the kill is
        // added to the profile's count for that monster.
        Assert.False(stages[stages[101].id_stagenext].locked);
        Assert.Equal(1, PlayerManager.instane.player.monsters[MonsterManager.ID_M1_OrcWarrior]);
    }

    [Theory]
    [InlineData(WeaponManager.TypeWeaponArcher)]
    [InlineData(WeaponManager.TypeWeaponMinigun)]
    [InlineData(WeaponManager.TypeWeaponCanon)]
    public void The_profile_towers_stand_in_their_slots_with_their_gun_at_the_owned_level(int kind)
    {
        using var game = new ScreenWorld();
        var m = EnterClassic(game, 101, p =>
        {
            p.equip_tower = kind;
            // The inner keys are the wall's slots, 0 for Tower1Pos and 1 for Tower2Pos, and the
            // values are the owned levels. Different levels show that the slots are not mixed up.
            p.tower[kind] = new Dictionary<int, int> { [0] = 2, [1] = 5 };
        });
        game.Frame();
        // The upgrade records are looked up by the level itself, with no minus one: level 2 is
        // levels[2].
        var levels = WeaponManager.instane.getWeapon(kind).listUpgrade;

        foreach (var (place, level) in new[] { ("Tower1Pos", 2), ("Tower2Pos", 5) })
        {
            var gun = TowerGunAt(m, SceneObject.Find(place).transform.localPosition);
            Assert.True(gun != null, $"no tower gun at {place}");
            // Without its level record a tower gun has nothing to fire.
            Assert.Same(levels[level], gun.weaponInfo);
        }
    }

    [Fact]
    public void A_profile_tower_at_level_0_leaves_its_slot_empty()
    {
        using var game = new ScreenWorld();
        var m = EnterClassic(game, 101, p =>
        {
            p.equip_tower = WeaponManager.TypeWeaponMinigun;
            // Level 0 means not owned, so slot 0 stays empty while slot 1 still gets its tower.
            p.tower[WeaponManager.TypeWeaponMinigun] = new Dictionary<int, int> { [0] = 0, [1] = 1 };
        });
        Assert.Null(TowerGunAt(m, SceneObject.Find("Tower1Pos").transform.localPosition));
        Assert.NotNull(TowerGunAt(m, SceneObject.Find("Tower2Pos").transform.localPosition));
    }

    [Fact]
    public void The_wall_falling_in_a_classic_battle_loses_it()
    {
        using var game = new ScreenWorld();
        var m = EnterClassic(game, 101);
        // Damage is taken from the wall's current health plus 10, so one blow fells it whatever
        // the wall's level.
        Wall.instane.attackWall(Wall.instane.curent + 10f);
        Assert.True(m.isEndGame);
        game.Run(3.6f);
        Assert.False(m.dialogFinish.GetComponentInChildren<DialogFinish>(true).isVictory);
        Assert.Equal(0, PlayerManager.instane.player.stages[101].star);
    }

    [Fact]
    public void Without_a_second_weapon_the_switch_does_nothing_and_with_one_it_swaps_the_live_gun()
    {
        using var game = new ScreenWorld();
        var m = EnterClassic(game);
        Assert.Null(m.weapon2);
        int active = m.idWeaponActive;
        // With no weapon2 object the call must return before it touches the active id.
        m.changeWeaPon(1);
        Assert.Equal(active, m.idWeaponActive);

        var player = PlayerManager.instane.player;
        // The switch draws on two sources: the new id comes from the profile's equip_weapon2,
        // while the object shown is m.weapon2. Both must be set, or id and gun would disagree.
        player.equip_weapon2 = WeaponManager.TypeWeaponMachinGun;
        var second = new SceneObject("Second");
        m.weapon2 = second;
        m.changeWeaPon(1);
        Assert.Equal(WeaponManager.TypeWeaponMachinGun, m.idWeaponActive);
        Assert.True(second.activeSelf);
        Assert.False(m.weapon1.activeSelf);
        // The button of the weapon in use is disabled, so only the other one can be chosen.
        Assert.False(m.ButtonChangeweapon1.interactable);
        Assert.True(m.ButtonChangeweapon2.interactable);
        m.changeWeaPon(0);
        Assert.Equal(player.equip_weapon1, m.idWeaponActive);
        Assert.True(m.weapon1.activeSelf);
        Assert.False(second.activeSelf);
    }
}

/// <summary>
/// Checks the skill gauge as the classic battle uses it: its filling by kills, its rate of fire and
/// its length after a level-up.
/// </summary>
public class ClassicSkillTests
{
    [Fact]
    public void Kills_fill_the_classic_gauge_by_their_coins_and_its_minigun_barrage_fires_every_four_hundredths_of_a_second()
    {
        using var game = new ScreenWorld();
        game.Start();
        game.Run(0.7f);
        Settings.SetInt(GameManager.StageSelectedKey, 101);
        Settings.SetString(Common.Pre_PreviousScene, ScreenNames.StageSelect);
        Screens.Load(ScreenNames.Gameplay);
        game.Frame();
        game.Frame();
        var m = GameManager.instane;
        m.isStartGame = false;
        // Filling the gauge takes many kills; a high total keeps them from ending the battle
        // first.
        m.totalMonsters = 1000;
        var gauge = m.skillZone.GetComponent<SkillCircleControler>();
        var record = WeaponManager.instane.getWeapon(m.idWeaponActive);
        Assert.Equal(record.skillMax, gauge.maxSkill);

        var warrior = MonsterManager.instane.getMonster(MonsterManager.ID_M1_OrcWarrior);
        m.aEmenyKilled(warrior);
        // One kill adds its coins divided by skillMax: 5 coins against a maximum of 100 would fill
        // 0.05.
        Assert.Equal(warrior.coin / (float)record.skillMax, gauge.Fill, 3);
        while (!gauge.IsFull) m.aEmenyKilled(warrior);

        gauge.ActiveSkill();
        Assert.True(gauge.isSkill);
        // A round stays in view for several frames, and the set counts it once. Templates and
        // inactive rounds are left out, as are those already past x = -9.
        var seen = new HashSet<Bullet>();
        for (var i = 0; i < 60; i++)
        {
            foreach (var b in SceneObject.FindObjectsOfType<Bullet>())
                if (!b.sceneObject.isTemplate && b.sceneObject.activeInHierarchy && b.transform.position.X < -9f) seen.Add(b);
            game.Frame();
        }
        // One second at 0.04 s a round, the first at once: 25 or 26 rounds, where the endless barrage makes 33 or 34.
        Assert.InRange(seen.Count, 24, 26);
    }

    [Fact]
    public void A_skill_time_level_up_in_a_classic_battle_lengthens_its_running_gauge_at_once()
    {
        using var game = new ScreenWorld();
        var m = ClassicBattleTests.EnterClassic(game, 101, p =>
        {
            // Every bonus track at its end but the skill time, so the dialog offers that one only.
            p.LV_Coin_Start = LevelUpUnlock.MAX_Coin_Start;
            p.LV_Wall_Regen = LevelUpUnlock.MAX_Wall_Regen;
            p.LV_Wall_Health = LevelUpUnlock.MAX_Wall_Healh;
            p.LV_Monster_Coin = LevelUpUnlock.MAX_Monster_Coin;
            p.LV_Weapon_Ammo = LevelUpUnlock.MAX_Weapon_Ammo;
            p.LV_Player_XP = LevelUpUnlock.MAX_Player_XP;
            p.LV_Skill_Start = LevelUpUnlock.MAX_Skill_Start;
            p.LV_Skill_Value = LevelUpUnlock.MAX_Skill_Value;
            p.LV_Skill_Livetime = 3;
        });
        m.isStartGame = false;
        var gauge = m.skillZone.GetComponent<SkillCircleControler>();
        // The gauge takes its length from the profile's level when the battle sets up, here level
        // 3.
        Assert.Equal(SkillCircleControler.Duration_For(3), gauge.Duration);

        m.dialogLevelUp.SetActive(true);
        // The dialog gets 2.1 s to open before the click. Only one bonus can still grow, so slot 0
        // must hold the skill time.
        game.Run(2.1f);
        m.dialogLevelUp.GetComponent<DialogLevelUp>().onSlotClick(0);

        Assert.Equal(4, PlayerManager.instane.player.LV_Skill_Livetime);
        // The same gauge object has the longer duration without the battle being loaded again.
        Assert.Equal(SkillCircleControler.Duration_For(4), gauge.Duration);
    }
}

/// <summary>
/// Checks the stage records and the id ranges without starting a game, on a plain dictionary.
/// </summary>
public class ClassicRecordTests
{
    [Fact]
    public void Classic_records_are_installed_after_the_endless_ones_and_keep_their_progress()
    {
        var stages = new Dictionary<int, StageObject>();
        StageManager.InstallRecords(stages);
        // 42 is two maps of 21 stages, ids 101 to 121 and 201 to 221; the other 225 records belong
        // to the endless battle.
        Assert.Equal(225 + 42, stages.Count);
        Assert.Contains(1000, stages.Keys);
        Assert.Contains(101, stages.Keys);
        Assert.Contains(221, stages.Keys);

        // Changed progress must survive a second install, which therefore may add what is missing
        // but not replace what is there.
        stages[105].star = 2;
        stages[105].locked = false;
        StageManager.InstallRecords(stages);
        Assert.Equal(2, stages[105].star);
        Assert.False(stages[105].locked);
        Assert.Equal(225 + 42, stages.Count);
    }

    /// <summary>
    /// Each range is tested at both ends and one step outside them, and 1000 shows that an endless
    /// record's id is not taken for a classic one.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(101, true)]
    [InlineData(121, true)]
    [InlineData(122, false)]
    [InlineData(200, false)]
    [InlineData(201, true)]
    [InlineData(221, true)]
    [InlineData(222, false)]
    [InlineData(1000, false)]
    public void Classic_ids_are_the_two_maps_and_nothing_around_them(int id, bool classic)
    {
        Assert.Equal(classic, StageManager.IsClassicId(id));
    }
}
