using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Texts;
using Wallward.Game.Weapons;

namespace Wallward.Game.Battle;

/// <summary>
/// One tower kind in the battle's shop: its preview, name, price, "Equipped" mark and lock, and the buy button that
/// hands the kind to the battle. Kinds the player does not own show as a black silhouette behind a lock.
/// </summary>
public class TowerShopItem : Component
{
    public const string PreviewName = "Gun";
    public static string EquipedText => Tr.Get("shop.equipped");

    public SceneObject bgWeapon;
    public UiText nameText;
    public UiText coinText;
    public UiText equip;
    public UiButton confirm;
    public UiButton select;
    public SceneObject lockIcon;
    [SharedOnCopy] public WeaponObject record;
    [SharedOnCopy] public GameManager_End battle;

    public bool IsLocked => record != null && record.level == 0;

    public void Fill(WeaponObject kind, GameManager_End owner, int equippedKind)
    {
        record = kind;
        battle = owner;
        var first = kind.listUpgrade != null && kind.listUpgrade.Count > 1 ? kind.listUpgrade[1] : null;
        ShowPreview(first);
        if (nameText != null) nameText.text = WeaponNames.Shown(kind.name);
        if (coinText != null) coinText.text = first != null ? GameManager_End.CounterText(first.coinUpgrade) : "";
        if (equip != null)
        {
            var shown = !IsLocked && kind.type == equippedKind;
            if (shown) equip.text = EquipedText;
            equip.sceneObject.SetActive(shown);
        }
        if (confirm != null) confirm.sceneObject.SetActive(false);
        if (select != null) select.interactable = !IsLocked;
        if (lockIcon != null) lockIcon.SetActive(IsLocked);
    }

    /// <summary>The buy button: the battle buys this kind for the slot that opened the shop.</summary>
    public void Buy()
    {
        if (battle == null || record == null) return;
        battle.addTowerToGame(record);
    }

    private void ShowPreview(GunInfoObject first)
    {
        if (bgWeapon == null || first == null) return;
        // The interface picture of the preview, not the world sprite of the same name, which a canvas cannot show.
        var template = PreviewContent.Load(first.imgPreview);
        if (template == null) return;
        var preview = SceneObject.Instantiate(template, bgWeapon.transform);
        preview.name = PreviewName;
        var rect = preview.GetComponent<UiRect>();
        // The canvas draws rectangles, not scales: the picture is fitted into the item's frame by its rectangle.
        if (rect != null) rect.Set(UiRect.Center, Vector2.Zero, bgWeapon.GetComponent<UiRect>().size);
        else preview.transform.localPosition = Vector3.Zero;
        if (WeaponKinds.ById(record.type)?.UprightShopPreview == true) preview.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        if (IsLocked) Silhouette(preview);
    }

    /// <summary>Black wherever the picture is not see-through; the alpha stays.</summary>
    public static void Silhouette(SceneObject preview)
    {
        foreach (var image in preview.GetComponentsInChildren<UiImage>(includeInactive: true))
            image.color = new Color(0f, 0f, 0f, image.color.a);
        foreach (var sprite in preview.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            sprite.color = new Color(0f, 0f, 0f, sprite.color.a);
    }
}
