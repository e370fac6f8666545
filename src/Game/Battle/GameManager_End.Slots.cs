using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Weapons;
using Wallward.Game.Texts;

namespace Wallward.Game.Battle;

/// <summary>
/// The weapon slots during the battle: the tower shop, the upgrade panel and what buying and upgrading do.
/// The slots' records and weapons are the session's; the panels' widgets sit on their own components.
/// </summary>
public partial class GameManager_End
{
    public const int SlotMainWeapon = BattleSlots.SlotMainWeapon;
    public const int SlotTower1 = BattleSlots.SlotTower1;
    public const int SlotTower2 = BattleSlots.SlotTower2;
    public static string NotEnoughCoins => Tr.Get("alert.not_enough_coins");

    /// <summary>One shop item per tower kind of the catalog, in catalog order.</summary>
    public void initGridTower()
    {
        var catalog = Catalog;
        if (gridTowerSelect == null || ItemTowerSelect == null || catalog == null || catalog.listTower == null)
        {
            Log.Warn("GameManager_End: no shop grid, shop item or tower catalog: the tower shop stays empty");
            return;
        }
        var equipped = playerManager != null && playerManager.player != null ? playerManager.player.equip_weapon1 : -1;
        foreach (var record in catalog.listTower)
        {
            var copy = SceneObject.Instantiate(ItemTowerSelect, gridTowerSelect.transform);
            var item = copy.GetComponent<TowerShopItem>();
            if (item == null)
            {
                Log.Once("shop-item-kind", $"the shop item '{copy.name}' has no TowerShopItem");
                return;
            }
            item.Fill(record, this, equipped);
        }
    }

    public void onButtonMainWeaponClick()
    {
        GunSelected_type = SlotMainWeapon;
        if (mainWeaponGO == null) return;
        ToForeground(mainWeaponGO);
        activeMainWeapon(false);
        ShowPanel(panelUpgrade, mainWeaponGO.transform.position.Y);
        FillUpgradePanel(mainWeapon);
    }

    public void onBtnTower1Click() => SelectTower(SlotTower1);

    public void onBtnTower2Click() => SelectTower(SlotTower2);

    private void SelectTower(int slot)
    {
        GunSelected_type = slot;
        if (mainWeaponGO != null) activeMainWeapon(false);
        var bought = TowerObject(slot);
        var y = SlotWorldY(slot);
        if (bought != null)
        {
            ToForeground(bought);
            ShowPanel(panelUpgrade, y);
            FillUpgradePanel(TowerRecord(slot));
        }
        else
        {
            ShowPanel(panelBuyTower, y);
        }
    }

    /// <summary>True while the shop or the upgrade panel is open.</summary>
    public bool IsSlotPanelOpen => IsShown(panelBuyTower) || IsShown(panelUpgrade);

    /// <summary>Closes whichever slot panel is open, as its close button does; false when none was.</summary>
    public bool CloseSlotPanel()
    {
        if (!IsSlotPanelOpen) return false;
        if (panelBuyTower != null) panelBuyTower.SetActive(false);
        if (panelUpgrade != null) panelUpgrade.SetActive(false);
        setSortingOrderWeaponToDefault();
        if (mainWeaponGO != null) activeMainWeapon(true);
        // A tutorial panel keeps the game stopped until it is answered.
        if (!IsHelperShown) setTimeScale(1f);
        return true;
    }

    /// <summary>Shows one slot panel at a height of the field (its x stays), the other one hidden.</summary>
    private void ShowPanel(SceneObject panel, float worldY)
    {
        var other = panel == panelUpgrade ? panelBuyTower : panelUpgrade;
        if (other != null) other.SetActive(false);
        if (panel == null)
        {
            Log.Once("slot-panel-missing", "GameManager_End: a slot panel is missing");
            return;
        }
        var p = panel.transform.position;
        panel.transform.position = new Vector3(p.X, OnScreenY(panel, worldY), p.Z);
        panel.SetActive(true);
    }

