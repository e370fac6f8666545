/*
 * Checks the weapon, tower and wall tabs of the upgrade screen: what they show for a profile, what
 * a purchase takes and raises, and what is refused. The helpers WeaponTab, TowerTab and WallTab
 * shape the profile, open the screen, switch to the tab where needed and return its component.
 * Tests then choose list items, click, and compare the texts with the player's fields. Several
 * read the profile back through game.Saved() to prove that a change was stored too. Prices are
 * tested at the exact amount and one coin below it.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Upgrade;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

public sealed class UpgradeTabTests : IDisposable
{
    private readonly BetweenWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The order matters: the profile is shaped first, reLoad then brings the catalog's weapon
    /// levels in line with it, and the screen opens last and reads both. A null shape keeps the new
    /// profile as it is.
    /// </summary>
    private WeaponUpgrade WeaponTab(Action<PlayerObject> shape = null)
    {
        shape?.Invoke(game.Player);
        WeaponManager.instane.reLoad();
        game.Open(ScreenNames.Upgrade);
        return BetweenWorld.Find<WeaponUpgrade>();
    }

    /// <summary>
    /// Chooses a weapon as a player would, by switching on its list toggle, which makes the tab
    /// show that weapon. Single makes an unknown or doubled name fail at once.
    /// </summary>
    private static void Choose(WeaponUpgrade tab, string name)
    {
        var item = tab.contentWeaponScroll.GetComponentsInChildren<UpgradeListItem>().Single(i => i.weapon.name == name);
        item.toggle.isOn = true;
    }

    /// <summary>
    /// Looked up anew on each access, so it must be used after the screen is open and never holds
    /// on to the tabs of an earlier one.
    /// </summary>
    private UpgradeTabs Tabs => BetweenWorld.Find<UpgradeTabs>();

    // ---- weapons ----

    [Fact]
    public void A_new_profile_opens_on_the_minigun_at_level_1_with_the_gains_of_level_2_and_its_price()
    {
        var tab = WeaponTab();
        Assert.Equal("Minigun", tab.PWWeaponName.text);
        Assert.Equal("Lv.1", tab.PWWeaponlevel.text);
        Assert.Equal("Damage: 12 + 2", tab.DamageBar.Text);
        // The fills are shares of 35, the minigun's damage at its last level: 12 now and 14 after
        // the next level. The text writes the same step as 12 + 2.
        Assert.Equal(12f / 35f, tab.DamageBar.PrimeFill, 4);
        Assert.Equal(14f / 35f, tab.DamageBar.SecondFill, 4);
        Assert.Equal("Speed: 17", tab.SpeedBar.Text);
        // The names are crossed: AmmoBar carries the reload score and ReloadBar the ammunition.
        // Swapping them by name would break the screen.
        Assert.Equal("Reload: 10", tab.AmmoBar.Text);
        Assert.Equal("Ammo: 1", tab.ReloadBar.Text);
        // One shot's magazine is small beside the catalog's largest, even though every minigun level has the same.
        Assert.InRange(tab.ReloadBar.PrimeFill, 0.001f, 0.1f);
        Assert.Equal("Bullets per shot: 3", tab.BulletBar.Text);
        Assert.Equal("5.000", tab.PWGoldUpgrade.text);
        Assert.Equal("Upgrade", tab.PWTextUpgrade.text);
        Assert.Equal("Equipped", tab.PWTextEquip.text);
        // The minigun is already equipped, so its equip button has nothing to do and is disabled,
        // while the upgrade button stays live.
        Assert.False(tab.PWBtnEquip.interactable);
        Assert.True(tab.PWBtnUpgrade.interactable);
    }

    [Fact]
    public void A_locked_cannon_is_unlocked_for_15000_coins_and_the_level_is_saved()
    {
        // The purse holds exactly the price, so the purchase must succeed at equality and leave 0.
        var tab = WeaponTab(p => p.coin = 15000);
        Choose(tab, "Cannon");
        Assert.Equal("Locked", tab.PWWeaponlevel.text);
        Assert.Equal("Unlock", tab.PWTextUpgrade.text);
        Assert.Equal("Locked", tab.PWTextEquip.text);
        Assert.Equal("15.000", tab.PWGoldUpgrade.text);
        // A locked weapon's picture is tinted black, so it appears as a silhouette.
        Assert.Equal(Color.black, tab.PWImgWeapon.GetComponent<UiImage>().color);

        tab.PWBtnUpgrade.Click();
        Assert.Equal(0, game.Player.coin);
        Assert.Equal(1, game.Player.weapon_Canoon_Level);
        // The level is held twice, in the profile and in the catalog's weapon, and a purchase must
        // raise both or the tab and the save would disagree.
        Assert.Equal(1, WeaponManager.instane.getWeapon(WeaponManager.TypeWeaponCanon).level);
        Assert.Equal("Lv.1", tab.PWWeaponlevel.text);
        Assert.Equal("Equip", tab.PWTextEquip.text);
        Assert.True(tab.PWBtnEquip.interactable);
        Assert.Equal("0", UpgradeSence.instane.coin.text);
        var saved = game.Saved();
        Assert.Equal(1, saved.weapon_Canoon_Level);
        Assert.Equal(0, saved.coin);
    }

    [Fact]
    public void One_coin_short_nothing_is_bought_and_the_alert_says_so()
    {
        // The minigun's next level costs 5000, so 4999 is the largest whole purse that must be
        // refused. Coins, profile level and catalog level all have to stay as they were.
        var tab = WeaponTab(p => p.coin = 4999);
        tab.PWBtnUpgrade.Click();
        Assert.Equal(PurchaseAlert.NotEnoughCoins, PurchaseAlert.LastShown);
        Assert.Equal(4999, game.Player.coin);
        Assert.Equal(1, game.Player.weapon_Minigun_Level);
        Assert.Equal(1, WeaponManager.instane.getWeapon(WeaponManager.TypeWeaponMinigun).level);
    }

    [Fact]
    public void At_the_last_level_the_price_reads_MAX_and_the_button_is_disabled()
    {
        // Level 8 is the minigun's last. A million coins rules out a short purse as the reason for
        // the disabled button.
        var tab = WeaponTab(p => { p.weapon_Minigun_Level = 8; p.coin = 1e6; });
        Assert.Equal("MAX", tab.PWGoldUpgrade.text);
        Assert.False(tab.PWBtnUpgrade.interactable);
        Assert.Equal("Damage: 35", tab.DamageBar.Text);
        // Calling the operation directly goes past the disabled button, so the refusal must also
        // hold inside onUpgradeClick.
        tab.onUpgradeClick();
        Assert.Equal(1e6, game.Player.coin);
        Assert.Equal(8, game.Player.weapon_Minigun_Level);
    }

    [Fact]
    public void A_sniper_upgrade_raises_its_profile_level_so_it_survives_a_catalog_rebuild()
    {
        var tab = WeaponTab(p => { p.weapon_Sniper_Level = 2; p.coin = 25000; });
        Choose(tab, "Sniper Rifle");
        Assert.Equal("25.000", tab.PWGoldUpgrade.text);
        tab.PWBtnUpgrade.Click();
        Assert.Equal(3, game.Player.weapon_Sniper_Level);
        // reLoad sets the catalog levels from the profile again. Had the purchase raised the
        // catalog's copy alone, the rifle would fall back from 3 to 2 here.
        WeaponManager.instane.reLoad();
        Assert.Equal(3, WeaponManager.instane.getWeapon(WeaponManager.TypeSniperRifleGun).level);
    }

    [Fact]
    public void The_electric_kinds_score_a_reload_of_10_and_have_no_bullets_to_compare_and_are_not_for_sale()
    {
        var tab = WeaponTab(p => p.coin = 1000);
        Choose(tab, "Tasers Machine");
        Assert.Equal("Reload: 10", tab.AmmoBar.Text);
        // These kinds have no bullet count to compare, so the bar takes the hub's NaN path: the
        // infinity sign and a full fill.
        Assert.Equal("Bullets per shot: ∞", tab.BulletBar.Text);
        Assert.Equal(1f, tab.BulletBar.PrimeFill);
        // A kind with no price is not unlocked for nothing.
        Assert.False(tab.PWBtnUpgrade.interactable);
        // With no price set, a plain comparison of purse and cost could let the weapon go for
        // nothing. The direct call shows that the level stays 0.
        tab.onUpgradeClick();
        Assert.Equal(0, game.Player.weapon_Electric_Level);
    }

    [Fact]
    public void A_slot_tap_without_equip_swaps_the_two_weapons_and_after_equip_takes_the_chosen_kind()
    {
        var tab = WeaponTab(p => { p.weapon_Archer_Level = 1; p.equip_weapon2 = WeaponManager.TypeWeaponArcher; });
        // No equip click came before, so tapping a slot exchanges the two equipped weapons:
        // minigun and archer become archer and minigun, and the save follows.
        tab.setEquipSlot(2);
        Assert.Equal((WeaponManager.TypeWeaponArcher, WeaponManager.TypeWeaponMinigun), (game.Player.equip_weapon1, game.Player.equip_weapon2));
        Assert.Equal(WeaponManager.TypeWeaponArcher, game.Saved().equip_weapon1);

        // -1 marks an empty second slot. A tap must not swap it into the first slot, which would
        // leave the player without a main weapon.
        game.Player.equip_weapon2 = -1;
        tab.setEquipSlot(1);
        Assert.Equal((WeaponManager.TypeWeaponArcher, -1), (game.Player.equip_weapon1, game.Player.equip_weapon2));

        // The minigun is the tab's opening choice, so the selection moves away and back before the
        // equip text is read. By now the archer holds the first slot, and the minigun can be
        // equipped again.
        Choose(tab, "Arrow Machine");
        Choose(tab, "Minigun");
        Assert.Equal("Equip", tab.PWTextEquip.text);
        tab.PWBtnEquip.Click();
        tab.setEquipSlot(1);
        Assert.Equal(WeaponManager.TypeWeaponMinigun, game.Player.equip_weapon1);
        Assert.Equal("Equipped", tab.PWTextEquip.text);
        // The equip request is used up by one slot tap. If the flag stayed set, the next tap would
        // place the chosen weapon again where a swap is expected.
        Assert.False(tab.isEquipClick);
    }

    // ---- towers ----

    private TowerUpgrade TowerTab(Action<PlayerObject> shape = null)
    {
        // Unlike the weapon helper this one does not rebuild the catalog, since tower levels are
        // read from the profile's own tower records. The tab is switched on after Open, because
        // its toggle belongs to the opened screen.
        shape?.Invoke(game.Player);
        game.Open(ScreenNames.Upgrade);
        Tabs.towerTab.isOn = true;
        return BetweenWorld.Find<TowerUpgrade>();
    }

    [Fact]
    public void Opening_the_tower_tab_adds_the_six_tower_kinds_with_both_slots_unbought()
    {
        // The records are missing until the tab is opened, so code that reads game.Player.tower
        // directly must expect an empty dictionary on a new profile.
        Assert.Empty(game.Player.tower);
        var tab = TowerTab();
        Assert.Equal(UpgradeTabs.TowerTab, Tabs.Shown);
        // The comparison is by sequence, so the order of the keys counts as well as their
        // presence.
        Assert.Equal(new[] { 0, 1, 2, 6, 5, 4 }, game.Player.tower.Keys);
        // Both slots, 0 and 1, start at level 0, which the tab shows as Locked with an Unlock
        // button.
        Assert.All(game.Player.tower.Values, slots => Assert.Equal(new[] { (0, 0), (1, 0) }, slots.Select(kv => (kv.Key, kv.Value))));
        Assert.Equal("Minigun", tab.TowerName.text);
        Assert.Equal("Locked", tab.Tower1.Level.text);
        Assert.Equal("Unlock", tab.Tower1.TextUpgrade.text);
        Assert.Equal("Locked", tab.TowerTextEquip.text);
    }

    [Fact]
    public void The_sniper_has_no_tower_so_its_place_in_the_list_stays_empty()
    {
        var tab = TowerTab();
        var places = tab.contentTowerScroll.GetComponentsInChildren<UpgradeListItem>()
            .Select(i => (i.weapon.name, i.GetComponent<UiRect>().anchoredPosition)).ToArray();
        Assert.Equal(new[] { "Minigun", "Arrow Machine", "Cannon", "Flamethrower", "Rocket Launcher", "Tasers Machine", "Heavy Cannon" },
            places.Select(p => p.name));
        // Catalog index 4 (the sniper) is skipped: the rocket launcher stands at index 5, the third of the second row.
        var cell = UpgradeList.Cell + UpgradeList.Spacing;
        Assert.Equal(new System.Numerics.Vector2(2 * cell.X, cell.Y), places[4].anchoredPosition);
        // The grid has three columns, and a place follows from the catalog index, not from the
        // position in the list. Index 6 gives column 6 % 3 = 0 and row 6 / 3 = 2, although the
        // entry is the sixth one shown.
        Assert.Equal(new System.Numerics.Vector2(0f, 2 * cell.Y), places[5].anchoredPosition);
    }

    [Fact]
    public void Buying_the_first_minigun_slot_costs_5000_and_makes_the_tower_equippable()
    {
        var tab = TowerTab(p => p.coin = 5000);
        Assert.Equal("5.000", tab.Tower1.GoldUpgrade.text);
        tab.Tower1.Upgrade.Click();
        Assert.Equal(0, game.Player.coin);
        Assert.Equal(1, game.Player.tower[WeaponManager.TypeWeaponMinigun][0]);
        // The two slots of a kind are bought separately, so paying for the first must leave the
        // second at 0.
        Assert.Equal(0, game.Player.tower[WeaponManager.TypeWeaponMinigun][1]);
        Assert.Equal("Lv.1", tab.Tower1.Level.text);
        Assert.Equal("Damage: 12 + 2", tab.Tower1.DamageBar.Text);
        // One bought slot is enough to make the kind equippable, even with the other still locked.
        Assert.True(tab.TowerEquip.interactable);
        Assert.Equal("Equip", tab.TowerTextEquip.text);
        Assert.Equal(1, game.Saved().tower[WeaponManager.TypeWeaponMinigun][0]);

        tab.TowerEquip.Click();
        Assert.Equal(WeaponManager.TypeWeaponMinigun, game.Player.equip_tower);
        Assert.Equal("Equipped", tab.TowerTextEquip.text);
        Assert.Equal(WeaponManager.TypeWeaponMinigun, game.Saved().equip_tower);
    }

    [Fact]
    public void The_heavy_cannon_is_listed_as_on_the_weapon_tab_and_its_slots_are_not_for_sale()
    {
        // The purse is large, so money cannot be the reason for a refusal. The purchase is checked
        // against the electric kind's record, whose second slot must stay at 0 after the direct
        // call.
        var tab = TowerTab(p =>
        {
            p.coin = 1e7;
            p.tower[WeaponManager.TypeWeaponElectric] = new Dictionary<int, int> { [0] = 1, [1] = 0 };
        });
        var item = tab.contentTowerScroll.GetComponentsInChildren<UpgradeListItem>().Single(i => i.weapon.name == "Heavy Cannon");
        item.toggle.isOn = true;
        Assert.Equal("Heavy Cannon", tab.TowerName.text);
        Assert.Equal(new[] { "Soon", "Soon" }, new[] { tab.Tower1.GoldUpgrade.text, tab.Tower2.GoldUpgrade.text });
        Assert.False(tab.Tower1.Upgrade.interactable || tab.Tower2.Upgrade.interactable || tab.TowerEquip.interactable);
        tab.onUpgradeClick(1);
        Assert.Equal(0, game.Player.tower[WeaponManager.TypeWeaponElectric][1]);
        Assert.Equal(1e7, game.Player.coin);
    }

    /// <summary>
    /// The top level depends on the kind. The second slot starts one level below it, so one case
    /// covers both a refused and an accepted raise: for the rocket, slot 0 stays at 3 while slot 1
    /// goes from 2 to 3.
    /// </summary>
    [Theory]
    [InlineData(WeaponManager.TypeWeaponMinigun, 5)]
    [InlineData(WeaponManager.TypeWeaponRocket, 3)]   // only four records: its slots stop at level 3
    [InlineData(WeaponManager.TypeWeaponElectric, 1)]
    public void A_slot_at_its_top_level_shows_MAX_and_is_not_raised(int kind, int top)
    {
        var tab = TowerTab(p =>
        {
            p.coin = 1e7;
            p.tower[kind] = new Dictionary<int, int> { [0] = top, [1] = top - 1 };
        });
        // First is used because a kind is looked up by type here, and the test needs no more than
        // one entry of that type.
        var item = tab.contentTowerScroll.GetComponentsInChildren<UpgradeListItem>().First(i => i.weapon.type == kind);
        item.toggle.isOn = true;
        Assert.Equal("MAX", tab.Tower1.GoldUpgrade.text);
        Assert.False(tab.Tower1.Upgrade.interactable);
        Assert.True(tab.Tower2.Upgrade.interactable);
        tab.onUpgradeClick(0);
        Assert.Equal(top, game.Player.tower[kind][0]);
        // The purse is compared before the second slot is raised, because that purchase does take
        // coins.
        Assert.Equal(1e7, game.Player.coin);
        tab.onUpgradeClick(1);
        Assert.Equal(top, game.Player.tower[kind][1]);
    }

    [Fact]
    public void A_tower_slot_one_coin_short_is_not_bought()
    {
        // The first minigun slot costs 5000, so this is one coin too few. The alert is the same
        // one the weapon tab shows.
        var tab = TowerTab(p => p.coin = 4999);
        tab.Tower1.Upgrade.Click();
        Assert.Equal(0, game.Player.tower[WeaponManager.TypeWeaponMinigun][0]);
        Assert.Equal(PurchaseAlert.NotEnoughCoins, PurchaseAlert.LastShown);
    }

    // ---- the wall ----

    private WallUpgrade WallTab(Action<PlayerObject> shape = null)
    {
        // Works like the tower helper: the profile is shaped before Open, then the wall tab is
        // switched on and its component returned.
        shape?.Invoke(game.Player);
        game.Open(ScreenNames.Upgrade);
        Tabs.wallTab.isOn = true;
        return BetweenWorld.Find<WallUpgrade>();
    }

    [Fact]
    public void A_new_profile_shows_the_first_wall_with_the_gains_of_the_second_and_its_price()
    {
        var tab = WallTab();
        Assert.Equal("Health: 1000 + 1000", tab.HealthBar.Text);
        Assert.Equal("Healing: 5 + 1", tab.RegenBar.Text);
        // Health is measured against the third wall's 3000, so the first wall fills a third of the
        // bar and the second two thirds.
        Assert.Equal((1000f / 3000f, 2000f / 3000f), (tab.HealthBar.PrimeFill, tab.HealthBar.SecondFill));
        Assert.Equal("200", tab.WallGoldUpgrade.text);
        Assert.Equal("Lv.1", tab.Walllevel.text);
    }

    /// <summary>
    /// The second wall costs 200: 199 buys nothing, 200 leaves 0, and 700 leaves 500 because one
    /// click buys one level, even when coins remain.
    /// </summary>
    [Theory]
    [InlineData(199, 1, 199)]
    [InlineData(200, 2, 0)]
    [InlineData(700, 2, 500)]
    public void The_next_wall_costs_its_coins_and_one_coin_short_buys_nothing(double coins, int level, double left)
    {
        var tab = WallTab(p => p.coin = coins);
        tab.WallBtnUpgrade.Click();
        Assert.Equal(level, game.Player.wall_Level);
        Assert.Equal(left, game.Player.coin);
        Assert.Equal(level, game.Saved().wall_Level);
    }

    [Fact]
    public void At_the_third_wall_both_bars_are_full_the_price_reads_MAX_and_the_button_is_disabled()
    {
        // Starting from the second wall, 500 coins pay for the third, which is the last.
        var tab = WallTab(p => { p.wall_Level = 2; p.coin = 500; });
        tab.WallBtnUpgrade.Click();
        Assert.Equal(3, game.Player.wall_Level);
        Assert.Equal("MAX", tab.WallGoldUpgrade.text);
        Assert.False(tab.WallBtnUpgrade.interactable);
        Assert.Equal("Health: 3000", tab.HealthBar.Text);
        // One fill is taken from each bar, current health and next healing. With no further wall
        // to compare, both stand at 1.
        Assert.Equal((1f, 1f), (tab.HealthBar.PrimeFill, tab.RegenBar.SecondFill));
        tab.onUpgradeClick();
        Assert.Equal(3, game.Player.wall_Level);
    }
}
