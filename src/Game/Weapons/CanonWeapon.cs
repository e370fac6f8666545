/*
 * Arms a shared ball template from a catalog record, then plays each shot as a timed sequence. The
 * base cycle calls shot, which starts Fire; that coroutine waits, spawns the ball, kicks the gun
 * back and starts ReloadGun, which lets the cycle fire again. A main gun is armed in initAwake
 * with the player's bonus, a tower gun in setTower from its level's record.
 */
using System.Collections;
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>The cannon: lights its fuse, lobs a ball at the aim point and jumps back on its mound.</summary>
public class CanonWeapon : Gun
{
    public ParticleEmitter spark;
    public SceneObject fuses;
    public SceneObject fusesFire;
    public Transform posShock;
    public SceneObject cannonMound;
    public SceneObject gunbase;
    public bool BaseMoveWithCannon;
    public int type = WeaponManager.TypeWeaponCanon;
    public SoundSource audio_fire;
    public Vector3 pos;

    private bool baseMoved;
    private ShotFlash flash;

    public override void initAwake()
    {
        audio_fire = SoundAt(0);
        flash = GetComponent<ShotFlash>();
        if (isTowerGun) return;
        if (!UseCatalogRecord(type, -1)) return;
        Arm(BonusPower(weaponInfo.power));
    }

    public override void setTower(int level)
    {
        if (!UseCatalogRecord(type, level)) return;
        Arm(weaponInfo.power);
    }

    private void Arm(float power)
    {
        bullet = ArmTemplate(weaponInfo.prefad_Bullet, power, type, weaponInfo.speed);
        var ball = bullet != null ? bullet.GetComponent<BulletCannon>() : null;
        if (ball != null) ball.shotFromCannon = true;
    }

    public override void Start()
    {
        base.Start();
        pos = transform.position;
        if (gunbase != null && !BaseMoveWithCannon && transform.parent != null)
        {
            // Under the gun's parent the base does not follow the gun's turn or recoil, but it is
            // not destroyed with the gun either, so baseMoved tells OnDestroy to remove it.
            gunbase.transform.SetParent(transform.parent, true);
            baseMoved = true;
        }
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (baseMoved && gunbase != null) Destroy(gunbase);
    }

    public override void SetActiveGunAddon(bool isActive)
    {
        if (fuses != null) fuses.SetActive(isActive);
        if (fusesFire != null) fusesFire.SetActive(isActive);
        if (cannonMound != null) cannonMound.SetActive(isActive);
        if (gunbase != null) gunbase.SetActive(isActive);
    }

    public override void shot(Vector3 gunPositon) => StartRoutine(Fire(gunPositon));

    private IEnumerator Fire(Vector3 gunPositon)
    {
        PlayFx(spark);
        if (audio_fire != null) audio_fire.Play();
        // gunPositon was fixed when shot was called, but targetPosition is read after this wait,
        // so the ball goes where the gun aims by then.
        yield return new WaitSeconds(weaponInfo != null ? weaponInfo.delayShot : 0f);
        var ball = bullet != null ? bullet.GetComponent<BulletCannon>() : null;
        // Without a ball the recoil and reload below still run, so the gun does not stay blocked.
        if (ball != null && weaponInfo != null)
        {
            ball.shotFromCannon = true;
            // Every shot carries the record's plain power, whatever the set-up wrote.
            ball.power = weaponInfo.power;
            ball.targetPosition = targetPosition;
            SceneObject.Instantiate(bullet, gunPositon, Vector3.Zero);
            if (flash != null) flash.Flash();
        }
        if (posShock != null)
        {
            var back = posShock.position;
            Tween.Move(sceneObject, new Vector3(back.X, back.Y, 0f), 0.1f);
            yield return new WaitSeconds(0.1f);
        }
        Tween.Move(sceneObject, pos, 0.2f);
        // Reloading overlaps the slide back to pos: with posShock set, delayShot 0.2 and reload 1,
        // the gun is ready after about 0.2 + 0.1 + 1 = 1.3 seconds.
        StartRoutine(ReloadGun());
    }
}
