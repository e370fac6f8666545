using Wallward.Engine;
using static Wallward.Game.Enemies.EnemyContentClips;

namespace Wallward.Game.Enemies;

/// <summary>Clips for the two-legged kinds: stance, walk, weapon blows and falls, tuned per kind by numbers.</summary>
public static class EnemyContentHumanoid
{
    public const string ArmFront = "arm_front";
    public const string ArmBack = "arm_back";
    public const string LegFront = "leg_front";
    public const string LegBack = "leg_back";
    public const string Body = "body";
    public const string Head = "head";
    public const string Tail = "tail";

    /// <summary>
    /// How a kind walks: cycle seconds, leg and arm swing (degrees), body bob (units), forward lean and head
    /// nod (degrees), and the weapon arm's carrying angle and how much of the arm swing it keeps.
    /// </summary>
    public sealed record Gait(float cycle, float legSwing, float armSwing, float bob, float lean = 3f, float headNod = 3f,
        float weaponCarry = -10f, float weaponSwing = 0.5f, string weaponArm = ArmFront);

    public static string Other(string arm) => arm == ArmFront ? ArmBack : ArmFront;

    private static float carry(Gait g, string arm) => arm == g.weaponArm ? g.weaponCarry : 0f;

    public static AnimationClip Idle(EnemyContentRig rig, Gait g, float cycle = 1.6f)
    {
        var clip = new AnimationClip("idle", cycle, loop: true)
            .Shift(rig, Body, Bob(cycle, 0.012f))
            .Turn(rig, Body, Swing(cycle, 1f, 0f, g.lean * 0.5f))
            .Turn(rig, Head, Swing(cycle, 2.5f, 0.25f))
            .Turn(rig, ArmFront, Swing(cycle, 3f, 0.1f, carry(g, ArmFront)))
            .Turn(rig, ArmBack, Swing(cycle, 3f, 0.6f, carry(g, ArmBack)))
            .Turn(rig, Tail, Swing(cycle, 8f, 0.3f));
        return clip.RestOthers(rig);
    }

    // Legs in opposite phase, arms against the legs, the body highest when the legs pass each other.
    public static AnimationClip Walk(EnemyContentRig rig, Gait g)
    {
        var c = g.cycle;
        var frontArm = g.weaponArm == ArmFront ? g.armSwing * g.weaponSwing : g.armSwing;
        var backArm = g.weaponArm == ArmBack ? g.armSwing * g.weaponSwing : g.armSwing;
        var clip = new AnimationClip("walk", c, loop: true)
            .Turn(rig, LegFront, Swing(c, g.legSwing))
            .Turn(rig, LegBack, Swing(c, -g.legSwing))
            .Turn(rig, ArmFront, Swing(c, -frontArm, 0f, carry(g, ArmFront)))
            .Turn(rig, ArmBack, Swing(c, backArm, 0f, carry(g, ArmBack)))
            .Shift(rig, Body, Bob(c, g.bob))
            .Turn(rig, Body, Swing(c, 1.5f, 0.25f, g.lean, 2f))
            .Turn(rig, Head, Swing(c, g.headNod, 0.75f, 0f, 2f))
            .Turn(rig, Tail, Swing(c, 12f, 0.1f));
        return clip.RestOthers(rig);
    }

    /// <summary>
    /// The overhead blow: the weapon arms wind up over the head and come down on the wall exactly at
    /// <paramref name="blow"/> seconds, the moment the wall takes the damage.
    /// </summary>
    public static AnimationClip Overhead(string name, EnemyContentRig rig, Gait g, float blow, float length, string[] arms,
        float windUp = 150f, float strike = -40f, float leanBack = -8f, float leanIn = 10f)
    {
        var top = blow * 0.72f;
        var clip = new AnimationClip(name, length).Then("idle");
        foreach (var arm in arms)
            clip.Turn(rig, arm, Keys(0f, carry(g, arm), blow * 0.4f, windUp * 0.75f, top, windUp, blow, strike,
                blow + 0.12f, strike + 6f, length, carry(g, arm)));
        var off = Other(arms[0]);
        if (arms.Length == 1)
            clip.Turn(rig, off, Keys(0f, 0f, top, -25f, blow, 35f, blow + 0.15f, 30f, length, 0f));
        clip.Turn(rig, Body, Keys(0f, g.lean, top, leanBack, blow, leanIn, blow + 0.15f, leanIn * 0.8f, length, g.lean))
            .Shift(rig, Body, Moves(0f, 0f, 0f, top, 0.02f, 0.01f, blow, -0.03f, -0.02f, length, 0f, 0f))
            .Turn(rig, Head, Keys(0f, 0f, top, -6f, blow, 8f, length, 0f))
            .Turn(rig, LegFront, Keys(0f, 0f, top, 5f, blow, -18f, blow + 0.15f, -18f, length, 0f))
            .Turn(rig, LegBack, Keys(0f, 0f, top, -5f, blow, 12f, blow + 0.15f, 12f, length, 0f));
        return clip.RestOthers(rig);
    }

