/*
 * Builds the animation libraries of the orc boss, the golem boss and the bomb car. The bosses
 * start from the shared humanoid Library, which takes a gait and their own attack and death clips,
 * and then add named extras such as "delight". The bomb car has wheels instead of limbs, so its
 * clips are written out here and it registers its library itself. Release and blast times come
 * from the monster classes, so a pose and the event it belongs to move together.
 */
using Wallward.Engine;
using static Wallward.Game.Enemies.EnemyContentClips;
using static Wallward.Game.Enemies.EnemyContentHumanoid;

namespace Wallward.Game.Enemies;

/// <summary>
/// The clips of the two bosses and the bomb car. The orc boss hurls his hammer at the release of his throw and
/// holds out his hand to call it back; the golem boss heaves a boulder over its head for four seconds and hurls
/// it; the bomb car's bomb swells faster and faster while its fuse burns down.
/// </summary>
public static class EnemyContentBosses
{
    public const string HeldStone = "held_stone";
    public const string Bomb = "bomb";
    public const string Fuse = "fuse";

    public static AnimationLibrary OrcBoss(EnemyContentRig rig)
    {
        var g = new Gait(1.0f, 20f, 14f, 0.05f, lean: 4f, headNod: 3f, weaponCarry: -15f, weaponSwing: 0.4f);
        var library = Library("M1Boss", rig, g,
            Overhead("attack", rig, g, 1.8f, 2.6f, new[] { ArmFront }, windUp: 160f, strike: -70f, leanBack: -10f, leanIn: 12f),
            Sweep("attack2", rig, g, 1.6f, 2.4f, ArmFront, from: 120f, to: -80f),
            FallBack(rig, 2.4f));
        library.Add("delight", Roar(rig, 2f, "idle"));
        // The arm starts and ends at -15 and the body at 4, the same numbers as the gait's
        // weaponCarry and lean above. In between the arm stays out from 0.4 to 2.6 s, sinking only
        // 5 degrees.
        library.Add("callweapon", new AnimationClip("callweapon", 3f).Then("idle")
            .Turn(rig, ArmFront, Keys(0f, -15f, 0.4f, -100f, 2.6f, -105f, 3f, -15f))
            .Turn(rig, ArmBack, Keys(0f, 0f, 0.4f, 20f, 3f, 0f))
            .Turn(rig, Body, Keys(0f, 4f, 0.4f, -3f, 2.6f, -3f, 3f, 4f))
            .Turn(rig, Head, Keys(0f, 0f, 0.4f, -8f, 2.6f, -8f, 3f, 0f))
            .RestOthers(rig));
        return library;
    }

    // Arms flung up, head thrown back, two beats on the chest: the boss's challenge.
    private static AnimationClip Roar(EnemyContentRig rig, float length, string then)
    {
        // Every key is a multiple of the beat, so the roar stretches to any positive length. At 2
        // s the beat is 0.5: arms up at 0.5, chest struck at 0.75, up at 1, struck at 1.25, up at
        // 1.5 and down at 2.
        var beat = length / 4f;
        return new AnimationClip("delight", length).Then(then)
            .Turn(rig, ArmFront, Keys(0f, 0f, beat, 150f, beat * 1.5f, -60f, beat * 2f, 150f, beat * 2.5f, -60f, beat * 3f, 160f, length, 0f))
            .Turn(rig, ArmBack, Keys(0f, 0f, beat, 140f, beat * 1.5f, -50f, beat * 2f, 140f, beat * 2.5f, -50f, beat * 3f, 150f, length, 0f))
            .Turn(rig, Head, Keys(0f, 0f, beat, -18f, beat * 3f, -22f, length, 0f))
            .Turn(rig, Body, Keys(0f, 0f, beat, -8f, beat * 3f, -10f, length, 0f))
            .Shift(rig, Body, Moves(0f, 0f, 0f, beat, 0f, 0.08f, beat * 1.5f, 0f, 0f, beat * 2f, 0f, 0.08f, beat * 2.5f, 0f, 0f, length, 0f, 0f))
            .RestOthers(rig);
    }

