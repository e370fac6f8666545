/*
 * Builds the animation libraries of the wolf and the war beast from keyframe helpers. Each public
 * builder takes a rig, writes one clip per state as a chain of part tracks, and passes them to
 * Library, which registers the set under the kind's name. The clip names matter, because
 * CommonMonster plays "idle", "walk", "attack", "attack2" and "die" by string. RestOthers closes
 * each chain: it gives a rest pose to parts without a track, so it has to see the finished tracks.
 */
using Wallward.Engine;
using static Wallward.Game.Enemies.EnemyContentClips;

namespace Wallward.Game.Enemies;

/// <summary>The clips of the four-legged kinds: the wolf and the orcs' war beast. Legs walk in diagonal pairs.</summary>
public static class EnemyContentBeasts
{
    /// <summary>
    /// These names must match the rig's part names exactly. Turn and Shift skip a part the rig
    /// lacks, so a misspelt name loses its motion without an error.
    /// </summary>
    public const string ForeNear = "leg_fore_near";
    public const string ForeFar = "leg_fore_far";
    public const string HindNear = "leg_hind_near";
    public const string HindFar = "leg_hind_far";
    private const string Body = "body";
    private const string Head = "head";
    private const string Jaw = "jaw";
    private const string Tail = "tail";

    /// <summary>
    /// Moves both fore legs alike and both hind legs alike, for poses where the beast rears, lunges
    /// or gallops; Trot pairs the legs diagonally instead.
    /// </summary>
    private static AnimationClip Legs(this AnimationClip clip, EnemyContentRig rig, (float, float)[] fore, (float, float)[] hind) =>
        clip.Turn(rig, ForeNear, fore).Turn(rig, ForeFar, fore).Turn(rig, HindNear, hind).Turn(rig, HindFar, hind);

    /// <summary>
    /// Negating the amplitude puts the second diagonal pair half a cycle behind the first. For the
    /// wolf's 0.5 s walk and 30 degree swing, at 0.125 s the near fore and far hind legs stand at
    /// +30 (back) and the other two at -30 (forward).
    /// </summary>
    private static AnimationClip Trot(this AnimationClip clip, EnemyContentRig rig, float cycle, float swing) =>
        clip.Turn(rig, ForeNear, Swing(cycle, swing)).Turn(rig, HindFar, Swing(cycle, swing))
            .Turn(rig, ForeFar, Swing(cycle, -swing)).Turn(rig, HindNear, Swing(cycle, -swing));

    /// <summary>Sets the wolf's pace at the push and the gather of each stride, so it surges as it runs.</summary>
    private static AnimationClip Strides(this AnimationClip clip, float cycle, int strides, float push, float gather)
    {
        for (var i = 0; i < strides; i++)
        {
            // Each stride is split into equal halves, push first and gather second. The walk, with
            // 0.5 s and two strides, pushes at 0 and 0.25 s and gathers at 0.125 and 0.375 s. Both
            // callers pass values that average 1 (1.35 and 0.65, 1.4 and 0.6), so the surge
            // cancels out over a cycle.
            var t = cycle * i / strides;
            clip.Call<MoveSpeedControl>(t, m => m.setMove(push));
            clip.Call<MoveSpeedControl>(t + cycle / (2f * strides), m => m.setMove(gather));
        }
        return clip;
    }

    public const float WolfCycle = 0.5f;
    public const float WolfRunCycle = 0.42f;

