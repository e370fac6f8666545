/*
 * Lets the player unlock, upgrade and equip towers, two slots to a kind, and draws the tab that
 * shows them. onTabClick builds the tab once: it picks a kind, binds list to the profile's
 * dictionary through getList, then draws the tiles, the slots and the equipped picture. Picking
 * another tile only refills the slots, while a purchase or an equip changes the profile, saves it
 * and redraws what it touched. getList has to run before levels are read, because with a null list
 * slots count as level 0 and no tiles are built.
 */
using System.Globalization;
using Wallward.Engine;
using Wallward.Game.Progression;
using Wallward.Game.Weapons;
using Wallward.Game.Texts;

namespace Wallward.Game.Upgrade;

/// <summary>
/// The tower tab of the upgrade screen: the two tower slots of each tower kind, bought and upgraded with coins,
/// and the kind equipped as tower. Levels live in the profile's tower dictionary (kind → slot → level).
/// </summary>
public class TowerUpgrade : Component
{
    public const string ItemPath = "Prefads/Upgrade/TowerItem";
    /// <summary>
    /// Upper limit of a slot's level, lowered by MaxLevelOf for a kind with too few records. Level
    /// 0 means not bought, so five levels need six records, at indexes 0 to 5.
    /// </summary>
    public const int MaxLevel = 5;
    /// <summary>The kinds that have tower slots, in the order their entries are added.</summary>
    public static readonly int[] TowerKinds =
    {
        WeaponManager.TypeWeaponArcher, WeaponManager.TypeWeaponMinigun, WeaponManager.TypeWeaponCanon,
        WeaponManager.TypeWeaponFire, WeaponManager.TypeWeaponRocket, WeaponManager.TypeWeaponElectric,
    };

    /// <summary>
    /// Set by Attach; a non-null value tells later calls that attaching is done.
    /// </summary>
    [SharedOnCopy] public PlayerManager playerManager;
    [SharedOnCopy] public WeaponManager weaponManager;
    [SharedOnCopy] public List<WeaponObject> listWeapon;
    public SceneObject contentTowerScroll;
    public UiToggleGroup toggleGroup;
    /// <summary>
    /// The picture now in the equipped place, kept so that the next Replace can destroy it.
    /// </summary>
    public SceneObject TowerImgEquip;
    public UiRect TowerEquipPos;
    public TowerSlotView Tower1;
    public TowerSlotView Tower2;
    public UiText TowerName;
    public UiButton TowerEquip;
    public UiText TowerTextEquip;
    /// <summary>
    /// The same object as the profile's tower dictionary, not a copy, so a level written here
    /// changes the profile itself. Null until getList has run.
    /// </summary>
    [SharedOnCopy] public Dictionary<int, Dictionary<int, int>> list;
    /// <summary>
    /// The kind shown in the two slots. It is null until the tab is first opened, and onTabClick
    /// takes a non-null value to mean that the tab is already built.
    /// </summary>
    [SharedOnCopy] public WeaponObject weaponSelected;


    private PlayerObject Player => playerManager != null ? playerManager.player : null;

    public override void Start()
    {
        if (!Attach()) return;
        initTowerEquip();
    }

    // The tab may be opened before its first frame: its panel starts hidden.
    private bool Attach()
    {
        if (playerManager != null) return true;
        if (PlayerManager.instane == null) return false;
        playerManager = PlayerManager.instane;
        weaponManager = WeaponManager.instane;
        // The weapon list can stay null while Attach still returns true, so callers test
        // listWeapon themselves.
        listWeapon = weaponManager != null ? weaponManager.ListWeapon : null;
        return true;
    }

    public void onTabClick()
    {
        if (!Attach()) return;
        var player = Player;
        if (weaponSelected != null || player == null || listWeapon == null || listWeapon.Count == 0) return;
        // An equip_tower of -1 means that no tower is equipped. That case and a type missing from
        // the catalog both fall back to the first entry, which the check above proves to exist.
        weaponSelected = (player.equip_tower == -1 ? null : listWeapon.FirstOrDefault(w => w.type == player.equip_tower)) ?? listWeapon[0];
        // Levels come first, since the tiles and the slots both read them from list.
        getList();
        initListWeaponGUI();
        FillSlots();
        initTowerEquip();
    }

    /// <summary>
    /// Gives each of the TowerKinds an entry in the profile, so a kind never bought shows as a
    /// locked tile instead of having none.
    /// </summary>
    public void getList()
    {
        var player = Player;
        if (player == null) return;
        player.tower ??= new Dictionary<int, Dictionary<int, int>>();
        list = player.tower;
        foreach (var kind in TowerKinds) checkTower(kind);
    }

    /// <summary>
    /// An existing entry is left alone, so calling this again does not reset bought levels.
    /// </summary>
    public void checkTower(int type)
    {
        if (list == null || list.ContainsKey(type)) return;
        list[type] = new Dictionary<int, int> { [0] = 0, [1] = 0 };
    }

