namespace Wallward.Engine;

/// <summary>
/// The sound state of the current world: the global volume, the live sources and the queue of one-shot effects the
/// host plays each frame. Clip lengths are facts about the clip set, registered once by the host for every world,
/// so non-looping sources know when they end.
/// </summary>
public static class SoundMixer
{
    public readonly record struct OneShot(string clip, float volume);

    private static readonly Dictionary<string, float> lengths = new(StringComparer.Ordinal);

    private static Mixer Current => EngineState.Current.mixer;

    public static float volume { get => Current.volume; set => Current.volume = value; }
    public static IReadOnlyList<SoundSource> Sources => Current.Sources;

    public static void SetClipLength(string clip, float seconds)
    {
        if (clip == null || !float.IsFinite(seconds) || seconds <= 0) return;
        lock (lengths) lengths[clip] = seconds;
    }

    public static float ClipLength(string clip)
    {
        if (clip == null) return 1f;
        lock (lengths) return lengths.TryGetValue(clip, out var s) ? s : 1f;
    }

    public static void PlayOneShot(string clip, float vol = 1f) => Current.PlayOneShot(clip, vol);
    /// <summary>The host takes the one-shots queued since the last frame.</summary>
    public static int TakeOneShots(List<OneShot> into) => Current.TakeOneShots(into);
    /// <summary>Mutes every sound source in the scene, also those on objects that have not been active yet.</summary>
    public static void MuteAll() => Current.MuteAll();
    public static void UnmuteAll() => Current.UnmuteAll();
    public static void StopAll() => Current.StopAll();
    /// <summary>Advances playing sources by real time (the host calls this once a frame).</summary>
    public static void Advance(float realSeconds) => Current.Advance(realSeconds);
    /// <summary>Forgets the current world's sources, queued one-shots and volume.</summary>
    public static void Reset() => Current.Reset();
}

/// <summary>One world's sound state (see <see cref="SoundMixer"/>, which works on the current world's).</summary>
public sealed class Mixer
{
    private readonly World world;
    private readonly List<SoundSource> sources = new();
    private readonly List<SoundMixer.OneShot> oneShots = new();
    private float globalVolume = 1f;

    internal Mixer(World world) { this.world = world; }

    /// <summary>Whether sound effects are silenced (the sound-effect player's switch).</summary>
    public bool effectsMuted { get; set; }

    public float volume
    {
        get => globalVolume;
        // A broken fade (NaN) keeps the volume it had rather than jumping to full.
        set => globalVolume = float.IsNaN(value) ? globalVolume : Math.Clamp(value, 0f, 1f);
    }

    public IReadOnlyList<SoundSource> Sources => sources;

    internal void Register(SoundSource s)
    {
        if (!sources.Contains(s)) sources.Add(s);
    }

    internal void Unregister(SoundSource s) => sources.Remove(s);

    public void PlayOneShot(string clip, float vol = 1f)
    {
        if (string.IsNullOrEmpty(clip)) return;
        // A burst of the same effect in one frame is one sound at the loudest of its volumes, not a stack that distorts.
        for (var i = 0; i < oneShots.Count; i++)
        {
            if (oneShots[i].clip != clip) continue;
            if (vol > oneShots[i].volume) oneShots[i] = new SoundMixer.OneShot(clip, vol);
            return;
        }
        if (oneShots.Count < 32) oneShots.Add(new SoundMixer.OneShot(clip, vol));
    }

    public int TakeOneShots(List<SoundMixer.OneShot> into)
    {
        var n = oneShots.Count;
        into.AddRange(oneShots);
        oneShots.Clear();
        return n;
    }

    public void MuteAll() => EachSource(static s => s.mute = true);

    public void UnmuteAll() => EachSource(static s => s.mute = false);

    public void StopAll() => EachSource(static s => s.Stop());

    private void EachSource(Action<SoundSource> action)
    {
        foreach (var s in sources) if (!s.destroyed) action(s);
        // A source registers when it wakes; one on an object made inactive has not, and would come back unmuted.
        if (world == null) return;
        var objects = world.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var comps = objects[i].components;
            for (var k = 0; k < comps.Count; k++)
                if (comps[k] is SoundSource s && !s.destroyed && !s.awoken) action(s);
        }
    }

    public void Advance(float realSeconds)
    {
        sources.RemoveAll(static s => s.destroyed);
        foreach (var s in sources) s.Advance(realSeconds);
    }

    public void Reset()
    {
        sources.Clear();
        oneShots.Clear();
        globalVolume = 1f;
    }
}
