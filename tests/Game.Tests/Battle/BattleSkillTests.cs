/*
 * Drives the skill gauge, its barrage, the warning banner and the tutorial through a loaded battle
 * screen. Start runs the splash, edits the profile, rebuilds the weapon catalog and only then
 * loads the battle, so the battle is built from the edited values. The tests then report kills
 * straight to the battle through aEmenyKilled, step time with ScreenWorld and read the gauge found
 * by Gauge. Time limits are checked from both sides, just before and just after the expected
 * moment.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Battle;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

/// <summary>The skill gauge and barrage, the warning banner and the tutorial panels on the real battle screen.</summary>
public sealed class BattleSkillTests : IDisposable
{
    public const string ArcherRoundPath = "Prefads/Bullet Gun/archer bullet lv1";

    private readonly ScreenWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The profile callback runs after 0.6 seconds of the splash, once PlayerManager exists, and
    /// before reLoad, so changed weapon levels reach the catalog.
    /// </summary>
    private GameManager_End Start(Action<PlayerObject> profile = null, bool tutorial = false)
    {
        game.Start();
        game.Run(0.6f);
        // The stored value is 1 once the tutorial is over, so asking for the tutorial writes 0.
        Settings.SetInt(GameManager_End.TutorialKey, tutorial ? 0 : 1);
        profile?.Invoke(PlayerManager.instane.player);
        WeaponManager.instane.reLoad();
        Screens.LoadNow(ScreenNames.Gameplay);
        game.Frame();
        return GameManager_End.instane;
    }

    private static SkillCircleControler Gauge(GameManager_End m) => m.skillZone.GetComponent<SkillCircleControler>();

    // A kill report worth gem × 10 skill points; it gives no experience, so no level-up dialog comes between.
    private static MonsterObject Kill(int gem) => new(MonsterManager.ID_M1_OrcWarrior, "test orc", 1, 0, gem, 10f, 1f, 1f);

    private static void ArcherMain(PlayerObject p)
    {
        p.weapon_Archer_Level = 1;
        p.equip_weapon1 = WeaponManager.TypeWeaponArcher;
    }

    [Fact]
    public void On_stage_1_an_800_point_weapon_fills_after_80_gem_points_and_stage_2_holds_850()
    {
        var m = Start(ArcherMain);
        var gauge = Gauge(m);
        Assert.Equal(800f, gauge.maxSkill);
        // 79 gem points in ten kills: a whole kill's worth short of nothing but one point.
        for (var i = 0; i < 9; i++) m.aEmenyKilled(Kill(8));
        // Nine kills of 8 and one of 7 give 720 + 70 = 790 points, 10 below the capacity.
        m.aEmenyKilled(Kill(7));
        Assert.False(gauge.IsFull);
        Assert.False(gauge.effect.activeSelf);
        m.aEmenyKilled(Kill(1));
        Assert.True(gauge.IsFull);
        Assert.True(gauge.effect.activeSelf);
        Assert.Equal(1f, gauge.loadingBar.GetComponent<UiImage>().fillAmount, 4);

        // The rest of stage 1's enemies open stage 2, whose capacity is 50 more; the full gauge carries over.
        while (m.stageSelected == GameManager_End.FirstStageId) m.aEmenyKilled(Kill(0));
        // Kill(0) adds no points, so the gauge can only be full here because its state was kept:
        // 800 + 50 = 850.
        Assert.Equal(850f, gauge.maxSkill);
        Assert.True(gauge.IsFull);
    }

    /// <summary>
    /// Kill(8) is worth 80 points, and 80 / 800 = 0.1. Five bonus levels add five tenths of that:
    /// 80 × 1.5 = 120, and 120 / 800 = 0.15.
    /// </summary>
    [Theory]
    [InlineData(0, 0.1f)]
    [InlineData(5, 0.15f)]
    public void Each_skill_value_bonus_level_adds_a_tenth_to_a_kill(int bonus, float fill)
    {
        var m = Start(p =>
        {
            ArcherMain(p);
            p.LV_Skill_Value = bonus;
        });
        m.aEmenyKilled(Kill(8));
        Assert.Equal(fill, Gauge(m).Fill, 4);
    }

    [Fact]
    public void The_skill_button_does_nothing_until_the_gauge_is_full()
    {
        var m = Start(ArcherMain);
        // 400 points fill half of the 800, so the click below must be refused.
        m.aEmenyKilled(Kill(40));
        SceneObject.Find(ScreenGameplay.ButtonSkill).GetComponent<UiButton>().Click();
        Assert.False(Gauge(m).isSkill);
        Assert.False(m.IsSkillRunning());
    }

    /// <summary>
    /// Four bonus levels give 5 + 4 × 0.5 = 7 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, 5f)]
    [InlineData(4, 7f)]
    public void The_skill_lasts_five_seconds_and_half_a_second_more_per_bonus_level_while_the_gauge_drains(int bonus, float seconds)
    {
        var m = Start(p => p.LV_Skill_Livetime = bonus);
        var gauge = Gauge(m);
        Assert.Equal(seconds, gauge.livetime);
        m.aEmenyKilled(Kill(100));
        // No schedule and no enemies: the barrage's rounds kill nothing, so only the drain moves the gauge.
        m.StopAllRoutines();
        foreach (var enemy in SceneObject.FindAllWithTag(Tags.Monster)) SceneObject.Destroy(enemy);
        game.PressKey(Key.Space);
        Assert.True(gauge.isSkill);

        // Half the time must leave about half the gauge. The next two runs stop 0.1 seconds before
        // and 0.1 seconds after the end: for 5 seconds that is 4.9 and 5.1.
        game.Run(seconds / 2f);
        Assert.InRange(gauge.Fill, 0.45f, 0.55f);
        Assert.False(gauge.IsFull);
        game.Run(seconds / 2f - 0.1f);
        Assert.True(gauge.isSkill);
        game.Run(0.2f);
        Assert.False(gauge.isSkill);
        Assert.Equal(0f, gauge.Fill);
        Assert.False(gauge.effect.activeSelf);
        // The duration must not be used up by the run, or a second skill would be shorter.
        Assert.Equal(seconds, gauge.livetime);
        // The barrage has stopped: no new skill round after the end.
        var rounds = SkillRounds().Count;
        // Rounds already in flight may leave the count during this half second, so it may fall but
        // must not rise.
        game.Run(0.5f);
        Assert.True(SkillRounds().Count <= rounds);
    }

    /// <summary>
    /// Picks out barrage rounds by place and strength: live bullets left of the centre with a power
    /// of at least 20. A round that has crossed X = 0 is no longer counted.
    /// </summary>
    private static List<Bullet> SkillRounds() =>
        SceneObject.FindObjectsOfType<Bullet>().Where(b => !b.sceneObject.isTemplate && b.transform.position.X < 0f && b.power >= 20f).ToList();

    [Fact]
    public void The_archer_barrage_sends_12_to_13_arrows_a_second_at_twice_the_level_power_from_the_wall_side()
    {
        if (!Templates.Exists(ArcherRoundPath)) Templates.Register(ArcherRoundPath, StandInArrow);
        var m = Start(ArcherMain);
        var info = WeaponManager.instane.getWeapon(WeaponManager.TypeWeaponArcher).listUpgrade[1];
        var template = Templates.Load(ArcherRoundPath).GetComponent<Bullet>();
        // Read before the barrage, so the last assertion can show that doubling a round's power
        // did not write to the shared template.
        var templatePower = template.power;
        var made = new List<Bullet>();
        var seen = new HashSet<Bullet>();
        m.aEmenyKilled(Kill(100));
        Gauge(m).ActiveSkill();
        // One second of the barrage, counted as the rounds appear at the left edge.
        for (var i = 0; i < 60; i++)
        {
            // The same bullets are found again on each frame; seen.Add is true only the first
            // time, so a round enters the list once. No filter by power applies, so a shot of the
            // main weapon would be counted too and break the checks below.
            foreach (var b in SceneObject.FindObjectsOfType<Bullet>())
                if (!b.sceneObject.isTemplate && seen.Add(b)) made.Add(b);
            game.Frame();
        }
        Assert.InRange(made.Count, 12, 13);
        Assert.All(made, b => Assert.Equal(info.power * 2f, b.power));
        Assert.All(made, b => Assert.Equal(0, b.type));
        Assert.All(made, b => Assert.InRange(b.targetPosition.Y, -3.5f, 3.5f));
        Assert.All(made, b => Assert.Equal(11f, b.targetPosition.X));
        // The template keeps its own values for the main weapon's shots.
        Assert.Equal(templatePower, template.power);
    }

    private static SceneObject StandInArrow()
    {
        var root = new SceneObject("archer bullet lv1") { tag = "BowArrow" };
        root.AddComponent<Bullet>().power = 1f;
        return root;
    }

    [Fact]
    public void The_warning_banner_eats_its_letters_and_hides_10_1_seconds_after_it_shows_and_a_second_call_meanwhile_changes_nothing()
    {
        var m = Start();
        var text = m.Warning.GetComponent<UiText>();
        m.Warning.SetActive(true);
        Assert.Equal("WARNING", text.text);
        var steps = new List<(float at, string text)>();
        var since = 0f;
        var last = text.text;
        // The 12 second cap ends the loop if the banner never hides, so the test fails instead of
        // hanging.
        while (m.Warning.activeSelf && since < 12f)
        {
            game.Frame();
            since += 1f / 60f;
            // These calls fall between the first lost letter at 3 seconds and the empty text at
            // 5.1. They must neither bring the letters back nor move the end.
            if (since > 5f && since < 5.05f) m.Warning.SetActive(true);
            if (text.text != last) steps.Add((since, last = text.text));
        }
        // The letters go one at a time down to WAR, and then the whole rest goes at once.
        Assert.Equal(new[] { "WARNIN", "WARNI", "WARN", "WAR", "" }, steps.Select(s => s.text));
        Assert.Equal(3f, steps[0].at, 1);
        Assert.Equal(5.1f, steps[4].at, 1);
        Assert.Equal(10.1f, since, 1);
        Assert.False(m.Warning.activeSelf);
        // Ready for the next warning.
        m.Warning.SetActive(true);
        Assert.Equal("WARNING", text.text);
    }

    [Fact]
    public void The_tutorial_brings_the_weapon_panel_with_5000_coins_then_after_a_purchase_the_skill_panel_with_a_full_gauge()
    {
        var m = Start(tutorial: true);
        // 9.9 and then 0.2 more seconds bracket the panel's arrival at about ten seconds; the
        // freeze follows within the next 1.1.
        game.Run(9.9f);
        Assert.False(m.helper_weapon.activeSelf);
        var coins = m.coin;
        game.Run(0.2f);
        Assert.True(m.helper_weapon.activeSelf);
        Assert.Equal(coins + 5000, m.coin);
        game.Run(1.1f);
        Assert.Equal(0f, GameTime.timeScale);
        Assert.True(m.helper_weapon.transform.Find("mess").sceneObject.activeSelf);
        Assert.All(SoundMixer.Sources, s => Assert.True(s.mute));
        // No pause behind a tutorial panel.
        game.PressKey(Key.Escape);
        Assert.False(m.dialogPause.activeSelf);

        // The slot is chosen first, because addTowerToGame is given only the tower and not the
        // place for it.
        m.onBtnTower1Click();
        m.addTowerToGame(WeaponManager.instane.getTower(WeaponManager.TypeWeaponMinigun));
        game.Frame();
        Assert.True(m.helper_weapon == null);
        Assert.Equal(1f, GameTime.timeScale);
        Assert.NotNull(m.tower1GO);

        // The wait for the skill panel is counted from the purchase: not there after 9.8 seconds,
        // there after 10.2.
        game.Run(9.8f);
        Assert.False(m.helper_skill.activeSelf);
        game.Run(0.4f);
        Assert.True(m.helper_skill.activeSelf);
        Assert.True(Gauge(m).IsFull);
        game.Run(1.1f);
        Assert.Equal(0f, GameTime.timeScale);
        // Reaching the last panel does not finish the tutorial; the key turns to 1 only once the
        // skill has been used.
        Assert.Equal(0, Settings.GetInt(GameManager_End.TutorialKey));

        game.PressKey(Key.Space);
        Assert.True(m.helper_skill == null);
        Assert.True(Gauge(m).isSkill);
        Assert.Equal(1f, GameTime.timeScale);
        Assert.Equal(1, Settings.GetInt(GameManager_End.TutorialKey));
        Assert.All(SoundMixer.Sources, s => Assert.False(s.mute));
    }

    [Fact]
    public void A_player_past_level_5_or_past_the_tutorial_gets_no_tutorial_panels()
    {
        // The tutorial key is 0 here, so the player's level alone has to keep the panels away.
        var m = Start(p => p.level_player = 6, tutorial: true);
        game.Frame();
        Assert.True(m.helper_weapon == null && m.helper_skill == null);
        game.Run(11f);
        Assert.Equal(1f, GameTime.timeScale);
    }

    [Fact]
    public void A_player_who_bought_both_towers_before_the_weapon_panel_is_not_stopped_by_it_and_the_skill_panel_follows()
    {
        var m = Start(tutorial: true);
        var minigun = WeaponManager.instane.getTower(WeaponManager.TypeWeaponMinigun);
        // Exactly enough for two minigun towers at 5000 each.
        m.coin = 10000;
        m.onBtnTower1Click();
        m.addTowerToGame(minigun);
        m.onBtnTower2Click();
        m.addTowerToGame(minigun);
        // 11.5 seconds is past both the panel's usual arrival and the freeze about a second later,
        // so a time scale of 1 shows that neither happened.
        game.Run(11.5f);
        Assert.True(m.helper_weapon == null);
        Assert.Equal(1f, GameTime.timeScale);
        game.Run(10f);
        Assert.True(m.helper_skill.activeSelf);
    }
}
