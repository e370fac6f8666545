using System.Numerics;

namespace Wallward.Engine;

/// <summary>What a track poses, so a clip can answer whether it already moves or rotates a part.</summary>
internal enum TrackKind { Position, Rotation, Scale, Active, SpriteColor, SpriteAlpha, SpriteSwap, Custom }

/// <summary>
/// One animated value of one part of a body, addressed by the part's path under the body ("arm_front",
/// "body/head"; empty for the body itself). Tracks are shared clip data; the player finds their targets.
/// </summary>
[SharedOnCopy]
public abstract class AnimationTrack
{
    private protected AnimationTrack(string path, TrackKind kind)
    {
        this.path = path ?? "";
        Kind = kind;
    }

    public string path { get; }

    internal TrackKind Kind { get; }

    /// <summary>The component type the track drives on its part, or null when it drives the transform.</summary>
    internal abstract Type ComponentType { get; }

    internal abstract float LastKeyTime { get; }

    internal abstract void Apply(object target, float time);

    internal static Vector2 Lerp2(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, t);
    internal static float LerpF(float a, float b, float t) => a + (b - a) * t;
    internal static Color LerpC(Color a, Color b, float t) => Color.Lerp(a, b, t);

    // The engine's own kinds: what each hands its sampled value to.
    internal static readonly Action<Transform, Vector2> SetPosition = static (t, v) => t.localPosition = new Vector3(v.X, v.Y, t.localPosition.Z);
    internal static readonly Action<Transform, float> SetRotation = static (t, z) =>
    {
        var e = t.localEulerAngles;
        t.localEulerAngles = new Vector3(e.X, e.Y, z);
    };
    internal static readonly Action<Transform, Vector2> SetScale = static (t, v) => t.localScale = new Vector3(v.X, v.Y, t.localScale.Z);
    internal static readonly Action<Transform, bool> SetActive = static (t, on) => t.sceneObject.SetActive(on);
    internal static readonly Action<SpriteRenderer, Color> SetColor = static (r, c) => r.color = c;
    internal static readonly Action<SpriteRenderer, float> SetAlpha = static (r, a) => r.color = r.color.WithAlpha(a);
    internal static readonly Action<SpriteRenderer, string> SetSprite = static (r, s) => r.sprite = s;
}

/// <summary>
/// A curve of values handed to one target of the part: its transform, or a component of it (a sprite renderer,
/// a UI image's fill, a game field).
/// </summary>
internal sealed class AnimationTrack<TTarget, TValue> : AnimationTrack where TTarget : class
{
    private readonly KeyframeCurve<TValue> curve;
    private readonly Action<TTarget, TValue> apply;

    public AnimationTrack(string path, TrackKind kind, KeyframeCurve<TValue> curve, Action<TTarget, TValue> apply) : base(path, kind)
    {
        this.curve = curve;
        this.apply = apply;
    }

    internal override Type ComponentType => typeof(TTarget) == typeof(Transform) ? null : typeof(TTarget);
    internal override float LastKeyTime => curve.LastTime;
    internal override void Apply(object target, float time) => apply((TTarget)target, curve.Sample(time));
}
