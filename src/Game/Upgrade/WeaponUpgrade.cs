/*
 * Runs the tab where weapons are unlocked, upgraded and put into two equipment slots. load picks a
 * weapon and draws three areas: its statistics, the equipped pictures and the tiles. A level is an
 * index into the kind's listUpgrade, with 0 meaning locked, and the record of the next level
 * carries its price. A purchase changes the coins, the catalog entry and the profile, then saves
 * and redraws all three areas. Equipping takes two steps that share isEquipClick: onEquipClick
 * sets it and setEquipSlot uses it up.
 */
using System.Globalization;
using Wallward.Engine;
using Wallward.Game.Progression;
using Wallward.Game.Weapons;
using Wallward.Game.Texts;

namespace Wallward.Game.Upgrade;

/// <summary>
/// The weapon tab of the upgrade screen: the catalog's kinds in a list, the chosen kind's statistics against its
/// next and best level, unlocking and upgrading it with coins, and the two equipment slots. Upgrades raise both
/// the catalog entry and the profile, and every purchase and equip is saved at once.
/// </summary>
public class WeaponUpgrade : Component
{
    public const string ItemPath = "Prefads/Upgrade/WeaponItem";
    public const float SlotScale = 0.4f;
    public const float ListScale = 0.6f;

    [SharedOnCopy] public PlayerManager playerManager;
    [SharedOnCopy] public WeaponManager weaponManager;
    [SharedOnCopy] public List<WeaponObject> listWeapon;
    [SharedOnCopy] public WeaponObject weaponSelected;
    /// <summary>
    /// This and the two slot pictures below hold the previews now on screen, so that Replace can
    /// destroy the old one before placing the new.
    /// </summary>
    public SceneObject PWImgWeapon;
    public SceneObject PWImgEquip1;
    public SceneObject PWImgEquip2;
    /// <summary>
    /// True between a press on the equip button and the next press on a slot. It decides whether
    /// setEquipSlot equips the selected weapon or swaps the two slots.
    /// </summary>
    public bool isEquipClick;
    public SceneObject contentWeaponScroll;
    public UiToggleGroup toggleGroup;
    public UiRect WeaponEquip1Pos;
    public UiRect WeaponEquip2Pos;
    public UiRect PWIMGPos;
    public UiText PWWeaponName;
    public UiText PWWeaponlevel;
    public UiText PWGoldUpgrade;
    public UiText PWTextUpgrade;
    public UiText PWTextEquip;
    public UiButton PWBtnEquip;
    public UiButton PWBtnUpgrade;
    public ProgressTwo DamageBar;
    public ProgressTwo SpeedBar;
    public ProgressTwo AmmoBar;
    public ProgressTwo ReloadBar;
    public ProgressTwo BulletBar;


    private PlayerObject Player => playerManager != null ? playerManager.player : null;

    public override void Start()
    {
        if (PlayerManager.instane == null) return;
        playerManager = PlayerManager.instane;
        weaponManager = WeaponManager.instane;
        listWeapon = weaponManager != null ? weaponManager.ListWeapon : null;
        load();
    }

    public void load()
    {
        var player = Player;
        if (listWeapon == null || player == null) return;
        // Starts with the weapon in the first slot, or the first of the catalog when none matches.
        // An empty catalog leaves null, which Count turns into 0 and fillWeaponData skips.
        weaponSelected = listWeapon.FirstOrDefault(w => w.type == player.equip_weapon1) ?? listWeapon.FirstOrDefault();
        fillWeaponData();
        initWeaponEquip();
        initListWeaponGUI();
    }

    private int Level => weaponSelected != null ? weaponSelected.level : 0;
    /// <summary>
    /// 0 when nothing is selected or the kind has no records, so callers need only this one test
    /// before they index the list.
    /// </summary>
    private int Count => weaponSelected != null && weaponSelected.listUpgrade != null ? weaponSelected.listUpgrade.Count : 0;

