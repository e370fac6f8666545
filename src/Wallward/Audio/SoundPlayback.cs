using Wallward.Game.Audio;
using Microsoft.Xna.Framework.Audio;
using Wallward.Engine;

namespace Wallward.Host.Audio;

/// <summary>
/// Plays the engine's sound model: each frame it follows every sound source (play, stop, pause, loop, mute,
/// volume, pitch), plays the queued one-shot effects (a few voices per clip, the oldest gives way) and applies
/// the global volume. The clips are synthesised on a worker at start; until they are ready nothing plays.
/// Without an audio device the game runs silent and says so once.
/// </summary>
public sealed class SoundPlayback : IDisposable
{
    public const int VoicesPerClip = 4;

    sealed class SourceVoice
    {
        public IVoice Voice;
        public string Clip;
        public int Serial;
        public int Seen;
    }

    readonly Task<IReadOnlyDictionary<string, PcmClip>> building;
    readonly Func<IAudioOut> openDevice;
    IReadOnlyDictionary<string, PcmClip> clips;
    IAudioOut device;
    readonly Dictionary<string, (IVoice[] Voices, int Next)> shotVoices = new(StringComparer.Ordinal);
    readonly Dictionary<SoundSource, SourceVoice> voices = new();
    readonly List<SoundMixer.OneShot> shots = new();
    readonly List<SoundSource> gone = new();
    bool ready, silent;
    int frame;

    public bool Silent => silent;
    public bool Ready => ready && !silent;

    /// <summary>The game's playback: clips built on a worker, MonoGame's audio device.</summary>
    public SoundPlayback(bool enabled = true)
        : this(enabled ? Task.Run(() => ClipCatalog.BuildAll(parallel: true)) : null, () => new MonoGameAudioOut()) { }

    public SoundPlayback(Task<IReadOnlyDictionary<string, PcmClip>> clips, Func<IAudioOut> openDevice)
    {
        building = clips;
        this.openDevice = openDevice;
        if (clips == null) silent = true;
    }

    /// <summary>Waits for the clips to be made (tests, or a start that must have sound at once).</summary>
    public bool WaitUntilReady(TimeSpan timeout)
    {
        building?.Wait(timeout);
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
            device.MasterVolume = SoundMixer.volume;
            FollowSources();
            foreach (var shot in shots) PlayOneShot(shot.clip, shot.volume);
        }
        catch (Exception e) when (IsDeviceFailure(e))
        {
            GoSilent(e.Message);
        }
    }

    static bool IsDeviceFailure(Exception e) =>
        e is NoAudioHardwareException or InstancePlayLimitException or DllNotFoundException or TypeInitializationException
            or InvalidOperationException;

    bool TryFinishBuilding()
    {
        if (ready) return !silent;
        if (silent || building == null || !building.IsCompleted) return false;
        ready = true;
        if (building.IsFaulted)
        {
            GoSilent("the sounds could not be made: " + building.Exception?.GetBaseException().Message);
            return false;
        }
        clips = building.Result;
        foreach (var (name, clip) in clips) SoundMixer.SetClipLength(name, (float)clip.DurationSeconds);
        try
        {
            device = openDevice();
            HostLog.Info($"sound: {clips.Count} clips ready");
        }
        catch (Exception e) when (IsDeviceFailure(e))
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
                if (v.Voice == null) continue;
                v.Voice.Volume = s.mute ? 0f : Math.Clamp(s.volume, 0f, 1f) * Level(s.clip);
                v.Voice.Pitch = Math.Clamp(MathF.Log2(Math.Max(0.01f, s.pitch)), -1f, 1f);
                if (v.Voice.State == VoiceState.Paused) v.Voice.Resume();
            }
            else if (v?.Voice != null && v.Voice.State == VoiceState.Playing)
            {
                // A paused source keeps its played time and resumes in place; a stopped one starts over next time.
                if (s.playedSeconds > 0f) v.Voice.Pause();
                else v.Voice.Stop();
            }
        }
        gone.Clear();
        foreach (var (source, v) in voices)
            if (v.Seen != frame || source == null) gone.Add(source);
        foreach (var source in gone)
        {
            var v = voices[source];
            voices.Remove(source);
            v.Voice?.Stop();
            v.Voice?.Dispose();
        }
    }

    SourceVoice Start(SoundSource s, SourceVoice v)
    {
        v ??= new SourceVoice();
        v.Seen = frame;
        voices[s] = v;
        v.Voice?.Stop();
        v.Voice?.Dispose();
        v.Voice = null;
        v.Clip = s.clip;
        v.Serial = s.playSerial;
        if (!Find(s.clip, out var clip)) return v;
        v.Voice = device.CreateVoice(clip);
        v.Voice.IsLooped = s.loop;
        v.Voice.Volume = s.mute ? 0f : Math.Clamp(s.volume, 0f, 1f) * Level(s.clip);
        v.Voice.Play();
        return v;
    }

    /// <summary>The player's volume for a clip: music tracks follow the music slider, everything else the sound slider.</summary>
    public static float Level(string clip) =>
        Wallward.Game.Audio.ClipCatalog.Find(clip) is { Kind: Wallward.Game.Audio.ClipKind.Music } ? SoundLevels.Music : SoundLevels.Effects;

    void PlayOneShot(string name, float volume)
    {
        if (!Find(name, out var clip)) return;
        if (!shotVoices.TryGetValue(name, out var pool)) pool = (new IVoice[VoicesPerClip], 0);
        int slot = -1;
        for (int i = 0; i < pool.Voices.Length; i++)
            if (pool.Voices[i] == null || pool.Voices[i].State == VoiceState.Stopped) { slot = i; break; }
        if (slot < 0)
        {
            // All voices of this clip are busy: the oldest started gives way.
            slot = pool.Next;
            pool.Voices[slot].Stop();
        }
        pool.Voices[slot] ??= device.CreateVoice(clip);
        pool.Voices[slot].Volume = Math.Clamp(volume, 0f, 1f) * Level(name);
        pool.Voices[slot].Play();
        pool.Next = (slot + 1) % VoicesPerClip;
        shotVoices[name] = pool;
    }

    bool Find(string name, out PcmClip clip)
    {
        if (name != null && clips.TryGetValue(name, out clip)) return true;
        Log.Once("clip:" + name, $"no sound clip named '{name}'");
        clip = null;
        return false;
    }

    void DisposeAll()
    {
        foreach (var v in voices.Values) v.Voice?.Dispose();
        voices.Clear();
        foreach (var pool in shotVoices.Values)
            foreach (var voice in pool.Voices) voice?.Dispose();
        shotVoices.Clear();
        device?.Dispose();
        device = null;
    }

    public void Dispose() => DisposeAll();
}
