using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>
/// The taser gun ("Tasers Machine"): while the touch is held, lightning jumps from its coils through an electric
/// area in front of it that bites and slows every enemy inside; it spends ammunition once a second. The skill
/// stretches the area and changes the arc.
/// </summary>
public class Electric2Weapon : AreaGun
{
    public SceneObject fire;
    public SceneObject fireSkill;
    public SceneObject smoke;
    public SceneObject splackshot;
    public int type = WeaponManager.TypeWeaponElectric;
    public SoundSource audio_start;
    public int nextUpdate;

    public static readonly Vector2 NormalArea = new(8f, 2.5f);
    public static readonly Vector2 SkillArea = new(20f, 3f);

    public override void initAwake()
    {
        if (isTowerGun) return;
        audio_start = SoundAt(0);
        // The first kind-4 entry is the taser; it plays the record one below its level.
        if (!UseCatalogRecord(type, -1, shift: -1)) return;
        ArmArea(BonusPower(weaponInfo.power), type);
    }

    public override void setTower(int level)
    {
        if (!UseCatalogRecord(type, level)) return;
        ArmArea(weaponInfo.power, type);
    }

    public override void SetActiveGunAddon(bool isActive)
    {
        if (isActive)
        {
            Play(splackshot);
            return;
        }
        GunAudio.StopAudio(audio_start);
        stopFire();
        Stop(splackshot);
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
        GunAudio.StartAudio(audio_start);
        if (AreaSize.Y != SkillArea.Y)
        {
            Play(fire);
            Stop(fireSkill);
        }
        else
        {
            Stop(fire);
            Play(fireSkill);
        }
        Play(smoke);
        if (GameTime.time < nextUpdate) return;
        SpendStep();
        nextUpdate = (int)GameTime.time + 1;
        StartRoutine(ReloadAfter(weaponInfo.delayShot));
        StartRoutine(ShowAreaLater(0.2f));
    }

    private void FollowSkill()
    {
        var size = AreaSize;
        if (IsSkillRunning())
        {
            if (size.Y != SkillArea.Y) AreaSize = SkillArea;
        }
        else if (size.Y != NormalArea.Y) AreaSize = NormalArea;
    }

    public override void stopFire()
    {
        GunAudio.StopAudio(audio_start);
        nextUpdate = 0;
        Stop(fire);
        Stop(fireSkill);
        Stop(smoke);
        HideAreaLater(0.5f);
    }

    /// <summary>An effect object: its particles and, on the arcs, the lightning.</summary>
    private static void Play(SceneObject effect)
    {
        PlayFx(FxOf(effect));
        var arc = effect != null ? effect.GetComponent<LightningArc>() : null;
        if (arc != null) arc.playing = true;
    }

    private static void Stop(SceneObject effect)
    {
        StopFx(FxOf(effect));
        var arc = effect != null ? effect.GetComponent<LightningArc>() : null;
        if (arc != null) arc.playing = false;
    }
}