    /// <summary>The level of one slot of the selected kind.</summary>
    public int SlotLevel(int slot)
    {
        // Whatever is missing reads as 0, the same as a locked slot.
        if (weaponSelected == null || list == null || !list.TryGetValue(weaponSelected.type, out var slots)) return 0;
        return slots.TryGetValue(slot, out var l) ? l : 0;
    }

    /// <summary>
    /// The highest slot level of a kind: 5, or the kind's last record when it has fewer (the rocket launcher
    /// and the tasers), so no slot is ever sold a level without a record.
    /// </summary>
    public int MaxLevelOf(WeaponObject kind) =>
        kind != null && kind.listUpgrade != null ? Math.Min(MaxLevel, kind.listUpgrade.Count - 1) : 0;

    /// <summary>
    /// Draws the picture of record 0 whatever the slot levels are. With nothing equipped, or an
    /// unknown kind, the picture already there stays.
    /// </summary>
    public void initTowerEquip()
    {
        var player = Player;
        if (player == null || listWeapon == null || player.equip_tower == -1) return;
        var kind = listWeapon.FirstOrDefault(w => w.type == player.equip_tower);
        if (kind == null || kind.listUpgrade.Count == 0) return;
        TowerImgEquip = UpgradeList.Replace(TowerImgEquip, kind.listUpgrade[0].imgPreview, TowerEquipPos, 0.4f);
    }

    public void initListWeaponGUI()
    {
        UpgradeList.Clear(contentTowerScroll);
        var player = Player;
        if (listWeapon == null || list == null || player == null) return;
        var template = Templates.Load(ItemPath);
        for (var i = 0; i < listWeapon.Count; i++)
        {
            var kind = listWeapon[i];
            // A kind without tower slots gets no tile, but i still moves on, so its place stays
            // empty: with tiles only for indexes 0 and 2, the second one stands in the third
            // column.
            if (!list.TryGetValue(kind.type, out var slots)) continue;
            var item = UpgradeList.Add(template, contentTowerScroll, i);
            if (item == null) continue;
            item.weapon = kind;
            item.SetName(WeaponNames.Shown(kind.name));
            // One bought slot opens the kind: levels 0 and 2 give an open tile, 0 and 0 a
            // blackened one. A borrowed kind stays locked even when the levels found under its
            // type are above 0.
            var locked = IsBorrowed(kind) || (slots.GetValueOrDefault(0) == 0 && slots.GetValueOrDefault(1) == 0);
            if (item.BGWeapon != null && kind.listUpgrade.Count > 0)
            {
                var preview = PreviewContent.Load(kind.listUpgrade[0].imgPreview);
                var copy = preview != null ? PreviewPaint.Place(preview, item.BGWeapon.transform, "Preview", System.Numerics.Vector2.Zero, 0.5f) : null;
                if (locked) PreviewPaint.Blacken(copy);
            }
            item.SetLevel("");
            item.SetEquipped(kind.type == player.equip_tower);
            item.SetLocked(locked);
            var toggle = item.toggle;
            if (toggle == null) continue;
            toggle.group = toggleGroup;
            // Set without notice and before the handler is added, so building the tiles does not
            // count as a choice by the player.
            toggle.SetIsOnWithoutNotify(ReferenceEquals(kind, weaponSelected));
            // toggle and kind are declared inside the loop, so each handler keeps its own pair.
            toggle.onValueChanged.Add(this, t => t.getWeaponSelected(toggle.isOn, kind));
        }
    }

    /// <summary>
    /// An entry that carries another kind's records and levels (the heavy cannon and the mortar borrow the tasers'):
    /// it is listed, as on the weapon tab, but its slots are not on sale yet.
    /// </summary>
    public bool IsBorrowed(WeaponObject kind) =>
        kind != null && listWeapon != null && !ReferenceEquals(listWeapon.FirstOrDefault(w => w.type == kind.type), kind);

    /// <summary>
    /// Only a tile switched on counts. The tiles need no redraw, since selecting a kind alters no
    /// level.
    /// </summary>
    public void getWeaponSelected(bool isChecked, WeaponObject objectW)
    {
        if (!isChecked || objectW == null || ReferenceEquals(objectW, weaponSelected)) return;
        weaponSelected = objectW;
        FillSlots();
    }

    private void FillSlots()
    {
        // Slot 0 belongs to Tower1 and slot 1 to Tower2, the numbers onUpgradeClick also takes as
        // towPos.
        fillValue(Tower1, SlotLevel(0));
        fillValue(Tower2, SlotLevel(1));
        setBtnEquip(SlotLevel(0), SlotLevel(1));
    }

