using System.Numerics;

namespace Wallward.Engine;

/// <summary>
/// Shared animation data: a length, a loop flag, tracks that pose a body's parts from keyframes, events at
/// moments, and optionally the state to play when a non-looping clip is done ("attack" then "idle"). Built in
/// code once per kind; every copy of the body plays the same clip object.
/// </summary>
[SharedOnCopy]
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = new();
    private readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        this.name = name;
        this.length = float.IsFinite(length) ? Math.Max(0f, length) : 0f;
        this.loop = loop;
    }

    public string name { get; }
    public float length { get; }
    public bool loop { get; }
    /// <summary>State played when this clip ends (non-looping clips only); null stays on the last pose.</summary>
    public string next { get; private set; }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>Whether a track already poses the local position of the part at <paramref name="path"/>.</summary>
    public bool Moves(string path) => HasTrack(TrackKind.Position, path);

    /// <summary>Whether a track already poses the local rotation of the part at <paramref name="path"/>.</summary>
    public bool Rotates(string path) => HasTrack(TrackKind.Rotation, path);

    private bool HasTrack(TrackKind kind, string path)
    {
        foreach (var t in tracks)
            if (t.Kind == kind && t.path == (path ?? "")) return true;
        return false;
    }
    /// <summary>Events in the order they fire: by time, ties in the order they were added.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Names the state that follows when this clip is done.</summary>
    public AnimationClip Then(string nextState)
    {
        next = nextState;
        return this;
    }

    // ---- tracks ----

    public AnimationClip Position(string path, params (float time, float x, float y)[] keys) => Position(path, Interpolation.Linear, keys);

    public AnimationClip Position(string path, Interpolation mode, params (float time, float x, float y)[] keys) =>
        Add(new AnimationTrack<Transform, Vector2>(path, TrackKind.Position, Curve(keys, mode), AnimationTrack.SetPosition));

    /// <summary>Local rotation about z, in degrees.</summary>
    public AnimationClip Rotation(string path, params (float time, float degrees)[] keys) => Rotation(path, Interpolation.Linear, keys);

    public AnimationClip Rotation(string path, Interpolation mode, params (float time, float degrees)[] keys) =>
        Add(new AnimationTrack<Transform, float>(path, TrackKind.Rotation, new KeyframeCurve<float>(keys, mode, AnimationTrack.LerpF), AnimationTrack.SetRotation));

    public AnimationClip Scale(string path, params (float time, float x, float y)[] keys) => Scale(path, Interpolation.Linear, keys);

    public AnimationClip Scale(string path, Interpolation mode, params (float time, float x, float y)[] keys) =>
        Add(new AnimationTrack<Transform, Vector2>(path, TrackKind.Scale, Curve(keys, mode), AnimationTrack.SetScale));

    /// <summary>The part's sprite colour (tint and alpha).</summary>
    public AnimationClip Color(string path, params (float time, Color color)[] keys) => Color(path, Interpolation.Linear, keys);

    public AnimationClip Color(string path, Interpolation mode, params (float time, Color color)[] keys) =>
        Add(new AnimationTrack<SpriteRenderer, Color>(path, TrackKind.SpriteColor, new KeyframeCurve<Color>(keys, mode, AnimationTrack.LerpC), AnimationTrack.SetColor));

    /// <summary>Only the alpha of the part's sprite colour.</summary>
    public AnimationClip Alpha(string path, params (float time, float alpha)[] keys) => Alpha(path, Interpolation.Linear, keys);

    public AnimationClip Alpha(string path, Interpolation mode, params (float time, float alpha)[] keys) =>
        Add(new AnimationTrack<SpriteRenderer, float>(path, TrackKind.SpriteAlpha, new KeyframeCurve<float>(keys, mode, AnimationTrack.LerpF), AnimationTrack.SetAlpha));

    /// <summary>Swaps the part's sprite id at each key (always stepped).</summary>
    public AnimationClip Sprite(string path, params (float time, string sprite)[] keys) =>
        Add(new AnimationTrack<SpriteRenderer, string>(path, TrackKind.SpriteSwap, new KeyframeCurve<string>(keys, Interpolation.Stepped, null), AnimationTrack.SetSprite));

    /// <summary>Shows or hides the part at each key (always stepped).</summary>
    public AnimationClip Active(string path, params (float time, bool active)[] keys) =>
        Add(new AnimationTrack<Transform, bool>(path, TrackKind.Active, new KeyframeCurve<bool>(keys, Interpolation.Stepped, null), AnimationTrack.SetActive));

    /// <summary>Hands a value to a component of the part each frame (a UI image's fill, a game field).</summary>
    public AnimationClip Float<T>(string path, Action<T, float> apply, params (float time, float value)[] keys) where T : class =>
        Float(path, apply, Interpolation.Linear, keys);

    public AnimationClip Float<T>(string path, Action<T, float> apply, Interpolation mode, params (float time, float value)[] keys) where T : class =>
        apply == null ? this : Add(new AnimationTrack<T, float>(path, TrackKind.Custom, new KeyframeCurve<float>(keys, mode, AnimationTrack.LerpF), apply));

    /// <summary>Hands a colour to a component of the part each frame (a UI widget's colour).</summary>
    public AnimationClip Color<T>(string path, Action<T, Color> apply, params (float time, Color color)[] keys) where T : class =>
        apply == null ? this : Add(new AnimationTrack<T, Color>(path, TrackKind.Custom, new KeyframeCurve<Color>(keys, Interpolation.Linear, AnimationTrack.LerpC), apply));

    // ---- events ----

    /// <summary>Sends a message by method name to the body's object (or the part at <paramref name="path"/>), like SendMessage.</summary>
    public AnimationClip Message(float time, string method, object argument = null, string path = null) =>
        Add(new AnimationEvent(time, AnimationEvent.Kind.Message) { method = method, argument = argument, path = path ?? "" });

    /// <summary>
    /// Calls an operation of a component found by type on the playing body: its own object first, then its
    /// parents, then its parts. The lambda gets the component of the copy that plays, never the template's.
    /// </summary>
    public AnimationClip Call<T>(float time, Action<T> call) where T : class =>
        call == null ? this : Add(new AnimationEvent(time, AnimationEvent.Kind.Typed) { targetType = typeof(T), call = o => call((T)o) });

    /// <summary>Calls a method by name on a component found by type (as <see cref="Call{T}(float, Action{T})"/>).</summary>
    public AnimationClip Call<T>(float time, string method, object argument = null) where T : class =>
        Add(new AnimationEvent(time, AnimationEvent.Kind.Named) { targetType = typeof(T), method = method, argument = argument });

    // ---- plumbing ----

    private static KeyframeCurve<Vector2> Curve((float time, float x, float y)[] keys, Interpolation mode) =>
        new(keys?.Select(k => (k.time, new Vector2(k.x, k.y))).ToArray(), mode, AnimationTrack.Lerp2);

    private AnimationClip Add(AnimationTrack track)
    {
        tracks.Add(track);
        return this;
    }

    private AnimationClip Add(AnimationEvent e)
    {
        if (!float.IsFinite(e.time)) return this;
        var at = events.Count;
        while (at > 0 && events[at - 1].time > e.time) at--;
        events.Insert(at, e);
        return this;
    }
}
