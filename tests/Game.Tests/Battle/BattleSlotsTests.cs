/*
 * Checks the main weapon and the two tower slots on a loaded battle screen: opening them by click,
 * key or shoulder button, buying, upgrading, and the look of the shop. Start prepares the profile
 * during the splash, rebuilds the catalog and loads the battle, in that order. A slot handler then
 * chooses the slot and opens a panel, and a purchase or upgrade acts on that slot. Catalog, purse
 * and slots are compared afterwards, since a tower holds a copy of its catalog entry while the
 * main weapon is the entry itself.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Battle;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

/// <summary>The weapon slots on the real battle screen: the shop, purchases at the purse's edge, upgrades.</summary>
public sealed class BattleSlotsTests : IDisposable
{
    private readonly ScreenWorld game = new();
    private GameManager_End battle;

    public void Dispose() => game.Dispose();

    /// <summary>The splash sets up the profile; adjust it, then the battle screen comes up with the catalog rebuilt.</summary>
    private GameManager_End Start(Action<PlayerObject> profile = null)
    {
        game.Start();
        // The splash needs this time to bring up PlayerManager and WeaponManager, which the next
        // steps use.
        game.Run(0.6f);
        // The tutorial is not under test here.
        Settings.SetInt(GameManager_End.TutorialKey, 1);
        profile?.Invoke(PlayerManager.instane.player);
        // Has to follow the profile change and come before the battle loads, or the shop and the
        // slots would be built from the old weapon levels.
        WeaponManager.instane.reLoad();
        Screens.LoadNow(ScreenNames.Gameplay);
        game.Frame();
        battle = GameManager_End.instane;
        return battle;
    }

    [Theory]
    [InlineData(PadButton.LeftShoulder, GameManager_End.SlotTower1)]
    [InlineData(PadButton.RightShoulder, GameManager_End.SlotTower2)]
    public void A_shoulder_button_opens_its_tower_slot_as_a_click_does(PadButton pad, int slot)
    {
        var m = Start();
        // The pad is connected before the button goes down. The button is held for one frame and
        // released for the next, which makes a single press.
        Gamepad.FeedConnected(true);
        Gamepad.FeedButton(pad, true);
        game.Frame();
        Gamepad.FeedButton(pad, false);
        game.Frame();
        // Gamepad is fed through static calls, so the pad is disconnected here rather than left
        // connected for later tests.
        Gamepad.FeedConnected(false);

        Assert.Equal(slot, m.GunSelected_type);
        Assert.True(m.panelBuyTower.activeSelf);
    }

    [Fact]
    public void Every_shop_item_shows_its_tower_as_an_interface_picture()
    {
        var m = Start();
        foreach (var item in m.gridTowerSelect.transform.Children.Select(c => c.sceneObject.GetComponent<TowerShopItem>()))
        {
            var preview = item.bgWeapon.transform.Find(TowerShopItem.PreviewName);
            Assert.NotNull(preview);
            // A world sprite under a canvas is never drawn: the picture must be a widget with a rectangle.
            Assert.NotNull(preview.sceneObject.GetComponent<UiRect>());
            Assert.NotEmpty(preview.sceneObject.GetComponentsInChildren<UiImage>());
        }
    }

    /// <summary>
    /// Finds the shop item by weapon kind and not by position; First throws when the shop has no
    /// item of that kind.
    /// </summary>
    private static TowerShopItem Item(GameManager_End m, int kind) =>
        m.gridTowerSelect.transform.Children.Select(c => c.sceneObject.GetComponent<TowerShopItem>()).First(i => i.record.type == kind);

    private static UpgradePanel Panel(GameManager_End m) => m.panelUpgrade.GetComponent<UpgradePanel>();

    [Fact]
    public void A_fresh_battle_has_machine_gun_towers_and_a_tower_slot_opens_the_shop_of_every_tower_kind_not_the_upgrade_panel()
    {
        var m = Start();
        // A fresh battle shows placeholder towers, while tower1 stays null until a purchase. That
        // difference is what makes the slot open the shop instead of the upgrade panel.
        Assert.Equal(("MachineGun Tower", "MachineGun Tower"), (m.towerDefault1.name, m.towerDefault2.name));
        Assert.Null(m.tower1);

        SceneObject.Find(ScreenGameplay.ButtonTower1).GetComponent<UiButton>().Click();

        Assert.Equal(GameManager_End.SlotTower1, m.GunSelected_type);
        Assert.True(m.panelBuyTower.activeSelf);
        Assert.False(m.panelUpgrade.activeSelf);
        // The game stands still while the shop is open.
        Assert.Equal(0f, GameTime.timeScale);
        var items = m.gridTowerSelect.transform.Children.Select(c => c.sceneObject.GetComponent<TowerShopItem>()).ToArray();
        Assert.Equal(new[] { "Minigun", "Arrow Machine", "Cannon" }, items.Select(i => i.record.name));
        // A new profile owns the minigun only: the other kinds are locked silhouettes that cannot be chosen.
        Assert.Equal(new[] { false, true, true }, items.Select(i => i.IsLocked));
        Assert.Equal(new[] { false, true, true }, items.Select(i => i.lockIcon.activeSelf));
        Assert.Equal(new[] { true, false, false }, items.Select(i => i.select.interactable));
        // The dot separates thousands: "5.000" is five thousand coins.
        Assert.Equal(new[] { "5.000", "8.000", "15.000" }, items.Select(i => i.coinText.text));
        Assert.All(items, i => Assert.False(i.confirm.sceneObject.activeSelf));

        // Escape closes the shop before it would pause; the game runs again.
        game.PressKey(Key.Escape);
        Assert.False(m.panelBuyTower.activeSelf);
        Assert.False(m.dialogPause.activeSelf);
        Assert.Equal(1f, GameTime.timeScale);
    }

    [Theory]
    [InlineData(7999, false)]
    [InlineData(8000, true)]
    public void The_archer_tower_at_8000_is_refused_at_7999_and_bought_with_8000_leaving_nothing(int purse, bool bought)
    {
        // A new profile has the archer locked, so it is owned at level 1 here and the purse is the
        // only thing that can refuse the purchase.
        var m = Start(p => p.weapon_Archer_Level = 1);
        // Set after the battle has started, so the starting coins do not count.
        m.coin = purse;
        // The placeholder is kept in a local because the purchase should destroy it, and the test
        // must still be able to ask about that object.
        var placeholder = m.towerDefault1;
        m.onBtnTower1Click();
        Item(m, WeaponManager.TypeWeaponArcher).Buy();
        game.Frame();

        Assert.False(m.panelBuyTower.activeSelf);
        if (bought)
        {
            // A purse equal to the price is enough: 8000 - 8000 = 0.
            Assert.Equal(0, m.coin);
            Assert.Equal("0", BattleHud.Counter(PurseAmount.Coin).text.text);
            Assert.True(placeholder == null);
            Assert.Equal(WeaponManager.TypeWeaponArcher, m.tower1.type);
            // The slot must hold its own copy, or a change to the tower would change the catalog
            // too.
            Assert.NotSame(WeaponManager.instane.getTower(WeaponManager.TypeWeaponArcher), m.tower1);
            Assert.NotNull(m.towerDefault2);
        }
        else
        {
            Assert.Equal(7999, m.coin);
            Assert.True(placeholder != null);
            Assert.Null(m.tower1);
            var alert = SceneObject.FindObjectOfType<DialogConfirmControl>();
            Assert.NotNull(alert);
            Assert.Equal(("", "Not enough coins"), (alert.title.text, alert.mess.text));
            // The alert is confirmed so that it closes; after either outcome the game must run at
            // normal speed.
            alert.onConfirmPostYes();
            game.Frame();
        }
        Assert.Equal(1f, GameTime.timeScale);
    }

    /// <summary>
    /// Two levels are at work. The tower's record keeps the owned level 3, so its panel offers
    /// level 4, but the purchase costs the level 1 price and the gun fires with the level 1 values.
    /// </summary>
    [Theory]
    [InlineData(WeaponManager.TypeWeaponMinigun)]
    [InlineData(WeaponManager.TypeWeaponArcher)]
    public void A_kind_owned_at_level_3_bought_as_a_tower_plays_at_tower_level_1_and_offers_level_4(int kind)
    {
        var m = Start(p =>
        {
            p.weapon_Archer_Level = 3;
            p.weapon_Minigun_Level = 3;
        });
        var catalog = WeaponManager.instane.getTower(kind);
        m.coin = 100000;
        m.onBtnTower2Click();
        m.addTowerToGame(catalog);
        game.Frame();

        Assert.Equal(3, m.tower2.level);
        Assert.Equal(100000 - catalog.listUpgrade[1].coinUpgrade, m.coin);
        if (kind == WeaponManager.TypeWeaponMinigun)
        {
            // The gun is the first child of the tower's object, not a component on it.
            var gun = m.tower2GO.transform.GetChild(0).sceneObject.GetComponent<MiniGunWeapon>();
            Assert.Same(WeaponManager.instane.getWeapon(kind).listUpgrade[1], gun.weaponInfo);
            Assert.Equal(m.tower2Pos, m.tower2GO.transform.localPosition);
            // The tower's upgrade panel opens on the slot now.
            m.onBtnTower2Click();
            Assert.True(m.panelUpgrade.activeSelf);
            Assert.False(m.panelBuyTower.activeSelf);
        }
        // The slot is set and the panel filled by hand, so both kinds go through the checks below;
        // only the minigun case opened the panel by a click.
        m.GunSelected_type = GameManager_End.SlotTower2;
        Panel(m).Show(m.tower2);
        Assert.Equal("Upgrade to Lv. 4", Panel(m).textUpgrade.text);
        // listUpgrade is indexed by level, so the price of going from 3 to 4 is in entry 4.
        Assert.Equal(GameManager_End.CounterText(catalog.listUpgrade[4].coinUpgrade), Panel(m).price.text);
        Assert.True(Panel(m).upgrade.activeSelf);
        // The catalog's own entry keeps its level: the tower holds a copy.
        Assert.Equal(3, catalog.level);
    }

    [Fact]
    public void Upgrading_the_main_weapon_puts_the_next_level_in_the_same_place_reloaded_and_active_for_that_level_price()
    {
        var m = Start();
        var old = m.mainWeaponGO;
        // Saved now, because the upgrade destroys the old object.
        var place = old.transform.position;
        // 6000 pays the 5000 for level 2 and leaves 1000, too little for the next level at 5000.
        m.coin = 6000;
        SceneObject.Find(ScreenGameplay.ButtonMainWeapon).GetComponent<UiButton>().Click();
        Assert.True(m.panelUpgrade.activeSelf);
        // An open panel stops the main weapon; both the upgrade and the refusal below must set it
        // firing again.
        Assert.False(old.GetComponent<Gun>().isActiveGun);
        Assert.Equal("Upgrade to Lv. 2", Panel(m).textUpgrade.text);
        Assert.Equal("5.000", Panel(m).price.text);

        Panel(m).upgrade.GetComponent<UiButton>().Click();
        game.Frame();

        // The local still refers to the old object, so Assert.Null would not do; the engine's own
        // == reports a destroyed object as null.
        Assert.True(old == null);
        Assert.Equal("MiniGun Lv2", m.mainWeaponGO.name);
        Assert.Equal(place, m.mainWeaponGO.transform.position);
        var gun = m.mainWeaponGO.GetComponent<Gun>();
        Assert.True(gun.isActiveGun && gun.isBulletReloaded);
        Assert.Equal(2, m.mainWeapon.level);
        // Unlike a tower, the main weapon is the catalog's own entry, so upgrading it raises the
        // level in the catalog as well.
        Assert.Same(WeaponManager.instane.getWeapon(WeaponManager.TypeWeaponMinigun), m.mainWeapon);
        Assert.Equal(1000, m.coin);
        Assert.False(m.panelUpgrade.activeSelf);
        Assert.Equal(1f, GameTime.timeScale);
        // The level-up burst plays where the new weapon stands.
        Assert.Contains(World.Current.Objects, o => o.name.StartsWith("GunLevelUp", StringComparison.Ordinal) && !o.isTemplate);

        // Not enough for level 3 (5000): the purse stays as it is and the weapon too.
        m.onButtonMainWeaponClick();
        m.onUpgradeClick();
        Assert.Equal(1000, m.coin);
        Assert.Equal(2, m.mainWeapon.level);
        var alert = SceneObject.FindObjectOfType<DialogConfirmControl>();
        Assert.Equal("Not enough coins", alert.mess.text);
        alert.onConfirmPostYes();
        game.Frame();
        Assert.False(m.panelUpgrade.activeSelf);
        Assert.True(m.mainWeaponGO.GetComponent<Gun>().isActiveGun);
        Assert.Equal(1f, GameTime.timeScale);
    }

    [Fact]
    public void The_last_level_shows_Maximum_level_and_no_upgrade_button()
    {
        // 8 is the last minigun level.
        var m = Start(p => p.weapon_Minigun_Level = 8);
        m.onButtonMainWeaponClick();
        Assert.Equal("Maximum level", Panel(m).textUpgrade.text);
        Assert.False(Panel(m).upgrade.activeSelf);
        // With a million coins, price cannot be the reason that the upgrade does nothing.
        m.coin = 1e6;
        m.onUpgradeClick();
        Assert.Equal(8, m.mainWeapon.level);
        Assert.Equal(1e6, m.coin);
    }

    /// <summary>
    /// The shop sells no fire tower, so with fire equipped no item may be marked; -1 matches none
    /// of the kinds.
    /// </summary>
    [Theory]
    [InlineData(WeaponManager.TypeWeaponMinigun, WeaponManager.TypeWeaponMinigun)]
    [InlineData(WeaponManager.TypeWeaponCanon, WeaponManager.TypeWeaponCanon)]
    [InlineData(WeaponManager.TypeWeaponFire, -1)]
    public void The_shop_item_of_the_equipped_kind_shows_Equipped(int equipped, int marked)
    {
        var m = Start(p =>
        {
            // The cannon and fire weapons are also given level 1, so the equipped kind is one that
            // the player owns.
            p.equip_weapon1 = equipped;
            p.weapon_Canoon_Level = 1;
            p.weapon_Fire_Level = 1;
        });
        // Each case looks at the whole shop, so a mark on a wrong item fails as surely as a
        // missing one.
        foreach (var kind in new[] { WeaponManager.TypeWeaponMinigun, WeaponManager.TypeWeaponArcher, WeaponManager.TypeWeaponCanon })
        {
            var item = Item(m, kind);
            Assert.Equal(kind == marked, item.equip.sceneObject.activeSelf);
            if (kind == marked) Assert.Equal("Equipped", item.equip.text);
        }
    }

    [Fact]
    public void Keys_1_2_and_3_open_the_panels_of_the_main_weapon_and_the_two_towers()
    {
        var m = Start();
        game.PressKey(Key.D1);
        Assert.Equal(GameManager_End.SlotMainWeapon, m.GunSelected_type);
        Assert.True(m.panelUpgrade.activeSelf);
        // Pressed while the main weapon's panel is still open: the shop must take its place, not
        // open beside it.
        game.PressKey(Key.D3);
        Assert.Equal(GameManager_End.SlotTower2, m.GunSelected_type);
        Assert.True(m.panelBuyTower.activeSelf);
        Assert.False(m.panelUpgrade.activeSelf);
        // tower2Pos is relative to the wall, so the wall's height is added before it is compared
        // with the panel's world position.
        Assert.Equal(m.wall.transform.position.Y + m.tower2Pos.Y, m.panelBuyTower.transform.position.Y, 2);
        // The first Escape closes the shop and the second opens the pause dialog.
        game.PressKey(Key.Escape);
        game.PressKey(Key.Escape);
        Assert.True(m.dialogPause.activeSelf);
        // Behind the pause dialog the keys do nothing.
        game.PressKey(Key.D2);
        Assert.False(m.panelBuyTower.activeSelf);
    }

    [Fact]
    public void The_pause_button_closes_an_open_panel_so_the_main_weapon_fires_again_after_the_pause()
    {
        var m = Start();
        m.onButtonMainWeaponClick();
        Assert.False(m.mainWeaponGO.GetComponent<Gun>().isActiveGun);
        SceneObject.Find(ScreenGameplay.ButtonPause).GetComponent<UiButton>().Click();
        Assert.True(m.dialogPause.activeSelf);
        Assert.False(m.panelUpgrade.activeSelf);
        // If the pause left the panel's stop in force, the gun would stay silent after the game
        // resumes.
        Assert.True(m.mainWeaponGO.GetComponent<Gun>().isActiveGun);
    }

    // Until every kind has its preview art, a plain picture stands under the preview paths of this test.
    private static void EnsurePreview(string path)
    {
        // Real preview art wins; the plain picture is registered only under a path that has none.
        if (Templates.Exists(path)) return;
        Templates.Register(path, () =>
        {
            var root = new SceneObject("Preview");
            root.AddComponent<UiRect>().size = new Vector2(100, 60);
            // The colour must not be black, because the test tells an owned kind from a silhouette
            // by that.
            root.AddComponent<UiImage>().color = new Color(1f, 0.8f, 0.6f, 1f);
            var part = new SceneObject("Part", root.transform);
            part.AddComponent<UiRect>();
            // The half transparent part gives the silhouette check a picture whose alpha is
            // neither 0 nor 1.
            part.AddComponent<UiImage>().color = new Color(1f, 1f, 1f, 0.5f);
            return root;
        });
    }

    [Fact]
    public void Shop_previews_stand_inside_their_item_s_frame_the_archer_turned_upright_and_unowned_kinds_as_black_silhouettes()
    {
        foreach (var path in new[] { "Prefads/Gun/Preview/Minigun_LV1", "Prefads/Gun/Preview/Acher_LV1", "Prefads/Gun/Preview/Cannon_LV1" })
            EnsurePreview(path);
        // The archer is owned at level 2, so it must keep its colours, while the cannon stays
        // locked and must turn black.
        var m = Start(p => p.weapon_Archer_Level = 2);
        foreach (var (kind, locked, turned) in new[]
                 {
                     (WeaponManager.TypeWeaponMinigun, false, false), (WeaponManager.TypeWeaponArcher, false, true),
                     (WeaponManager.TypeWeaponCanon, true, false),
                 })
        {
            var preview = Item(m, kind).bgWeapon.transform.Find(TowerShopItem.PreviewName);
            Assert.NotNull(preview);
            // The canvas draws rectangles, not scales: the picture's rectangle is what must fit the frame.
            var frame = Item(m, kind).bgWeapon.GetComponent<UiRect>().CanvasRect;
            var shown = preview.sceneObject.GetComponent<UiRect>().CanvasRect;
            Assert.True(shown.x >= frame.x && shown.xMax <= frame.xMax && shown.y >= frame.y && shown.yMax <= frame.yMax, $"{shown} outside {frame}");
            Assert.Equal(turned ? 90f : 0f, preview.localEulerAngles.Z);
            foreach (var image in preview.sceneObject.GetComponentsInChildren<UiImage>(includeInactive: true))
            {
                var c = image.color;
                // A silhouette is black but keeps each picture's transparency.
                if (locked) Assert.Equal((0f, 0f, 0f), (c.r, c.g, c.b));
                else Assert.NotEqual((0f, 0f, 0f), (c.r, c.g, c.b));
                Assert.True(c.a > 0f);
            }
        }
    }
}
