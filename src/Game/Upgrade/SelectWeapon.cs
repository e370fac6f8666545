/*
 * Fills one grid with weapon tiles, a spacer row and wall tiles, and handles choosing and buying
 * from them. Start finds the managers, sets the catalog's levels back, builds the rows and saves;
 * after that the work is driven by tile events. The chosen weapon is held both in weaponSelected
 * and in the profile's equip_weapon1, and the handlers change the two together. Purchases take
 * gems, save the profile, reload the weapon manager and refresh the purse and the clicked tile.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Battle;
using Wallward.Game.Progression;
using Wallward.Game.Weapons;
using Wallward.Game.Services;
using Wallward.Game.Texts;
using Wallward.Game.Core;

namespace Wallward.Game.Upgrade;

/// <summary>
/// "End_SelectWeapone": every weapon kind of the catalog and every wall level as tiles in one grid, three weapons a
/// row, then a spacer row, then the walls. Owned weapons are chosen as the main weapon by their tile's switch;
/// locked weapons and walls are bought with gems. Every change goes to the profile and is saved at once.
/// </summary>
public class SelectWeapon : Component
{
    /// <summary>
    /// Rows and weapon tiles are later found by testing whether their object names contain these
    /// strings, so copies may carry extra text in their names. The templates must keep the strings,
    /// or equip marks are no longer cleared.
    /// </summary>
    public const string RowName = "row_SelectedScene";
    public const string WeaponTileName = "Item_WeaponSelect";
    /// <summary>
    /// Previews get these names when placed and are looked up by them again after a purchase, to
    /// turn the blackened picture back.
    /// </summary>
    public const string GunPreviewName = "Gun";
    public const string WallPreviewName = "Wall";
    public const string EquipName = "Equip";
    public const int TilesPerRow = 3;
    public static readonly Vector2 PreviewPosition = new(0f, 10f);
    public const float PreviewScale = 0.6f;

    [SharedOnCopy] public PlayerManager playerManager;
    [SharedOnCopy] public WeaponManager weaponManager;
    [SharedOnCopy] public List<WeaponObject> listWeapon;
    /// <summary>
    /// The entry of listWeapon that matches the profile's main weapon, or null if none does. It is
    /// compared by type, not by reference.
    /// </summary>
    [SharedOnCopy] public WeaponObject weaponSelected;
    public UiToggleGroup toggleGroup;
    [SharedOnCopy] public SceneObject ItemPrelad;
    public SceneObject grid;
    [SharedOnCopy] public SceneObject rowPrelab;
    [SharedOnCopy] public SceneObject rowWallSpacePrelab;
    [SharedOnCopy] public SceneObject itemWallPrelab;
    public UiImage dragonL;
    public UiImage dragonR;


    /// <summary>
    /// Without a PlayerManager nothing is built. load has to run before the tiles are made because
    /// they use weaponSelected to decide which switch starts on. Weapons, spacer and walls are then
    /// added in the order they appear in the grid.
    /// </summary>
    public override void Start()
    {
        if (PlayerManager.instane == null) return;
        playerManager = PlayerManager.instane;
        weaponManager = WeaponManager.instane;
        listWeapon = weaponManager != null ? weaponManager.ListWeapon : null;
        load();
        initListWeaponGUI();
        initWallSpaceGUI();
        initListWallGUI();
        playerManager.Save();
    }

    /// <summary>
    /// Null when there is no manager, so the methods here test the player once before touching the
    /// profile.
    /// </summary>
    private PlayerObject Player => playerManager != null ? playerManager.player : null;

    /// <summary>
    /// Clears the old choice first, so weaponSelected ends as null if the equipped type is not in
    /// the catalog.
    /// </summary>
    public void load()
    {
        weaponSelected = null;
        var player = Player;
        if (listWeapon == null || player == null) return;
        foreach (var w in listWeapon)
            if (w.type == player.equip_weapon1)
            {
                weaponSelected = w;
                return;
            }
    }

    public void initListWeaponGUI()
    {
        var player = Player;
        if (listWeapon == null || player == null || grid == null) return;
        SceneObject row = null;
        for (var i = 0; i < listWeapon.Count; i++)
        {
            var entry = listWeapon[i];
            // This has to come before the tile is built, since BuildWeaponTile reads the entry's
            // level to decide whether it is locked.
            SetBackBattleUpgrades(entry, player);
            // A new row starts at index 0, 3, 6 and so on, so seven weapons give rows of three,
            // three and one. If a row could not be made, the next weapon tries again.
            if (i % TilesPerRow == 0 || row == null) row = NewRow(rowPrelab);
            var tile = NewTile(ItemPrelad, row);
            if (tile == null) continue;
            BuildWeaponTile(tile, entry, player);
        }
    }

    /// <summary>
    /// A battle raises the catalog's shared entry with its in-battle upgrades; here it goes back to the level
    /// the player owns (1 for a weapon only bought, more after upgrades bought with coins).
    /// </summary>
    private static void SetBackBattleUpgrades(WeaponObject entry, PlayerObject player)
    {
        // The level is only ever lowered. With an owned level of 3, an entry at 5 goes back to 3
        // and one at 2 stays. A locked entry at 0 also stays, because the minimum of 1 is used as
        // an upper limit and never written over a lower level.
        var owned = Math.Max(1, OwnedLevels.ReadByCatalog(player, entry.type));
        if (entry.level > owned) entry.level = owned;
    }

    private void BuildWeaponTile(UIItem_WeaponSelect tile, WeaponObject entry, PlayerObject player)
    {
        // Level 0 means not owned. Such a tile gets a disabled switch, a blackened preview and a
        // buy button, all of which onClick reverses after a purchase.
        var locked = entry.level < 1;
        var toggle = tile.toggle;
        if (toggle != null)
        {
            if (locked) toggle.interactable = false;
            toggle.group = toggleGroup;
            var on = (weaponSelected != null && weaponSelected.type == entry.type) || entry.type == player.equip_weapon1;
            // Quietly: the tile's own change handler is not bound yet, and the group switches the others off.
            toggle.SetIsOnWithoutNotify(on);
        }

        // Record 1 supplies both the picture and the gem price. A weapon with fewer than two
        // records gets no preview and a price of 0.
        var record = entry.listUpgrade != null && entry.listUpgrade.Count > 1 ? entry.listUpgrade[1] : null;
        var preview = record != null ? PlaceGunPreview(tile, record.imgPreview) : null;
        if (locked) PreviewPaint.Blacken(preview);
        // Called after the preview is placed, so the tile's own labels and buttons end up in front
        // of the picture.
        tile.BringPartsToFront();

        tile.ShowEquip(!locked && entry.type == player.equip_weapon1);
        if (tile.Name != null) tile.Name.text = WeaponNames.Shown(entry.name);
        var price = record != null ? record.gemUpgrade : 0;
        if (tile.TxtBuy != null) tile.TxtBuy.text = NumberText.Whole(price);
        if (!locked) tile.ShowBuy(false);
        else
        {
            tile.ShowBuy(true);
            if (tile.BtnBuy != null) tile.BtnBuy.onClick.Add(this, s => s.onClick(entry, tile));
        }
        // This runs after the locked case because it overrides the buy button shown there: a price
        // of 0 means the kind is not for sale, and onClick refuses it as well.
        if (price == 0)
        {
            tile.ShowBuy(false);
            if (tile.Comingsoon != null) tile.Comingsoon.SetActive(true);
        }
        // The handler passes the switch's current state, so a tile being switched off also gets
        // here and is ignored by getWeaponSelected.
        if (toggle != null) toggle.onValueChanged.Add(this, s => s.getWeaponSelected(toggle.isOn, tile, entry));
    }

    private static SceneObject PlaceGunPreview(UIItem_WeaponSelect tile, string path)
    {
        // A path that yields no template gives a null preview, and the tile is still built with
        // its name, price and buttons.
        var template = PreviewContent.Load(path);
        if (template == null) return null;
        return PreviewPaint.Place(template, tile.transform, GunPreviewName, PreviewPosition, PreviewScale);
    }

    public void initWallSpaceGUI() => NewRow(rowWallSpacePrelab);

    public void initListWallGUI()
    {
        var player = Player;
        var walls = WallManager.instane != null ? WallManager.instane.List : null;
        if (player == null || walls == null) return;
        // Walls share one row however many there are, unlike weapons, which break after three.
        var row = NewRow(rowPrelab);
        foreach (var record in walls)
        {
            var tile = NewTile(itemWallPrelab, row);
            if (tile == null) continue;
            var template = PreviewContent.Load(record.wallPreview);
            var preview = template != null ? PreviewPaint.Place(template, tile.transform, WallPreviewName, PreviewPosition, PreviewScale) : null;
            tile.BringPartsToFront();
            // The profile holds a single wall level, and walls up to it count as owned. At
            // wall_Level 2, walls 1 and 2 have no buy button, wall 2 carries the equip mark, and
            // wall 3 and above are blackened and for sale.
            if (player.wall_Level < record.level)
            {
                tile.ShowBuy(true);
                tile.ShowEquip(false);
                PreviewPaint.Blacken(preview);
                var wall = record;
                if (tile.BtnBuy != null) tile.BtnBuy.onClick.Add(this, s => s.onWallUpgradeClick(wall, tile));
            }
            else
            {
                // Owned walls need no buying; only the wall in use carries the mark.
                tile.ShowBuy(false);
                tile.ShowEquip(record.level == player.wall_Level);
            }
            if (tile.Name != null) tile.Name.text = Tr.Format("select.wall_level", record.level);
            // Despite its name, coinUpgrade is a gem price: onWallUpgradeClick compares it with
            // player.gem and subtracts it from there.
            if (tile.TxtBuy != null) tile.TxtBuy.text = NumberText.Whole(record.coinUpgrade);
        }
    }

    /// <summary>
    /// A missing template or grid is logged under one key and gives null. The builders carry on,
    /// because NewTile returns null for a null row and they skip such tiles.
    /// </summary>
    private SceneObject NewRow(SceneObject template)
    {
        if (template == null || grid == null)
        {
            Log.Once("select-weapon-row", "the weapon selection has no row template or grid");
            return null;
        }
        return SceneObject.Instantiate(template, grid.transform);
    }

    /// <summary>
    /// Also null when the copied template has no UIItem_WeaponSelect on its root, in which case the
    /// caller skips the tile but the copy stays in the row.
    /// </summary>
    private static UIItem_WeaponSelect NewTile(SceneObject template, SceneObject row)
    {
        if (template == null || row == null) return null;
        var copy = SceneObject.Instantiate(template, row.transform);
        return copy != null ? copy.GetComponent<UIItem_WeaponSelect>() : null;
    }

    /// <summary>A locked weapon tile's buy button: unlocks the kind with gems and makes it the main weapon.</summary>
    public void onClick(WeaponObject item, UIItem_WeaponSelect weaponItem)
    {
        var player = Player;
        // Only an entry at level 0 can be bought, so a click on a weapon that already has a level
        // costs nothing.
        if (item == null || player == null || item.level != 0) return;
        var p = item.listUpgrade != null && item.listUpgrade.Count > 1 ? item.listUpgrade[1].gemUpgrade : 0;
        if (p == 0) return;
        // Having exactly the price is enough: 50 gems buy a weapon for 50 and leave 0, while 49
        // bring up the alert and change nothing.
        if (player.gem < p)
        {
            PurchaseAlert.Show(PurchaseAlert.NotEnoughGemForWeapon(p), true);
            return;
        }
        // Gems and the owned level change together before the save, so the stored profile holds
        // both sides of the purchase. The weapon manager is reloaded after that.
        player.gem -= p;
        OwnedLevels.Raise(player, item.type);
        var achievement = WeaponKinds.ById(item.type)?.PurchaseAchievement;
        if (achievement != null) Unlock(achievement);
        playerManager.Save();
        if (weaponManager != null) weaponManager.reLoad();
        UpgradeSence.ShowPurse(player);

        // The bought weapon becomes the main one. weaponSelected is set before the switch is
        // turned on, so when that calls getWeaponSelected the types already match and it does not
        // save or clear the marks a second time.
        if (weaponSelected == null || weaponSelected.type != item.type)
        {
            weaponSelected = item;
            player.equip_weapon1 = item.type;
            playerManager.Save();
            // Marks are cleared across the weapon tiles first; the bought tile gets its own back
            // further down.
            HideEveryEquipMark();
            if (weaponItem != null && weaponItem.toggle != null)
            {
                weaponItem.toggle.interactable = true;
                weaponItem.toggle.isOn = true;
            }
        }
        if (weaponItem == null) return;
        PreviewPaint.Whiten(weaponItem.Preview(GunPreviewName));
        // Set here as well as above, so the switch is also unlocked when this type was already the
        // selected one and the block above was skipped.
        if (weaponItem.toggle != null) weaponItem.toggle.interactable = true;
        weaponItem.ShowEquip(true);
        weaponItem.ShowBuy(false);
    }

    /// <summary>A weapon tile's switch: an owned kind switched on becomes the main weapon.</summary>
    public void getWeaponSelected(bool isChecked, UIItem_WeaponSelect itemGrid, WeaponObject objectW)
    {
        // The tile losing the choice sends an off event, which must not change the profile; the
        // tile that comes on does that.
        if (!isChecked || objectW == null) return;
        var player = Player;
        if (player == null) return;
        // Choosing the weapon that is already selected skips the save and the clearing, but its
        // equip mark is still shown below.
        if (weaponSelected == null || weaponSelected.type != objectW.type)
        {
            weaponSelected = objectW;
            player.equip_weapon1 = objectW.type;
            playerManager.Save();
            HideEveryEquipMark();
        }
        if (itemGrid == null) return;
        // The mark is found among the tile's direct children by its exact name. This must follow
        // HideEveryEquipMark, which would switch it off again.
        foreach (var child in itemGrid.transform.Children)
            if (child.sceneObject.name == EquipName) child.sceneObject.SetActive(true);
    }

    /// <summary>A locked wall tile's buy button: the wall level is bought with gems.</summary>
    public void onWallUpgradeClick(WallObject item, UIItem_WeaponSelect wallitem)
    {
        var player = Player;
        if (item == null || player == null) return;
        var p = item.coinUpgrade;
        // A wall priced at 0 cannot be bought by this button, and a player short of gems gets the
        // alert with the profile unchanged.
        if (p == 0) return;
        if (player.gem < p)
        {
            PurchaseAlert.Show(PurchaseAlert.NotEnoughGemForWall(p), true);
            return;
        }
        player.gem -= p;
        // The clicked tile is among those cleared here, so its mark has to be shown after this
        // loop. Weapon marks are left alone because WallTiles leaves out weapon tiles.
        foreach (var tile in WallTiles()) tile.ShowEquip(false);
        if (wallitem != null)
        {
            wallitem.ShowBuy(false);
            wallitem.ShowEquip(true);
        }
        // The level is set directly to the bought wall's level, not raised by one, and is saved
        // together with the reduced gems.
        player.wall_Level = item.level;
        playerManager.Save();
        if (weaponManager != null) weaponManager.reLoad();
        Unlock(GPGSIds.achievement_wall_of_immortality);
        UpgradeSence.ShowPurse(player);
        if (wallitem != null) PreviewPaint.Whiten(wallitem.Preview(WallPreviewName));
    }

    /// <summary>
    /// With no player manager or no play services the unlock is skipped silently, so a purchase
    /// goes through without them.
    /// </summary>
    private void Unlock(string id)
    {
        var services = playerManager != null ? playerManager.googlePlay : null;
        if (services != null) services.AchievementsUnlock(id);
    }

    /// <summary>
    /// Wall rows come from the same row template as weapon rows, so the row name alone does not
    /// tell them apart. The test on the tile's name keeps the wall's equip mark untouched.
    /// </summary>
    private void HideEveryEquipMark()
    {
        if (grid == null) return;
        foreach (var row in grid.transform.Children)
        {
            if (!row.sceneObject.name.Contains(RowName)) continue;
            foreach (var tile in row.Children)
                if (tile.sceneObject.name.Contains(WeaponTileName))
                {
                    var item = tile.sceneObject.GetComponent<UIItem_WeaponSelect>();
                    if (item != null) item.ShowEquip(false);
                }
        }
    }

    /// <summary>The weapon tiles in grid order, for the autoplayer and the tests.</summary>
    public List<UIItem_WeaponSelect> WeaponTiles() => Tiles(weapons: true);

    /// <summary>The wall tiles in grid order.</summary>
    public List<UIItem_WeaponSelect> WallTiles() => Tiles(weapons: false);

    /// <summary>
    /// Walks the grid's rows in order and sorts tiles by name: one whose name contains
    /// WeaponTileName is a weapon, any other with the tile component is a wall. Objects without
    /// that component, such as plain spacers, are passed over. Without a grid the list is empty,
    /// not null.
    /// </summary>
    private List<UIItem_WeaponSelect> Tiles(bool weapons)
    {
        var tiles = new List<UIItem_WeaponSelect>();
        if (grid == null) return tiles;
        foreach (var row in grid.transform.Children)
            foreach (var tile in row.Children)
            {
                var item = tile.sceneObject.GetComponent<UIItem_WeaponSelect>();
                if (item != null && tile.sceneObject.name.Contains(WeaponTileName) == weapons) tiles.Add(item);
            }
        return tiles;
    }

    /// <summary>
    /// Fills the two dragon images during the first second after the level loads, using the elapsed
    /// time directly as the fill amount: at 0.25 seconds they are a quarter filled. Past one second
    /// the method returns before touching them.
    /// </summary>
    public override void Update()
    {
        var t = GameTime.timeSinceLevelLoad;
        if (t > 1f) return;
        if (dragonL != null) dragonL.fillAmount = t;
        if (dragonR != null) dragonR.fillAmount = t;
    }
}
