/*
 * Builds the tower tab's widgets inside a panel area and hands them to a TowerUpgrade component
 * placed on the same panel. BuildTowerTab makes the list container, the header and the equip
 * button, then calls TowerSlot twice for the two slot boxes. No tower data is read here: names,
 * levels and prices start as empty text, and clicks are passed on to TowerUpgrade.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Upgrade;

public static partial class ScreenUpgrade
{
    /// <summary>
    /// The tower tab: the tower kinds at their catalog places at the left; at the right the kind's name, the
    /// equipped tower and its equip button, and the two slots side by side with preview, level, bars and price.
    /// </summary>
    private static TowerUpgrade BuildTowerTab(Transform area)
    {
        var panel = area.sceneObject;
        var t = panel.AddComponent<TowerUpgrade>();
        t.toggleGroup = panel.AddComponent<UiToggleGroup>();
        // The list container ends at x 22 + 488 = 510, which leaves a gap of 22 before the
        // right-hand column at x 532.
        t.contentTowerScroll = UiKit.Node(area, "Content", UiRect.TopLeft, new Vector2(22, 20), new Vector2(488, 416));

        t.TowerName = UiKit.Text(area, "TowerName", "", 34f, UiRect.TopLeft, new Vector2(532, 16), new Vector2(330, 44), TextAlign.Left);
        t.TowerEquipPos = Marker(area, "TowerEquipPos", new Vector2(884, 10), new Vector2(110, 56), Tr.Get("upgrade.equipped"));
        var equip = UiKit.WideButton(area, "TowerEquip", UiKit.WideBlue, Tr.Get("upgrade.equip"), UiRect.TopLeft, new Vector2(1012, 10), new Vector2(210, 60),
            fontSize: 28f);
        equip.onClick.Add(t, x => x.onEquipClick());
        t.TowerEquip = equip;
        // WideButton returns only the button, so its label is looked up by the child name "Text";
        // if there is no such child, TowerTextEquip stays null.
        var equipText = equip.transform.Find("Text");
        t.TowerTextEquip = equipText != null ? equipText.sceneObject.GetComponent<UiText>() : null;

        // Captions count from 1 but the slot index passed to the click handler counts from 0. The
        // first box ends at x 532 + 340 = 872, 12 before the second.
        t.Tower1 = TowerSlot(area, t, "Tower1", Tr.Format("upgrade.slot", 1), new Vector2(532, 96), 0, "DamageBarTower1", "SpeedBarTower1");
        t.Tower2 = TowerSlot(area, t, "Tower2", Tr.Format("upgrade.slot", 2), new Vector2(884, 96), 1, "DamageBarTower2", "SpeedBarTower2");
        return t;
    }

    private static TowerSlotView TowerSlot(Transform area, TowerUpgrade t, string name, string caption, Vector2 at, int slot,
        string damageBar, string speedBar)
    {
        var box = UiKit.Image(area, name, UiKit.Sprites + "panel_inset", UiRect.TopLeft, at, new Vector2(340, 348), 20f);
        box.raycastTarget = false;
        var view = box.sceneObject.AddComponent<TowerSlotView>();
        UiKit.Text(box.transform, "Caption", caption, 22f, UiRect.TopLeft, new Vector2(16, 10), new Vector2(150, 30), TextAlign.Left).color = UiKit.Gold;
        view.Level = UiKit.Text(box.transform, "Level", "", 22f, UiRect.TopRight, new Vector2(-16, 10), new Vector2(150, 30), TextAlign.Right);
        view.IMGPos = UiKit.Node(box.transform, "IMGPos", UiRect.Top, new Vector2(0, 44), new Vector2(200, 110)).GetComponent<UiRect>();
        view.DamageBar = UiKit.TwoLayerBar(box.transform, damageBar, UiRect.Top, new Vector2(0, 164), new Vector2(312, 36));
        view.SpeedBar = UiKit.TwoLayerBar(box.transform, speedBar, UiRect.Top, new Vector2(0, 206), new Vector2(312, 36));
        var (upgrade, action, price) = PriceButton(box.transform, "Upgrade", UiRect.Top, new Vector2(0, 254), new Vector2(260, 84));
        // The lambda captures this call's own slot parameter, so the two buttons report 0 and 1 to
        // the one shared TowerUpgrade.
        upgrade.onClick.Add(t, x => x.onUpgradeClick(slot));
        view.Upgrade = upgrade;
        view.TextUpgrade = action;
        view.GoldUpgrade = price;
        return view;
    }
}
