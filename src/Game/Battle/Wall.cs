/*
 * Keeps the wall's health and turns each change into bar, text and overlay updates. Start reads
 * the level and bonuses from the player's profile, sets the maximum and derives the damage
 * thresholds from it. Touching missiles go through WallMissiles to attackWall, which lowers the
 * health, adds cracks or fires and reports defeat at 0. FixedUpdate runs two clocks: one heals a
 * point at a time, the slower one takes overlays away as the health climbs back. The interface
 * parts have to be attached before Start, because the bar's range is set there.
 */
using System.Globalization;
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Options;
using Wallward.Game.Progression;

namespace Wallward.Game.Battle;

/// <summary>The defended wall: health for the whole battle, regeneration, damage looks, and the defeat trigger.</summary>
public class Wall : Component
{
    public const string TagWall = Tags.Wall;
    public const string AttackedState = "Attacked";
    public const string DangerState = "alpha05";

    public static Wall instane => World.Service<Wall>();

    /// <summary>
    /// The maximum, while curent is what is left of it. Both keep these defaults when Start finds
    /// no profile or no wall record.
    /// </summary>
    public float health = 1000f;
    public float curent = 1000f;
    public int level = 1;
    public UiSlider healthBar;
    public UiText heathText;
    public UiImage danger;
    public AnimationPlayer anim;
    public int LV_Wall_Regen;
    public SceneObject crackedTop;
    public SceneObject crackedCenter;
    public SceneObject crackedBottom;
    public SceneObject fireTop;
    public SceneObject fireBottom;
    public SceneObject dangerText;
    public float case1;
    public float case2;
    public float case3;
    public float case4;
    public float case5;
    public WallObject wallObject;
    public string sprite_Wall_lv1;
    public string sprite_Wall_lv2;
    public string sprite_Wall_lv3;
    /// <summary>
    /// Level time from which the next heal is counted; regenHealth comes due earlier than this by
    /// 0.1 s per regen point.
    /// </summary>
    public float nextUpdate;
    public int time;

    public WallObject WallObject { get => wallObject; set => wallObject = value; }

    public override void Start()
    {
        sceneObject.World.Services.Claim(this);
        var owner = PlayerManager.instane;
        if (PlayerManager.PlayerOf(owner) == null)
        {
            Log.Warn("wall without a profile: it keeps its defaults");
            return;
        }
        var player = owner.player;
        level = player.wall_Level;
        LV_Wall_Regen = player.LV_Wall_Regen;
        wallObject = owner.getWallObject(level);
        // Comes before the record check, so the picture follows the level even when the catalog
        // has no record for it.
        ShowLevelPicture();
        if (wallObject == null)
        {
            Log.Warn($"no wall record for level {level}");
            return;
        }
        health = MaxHealth(wallObject.health, player.LV_Wall_Health);
        curent = health;
        // Needs the final maximum in health, as the thresholds are fractions of it.
        initCase();
        if (anim == null) anim = GetComponent<AnimationPlayer>();
        WallContent.GiveDangerItsPulse(danger);
        if (healthBar != null)
        {
            healthBar.minValue = 0f;
            healthBar.maxValue = health;
        }
        ShowHealth();
    }

    public override void OnDestroy()
    {
        sceneObject.World.Services.Release(this);
    }

    /// <summary>Base health raised by 10% per health bonus level.</summary>
    public static float MaxHealth(int baseHealth, int healthBonusLevel) => baseHealth + healthBonusLevel / 10f * baseHealth;

    private void ShowLevelPicture()
    {
        // Level 1 and unknown levels give null, which leaves the sprite the renderer already has.
        var picture = level switch { 2 => sprite_Wall_lv2, 3 => sprite_Wall_lv3, _ => null };
        var renderer = GetComponent<SpriteRenderer>();
        if (picture != null && renderer != null) renderer.sprite = picture;
    }

    /// <summary>Damage from a blow or a missile, scaled by the battle's difficulty; at 0 the battle is lost.</summary>
    public void attackWall(float power)
    {
        var battle = BattleManagers.Current;
        // Scaled before it is subtracted; without a running battle the raw power counts.
        if (battle != null) power = DifficultyScale.Damage(power, battle.difficulty);
        curent = Math.Max(0f, curent - power);
        ShowHealth();
        ShowDamage();
        if (curent <= 0f)
        {
            curent = 0f;
            ShowHealth();
            if (battle != null) battle.showDialogFinish(false);
        }
        // The restart lets a blow that lands during the previous flash show again.
        if (anim != null) anim.Play(AttackedState, forceRestart: true);
    }

    private void ShowDamage()
    {
        // Tested from the lowest threshold up, so a hit adds only the overlay of the band it ends
        // in. With a maximum of 1000, a blow from 900 down to 150 lights the bottom fire and adds
        // no cracks. Further hits within a crack band repeat the breaking sound.
        if (curent <= case1) Light(fireBottom);
        else if (curent <= case2) Light(fireTop);
        else if (curent <= case3) Crack(crackedCenter);
        else if (curent <= case4) Crack(crackedBottom);
        else if (curent <= case5) Crack(crackedTop);
    }

    private static void Crack(SceneObject overlay)
    {
        if (overlay != null) overlay.SetActive(true);
        SoundEffects.Play(ClipNames.WallBreaker);
    }

    // A fire lit again while it is dying down burns on instead of going out a moment later.
    private static void Light(SceneObject fire)
    {
        if (fire == null) return;
        var control = fire.GetComponent<WallChidControl>();
        if (control != null) control.relight();
        else fire.SetActive(true);
    }

