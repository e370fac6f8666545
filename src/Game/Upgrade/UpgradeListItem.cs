using Wallward.Engine;
using Wallward.Game.Weapons;

namespace Wallward.Game.Upgrade;

/// <summary>One item of an upgrade tab's list: its switch, the place of its preview, its level and equip marks and its lock.</summary>
public class UpgradeListItem : Component
{
    public UiToggle toggle;
    public SceneObject BGWeapon;
    public UiText LevelWeaponItem;
    public UiText EquipWeaponItem;
    public UiImage Lock;
    public UiText Name;
    /// <summary>The kind this item shows, set when the tab builds it.</summary>
    [SharedOnCopy] public WeaponObject weapon;

    public void SetName(string text)
    {
        if (Name != null) Name.text = text;
    }

    public void SetLevel(string text)
    {
        if (LevelWeaponItem != null) LevelWeaponItem.text = text;
    }

    public void SetEquipped(bool equipped)
    {
        if (EquipWeaponItem != null) EquipWeaponItem.text = equipped ? "E" : "";
    }

    public void SetLocked(bool locked)
    {
        if (Lock != null) Lock.sceneObject.SetActive(locked);
    }
}
