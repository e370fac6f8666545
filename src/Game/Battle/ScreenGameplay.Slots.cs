/*
 * Builds the panels that open beside a weapon slot, one to upgrade a weapon and one to buy a
 * tower, plus the templates they rely on. RegisterSlotTemplates ties two paths to builder methods,
 * and BuildSlotPanels loads the same paths, so registration has to come first. Both panels come
 * from SidePanel, start hidden and are stored on the GameManager_End, whose methods their buttons
 * call. Shop items instead handle taps through their own ShopItemSelect and TowerShopItem
 * components.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Ui;
using Wallward.Game.Weapons;
using Wallward.Game.Texts;

namespace Wallward.Game.Battle;

public static partial class ScreenGameplay
{
    /// <summary>
    /// This path and the next are the keys for both registering and loading a template, so use the
    /// constants in both places.
    /// </summary>
    public const string ItemTowerSelectPath = "Prefads/UI/Item_TowerSelect";
    public const string GunLevelUpPath = "Prefads/Effect/GunLevelUp";
    public const string ShopItemName = "Item_TowerSelect";

    private static void RegisterSlotTemplates()
    {
        // Passes the builder methods themselves, not finished objects; nothing is built on this
        // line.
        Templates.Register(ItemTowerSelectPath, BuildShopItem);
        Templates.Register(GunLevelUpPath, BuildGunLevelUp);
    }

    /// <summary>
    /// The two slot panels beside the wall: the upgrade panel ("TextUpgrade", "Upgrade" with its price "Text") and the
    /// tower shop with its grid. The battle places them at the touched slot's height by moving their transforms.
    /// </summary>
    private static void BuildSlotPanels(Transform ui, GameManager_End m, float wallX)
    {
        // The left edge sits 120 to the right of wallX, and with a width of 340 the panel reaches
        // wallX + 460. The height of 360 is only a starting value.
        var upgrade = SidePanel(ui, "PanelUpgrade", new Vector2(wallX + 120, 360), new Vector2(340, 160), m);
        var panel = upgrade.AddComponent<UpgradePanel>();
        panel.textUpgrade = UiKit.Text(upgrade.transform, "TextUpgrade", UpgradePanel.UpgradeTo(2), 26f, UiRect.Top, new Vector2(0, 22),
            new Vector2(280, 36));
        var buy = UiKit.WideButton(upgrade.transform, "Upgrade", UiKit.WideGreen, "0", UiRect.Bottom, new Vector2(0, -22), new Vector2(220, 68),
            UiKit.Sprites + "icon_coin", 28f);
        buy.onClick.Add(m, g => g.onUpgradeClick());
        buy.onClick.Add(m, g => g.playAudioButtonClick());
        panel.upgrade = buy.sceneObject;
        // Relies on WideButton naming its label "Text". The result is used at once, so a renamed
        // label breaks the building of the whole panel.
        panel.price = buy.transform.Find("Text").sceneObject.GetComponent<UiText>();
        m.panelUpgrade = upgrade;

        var shop = SidePanel(ui, "PanelBuyTower", new Vector2(wallX + 120, 360), new Vector2(660, 262), m);
        UiKit.Text(shop.transform, "Title", Tr.Get("shop.title"), 28f, UiRect.Top, new Vector2(0, 14), new Vector2(400, 36));
        // The width is the panel's 660 less a margin of 24 on each side. Four cells need 4 * 140 +
        // 3 * 12 = 596 and fit in 612; a fifth would not. The height holds a single row of 180.
        var grid = UiKit.Node(shop.transform, "Grid", UiRect.TopLeft, new Vector2(24, 56), new Vector2(612, 184));
        var layout = grid.AddComponent<UiGridLayout>();
        layout.cellSize = new Vector2(140, 180);
        layout.spacing = new Vector2(12, 0);
        m.gridTowerSelect = layout;
        m.panelBuyTower = shop;
        // The battle keeps the loaded shop item and upgrade effect on its manager, so later code
        // need not know the paths.
        m.ItemTowerSelect = Templates.Load(ItemTowerSelectPath);
        m.gunLevelUpEffectsAtSlot = Templates.Load(GunLevelUpPath);
    }

    /// <summary>A panel left of centre that the close button hides, putting the weapons back as they were.</summary>
    private static SceneObject SidePanel(Transform ui, string name, Vector2 at, Vector2 size, GameManager_End m)
    {
        // The pivot is the middle of the left edge, so setting the panel's height to that of a
        // slot centres it on the slot.
        var image = UiKit.Image(ui, name, UiKit.Sprites + "panel", UiRect.TopLeft, at, size, 36f, new Vector2(0f, 0.5f));
        var panel = image.sceneObject;
        // The pivot is the button's own centre, so it straddles the panel's top right corner.
        var close = UiKit.RoundButton(panel.transform, "Close", UiKit.RoundRed, UiKit.Sprites + "icon_close", UiRect.TopRight,
            new Vector2(-4, 4), 60f, new Vector2(0.5f, 0.5f));
        close.onClick.Add(m, g => g.CloseSlotPanel());
        close.onClick.Add(m, g => g.playAudioButtonClick());
        UiWorldAnchor.On(panel);
        panel.SetActive(false);
        return panel;
    }

    // One tower of the shop: a frame with the preview, its name and price; a tap shows its buy button.
    private static SceneObject BuildShopItem()
    {
        var root = new SceneObject(ShopItemName);
        // The same size as the shop grid's cells; change both together, or the frame and the fixed
        // offsets of its children no longer fit the cell.
        root.AddComponent<UiRect>().Set(UiRect.TopLeft, Vector2.Zero, new Vector2(140, 180));
        var frame = root.AddComponent<UiImage>();
        frame.sprite = UiKit.Sprites + "item_frame";
        frame.sliceBorder = 30f;
        var select = root.AddComponent<ShopItemSelect>();
        var item = root.AddComponent<TowerShopItem>();
        item.select = root.AddComponent<UiButton>();
        // The first of two steps: a tap on the frame only selects the item, and buying happens
        // solely through the confirm button below.
        item.select.onClick.Add(select, s => s.onSelect());

        // An empty node that reserves the area for the weapon preview.
        item.bgWeapon = UiKit.Node(root.transform, "BGWeapon", UiRect.Top, new Vector2(0, 12), new Vector2(112, 84));
        item.nameText = UiKit.Text(root.transform, "Name", "", 20f, UiRect.Top, new Vector2(0, 98), new Vector2(132, 26));
        // Ignores touches so that a tap on the price still reaches the frame. It is made before
        // the coin text, which therefore draws on top of it.
        UiKit.Image(root.transform, "PriceTag", UiKit.Sprites + "price_tag", UiRect.Bottom, new Vector2(0, -10), new Vector2(120, 36), 18f)
            .raycastTarget = false;
        item.coinText = UiKit.Text(root.transform, "Coin", "", 20f, UiRect.Bottom, new Vector2(16, -12), new Vector2(76, 32));
        item.coinText.color = UiKit.CoinColor;
        item.equip = UiKit.Text(root.transform, "Equip", TowerShopItem.EquipedText, 16f, UiRect.TopLeft, new Vector2(8, 6), new Vector2(90, 22),
            TextAlign.Left);
        item.equip.color = UiKit.Green;
        item.equip.sceneObject.SetActive(false);
        // Larger than the price tag, 128 by 52 against 120 by 36, and made later at nearly the
        // same spot, so it covers the price while it is shown. ShopItemSelect's constant supplies
        // its name.
        item.confirm = UiKit.WideButton(root.transform, ShopItemSelect.ConfirmName, UiKit.WideGreen, Tr.Get("shop.buy"), UiRect.Bottom, new Vector2(0, -6),
            new Vector2(128, 52), fontSize: 26f);
        item.confirm.onClick.Add(item, i => i.Buy());
        item.confirm.onClick.Add(() => SoundEffects.Play(ClipNames.Button));
        item.confirm.sceneObject.SetActive(false);
        var lockIcon = UiKit.Image(root.transform, "Lock", UiKit.Sprites + "icon_lock", UiRect.Center, new Vector2(0, -28), new Vector2(56, 56));
        // The lock lies over the frame and lets touches through, so a tap on it still selects the
        // item.
        lockIcon.raycastTarget = false;
        lockIcon.sceneObject.SetActive(false);
        item.lockIcon = lockIcon.sceneObject;
        return root;
    }

    // A burst of sparks and a golden ring where a weapon is bought or upgraded.
    private static SceneObject BuildGunLevelUp()
    {
        var root = new SceneObject("GunLevelUp");
        var sparks = root.AddComponent<ParticleEmitter>();
        sparks.sprite = "Sprites/Fx/spark";
        sparks.loop = false;
        sparks.duration = 0.6f;
        sparks.rateOverTime = 0f;
        // All 18 sparks leave at once and the steady rate is zero, which keeps them under the cap
        // of 24.
        sparks.bursts.Add(new ParticleBurst(0f, 18));
        sparks.shape = ParticleShape.Cone(180f, 90f, 0.2f);
        sparks.startSpeed = new FloatRange(2f, 5f);
        sparks.startLifetime = new FloatRange(0.4f, 0.8f);
        sparks.startSize = new FloatRange(0.12f, 0.22f);
        sparks.gravity = 3f;
        sparks.colorOverLifetime = ColorGradient.Alpha(1f, 0f);
        sparks.sortingLayerName = SpriteRenderer.LayerTop;
        sparks.maxParticles = 24;

        // A child of the root, so the ring moves with the sparks and is removed along with them.
        var ring = new SceneObject("Burst", root.transform).AddComponent<ParticleEmitter>();
        ring.sprite = "Sprites/Fx/levelup_burst";
        ring.loop = false;
        ring.duration = 0.6f;
        ring.rateOverTime = 0f;
        ring.bursts.Add(new ParticleBurst(0f, 1));
        ring.startSpeed = 0f;
        ring.startLifetime = 0.6f;
        ring.startSize = 0.8f;
        // The single ring grows from 0.8 to 0.8 * 2.6 = 2.08 during its 0.6 s, while it fades out.
        ring.endSizeFactor = 2.6f;
        ring.colorOverLifetime = ColorGradient.Alpha(1f, 0f);
        ring.sortingLayerName = SpriteRenderer.LayerTop;
        ring.maxParticles = 1;

        // Must outlast both emitters. The longest spark lives 0.8 s and the ring 0.6 s, so 1.5 s
        // leaves a margin; raise it if either lifetime grows beyond that.
        root.AddComponent<DelayToDestoys>().time = 1.5f;
        return root;
    }
}
