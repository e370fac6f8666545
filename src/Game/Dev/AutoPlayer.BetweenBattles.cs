using Wallward.Engine;
using Wallward.Game.Progression;
using Wallward.Game.Upgrade;
using Wallward.Game.Core;
using Wallward.Game.Ui;

namespace Wallward.Game.Dev;

/// <summary>
/// Between battles the player goes the way a player would: play in the menu; on the weapon selection it spends gems
/// on the next wall level, or on a weapon when that weapon would serve (the main weapon is not levelled yet, or the
/// wall is at its top), then keeps as the main weapon the owned kind that serves best; then it goes to the
/// upgrade tabs; there it upgrades the main weapon, a tower slot and the wall when the coins allow, equips the
/// tower, and goes into the next battle. Every step is a tap on the screen's own buttons, one a second.
/// </summary>
public partial class AutoPlayer
{
    /// <summary>
    /// Last of the three screens handled here. A different current screen is what restarts
    /// betweenStep.
    /// </summary>
    private string betweenScreen;
    /// <summary>
    /// Earliest time for the next step, on the same clock as now.
    /// </summary>
    private float betweenNext;
    private int betweenStep;

    /// <summary>True when this screen is one between battles and the player has taken care of it this frame.</summary>
    private bool PlayBetweenBattles(float now)
    {
        var current = Screens.CurrentName;
        if (current != ScreenNames.MainMenu && current != ScreenNames.End_SelectWeapone && current != ScreenNames.Upgrade) return false;
        // Keeps the pointer up while waiting too, which also ends a press carried over from the
        // battle.
        Feed(false, lastPoint);
        if (current != betweenScreen)
        {
            // The first frame on a screen taps nothing. It resets the steps and waits
            // secondsBeforeNewBattle.
            betweenScreen = current;
            betweenStep = 0;
            betweenNext = now + secondsBeforeNewBattle;
            return true;
        }
        if (now < betweenNext) return true;
        // Moved on before the step runs, so a step that finds nothing to do still costs one
        // interval.
        betweenNext = now + secondsBeforeDialogTap;
        var alert = PurchaseAlert.Open();
        if (alert != null)
        {
            var ok = alert.transform.FindDeep(UiPopups.ButtonYes);
            Tap(ok != null ? ok.sceneObject.GetComponent<UiButton>() : null);
            Record(AutoplayAction.DialogAnswered, "closed the alert \"" + (alert.mess != null ? alert.mess.text : "") + "\"");
            return true;
        }
        if (current == ScreenNames.MainMenu) TapNamed("ButtonPlay");
        else if (current == ScreenNames.End_SelectWeapone) SelectWeaponStep();
        else UpgradeStep();
        return true;
    }

    private void SelectWeaponStep()
    {
        var select = SceneObject.FindObjectOfType<SelectWeapon>();
        var player = PlayerManager.instane != null ? PlayerManager.instane.player : null;
        if (select == null || player == null)
        {
            TapNamed("ButtonBattle");
            return;
        }
        switch (betweenStep++)
        {
            case 0:
                if (TryBuyWall(select, player) || (WeaponWouldServe(select, player) && TryBuyWeapon(select, player))) betweenStep = 0;
                return;
            case 1:
                EquipBestWeapon(select, player);
                return;
            default:
                if (!TapNamed("ButtonUpgrade")) TapNamed("ButtonBattle");
                return;
        }
    }

    /// <summary>
    /// A new kind starts at level 1, so it only serves while the main weapon is at level 1 too; with a levelled
    /// main weapon the gems wait for the wall, unless the wall has no level left to buy.
    /// </summary>
    private static bool WeaponWouldServe(SelectWeapon select, PlayerObject player)
    {
        if (OwnedLevels.ReadByCatalog(player, player.equip_weapon1) <= 1) return true;
        foreach (var tile in select.WallTiles())
            if (tile.BtnBuy != null && tile.BtnBuy.sceneObject.activeInHierarchy && ShownPrice(tile) > 0) return false;
        return true;
    }