    /// <summary>
    /// The largest magazine of the catalog: a kind's ammo bar is measured against it, so a magazine of 1 reads as
    /// small even when no level of its own kind holds more.
    /// </summary>
    private float MostAmmo()
    {
        var most = 0f;
        if (listWeapon != null)
            foreach (var kind in listWeapon)
                if (kind.listUpgrade != null)
                    foreach (var level in kind.listUpgrade) most = Math.Max(most, level.ammoMax);
        return most;
    }

    /// <summary>
    /// Redraws the statistics, price and buttons of the selected weapon from its level. It changes
    /// no profile data, so it can be called after any change.
    /// </summary>
    public void fillWeaponData()
    {
        var n = Count;
        if (n == 0) return;
        var list = weaponSelected.listUpgrade;
        var l = Math.Clamp(Level, 0, n - 1);
        var cur = list[l];
        // At the last record next is the current one, which keeps the index valid. With 4 records,
        // level 3 is the best and level 2 looks ahead to record 3.
        var next = list[l + 1 < n ? l + 1 : l];
        var best = list[n - 1];
        var atBest = l + 1 >= n;

        var damage = Tr.Format("upgrade.damage", Number(cur.power));
        var speed = Tr.Format("upgrade.speed", Number(cur.speed));
        // A shorter reload is better, so the ratio is turned round and scaled to 10 at the best
        // level: a reload of 2 against a best of 1 shows 5.
        var reload = Tr.Format("upgrade.reload", (best.reload / cur.reload * 10f).ToString("F0", CultureInfo.InvariantCulture));
        var ammo = Tr.Format("upgrade.ammo", Number(cur.ammoMax));
        var bullets = Tr.Format("upgrade.bullets", cur.bullets.ToString(CultureInfo.InvariantCulture));
        // A locked weapon and one at its best show a single value, without a gain or a second
        // layer.
        if (l < 1 || atBest)
        {
            UpgradeSence.SetBar(DamageBar, damage, cur.power / best.power);
            UpgradeSence.SetBar(SpeedBar, speed, cur.speed / best.speed);
            // The bar names do not match their contents: AmmoBar shows the reload score and
            // ReloadBar the magazine size, here and in the branch below.
            UpgradeSence.SetBar(AmmoBar, reload, best.reload / cur.reload);
            // Measured against the whole catalog, unlike the other bars: a magazine of 30 where
            // the largest holds 120 fills a quarter, even at the weapon's best level.
            UpgradeSence.SetBar(ReloadBar, ammo, cur.ammoMax / MostAmmo());
            UpgradeSence.SetBar(BulletBar, bullets, (float)cur.bullets / best.bullets);
        }
        else
        {
            UpgradeSence.SetBar(DamageBar, damage + UpgradeSence.getTextAdd(next.power - cur.power), cur.power / best.power, next.power / best.power);
            UpgradeSence.SetBar(SpeedBar, speed + UpgradeSence.getTextAdd(next.speed - cur.speed), cur.speed / best.speed, next.speed / best.speed);
            // The gain is the difference of two scores, not of two reload times: with 2 now, 1.25
            // next and 1 at best the score goes from 5 to 8, shown as " + 3".
            UpgradeSence.SetBar(AmmoBar, reload + UpgradeSence.getTextAdd((best.reload / next.reload - best.reload / cur.reload) * 10f),
                best.reload / cur.reload, best.reload / next.reload);
            UpgradeSence.SetBar(ReloadBar, ammo + UpgradeSence.getTextAdd(next.ammoMax - cur.ammoMax), cur.ammoMax / MostAmmo(),
                next.ammoMax / MostAmmo());
            UpgradeSence.SetBar(BulletBar, bullets + UpgradeSence.getTextAdd(next.bullets - cur.bullets),
                (float)cur.bullets / best.bullets, (float)next.bullets / best.bullets);
        }

        SetText(PWWeaponName, WeaponNames.Shown(weaponSelected.name));
        PWImgWeapon = UpgradeList.Replace(PWImgWeapon, cur.imgPreview, PWIMGPos, 1f);
        var locked = Level == 0;
        // Replace has just placed a fresh copy, so a locked weapon has to be blackened on each
        // fill.
        if (locked) PreviewPaint.Blacken(PWImgWeapon);
        SetText(PWWeaponlevel, locked ? Tr.Get("upgrade.locked") : Tr.Format("upgrade.level", Level));

        // A price of 0 holds back only the unlocking. An owned weapon whose next level costs 0 can
        // still be upgraded, and onUpgradeClick applies the same rule.
        var forSale = !locked || next.coinUpgrade > 0;
        // Tested before the sale, because at the last record next is the current record and its
        // price is not that of a further level.
        if (atBest)
        {
            SetInteractable(PWBtnUpgrade, false);
            SetText(PWGoldUpgrade, Tr.Get("upgrade.max"));
        }
        else if (!forSale)
        {
            // A kind with no price is not on sale yet.
            SetInteractable(PWBtnUpgrade, false);
            SetText(PWGoldUpgrade, Tr.Get("upgrade.soon"));
        }
        else
        {
            SetInteractable(PWBtnUpgrade, true);
            SetText(PWGoldUpgrade, UpgradeSence.Grouped(next.coinUpgrade));
        }
        var player = Player;
        if (!locked)
        {
            SetText(PWTextUpgrade, Tr.Get("upgrade.upgrade"));
            // Either slot counts, so a weapon already in one of them is not offered for equipping
            // again.
            var equipped = player != null && (player.equip_weapon1 == weaponSelected.type || player.equip_weapon2 == weaponSelected.type);
            SetInteractable(PWBtnEquip, !equipped);
            SetText(PWTextEquip, equipped ? Tr.Get("upgrade.equipped") : Tr.Get("upgrade.equip"));
        }
        else
        {
            SetText(PWTextUpgrade, Tr.Get("upgrade.unlock"));
            SetInteractable(PWBtnEquip, false);
            SetText(PWTextEquip, Tr.Get("upgrade.locked"));
        }
    }

