/*
 * Runs the rocket launcher from setup to reload. Setup must come first: it picks the catalog
 * record, loads the rocket templates and writes power, speed and sprite into them, which later
 * copies start with. A shot then runs a timed salvo that launches the middle rocket and the two
 * side ones, and ends by starting the reload. The rockets seen on the rails are separate objects
 * that are only faded out and in, while the skill launches its big rocket outside this cycle.
 */
using System.Collections;
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>
/// The rocket launcher: three rockets on rails leave one after another at the aim point and its two sides, each
/// homing once on the first enemy its radar sees; releasing the skill launches one big rocket.
/// </summary>
public class RocketWeapon : Gun
{
    public SceneObject rocket1Pos;
    public SceneObject rocket2Pos;
    public SceneObject rocket3Pos;
    /// <summary>
    /// Templates, not live rockets: what is written here reaches the next copy made from them.
    /// </summary>
    [SharedOnCopy] public SceneObject rocket1;
    [SharedOnCopy] public SceneObject rocket2;
    [SharedOnCopy] public SceneObject rocket3;
    [SharedOnCopy] public SceneObject rocket4;
    public string bulletSprite;
    public string bulletLv1;
    public string bulletLv2;
    public string bulletLv3;
    public int type = WeaponManager.TypeWeaponRocket;
    public SoundSource audio_fire;
    public SoundSource audio_start;

    public const string Rocket1Path = "Prefads/Bullet Gun/rocket1 bullet";
    public const string Rocket2Path = "Prefads/Bullet Gun/rocket2 bullet";
    public const string Rocket3Path = "Prefads/Bullet Gun/rocket3 bullet";
    public const string NuclearPath = "Prefads/Bullet Gun/nuclear bullet";

    public override void initAwake()
    {
        audio_start = SoundAt(0);
        // Sounds are taken before the record check, so they are set even when no record is found
        // and setup stops.
        audio_fire = SoundAt(1);
        // The launcher plays the record one below its level.
        if (!UseCatalogRecord(type, -1, shift: -1)) return;
        var level = weapon.level;
        // The picture follows the weapon's own level, not the shifted record; any level other than
        // 2 or 3 gets the first sprite.
        bulletSprite = level == 2 ? bulletLv2 : level == 3 ? bulletLv3 : bulletLv1;
        rocket1 = Templates.Load(Rocket1Path);
        rocket2 = Templates.Load(Rocket2Path);
        rocket3 = Templates.Load(Rocket3Path);
        rocket4 = Templates.Load(NuclearPath);
        var power = weaponInfo.power * BonusFactor();
        // The big rocket is not armed here, so it keeps the values its own template holds.
        foreach (var template in new[] { rocket1, rocket2, rocket3 })
        {
            var rocket = template != null ? template.GetComponent<BulletRocket>() : null;
            if (rocket == null) continue;
            rocket.Arm(power, type, weaponInfo.speed);
            rocket.setSprite(bulletSprite);
        }
        // The rockets on the rails get the same sprite, so the launched copy matches the one it
        // replaces.
        foreach (var loaded in Loaded) SetSprite(loaded, bulletSprite);
    }

    private SceneObject[] Loaded => new[] { rocket1Pos, rocket2Pos, rocket3Pos };

    private static void SetSprite(SceneObject obj, string sprite)
    {
        var r = obj != null ? obj.GetComponent<SpriteRenderer>() : null;
        // An empty sprite name leaves the current picture in place.
        if (r != null && !string.IsNullOrEmpty(sprite)) r.sprite = sprite;
    }

    private static void SetAlpha(SceneObject obj, float alpha)
    {
        var r = obj != null ? obj.GetComponent<SpriteRenderer>() : null;
        // Fading keeps the object in place, so its position still serves as a launch point; any
        // tint is replaced by white.
        if (r != null) r.color = new Color(1f, 1f, 1f, alpha);
    }

    private static void ShowExhaust(SceneObject loaded, bool show)
    {
        var rocket = loaded != null ? loaded.GetComponent<BulletRocket>() : null;
        if (rocket != null && rocket.tourch != null) rocket.tourch.SetActive(show);
    }

