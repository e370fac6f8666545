/*
 * Drives the sniper gun from arming to reload. The main gun takes its catalog record in initAwake
 * and a tower gun takes its own in setTower, and both arm a bullet template from that record. Each
 * shot throws a shell at once and starts a routine that waits out the record's delay, writes power
 * and aim into the template and spawns a round from the pool. The same routine then pushes
 * nongSung back, returns it to the place saved in Start, and begins the reload.
 */
using System.Collections;
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>The sniper rifle: one heavy round straight through the crowd, a spent shell flying off, the barrel kicking back.</summary>
public class SniperWeapon : Gun
{
    public ParticleEmitter spark;
    public Transform posShock;
    public bool BaseMoveWithCannon;
    public SceneObject nongSung;
    [SharedOnCopy] public SceneObject bulletDrop;
    public int type = WeaponManager.TypeSniperRifleGun;
    public SoundSource audio_fire;
    public Vector3 pos;

    private ShotFlash flash;

    /// <summary>The shell's flights, one drawn at random per shot.</summary>
    public static readonly string[] ShellStates = { "SniperBullet", "SniperBullet 1", "SniperBullet 2", "SniperBullet 3", "SniperBullet 4" };

    public override void initAwake()
    {
        audio_fire = SoundAt(0);
        flash = GetComponent<ShotFlash>();
        // A tower gun gets its record and bullet in setTower, where its level is known.
        if (isTowerGun) return;
        if (!UseCatalogRecord(type, -1)) return;
        bullet = ArmTemplate(weaponInfo.prefad_Bullet, BonusPower(weaponInfo.power), type, weaponInfo.speed);
    }

    public override void setTower(int level)
    {
        if (!UseCatalogRecord(type, level)) return;
        bullet = ArmTemplate(weaponInfo.prefad_Bullet, weaponInfo.power, type, weaponInfo.speed);
    }

    public override void Start()
    {
        base.Start();
        // This is the rest position that the recoil in Fire returns to.
        if (nongSung != null) pos = nongSung.transform.localPosition;
    }

    public override void shot(Vector3 gunPositon)
    {
        EjectShell(gunPositon);
        StartRoutine(Fire(gunPositon));
    }

    private void EjectShell(Vector3 gunPositon)
    {
        if (bulletDrop == null) return;
        var at = gunPositon + new Vector3(GameRandom.Float(-0.2f, 0.2f), GameRandom.Float(-0.2f, 0.2f), 0f);
        var shell = SceneObject.Instantiate(bulletDrop, at, transform.eulerAngles);
        var flight = shell != null && shell.transform.childCount > 0
            ? shell.transform.GetChild(0).sceneObject.GetComponent<AnimationPlayer>()
            : null;
        if (flight == null)
        {
            Log.Once("sniper-shell", "SniperWeapon: the shell template has no animated first child");
            return;
        }
        // Both ends of the draw count, so the upper one is Length - 1: five names give 0 to 4.
        flight.Play(ShellStates[GameRandom.IntInclusive(0, ShellStates.Length - 1)]);
    }

    private IEnumerator Fire(Vector3 gunPositon)
    {
        PlayFx(spark);
        if (audio_fire != null) audio_fire.Play();
        yield return new WaitSeconds(weaponInfo != null ? weaponInfo.delayShot : 0f);
        // The template is looked up after the wait, and a missing one skips the round but not the
        // recoil or the reload.
        var round = bullet != null ? bullet.GetComponent<Bullet>() : null;
        if (round != null && weaponInfo != null)
        {
            round.power = weaponInfo.power;
            // The aim is read after the delay, so the round heads for the target as it stands now.
            // It must be in the template before Spawn, because new and reused rounds take their
            // values from there.
            round.targetPosition = targetPosition;
            ShotPool.Spawn(bullet, gunPositon, Vector3.Zero);
            if (flash != null) flash.Flash();
        }
        if (nongSung != null && posShock != null)
        {
            var back = posShock.localPosition;
            Tween.MoveLocal(nongSung, new Vector3(back.X, back.Y, 0f), 0.1f);
            // The wait equals the length of the backward move, so the return starts only when that
            // move has ended.
            yield return new WaitSeconds(0.1f);
            Tween.MoveLocal(nongSung, pos, 0.2f);
        }
        StartRoutine(ReloadGun());
    }
}
