/*
 * Builds the animation libraries of four enemy kinds that shoot, each from the kind's rig. Archer,
 * TreeDry and Winzar hand a gait, two attack clips and a death clip to the shared Library helper,
 * while Catapult assembles and registers its own. The attack builders place their keys around
 * release times read from the behaviour classes, so that picture and missile can stay in step.
 * Used as the clips of an EnemyContentTemplate.Look, a library is built once per look name and
 * shared, so nothing here may depend on a single enemy.
 */
using Wallward.Engine;
using static Wallward.Game.Enemies.EnemyContentClips;
using static Wallward.Game.Enemies.EnemyContentHumanoid;

namespace Wallward.Game.Enemies;

/// <summary>
/// The clips of the shooters: the archer draws and looses at the moment its arrow leaves, the tree flings a
/// thorn, the caster points its staff and the spell leaves the orb, the catapult's arm swings up and the stone
/// in its bucket is gone until it is reloaded.
/// </summary>
public static class EnemyContentRanged
{
    /// <summary>
    /// Part names must match those in rig.txt exactly, case included. EnemyContentRig.PathOf
    /// returns an unknown name unchanged instead of failing, so a misspelt part raises no error
    /// there.
    /// </summary>
    public const string Orb = "orb";
    public const string Arm = "arm";
    public const string Stone = "stone";
    public const string WheelFront = "wheel_front";
    public const string WheelRear = "wheel_rear";

    public static AnimationLibrary Archer(EnemyContentRig rig)
    {
        var g = new Gait(0.72f, 24f, 18f, 0.03f, weaponCarry: -20f, weaponSwing: 0.4f);
        var release = OrcArcher.ReleaseSeconds;
        var die = FallBack(rig).Call<OrcArcherHead>(0.05f, h => h.changeToDieHead());
        return Library("OrcArcher", rig, g, Draw("attack", rig, release, -90f), Draw("attack2", rig, release, -112f), die);
    }

    // The bow comes up level (or raised for a lob), the string hand draws back, snaps forward on the release.
    private static AnimationClip Draw(string name, EnemyContentRig rig, float release, float aim)
    {
        // Keys takes pairs of time and angle. The bow is up at a fixed 0.4 s, so release must lie
        // beyond 0.45 s for the back arm's times to keep rising. The front arm starts and ends at
        // -20, the archer's weaponCarry, to join up with the gait. The aim also sets the head:
        // -112 is below -100 and tilts it by -10, while -90 tilts it by only -3.
        var clip = new AnimationClip(name, release + 0.7f).Then("idle")
            .Turn(rig, ArmFront, Keys(0f, -20f, 0.4f, aim, release, aim, release + 0.08f, aim + 8f, release + 0.7f, -20f))
            .Turn(rig, ArmBack, Keys(0f, 0f, 0.4f, aim + 5f, release - 0.05f, aim + 35f, release, aim - 5f, release + 0.15f, aim + 10f, release + 0.7f, 0f))
            .Turn(rig, Body, Keys(0f, 2f, 0.4f, -4f, release, -5f, release + 0.1f, 2f, release + 0.7f, 2f))
            .Turn(rig, Head, Keys(0f, 0f, 0.4f, aim < -100f ? -10f : -3f, release + 0.2f, 0f))
            .Turn(rig, LegFront, Keys(0f, 0f, 0.4f, -12f, release + 0.4f, -12f, release + 0.7f, 0f))
            .Turn(rig, LegBack, Keys(0f, 0f, 0.4f, 10f, release + 0.4f, 10f, release + 0.7f, 0f));
        return clip.RestOthers(rig);
    }

    public static AnimationLibrary TreeDry(EnemyContentRig rig)
    {
        var g = new Gait(0.9f, 16f, 14f, 0.025f, lean: 2f, headNod: 5f, weaponCarry: 0f, weaponSwing: 1f);
        // The tree is timed by the archer's constant, so changing that moves the thorn's release
        // in both clips too.
        var release = OrcArcher.ReleaseSeconds;
        return Library("M2TreeDry", rig, g,
            Fling("attack", rig, release, new[] { ArmFront }),
            Fling("attack2", rig, release, new[] { ArmFront, ArmBack }),
            Crumble(rig));
    }

