using Microsoft.Xna.Framework.Audio;
using Wallward.Engine;

namespace Wallward.Host.Audio;

/// <summary>
/// Plays the engine's sound model through MonoGame: each frame it follows every sound source (play, stop, pause,
/// loop, mute, volume, pitch), plays the queued one-shot effects (a few voices per clip, the oldest gives way) and
/// applies the global volume. The clips are synthesised on a worker at start; until they are ready nothing plays.
/// Without an audio device the game runs silent and says so once.
/// </summary>
public sealed class SoundPlayback : IDisposable
{
    const int VoicesPerClip = 4;

    sealed class Voice
    {
        public SoundEffectInstance Instance;
        public string Clip;
        public int Serial;
        public int Seen;
    }

    readonly Task<IReadOnlyDictionary<string, PcmClip>> building;
    readonly Dictionary<string, SoundEffect> effects = new(StringComparer.Ordinal);
    readonly Dictionary<string, (SoundEffectInstance[] Voices, int Next)> shotVoices = new(StringComparer.Ordinal);
    readonly Dictionary<SoundSource, Voice> voices = new();
    readonly List<SoundMixer.OneShot> shots = new();
    readonly List<SoundSource> gone = new();
    bool ready, silent;
    int frame;

    public bool Silent => silent;
    public bool Ready => ready;

    public SoundPlayback(bool enabled = true)
    {
        if (!enabled) { silent = true; return; }
        building = Task.Run(() => ClipCatalog.BuildAll(parallel: true));
    }

    /// <summary>Waits for the clips (tests, and the end of start-up when a screen plays music at once).</summary>
    public bool WaitUntilReady(TimeSpan timeout)
    {
        if (building == null) return false;
        building.Wait(timeout);
        return TryFinishBuilding();
    }

    public void Update(float realSeconds)
    {
        SoundMixer.Advance(realSeconds);
        shots.Clear();
        SoundMixer.TakeOneShots(shots);
        if (silent || !TryFinishBuilding()) return;
        frame++;
        try
        {
            SoundEffect.MasterVolume = SoundMixer.volume;
            FollowSources();
            foreach (var shot in shots) PlayOneShot(shot.clip, shot.volume);
        }
        catch (Exception e) when (e is NoAudioHardwareException or InstancePlayLimitException or DllNotFoundException)
        {
            GoSilent(e.Message);
        }
    }

    bool TryFinishBuilding()
    {
        if (ready) return true;
        if (silent || building == null || !building.IsCompleted) return false;
        ready = true;
        if (building.IsFaulted)
        {
            GoSilent("the sounds could not be made: " + building.Exception?.GetBaseException().Message);
            return false;
        }
        try
        {
            foreach (var (name, clip) in building.Result)
            {
                SoundMixer.SetClipLength(name, (float)clip.DurationSeconds);
                effects[name] = new SoundEffect(clip.Pcm, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
            }
            HostLog.Info($"sound: {effects.Count} clips ready");
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            GoSilent(e.Message);
        }
        return !silent;
    }

    void GoSilent(string why)
    {
        if (silent) return;
        silent = true;
        HostLog.Once("audio:none", $"no audio device ({why}); running silent");
        DisposeAll();
    }

    void FollowSources()
    {
        var sources = SoundMixer.Sources;
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (s == null) continue;
            voices.TryGetValue(s, out var v);
            if (v != null) v.Seen = frame;
            if (s.isPlaying)
            {
                if (v == null || v.Clip != s.clip || v.Serial != s.playSerial) v = Start(s, v);
                if (v?.Instance == null) continue;
                v.Instance.Volume = s.mute ? 0f : Math.Clamp(s.volume, 0f, 1f);
                v.Instance.Pitch = Math.Clamp(MathF.Log2(Math.Max(0.01f, s.pitch)), -1f, 1f);
                if (v.Instance.State == SoundState.Paused) v.Instance.Resume();
            }
            else if (v?.Instance != null && v.Instance.State == SoundState.Playing)
            {
                // Paused keeps its place (the engine keeps the played time); stopped starts over next time.
                if (s.playedSeconds > 0f) v.Instance.Pause();
                else v.Instance.Stop();
            }
        }
        gone.Clear();
        foreach (var (source, v) in voices)
            if (v.Seen != frame || source == null) gone.Add(source);
        foreach (var source in gone)
        {
            var v = voices[source];
            voices.Remove(source);
            v.Instance?.Stop();
            v.Instance?.Dispose();
        }
    }

    Voice Start(SoundSource s, Voice v)
    {
        v ??= new Voice { Seen = frame };
        voices[s] = v;
        v.Instance?.Stop();
        v.Instance?.Dispose();
        v.Instance = null;
        v.Clip = s.clip;
        v.Serial = s.playSerial;
        if (!Find(s.clip, out var effect)) return v;
        v.Instance = effect.CreateInstance();
        v.Instance.IsLooped = s.loop;
        v.Instance.Volume = s.mute ? 0f : Math.Clamp(s.volume, 0f, 1f);
        v.Instance.Play();
        return v;
    }

    void PlayOneShot(string clip, float volume)
    {
        if (!Find(clip, out var effect)) return;
        if (!shotVoices.TryGetValue(clip, out var pool)) pool = (new SoundEffectInstance[VoicesPerClip], 0);
        int slot = -1;
        for (int i = 0; i < pool.Voices.Length; i++)
            if (pool.Voices[i] == null || pool.Voices[i].State == SoundState.Stopped) { slot = i; break; }
        if (slot < 0)
        {
            slot = pool.Next;
            pool.Next = (pool.Next + 1) % VoicesPerClip;
            pool.Voices[slot].Stop();
        }
        pool.Voices[slot] ??= effect.CreateInstance();
        pool.Voices[slot].Volume = Math.Clamp(volume, 0f, 1f);
        pool.Voices[slot].Play();
        shotVoices[clip] = pool;
    }

    bool Find(string clip, out SoundEffect effect)
    {
        if (clip != null && effects.TryGetValue(clip, out effect)) return true;
        Log.Once("clip:" + clip, $"no sound clip named '{clip}'");
        effect = null;
        return false;
    }

    void DisposeAll()
    {
        foreach (var v in voices.Values) v.Instance?.Dispose();
        voices.Clear();
        foreach (var pool in shotVoices.Values)
            foreach (var i in pool.Voices) i?.Dispose();
        shotVoices.Clear();
        foreach (var e in effects.Values) e.Dispose();
        effects.Clear();
    }

    public void Dispose() => DisposeAll();
}