    /// <summary>Switches the main weapon to the best owned kind by its tile, when it is not the main one already.</summary>
    private void EquipBestWeapon(SelectWeapon select, PlayerObject player)
    {
        var tiles = select.WeaponTiles();
        if (select.listWeapon == null || tiles.Count != select.listWeapon.Count) return;
        var best = BestOwnedWeapon.Index(select.listWeapon, player);
        if (best < 0 || select.listWeapon[best].type == player.equip_weapon1 || tiles[best].toggle == null) return;
        TapToggle(tiles[best].toggle);
        Record(AutoplayAction.WeaponEquipped, $"made {(tiles[best].Name != null ? tiles[best].Name.text : "a weapon")} the main weapon");
    }

    // The cheapest locked weapon whose gems are there.
    private bool TryBuyWeapon(SelectWeapon select, PlayerObject player)
    {
        UIItem_WeaponSelect best = null;
        var bestPrice = int.MaxValue;
        foreach (var tile in select.WeaponTiles())
        {
            var price = ShownPrice(tile);
            // A tile counts as for sale if its buy button is visible and its price is above 0.
            // With 50 gems and prices of 30, 40 and 60, the one at 30 is chosen; on equal prices
            // the earlier tile stays.
            if (tile.BtnBuy == null || !tile.BtnBuy.sceneObject.activeInHierarchy || price <= 0 || price > player.gem) continue;
            if (price < bestPrice)
            {
                best = tile;
                bestPrice = price;
            }
        }
        if (best == null) return false;
        var name = best.Name != null ? best.Name.text : "a weapon";
        Tap(best.BtnBuy);
        Record(AutoplayAction.Purchase, $"bought {name} for {bestPrice} gems and made it the main weapon");
        Record(AutoplayAction.WeaponEquipped, $"equipped {name}");
        return true;
    }

    private bool TryBuyWall(SelectWeapon select, PlayerObject player)
    {
        foreach (var tile in select.WallTiles())
        {
            var price = ShownPrice(tile);
            if (tile.BtnBuy == null || !tile.BtnBuy.sceneObject.activeInHierarchy || price <= 0) continue;
            // Only the first wall still for sale is considered. If it is too dear the search ends,
            // even if a later one would be affordable, so the order of the tiles matters.
            if (price > player.gem) return false;
            Tap(tile.BtnBuy);
            Record(AutoplayAction.Purchase, $"bought {(tile.Name != null ? tile.Name.text : "a wall")} for {price} gems");
            return true;
        }
        return false;
    }

    /// <summary>
    /// The price is read from the button's label. A missing label or one that is not a whole number
    /// gives 0, which both callers take as not for sale.
    /// </summary>
    private static int ShownPrice(UIItem_WeaponSelect tile) =>
        tile.TxtBuy != null && int.TryParse(tile.TxtBuy.text, out var p) ? p : 0;

    private void UpgradeStep()
    {
        var player = PlayerManager.instane != null ? PlayerManager.instane.player : null;
        var tabs = SceneObject.FindObjectOfType<UpgradeTabs>();
        if (player == null || tabs == null)
        {
            TapNamed("ButtonBattle");
            return;
        }
        // Each step runs once, whether or not it could do anything. The tab switches are steps of
        // their own, ahead of the steps that use those tabs, and later rounds keep tapping the
        // battle button until the screen changes.
        switch (betweenStep++)
        {
            case 0:
                UpgradeWeapon(SceneObject.FindObjectOfType<WeaponUpgrade>(), player);
                return;
            case 1:
                TapToggle(tabs.towerTab);
                return;
            case 2:
                UpgradeTower(tabs.towerUpgrade, player);
                return;
            case 3:
                if (tabs.towerUpgrade != null && tabs.towerUpgrade.TowerEquip != null && tabs.towerUpgrade.TowerEquip.IsInteractable())
                {
                    Tap(tabs.towerUpgrade.TowerEquip);
                    Record(AutoplayAction.WeaponEquipped, $"equipped the {tabs.towerUpgrade.weaponSelected?.name} tower");
                }
                return;
            case 4:
                TapToggle(tabs.wallTab);
                return;
            case 5:
                UpgradeWall(tabs.wallUpgrade, player);
                return;
            default:
                TapNamed("ButtonBattle");
                return;
        }
    }