    public static AnimationLibrary Wolf(EnemyContentRig rig)
    {
        var c = WolfCycle;
        // The frequency of 2 makes body, head and jaw move once per stride rather than once per
        // cycle. Frequencies in a loop must be whole numbers, since Swing makes its last key equal
        // to its first and a fraction would jump there.
        var walk = new AnimationClip("walk", c, loop: true)
            .Trot(rig, c, 30f)
            .Shift(rig, Body, Bob(c, 0.025f))
            .Turn(rig, Body, Swing(c, 2f, 0.25f, 0f, 2f))
            .Turn(rig, Head, Swing(c, 4f, 0.5f, 0f, 2f))
            .Turn(rig, Jaw, Swing(c, 3f, 0f, 5f, 2f))
            .Turn(rig, Tail, Swing(c, 10f, 0.2f, 10f))
            .Strides(c, 2, 1.35f, 0.65f)
            .RestOthers(rig);

        // At frequency 3 the twelve samples fall four to a wave and still hit its peaks: the jaw
        // runs through 6, 10, 6 and 2 degrees.
        var idle = new AnimationClip("idle", 1.2f, loop: true)
            .Shift(rig, Body, Bob(1.2f, 0.01f))
            .Turn(rig, Head, Swing(1.2f, 3f, 0.3f))
            .Turn(rig, Jaw, Swing(1.2f, 4f, 0f, 6f, 3f))
            .Turn(rig, Tail, Swing(1.2f, 15f, 0f, 12f, 3f))
            .RestOthers(rig);

        // The bite snaps shut as the blow lands.
        var b = M1Wolf.BlowSeconds;
        // Wind-up poses are fractions of b, so they follow the blow time, but the clip's length is
        // fixed. The jaw's last offset, b + 0.18, keeps its keys inside the 0.9 s only while b is
        // below 0.72. Negative x is towards the wall: the body draws back 0.06, then lunges to
        // -0.14 at the blow.
        var bite = new AnimationClip("attack", 0.9f).Then("idle")
            .Shift(rig, Body, Moves(0f, 0f, 0f, b * 0.6f, 0.06f, -0.03f, b, -0.14f, 0.02f, b + 0.15f, -0.12f, 0f, 0.9f, 0f, 0f))
            .Turn(rig, Body, Keys(0f, 0f, b * 0.6f, -6f, b, 8f, 0.9f, 0f))
            .Turn(rig, Head, Keys(0f, 0f, b * 0.6f, -15f, b, 12f, 0.9f, 0f))
            .Turn(rig, Jaw, Keys(0f, 0f, b * 0.6f, 10f, b * 0.85f, 32f, b, 0f, b + 0.08f, 15f, b + 0.18f, 0f))
            .Legs(rig, Keys(0f, 0f, b * 0.6f, 10f, b, -40f, 0.9f, 0f), Keys(0f, 0f, b * 0.6f, -10f, b, 30f, 0.9f, 0f))
            .Turn(rig, Tail, Keys(0f, 10f, b * 0.6f, 25f, b, 5f, 0.9f, 10f))
            .RestOthers(rig);

        // Here the fore legs do the work: they rise to -70 degrees as the body rears to -22, then
        // come down to -20 at b, the same blow time as the bite.
        var claw = new AnimationClip("attack2", 1.0f).Then("idle")
            .Turn(rig, Body, Keys(0f, 0f, b * 0.6f, -22f, b, 6f, 1.0f, 0f))
            .Shift(rig, Body, Moves(0f, 0f, 0f, b * 0.6f, 0.03f, 0.05f, b, -0.1f, 0f, 1.0f, 0f, 0f))
            .Legs(rig, Keys(0f, 0f, b * 0.6f, -70f, b, -20f, b + 0.15f, -15f, 1.0f, 0f), Keys(0f, 0f, b * 0.6f, 15f, b, 10f, 1.0f, 0f))
            .Turn(rig, Head, Keys(0f, 0f, b * 0.6f, -10f, b, 15f, 1.0f, 0f))
            .Turn(rig, Jaw, Keys(0f, 0f, b * 0.6f, 30f, b, 0f, 1.0f, 0f))
            .RestOthers(rig);

        // Dead wolves do not lie down: they bolt back the way they came, tail tucked, at a gallop.
        var r = WolfRunCycle;
        // The half-cycle phase sets the hind legs against the fore legs, giving a gallop instead
        // of the walk's diagonal trot. The clip loops and has no fade, unlike the war beast's
        // death.
        var run = new AnimationClip("die", r, loop: true)
            .Legs(rig, Swing(r, 35f), Swing(r, 35f, 0.5f))
            .Shift(rig, Body, Bob(r, 0.04f))
            .Turn(rig, Body, Swing(r, 5f, 0.25f))
            .Turn(rig, Head, Swing(r, 3f, 0.25f, 10f))
            .Turn(rig, Tail, Swing(r, 5f, 0f, -35f))
            .Strides(r, 1, 1.4f, 0.6f)
            .RestOthers(rig);

        return Library("M1Wolf", idle, walk, bite, claw, run);
    }