    /// <summary>Canvas pixels at the top kept for the HUD: the purse and the stage bar stay readable over a panel.</summary>
    public const float HudHeight = 130f;

    // A panel at the top slot would cover the HUD or stick out of the screen: it stops below the HUD.
    private static float OnScreenY(SceneObject panel, float worldY)
    {
        var rect = panel.GetComponent<UiRect>();
        var camera = Camera.main;
        if (rect == null || camera == null) return worldY;
        var half = rect.size.Y / 2f / camera.PixelsPerUnit;
        var middle = camera.transform.position.Y;
        var edge = camera.orthographicSize;
        return Math.Clamp(worldY, middle - edge + half, middle + edge - half - HudHeight / camera.PixelsPerUnit);
    }

    /// <summary>"Upgrade to Lv. n" with the next level's price, or "Maximum level" and no button.</summary>
    private void FillUpgradePanel(WeaponObject record)
    {
        var panel = panelUpgrade != null ? panelUpgrade.GetComponent<UpgradePanel>() : null;
        if (panel == null || record == null)
        {
            if (panelUpgrade != null) Log.Once("upgrade-panel-kind", "the upgrade panel has no UpgradePanel");
            return;
        }
        panel.Show(record);
    }

    public void onUpgradeClick()
    {
        var record = SelectedRecord();
        if (record == null) return;
        var next = NextLevel(record);
        if (next == null) return;
        if (!Session.purse.CanPay(next.coinUpgrade))
        {
            showDialogNotEnoughCoins();
            return;
        }
        onDialogConfirmYes();
    }

    /// <summary>Raises the selected slot by one level, pays for it and puts the new weapon in place.</summary>
    public void onDialogConfirmYes()
    {
        var record = SelectedRecord();
        var next = record != null ? NextLevel(record) : null;
        if (next == null) return;
        if (GunSelected_type == SlotMainWeapon) UpgradeMainWeapon(next);
        else UpgradeTower(GunSelected_type, next);
        if (panelUpgrade != null) panelUpgrade.SetActive(false);
        setSortingOrderWeaponToDefault();
        RaisePricesChanged();
        // A tutorial panel keeps the game stopped until it is answered.
        if (!IsHelperShown) setTimeScale(1f);
    }

    private void UpgradeMainWeapon(GunInfoObject next)
    {
        if (mainWeaponGO != null) SceneObject.Destroy(mainWeaponGO);
        mainWeapon.level++;
        Pay(next.coinUpgrade);
        mainWeaponGO = CreateOnWall(next.prefad_Weapon, new Vector3(MainWeaponX(mainWeapon.type), 0f, 0f));
        if (mainWeaponGO != null) LevelUpEffectAt(mainWeaponGO.transform.position);
        ReadyMainGun();
    }

    private void UpgradeTower(int slot, GunInfoObject next)
    {
        var record = TowerRecord(slot);
        var old = TowerObject(slot);
        if (old != null) SceneObject.Destroy(old);
        record.level++;
        Pay(next.coinUpgrade);
        PlaceTower(slot, record, next, record.level);
    }

    /// <summary>Buys a tower kind for the selected tower slot at the kind's level-1 price.</summary>
    public void addTowerToGame(WeaponObject objectW)
    {
        if (panelBuyTower != null && panelBuyTower.activeSelf) panelBuyTower.SetActive(false);
        DestroyAHelper(helper_weapon);
        if (objectW == null) return;
        var first = RecordAt(objectW, 1);
        if (first == null) return;
        if (!Session.purse.CanPay(first.coinUpgrade))
        {
            showDialogNotEnoughCoins();
            return;
        }
        var slot = GunSelected_type;
        if (slot != SlotTower1 && slot != SlotTower2)
        {
            Log.Warn($"GameManager_End: a tower bought with no tower slot selected ({slot})");
            return;
        }
        Pay(first.coinUpgrade);
        var record = objectW.Copy();
        if (slot == SlotTower1) tower1 = record;
        else tower2 = record;
        var placeholder = slot == SlotTower1 ? towerDefault1 : towerDefault2;
        if (placeholder != null) SceneObject.Destroy(placeholder);
        var old = TowerObject(slot);
        if (old != null) SceneObject.Destroy(old);
        var level = BattleSlots.TowerLevelAtPurchase(record);
        PlaceTower(slot, record, level == 1 ? first : RecordAt(record, level), level);
        setSortingOrderWeaponToDefault();
        RaisePricesChanged();
        setTimeScale(1f);
        activeMainWeapon(true);
    }

