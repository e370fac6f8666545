using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>
/// The projectiles of the skill barrage, by the main weapon's kind: arrows and minigun rounds at twice the level's
/// power straight across the field, cannonballs dropped from above at the plain power; other kinds make none
/// (the rocket launcher fires its big rocket and the flame and taser areas grow through their guns instead).
/// The battle calls <see cref="Prepare"/> when the skill starts and <see cref="CreateShot"/> at its interval.
/// </summary>
public static class SkillBarrage
{
    /// <summary>Seconds between two projectiles of the barrage.</summary>
    public static float IntervalFor(int kind) => WeaponKinds.ById(kind)?.BarrageInterval ?? 0.1f;

    /// <summary>What the barrage of a kind creates.</summary>
    public static BarrageShot ShotOf(int kind) => WeaponKinds.ById(kind)?.Barrage ?? BarrageShot.None;

    /// <summary>True for the kinds whose barrage creates projectiles.</summary>
    public static bool MakesShots(int kind) => ShotOf(kind) != BarrageShot.None;

    /// <summary>
    /// The template of the barrage (the level record's projectile) with its kind written in, or null for a kind
    /// without one or a record whose projectile is missing.
    /// </summary>
    public static SceneObject Prepare(int kind, GunInfoObject info)
    {
        if (!MakesShots(kind) || info == null || string.IsNullOrEmpty(info.prefad_Bullet)) return null;
        var template = Templates.Load(info.prefad_Bullet);
        var shot = template != null ? template.GetComponent<Projectile>() : null;
        if (shot == null) return null;
        shot.type = kind;
        return template;
    }

    /// <summary>
    /// One projectile of the barrage from the wall's side at a random height in [−3.5, 3.5); null when the kind
    /// makes none. The copy takes its values from the shared template, which gets them for that copy only.
    /// </summary>
    public static SceneObject CreateShot(int kind, SceneObject template, GunInfoObject info)
    {
        if (template == null || info == null || !MakesShots(kind)) return null;
        var y = GameRandom.Float(-3.5f, 3.5f);
        // The template's own values are put back at once: the main weapon and the towers of the kind copy it too.
        if (ShotOf(kind) == BarrageShot.Balls)
        {
            var ball = template.GetComponent<BulletCannon>();
            if (ball == null) return null;
            var keptBall = (ball.shotFromCannon, ball.power, ball.speed, ball.targetPosition);
            ball.shotFromCannon = false;
            ball.power = info.power;
            ball.speed = info.speed;
            ball.targetPosition = new Vector3(GameRandom.Float(2f, 5f), y, 0f);
            var made = SceneObject.Instantiate(template, new Vector3(-11f, y, 0f), Vector3.Zero);
            (ball.shotFromCannon, ball.power, ball.speed, ball.targetPosition) = keptBall;
            return made;
        }
        var shot = template.GetComponent<Bullet>();
        if (shot == null) return null;
        var kept = (shot.power, shot.speed, shot.targetPosition);
        shot.power = info.power * 2f;
        shot.speed = info.speed;
        shot.targetPosition = new Vector3(11f, y, 0f);
        var round = ShotPool.Spawn(template, new Vector3(-11f, y, 0f), Vector3.Zero);
        (shot.power, shot.speed, shot.targetPosition) = kept;
        return round;
    }
}