    public static AnimationLibrary OrcPet(EnemyContentRig rig)
    {
        var c = 0.9f;
        var walk = new AnimationClip("walk", c, loop: true)
            .Trot(rig, c, 20f)
            .Shift(rig, Body, Bob(c, 0.03f))
            .Turn(rig, Body, Swing(c, 1.5f, 0.25f, 0f, 2f))
            .Turn(rig, Head, Swing(c, 4f, 0.6f, 0f, 2f))
            .Turn(rig, Tail, Swing(c, 10f, 0.2f))
            .RestOthers(rig);

        var idle = new AnimationClip("idle", 2f, loop: true)
            .Shift(rig, Body, Bob(2f, 0.015f))
            .Turn(rig, Head, Swing(2f, 3f, 0.3f))
            .Turn(rig, Tail, Swing(2f, 8f))
            .RestOthers(rig);

        // The head butt: rear back with the horn raised, then ram it down into the wall at the blow.
        var b = M1OrcPet.BlowSeconds;
        // This clip and the stomp share b, and both put keys at b + 0.15, so b must stay below
        // 1.15 to fit the shorter clip of 1.3 s.
        var butt = new AnimationClip("attack", 1.3f).Then("idle")
            .Shift(rig, Body, Moves(0f, 0f, 0f, b * 0.7f, 0.1f, 0f, b, -0.16f, 0f, b + 0.15f, -0.14f, 0f, 1.3f, 0f, 0f))
            .Turn(rig, Head, Keys(0f, 0f, b * 0.7f, -20f, b, 15f, b + 0.15f, 12f, 1.3f, 0f))
            .Turn(rig, Body, Keys(0f, 0f, b * 0.7f, -4f, b, 5f, 1.3f, 0f))
            .Legs(rig, Keys(0f, 0f, b * 0.7f, 10f, b, -25f, 1.3f, 0f), Keys(0f, 0f, b * 0.7f, -10f, b, 25f, 1.3f, 0f))
            .Turn(rig, Tail, Keys(0f, 0f, b * 0.7f, 20f, b, -5f, 1.3f, 0f))
            .RestOthers(rig);

        // The stomp: up on the hind legs, then the armoured fore legs come down on the wall.
        var stomp = new AnimationClip("attack2", 1.4f).Then("idle")
            .Turn(rig, Body, Keys(0f, 0f, b * 0.62f, -18f, b * 0.88f, -20f, b, 5f, b + 0.15f, 3f, 1.4f, 0f))
            .Shift(rig, Body, Moves(0f, 0f, 0f, b * 0.62f, 0.05f, 0.06f, b, -0.06f, -0.02f, 1.4f, 0f, 0f))
            .Legs(rig, Keys(0f, 0f, b * 0.62f, -55f, b * 0.88f, -60f, b, -10f, 1.4f, 0f), Keys(0f, 0f, b * 0.62f, 12f, b, 5f, 1.4f, 0f))
            .Turn(rig, Head, Keys(0f, 0f, b * 0.62f, -15f, b, 18f, 1.4f, 0f))
            .RestOthers(rig);

        // The fore legs fold back and the hind legs forward while the body sinks 0.2, all done by
        // 0.8 s. The far legs turn 5 degrees less than the near ones, so each pair stays visible
        // as two legs. The fade starts after the fall, at 0.95 s, and ends 0.1 s before the clip
        // does.
        var die = new AnimationClip("die", 1.8f)
            .Shift(rig, Body, Moves(0f, 0f, 0f, 0.5f, 0f, -0.12f, 0.8f, 0.02f, -0.2f))
            .Turn(rig, Body, Keys(0f, 0f, 0.3f, -5f, 0.8f, 10f))
            .Turn(rig, ForeNear, Keys(0f, 0f, 0.5f, 50f, 0.8f, 70f))
            .Turn(rig, ForeFar, Keys(0f, 0f, 0.5f, 45f, 0.8f, 65f))
            .Turn(rig, HindNear, Keys(0f, 0f, 0.5f, -45f, 0.8f, -65f))
            .Turn(rig, HindFar, Keys(0f, 0f, 0.5f, -40f, 0.8f, -60f))
            .Turn(rig, Head, Keys(0f, 0f, 0.5f, 25f, 0.8f, 35f))
            .Turn(rig, Tail, Keys(0f, 0f, 0.8f, -30f))
            .FadeOut(rig, 0.95f, 1.7f)
            .RestOthers(rig);

        return Library("M1OrcPet", idle, walk, butt, stomp, die);
    }

    /// <summary>
    /// The kind string is both the library's own name and its registry key. Clips that end with
    /// Then("idle") refer to it by name, so an idle clip has to be among those passed.
    /// </summary>
    private static AnimationLibrary Library(string kind, params AnimationClip[] clips)
    {
        var library = new AnimationLibrary(kind);
        foreach (var clip in clips) library.Add(clip);
        AnimationLibrary.Register(kind, library);
        return library;
    }
}
