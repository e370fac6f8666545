using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>
/// The flamethrower: while the touch is held a flame pours from the nozzle and a burning area in front of it
/// bites every enemy inside once every 40 physics steps; it spends ammunition in steps and now and then drops a
/// small fire on the ground. The skill makes the flame long and wide.
/// </summary>
public class FireWeapon : AreaGun
{
    public ParticleEmitter fire;
    public ParticleEmitter smoke;
    public SceneObject fireBoxLv1;
    public SceneObject fireBoxLv2;
    public SceneObject shelf;
    public int type = WeaponManager.TypeWeaponFire;
    public SoundSource audio_fireloop;
    public Vector2 VectorArea;
    public float count;

    public const string SmallFirePath = "Prefads/Mice/SmallFire";
    /// <summary>The firing progress a step takes: 30 frames of 0.01 fall just short in single precision, so the 31st.</summary>
    public const float StepAt = 0.3f;
    public static readonly Vector2 SkillArea = new(35f, 7f);
    public const float SkillLifetime = 1.5f;
    public const float NormalLifetime = 1f;

    private bool shelfMoved;

    public override void initAwake()
    {
        audio_fireloop = SoundAt(0);
        if (!isTowerGun && UseCatalogRecord(type, -1)) ArmArea(BonusPower(weaponInfo.power), type);
        VectorArea = AreaSize;
    }

    public override void setTower(int level)
    {
        if (!UseCatalogRecord(type, level)) return;
        ArmArea(weaponInfo.power, type);
    }

    public override void Start()
    {
        base.Start();
        // The tank stands on the wall while the nozzle turns.
        if (!isTowerGun && shelf != null && transform.parent != null)
        {
            shelf.transform.SetParent(transform.parent, true);
            shelfMoved = true;
        }
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (shelfMoved && shelf != null) Destroy(shelf);
    }

    public override void SetActiveGunAddon(bool isActive)
    {
        if (!isActive)
        {
            GunAudio.StopAudio(audio_fireloop);
            stopFire();
        }
        if (fireBoxLv1 != null) fireBoxLv1.SetActive(isActive);
        if (fireBoxLv2 != null) fireBoxLv2.SetActive(isActive);
        if (shelf != null) shelf.SetActive(isActive);
    }

    public override void KeyDown_Gun()
    {
        if (weaponInfo == null) return;
        if (ammoCurrent < weaponInfo.reload)
        {
            stopFire();
            return;
        }
        startFire();
        FollowSkill();
    }

    private void startFire()
    {
        count += 0.01f;
        GunAudio.StartAudio(audio_fireloop);
        PlayFx(fire);
        PlayFx(smoke);
        if (count >= StepAt)
        {
            count = 0f;
            SpendStep();
            StartRoutine(ReloadAfter(weaponInfo.delayShot));
            StartRoutine(ShowAreaLater(0.5f));
        }
        if (GameRandom.IntInclusive(0, 99) == 0) DropSmallFire();
    }

    private void DropSmallFire()
    {
        var template = Templates.Load(SmallFirePath);
        if (template == null || fire == null) return;
        var at = fire.transform.position + new Vector3(GameRandom.IntInclusive(1, 5), 0f, 0f);
        SceneObject.Instantiate(template, GunAim.Flat(at), Vector3.Zero);
    }

    /// <summary>The skill's long, wide flame, and back to the normal one when it ends.</summary>
    private void FollowSkill()
    {
        if (fire == null) return;
        if (IsSkillRunning())
        {
            if (fire.startLifetime.max == SkillLifetime) return;
            fire.startLifetime = SkillLifetime;
            var shape = fire.shape;
            shape.angle = 8f;
            fire.shape = shape;
            AreaSize = SkillArea;
        }
        else if (fire.startLifetime.max != NormalLifetime)
        {
            fire.startLifetime = NormalLifetime;
            var shape = fire.shape;
            shape.angle = 2f;
            fire.shape = shape;
            AreaSize = VectorArea;
        }
    }

    public override void stopFire()
    {
        count = 0f;
        GunAudio.StopAudio(audio_fireloop);
        StopFx(fire);
        StopFx(smoke);
        HideAreaLater(1f);
    }
}