    /// <summary>
    /// The aim point is passed by value, so moving the aim during the delay does not change this
    /// salvo.
    /// </summary>
    public override void shot(Vector3 gunPositon) => StartRoutine(Salvo(targetPosition));

    private IEnumerator Salvo(Vector3 target)
    {
        GunAudio.StartAudio(audio_start);
        foreach (var loaded in Loaded) ShowExhaust(loaded, true);
        yield return new WaitSeconds(weaponInfo != null ? weaponInfo.delayShot : 0f);
        GunAudio.StartAudio(audio_fire);
        var middle = rocket2Pos != null ? rocket2Pos.transform.position : transform.position;
        // Each side rocket keeps its rail's offset from the middle one: a rail 0.2 above the
        // middle aims 0.2 above the target, so the paths stay parallel.
        var p1 = rocket1Pos != null ? target + (rocket1Pos.transform.position - middle) : target;
        var p3 = rocket3Pos != null ? target + (rocket3Pos.transform.position - middle) : target;
        // One angle serves all three, taken from the launcher to the central target; a target 3
        // right and 3 up gives 45 degrees.
        var angle = GunAim.Angle(transform.position, target);
        yield return Launch(rocket2, target, rocket2Pos, angle);
        yield return new WaitSeconds(GameRandom.Float(0f, 0.05f));
        yield return Launch(rocket1, p1, rocket1Pos, angle);
        yield return new WaitSeconds(GameRandom.Float(0f, 0.05f));
        yield return Launch(rocket3, p3, rocket3Pos, angle);
        // Reached even when a template was missing and nothing flew, so the gun still becomes
        // loaded again.
        StartRoutine(Reload());
    }

    /// <summary>One rocket leaves its rail: made unseen, turned to the aim, shown a moment later as the loaded one goes.</summary>
    private IEnumerator Launch(SceneObject template, Vector3 target, SceneObject loaded, float angle)
    {
        var rocket = template != null ? template.GetComponent<BulletRocket>() : null;
        if (rocket == null) yield break;
        // Must be written before the copy is made, since the copy takes its target from the
        // template.
        rocket.targetPosition = target;
        var from = loaded != null ? loaded.transform.position : transform.position;
        var copy = SceneObject.Instantiate(template, GunAim.Flat(from), Vector3.Zero);
        SetAlpha(copy, 0f);
        // The copy is created unrotated and stays invisible while it turns, otherwise it would
        // show for a moment pointing the wrong way.
        Tween.Rotate(copy, angle, 0.01f);
        yield return new WaitSeconds(0.01f);
        SetAlpha(copy, 1f);
        SetAlpha(loaded, 0f);
        ShowExhaust(loaded, false);
    }

    private IEnumerator Reload()
    {
        yield return new WaitSeconds(weaponInfo != null ? weaponInfo.reload : 0f);
        // Set even when the gun is not active, so a launcher put aside still finishes loading; its
        // rail rockets then stay hidden until it is activated.
        isBulletReloaded = true;
        if (isActiveGun)
            foreach (var loaded in Loaded) SetAlpha(loaded, 1f);
    }

    /// <summary>Entering the skill: the big rocket, only from a launcher that is the active main weapon.</summary>
    public override void SkillActive()
    {
        if (!isActiveGun || rocket4 == null) return;
        // Played directly, so the sound is requested even while the salvo's own is still running.
        if (audio_fire != null) audio_fire.Play();
        var big = rocket4.GetComponent<BulletRocket>();
        // The target is the zero point, not the player's aim, and is set before the copy is made.
        if (big != null) big.targetPosition = Vector3.Zero;
        var from = rocket2Pos != null ? rocket2Pos.transform.position : transform.position;
        SceneObject.Instantiate(rocket4, GunAim.Flat(from), Vector3.Zero);
    }

    public override void SetActiveGunAddon(bool isActive)
    {
        // Activated in mid-reload, the rails stay as they are, and the reload shows the rockets
        // when it ends.
        if (isActive && !isBulletReloaded) return;
        foreach (var loaded in Loaded) SetAlpha(loaded, isActive ? 1f : 0f);
    }
}
