using System.Collections;
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>
/// The shared cycle of every weapon in a battle: aim, fire, spend and regain ammunition, wait for the next shot.
/// The tag decides the role: "GunTower" picks its own targets from a detection area, any other tag is the main
/// weapon aimed by the pointer. Kinds derive from it and override a few hooks.
/// </summary>
public partial class Gun : Component
{
    public const string TagGunTower = "GunTower";

    [SharedOnCopy] public WeaponObject weapon;
    [SharedOnCopy] public GunInfoObject weaponInfo;
    public float ammoCurrent = 10f;
    public bool isBulletReloaded = true;
    /// <summary>The shared projectile template; writing into it changes every later shot.</summary>
    [SharedOnCopy] public SceneObject bullet;
    public ParticleEmitter skillEffect;
    public Vector3 targetPosition;
    public SceneObject areaMonsterTriger;
    public Vector3 ButtonPausePos;
    public Vector3 ButtonSKillPos;
    public Vector3 ButtonMainWeaponPos;
    public Vector3 ButtonTower1Pos;
    public Vector3 ButtonTower2Pos;
    public UiSlider ammoBar;
    public int nextUpdatebySecond;
    public bool isActiveGun = true;
    public bool isKeyDown;
    public float AmmoAddon;
    public float defaultScale;
    public bool acviteAmmo = true;
    public List<SceneObject> monsterFocused;
    public bool isEnterSkillActive;

    public bool IsBulletReloaded { get => isBulletReloaded; set => isBulletReloaded = value; }
    public SceneObject Bullet { get => bullet; set => bullet = value; }
    public Vector3 TargetPosition { get => targetPosition; set => targetPosition = value; }
    public bool IsActiveGun { get => isActiveGun; set => isActiveGun = value; }
    public float AmmoCurrent { get => ammoCurrent; set => ammoCurrent = value; }
    public bool IsKeyDown { get => isKeyDown; set => isKeyDown = value; }
    public WeaponObject Weapon { get => weapon; set => weapon = value; }
    public GunInfoObject WeaponInfo { get => weaponInfo; set => weaponInfo = value; }

    /// <summary>True for a gun inside a tower, which aims by itself.</summary>
    public bool isTowerGun => CompareTag(TagGunTower);

    public virtual void SetActiveGunAddon(bool isActive) { }
    public virtual void initAwake() { }
    public virtual void KeyDown_Gun() { }
    public virtual void KeyUp_Gun() { }
    public virtual void updateAdd() { }
    public virtual void shot(Vector3 gunPositon) { }
    public virtual void SkillActive() { }
    /// <summary>A tower gun takes the record of a level of its kind (towers of kinds that have levels).</summary>
    public virtual void setTower(int level) { }

    /// <summary>Shows or hides the gun (its own sprite fades to alpha 0) and turns its input on or off.</summary>
    public void SetActiveGun(bool isActive)
    {
        isActiveGun = isActive;
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.color = new Color(1f, 1f, 1f, isActive ? 1f : 0f);
        SetActiveGunAddon(isActive);
    }

    public void SetActiveGunNotHide(bool isActive) => isActiveGun = isActive;

    public void setAmmoBar()
    {
        if (ammoBar == null || weaponInfo == null) return;
        ammoBar.minValue = 0f;
        ammoBar.maxValue = weaponInfo.ammoMax;
        ammoBar.value = ammoCurrent;
    }

    /// <summary>One regeneration step; a gun without an ammunition bar never regenerates.</summary>
    public void UpdateAmmo()
    {
        if (ammoBar == null || weaponInfo == null) return;
        if (ammoCurrent < weaponInfo.ammoMax)
        {
            ammoCurrent += weaponInfo.ammoUpdate;
            if (isActiveGun) ammoBar.value = ammoCurrent;
            if (ammoCurrent > weaponInfo.ammoMax) ammoCurrent = weaponInfo.ammoMax;
        }
    }

    /// <summary>Waits the record's reload time, then lets the gun fire again.</summary>
    public IEnumerator ReloadGun()
    {
        yield return new WaitSeconds(weaponInfo != null ? weaponInfo.reload : 0f);
        isBulletReloaded = true;
    }

    /// <summary>False when the touch lies strictly within 0.7 of a button on both axes.</summary>
    public bool isDontTouchtoButton(Vector3 touchScreen, Vector3 pos) =>
        !(MathF.Abs(touchScreen.X - pos.X) < ButtonZone && MathF.Abs(touchScreen.Y - pos.Y) < ButtonZone);

    public const float ButtonZone = 0.7f;
}
