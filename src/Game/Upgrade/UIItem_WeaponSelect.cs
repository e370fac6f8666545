using Wallward.Engine;

namespace Wallward.Game.Upgrade;

/// <summary>The parts of one tile of the weapon selection grid, a weapon or a wall level.</summary>
public class UIItem_WeaponSelect : Component
{
    public SceneObject BGWeapon;
    public SceneObject Equip;
    public UiText Name;
    public UiButton BtnBuy;
    public UiText TxtBuy;
    public SceneObject Comingsoon;
    /// <summary>The weapon tile's switch; wall tiles have none.</summary>
    public UiToggle toggle;

    public SceneObject getBGWeapon() => BGWeapon;
    public SceneObject getEquip() => Equip;
    public UiText getName() => Name;
    public UiButton getBtnBuy() => BtnBuy;
    public UiText getTxtBuy() => TxtBuy;
    public SceneObject getComingsoon() => Comingsoon;
    public UiToggle getToggle() => toggle;

    /// <summary>The preview the screen put on the tile ("Gun" or "Wall"), or null.</summary>
    public SceneObject Preview(string name)
    {
        var t = transform.Find(name);
        return t != null ? t.sceneObject : null;
    }

    /// <summary>Draws the marks and the buy button over a preview added after them.</summary>
    public void BringPartsToFront()
    {
        if (Equip != null) Equip.transform.SetAsLastSibling();
        if (Comingsoon != null) Comingsoon.transform.SetAsLastSibling();
        if (BtnBuy != null) BtnBuy.transform.SetAsLastSibling();
    }

    public void ShowEquip(bool shown)
    {
        if (Equip != null) Equip.SetActive(shown);
    }

    public void ShowBuy(bool shown)
    {
        if (BtnBuy != null) BtnBuy.sceneObject.SetActive(shown);
    }
}
