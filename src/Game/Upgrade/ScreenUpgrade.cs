/*
 * Registers the upgrade screen and its two list item templates, and builds the screen when asked.
 * Build lays out the backdrop, canvas and hub, then the tabs, the panels and the two bottom
 * buttons, and connects them through an UpgradeTabs component. The screen object stays inactive
 * until its references and handlers are set, and the hub is woken last. Area, Marker and
 * PriceButton are layout helpers shared by the tab builders, while BuildListItem makes the
 * templates for weapon and tower items.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Battle;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Upgrade;

/// <summary>
/// "Upgrade": the hub's top bar, a row of three tabs (weapons, towers, the wall) over one panel each, the way back
/// to the menu at the bottom left and into the battle at the bottom right. The tabs are built in the other parts
/// of this class.
/// </summary>
[ContentRegistrar]
public static partial class ScreenUpgrade
{
    /// <summary>
    /// Each tab's panel has this size. Placed by Area at (16, 170), it reaches x 1264 and y 630,
    /// and the tab builders position their widgets within it.
    /// </summary>
    public static readonly Vector2 AreaSize = new(1248f, 460f);

    /// <summary>
    /// Build and the templates are handed over as functions, so nothing is constructed here. Both
    /// lists use the same item builder and differ only in the root's name and the path it is
    /// registered under.
    /// </summary>
    public static void Register()
    {
        Screens.Register(ScreenNames.Upgrade, Build);
        Templates.Register(WeaponUpgrade.ItemPath, () => BuildListItem("WeaponItem"));
        Templates.Register(TowerUpgrade.ItemPath, () => BuildListItem("TowerItem"));
    }

    private static void Build()
    {
        ScreenSelectWeapon.BuildBackdrop("Sprites/bg_map3");
        var ui = UiKit.Canvas(Toast.UiRootName, 0);
        var hub = BetweenBattlesHud.Build(ui.transform, Tr.Get("upgrade.title"));

        var screen = new SceneObject("Upgrade", ui.transform);
        // Switched off while it is being filled and switched on near the end of Build, so the
        // screen does not become active with panels or handlers still missing.
        screen.SetActive(false);
        screen.AddComponent<UiRect>().Stretch();
        var tabs = screen.AddComponent<UpgradeTabs>();
        // One group is passed to the three tabs, which ties them together as alternatives.
        var group = screen.AddComponent<UiToggleGroup>();
        tabs.weaponTab = UiKit.Tab(screen.transform, "TabWeapon", Tr.Get("upgrade.tab.weapons"), UiRect.TopLeft, new Vector2(32, 100), new Vector2(220, 62), group);
        tabs.towerTab = UiKit.Tab(screen.transform, "TabTower", Tr.Get("upgrade.tab.towers"), UiRect.TopLeft, new Vector2(264, 100), new Vector2(220, 62), group);
        tabs.wallTab = UiKit.Tab(screen.transform, "TabWall", Tr.Get("upgrade.tab.wall"), UiRect.TopLeft, new Vector2(496, 100), new Vector2(220, 62), group);
        // isOn is read when the event fires, not when the handler is added, so OnTabToggle is told
        // of a tab going off as well as one coming on.
        tabs.weaponTab.onValueChanged.Add(tabs, t => t.OnTabToggle(UpgradeTabs.WeaponTab, t.weaponTab.isOn));
        tabs.towerTab.onValueChanged.Add(tabs, t => t.OnTabToggle(UpgradeTabs.TowerTab, t.towerTab.isOn));
        tabs.wallTab.onValueChanged.Add(tabs, t => t.OnTabToggle(UpgradeTabs.WallTab, t.wallTab.isOn));

        // The weapon builder returns its panel, whereas the tower and wall builders return their
        // component. For those two, UpgradeTabs gets both the panel object and the component to
        // work with.
        tabs.weaponPanel = BuildWeaponTab(Area(screen.transform, "PanelWeapon"));
        var tower = BuildTowerTab(Area(screen.transform, "PanelTower"));
        tabs.towerPanel = tower.sceneObject;
        tabs.towerUpgrade = tower;
        var wall = BuildWallTab(Area(screen.transform, "PanelWall"));
        tabs.wallPanel = wall.sceneObject;
        tabs.wallUpgrade = wall;

        // Both bottom buttons call the hub built above, so the hub has to exist before they are
        // wired.
        var back = UiKit.WideButton(screen.transform, "ButtonBack", UiKit.WideRed, Tr.Get("common.menu"), UiRect.BottomLeft, new Vector2(24, -14),
            new Vector2(240, 76), UiKit.Sprites + "icon_home", 32f);
        back.onClick.Add(hub, h => h.onBack_Endless_Click());
        var battle = UiKit.WideButton(screen.transform, "ButtonBattle", UiKit.WideGreen, Tr.Get("common.battle"), UiRect.BottomRight, new Vector2(-24, -10),
            new Vector2(320, 84), UiKit.Sprites + "icon_play", 40f);
        // Come from the stage selection, the battle is the classic stage chosen there; else the endless run.
        if (UpgradeSence.CameFromStageSelect()) battle.onClick.Add(hub, h => h.onBattleClick());
        else battle.onClick.Add(hub, h => h.onBattle_Endless_Click());

        ScreenGameplay.BuildAchievementBanner(ui.transform);
        screen.SetActive(true);
        // Waking the hub comes after the screen is active, so it happens with the complete screen
        // in place.
        BetweenBattlesHud.Wake(hub);
    }

    /// <summary>
    /// The panel image is the parent for a tab's widgets, and the tab builders add their component
    /// to this same object. Switching the panel off therefore takes the whole tab with it.
    /// </summary>
    private static Transform Area(Transform parent, string name) =>
        UiKit.Image(parent, name, UiKit.Sprites + "panel", UiRect.TopLeft, new Vector2(16, 170), AreaSize, 36f).transform;

    /// <summary>A list item of a tab: its frame lit while chosen, the kind's name, the preview's place, level, equip mark and lock.</summary>
    private static SceneObject BuildListItem(string name)
    {
        var root = new SceneObject(name);
        root.AddComponent<UiRect>().Set(UiRect.TopLeft, Vector2.Zero, UpgradeList.Cell);
        var frame = root.AddComponent<UiImage>();
        frame.sprite = UiKit.Sprites + "item_frame";
        frame.sliceBorder = 30f;
        var item = root.AddComponent<UpgradeListItem>();
        // This second frame image is laid over the base frame and given to the toggle as its
        // graphic, which is how the chosen item appears lit. It starts switched off because a
        // fresh item is not chosen.
        var lit = UiKit.FillImage(root.transform, "Selected", UiKit.Sprites + "item_frame_selected", 0f, 30f);
        lit.raycastTarget = false;
        var toggle = root.AddComponent<UiToggle>();
        toggle.graphic = lit.sceneObject;
        toggle.pressedColor = UiKit.PressedTint;
        // Switching one item on can switch another off, so the sound is limited to the item that
        // comes on; otherwise one click could play it twice.
        toggle.onValueChanged.Add(() => { if (toggle.isOn) SoundEffects.Play(ClipNames.Button); });
        item.toggle = toggle;
        lit.sceneObject.SetActive(false);

        item.Name = UiKit.Text(root.transform, "Name", "", 17f, UiRect.Top, new Vector2(0, 8), new Vector2(146, 24));
        item.BGWeapon = UiKit.Node(root.transform, "BGWeapon", UiRect.Center, new Vector2(0, 4), new Vector2(130, 72));
        item.LevelWeaponItem = UiKit.Text(root.transform, "LevelWeaponItem", "", 20f, UiRect.BottomLeft, new Vector2(12, -8), new Vector2(90, 26),
            TextAlign.Left);
        item.EquipWeaponItem = UiKit.Text(root.transform, "EquipWeaponItem", "", 24f, UiRect.BottomRight, new Vector2(-12, -6), new Vector2(40, 28),
            TextAlign.Right);
        item.EquipWeaponItem.color = UiKit.Green;
        item.Lock = UiKit.Image(root.transform, "Lock", UiKit.Sprites + "icon_lock", UiRect.BottomRight, new Vector2(-8, -6), new Vector2(40, 40));
        item.Lock.preserveAspect = true;
        item.Lock.sceneObject.SetActive(false);
        // Only the root frame keeps receiving pointer hits, so a click on the name, level or lock
        // still reaches the toggle on the root. Inactive children must be included because
        // "Selected" and "Lock" are already switched off at this point.
        foreach (var w in root.GetComponentsInChildren<UiWidget>(includeInactive: true))
            if (!ReferenceEquals(w, frame)) w.raycastTarget = false;
        return root;
    }

    /// <summary>An upgrade button: the action's word above, the coin price below.</summary>
    private static (UiButton button, UiText action, UiText price) PriceButton(Transform parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        // The inner sizes are fractions of the button's size, so the tabs can ask for different
        // ones. At 270 by 100 the word is 30 high in type, the coin is 42 square and sits 70.2
        // left of centre, and the price is 36 in type and 20 right of centre.
        var b = UiKit.Button(parent, name, UiKit.WideGreen, anchor, at, size, slice: UiKit.WideSlice);
        // The click sound is added here, so callers add just their own action to the returned
        // button.
        b.onClick.Add(() => SoundEffects.Play(ClipNames.Button));
        var action = UiKit.Text(b.transform, "TextUpgrade", Tr.Get("upgrade.upgrade"), size.Y * 0.3f, UiRect.Top, new Vector2(0, 6), new Vector2(size.X - 20, size.Y * 0.4f));
        var icon = UiKit.Image(b.transform, "Coin", UiKit.Sprites + "icon_coin", UiRect.Bottom, new Vector2(-size.X * 0.26f, -8),
            new Vector2(size.Y * 0.42f, size.Y * 0.42f));
        icon.preserveAspect = true;
        var price = UiKit.Text(b.transform, "GoldUpgrade", "", size.Y * 0.36f, UiRect.Bottom, new Vector2(size.Y * 0.2f, -6),
            new Vector2(size.X * 0.6f, size.Y * 0.46f));
        price.color = UiKit.CoinColor;
        // The comparison is by scene object and not by widget, so any widget on the button's own
        // object keeps its pointer hits while those of the word, coin and price are turned off.
        foreach (var w in b.GetComponentsInChildren<UiWidget>(includeInactive: true))
            if (!ReferenceEquals(w.sceneObject, b.sceneObject)) w.raycastTarget = false;
        return (b, action, price);
    }

    /// <summary>A framed place for a preview, with a caption under it.</summary>
    private static UiRect Marker(Transform parent, string name, Vector2 at, Vector2 size, string caption = null)
    {
        var frame = UiKit.Image(parent, name, UiKit.Sprites + "panel_inset", UiRect.TopLeft, at, size, 20f);
        frame.raycastTarget = false;
        // Without a caption no text child is made, as for the wall's preview place; the returned
        // rect is that of the frame in either case.
        if (caption != null)
            UiKit.Text(frame.transform, "Caption", caption, 18f, UiRect.Bottom, new Vector2(0, 24), new Vector2(size.X, 22)).color = UiKit.Gold;
        return frame.Rect;
    }
}
