/*
 * Builds the classic stage selection screen in code when Screens asks for it: a dimmed backdrop,
 * two map panels and the back and upgrade buttons. Build creates the StageSelectManager first,
 * BuildMap adds 21 tiles per map to its list, and the manager is activated last. From then on the
 * manager binds tiles to stages and answers the clicks. Tile order and some child names form a
 * contract between the two classes.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Classic;

/// <summary>
/// "StageSelect": the two classic maps side by side, each a panel of three rows of seven tiles (the boss last),
/// a tile showing its number, its stars and a lock while it is closed; back, and the upgrade hub.
/// </summary>
[ContentRegistrar]
public static class ScreenStageSelect
{
    private const float Tile = 74f;
    private const float TileHeight = 92f;
    private const float Gap = 8f;

    public static void Register() => Screens.Register(ScreenNames.StageSelect, Build);

    private static void Build()
    {
        // Order -10 keeps the backdrop under the interface canvas, which has order 0.
        var back = UiKit.Canvas("Backdrop", -10, behindWorld: true);
        var map = UiKit.FillImage(back.transform, "Map", "Sprites/bg_map1");
        map.color = new Color(0.55f, 0.58f, 0.7f, 1f);
        map.raycastTarget = false;

        var ui = UiKit.Canvas(Toast.UiRootName, 0);
        var manager = new SceneObject("StageSelectManager");
        // The manager stays inactive while its fields are filled, because its Awake pairs the
        // tiles with stage ids; with an empty list it would bind none.
        manager.SetActive(false);
        var select = manager.AddComponent<StageSelectManager>();
        select.spriteStar0 = UiKit.Sprites + "stage_stars_0";
        select.spriteStar1 = UiKit.Sprites + "stage_stars_1";
        select.spriteStar2 = UiKit.Sprites + "stage_stars_2";
        select.spriteStar3 = UiKit.Sprites + "stage_stars_3";

        var ribbon = UiKit.Image(ui.transform, "Ribbon", UiKit.Sprites + "panel_ribbon", UiRect.Top, new Vector2(0, 14), new Vector2(460, 84));
        ribbon.raycastTarget = false;
        UiKit.Text(ribbon.transform, "Title", Tr.Get("menu.classic"), 40f, UiRect.Center, new Vector2(0, -4), new Vector2(400, 60));

        BuildMap(ui.transform, select, Tr.Get("stages.forest"), -300f, 0);
        // The first tile must be 21 and this call must come second: the manager takes the stage
        // from a tile's place in the list, and its second map begins at index 21.
        BuildMap(ui.transform, select, Tr.Get("stages.dry_lands"), 300f, 21);

        var home = UiKit.RoundButton(ui.transform, "ButtonBack", UiKit.RoundRed, UiKit.Sprites + "icon_home", UiRect.TopLeft, new Vector2(24, 20),
            84f, new Vector2(0f, 0f));
        home.onClick.Add(select, s => s.onBackClick());
        var upgrade = UiKit.WideButton(ui.transform, "ButtonUpgrade", UiKit.WideGreen, Tr.Get("upgrade.upgrade"), UiRect.Bottom, new Vector2(0, -24),
            new Vector2(300, 84), UiKit.Sprites + "icon_upgrade", pivot: new Vector2(0.5f, 1f));
        upgrade.onClick.Add(select, s => s.onStartUpgradeClick());
        // The manager writes the loading text onto this label while the upgrade hub loads.
        select.textUpgradeButton = upgrade.transform.Find("Text").sceneObject.GetComponent<UiText>();
        manager.SetActive(true);
    }

    private static void BuildMap(Transform ui, StageSelectManager select, string title, float centreX, int firstTile)
    {
        // Seven tiles, the six gaps between them and 20 of margin on each side: 518 + 48 + 40 =
        // 606.
        float width = 7 * Tile + 6 * Gap + 40f;
        var panel = UiKit.Image(ui, title + "Panel", UiKit.Sprites + "panel", UiRect.Center, new Vector2(centreX, -16), new Vector2(width, 404), 36f);
        panel.raycastTarget = false;
        UiKit.Text(panel.transform, "Title", title, 32f, UiRect.Top, new Vector2(0, 16), new Vector2(width - 40, 44)).color = UiKit.Gold;
        for (int i = 0; i < 21; i++)
        {
            int col = i % 7, row = i / 7;
            // This is the tile's centre, measured from the panel's top left. For i = 9 the column
            // is 2 and the row 1, so x = 20 + 37 + 2 * 82 = 221 and y = 72 + 46 + 104 = 222.
            var at = new Vector2(20f + Tile / 2f + col * (Tile + Gap), 72f + TileHeight / 2f + row * (TileHeight + Gap + 4f));
            // Labels restart at 1 on each map and the last tile reads B, while the object's name
            // carries the index across both maps.
            select.tiles.Add(BuildTile(panel.transform, firstTile + i, i == 20 ? "B" : (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), at));
        }
    }

    private static SceneObject BuildTile(Transform parent, int index, string label, Vector2 at)
    {
        var b = UiKit.Button(parent, "Tile" + index, UiKit.Sprites + "item_frame", UiRect.TopLeft, at, new Vector2(Tile, TileHeight), slice: 24f,
            pivot: new Vector2(0.5f, 0.5f));
        var text = UiKit.Text(b.transform, "Text", label, 30f, UiRect.Top, new Vector2(0, 10), new Vector2(Tile, 40), TextAlign.Center,
            new Vector2(0.5f, 0f));
        text.raycastTarget = false;
        // The manager finds this picture by the child name "Image" and the lock below by "lock",
        // so renaming either here would stop its stars or lock from updating.
        var stars = UiKit.Image(b.transform, "Image", UiKit.Sprites + "stage_stars_0", UiRect.Bottom, new Vector2(0, -8), new Vector2(66, 28),
            0f, new Vector2(0.5f, 1f));
        stars.raycastTarget = false;
        stars.preserveAspect = true;
        // The lock sits on the corner so the stage number stays readable.
        var lockImage = UiKit.Image(b.transform, "lock", UiKit.Sprites + "icon_lock", UiRect.TopRight, new Vector2(4, -8), new Vector2(34, 34),
            0f, new Vector2(1f, 0f));
        lockImage.raycastTarget = false;
        lockImage.color = new Color(1f, 1f, 1f, 0.92f);
        return b.sceneObject;
    }
}