    public float getHeath() => health > 0f ? curent / health : 0f;

    /// <summary>The level-up bonus: a tenth of the level's base health on both the maximum and the current health.</summary>
    public void addHeathLevelUp()
    {
        if (wallObject == null)
        {
            Log.Warn("no wall record: no health bonus");
            return;
        }
        // Taken from the record, not from the raised maximum: at level 2 it is 200 however many
        // bonuses came before. Adding it to both values keeps the missing health the same.
        var a = wallObject.health / 10f;
        health += a;
        curent += a;
        if (healthBar != null) healthBar.maxValue += a;
        ShowHealth();
    }

    public void setLevelRegenHeal(int value) => LV_Wall_Regen = value;

    /// <summary>
    /// For a maximum of 1000 the limits are 200, 320, 500, 650 and 800. They must rise from case1
    /// to case5, because ShowDamage and UpdateLook test them in order.
    /// </summary>
    public void initCase()
    {
        case1 = 0.2f * health;
        case2 = 0.32f * health;
        case3 = 0.5f * health;
        case4 = 0.65f * health;
        case5 = 0.8f * health;
    }

    public void redFlash() => StartRoutine(RedFlash());

    private System.Collections.IEnumerator RedFlash()
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer == null) yield break;
        renderer.color = Color.red;
        yield return new WaitSeconds(0.1f);
        renderer.color = Color.white;
    }

    public override void FixedUpdate()
    {
        var t = GameTime.timeSinceLevelLoad;
        var regen = wallObject?.regen ?? 0;
        if (t >= nextUpdate - 0.1f * regen)
        {
            // The real gap between heals is 1 - 0.052 * LV_Wall_Regen - 0.1 * regen seconds:
            // rating 5 with regen level 4 gives 0.292 s. Once that drops to zero or less, the wall
            // heals one point per fixed step, which is the ceiling.
            nextUpdate = LV_Wall_Regen == 0 ? t + 1f : t + 1f - 0.052f * LV_Wall_Regen;
            regenHealth();
        }
        if (t >= time)
        {
            // The cast drops the fraction, so the gap is between two and three seconds: a check at
            // 4.7 s sets the next one for 7 s.
            time = (int)t + 3;
            UpdateLook();
        }
    }

    /// <summary>One health point back, unless the battle is over or the wall has fallen.</summary>
    public void regenHealth()
    {
        var manager = BattleManagers.Current;
        if (manager != null && manager.IsEndGame) return;
        if (curent <= 0f || curent >= health) return;
        curent += 1f;
        ShowHealth();
    }

    // One overlay per look update goes away, from the band the health is in now.
    private void UpdateLook()
    {
        // Mirrors ShowDamage one band higher: with a maximum of 1000, health 700 hides the bottom
        // crack that appeared at 650 or less, while the top crack stays until the health is above
        // 800. At or below case1 nothing is taken away.
        if (curent > case5) Hide(crackedTop);
        else if (curent > case4) Hide(crackedBottom);
        else if (curent > case3) Hide(crackedCenter);
        else if (curent > case2)
        {
            if (DangerShown) HideDanger();
            FadeOut(fireTop);
        }
        else if (curent > case1)
        {
            // The check keeps ShowDanger from dropping another floating warning at each look
            // update while the health stays in this band.
            if (!DangerShown) ShowDanger();
            FadeOut(fireBottom);
        }
    }

    private static void Hide(SceneObject overlay)
    {
        if (overlay != null && overlay.activeSelf) overlay.SetActive(false);
    }

    private static void FadeOut(SceneObject fire)
    {
        var control = fire != null && fire.activeSelf ? fire.GetComponent<WallChidControl>() : null;
        if (control != null) control.setDisable();
    }

    /// <summary>
    /// False without a danger sign, which is why HideDanger can use the sign without its own null
    /// check.
    /// </summary>
    private bool DangerShown => danger != null && danger.sceneObject.activeSelf;

    private void HideDanger()
    {
        danger.sceneObject.SetActive(false);
        var pulse = danger.GetComponent<AnimationPlayer>();
        if (pulse != null) pulse.Stop();
    }

    private void ShowDanger()
    {
        if (danger == null) return;
        danger.sceneObject.SetActive(true);
        var pulse = danger.GetComponent<AnimationPlayer>();
        if (pulse != null) pulse.Play(DangerState);
        if (dangerText != null)
        {
            var at = new Vector3(GameRandom.IntExclusive(-1, 1), GameRandom.IntInclusive(-3, -2), 0f);
            SceneObject.Instantiate(dangerText, at, Vector3.Zero);
        }
    }

    /// <summary>
    /// Has to follow each change of curent, since the bar and the text only hold copies of it.
    /// </summary>
    private void ShowHealth()
    {
        if (healthBar != null) healthBar.value = curent;
        if (heathText != null) heathText.text = HealthText(curent);
    }

    /// <summary>Whole points, rounded up so a standing wall never reads 0.</summary>
    public static string HealthText(float value) => ((int)Math.Ceiling(value)).ToString(CultureInfo.InvariantCulture);

    public override void OnTriggerEnter(Collider other)
    {
        // Other colliders are ignored; WallMissiles picks the damage by missile kind and calls
        // back into attackWall.
        if (other == null || !other.CompareTag(Tags.BulletMonster)) return;
        WallMissiles.Hit(this, other.sceneObject);
    }
}
