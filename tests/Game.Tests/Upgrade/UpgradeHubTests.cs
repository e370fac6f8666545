/*
 * Drives the upgrade screen, the weapon selection and the buttons that join them to the menu and
 * the battle. xUnit builds a new instance of the class for each test, so a test starts with its
 * own BetweenWorld, and Dispose ends it. A test usually fills the player's fields, opens a screen,
 * then reads texts or clicks buttons found by object name. The hub is reached through the static
 * UpgradeSence.instane, so it is read after Open. A click does not show its screen change at once:
 * frames or a timed run must pass before Screens.CurrentName is compared.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Upgrade;

public sealed class UpgradeHubTests : IDisposable
{
    private readonly BetweenWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void At_level_3_with_120_experience_the_bar_reads_120_of_1350_and_the_purse_is_written_by_size()
    {
        // The profile is filled before Open, because the texts checked below are the ones the hub
        // has written by the time Open returns.
        game.Player.level_player = 3;
        game.Player.xp = 120;
        game.Player.coin = 999;
        game.Player.gem = 1234.6;
        game.Open(ScreenNames.Upgrade);
        var hub = UpgradeSence.instane;
        Assert.Equal("Level 3", hub.levelTitle.text);
        Assert.Equal("120/1350", hub.levelBarStatus.text);
        Assert.Equal("999", hub.coin.text);
        // 1234.6 is rounded to 1235 before grouping, and the dot separates thousands. Read as a
        // decimal point it would mislead, which the 1.234.567 below makes plain.
        Assert.Equal("1.235", hub.gem.text);
        hub.setTextCoin(0);
        Assert.Equal("0", hub.coin.text);
        hub.setTextCoin(1234567);
        Assert.Equal("1.234.567", hub.coin.text);
    }

    /// <summary>
    /// The leading space and plus sign belong to the result. Zero and negative gains both give an
    /// empty string, so a caller can append the result to a bar's text without testing it first.
    /// </summary>
    [Theory]
    [InlineData(5f, " + 5")]
    [InlineData(2.5f, " + 2.5")]
    [InlineData(0.5f, " + 0.5")]
    [InlineData(0f, "")]
    [InlineData(-3f, "")]
    public void The_gain_of_the_next_level_reads_with_a_decimal_only_when_it_has_one(float gain, string expected) =>
        Assert.Equal(expected, UpgradeSence.getTextAdd(gain));

    [Fact]
    public void A_bar_with_nothing_to_compare_shows_its_name_with_infinity_and_is_full()
    {
        game.Open(ScreenNames.Upgrade);
        var bar = BetweenWorld.Find<WeaponUpgrade>().BulletBar;
        // 0f / 0f is NaN in float arithmetic, the mark of a value with nothing to compare. The
        // number after the label gives way to ∞ and both fills become 1 instead of NaN.
        UpgradeSence.instane.setBarValue("BulletBar", "Bullets per shot: 0", 0f / 0f, 0f / 0f);
        Assert.Equal("Bullets per shot: ∞", bar.Text);
        Assert.Equal(1f, bar.PrimeFill);
        Assert.Equal(1f, bar.SecondFill);
        // An ordinary value after the NaN case must bring back the plain text and fills, so the
        // full bar does not stick when another weapon is chosen.
        UpgradeSence.instane.setBarValue("BulletBar", "Bullets per shot: 3", 0.25f, 0.5f);
        Assert.Equal("Bullets per shot: 3", bar.Text);
        Assert.Equal((0.25f, 0.5f), (bar.PrimeFill, bar.SecondFill));
    }

    [Fact]
    public void The_battle_button_stores_the_endless_stage_and_where_the_player_came_from_then_loads_the_battle()
    {
        game.Open(ScreenNames.Upgrade);
        ScreenWorldButton("ButtonBattle").Click();
        // One frame is enough to reach the loading screen. The battle itself follows within the
        // 0.7 seconds run below.
        game.Frame();
        Assert.Equal(ScreenNames.LoadingGamePlay, Screens.CurrentName);
        Assert.Equal(1000, Settings.GetInt(UpgradeSence.StageSelected));
        Assert.Equal(ScreenNames.End_SelectWeapone, Settings.GetString(Common.Pre_PreviousScene));
        game.Screens.Run(0.7f);
        Assert.Equal(ScreenNames.Gameplay, Screens.CurrentName);
    }

    [Fact]
    public void The_classic_battle_operation_remembers_the_stage_selection_and_loads_the_battle_without_touching_the_stage()
    {
        // 105 is stored beforehand so that an overwrite would show: ButtonBattle writes 1000 to
        // this key, while onBattleClick must leave it alone.
        Settings.SetInt(UpgradeSence.StageSelected, 105);
        game.Open(ScreenNames.Upgrade);
        UpgradeSence.instane.onBattleClick();
        game.Frame();
        Assert.Equal(ScreenNames.LoadingGamePlay, Screens.CurrentName);
        Assert.Equal(ScreenNames.StageSelect, Settings.GetString(Common.Pre_PreviousScene));
        Assert.Equal(105, Settings.GetInt(UpgradeSence.StageSelected));
    }

    [Theory]
    [InlineData(ScreenNames.Upgrade)]
    [InlineData(ScreenNames.End_SelectWeapone)]
    public void The_back_button_and_the_Back_key_lead_to_the_menu(string screen)
    {
        game.Open(screen);
        game.Screens.PressKey(Key.Escape);
        game.Frame();
        Assert.Equal(ScreenNames.MainMenu, Screens.CurrentName);
        // The Back key has already left the screen, so it is opened again before the button is
        // tried.
        game.Open(screen);
        ScreenWorldButton("ButtonBack").Click();
        game.Frame();
        Assert.Equal(ScreenNames.MainMenu, Screens.CurrentName);
    }

    [Fact]
    public void The_weapon_selection_leads_to_the_upgrade_tabs_and_back_into_the_battle_with_the_weapon_chosen()
    {
        // 80 gems is exactly the cannon's price on this screen, as the alert text in the
        // short-purse test states.
        game.Player.gem = 80;
        game.Open(ScreenNames.End_SelectWeapone);
        BetweenWorld.Find<SelectWeapon>().WeaponTiles().Single(t => t.Name.text == "Cannon").BtnBuy.Click();
        ScreenWorldButton("ButtonUpgrade").Click();
        game.Frame();
        game.Frame();
        Assert.Equal(ScreenNames.Upgrade, Screens.CurrentName);
        // The choice must survive two screen changes: the tile bought on the selection screen is
        // the weapon selected on the upgrade tab, and later the main weapon in battle.
        Assert.Equal("Cannon", BetweenWorld.Find<WeaponUpgrade>().weaponSelected.name);
        ScreenWorldButton("ButtonBattle").Click();
        game.Screens.Run(0.8f);
        Assert.Equal(ScreenNames.Gameplay, Screens.CurrentName);
        Assert.Equal(WeaponManager.TypeWeaponCanon, GameManager_End.instane.mainWeapon.type);
    }

    [Fact]
    public void The_diary_button_opens_the_diary_without_a_stand_in_line()
    {
        // No screen is opened here. The menu manager is looked up after a tenth of a second, so
        // the test relies on the world starting at the menu.
        game.Screens.Run(0.1f);
        Log.ResetCounters();
        var menu = SceneObject.FindObjectOfType<MainMenuManager>();
        menu.onDiaryClick();
        game.Frame();
        Assert.Equal(ScreenNames.Diary, Screens.CurrentName);
        Assert.DoesNotContain(Log.RecentLines(), l => l.Contains("no screen 'Diary' yet"));
    }

    [Fact]
    public void A_short_purse_opens_the_shared_alert_and_the_Back_key_closes_it_before_it_leaves()
    {
        game.Player.gem = 10;
        game.Open(ScreenNames.End_SelectWeapone);
        BetweenWorld.Find<SelectWeapon>().WeaponTiles().Single(t => t.Name.text == "Cannon").BtnBuy.Click();
        game.Frame();
        var alert = PurchaseAlert.Open();
        Assert.NotNull(alert);
        Assert.Equal("Not enough gems: you need 80 gems to unlock this weapon.", alert.mess.text);
        Assert.Equal("", alert.title.text);

        // The first press is used up by the alert and leaves the selection screen current. Half a
        // second passes before the alert is expected gone, and then the second press goes to the
        // menu.
        game.Screens.PressKey(Key.Escape);
        game.Screens.Run(0.5f);
        Assert.Null(PurchaseAlert.Open());
        Assert.Equal(ScreenNames.End_SelectWeapone, Screens.CurrentName);
        game.Screens.PressKey(Key.Escape);
        game.Frame();
        Assert.Equal(ScreenNames.MainMenu, Screens.CurrentName);
    }

    /// <summary>
    /// Single throws when no button or more than one has the name, so a renamed or doubled button
    /// fails here, before the click.
    /// </summary>
    private static UiButton ScreenWorldButton(string name) =>
        SceneObject.FindObjectsOfType<UiButton>().Single(b => b.sceneObject.name == name);
}
