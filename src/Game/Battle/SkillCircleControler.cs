using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Progression;

namespace Wallward.Game.Battle;

/// <summary>
/// The skill gauge: kills fill the round bar, a full bar glows and the skill button releases the barrage, which
/// lasts a few seconds while the bar drains. The bar's fill is the gauge level.
/// </summary>
public class SkillCircleControler : Component, ISkillLiveTime
{
    public const string ReleaseClip = "poweractive";
    /// <summary>Rounding of many small gains must not leave a bar that shows full one kill short.</summary>
    public const float FullWithin = 1e-4f;

    public static SkillCircleControler instane => World.Service<SkillCircleControler>();

    public SceneObject loadingBar;
    public SceneObject effect;
    public bool isSkill;
    public float livetime;
    public float maxSkill;
    public int lv_skill_livetime;
    /// <summary>The battle that runs the barrage (the endless one's field; a classic battle is found as the running one).</summary>
    [SharedOnCopy] public GameManager_End battle;

    private ISkillBattle Owner => battle != null ? battle : BattleManagers.Current as ISkillBattle;

    private float fill;
    private Tween glowPulse;

    /// <summary>Seconds the skill lasts: 5, and half a second more per bonus level.</summary>
    public float Duration => Duration_For(lv_skill_livetime);

    public static float Duration_For(int bonusLevel) => bonusLevel * 0.5f + Common.Skill_LiveTime;

    /// <summary>Share of the gauge each level of the mana-start bonus fills when the battle begins.</summary>
    public const float StartFillPerLevel = 0.05f;

    /// <summary>The gauge's fill at the start of a battle: 5% per mana-start bonus level, half at the track's top (10).</summary>
    public static float StartFill(int bonusLevel) => Math.Clamp(bonusLevel * StartFillPerLevel, 0f, 1f);

    /// <summary>The gauge level, 0 to 1.</summary>
    public float Fill => fill;

    public bool IsFull => fill >= 1f - FullWithin;

    public override void Awake()
    {
        sceneObject.World.Services.Claim(this);
        var player = PlayerManager.instane != null ? PlayerManager.instane.player : null;
        lv_skill_livetime = player != null ? player.LV_Skill_Livetime : 0;
        livetime = Duration;
        SetFill(StartFill(player != null ? player.LV_Skill_Start : 0));
        ShowGlow(false);
    }

    public override void OnDestroy()
    {
        sceneObject.World.Services.Release(this);
        Leave();
    }

    [ResetOnCopy] private SkillGauge followed;

    /// <summary>Follows a battle's gauge: its capacity and the points its kills bring.</summary>
    public void Follow(SkillGauge gauge)
    {
        Leave();
        followed = gauge;
        if (followed == null) return;
        followed.CapacityChanged += TakeCapacity;
        followed.Filled += TakePoints;
        if (followed.capacity > 0f) setMaxSkill(followed.capacity);
    }

    private void Leave()
    {
        if (followed == null) return;
        followed.CapacityChanged -= TakeCapacity;
        followed.Filled -= TakePoints;
        followed = null;
    }

    private void TakeCapacity(SkillGauge gauge)
    {
        if (this != null) setMaxSkill(gauge.capacity);
    }

    private void TakePoints(SkillGauge gauge, float points)
    {
        if (this != null) setSkillPower(points);
    }

    public void setMaxSkill(float skill) => maxSkill = skill;

    /// <summary>Adds skill points: a share of the stage's capacity, raised 10% per skill-value bonus level.</summary>
    public void setSkillPower(float value)
    {
        if (maxSkill <= 0f)
        {
            Log.Once("skill-no-capacity", "SkillCircleControler: no capacity set; the points are lost");
            return;
        }
        var gain = value / maxSkill;
        var player = PlayerManager.instane != null ? PlayerManager.instane.player : null;
        var bonus = player != null ? player.LV_Skill_Value : 0;
        if (bonus > 0) gain += gain * (bonus / 10f);
        SetFill(fill + gain);
        if (IsFull) ShowGlow(true);
    }

    public void setLiveTime(int lv)
    {
        lv_skill_livetime = lv;
        livetime = Duration;
    }

    /// <summary>The skill button: releases the barrage when the gauge is full.</summary>
    public void ActiveSkill()
    {
        if (!IsFull || isSkill) return;
        SoundEffects.Play(ReleaseClip);
        isSkill = true;
        livetime = Duration;
        var owner = Owner;
        if (owner != null) owner.activeSkill();
        else Log.Warn("SkillCircleControler: no battle to release the skill in");
    }

    public override void FixedUpdate()
    {
        if (!isSkill) return;
        livetime -= GameTime.fixedDeltaTime;
        SetFill(livetime / Duration);
        if (livetime > 0f) return;
        isSkill = false;
        livetime = Duration;
        ShowGlow(false);
        SetFill(0f);
        var owner = Owner;
        if (owner != null) owner.deactiveSkill();
    }

    private void SetFill(float value)
    {
        fill = Math.Clamp(value, 0f, 1f);
        var image = loadingBar != null ? loadingBar.GetComponent<UiImage>() : null;
        if (image != null) image.fillAmount = fill;
    }

    // The glow shows and breathes while the gauge is full; a particle glow plays instead where there is one.
    private void ShowGlow(bool shown)
    {
        if (effect == null) return;
        var particles = effect.GetComponent<ParticleEmitter>();
        if (particles != null)
        {
            if (shown && !particles.isPlaying) particles.Play();
            if (!shown && particles.isPlaying) particles.Stop();
            return;
        }
        if (effect.activeSelf == shown) return;
        effect.SetActive(shown);
        Tween.Forget(ref glowPulse);
        if (shown)
        {
            effect.transform.localScale = UnitScale;
            glowPulse = Tween.Scale(effect, 1.12f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong).SetRealTime();
        }
    }

    private static readonly System.Numerics.Vector3 UnitScale = new(1f, 1f, 1f);
}