    private void UpgradeWeapon(WeaponUpgrade tab, PlayerObject player)
    {
        var kind = tab != null ? tab.weaponSelected : null;
        if (kind == null || tab.PWBtnUpgrade == null || !tab.PWBtnUpgrade.IsInteractable()) return;
        // The cost of a level is stored with that level: at level 2 the price is in
        // listUpgrade[3]. At the last level the price becomes 0, and the next line then returns.
        var price = kind.level + 1 < kind.listUpgrade.Count ? kind.listUpgrade[kind.level + 1].coinUpgrade : 0;
        if (price <= 0 || price > player.coin) return;
        Tap(tab.PWBtnUpgrade);
        Record(AutoplayAction.Upgrade, $"upgraded {kind.name} to level {kind.level + 1} for {price} coins");
    }

    private void UpgradeTower(TowerUpgrade tab, PlayerObject player)
    {
        var kind = tab != null ? tab.weaponSelected : null;
        if (kind == null || tab.Tower1 == null || tab.Tower1.Upgrade == null || !tab.Tower1.Upgrade.IsInteractable()) return;
        // Only the first slot is upgraded, index 0 here and slot 1 in the log. With six records a
        // slot at level 5 has no next one, as 5 + 1 reaches the count.
        var t = tab.SlotLevel(0);
        if (t + 1 >= kind.listUpgrade.Count) return;
        var price = kind.listUpgrade[t + 1].coinUpgrade;
        if (price > player.coin) return;
        Tap(tab.Tower1.Upgrade);
        Record(AutoplayAction.Upgrade, $"upgraded the {kind.name} tower slot 1 to level {t + 1} for {price} coins");
    }

    private void UpgradeWall(WallUpgrade tab, PlayerObject player)
    {
        if (tab == null || tab.WallBtnUpgrade == null || !tab.WallBtnUpgrade.IsInteractable() || tab.listWall == null) return;
        var i = tab.listWall.IndexOf(tab.current);
        // IndexOf gives -1 if the current wall is not in the list. Levels in the log count from 1,
        // so going from index 0 to index 1 is logged as level 2, hence i + 2.
        if (i < 0 || i + 1 >= tab.listWall.Count) return;
        var price = tab.listWall[i + 1].coinUpgrade;
        if (price > player.coin) return;
        Tap(tab.WallBtnUpgrade);
        Record(AutoplayAction.Upgrade, $"upgraded the wall to level {i + 2} for {price} coins");
    }

    private bool TapNamed(string buttonName)
    {
        // Searches the whole scene and taps the first usable button of that name. False lets the
        // caller fall back to another button.
        foreach (var b in SceneObject.FindObjectsOfType<UiButton>())
            if (b.sceneObject.name == buttonName && b.IsInteractable())
            {
                Tap(b);
                return true;
            }
        return false;
    }

    /// <summary>Switches a toggle on by a press where it is, or from code when something covers it.</summary>
    private void TapToggle(UiToggle toggle)
    {
        if (toggle == null || toggle.isOn) return;
        var rect = toggle.GetComponent<UiRect>();
        var ui = UiSystem.Current;
        // A press at the centre would land on whatever lies on top there, so it is made only if
        // the hit test finds this very toggle. Otherwise isOn is set directly and the sequence can
        // go on.
        if (rect != null && ui != null && ui.HitTest(rect.CanvasRect.center, out _) == toggle)
        {
            Feed(true, rect.CanvasRect.center);
            releaseNext = true;
            return;
        }
        toggle.isOn = true;
    }
}
