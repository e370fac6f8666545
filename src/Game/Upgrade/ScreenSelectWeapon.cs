/*
 * Builds the weapon selection screen in code and registers the templates it is filled from. Build
 * creates the backdrop, the canvas and the hub, then an inactive screen object whose SelectWeapon
 * component receives the templates, the grid and the dragons. Only then is the screen activated,
 * and the hub is woken after it. The tile, row and spacer builders run as template factories, and
 * Build loads their results by path, so Register has to come first. The way-on buttons call the
 * hub, not SelectWeapon.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Battle;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Upgrade;

/// <summary>
/// "End_SelectWeapone": the map dimmed behind, the hub's top bar, the grid of weapon and wall tiles on a panel at
/// the left, and at the right the way on: into the battle, to the upgrade tabs, or back to the menu, between two
/// dragons that unfold as the screen opens.
/// </summary>
[ContentRegistrar]
public static class ScreenSelectWeapon
{
    /// <summary>
    /// These paths are the keys used both to register the templates and to load them in Build, so
    /// the two sides must share the constants.
    /// </summary>
    public const string ItemPath = "Prefads/SelectWeapon/Item_WeaponSelect";
    public const string WallItemPath = "Prefads/SelectWeapon/Item_WallSelect";
    public const string RowPath = "Prefads/SelectWeapon/row_SelectedScene";
    public const string SpacerPath = "Prefads/SelectWeapon/row_WallSpace";
    /// <summary>
    /// Together with TileGap this sets the width of the grid, the rows and the spacer: 3 * 250 + 2
    /// * 12 = 774.
    /// </summary>
    public static readonly Vector2 TileSize = new(250f, 128f);
    public const float TileGap = 12f;

    public static void Register()
    {
        Screens.Register(ScreenNames.End_SelectWeapone, Build);
        // Both tiles come from one builder. Only the weapon tile gets a switch, so a wall tile has
        // no toggle to join the screen's toggle group.
        Templates.Register(ItemPath, () => BuildTile(SelectWeapon.WeaponTileName, withToggle: true));
        Templates.Register(WallItemPath, () => BuildTile("Item_WallSelect", withToggle: false));
        Templates.Register(RowPath, BuildRow);
        Templates.Register(SpacerPath, BuildSpacer);
    }

    /// <summary>
    /// The order matters: the hub must exist before the way-on buttons bind to it, and the screen's
    /// fields must be filled before it is activated.
    /// </summary>
    private static void Build()
    {
        BuildBackdrop("Sprites/bg_map2");
        var ui = UiKit.Canvas(Toast.UiRootName, 0);
        var hub = BetweenBattlesHud.Build(ui.transform, Tr.Get("select.title"));

        var screen = new SceneObject("SelectWeapon", ui.transform);
        // Kept inactive while it is assembled, so that SelectWeapon does not start with its
        // templates, grid or dragons still missing.
        screen.SetActive(false);
        screen.AddComponent<UiRect>().Stretch();
        var select = screen.AddComponent<SelectWeapon>();
        select.toggleGroup = screen.AddComponent<UiToggleGroup>();
        select.ItemPrelad = Templates.Load(ItemPath);
        select.itemWallPrelab = Templates.Load(WallItemPath);
        select.rowPrelab = Templates.Load(RowPath);
        select.rowWallSpacePrelab = Templates.Load(SpacerPath);

        var panel = UiKit.Image(screen.transform, "GridPanel", UiKit.Sprites + "panel", UiRect.TopLeft, new Vector2(16, 96), new Vector2(826, 612), 36f);
        var grid = UiKit.Node(panel.transform, "Grid", UiRect.TopLeft, new Vector2(22, 22), new Vector2(TileSize.X * 3 + TileGap * 2, 560));
        // The stack places rows by their own heights: a tile row of 128 moves the next one down by
        // 138, the 28-high spacer by 38.
        grid.AddComponent<UiRowStack>().spacing = 10f;
        select.grid = grid;

        BuildWayOn(screen.transform, hub, select);
        ScreenGameplay.BuildAchievementBanner(ui.transform);
        screen.SetActive(true);
        // The hub was created inactive by BetweenBattlesHud.Build and stays so until this call,
        // when the whole screen is in place.
        BetweenBattlesHud.Wake(hub);
    }

    /// <summary>The map of a battle, dimmed, as a world sprite behind the interface.</summary>
    internal static void BuildBackdrop(string sprite)
    {
        var map = new SceneObject("Map");
        var r = map.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.color = new Color(0.4f, 0.38f, 0.5f, 1f);
        // A very low order keeps the map behind world sprites that are drawn with higher orders.
        r.sortingOrder = -10000;
    }

    /// <summary>
    /// Fills select.dragonL and select.dragonR, so it has to run before the screen is activated.
    /// The buttons are stacked by hand: Battle ends at 418, Upgrade runs from 432 to 516 and Back
    /// from 528 to 604, inside the 612-high column. Changing one height means moving those below
    /// it.
    /// </summary>
    private static void BuildWayOn(Transform parent, UpgradeSence hub, SelectWeapon select)
    {
        var column = UiKit.Node(parent, "WayOn", UiRect.TopRight, new Vector2(-16, 96), new Vector2(410, 612));
        select.dragonL = Dragon(column.transform, "DragonL", "dragon_l", new Vector2(-92, 20));
        select.dragonR = Dragon(column.transform, "DragonR", "dragon_r", new Vector2(92, 20));
        UiKit.Text(column.transform, "Hint", Tr.Get("select.hint"), 24f, UiRect.Top, new Vector2(0, 222),
            new Vector2(390, 70));

        var battle = UiKit.WideButton(column.transform, "ButtonBattle", UiKit.WideGreen, Tr.Get("common.battle"), UiRect.Top, new Vector2(0, 310),
            new Vector2(340, 108), UiKit.Sprites + "icon_play", 48f);
        battle.onClick.Add(hub, h => h.onBattle_Endless_Click());
        var upgrade = UiKit.WideButton(column.transform, "ButtonUpgrade", UiKit.WideBlue, Tr.Get("select.upgrade"), UiRect.Top, new Vector2(0, 432),
            new Vector2(340, 84), UiKit.Sprites + "icon_upgrade", 36f);
        upgrade.onClick.Add(hub, h => h.onUpgradeClick());
        var back = UiKit.WideButton(column.transform, "ButtonBack", UiKit.WideRed, Tr.Get("common.menu"), UiRect.Top, new Vector2(0, 528),
            new Vector2(340, 76), UiKit.Sprites + "icon_home", 32f);
        back.onClick.Add(hub, h => h.onBack_Endless_Click());
    }

    /// <summary>
    /// The picture starts with a vertical fill of 0, so nothing of it shows until the fill is
    /// raised; the caller keeps the returned image in SelectWeapon for that purpose.
    /// </summary>
    private static UiImage Dragon(Transform parent, string name, string sprite, Vector2 at)
    {
        var d = UiKit.Image(parent, name, UiKit.Sprites + sprite, UiRect.Top, at, new Vector2(198, 180));
        d.preserveAspect = true;
        d.raycastTarget = false;
        d.fillMethod = FillMethod.Vertical;
        d.fillAmount = 0f;
        return d;
    }

    // A tile: the frame lit while its switch is on, the name at the top, the equipped mark, the preview in the
    // middle (added by the screen), and the buy button or the coming-soon ribbon at the bottom.
    private static SceneObject BuildTile(string name, bool withToggle)
    {
        var root = new SceneObject(name);
        root.AddComponent<UiRect>().Set(UiRect.TopLeft, Vector2.Zero, TileSize);
        var frame = root.AddComponent<UiImage>();
        frame.sprite = UiKit.Sprites + "item_frame";
        frame.sliceBorder = 30f;
        var item = root.AddComponent<UIItem_WeaponSelect>();

        var bg = UiKit.FillImage(root.transform, "BGWeapon", UiKit.Sprites + "item_frame_selected", 0f, 30f);
        // The decorations laid over the tile ignore touches, so a press on them reaches the tile's
        // own frame and switch instead of being swallowed.
        bg.raycastTarget = false;
        // Stored apart from the toggle so that the lit frame can also be reached on a wall tile,
        // which has no switch.
        item.BGWeapon = bg.sceneObject;
        if (withToggle)
        {
            var toggle = root.AddComponent<UiToggle>();
            toggle.graphic = bg.sceneObject;
            toggle.pressedColor = UiKit.PressedTint;
            // The event also comes when a switch goes off. Testing isOn gives one click sound, not
            // two, when choosing one tile turns another off.
            toggle.onValueChanged.Add(() => { if (toggle.isOn) SoundEffects.Play(ClipNames.Button); });
            item.toggle = toggle;
        }
        bg.sceneObject.SetActive(false);

        item.Name = UiKit.Text(root.transform, "Name", "", 22f, UiRect.TopLeft, new Vector2(14, 8), new Vector2(190, 28), TextAlign.Left);
        item.Name.raycastTarget = false;

        // The name comes from SelectWeapon, so code there can find the mark by the same constant.
        var equip = UiKit.Image(root.transform, SelectWeapon.EquipName, UiKit.Sprites + "badge_equip", UiRect.TopRight, new Vector2(-8, 6),
            new Vector2(40, 40));
        equip.raycastTarget = false;
        item.Equip = equip.sceneObject;
        equip.sceneObject.SetActive(false);

        // The ribbon and the buy button share the bottom strip and overlap: on a 250-wide tile the
        // ribbon covers 40 to 210 and the button 124 to 242. Only one should show at a time; the
        // ribbon starts hidden and the button visible.
        var soon = UiKit.Image(root.transform, "Comingsoon", UiKit.Sprites + "toast", UiRect.Bottom, new Vector2(0, -8), new Vector2(170, 38), 16f);
        soon.raycastTarget = false;
        soon.color = new Color(0.75f, 0.72f, 0.85f, 1f);
        UiKit.FillText(soon.transform, "Text", Tr.Get("select.coming_soon"), 20f).raycastTarget = false;
        item.Comingsoon = soon.sceneObject;
        soon.sceneObject.SetActive(false);

        var buy = UiKit.Button(root.transform, "BtnBuy", UiKit.WideBlue, UiRect.BottomRight, new Vector2(-8, -8), new Vector2(118, 44),
            UiKit.Sprites + "icon_gem", "0", 24f, UiKit.WideSlice);
        // Only the sound is attached here; the purchase itself has to be added by whoever fills
        // the tile, through item.BtnBuy.
        buy.onClick.Add(() => SoundEffects.Play(ClipNames.Button));
        item.BtnBuy = buy;
        var label = buy.transform.Find("Text");
        // A button without a "Text" child leaves TxtBuy null instead of failing, so code that
        // writes the price must allow for null.
        item.TxtBuy = label != null ? label.sceneObject.GetComponent<UiText>() : null;
        if (item.TxtBuy != null) item.TxtBuy.color = UiKit.GemColor;
        return root;
    }

    /// <summary>
    /// An empty row that arranges the tiles added to it. The width is worked out for three tiles
    /// while the column count comes from SelectWeapon.TilesPerRow, so changing that count also
    /// means changing the widths here, in BuildSpacer and of the grid.
    /// </summary>
    private static SceneObject BuildRow()
    {
        var root = new SceneObject(SelectWeapon.RowName);
        root.AddComponent<UiRect>().Set(UiRect.TopLeft, Vector2.Zero, new Vector2(TileSize.X * 3 + TileGap * 2, TileSize.Y));
        var layout = root.AddComponent<UiGridLayout>();
        layout.cellSize = TileSize;
        layout.spacing = new Vector2(TileGap, 0f);
        layout.columns = SelectWeapon.TilesPerRow;
        return root;
    }

    // Between the weapons and the walls: a gold rule with a caption.
    private static SceneObject BuildSpacer()
    {
        var root = new SceneObject("row_WallSpace");
        root.AddComponent<UiRect>().Set(UiRect.TopLeft, Vector2.Zero, new Vector2(TileSize.X * 3 + TileGap * 2, 28f));
        var rule = UiKit.Image(root.transform, "Rule", null, UiRect.Center, Vector2.Zero, new Vector2(770, 4));
        rule.color = UiKit.Gold.WithAlpha(0.7f);
        rule.raycastTarget = false;
        // At 30 high the plate stands out by 1 above and below the 28-high row; the stack's
        // spacing of 10 absorbs it.
        var plate = UiKit.Image(root.transform, "Plate", UiKit.Sprites + "panel_inset", UiRect.Center, Vector2.Zero, new Vector2(160, 30), 12f);
        plate.raycastTarget = false;
        UiKit.FillText(plate.transform, "Text", Tr.Get("select.walls"), 20f).color = UiKit.Gold;
        return root;
    }
}