    /// <summary>
    /// Each slot shows the picture of its weapon's current level, which is why a purchase calls
    /// this too. A slot whose weapon is not found keeps the picture it has.
    /// </summary>
    public void initWeaponEquip()
    {
        var player = Player;
        if (player == null || listWeapon == null) return;
        var main = listWeapon.FirstOrDefault(w => w.type == player.equip_weapon1);
        if (main != null) PWImgEquip1 = UpgradeList.Replace(PWImgEquip1, Record(main).imgPreview, WeaponEquip1Pos, SlotScale);
        var second = player.equip_weapon2 == -1 ? null : listWeapon.FirstOrDefault(w => w.type == player.equip_weapon2);
        if (second != null) PWImgEquip2 = UpgradeList.Replace(PWImgEquip2, Record(second).imgPreview, WeaponEquip2Pos, SlotScale);
    }

    /// <summary>
    /// A level past the end reads the last record. The kind needs at least one record, since
    /// Math.Clamp throws when its upper bound falls below the lower.
    /// </summary>
    private static GunInfoObject Record(WeaponObject w) =>
        w.listUpgrade[Math.Clamp(w.level, 0, w.listUpgrade.Count - 1)];

    /// <summary>
    /// Destroys the tiles and builds one for each catalog entry, so levels, locks and equipped
    /// marks follow the present state.
    /// </summary>
    public void initListWeaponGUI()
    {
        UpgradeList.Clear(contentWeaponScroll);
        var player = Player;
        if (listWeapon == null || player == null) return;
        var template = Templates.Load(ItemPath);
        for (var i = 0; i < listWeapon.Count; i++)
        {
            var kind = listWeapon[i];
            var item = UpgradeList.Add(template, contentWeaponScroll, i);
            if (item == null) continue;
            item.weapon = kind;
            item.SetName(WeaponNames.Shown(kind.name));
            var level = Math.Max(0, kind.level);
            if (item.BGWeapon != null)
            {
                var preview = PreviewContent.Load(kind.listUpgrade[Math.Min(level, kind.listUpgrade.Count - 1)].imgPreview);
                var copy = preview != null ? PreviewPaint.Place(preview, item.BGWeapon.transform, "Preview", System.Numerics.Vector2.Zero, ListScale) : null;
                if (level == 0) PreviewPaint.Blacken(copy);
            }
            item.SetLevel(level == 0 ? "" : Tr.Format("upgrade.level", level));
            item.SetEquipped(kind.type == player.equip_weapon1 || kind.type == player.equip_weapon2);
            item.SetLocked(level == 0);
            var toggle = item.toggle;
            if (toggle == null) continue;
            toggle.group = toggleGroup;
            // Set before the handler is added and without notice, so a rebuild does not run
            // getWeaponSelected.
            toggle.SetIsOnWithoutNotify(ReferenceEquals(kind, weaponSelected));
            toggle.onValueChanged.Add(this, w => w.getWeaponSelected(toggle.isOn, kind));
        }
    }