    // The branch arm creaks back and whips forward: the thorn leaves the twig hand as it passes the front.
    private static AnimationClip Fling(string name, EnemyContentRig rig, float release, string[] arms)
    {
        var clip = new AnimationClip(name, release + 0.6f).Then("idle");
        // These times scale with release: the arm is at 125 after 70% of it and at -75 on release,
        // a whip of 200 degrees in the last 30%.
        foreach (var arm in arms)
            clip.Turn(rig, arm, Keys(0f, 0f, release * 0.7f, 125f, release, -75f, release + 0.15f, -85f, release + 0.6f, 0f));
        // With one arm flinging, the back arm swings the other way as a counterweight. With two,
        // the loop has already keyed it, so this step is left out.
        if (arms.Length == 1) clip.Turn(rig, ArmBack, Keys(0f, 0f, release * 0.7f, -30f, release, 30f, release + 0.6f, 0f));
        clip.Turn(rig, Body, Keys(0f, 0f, release * 0.7f, -8f, release, 10f, release + 0.6f, 0f))
            .Turn(rig, Head, Keys(0f, 0f, release * 0.7f, -10f, release, 12f, release + 0.6f, 0f));
        return clip.RestOthers(rig);
    }

    public static AnimationLibrary Winzar(EnemyContentRig rig)
    {
        // The carry of 10 on ArmBack and the lean of 3 are also the angles where Cast starts and
        // ends that arm and the body, so walk and cast meet in the same pose.
        var g = new Gait(0.8f, 20f, 12f, 0.025f, lean: 3f, weaponCarry: 10f, weaponSwing: 0.3f, weaponArm: ArmBack);
        var cast = M1Winzar.CastSeconds;
        return Library("M1Winzar", rig, g, Cast("attack", rig, cast, 35f), Cast("attack2", rig, cast, 60f), FallBack(rig));
    }

    // The staff tips at the wall, the free hand reaches out, the orb swells with light until the spell leaves it.
    private static AnimationClip Cast(string name, EnemyContentRig rig, float cast, float staff)
    {
        var orb = rig.PathOf(Orb);
        // With a cast of 1.2 s and a staff angle of 35, the back arm overshoots to 55 at 0.72 s
        // and settles at 35 on the cast. The orb peaks at 1.8 times its size at 1.15 s and has
        // shrunk to 0.7 by 1.25 s, so the launch falls in the middle of the collapse.
        var clip = new AnimationClip(name, cast + 0.7f).Then("idle")
            .Turn(rig, ArmBack, Keys(0f, 10f, cast * 0.6f, staff + 20f, cast, staff, cast + 0.7f, 10f))
            .Turn(rig, ArmFront, Keys(0f, 0f, cast * 0.5f, -40f, cast, -70f, cast + 0.2f, -75f, cast + 0.7f, 0f))
            .Turn(rig, Body, Keys(0f, 3f, cast * 0.6f, -5f, cast, 8f, cast + 0.7f, 3f))
            .Turn(rig, Head, Keys(0f, 0f, cast * 0.6f, -6f, cast, 4f, cast + 0.7f, 0f))
            .Scale(orb, (0f, 1f, 1f), (cast * 0.5f, 1.3f, 1.3f), (cast - 0.05f, 1.8f, 1.8f), (cast + 0.05f, 0.7f, 0.7f), (cast + 0.7f, 1f, 1f))
            .Color(orb, (0f, Color.white), (cast - 0.05f, Color.FromHex("#d9c2ff")), (cast + 0.3f, Color.white));
        return clip.RestOthers(rig);
    }

    /// <summary>
    /// Seconds for one wheel turn and also the length of the walk clip: the wheels end at 360
    /// degrees, which looks the same as 0, so the loop shows no jump.
    /// </summary>
    public const float CatapultWheelTurn = 1.1f;