    public void fillValue(TowerSlotView slot, int t)
    {
        if (weaponSelected == null || slot == null) return;
        var records = weaponSelected.listUpgrade;
        var max = MaxLevelOf(weaponSelected);
        t = Math.Clamp(t, 0, max);
        var cur = records[t];
        // At the top level this is the current record again, which keeps the index inside the
        // list. With a top of 5, level 2 compares records 2 and 3 against record 5.
        var next = records[Math.Min(t + 1, max)];
        var best = records[max];
        SetText(TowerName, WeaponNames.Shown(weaponSelected.name));
        var damage = Tr.Format("upgrade.damage", cur.power.ToString(CultureInfo.InvariantCulture));
        var speed = Tr.Format("upgrade.speed", cur.speed.ToString(CultureInfo.InvariantCulture));
        if (t == 0 || t == max)
        {
            UpgradeSence.SetBar(slot.DamageBar, damage, cur.power / best.power);
            UpgradeSence.SetBar(slot.SpeedBar, speed, cur.speed / best.speed);
        }
        else
        {
            // A power of 10 now, 15 next and 40 at best adds " + 5" to the label and fills the two
            // layers to 0.25 and 0.375.
            UpgradeSence.SetBar(slot.DamageBar, damage + UpgradeSence.getTextAdd(next.power - cur.power), cur.power / best.power, next.power / best.power);
            UpgradeSence.SetBar(slot.SpeedBar, speed + UpgradeSence.getTextAdd(next.speed - cur.speed), cur.speed / best.speed, next.speed / best.speed);
        }
        slot.IMG = UpgradeList.Replace(slot.IMG, cur.imgPreview, slot.IMGPos, 0.6f);
        if (t == 0) PreviewPaint.Blacken(slot.IMG);
        SetText(slot.TextUpgrade, t > 0 ? Tr.Get("upgrade.upgrade") : Tr.Get("upgrade.unlock"));
        SetText(slot.Level, t > 0 ? Tr.Format("upgrade.level", t) : Tr.Get("upgrade.locked"));
        // Tested before the top level and after the texts above, because a borrowed kind's level
        // belongs to another kind: the wording written from it is replaced with the locked one.
        if (IsBorrowed(weaponSelected))
        {
            SetInteractable(slot.Upgrade, false);
            SetText(slot.GoldUpgrade, Tr.Get("upgrade.soon"));
            SetText(slot.Level, Tr.Get("upgrade.locked"));
            SetText(slot.TextUpgrade, Tr.Get("upgrade.unlock"));
        }
        else if (t >= max)
        {
            SetInteractable(slot.Upgrade, false);
            SetText(slot.GoldUpgrade, Tr.Get("upgrade.max"));
        }
        else
        {
            SetInteractable(slot.Upgrade, true);
            // The price comes from record t + 1, the same one onUpgradeClick charges for.
            SetText(slot.GoldUpgrade, UpgradeSence.Grouped(next.coinUpgrade));
        }
    }

    public void setBtnEquip(int levelTower1, int levelTower2)
    {
        var player = Player;
        if ((levelTower1 > 0 || levelTower2 > 0) && !IsBorrowed(weaponSelected))
        {
            var equipped = player != null && weaponSelected != null && player.equip_tower == weaponSelected.type;
            SetInteractable(TowerEquip, !equipped);
            SetText(TowerTextEquip, equipped ? Tr.Get("upgrade.equipped") : Tr.Get("upgrade.equip"));
            return;
        }
        SetInteractable(TowerEquip, false);
        SetText(TowerTextEquip, Tr.Get("upgrade.locked"));
    }

    /// <summary>
    /// Equips the kind as a whole, not one slot. The tiles are rebuilt to move the equipped mark,
    /// and the button is set directly because the selected kind is now the equipped one.
    /// </summary>
    public void onEquipClick()
    {
        var player = Player;
        if (player == null || weaponSelected == null) return;
        player.equip_tower = weaponSelected.type;
        playerManager.Save();
        initTowerEquip();
        initListWeaponGUI();
        SetInteractable(TowerEquip, false);
        SetText(TowerTextEquip, Tr.Get("upgrade.equipped"));
    }

    public void onUpgradeClick(int towPos)
    {
        var player = Player;
        if (player == null || weaponSelected == null || list == null) return;
        var t = SlotLevel(towPos);
        // Stopping at the kind's top level keeps the index t + 1 below inside its records.
        if (t >= MaxLevelOf(weaponSelected) || IsBorrowed(weaponSelected)) return;
        var price = weaponSelected.listUpgrade[t + 1].coinUpgrade;
        // Exactly enough will do: 500 coins pay a price of 500, while 499 bring up the alert and
        // change nothing.
        if (player.coin < price)
        {
            PurchaseAlert.Show(PurchaseAlert.NotEnoughCoins, false);
            return;
        }
        player.coin -= price;
        // The indexer on the next line throws for a missing kind, so the entry is made sure of
        // first.
        checkTower(weaponSelected.type);
        list[weaponSelected.type][towPos] = t + 1;
        // Saved after both the coins and the level have changed, so the profile is not stored with
        // only one of them.
        playerManager.Save();
        UpgradeSence.ShowPurse(player);
        FillSlots();
        initListWeaponGUI();
    }

    private static void SetText(UiText t, string s)
    {
        if (t != null) t.text = s;
    }

    private static void SetInteractable(UiButton b, bool on)
    {
        if (b != null) b.interactable = on;
    }
}
