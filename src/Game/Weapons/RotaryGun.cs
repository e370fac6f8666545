using System.Collections;
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>
/// What the minigun and the machine gun share: barrels that spin up on the touch, bursts of three rounds scattered
/// around the aim point, a spin-up, a looped rattle and a run-down sound, and a spark at the muzzle.
/// </summary>
public abstract class RotaryGun : Gun
{
    public ParticleEmitter spark;
    public int type;
    public SoundSource audio_start;
    public SoundSource audio_fire;
    public SoundSource audio_end;
    public AnimationPlayer anim;
    public bool isStart;
    public bool isKeyupMinigun = true;

    public const string StateStart = "MinigunStart";
    public const string StateStop = "MinigunStop";
    /// <summary>Rounds in one burst.</summary>
    public const int RoundsPerBurst = 3;
    /// <summary>Seconds the barrels spin up before a new burst.</summary>
    public const float SpinUpSeconds = 1.5f;

    private ShotFlash flash;

    protected RotaryGun(int kind) { type = kind; }

    /// <summary>True when the rounds scatter on both axes; the machine gun scatters on y only.</summary>
    protected abstract bool ScatterX { get; }

    /// <summary>The sound sources in their order on the object (start, fire, end) and the animation player.</summary>
    protected void TakeParts()
    {
        var sounds = sceneObject.GetComponents<SoundSource>();
        audio_start = sounds.Length > 0 ? sounds[0] : null;
        audio_fire = sounds.Length > 1 ? sounds[1] : null;
        audio_end = sounds.Length > 2 ? sounds[2] : null;
        anim = GetComponent<AnimationPlayer>();
        flash = GetComponentInChildren<ShotFlash>(true);
    }

    /// <summary>Loads the projectile template of a record and writes this gun's power, kind and speed into it.</summary>
    protected void PrepareBullet(GunInfoObject info, float power)
    {
        if (info == null) return;
        bullet = Templates.Load(info.prefad_Bullet);
        var round = bullet != null ? bullet.GetComponent<Bullet>() : null;
        if (round == null)
        {
            Log.Once("gun-bullet:" + info.prefad_Bullet, $"{GetType().Name}: no projectile at '{info.prefad_Bullet}'");
            return;
        }
        round.power = power;
        round.type = type;
        round.speed = info.speed;
        roundPower = power;
    }

    // The main weapon and the towers of a kind share its round's template, and the last one set up wrote its
    // power there: each gun writes its own back at every round, so a tower bought later does not weaken the main weapon.
    private float roundPower;

    public override void KeyDown_Gun()
    {
        if (isStart) return;
        isStart = true;
        if (anim != null) anim.Play(StateStart);
    }

    public override void KeyUp_Gun()
    {
        if (isStart)
        {
            isStart = false;
            if (anim != null) anim.Play(StateStop);
        }
        GunAudio.StopAudio(audio_start);
        GunAudio.StopAudio(audio_fire);
        if (isKeyupMinigun) return;
        if (spark != null) spark.Stop();
        GunAudio.StartAudio(audio_end);
        isKeyupMinigun = true;
    }

    public override void SetActiveGunAddon(bool isActive)
    {
        if (isActive) return;
        GunAudio.StopAudio(audio_start);
        GunAudio.StopAudio(audio_fire);
        if (spark != null) spark.Stop();
    }

    public override void shot(Vector3 gunPositon) => StartRoutine(Burst(gunPositon));

    private IEnumerator Burst(Vector3 gunPositon)
    {
        if (!GunAudio.IsPlaying(audio_fire))
        {
            // A new burst: the barrels spin up first; held fire keeps the rattle going and skips this.
            GunAudio.StartAudio(audio_start);
            yield return new WaitSeconds(SpinUpSeconds);
        }
        var r = ScatterRadius(targetPosition.X);
        GunAudio.StopAudio(audio_start);
        if (!isKeyDown)
        {
            StartRoutine(ReloadGun());
            yield break;
        }
        GunAudio.StartAudio(audio_fire);
        if (spark != null) spark.Play();
        var delay = weaponInfo != null ? weaponInfo.delayShot : 0f;
        for (var i = 0; i < RoundsPerBurst; i++)
        {
            FireRound(gunPositon, r);
            yield return new WaitSeconds(delay);
        }
        isKeyupMinigun = false;
        StartRoutine(ReloadGun());
    }

    /// <summary>Scatter around the aim point: 1, and narrower for aim points left of x = −2 (near the wall).</summary>
    public static float ScatterRadius(float aimX) => aimX < -2f ? 1f / (aimX * 2f / 3f) : 1f;

    private void FireRound(Vector3 gunPositon, float r)
    {
        var round = bullet != null ? bullet.GetComponent<Bullet>() : null;
        if (round == null) return;
        var size = MathF.Abs(r);
        var dx = ScatterX ? GameRandom.Float(-size, size) : 0f;
        var dy = GameRandom.Float(-size, size);
        round.targetPosition = targetPosition + new Vector3(dx, dy, 0f);
        round.power = roundPower;
        ShotPool.Spawn(bullet, gunPositon, Vector3.Zero);
        if (flash != null) flash.Flash();
    }
}