    public static AnimationLibrary Catapult(EnemyContentRig rig)
    {
        var c = CatapultWheelTurn;
        // EnemyContentTemplate starts its player in "walk", so the library needs a clip of that
        // name. An event added here would make GaitVariety.MayVaryPace refuse to vary this walk's
        // pace.
        var walk = new AnimationClip("walk", c, loop: true)
            .Turn(rig, WheelFront, Keys(0f, 0f, c, 360f))
            .Turn(rig, WheelRear, Keys(0f, 0f, c, 360f))
            .Shift(rig, Body, Bob(c / 2f, 0.015f))
            .Turn(rig, Body, Swing(c, 1.2f))
            .Turn(rig, Arm, Swing(c, 2f, 0.3f))
            .RestOthers(rig);
        var idle = new AnimationClip("idle", 2f, loop: true)
            .Turn(rig, Arm, Swing(2f, 0.8f))
            .RestOthers(rig);
        var release = M1Catapult.ReleaseSeconds;
        var library = new AnimationLibrary("M1Catapult")
            .Add(idle)
            .Add(walk)
            .Add("attack", Throw("attack", rig, release, 100f))
            .Add("attack2", Throw("attack2", rig, release, 112f))
            .Add("die", CatapultBreaks(rig));
        AnimationLibrary.Register("M1Catapult", library);
        return library;
    }

    // The arm strains back, then slams up against the crossbar; the bucket is empty until the crew reloads it.
    private static AnimationClip Throw(string name, EnemyContentRig rig, float release, float swing)
    {
        var stone = rig.PathOf(Stone);
        // With a release of 1 s and a swing of 100, the arm goes from -12 at 0.8 s to 100 at 1 s,
        // rebounds to 92 and is down again at 2.6 s. The stone vanishes on the release, when
        // M1Catapult.shot launches the flying one, and returns just as the arm comes to rest;
        // moving only one of these times would show two stones or none.
        var clip = new AnimationClip(name, release + 1.8f).Then("idle")
            .Turn(rig, Arm, Keys(0f, 0f, release * 0.8f, -12f, release, swing, release + 0.15f, swing - 8f, release + 0.3f, swing - 4f,
                release + 1.6f, 0f))
            .Turn(rig, Body, Keys(0f, 0f, release * 0.8f, 2f, release + 0.05f, -4f, release + 0.3f, 1f, release + 0.6f, 0f))
            .Shift(rig, Body, Moves(0f, 0f, 0f, release, 0f, 0f, release + 0.08f, 0.04f, 0.03f, release + 0.4f, 0f, 0f))
            .Active(stone, (0f, true), (release, false), (release + 1.6f, true));
        return clip.RestOthers(rig);
    }

    /// <summary>
    /// Unlike the attacks, this clip names no state to follow it. The stone is hidden from time 0
    /// because death can come while the bucket is loaded, and the fade ends at 1.7 s, inside the
    /// clip's 1.8 s.
    /// </summary>
    private static AnimationClip CatapultBreaks(EnemyContentRig rig)
    {
        var clip = new AnimationClip("die", 1.8f)
            .Turn(rig, Body, Keys(0f, 0f, 0.3f, -6f, 0.8f, 14f, 1f, 12f))
            .Shift(rig, Body, Moves(0f, 0f, 0f, 0.8f, 0f, -0.12f))
            .Turn(rig, Arm, Keys(0f, 0f, 0.4f, 60f, 0.9f, -25f))
            .Shift(rig, WheelFront, Moves(0f, 0f, 0f, 0.6f, -0.35f, -0.05f, 1f, -0.45f, -0.08f))
            .Turn(rig, WheelFront, Keys(0f, 0f, 1f, 220f))
            .Active(rig.PathOf(Stone), (0f, false))
            .FadeOut(rig, 0.95f, 1.7f);
        return clip.RestOthers(rig);
    }
}
