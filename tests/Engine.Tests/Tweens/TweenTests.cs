/*
 * Runs tweens in a stepped world and checks where their targets end, how often callbacks fire and
 * what the handles report. The static Tween methods start a tween in the current world and return
 * a handle; values then change as Run or Step advances frames. Tests therefore start a tween, run
 * part of its time, look, and run past its end, with margins because frames need not land on the
 * exact moment. Easing curves are pure functions and are checked without running frames.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Engine.Tests.Tweens;

public class TweenTests
{
    private const float Frame = 1f / 60f;
    private readonly World world;

    public TweenTests()
    {
        Log.ToStandardError = false;
        Log.ResetCounters();
        world = World.Create();
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float eps = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// "pathSpeed" and "rotateLocal" have no case of their own in one switch each and land in its
    /// default arm. A new kind needs a case in both switches, or it would be run or checked as one
    /// of these.
    /// </summary>
    public static TheoryData<string> TransformKinds => new() { "move", "local", "scale", "rotate", "rotateLocal", "path", "pathSmooth", "pathSpeed" };

    [Theory]
    [MemberData(nameof(TransformKinds))]
    public void Each_transform_kind_ends_exactly_on_its_target_and_calls_back_once(string kind)
    {
        var parent = new SceneObject("parent");
        // The parent's offset keeps world and local results apart: "move" ends at world (4, -2,
        // 0), while "local" ends at world (5, -1, 0).
        parent.transform.position = new Vector3(1, 1, 0);
        var obj = new SceneObject("o", parent.transform);
        obj.transform.localPosition = new Vector3(1, 0, 0);
        var target = new Vector3(4, -2, 0);
        var points = new[] { new Vector3(2, 3, 0), new Vector3(-1, 0, 0), target };
        var calls = 0;
        // The speed of 40 suits the checks below. From world (2, 1, 0) the legs measure 2, 4.24
        // and 5.39, about 11.63 in all, which takes about 0.29 s: still under way at 0.25 s and
        // over by 0.6 s.
        var t = kind switch
        {
            "move" => Tween.Move(obj, target, 0.5f),
            "local" => Tween.MoveLocal(obj, target, 0.5f),
            "scale" => Tween.Scale(obj, target, 0.5f),
            "rotate" => Tween.Rotate(obj, 300f, 0.5f),
            "rotateLocal" => Tween.RotateLocal(obj, -70f, 0.5f),
            "path" => Tween.MovePath(obj, points, 0.5f),
            "pathSmooth" => Tween.MovePath(obj, points, 0.5f, PathType.CatmullRom),
            _ => Tween.MovePathAtSpeed(obj, points, 40f),
        };
        t.SetEase(Ease.OutQuad).OnComplete(() => calls++);
        world.Run(0.25f);
        Assert.True(t.IsActive);
        Assert.Equal(0, calls);
        world.Run(0.35f);
        Assert.False(t.IsActive);
        Assert.Equal(1, calls);
        var tr = obj.transform;
        switch (kind)
        {
            case "move" or "path" or "pathSmooth" or "pathSpeed": AssertNear(target, tr.position); break;
            case "local": AssertNear(target, tr.localPosition); break;
            case "scale": AssertNear(target, tr.localScale); break;
            // Angles are compared as they were given: 300 is not expected back as -60, nor -70 as
            // 290. The last argument is the number of decimal places.
            case "rotate": Assert.Equal(300f, tr.eulerAngles.Z, 3); break;
            default: Assert.Equal(-70f, tr.localEulerAngles.Z, 3); break;
        }
        // Running on past the end would expose a callback that fires a second time.
        world.Run(0.2f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Colour_fade_and_float_tweens_reach_their_ends()
    {
        var obj = new SceneObject("s");
        var r = obj.AddComponent<SpriteRenderer>();
        var other = new SceneObject("t").AddComponent<SpriteRenderer>();
        other.color = new Color(1, 0, 0, 1);
        var last = -1f;
        Tween.Color(r, new Color(0.2f, 0.4f, 0.6f, 0.5f), 0.3f);
        Tween.Fade(other, 0f, 0.3f);
        Tween.Float(obj, 10f, 20f, 0.3f, v => last = v);
        world.Run(0.5f);
        // The comparison is exact, so the last frame must write the target itself and not an
        // interpolated value close to it. Fade touches alpha alone, leaving red at 1.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), r.color);
        Assert.Equal(new Color(1, 0, 0, 0), other.color);
        Assert.Equal(20f, last);
    }

    [Fact]
    public void Linear_path_keeps_constant_speed_across_uneven_segments()
    {
        var obj = new SceneObject("o");
        // One short and one long leg: by time, a third of the way is still on the first leg's end.
        var points = new[] { new Vector3(1, 0, 0), new Vector3(1, 2, 0) };
        // The path is 1 + 2 = 3 units long over 0.9 s. After 0.3 s the object has gone 1 unit, to
        // the corner; after 0.6 s it has gone 2, halfway up the second leg. Equal time per leg
        // would put it elsewhere.
        Tween.MovePath(obj, points, 0.9f);
        world.Run(0.3f);
        AssertNear(new Vector3(1, 0, 0), obj.transform.position, 0.02f);
        world.Run(0.3f);
        AssertNear(new Vector3(1, 1, 0), obj.transform.position, 0.02f);
    }

    [Fact]
    public void Smooth_path_passes_through_its_waypoints()
    {
        var obj = new SceneObject("o");
        var mid = new Vector3(2, 2, 0);
        var seen = float.MaxValue;
        Tween.MovePath(obj, new[] { mid, new Vector3(4, 0, 0) }, 1f, PathType.CatmullRom);
        // 70 frames last about 1.17 s, past the 1 s tween. Near the waypoint a frame covers
        // roughly 0.1 units, so the closest sample can miss it by about half that, which the 0.1
        // limit below allows.
        for (var i = 0; i < 70; i++)
        {
            world.Step(Frame);
            seen = MathF.Min(seen, Vector3.Distance(obj.transform.position, mid));
        }
        Assert.True(seen < 0.1f, $"closest approach {seen}");
        AssertNear(new Vector3(4, 0, 0), obj.transform.position);
    }

    public static TheoryData<Ease> AllEases()
    {
        // Reading the enum brings a newly added ease under test without a change here.
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_ends_at_one_and_is_continuous(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        // Inputs just inside the ends catch a curve that returns 0 and 1 at the exact ends but
        // does not approach them.
        Assert.Equal(0f, Easing.Evaluate(ease, 1e-5f), 2);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f - 1e-5f), 2);
        var prev = 0f;
        for (var i = 1; i <= 200; i++)
        {
            var v = Easing.Evaluate(ease, i / 200f);
            // Steps are 0.005 apart, so 0.2 allows an average slope of up to 40: steep elastic or
            // bouncing stretches pass, a break in the curve does not.
            Assert.True(MathF.Abs(v - prev) < 0.2f, $"{ease} jumps near {i / 200f}");
            prev = v;
        }
    }

    /// <summary>
    /// Worked by hand at 0.5: InQuad is 0.5² = 0.25, OutQuad is 1 - 0.25, InOutCubic is 4 × 0.5³ =
    /// 0.5, and OutBounce is 7.5625 × (0.5 - 1.5/2.75)² + 0.75 = 0.765625.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    public void Eases_have_their_known_midpoints(Ease ease, float atHalf) =>
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), 4);

    [Fact]
    public void Delay_holds_the_start_and_takes_start_values_when_it_ends()
    {
        var obj = new SceneObject("o");
        Tween.Move(obj, new Vector3(10, 0, 0), 0.5f).SetDelay(0.5f);
        world.Run(0.3f);
        // Moved during the delay, which ends at 0.5 s, so the tween must start from 5 and not from
        // 0. Halfway through it stands near 7.5; a start value taken at creation would give about
        // 5.
        obj.transform.position = new Vector3(5, 0, 0);
        world.Run(0.2f);
        Assert.True(obj.transform.position.X >= 5f);
        world.Run(0.25f);
        Assert.InRange(obj.transform.position.X, 7f, 8f);
    }

    [Theory]
    [InlineData(LoopType.Restart, 3, 10f)]
    [InlineData(LoopType.PingPong, 2, 0f)]
    [InlineData(LoopType.PingPong, 3, 10f)]
    public void Finite_loops_end_where_their_last_pass_ends(LoopType type, int loops, float endX)
    {
        var obj = new SceneObject("o");
        var done = 0;
        Tween.Move(obj, new Vector3(10, 0, 0), 0.2f).SetLoops(loops, type).OnComplete(() => done++);
        // Stops 0.05 s short of the end of the last pass. With three loops that is 0.55 s, after
        // two full passes, so a callback fired per pass would show up in the next line.
        world.Run(0.2f * loops - 0.05f);
        Assert.Equal(0, done);
        world.Run(0.1f);
        Assert.Equal(1, done);
        Assert.Equal(endX, obj.transform.position.X, 3);
    }

    [Fact]
    public void Ping_pong_comes_back_through_the_start()
    {
        var obj = new SceneObject("o");
        var t = Tween.MoveLocal(obj, new Vector3(1, 0, 0), 0.5f).SetLoops(-1, LoopType.PingPong);
        world.Run(0.5f);
        // One decimal place, because a frame need not fall exactly on the turn.
        Assert.Equal(1f, obj.transform.localPosition.X, 1);
        world.Run(0.5f);
        Assert.Equal(0f, obj.transform.localPosition.X, 1);
        Assert.True(t.IsActive);
    }

    [Fact]
    public void Stop_holds_in_place_complete_jumps_and_calls_back_forget_clears()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var c = new SceneObject("c");
        var calls = new List<string>();
        var ta = Tween.Move(a, new Vector3(10, 0, 0), 1f).OnComplete(() => calls.Add("a"));
        var tb = Tween.Move(b, new Vector3(10, 0, 0), 1f).OnComplete(() => calls.Add("b"));
        var tc = Tween.Move(c, new Vector3(10, 0, 0), 1f).OnComplete(() => calls.Add("c"));
        world.Run(0.5f);
        var half = a.transform.position.X;
        // Three ways to end a tween at half time: Stop leaves the object where it is without a
        // callback, Complete jumps to the target and calls back, and Forget stops the tween
        // silently and also clears the caller's handle. Its result says whether there was a handle
        // to clear, hence false the second time.
        ta.Stop();
        tb.Complete();
        Assert.True(Tween.Forget(ref tc));
        Assert.False(tc.IsSet);
        Assert.False(Tween.Forget(ref tc));
        world.Run(1f);
        Assert.Equal(half, a.transform.position.X);
        Assert.Equal(10f, b.transform.position.X);
        Assert.InRange(c.transform.position.X, 4f, 6f);
        Assert.Equal(new[] { "b" }, calls);
        // Completing a finished tween again must not repeat its callback.
        tb.Complete();
        Assert.Equal(new[] { "b" }, calls);
    }

    [Fact]
    public void Stale_handle_does_not_touch_the_tween_that_reuses_its_slot()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var old = Tween.Move(a, new Vector3(1, 0, 0), 0.1f);
        world.Run(0.2f);
        Assert.False(old.IsActive);
        // The pool hands the finished slot to the next tween.
        var fresh = Tween.Move(b, new Vector3(10, 0, 0), 1f);
        old.Stop();
        old.Complete();
        // Setters on a dead handle must still chain, but change nothing. If InBack reached the new
        // tween, b would be at about -0.9 halfway instead of near 5.
        old.SetEase(Ease.InBack).SetLoops(5);
        world.Run(0.5f);
        Assert.True(fresh.IsActive);
        // Handles must differ even when they share a slot; otherwise the old one could steer the
        // new tween.
        Assert.NotEqual(old, fresh);
        Assert.InRange(b.transform.position.X, 4f, 6f);
    }

    [Fact]
    public void Game_time_tweens_freeze_at_time_scale_zero_but_real_time_tweens_run()
    {
        var game = new SceneObject("game");
        var real = new SceneObject("real");
        Tween.Scale(game, 2f, 0.5f);
        Tween.Scale(real, 2f, 0.5f).SetRealTime();
        // Run keeps stepping frames at scale zero. The first tween sees no game time pass and
        // stays at its exact start, while the real-time one finishes within the second.
        GameTime.timeScale = 0f;
        world.Run(1f);
        Assert.Equal(Vector3.One, game.transform.localScale);
        Assert.Equal(new Vector3(2, 2, 2), real.transform.localScale);
        GameTime.timeScale = 1f;
        world.Run(0.6f);
        Assert.Equal(new Vector3(2, 2, 2), game.transform.localScale);
    }

    [Fact]
    public void Destroyed_target_ends_its_tweens_silently()
    {
        var obj = new SceneObject("o");
        var r = obj.AddComponent<SpriteRenderer>();
        var called = false;
        var move = Tween.Move(obj, new Vector3(5, 0, 0), 1f).OnComplete(() => called = true);
        var fade = Tween.Fade(r, 0f, 1f).OnComplete(() => called = true);
        // The three depend on the object in different ways: through its transform, through one of
        // its components, and merely as the owner of a value. Destroying it must end them all
        // without a callback or an error.
        var value = Tween.Float(obj, 0, 1, 1f, _ => { }).OnComplete(() => called = true);
        world.Run(0.2f);
        SceneObject.Destroy(obj);
        world.Run(1.5f);
        Assert.False(called);
        Assert.False(move.IsActive || fade.IsActive || value.IsActive);
        Assert.Equal(0, world.Tweens.Count);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void New_tween_on_the_same_channel_replaces_the_old_one_other_channels_run_on()
    {
        var obj = new SceneObject("o");
        var firstDone = false;
        var first = Tween.Move(obj, new Vector3(10, 0, 0), 0.2f).OnComplete(() => firstDone = true);
        var spin = Tween.Rotate(obj, 90f, 0.5f);
        // MoveLocal shares the position channel with Move, so it ends the first tween at once,
        // without its callback; rotation is a separate channel. The object has no parent, so its
        // local target is also its world position.
        var second = Tween.MoveLocal(obj, new Vector3(0, 3, 0), 0.5f);
        Assert.False(first.IsActive);
        world.Run(0.6f);
        Assert.False(firstDone);
        Assert.Equal(new Vector3(0, 3, 0), obj.transform.position);
        Assert.Equal(90f, obj.transform.eulerAngles.Z, 3);
        Assert.False(spin.IsActive || second.IsActive);
    }

    [Fact]
    public void KillAll_stops_every_tween_of_one_object_only()
    {
        var a = new SceneObject("a");
        var r = a.AddComponent<SpriteRenderer>();
        var b = new SceneObject("b");
        Tween.Move(a, new Vector3(5, 0, 0), 1f);
        Tween.Fade(r, 0f, 1f);
        var kept = Tween.Move(b, new Vector3(5, 0, 0), 1f);
        // The count includes the fade, which runs on a component of the object. No frame has run
        // yet, so position and alpha must still have their first values.
        Assert.Equal(2, Tween.KillAll(a));
        world.Run(1.1f);
        Assert.Equal(Vector3.Zero, a.transform.position);
        Assert.Equal(1f, r.color.a);
        Assert.Equal(5f, b.transform.position.X, 3);
        Assert.False(kept.IsActive);
    }

    [Fact]
    public void Completion_action_may_chain_a_new_tween_on_the_same_object()
    {
        var obj = new SceneObject("o");
        // The new tween starts on the same channel while the old one is still finishing, so ending
        // the old one must not take the new one with it.
        Tween.Move(obj, new Vector3(1, 0, 0), 0.1f)
            .OnComplete(() => Tween.Move(obj, new Vector3(1, 1, 0), 0.1f));
        world.Run(0.4f);
        AssertNear(new Vector3(1, 1, 0), obj.transform.position);
    }

    [Fact]
    public void Call_fires_after_its_delay_and_not_after_its_owner_dies()
    {
        var owner = new SceneObject("o");
        var gone = new SceneObject("g");
        var fired = new List<string>();
        Tween.Call(owner, 0.3f, () => fired.Add("o"));
        Tween.Call(gone, 0.3f, () => fired.Add("g"));
        // Destroyed before the delay is over, so its call must be dropped while the other still
        // fires between 0.25 s and 0.35 s.
        SceneObject.Destroy(gone);
        world.Run(0.25f);
        Assert.Empty(fired);
        world.Run(0.1f);
        Assert.Equal(new[] { "o" }, fired);
    }

    [Fact]
    public void Missing_object_gives_a_dead_handle_and_a_log_line()
    {
        // A missing target still returns a handle that can be chained, so callers need no null
        // check; the chained calls have no effect.
        var t = Tween.Move(null, Vector3.One, 1f).SetEase(Ease.OutBack).OnComplete(() => { });
        Assert.False(t.IsSet);
        Assert.False(t.IsActive);
        t.Stop();
        Assert.Contains(Log.RecentLines(), l => l.Contains("missing object"));
    }

    [Fact]
    public void Throwing_callback_is_logged_and_ends_only_its_own_tween()
    {
        var obj = new SceneObject("o");
        var bad = Tween.Float(obj, 0f, 1f, 0.5f, _ => throw new InvalidOperationException("boom"));
        var good = Tween.Move(obj, new Vector3(2, 0, 0), 0.5f).OnComplete(() => throw new InvalidOperationException("late"));
        world.Run(0.6f);
        Assert.False(bad.IsActive);
        Assert.Equal(2f, obj.transform.position.X);
        // One error per tween. The float tween throws at its first update and is ended there, so
        // it does not log again each frame; the move reaches its target before its completion
        // action throws.
        Assert.Equal(2, Log.ErrorCount);
    }
}
