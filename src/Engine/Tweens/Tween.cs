using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// A handle to a running tween, and the factory of tweens: <c>Tween.Move(obj, target, 0.5f).SetEase(Ease.OutQuad)</c>.
/// Tweens run on game time unless <see cref="SetRealTime"/> is called, start from the values the target has when
/// their delay is over, and end silently when their target is destroyed. A new tween of the same kind of motion
/// (position, scale, rotation or colour) on the same target replaces the running one without calling its
/// completion action. The handle remembers the generation of the pooled tween it was made for, so a handle kept
/// after its tween ended does nothing, even once the pool has reused the slot.
/// </summary>
[ResetOnCopy]
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenState state;
    private readonly int generation;

    internal Tween(TweenState state, int generation)
    {
        this.state = state;
        this.generation = generation;
    }

    /// <summary>True when the handle was ever given a tween (finished or not); false for <c>default</c>.</summary>
    public bool IsSet => state != null;

    /// <summary>True while the tween runs or waits for its delay.</summary>
    public bool IsActive => state != null && state.generation == generation && state.active;

    /// <summary>Progress of the current pass from 0 to 1, before the ease; 1 once the tween is over.</summary>
    public float Progress
    {
        get
        {
            if (!IsActive) return state != null ? 1f : 0f;
            return !state.started || state.duration <= 0f ? 0f : Math.Clamp(state.elapsed / state.duration, 0f, 1f);
        }
    }

    private TweenState Live => IsActive ? state : null;

    public Tween SetEase(Ease ease)
    {
        var s = Live;
        if (s != null) s.ease = ease;
        return this;
    }

    /// <summary>Seconds to wait before starting; the start values are taken when the wait is over.</summary>
    public Tween SetDelay(float seconds)
    {
        var s = Live;
        if (s != null && !s.started) s.delayLeft = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return this;
    }

    /// <summary>Runs <paramref name="count"/> passes in all (-1 for ever). The completion action follows the last.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        var s = Live;
        if (s != null)
        {
            s.loops = count < 0 ? -1 : Math.Max(1, count);
            s.loopType = type;
        }
        return this;
    }

    /// <summary>Runs on real time, so it moves while the game is frozen (a pause dialog's animation).</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        var s = Live;
        if (s != null) s.realTime = realTime;
        return this;
    }

    /// <summary>Reads the duration given at creation as a speed (units, degrees or value per second).</summary>
    public Tween SetSpeedBased(bool speedBased = true)
    {
        var s = Live;
        if (s != null && !s.started) s.speedBased = speedBased;
        return this;
    }

    /// <summary>Sets the action called once when the tween reaches its end or is completed; replaces an earlier one.</summary>
    public Tween OnComplete(Action action)
    {
        var s = Live;
        if (s != null) s.onComplete = action;
        return this;
    }

    /// <summary>Stops the tween where it is; its completion action is not called.</summary>
    public void Stop()
    {
        var s = Live;
        if (s != null) RunnerOf(s)?.Stop(s);
    }

    /// <summary>Jumps to the end values and calls the completion action.</summary>
    public void Complete()
    {
        var s = Live;
        if (s != null) RunnerOf(s)?.Complete(s);
    }

    /// <summary>Stops the tween without its completion action and clears the caller's handle.</summary>
    /// <returns>true when the handle held a tween (running or not).</returns>
    public static bool Forget(ref Tween tween)
    {
        var had = tween.IsSet;
        tween.Stop();
        tween = default;
        return had;
    }

    // ---- factories ----

    /// <summary>Moves an object's world position to a point.</summary>
    public static Tween Move(SceneObject obj, Vector3 to, float duration) => Start(obj, TweenKind.Move, to, duration);

    /// <summary>Moves an object's local position (relative to its parent) to a point.</summary>
    public static Tween MoveLocal(SceneObject obj, Vector3 to, float duration) => Start(obj, TweenKind.MoveLocal, to, duration);

    /// <summary>Scales an object's local scale to a value.</summary>
    public static Tween Scale(SceneObject obj, Vector3 to, float duration) => Start(obj, TweenKind.Scale, to, duration);

    /// <summary>Scales an object uniformly (x, y and z).</summary>
    public static Tween Scale(SceneObject obj, float to, float duration) => Start(obj, TweenKind.Scale, new Vector3(to, to, to), duration);

    /// <summary>Turns an object's world rotation about z to an angle in degrees (no wrapping: 300 turns to 300).</summary>
    public static Tween Rotate(SceneObject obj, float degreesZ, float duration) =>
        Start(obj, TweenKind.Rotate, new Vector3(0, 0, degreesZ), duration);

    /// <summary>Turns an object's local rotation about z to an angle in degrees.</summary>
    public static Tween RotateLocal(SceneObject obj, float degreesZ, float duration) =>
        Start(obj, TweenKind.RotateLocal, new Vector3(0, 0, degreesZ), duration);

    /// <summary>Moves an object from where it stands through the points, in world space, over a duration.</summary>
    public static Tween MovePath(SceneObject obj, IReadOnlyList<Vector3> points, float duration, PathType type = PathType.Linear)
    {
        var s = Rent(obj, TweenKind.Path, duration);
        if (s == null) return default;
        s.path.type = type;
        s.path.SetWaypoints(points);
        return Runner(obj).Launch(s);
    }

    /// <summary>Moves an object through the points at a constant speed in world units per second.</summary>
    public static Tween MovePathAtSpeed(SceneObject obj, IReadOnlyList<Vector3> points, float speed, PathType type = PathType.Linear) =>
        MovePath(obj, points, speed, type).SetSpeedBased();

    /// <summary>Fades a sprite renderer's colour (tint and alpha) to a colour.</summary>
    public static Tween Color(SpriteRenderer renderer, Color to, float duration)
    {
        var s = RentFor(renderer, TweenKind.Color, duration);
        if (s == null) return default;
        s.toColor = to;
        return Runner(renderer.owner).Launch(s);
    }

    /// <summary>Fades only a sprite renderer's alpha, leaving its tint to others.</summary>
    public static Tween Fade(SpriteRenderer renderer, float alpha, float duration)
    {
        var s = RentFor(renderer, TweenKind.Alpha, duration);
        if (s == null) return default;
        s.toValue = alpha;
        return Runner(renderer.owner).Launch(s);
    }

    /// <summary>
    /// Runs a value from one number to another and hands each step to <paramref name="onValue"/> (fill amounts,
    /// counters). With an owner the tween ends silently when the owner is destroyed; without, it runs to its end.
    /// </summary>
    public static Tween Float(SceneObject owner, float from, float to, float duration, Action<float> onValue)
    {
        var s = Rent(owner, TweenKind.Float, duration, ownerOptional: true);
        if (s == null) return default;
        s.fromValue = from;
        s.toValue = to;
        s.onValue = onValue;
        return Runner(owner).Launch(s);
    }

    /// <summary>Calls an action after a delay (game time unless made real-time), ending with the owner.</summary>
    public static Tween Call(SceneObject owner, float delay, Action action) =>
        Float(owner, 0f, 0f, 0f, null).SetDelay(delay).OnComplete(action);

    /// <summary>Stops every tween on an object (and its renderer), without completion actions unless asked.</summary>
    /// <returns>The number of tweens ended.</returns>
    public static int KillAll(SceneObject obj, bool complete = false)
    {
        if (ReferenceEquals(obj, null)) return 0;
        return Runner(obj)?.StopAllOn(obj, complete) ?? 0;
    }

    // ---- plumbing ----

    private static Tween Start(SceneObject obj, TweenKind kind, Vector3 to, float duration)
    {
        var s = Rent(obj, kind, duration);
        if (s == null) return default;
        s.to = to;
        return Runner(obj).Launch(s);
    }

    private static TweenState Rent(SceneObject obj, TweenKind kind, float duration, bool ownerOptional = false)
    {
        if (ReferenceEquals(obj, null) && !ownerOptional)
        {
            Log.Once("tween-missing-" + kind, $"a {kind} tween was asked for a missing object");
            return null;
        }
        var runner = Runner(obj);
        if (runner == null) return null;
        var s = runner.Rent(kind);
        s.target = obj;
        s.duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        return s;
    }

    private static TweenState RentFor(SpriteRenderer renderer, TweenKind kind, float duration)
    {
        if (ReferenceEquals(renderer, null) || ReferenceEquals(renderer.owner, null))
        {
            Log.Once("tween-missing-" + kind, $"a {kind} tween was asked for a missing renderer");
            return null;
        }
        var s = Rent(renderer.owner, kind, duration);
        if (s != null) s.renderer = renderer;
        return s;
    }

    /// <summary>The runner of the object's world; template objects (no world) use the current one.</summary>
    private static TweenRunner Runner(SceneObject obj) =>
        (!ReferenceEquals(obj, null) && obj.World != null ? obj.World : World.Current)?.Tweens;

    private static TweenRunner RunnerOf(TweenState s) => Runner(s.Owner);

    public bool Equals(Tween other) => ReferenceEquals(state, other.state) && generation == other.generation;
    public override bool Equals(object obj) => obj is Tween t && Equals(t);
    public override int GetHashCode() => HashCode.Combine(state, generation);
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
