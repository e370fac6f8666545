/*
 * Builds the wall tab's widgets in a panel area and stores those that change in a WallUpgrade
 * component on that panel. Title and hint are fixed translated texts, while level and price start
 * empty. The upgrade button comes from the shared PriceButton helper and calls back into
 * WallUpgrade.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Upgrade;

public static partial class ScreenUpgrade
{
    /// <summary>The wall tab: the owned wall's picture and level at the left, its health and healing bars and the price of the next level at the right.</summary>
    private static WallUpgrade BuildWallTab(Transform area)
    {
        var panel = area.sceneObject;
        var w = panel.AddComponent<WallUpgrade>();
        UiKit.Text(area, "Title", Tr.Get("upgrade.your_wall"), 34f, UiRect.TopLeft, new Vector2(60, 20), new Vector2(400, 44), TextAlign.Left);
        w.previewScale = 1.9f;
        // No caption is passed, so Marker adds no text; the frame ends at y 80 + 270 = 350,
        // leaving room for the level text at y 384.
        w.WallPos = Marker(area, "WallPos", new Vector2(60, 80), new Vector2(420, 270));
        w.Walllevel = UiKit.Text(area, "Walllevel", "", 30f, UiRect.TopLeft, new Vector2(60, 384), new Vector2(420, 40));
        w.Walllevel.color = UiKit.Gold;

        UiKit.Text(area, "Hint", Tr.Get("upgrade.wall_hint"), 24f, UiRect.TopLeft, new Vector2(540, 40),
            new Vector2(660, 36), TextAlign.Left);
        w.HealthBar = UiKit.TwoLayerBar(area, "HealthBar", UiRect.TopLeft, new Vector2(540, 110), new Vector2(640, 50));
        w.RegenBar = UiKit.TwoLayerBar(area, "RegenBar", UiRect.TopLeft, new Vector2(540, 176), new Vector2(640, 50));
        var (upgrade, action, price) = PriceButton(area, "WallBtnUpgrade", UiRect.TopLeft, new Vector2(540, 270), new Vector2(300, 104));
        upgrade.onClick.Add(w, x => x.onUpgradeClick());
        w.WallBtnUpgrade = upgrade;
        w.WallGoldUpgrade = price;
        // The button's word is settled here, because WallUpgrade is handed only the button and the
        // price text.
        action.text = Tr.Get("upgrade.upgrade");
        return w;
    }
}
