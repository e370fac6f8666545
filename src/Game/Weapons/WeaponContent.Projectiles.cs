/*
 * Registers the rounds of the minigun and the machine gun. Both come from BuildRound and differ
 * only in name, weapon type, power, scale and tint.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;

namespace Wallward.Game.Weapons;

public static partial class WeaponContent
{
    public const string MinigunBulletPath = "Prefads/Bullet Gun/minigun bullet lv1";
    public const string MachineGunBulletPath = "Prefads/Bullet Gun/machingun bullet";

    /// <summary>A shot that misses is gone once it leaves the screen, and in any case after this long.</summary>
    public const float ShotSeconds = 3f;

    private static void RegisterProjectiles()
    {
        Templates.Register(MinigunBulletPath, () => BuildRound("minigun bullet lv1", WeaponManager.TypeWeaponMinigun, 12f, 1.25f, Color.white));
        Templates.Register(MachineGunBulletPath, () => BuildRound("machingun bullet", WeaponManager.TypeWeaponMachinGun, 9f, 1.05f, new Color(1f, 0.86f, 0.7f, 1f)));
    }

    /// <summary>A bright slug with a glowing tracer behind it.</summary>
    private static SceneObject BuildRound(string name, int kind, float power, float scale, Color tint)
    {
        var round = new SceneObject(name) { tag = Tags.Bullet };
        round.transform.localScale = new Vector3(scale, scale, 1f);
        Sprite(round, SpriteBullet, OrderShot).color = tint;
        var glow = Part("Glow", round, Vector3.Zero);
        glow.transform.localScale = new Vector3(1.3f, 1f, 1f);
        // Drawn one step below the slug, so the tracer never hides it.
        Sprite(glow, SpriteTracerGlow, OrderShot - 1).color = tint.WithAlpha(0.85f);
        var body = round.AddComponent<CircleCollider>();
        // The radius is local and grows with the round's scale: 0.08 x 1.25 = 0.1 for the minigun.
        body.radius = 0.08f;
        body.isTrigger = true;
        var shot = round.AddComponent<Bullet>();
        shot.type = kind;
        shot.power = power;
        // Both kinds fly at the same speed, and ShotSeconds allows them 17 x 3 = 51 units, three
        // times TowerReach, so raising the reach or lowering the speed eats into that margin.
        shot.speed = 17f;
        round.AddComponent<ShotLifetime>().time = ShotSeconds;
        return round;
    }
}
