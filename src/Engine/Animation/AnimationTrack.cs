using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// One animated value of one part of a body, addressed by the part's path under the body ("arm_front",
/// "body/head"; empty for the body itself). Tracks are shared clip data; the player finds their targets.
/// </summary>
public abstract class AnimationTrack
{
    protected AnimationTrack(string path) { this.path = path ?? ""; }

    public string path { get; }

    /// <summary>The component type the track drives on its part, or null when it drives the transform.</summary>
    internal abstract Type ComponentType { get; }

    internal abstract float LastKeyTime { get; }

    internal abstract void Apply(object target, float time);

    internal static Vector2 Lerp2(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, t);
    internal static float LerpF(float a, float b, float t) => a + (b - a) * t;
    internal static Color LerpC(Color a, Color b, float t) => Color.Lerp(a, b, t);
}

internal sealed class LocalPositionTrack : AnimationTrack
{
    private readonly KeyframeCurve<Vector2> curve;
    public LocalPositionTrack(string path, KeyframeCurve<Vector2> curve) : base(path) { this.curve = curve; }
    internal override Type ComponentType => null;
    internal override float LastKeyTime => curve.LastTime;

    internal override void Apply(object target, float time)
    {
        var t = (Transform)target;
        var v = curve.Sample(time);
        t.localPosition = new Vector3(v.X, v.Y, t.localPosition.Z);
    }
}

internal sealed class LocalRotationTrack : AnimationTrack
{
    private readonly KeyframeCurve<float> curve;
    public LocalRotationTrack(string path, KeyframeCurve<float> curve) : base(path) { this.curve = curve; }
    internal override Type ComponentType => null;
    internal override float LastKeyTime => curve.LastTime;

    internal override void Apply(object target, float time)
    {
        var t = (Transform)target;
        var e = t.localEulerAngles;
        t.localEulerAngles = new Vector3(e.X, e.Y, curve.Sample(time));
    }
}

internal sealed class LocalScaleTrack : AnimationTrack
{
    private readonly KeyframeCurve<Vector2> curve;
    public LocalScaleTrack(string path, KeyframeCurve<Vector2> curve) : base(path) { this.curve = curve; }
    internal override Type ComponentType => null;
    internal override float LastKeyTime => curve.LastTime;

    internal override void Apply(object target, float time)
    {
        var t = (Transform)target;
        var v = curve.Sample(time);
        t.localScale = new Vector3(v.X, v.Y, t.localScale.Z);
    }
}

internal sealed class ActiveTrack : AnimationTrack
{
    private readonly KeyframeCurve<bool> curve;
    public ActiveTrack(string path, KeyframeCurve<bool> curve) : base(path) { this.curve = curve; }
    internal override Type ComponentType => null;
    internal override float LastKeyTime => curve.LastTime;
    internal override void Apply(object target, float time) => ((Transform)target).sceneObject.SetActive(curve.Sample(time));
}

internal sealed class SpriteColorTrack : AnimationTrack
{
    private readonly KeyframeCurve<Color> curve;
    public SpriteColorTrack(string path, KeyframeCurve<Color> curve) : base(path) { this.curve = curve; }
    internal override Type ComponentType => typeof(SpriteRenderer);
    internal override float LastKeyTime => curve.LastTime;
    internal override void Apply(object target, float time) => ((SpriteRenderer)target).color = curve.Sample(time);
}

internal sealed class SpriteAlphaTrack : AnimationTrack
{
    private readonly KeyframeCurve<float> curve;
    public SpriteAlphaTrack(string path, KeyframeCurve<float> curve) : base(path) { this.curve = curve; }
    internal override Type ComponentType => typeof(SpriteRenderer);
    internal override float LastKeyTime => curve.LastTime;

    internal override void Apply(object target, float time)
    {
        var r = (SpriteRenderer)target;
        r.color = r.color.WithAlpha(curve.Sample(time));
    }
}

internal sealed class SpriteSwapTrack : AnimationTrack
{
    private readonly KeyframeCurve<string> curve;
    public SpriteSwapTrack(string path, KeyframeCurve<string> curve) : base(path) { this.curve = curve; }
    internal override Type ComponentType => typeof(SpriteRenderer);
    internal override float LastKeyTime => curve.LastTime;
    internal override void Apply(object target, float time) => ((SpriteRenderer)target).sprite = curve.Sample(time);
}

/// <summary>A value handed to any component on the part (a UI image's fill or alpha, a game field).</summary>
internal sealed class CustomTrack<TComponent, TValue> : AnimationTrack where TComponent : class
{
    private readonly KeyframeCurve<TValue> curve;
    private readonly Action<TComponent, TValue> apply;

    public CustomTrack(string path, KeyframeCurve<TValue> curve, Action<TComponent, TValue> apply) : base(path)
    {
        this.curve = curve;
        this.apply = apply;
    }

    internal override Type ComponentType => typeof(TComponent);
    internal override float LastKeyTime => curve.LastTime;
    internal override void Apply(object target, float time) => apply((TComponent)target, curve.Sample(time));
}
