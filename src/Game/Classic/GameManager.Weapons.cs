/*
 * Puts the profile's weapons and towers on the wall and switches between the two weapons.
 * CreateWeapons builds both, leaves the first ready and hides the second; changeWeaPon later swaps
 * which one is active, along with the switch buttons. initTower reads the owned tower levels and
 * places them through Session.slots. The wall must exist before either set-up method runs, as both
 * return without it.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Progression;
using Wallward.Game.Weapons;
using Wallward.Game.Battle;

namespace Wallward.Game.Classic;

public partial class GameManager
{
    public const float ChangeButtonSeconds = 0.1f;

    /// <summary>The two equipped weapons on the wall, the first one live, and their previews on the switch buttons.</summary>
    private void CreateWeapons(PlayerObject player)
    {
        if (weaponManager == null || wall == null)
        {
            Log.Warn("GameManager: no weapon catalog or wall for the weapons");
            return;
        }
        // The offset passed here matters only for weapon kinds that stand at the wall's front;
        // CreateWeapon gives other kinds the common main offset.
        weapon1 = CreateWeapon(player.equip_weapon1, GameManager_End.FireWeaponOffset, ButtonChangeweapon1);
        weapon2 = CreateWeapon(player.equip_weapon2, 0.2f, ButtonChangeweapon2);
        ReadyGun(weapon1, true);
        if (weapon2 != null) weapon2.SetActive(false);
        else if (ButtonChangeweapon2 != null) ButtonChangeweapon2.sceneObject.SetActive(false);
    }

    private SceneObject CreateWeapon(int type, float fireOffset, UiButton button)
    {
        // A negative type means an empty equip slot and gives null without a warning.
        var entry = type >= 0 ? weaponManager.getWeapon(type) : null;
        if (entry == null) return null;
        // The level is a zero-based index into the upgrade list: with three upgrades, levels 0 to
        // 2 give a weapon, and level 3 gives null and ends in the warning below.
        var info = entry.listUpgrade != null && entry.level >= 0 && entry.level < entry.listUpgrade.Count ? entry.listUpgrade[entry.level] : null;
        var template = info != null ? Templates.Load(info.prefad_Weapon) : null;
        if (template == null)
        {
            Log.Warn($"GameManager: no weapon template for '{entry.name}' at level {entry.level}");
            return null;
        }
        float x = wall.transform.position.X + (WeaponKinds.ById(type)?.AtWallFront == true ? fireOffset : GameManager_End.MainWeaponOffset);
        var weapon = SceneObject.Instantiate(template, new Vector3(x, 0f, 0f), Vector3.Zero, wall.transform);
        AddPreview(info, button);
        return weapon;
    }

    // The switch button shows the weapon at its level, as the screens between battles picture it.
    private static void AddPreview(GunInfoObject info, UiButton button)
    {
        var preview = button != null ? PreviewContent.Load(info.imgPreview) : null;
        if (preview == null) return;
        var copy = SceneObject.Instantiate(preview, button.transform);
        copy.transform.localPosition = Vector3.Zero;
        copy.transform.localScale = Vector3.One;
        // The screens' previews are wide pictures; on the round switch button one fits inside its rim.
        var rect = copy.GetComponent<UiRect>();
        if (rect != null) rect.size = new Vector2(76f, 46f);
    }

    /// <summary>
    /// Start-up passes true so the first gun begins loaded; a switch passes false and leaves the
    /// gun's reload flag as it was. The ammo bar is refreshed in both cases.
    /// </summary>
    private static void ReadyGun(SceneObject weapon, bool reload)
    {
        var gun = weapon != null ? weapon.GetComponent<Gun>() : null;
        if (gun == null) return;
        gun.SetActiveGun(true);
        if (reload) gun.isBulletReloaded = true;
        gun.setAmmoBar();
    }

    /// <summary>The towers the profile owns for its equipped tower kind, one per slot with a level above 0.</summary>
    public void initTower()
    {
        var player = playerManager != null ? playerManager.player : null;
        if (player == null || weaponManager == null || wall == null) return;
        Session.slots.wall = wall;
        var entry = weaponManager.getWeapon(player.equip_tower);
        if (entry == null || player.tower == null || !player.tower.TryGetValue(entry.type, out var slots) || slots == null) return;
        // The slots are taken in key order, so the towers are placed in the same order whatever
        // the dictionary's own order is.
        foreach (var (slot, level) in slots.OrderBy(p => p.Key))
        {
            // The level indexes the upgrade list directly and 0 means not owned, so the list's
            // entry 0 is never placed as a tower.
            if (level <= 0 || entry.listUpgrade == null || level >= entry.listUpgrade.Count) continue;
            var place = SceneObject.Find(slot == 0 ? "Tower1Pos" : "Tower2Pos");
            if (place == null) continue;
            // Slot 0 is the first tower place and any other slot number goes to the second,
            // matching the position looked up above.
            var into = slot == 0 ? BattleSlots.SlotTower1 : BattleSlots.SlotTower2;
            Session.slots.PlaceTower(into, entry, entry.listUpgrade[level], level, place.transform.localPosition);
        }
    }

    /// <summary>The switch buttons: index 1 takes the second weapon, index 0 the first.</summary>
    public void changeWeaPon(int index)
    {
        // Without a second weapon there is nothing to switch to, so the sound, the buttons and the
        // active weapon all stay as they are.
        if (weapon2 == null || playerManager == null || playerManager.player == null) return;
        if (audio_ChangeWeapon != null) audio_ChangeWeapon.Play();
        SwapButtonPlaces();
        var player = playerManager.player;
        bool second = index == 1;
        // The active id must follow the visible weapon, because SetSkillCapacity looks up the
        // weapon record by it.
        idWeaponActive = second ? player.equip_weapon2 : player.equip_weapon1;
        var on = second ? weapon2 : weapon1;
        var off = second ? weapon1 : weapon2;
        if (off != null) off.SetActive(false);
        if (on != null)
        {
            on.SetActive(true);
            ReadyGun(on, false);
        }
        SetButton(ButtonChangeweapon1, !second);
        SetButton(ButtonChangeweapon2, second);
    }

    private void SwapButtonPlaces()
    {
        if (ButtonChangeweapon1 == null || ButtonChangeweapon2 == null) return;
        // Both places are read before either tween starts, so each button heads for where the
        // other stood.
        var a = ButtonChangeweapon1.transform.localPosition;
        var b = ButtonChangeweapon2.transform.localPosition;
        Tween.MoveLocal(ButtonChangeweapon1.sceneObject, b, ChangeButtonSeconds);
        Tween.MoveLocal(ButtonChangeweapon2.sceneObject, a, ChangeButtonSeconds);
    }

    /// <summary>
    /// The live button is the one for the weapon not in use. After index 1 the first button is full
    /// size and can be pressed, while the second shrinks to half and cannot.
    /// </summary>
    private static void SetButton(UiButton button, bool live)
    {
        if (button == null) return;
        Tween.Scale(button.sceneObject, live ? 1f : 0.5f, ChangeButtonSeconds);
        button.interactable = live;
    }
}
