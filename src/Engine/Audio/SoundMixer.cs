namespace Wallward.Engine;

/// <summary>
/// The global sound state: the global volume, the live sources and the queue of one-shot effects the host plays
/// each frame. Clip lengths are registered by the host so non-looping sources know when they end.
/// </summary>
public static class SoundMixer
{
    public readonly record struct OneShot(string clip, float volume);

    private static readonly List<SoundSource> sources = new();
    private static readonly List<OneShot> oneShots = new();
    private static readonly Dictionary<string, float> lengths = new(StringComparer.Ordinal);
    private static float globalVolume = 1f;

    public static float volume
    {
        get => globalVolume;
        // A broken fade (NaN) keeps the volume it had rather than jumping to full.
        set => globalVolume = float.IsNaN(value) ? globalVolume : Math.Clamp(value, 0f, 1f);
    }

    public static IReadOnlyList<SoundSource> Sources => sources;

    internal static void Register(SoundSource s)
    {
        if (!sources.Contains(s)) sources.Add(s);
    }

    internal static void Unregister(SoundSource s) => sources.Remove(s);

    public static void SetClipLength(string clip, float seconds)
    {
        if (clip != null && float.IsFinite(seconds) && seconds > 0) lengths[clip] = seconds;
    }

    public static float ClipLength(string clip) => clip != null && lengths.TryGetValue(clip, out var s) ? s : 1f;

    public static void PlayOneShot(string clip, float vol = 1f)
    {
        if (string.IsNullOrEmpty(clip)) return;
        // A burst of the same effect in one frame is one sound at the loudest of its volumes, not a stack that distorts.
        for (var i = 0; i < oneShots.Count; i++)
        {
            if (oneShots[i].clip != clip) continue;
            if (vol > oneShots[i].volume) oneShots[i] = new OneShot(clip, vol);
            return;
        }
        if (oneShots.Count < 32) oneShots.Add(new OneShot(clip, vol));
    }

    /// <summary>The host takes the one-shots queued since the last frame.</summary>
    public static int TakeOneShots(List<OneShot> into)
    {
        var n = oneShots.Count;
        into.AddRange(oneShots);
        oneShots.Clear();
        return n;
    }

    /// <summary>Mutes every sound source in the scene, also those on objects that have not been active yet.</summary>
    public static void MuteAll() => EachSource(static s => s.mute = true);

    public static void UnmuteAll() => EachSource(static s => s.mute = false);

    public static void StopAll() => EachSource(static s => s.Stop());

    private static void EachSource(Action<SoundSource> action)
    {
        foreach (var s in sources) if (!s.destroyed) action(s);
        // A source registers when it wakes; one on an object made inactive has not, and would come back unmuted.
        var world = World.Current;
        if (world == null) return;
        var objects = world.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var comps = objects[i].components;
            for (var k = 0; k < comps.Count; k++)
                if (comps[k] is SoundSource s && !s.destroyed && !s.awoken) action(s);
        }
    }

    /// <summary>Advances playing sources by real time (the host calls this once a frame).</summary>
    public static void Advance(float realSeconds)
    {
        sources.RemoveAll(static s => s.destroyed);
        foreach (var s in sources) s.Advance(realSeconds);
    }

    public static void Reset()
    {
        sources.Clear();
        oneShots.Clear();
        globalVolume = 1f;
    }
}