    public static AnimationLibrary GolemBoss(EnemyContentRig rig)
    {
        var g = new Gait(1.3f, 14f, 10f, 0.05f, lean: 2f, headNod: 2f, weaponCarry: 0f, weaponSwing: 1f);
        var library = Library("M2Boss", rig, g,
            Heave("attack", rig, new[] { ArmFront, ArmBack }),
            Heave("attack2", rig, new[] { ArmFront }),
            Crumble(rig, 2.6f));
        // The same roar stretched to 6 s, which puts the chest beats at 2.25 and 3.75 s; it leads
        // into the walk rather than idle.
        library.Add("delight", Roar(rig, M2BossTaunt, "walk"));
        return library;
    }

    public const float M2BossTaunt = 6f;

    // It stoops for a boulder, lifts it slowly over its head and hurls it at the wall on the fourth second.
    private static AnimationClip Heave(string name, EnemyContentRig rig, string[] arms)
    {
        // The lift is keyed at fixed times up to 3.8 s, so release must stay later than that or
        // the keys fall out of order.
        var release = M2Boss_Golem.WindUpSeconds;
        // The stone is addressed by a path built by hand, so it must be a direct child of the
        // front arm under exactly this name. It shows at 1.1 s, while the golem is stooped, and
        // hides at release.
        var stone = rig.PathOf(ArmFront) + "/" + HeldStone;
        var clip = new AnimationClip(name, release + 1f).Then("idle");
        foreach (var arm in arms)
            clip.Turn(rig, arm, Keys(0f, 0f, 0.8f, -40f, 1.2f, -45f, 3.2f, 165f, 3.8f, 175f, release, -55f, release + 0.3f, -60f, release + 1f, 0f));
        // With one lifting arm the back arm gets a smaller balancing swing. With two it already
        // has its track from the loop above.
        if (arms.Length == 1) clip.Turn(rig, ArmBack, Keys(0f, 0f, 1.2f, -30f, 3.2f, 40f, release, -20f, release + 1f, 0f));
        clip.Turn(rig, Body, Keys(0f, 0f, 0.8f, 14f, 1.2f, 16f, 3.2f, -10f, 3.8f, -12f, release, 12f, release + 1f, 0f))
            .Shift(rig, Body, Moves(0f, 0f, 0f, 0.8f, 0f, -0.15f, 1.2f, 0f, -0.15f, 3.2f, 0f, 0.05f, release, 0f, -0.05f, release + 1f, 0f, 0f))
            .Turn(rig, Head, Keys(0f, 0f, 1.2f, 10f, 3.2f, -12f, release, 10f, release + 1f, 0f))
            .Turn(rig, LegFront, Keys(0f, 0f, 0.8f, -15f, 3.2f, -5f, release, -20f, release + 1f, 0f))
            .Turn(rig, LegBack, Keys(0f, 0f, 0.8f, 12f, 3.2f, 5f, release, 15f, release + 1f, 0f))
            .Active(stone, (0f, false), (1.1f, true), (release, false));
        return clip.RestOthers(rig);
    }

    public const float CarCycle = 0.9f;

