/*
 * Drives a gun from creation to removal. Awake takes the record, adds the ammunition bonus and
 * looks up the battle buttons; LateUpdate then handles battle end, pause, regeneration and skill
 * mode before it hands over to the main weapon or tower branch. Both branches aim, call the
 * KeyDown_Gun and KeyUp_Gun hooks, and call shot when isBulletReloaded is set. They clear that
 * flag, and a reload coroutine such as ReloadGun sets it again.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Battle;
using Wallward.Game.Progression;

namespace Wallward.Game.Weapons;

public partial class Gun
{
    public override void Awake()
    {
        isBulletReloaded = true;
        // Must come before ApplyAmmoBonus, which enlarges the record chosen here and skips the
        // bonus when weaponInfo is null.
        initAwake();
        ApplyAmmoBonus();
        FindBattleUi();
    }

    /// <summary>The HUD may be built after the gun; pick up whatever was missing at creation.</summary>
    public override void Start()
    {
        if (!AllButtonsFound || ammoBar == null) FindBattleUi();
    }

    public override void OnDestroy()
    {
        // The bonus lives in the shared record only while this gun does.
        if (bonusApplied && weaponInfo != null) weaponInfo.ammoMax -= AmmoAddon;
        bonusApplied = false;
    }

    /// <summary>
    /// Set once AmmoAddon is in the record, so OnDestroy takes nothing from a record this gun never
    /// raised.
    /// </summary>
    private bool bonusApplied;

    private void ApplyAmmoBonus()
    {
        var player = PlayerManager.instane != null ? PlayerManager.instane.player : null;
        if (player == null || isTowerGun || weaponInfo == null) return;
        // With ammoMax 100 and LV_Weapon_Ammo 2 this adds 40, and the gun starts full at 140.
        AmmoAddon = weaponInfo.ammoMax * (player.LV_Weapon_Ammo / 5f);
        weaponInfo.ammoMax += AmmoAddon;
        bonusApplied = true;
        ammoCurrent = weaponInfo.ammoMax;
    }

    /// <summary>Runs after the frame's other updates, so the aim follows this frame's input and positions.</summary>
    public override void LateUpdate()
    {
        var battle = BattleManagers.Current;
        if (battle != null && battle.IsEndGame)
        {
            isKeyDown = false;
            KeyUp_Gun();
            return;
        }
        if (GameTime.timeScale == 0f) return;
        if (GameTime.time >= nextUpdatebySecond)
        {
            // Steps fall on whole seconds: at 12.7 the next is due at 13. A long frame gets one
            // step, with no catching up.
            nextUpdatebySecond = (int)GameTime.time + 1;
            if (!isTowerGun) UpdateAmmo();
        }
        if (!isTowerGun && isActiveGun) UpdateSkillMode();
        if (isTowerGun) TowerCycle();
        else MainWeaponCycle();
    }

    private void MainWeaponCycle()
    {
        isKeyDown = false;
        if (!isActiveGun) return;
        if (!Input.anyKey)
        {
            KeyUp_Gun();
            return;
        }
        isKeyDown = true;
        var cam = Camera.main;
        if (cam == null) return;
        var point = cam.ScreenToWorldPoint(Input.pointerPosition);
        if (IsOnBattleButton(point) || UiInput.IsPointerOverUi)
        {
            // Aiming onto a button stops the rattle, so a held fire sound never outlives the fire.
            KeyUp_Gun();
            return;
        }
        // Runs on every held frame, reloaded or not; the flamethrower and taser start their fire
        // from this hook.
        KeyDown_Gun();
        targetPosition = GunAim.Flat(point);
        AimAt(targetPosition);
        if (weaponInfo == null) return;
        // The record's reload is the ammunition price here and the waiting time in ReloadGun. At
        // 10 rounds and a price of 3, shots leave 7, 4 and 1, then firing stops until enough has
        // regenerated.
        if (isBulletReloaded && ammoCurrent >= weaponInfo.reload)
        {
            if (acviteAmmo)
            {
                ammoCurrent -= weaponInfo.reload;
                if (ammoBar != null) ammoBar.value = ammoCurrent;
            }
            shot(GunAim.Flat(transform.position));
            // Cleared after shot returns, so a weapon has to set it again from a later step, not
            // inside shot itself.
            isBulletReloaded = false;
        }
        if (ammoCurrent < weaponInfo.reload) KeyUp_Gun();
    }

    private void TowerCycle()
    {
        if (monsterFocused == null)
        {
            var area = areaMonsterTriger != null ? areaMonsterTriger.GetComponent<Tower>() : null;
            if (area == null) return;
            monsterFocused = area.monsterFocusforGunTower;
        }
        if (monsterFocused.Count == 0) return;
        var first = monsterFocused[0];
        var kind = weapon != null ? weapon.type : -1;
        if (first != null && TowerTarget.IsLive(first, kind, weapon != null))
        {
            Engage(first);
            return;
        }
        isKeyDown = false;
        KeyUp_Gun();
        // One lost target is dropped per frame; the next in the list is tried on the following
        // frame.
        monsterFocused.RemoveAt(0);
        if (monsterFocused.Count == 0)
        {
            isKeyDown = false;
            KeyUp_Gun();
        }
    }

    private void Engage(SceneObject target)
    {
        isKeyDown = true;
        var p = target.transform.position;
        targetPosition = new Vector3(p.X - TowerLead, p.Y, 0f);
        AimAt(targetPosition);
        KeyDown_Gun();
        // Towers neither check nor spend ammunition here; the reload flag alone paces their shots.
        if (isBulletReloaded)
        {
            shot(GunAim.Flat(transform.position));
            isBulletReloaded = false;
        }
    }

    /// <summary>Towers aim a little ahead of an enemy walking left.</summary>
    public const float TowerLead = 0.4f;

    private void AimAt(Vector3 target)
    {
        var angle = GunAim.Angle(transform.position, target);
        Tween.Rotate(sceneObject, angle, weaponInfo != null ? weaponInfo.delayShot : 0f);
    }
}