    /// <summary>A straight lunge: the arm pulls back, then drives forward to <paramref name="reach"/> at the blow.</summary>
    public static AnimationClip Thrust(string name, EnemyContentRig rig, Gait g, float blow, float length, string arm,
        float pull = 70f, float reach = -95f, float lunge = 0.08f)
    {
        var back = blow * 0.6f;
        var clip = new AnimationClip(name, length).Then("idle")
            .Turn(rig, arm, Keys(0f, carry(g, arm), back, pull, blow, reach, blow + 0.15f, reach + 5f, length, carry(g, arm)))
            .Turn(rig, Other(arm), Keys(0f, carry(g, Other(arm)), back, -20f, blow, 30f, length, carry(g, Other(arm))))
            .Turn(rig, Body, Keys(0f, g.lean, back, -6f, blow, 12f, blow + 0.15f, 10f, length, g.lean))
            .Shift(rig, Body, Moves(0f, 0f, 0f, back, lunge * 0.5f, 0f, blow, -lunge, -0.01f, blow + 0.15f, -lunge, -0.01f, length, 0f, 0f))
            .Turn(rig, Head, Keys(0f, 0f, back, -4f, blow, 6f, length, 0f))
            .Turn(rig, LegFront, Keys(0f, 0f, back, 8f, blow, -30f, blow + 0.15f, -30f, length, 0f))
            .Turn(rig, LegBack, Keys(0f, 0f, back, -6f, blow, 20f, blow + 0.15f, 20f, length, 0f));
        return clip.RestOthers(rig);
    }

    /// <summary>A low swing from behind that levels the weapon at the wall on the blow, the body twisting into it.</summary>
    public static AnimationClip Sweep(string name, EnemyContentRig rig, Gait g, float blow, float length, string arm,
        float from = 110f, float to = -45f, float hop = 0f)
    {
        var back = blow * 0.6f;
        var clip = new AnimationClip(name, length).Then("idle")
            .Turn(rig, arm, Keys(0f, carry(g, arm), back, from, blow, to, blow + 0.2f, to - 15f, length, carry(g, arm)))
            .Turn(rig, Other(arm), Keys(0f, carry(g, Other(arm)), back, -30f, blow, 40f, length, carry(g, Other(arm))))
            .Turn(rig, Body, Keys(0f, g.lean, back, -10f, blow, 14f, blow + 0.2f, 12f, length, g.lean))
            .Shift(rig, Body, Moves(0f, 0f, 0f, back, 0.02f, hop, blow, -0.04f, 0f, length, 0f, 0f))
            .Turn(rig, Head, Keys(0f, 0f, back, -5f, blow, 5f, length, 0f))
            .Turn(rig, LegFront, Keys(0f, 0f, back, 10f, blow, -22f, length, 0f))
            .Turn(rig, LegBack, Keys(0f, 0f, back, -8f, blow, 15f, length, 0f));
        return clip.RestOthers(rig);
    }

    /// <summary>Knocked over backwards: the body tips away from the wall, limbs fly up, then the enemy fades.</summary>
    public static AnimationClip FallBack(EnemyContentRig rig, float length = 1.8f)
    {
        var clip = new AnimationClip("die", length)
            .Turn(rig, Body, Keys(0f, 0f, 0.12f, 8f, 0.55f, -88f, 0.68f, -82f, 0.8f, -90f))
            .Shift(rig, Body, Moves(0f, 0f, 0f, 0.3f, 0.05f, 0.12f, 0.55f, 0.12f, 0.14f, 0.68f, 0.12f, 0.22f, 0.8f, 0.12f, 0.18f))
            .Turn(rig, Head, Keys(0f, 0f, 0.2f, -20f, 0.55f, 15f, 0.8f, 10f))
            .Turn(rig, ArmFront, Keys(0f, 0f, 0.3f, 110f, 0.55f, 150f, 0.8f, 120f))
            .Turn(rig, ArmBack, Keys(0f, 0f, 0.3f, 90f, 0.55f, 130f, 0.8f, 100f))
            .Turn(rig, LegFront, Keys(0f, 0f, 0.4f, -35f, 0.8f, -15f))
            .Turn(rig, LegBack, Keys(0f, 0f, 0.4f, -20f, 0.8f, -5f))
            .Turn(rig, Tail, Keys(0f, 0f, 0.55f, 30f, 0.8f, -10f))
            .FadeOut(rig, 0.95f, length * 0.95f);
        return clip.RestOthers(rig);
    }

    /// <summary>The stone body gives way: it sags forward and sinks, the head tumbles off, the arms drop, it all fades.</summary>
    public static AnimationClip Crumble(EnemyContentRig rig, float length = 1.8f)
    {
        var clip = new AnimationClip("die", length)
            .Turn(rig, Body, Keys(0f, 0f, 0.2f, -6f, 0.7f, 24f, 1.0f, 30f))
            .Shift(rig, Body, Moves(0f, 0f, 0f, 0.2f, 0f, 0.03f, 0.7f, 0f, -0.25f, 1.0f, 0f, -0.35f))
            .Shift(rig, Head, Moves(0f, 0f, 0f, 0.35f, -0.05f, 0.12f, 0.8f, -0.35f, -0.45f, 1.0f, -0.4f, -0.5f))
            .Turn(rig, Head, Keys(0f, 0f, 0.8f, 75f, 1.0f, 90f))
            .Turn(rig, ArmFront, Keys(0f, 0f, 0.3f, -30f, 0.8f, 25f, 1.0f, 35f))
            .Turn(rig, ArmBack, Keys(0f, 0f, 0.3f, 25f, 0.8f, -20f, 1.0f, -30f))
            .Turn(rig, LegFront, Keys(0f, 0f, 0.7f, -40f, 1.0f, -45f))
            .Turn(rig, LegBack, Keys(0f, 0f, 0.7f, 35f, 1.0f, 40f))
            .FadeOut(rig, 0.9f, length * 0.95f);
        return clip.RestOthers(rig);
    }

    /// <summary>The five states of a two-legged kind in one library.</summary>
    public static AnimationLibrary Library(string kind, EnemyContentRig rig, Gait g, AnimationClip attack, AnimationClip attack2, AnimationClip die)
    {
        var library = new AnimationLibrary(kind)
            .Add(Idle(rig, g))
            .Add(Walk(rig, g))
            .Add("attack", attack)
            .Add("attack2", attack2)
            .Add("die", die);
        AnimationLibrary.Register(kind, library);
        return library;
    }
}