    /// <summary>Creates a level's tower in a slot with the effect, switched into tower mode at <paramref name="towerLevel"/>.</summary>
    private void PlaceTower(int slot, WeaponObject record, GunInfoObject info, int towerLevel)
    {
        Session.slots.wall = wall;
        var tower = Session.slots.PlaceTower(slot, record, info, towerLevel, slot == SlotTower1 ? tower1Pos : tower2Pos);
        if (tower != null) LevelUpEffectAt(tower.transform.position);
    }

    private void LevelUpEffectAt(Vector3 at)
    {
        if (gunLevelUpEffectsAtSlot != null) SceneObject.Instantiate(gunLevelUpEffectsAtSlot, at, Vector3.Zero);
    }

    private void Pay(int price) => Session.purse.Pay(price);

    /// <summary>The main gun's input on or off; it stays visible.</summary>
    public void activeMainWeapon(bool isActive)
    {
        var gun = mainWeaponGO != null ? mainWeaponGO.GetComponent<Gun>() : null;
        if (gun != null) gun.isActiveGun = isActive;
    }

    /// <summary>The three slots' weapons back on their layer, and no shop item left showing its buy button.</summary>
    public void setSortingOrderWeaponToDefault()
    {
        ToForeground(mainWeaponGO);
        ToForeground(TowerObject(SlotTower1));
        ToForeground(TowerObject(SlotTower2));
        if (gridTowerSelect == null) return;
        foreach (var item in gridTowerSelect.transform.Children)
        {
            if (!item.sceneObject.name.Contains(ScreenGameplay.ShopItemName, StringComparison.Ordinal)) continue;
            foreach (var part in item.Children)
                if (part.sceneObject.name.Contains(ShopItemSelect.ConfirmName, StringComparison.Ordinal))
                    part.sceneObject.SetActive(false);
        }
    }

    public void updatePriceText_MainWeapon(UiText text) => WritePrice(text, mainWeapon);

    public void updatePriceText_Tower1(UiText text) => WritePrice(text, tower1);

    public void updatePriceText_Tower2(UiText text) => WritePrice(text, tower2);

    /// <summary>The next level's price, grouped like the counters; empty when the slot has nothing to upgrade.</summary>
    private static void WritePrice(UiText text, WeaponObject record)
    {
        if (text == null) return;
        var next = record != null ? NextLevel(record) : null;
        text.text = next != null ? CounterText(next.coinUpgrade) : "";
    }

    /// <summary>Tells every price tag to write itself again.</summary>
    public void RaisePricesChanged() => Session.slots.RaisePricesChanged();

    /// <summary>The next level's record, or null at the last level.</summary>
    public static GunInfoObject NextLevel(WeaponObject record) => BattleSlots.NextLevel(record);

    private WeaponObject SelectedRecord() => Session.slots.Record(GunSelected_type);

    private WeaponObject TowerRecord(int slot) => Session.slots.Record(slot);

    private SceneObject TowerObject(int slot) => Session.slots.TowerObject(slot);

    private float SlotWorldY(int slot)
    {
        var place = slot == SlotTower1 ? tower1Pos : tower2Pos;
        return wall != null ? wall.transform.position.Y + place.Y : place.Y;
    }

    /// <summary>Every sprite of a weapon and its parts on the foreground layer.</summary>
    private static void ToForeground(SceneObject weapon)
    {
        if (weapon == null) return;
        foreach (var sprite in weapon.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            sprite.sortingLayerName = SpriteRenderer.LayerForeground;
    }
}
