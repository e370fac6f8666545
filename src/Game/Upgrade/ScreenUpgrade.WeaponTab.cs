/*
 * Builds the weapon tab's widgets in a panel area and wires them to a WeaponUpgrade component on
 * the same panel. The left side is an empty list container with a toggle group; the right side
 * shows one chosen kind and its two equipment slots. Clicks on upgrade, equip and the slots go to
 * WeaponUpgrade, which keeps the references to the widgets set here.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Upgrade;

public static partial class ScreenUpgrade
{
    /// <summary>
    /// The weapon tab: the kinds three a row at the left; at the right the chosen kind's name and level, its
    /// preview, the five stat bars, the upgrade and equip buttons and the two equipment slots.
    /// </summary>
    private static SceneObject BuildWeaponTab(Transform area)
    {
        var panel = area.sceneObject;
        var w = panel.AddComponent<WeaponUpgrade>();
        w.toggleGroup = panel.AddComponent<UiToggleGroup>();
        w.contentWeaponScroll = UiKit.Node(area, "Content", UiRect.TopLeft, new Vector2(22, 20), new Vector2(488, 416));

        w.PWWeaponName = UiKit.Text(area, "PWWeaponName", "", 34f, UiRect.TopLeft, new Vector2(532, 16), new Vector2(420, 44), TextAlign.Left);
        w.PWWeaponlevel = UiKit.Text(area, "PWWeaponlevel", "", 28f, UiRect.TopRight, new Vector2(-26, 18), new Vector2(220, 40), TextAlign.Right);
        w.PWWeaponlevel.color = UiKit.Gold;
        w.PWIMGPos = Marker(area, "PWIMGPos", new Vector2(532, 70), new Vector2(250, 170));

        // The bars are 40 high and start 46 apart, which leaves gaps of 6. The last one ends at y
        // 250 + 40 = 290, above the slots that start at y 312.
        w.DamageBar = UiKit.TwoLayerBar(area, "DamageBar", UiRect.TopLeft, new Vector2(800, 66), new Vector2(420, 40));
        w.SpeedBar = UiKit.TwoLayerBar(area, "SpeedBar", UiRect.TopLeft, new Vector2(800, 112), new Vector2(420, 40));
        w.AmmoBar = UiKit.TwoLayerBar(area, "AmmoBar", UiRect.TopLeft, new Vector2(800, 158), new Vector2(420, 40));
        w.ReloadBar = UiKit.TwoLayerBar(area, "ReloadBar", UiRect.TopLeft, new Vector2(800, 204), new Vector2(420, 40));
        w.BulletBar = UiKit.TwoLayerBar(area, "BulletBar", UiRect.TopLeft, new Vector2(800, 250), new Vector2(420, 40));

        var (upgrade, action, price) = PriceButton(area, "PWBtnUpgrade", UiRect.TopLeft, new Vector2(532, 320), new Vector2(270, 100));
        upgrade.onClick.Add(w, x => x.onUpgradeClick());
        w.PWBtnUpgrade = upgrade;
        w.PWTextUpgrade = action;
        w.PWGoldUpgrade = price;

        var equip = UiKit.WideButton(area, "PWBtnEquip", UiKit.WideBlue, Tr.Get("upgrade.equip"), UiRect.TopLeft, new Vector2(816, 320), new Vector2(190, 100),
            fontSize: 30f);
        equip.onClick.Add(w, x => x.onEquipClick());
        w.PWBtnEquip = equip;
        // The label is found by its child name "Text", and PWTextEquip stays null when that child
        // is missing, so a renamed label would go unnoticed here.
        var equipText = equip.transform.Find("Text");
        w.PWTextEquip = equipText != null ? equipText.sceneObject.GetComponent<UiText>() : null;

        // Weapon slots are numbered 1 and 2, unlike the tower slots, which are passed as 0 and 1.
        // With a width of 96 the first ends at x 1118, 8 before the second.
        w.WeaponEquip1Pos = Slot(area, w, "WeaponEquip1Pos", new Vector2(1022, 312), Tr.Get("upgrade.slot.main"), 1);
        w.WeaponEquip2Pos = Slot(area, w, "WeaponEquip2Pos", new Vector2(1126, 312), Tr.Get("upgrade.slot.second"), 2);
        // The panel object is returned rather than the component, since Build stores just the
        // panel for this tab.
        return panel;
    }

    // An equipment slot is a button: after "Equip" it takes the chosen kind, otherwise it swaps the two slots.
    private static UiRect Slot(Transform area, WeaponUpgrade w, string name, Vector2 at, string caption, int slot)
    {
        // The button's own rect is returned as the slot's place, so the clickable frame and the
        // position kept by WeaponUpgrade are one object.
        var frame = UiKit.Button(area, name, UiKit.Sprites + "button_slot", UiRect.TopLeft, at, new Vector2(96, 96));
        frame.onClick.Add(w, x => x.setEquipSlot(slot));
        frame.onClick.Add(() => SoundEffects.Play(ClipNames.Button));
        UiKit.Text(frame.transform, "Caption", caption, 18f, UiRect.Bottom, new Vector2(0, 24), new Vector2(110, 22)).color = UiKit.Gold;
        return frame.GetComponent<UiRect>();
    }
}