    public void getWeaponSelected(bool isChecked, WeaponObject objectW)
    {
        if (!isChecked || objectW == null || ReferenceEquals(objectW, weaponSelected)) return;
        weaponSelected = objectW;
        fillWeaponData();
    }

    public void onUpgradeClick()
    {
        var player = Player;
        var n = Count;
        var l = Level;
        // Covers three cases at once: no selection, no records, and a weapon already at its last
        // record.
        if (player == null || l + 1 >= n) return;
        var price = weaponSelected.listUpgrade[l + 1].coinUpgrade;
        if (l == 0 && price == 0) return;
        if (player.coin < price)
        {
            PurchaseAlert.Show(PurchaseAlert.NotEnoughCoins, false);
            return;
        }
        player.coin -= price;
        // The screen reads the level from the catalog entry and the profile keeps its own, so both
        // are raised before the save.
        weaponSelected.level++;
        OwnedLevels.Raise(player, weaponSelected.type);
        playerManager.Save();
        UpgradeSence.ShowPurse(player);
        // The new level can change the statistics, the tile and the slot picture, so all three are
        // redrawn.
        fillWeaponData();
        initListWeaponGUI();
        initWeaponEquip();
    }

    /// <summary>
    /// Only arms the next slot press. The weapon equipped is the one selected when the slot is
    /// pressed.
    /// </summary>
    public void onEquipClick() => isEquipClick = true;

    public void setEquipSlot(int slot)
    {
        var player = Player;
        if (player == null) return;
        if (!isEquipClick)
        {
            // Without a pending equip a press on either slot swaps the two weapons, but only when
            // both are filled. The tiles and the equip button stay right, since they do not tell
            // the slots apart.
            if (player.equip_weapon1 == -1 || player.equip_weapon2 == -1) return;
            (player.equip_weapon1, player.equip_weapon2) = (player.equip_weapon2, player.equip_weapon1);
            initWeaponEquip();
            playerManager.Save();
            return;
        }
        // Cleared before anything else, so one press on the equip button serves a single slot
        // press.
        isEquipClick = false;
        if (weaponSelected == null) return;
        // 1 means the first slot; any other number goes to the second.
        if (slot == 1)
        {
            player.equip_weapon1 = weaponSelected.type;
            PWImgEquip1 = UpgradeList.Replace(PWImgEquip1, Record(weaponSelected).imgPreview, WeaponEquip1Pos, SlotScale);
        }
        else
        {
            player.equip_weapon2 = weaponSelected.type;
            PWImgEquip2 = UpgradeList.Replace(PWImgEquip2, Record(weaponSelected).imgPreview, WeaponEquip2Pos, SlotScale);
        }
        SetInteractable(PWBtnEquip, false);
        SetText(PWTextEquip, Tr.Get("upgrade.equipped"));
        // The weapon that was in the slot may have lost its equipped mark, so the tiles are
        // rebuilt.
        initListWeaponGUI();
        playerManager.Save();
    }

    /// <summary>
    /// The invariant culture keeps "." as the decimal sign whatever the system language.
    /// </summary>
    private static string Number(float v) => v.ToString(CultureInfo.InvariantCulture);

    private static void SetText(UiText t, string s)
    {
        if (t != null) t.text = s;
    }

    private static void SetInteractable(UiButton b, bool on)
    {
        if (b != null) b.interactable = on;
    }
}
