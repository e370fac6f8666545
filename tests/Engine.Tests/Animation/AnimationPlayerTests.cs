/*
 * Drives AnimationPlayer through small clip libraries and checks the poses it writes, the events
 * it fires and how states start, end and chain. Body builds the object tree that the tests pose
 * and assigns the library before Play is called; EventReceiver records event calls so that their
 * order can be compared. Time moves in two ways: player.Advance steps one player by an exact
 * amount, while world.Run steps the whole world frame by frame, so time scale and default states
 * take part. The constructor makes a fresh world before each test.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Engine.Tests.Animation;

/// <summary>Takes animation events and writes them into a shared journal.</summary>
public sealed class EventReceiver : Component
{
    /// <summary>
    /// Starts as a separate list for each receiver. Copies made from a template do not share it
    /// either, which lets the template test find one copy's journal filled and another's empty.
    /// </summary>
    public List<string> journal = new();
    public string label = "r";
    public float pace = 1f;

    public void Hit() => journal.Add(label + ":Hit");
    public void Note(string what) => journal.Add(label + ":" + what);
    /// <summary>
    /// Reached by name from the "attack" and "step" clips, so renaming it breaks those string
    /// events. It adds no journal line; tests read pace to see that it ran.
    /// </summary>
    public void setMove(float value) => pace = value;
}

public class AnimationPlayerTests
{
    private const float Frame = 1f / 60f;
    private readonly World world;

    public AnimationPlayerTests()
    {
        Log.ToStandardError = false;
        // Error counts are compared with exact numbers below, so counting has to start from zero
        // for each test.
        Log.ResetCounters();
        world = World.Create();
    }

    /// <summary>An enemy-like tree: root (receiver) / body (player) / arm, leg (sprites), leg/foot.</summary>
    private static (SceneObject root, AnimationPlayer player, EventReceiver receiver) Body(AnimationLibrary library)
    {
        var root = new SceneObject("enemy");
        // The receiver sits on the parent of the player's object, so a Call event has to look for
        // its component above the player and not just beside it.
        var receiver = root.AddComponent<EventReceiver>();
        var body = new SceneObject("body", root.transform);
        new SceneObject("arm", body.transform).AddComponent<SpriteRenderer>();
        var leg = new SceneObject("leg", body.transform);
        leg.AddComponent<SpriteRenderer>();
        new SceneObject("foot", leg.transform);
        var player = body.AddComponent<AnimationPlayer>();
        player.library = library;
        return (root, player, receiver);
    }

    /// <summary>
    /// Paths start at the player's own object: "arm" is a child of body, "leg/foot" a grandchild,
    /// and "" is body itself. The leg's rotation is stepped, so it jumps at a key instead of
    /// blending towards it.
    /// </summary>
    private static AnimationLibrary PoseLibrary() => new AnimationLibrary()
        .Add(new AnimationClip("pose", 1f)
            .Rotation("arm", (0f, 0f), (0.5f, 150f), (1f, -40f))
            .Rotation("leg", Interpolation.Stepped, (0f, 10f), (0.5f, 20f))
            .Position("leg/foot", (0f, 0f, 0f), (1f, 2f, -1f))
            .Scale("", (0f, 1f, 1f), (1f, 2f, 3f))
            .Color("arm", (0f, Color.white), (1f, new Color(1, 0, 0, 0)))
            .Alpha("leg", (0f, 1f), (1f, 0f))
            .Sprite("arm", (0f, "Sprites/a"), (0.6f, "Sprites/b"))
            .Active("leg/foot", (0f, true), (0.7f, false)));

    /// <summary>
    /// Worked row for 0.75: the arm is halfway between 150 at 0.5 and -40 at 1, giving 55; the
    /// stepped leg holds 20; the foot is at 2 * 0.75 = 1.5; scale Y runs from 1 to 3 and gives 2.5.
    /// Sprite and visibility have passed their keys at 0.6 and 0.7. The row for 0.5 shows that a
    /// stepped key already counts at its exact time.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 75f, 10f, 0.5f, -0.25f, 1.25f, 1.5f, 0.75f, "Sprites/a", true)]
    [InlineData(0.5f, 150f, 20f, 1f, -0.5f, 1.5f, 2f, 0.5f, "Sprites/a", true)]
    [InlineData(0.75f, 55f, 20f, 1.5f, -0.75f, 1.75f, 2.5f, 0.25f, "Sprites/b", false)]
    public void Tracks_sample_their_keyframes(float at, float armDeg, float legDeg, float footX, float footY,
        float scaleX, float scaleY, float alpha, string sprite, bool footShown)
    {
        var (_, player, _) = Body(PoseLibrary());
        player.Play("pose");
        player.Advance(at);
        var body = player.transform;
        var arm = body.Find("arm");
        var leg = body.Find("leg");
        var foot = body.Find("leg/foot");
        Assert.Equal(armDeg, arm.localEulerAngles.Z, 3);
        Assert.Equal(legDeg, leg.localEulerAngles.Z, 3);
        Assert.Equal(footX, foot.localPosition.X, 3);
        Assert.Equal(footY, foot.localPosition.Y, 3);
        Assert.Equal(scaleX, body.localScale.X, 3);
        Assert.Equal(scaleY, body.localScale.Y, 3);
        Assert.Equal(alpha, leg.sceneObject.GetComponent<SpriteRenderer>().color.a, 3);
        // The arm fades from white to (1, 0, 0, 0) over one second, so its green value equals 1 -
        // at.
        Assert.Equal(1f - at, arm.sceneObject.GetComponent<SpriteRenderer>().color.g, 3);
        Assert.Equal(sprite, arm.sceneObject.GetComponent<SpriteRenderer>().sprite);
        Assert.Equal(footShown, foot.sceneObject.activeSelf);
    }

    /// <summary>
    /// The events of "walk" are added out of time order, so the firing order has to come from their
    /// times. The two at 0.5 share a time and must keep the order they were added in. "attack"
    /// names its methods as strings, one with an argument, and chains to "idle" when it ends.
    /// </summary>
    private static AnimationLibrary EventLibrary(List<string> journal) => new AnimationLibrary()
        .Add(new AnimationClip("walk", 1f, loop: true)
            .Call<EventReceiver>(0.9f, r => r.Note("c"))
            .Call<EventReceiver>(0.1f, r => r.Note("a"))
            .Call<EventReceiver>(0.5f, r => r.Note("b"))
            .Call<EventReceiver>(0.5f, r => r.Note("b2")))
        .Add(new AnimationClip("attack", 0.6f)
            .Call<EventReceiver>(0.3f, "Hit")
            .Call<EventReceiver>(0.4f, "setMove", 0.25f)
            .Then("idle"))
        .Add(new AnimationClip("idle", 2f, loop: true));

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(7.5f)]
    public void Looping_events_fire_once_per_pass_in_order_at_any_speed(float speed)
    {
        var (_, player, receiver) = Body(EventLibrary(null));
        player.speed = speed;
        player.Play("walk");
        // Four passes of clip time, stepped in game frames.
        world.Run(4f / speed + Frame / 2);
        var expected = Enumerable.Repeat(new[] { "r:a", "r:b", "r:b2", "r:c" }, 4).SelectMany(x => x).ToArray();
        Assert.Equal(expected, receiver.journal.Take(expected.Length).ToArray());
        // One event more is accepted because the run may go a frame into the fifth pass. At speed
        // 7.5 a frame covers 7.5 / 60 = 0.125 of clip time, which is already past the "a" event at
        // 0.1.
        Assert.InRange(receiver.journal.Count, expected.Length, expected.Length + 1);
        Assert.Equal(4, player.loopCount);
    }

    [Fact]
    public void One_long_step_over_several_passes_fires_every_pass()
    {
        var (_, player, receiver) = Body(EventLibrary(null));
        player.Play("walk");
        // A single step crosses two loop points and ends at 0.95 of the third pass, beyond its
        // last event at 0.9, so three full sets of four events are due.
        player.Advance(2.95f);
        Assert.Equal(new[] { "r:a", "r:b", "r:b2", "r:c", "r:a", "r:b", "r:b2", "r:c", "r:a", "r:b", "r:b2", "r:c" }, receiver.journal);
        Assert.Equal(0.95f, player.time, 3);
    }

    [Fact]
    public void Non_looping_state_fires_its_events_ends_and_chains_to_its_next_state()
    {
        var (_, player, receiver) = Body(EventLibrary(null));
        var ended = new List<string>();
        player.ClipEnded += (_, s) => ended.Add(s);
        player.Play("attack");
        Assert.True(player.IsPlaying("attack"));
        // 0.35 lies between the "Hit" event at 0.3 and the "setMove" event at 0.4, so just the
        // first has fired. The normalized time is about 0.35 / 0.6 = 0.58, and the range leaves
        // room for a frame either way.
        world.Run(0.35f);
        Assert.Equal(new[] { "r:Hit" }, receiver.journal);
        Assert.InRange(player.normalizedTime, 0.5f, 0.65f);
        // The total is now 0.7, past the clip's length of 0.6, so "attack" has ended and its Then
        // state has taken over within the same run.
        world.Run(0.35f);
        Assert.Equal(0.25f, receiver.pace);
        Assert.Equal(new[] { "attack" }, ended);
        Assert.Equal("idle", player.CurrentState);
        Assert.True(player.IsPlaying("idle"));
        Assert.False(player.IsPlaying("attack"));
        Assert.Single(receiver.journal);
    }

    [Fact]
    public void Non_looping_state_without_next_holds_its_last_pose()
    {
        var lib = new AnimationLibrary().Add(new AnimationClip("die", 0.5f).Rotation("", (0f, 0f), (0.5f, 90f)));
        var (_, player, _) = Body(lib);
        player.Play("die");
        // The run lasts twice the clip's length. The player stops but keeps the state name, a
        // normalized time of exactly 1 and the last key's 90 degrees, so a finished state can
        // still be queried.
        world.Run(1f);
        Assert.False(player.isPlaying);
        Assert.Equal("die", player.CurrentState);
        Assert.Equal(1f, player.normalizedTime);
        Assert.Equal(90f, player.transform.localEulerAngles.Z, 3);
    }

    [Fact]
    public void Play_restarts_unless_the_same_looping_state_plays_and_force_restart_always_restarts()
    {
        var (_, player, _) = Body(EventLibrary(null));
        player.Play("walk");
        player.Advance(0.4f);
        player.Play("walk");
        // "walk" loops and is already playing, so this second Play changes nothing and callers may
        // repeat it without resetting the cycle.
        Assert.Equal(0.4f, player.time, 3);
        player.Play("walk", forceRestart: true);
        Assert.Equal(0f, player.time);
        player.Play("attack");
        player.Advance(0.2f);
        player.Play("attack");
        // "attack" does not loop, so playing it again starts it over from zero even while it is
        // still running.
        Assert.Equal(0f, player.time);
    }

    [Fact]
    public void An_event_that_plays_another_state_ends_the_old_pass()
    {
        var lib = new AnimationLibrary()
            .Add(new AnimationClip("a", 1f)
                .Call<AnimationPlayer>(0.2f, p => p.Play("b"))
                .Call<EventReceiver>(0.3f, r => r.Note("late")))
            .Add(new AnimationClip("b", 1f, loop: true).Call<EventReceiver>(0f, r => r.Note("b")));
        var (_, player, receiver) = Body(lib);
        player.Play("a");
        // The step covers both events of "a". The one at 0.2 switches to "b" in the middle of the
        // step, so the one at 0.3 belongs to an abandoned pass and must not fire.
        player.Advance(0.5f);
        Assert.Equal("b", player.CurrentState);
        Assert.DoesNotContain("r:late", receiver.journal);
    }

    [Fact]
    public void Time_scale_zero_freezes_the_player_and_real_time_players_keep_going()
    {
        var lib = new AnimationLibrary().Add(new AnimationClip("spin", 1f).Rotation("", (0f, 0f), (1f, 100f)));
        var (_, game, _) = Body(lib);
        var (_, real, _) = Body(lib);
        real.useRealTime = true;
        game.Play("spin");
        real.Play("spin");
        GameTime.timeScale = 0f;
        world.Run(0.5f);
        // No tolerance here: with time scale zero the pose must not move at all. The real-time
        // player turns 100 degrees per second, which gives 50 after half a second, compared in
        // whole degrees.
        Assert.Equal(0f, game.transform.localEulerAngles.Z);
        Assert.Equal(50f, real.transform.localEulerAngles.Z, 0);
        GameTime.timeScale = 1f;
        // Speed multiplies scaled time: 0.25 seconds at speed 2 is 0.5 of the clip, or 50 degrees,
        // counted from where the freeze left the player.
        game.speed = 2f;
        world.Run(0.25f);
        Assert.Equal(50f, game.transform.localEulerAngles.Z, 0);
    }

    [Fact]
    public void Template_copies_pose_their_own_parts_and_call_their_own_components()
    {
        var lib = new AnimationLibrary()
            .Add(new AnimationClip("swing", 1f).Rotation("arm", (0f, 0f), (1f, 90f))
                .Call<EventReceiver>(0.6f, r => r.Note("swing")));
        Templates.Register("Test/AnimatedEnemy", () =>
        {
            var (root, player, _) = Body(lib);
            // Nothing calls Play on the first two copies. The default state alone has to start
            // them once they run in the world.
            player.defaultState = "swing";
            return root;
        });
        var template = Templates.Load("Test/AnimatedEnemy");
        var a = SceneObject.Instantiate(template, Vector3.Zero);
        world.Run(0.3f);
        var b = SceneObject.Instantiate(template, Vector3.Zero);
        world.Run(0.5f);
        // The first copy has run for 0.3 + 0.5 = 0.8 seconds and the second for 0.5, so 90 degrees
        // per second gives 72 and 45. The event at 0.6 is therefore due on the first copy but not
        // on the second, and the template neither moves nor fires.
        Assert.Equal(72f, a.transform.Find("body/arm").localEulerAngles.Z, 0);
        Assert.Equal(45f, b.transform.Find("body/arm").localEulerAngles.Z, 0);
        Assert.Equal(0f, template.transform.Find("body/arm").localEulerAngles.Z);
        Assert.Equal(new[] { "r:swing" }, a.GetComponent<EventReceiver>().journal);
        Assert.Empty(b.GetComponent<EventReceiver>().journal);
        Assert.Empty(template.GetComponent<EventReceiver>().journal);

        // A copy of a live, posed body must pose its own parts, not the original's.
        var c = SceneObject.Instantiate(a, Vector3.Zero);
        // The source is 0.8 into the clip when it is copied. Play restarts a state that does not
        // loop, so the new copy begins at zero and reaches 9 degrees after 0.1 seconds, while the
        // source goes on from 72 to 81.
        c.GetComponentInChildren<AnimationPlayer>().Play("swing");
        world.Run(0.1f);
        Assert.Equal(9f, c.transform.Find("body/arm").localEulerAngles.Z, 0);
        Assert.Equal(81f, a.transform.Find("body/arm").localEulerAngles.Z, 0);
    }

    [Fact]
    public void Message_events_reach_the_body_object_with_their_argument()
    {
        var lib = new AnimationLibrary().Add(new AnimationClip("step", 0.5f).Message(0.2f, "setMove", 0.3f).Message(0.3f, "Note", "x"));
        var (_, player, _) = Body(lib);
        // This receiver sits on the player's own object, beside the player. The root has one too,
        // but the check is on the one that shares the player's object.
        var own = player.sceneObject.AddComponent<EventReceiver>();
        player.Play("step");
        world.Run(0.5f);
        Assert.Equal(0.3f, own.pace);
        Assert.Equal(new[] { "r:x" }, own.journal);
    }

    [Fact]
    public void Missing_state_part_or_receiver_logs_and_the_game_goes_on()
    {
        var lib = new AnimationLibrary().Add(new AnimationClip("odd", 0.5f)
            .Rotation("no/such/part", (0f, 0f), (0.5f, 10f))
            .Call<Camera>(0.1f, c => c.orthographicSize = 1f)
            .Message(0.2f, "NobodyHasThis"));
        var (_, player, _) = Body(lib);
        // An unknown state is refused with false. A known state whose track or event finds no
        // target is still accepted, since those gaps show up in the log and do not stop the clip.
        Assert.False(player.Play("fly"));
        Assert.True(player.Play("odd"));
        world.Run(1f);
        // The gaps are logged below error level, so the error count stays at zero while the lines
        // still name the state, the part path and the component type.
        Assert.Equal(0, Log.ErrorCount);
        var lines = Log.RecentLines();
        Assert.Contains(lines, l => l.Contains("'fly'"));
        Assert.Contains(lines, l => l.Contains("no/such/part"));
        Assert.Contains(lines, l => l.Contains("Camera"));
    }

    [Fact]
    public void Throwing_event_is_logged_and_later_events_still_fire()
    {
        var lib = new AnimationLibrary().Add(new AnimationClip("x", 0.5f)
            .Call<EventReceiver>(0.1f, _ => throw new InvalidOperationException("boom"))
            .Call<EventReceiver>(0.2f, r => r.Note("after")));
        var (_, player, receiver) = Body(lib);
        player.Play("x");
        world.Run(0.5f);
        // The exception is counted once and kept inside the player, so the event at 0.2 is still
        // reached.
        Assert.Equal(1, Log.ErrorCount);
        Assert.Equal(new[] { "r:after" }, receiver.journal);
    }
}
