using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// One pooled tween. Handles point at it together with the generation they were made for; the generation moves on
/// when the state goes back to the pool, so an old handle can never reach the next user.
/// </summary>
internal sealed class TweenState
{
    public int generation;
    public bool active;
    public TweenKind kind;
    public SceneObject target;
    public SpriteRenderer renderer;

    public Vector3 from, to;
    public Color fromColor, toColor;
    public float fromValue, toValue;
    public Action<float> onValue;
    public Action onComplete;
    public readonly TweenPath path = new();

    public float duration;
    public float delayLeft;
    public float elapsed;
    public Ease ease;
    public int loops = 1;
    public int passesDone;
    public LoopType loopType;
    public bool realTime;
    public bool speedBased;
    public bool started;

    public void Reset()
    {
        active = false;
        kind = TweenKind.Float;
        target = null;
        renderer = null;
        onValue = null;
        onComplete = null;
        path.Clear();
        duration = delayLeft = elapsed = 0f;
        ease = Ease.Linear;
        loops = 1;
        passesDone = 0;
        loopType = LoopType.Restart;
        realTime = speedBased = started = false;
    }

    /// <summary>The object whose channel this tween drives (the renderer's object for colour tweens).</summary>
    public object ChannelKey => kind is TweenKind.Color or TweenKind.Alpha ? renderer : target;

    public int Channel => kind switch
    {
        TweenKind.Move or TweenKind.MoveLocal or TweenKind.Path => 1,
        TweenKind.Scale => 2,
        TweenKind.Rotate or TweenKind.RotateLocal => 3,
        TweenKind.Color or TweenKind.Alpha => 4,
        _ => 0,
    };

    /// <summary>True when the thing it drives has been destroyed: the tween then ends without a word.</summary>
    public bool TargetGone =>
        (kind is TweenKind.Color or TweenKind.Alpha)
            ? renderer == null
            : !ReferenceEquals(target, null) && target.destroyed;

    /// <summary>The object the tween belongs to, removed or not: its target, else its renderer's object.</summary>
    public SceneObject Owner =>
        !ReferenceEquals(target, null) ? target : !ReferenceEquals(renderer, null) ? renderer.owner : null;

    private Transform TargetTransform => !ReferenceEquals(target, null) ? target.transform : null;

    /// <returns>true while the tween goes on.</returns>
    public bool Advance(float dt)
    {
        if (!started)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return true;
            dt = -delayLeft;
            Begin();
        }
        elapsed += dt;
        while (true)
        {
            if (duration <= 0f || elapsed >= duration)
            {
                if (loops < 0 || passesDone + 1 < loops)
                {
                    passesDone++;
                    elapsed = duration <= 0f ? 0f : elapsed - duration;
                    if (duration <= 0f) { ApplyPass(1f); return true; }
                    continue;
                }
                ApplyPass(1f);
                return false;
            }
            ApplyPass(elapsed / duration);
            return true;
        }
    }

    /// <summary>Captures the start values once the delay is over.</summary>
    public void Begin()
    {
        started = true;
        var t = TargetTransform;
        switch (kind)
        {
            case TweenKind.Move: from = t.position; break;
            case TweenKind.MoveLocal: from = t.localPosition; break;
            case TweenKind.Scale: from = t.localScale; break;
            case TweenKind.Rotate: from = new Vector3(0, 0, t.eulerAngles.Z); break;
            case TweenKind.RotateLocal: from = new Vector3(0, 0, t.localEulerAngles.Z); break;
            case TweenKind.Path: path.Begin(t.position); break;
            case TweenKind.Color:
            case TweenKind.Alpha: fromColor = renderer.color; break;
        }
        if (speedBased)
        {
            var measure = Measure();
            duration = duration > 0f ? measure / duration : 0f;
        }
    }

    private float Measure() => kind switch
    {
        TweenKind.Path => path.Length,
        TweenKind.Color => MathF.Abs(toColor.a - fromColor.a),
        TweenKind.Alpha => MathF.Abs(toValue - fromColor.a),
        TweenKind.Float => MathF.Abs(toValue - fromValue),
        _ => Vector3.Distance(from, to),
    };

    /// <summary>Jumps to where the last pass ends.</summary>
    public void JumpToEnd()
    {
        if (!started) Begin();
        if (loops > 0) passesDone = loops - 1;
        ApplyPass(1f);
    }

    private void ApplyPass(float t)
    {
        var backwards = loopType == LoopType.PingPong && (passesDone & 1) == 1;
        Apply(Easing.Evaluate(ease, backwards ? 1f - t : t));
    }

    private void Apply(float p)
    {
        var tr = TargetTransform;
        switch (kind)
        {
            case TweenKind.Move: tr.position = Mix(from, to, p); break;
            case TweenKind.MoveLocal: tr.localPosition = Mix(from, to, p); break;
            case TweenKind.Scale: tr.localScale = Mix(from, to, p); break;
            case TweenKind.Path: tr.position = path.Evaluate(p); break;
            case TweenKind.Rotate:
            {
                var e = tr.eulerAngles;
                tr.eulerAngles = new Vector3(e.X, e.Y, Mix(from.Z, to.Z, p));
                break;
            }
            case TweenKind.RotateLocal:
            {
                var e = tr.localEulerAngles;
                tr.localEulerAngles = new Vector3(e.X, e.Y, Mix(from.Z, to.Z, p));
                break;
            }
            case TweenKind.Color: renderer.color = LerpUnclamped(fromColor, toColor, p); break;
            case TweenKind.Alpha:
                renderer.color = renderer.color.WithAlpha(Mix(fromColor.a, toValue, p));
                break;
            case TweenKind.Float:
                onValue?.Invoke(Mix(fromValue, toValue, p));
                break;
        }
    }

    // The end of a tween lands exactly on its target, not a rounding error away from it.
    private static float Mix(float a, float b, float t) => t == 1f ? b : a + (b - a) * t;
    private static Vector3 Mix(Vector3 a, Vector3 b, float t) => t == 1f ? b : Vector3.Lerp(a, b, t);

    private static Color LerpUnclamped(Color a, Color b, float t) =>
        t == 1f ? b : new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
}