    public static AnimationLibrary BombCar(EnemyContentRig rig)
    {
        var c = CarCycle;
        var bomb = rig.PathOf(Bomb);
        var fuse = rig.PathOf(Fuse);
        // Each wheel makes one full turn per cycle, and 360 degrees looks the same as 0, so the
        // loop has no visible jump.
        var walk = new AnimationClip("walk", c, loop: true)
            .Turn(rig, WheelFrontName, Keys(0f, 0f, c, 360f))
            .Turn(rig, WheelRearName, Keys(0f, 0f, c, 360f))
            .Shift(rig, "body", Bob(c / 2f, 0.02f))
            .Turn(rig, Bomb, Swing(c, 3f))
            .Scale(fuse, (0f, 1f, 1f), (c * 0.25f, 1.1f, 0.9f), (c * 0.5f, 0.95f, 1.1f), (c, 1f, 1f))
            .RestOthers(rig);
        var idle = new AnimationClip("idle", 1.2f, loop: true)
            .Turn(rig, Bomb, Swing(1.2f, 2f))
            .Scale(fuse, (0f, 1f, 1f), (0.3f, 1.1f, 0.9f), (0.6f, 0.95f, 1.1f), (1.2f, 1f, 1f))
            .RestOthers(rig);
        // Six seconds of swelling, each pulse quicker and redder, then the blast.
        var attack = new AnimationClip("attack", BombCar1.BlastSeconds + 0.2f);
        var keys = new List<(float, float, float)>();
        var tint = new List<(float, Color)>();
        var t = 0f;
        var period = 0.9f;
        // Each pass adds one pulse: rest and white at t, swollen and red half a period later.
        // Pulses start at 0, 0.9, 1.62 and 2.196 s, each period being 0.8 of the last.
        while (t < BombCar1.BlastSeconds)
        {
            keys.Add((t, 1f, 1f));
            keys.Add((t + period * 0.5f, 1.18f, 1.18f));
            tint.Add((t, Color.white));
            tint.Add((t + period * 0.5f, new Color(1f, 0.55f, 0.45f, 1f)));
            t += period;
            // The floor is what lets the loop finish. Without it the shrinking periods add up to
            // no more than 0.9 / (1 - 0.8) = 4.5 s, and t would never reach the six seconds. It
            // takes hold from the ninth pulse, at about 3.745 s.
            period = Math.Max(0.18f, period * 0.8f);
        }
        // The last pulse starts near 5.905 s and peaks near 5.995 s, just ahead of this final
        // swell at 6 s. Retune the periods or the blast time with that order in mind.
        keys.Add((BombCar1.BlastSeconds, 1.3f, 1.3f));
        attack.Scale(bomb, keys.ToArray()).Color(bomb, tint.ToArray())
            .Shift(rig, "body", Moves(0f, 0f, 0f, 3f, 0.01f, 0f, 3.05f, -0.01f, 0f, 5f, 0.02f, 0f, 5.05f, -0.02f, 0f, 6f, 0f, 0f))
            .RestOthers(rig);
        // The wreck comes apart in stages: the body hops and settles by 0.6 s, the bomb flies up
        // and drops by 0.8 s, the front wheel rolls off left until 1.2 s, and only then does the
        // fade begin.
        var die = new AnimationClip("die", 2.2f)
            .Turn(rig, "body", Keys(0f, 0f, 0.2f, 10f, 0.6f, -6f, 1f, -4f))
            .Shift(rig, "body", Moves(0f, 0f, 0f, 0.2f, 0f, 0.25f, 0.6f, 0f, -0.05f))
            .Shift(rig, WheelFrontName, Moves(0f, 0f, 0f, 0.6f, -0.4f, -0.05f, 1.2f, -0.7f, -0.08f))
            .Turn(rig, WheelFrontName, Keys(0f, 0f, 1.2f, 300f))
            .Shift(rig, Bomb, Moves(0f, 0f, 0f, 0.3f, 0.1f, 0.5f, 0.8f, 0.4f, -0.45f))
            .Turn(rig, Bomb, Keys(0f, 0f, 0.8f, -120f))
            .FadeOut(rig, 1.2f, 2.1f)
            .RestOthers(rig);
        // Both attack names share one clip, so the fuse burns the same whichever attack is played.
        var library = new AnimationLibrary("BombCar1").Add(idle).Add(walk).Add("attack", attack).Add("attack2", attack).Add("die", die);
        AnimationLibrary.Register("BombCar1", library);
        return library;
    }

    /// <summary>
    /// The wheel names are those in EnemyContentRanged, so the car's rig must use the same ones;
    /// otherwise Turn and Shift skip the wheels.
    /// </summary>
    private const string WheelFrontName = EnemyContentRanged.WheelFront;
    private const string WheelRearName = EnemyContentRanged.WheelRear;
}
