/*
 * Builds the menu's promotion objects in code and leaves their filling to other classes. Build
 * makes sure a list loader exists, lays out hidden slots and hands them to MainMenuAds, which
 * activates them once games arrive. Register ties BuildDialog to the template path that
 * DialogApps.show loads, so it has to run before the pop-up is first opened. BuildRow and
 * BuildItem supply the pieces that DialogApps.Start copies for each row and game.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Promotion;

/// <summary>
/// The main menu's games panel at the left, under the sky: four slots, two by two, that start hidden and fill once
/// a list is loaded (nothing at all out of the box), a "More games" button while a list is loaded, and the list's
/// pop-up.
/// </summary>
[ContentRegistrar]
public static class MainMenuAdsRow
{
    /// <summary>
    /// The panel's height in Build is worked out for two rows of two, so a higher count needs that
    /// changed as well.
    /// </summary>
    public const int SlotCount = 4;
    public const float SlotSide = 92f;
    public const float SlotGap = 24f;
    /// <summary>Room under a slot for its two-line label.</summary>
    public const float LabelRoom = 52f;

    /// <summary>
    /// The names are looked up once, when this class is initialised, and keep that wording.
    /// MaxBonus is exclusive, so the chest gives 5 to 49, the potion 2 to 11 and the crown 1 to 4.
    /// </summary>
    public static readonly Bonus[] Bonuses =
    [
        new() { name = Tr.Get("promo.bonus.chest"), img = UiKit.Sprites + "bonus_chest", MinBonus = 5, MaxBonus = 50 },
        new() { name = Tr.Get("promo.bonus.potion"), img = UiKit.Sprites + "bonus_potion", MinBonus = 2, MaxBonus = 12 },
        new() { name = Tr.Get("promo.bonus.crown"), img = UiKit.Sprites + "bonus_crown", MinBonus = 1, MaxBonus = 5 },
    ];

    public static void Register() => Templates.Register(DialogApps.TemplatePath, BuildDialog);

    /// <summary>Builds the row under the menu's interface root, and the long-lived list loader on first use.</summary>
    public static MainMenuAds Build(Transform ui)
    {
        // The loader claims a world service and is kept alive, so a menu built later finds it here
        // and does not start a second one.
        if (LoadListAds.instane == null) new SceneObject("LoadListAds").AddComponent<LoadListAds>();
        float width = 2 * SlotSide + SlotGap;
        var row = UiKit.Node(ui, "MainMenuAds", UiRect.TopLeft, new Vector2(24, 262), new Vector2(width, 2 * (SlotSide + LabelRoom)));
        var ads = row.AddComponent<MainMenuAds>();
        ads.listBous = Bonuses;
        ads.taked = UiKit.Sprites + "bonus_taken";
        for (int i = 0; i < SlotCount; i++)
            ads.listApp.Add(BuildSlot(row.transform, i));
        // Starts at x = 24 + 208 + 12 = 244, right of the slots. Its y is 262 + 46 - 36 = 272,
        // which centres the 72 high button on the upper slots at 308.
        var more = UiKit.RoundButton(ui, "ButtonMoreGames", UiKit.RoundBlue, UiKit.Sprites + "icon_plus", UiRect.TopLeft,
            new Vector2(24 + width + 12, 262 + SlotSide / 2f - 36f), 72f, new Vector2(0f, 0f));
        more.onClick.Add(() => DialogApps.show());
        more.sceneObject.SetActive(false);
        // Sits on the row and not on the button it targets, so hiding the button does not switch
        // this off with it.
        row.AddComponent<ShowWhileGamesListed>().target = more.sceneObject;
        return ads;
    }

    /// <summary>
    /// Places slots left to right, then down. The half side is added because the pivot is the
    /// centre, which also makes the click animation shrink towards the middle. Index 3 gives x =
    /// 116 + 46 = 162 and y = 144 + 46 = 190.
    /// </summary>
    private static SceneObject BuildSlot(Transform row, int index)
    {
        var x = index % 2 * (SlotSide + SlotGap) + SlotSide / 2f;
        var y = index / 2 * (SlotSide + LabelRoom) + SlotSide / 2f;
        var button = UiKit.Button(row, "Slot" + index, UiKit.Sprites + "item_frame", UiRect.TopLeft, new Vector2(x, y),
            new Vector2(SlotSide, SlotSide), slice: 30f, pivot: new Vector2(0.5f, 0.5f));
        var slot = button.sceneObject;
        slot.AddComponent<appaditem>();
        // MainMenuAds looks up "Image" and "Text" by name, so renaming either child breaks the
        // filling.
        var image = new SceneObject("Image", slot.transform);
        image.AddComponent<UiRect>().Set(UiRect.Center, Vector2.Zero, new Vector2(SlotSide - 20, SlotSide - 20));
        var raw = image.AddComponent<UiRawImage>();
        raw.color = new Color(1f, 1f, 1f, 0f);
        // Picture and label ignore the pointer, so presses reach the slot's button beneath.
        raw.raycastTarget = false;
        image.SetActive(false);
        // Two short lines under the slot, so neighbouring labels never run into each other.
        var text = UiKit.Text(slot.transform, "Text", "", 16f, UiRect.Bottom, new Vector2(0, 4), new Vector2(SlotSide + 6, 40),
            TextAlign.Center, new Vector2(0.5f, 0f));
        // Labels 98 wide on slots 116 apart leave 18 between neighbours, and 4 + 40 = 44 stays
        // inside LabelRoom.
        text.wrap = true;
        text.raycastTarget = false;
        text.sceneObject.SetActive(false);
        slot.SetActive(false);
        return slot;
    }

    private static SceneObject BuildDialog()
    {
        // Three rows of 140 and their spacing fit the body with room below for the place in the list.
        var d = UiKit.Dialog(null, "DialogApps", Tr.Get("promo.more_games"), new Vector2(620, 580));
        // DialogApps.show copies the template without activating the copy, so the template itself
        // must be active.
        d.root.SetActive(true);
        var apps = d.root.AddComponent<DialogApps>();
        apps.popup = d.popup;
        var grid = UiKit.Fill(d.body, "Grid");
        var layout = grid.AddComponent<UiGridLayout>();
        layout.columns = 1;
        layout.cellSize = new Vector2(540, 140);
        layout.spacing = new Vector2(0, 10);
        apps.grid = grid.transform;
        apps.range = UiKit.Text(d.panel.transform, "Range", "", 20f, UiRect.Bottom, new Vector2(0, -16), new Vector2(400, 28),
            TextAlign.Center, new Vector2(0.5f, 1f));
        apps.range.raycastTarget = false;
        // Row and item are built without a parent, as patterns to copy; DialogApps.Start puts the
        // copies under the grid.
        apps.rowPrelab = BuildRow();
        apps.ItemPrelad = BuildItem();
        var close = UiKit.RoundButton(d.panel.transform, "ButtonClose", UiKit.RoundRed, UiKit.Sprites + "icon_close", UiRect.TopRight,
            new Vector2(-6, 6), 72f, new Vector2(0.5f, 0.5f));
        // The lambda receives its DialogApps as an argument and captures nothing, so it is not
        // itself bound to the template's component.
        close.onClick.Add(apps, a => a.hide());
        return d.root;
    }

    /// <summary>
    /// Three cells of 170 and two gaps of 15 fill the width of 540. The three columns must match
    /// the three games DialogApps puts in a row.
    /// </summary>
    private static SceneObject BuildRow()
    {
        var row = UiKit.Node(null, "Row", UiRect.TopLeft, Vector2.Zero, new Vector2(540, 140));
        var layout = row.AddComponent<UiGridLayout>();
        layout.columns = 3;
        layout.cellSize = new Vector2(170, 140);
        layout.spacing = new Vector2(15, 0);
        return row;
    }

    /// <summary>
    /// DialogApps finds "Image" and "Text" by name and turns the transparent picture white once its
    /// icon is there. The picture spans 10 to 94 from the top and the label 102 to 132, within the
    /// height of 140.
    /// </summary>
    private static SceneObject BuildItem()
    {
        var button = UiKit.Button(null, "Item", UiKit.Sprites + "item_frame", UiRect.TopLeft, Vector2.Zero, new Vector2(170, 140), slice: 30f);
        var image = new SceneObject("Image", button.transform);
        image.AddComponent<UiRect>().Set(UiRect.Top, new Vector2(0, 10), new Vector2(84, 84), new Vector2(0.5f, 0f));
        var raw = image.AddComponent<UiRawImage>();
        raw.color = new Color(1f, 1f, 1f, 0f);
        raw.raycastTarget = false;
        var text = UiKit.Text(button.transform, "Text", "", 18f, UiRect.Bottom, new Vector2(0, -8), new Vector2(160, 30), TextAlign.Center, new Vector2(0.5f, 1f));
        text.raycastTarget = false;
        return button.sceneObject;
    }
}
