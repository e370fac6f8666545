/*
 * Turns clips into playable voices on MonoGame's sound classes. CreateVoice looks up or builds the
 * SoundEffect for a clip, then wraps a fresh instance of it in a Voice, which forwards each call.
 * The effects belong to this object until Dispose, while each voice belongs to the caller, who
 * must dispose it.
 */
using Wallward.Game.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Wallward.Host.Audio;

/// <summary>The audio device through MonoGame (OpenAL): each clip becomes a SoundEffect once, voices are its instances.</summary>
public sealed class MonoGameAudioOut : IAudioOut
{
    sealed class Voice : IVoice
    {
        readonly SoundEffectInstance instance;
        public Voice(SoundEffectInstance instance) { this.instance = instance; }
        public bool IsLooped { set => instance.IsLooped = value; }
        public float Volume { set => instance.Volume = value; }
        public float Pitch { set => instance.Pitch = value; }
        public VoiceState State => instance.State switch
        {
            SoundState.Playing => VoiceState.Playing,
            SoundState.Paused => VoiceState.Paused,
            _ => VoiceState.Stopped,
        };
        public void Play() => instance.Play();
        public void Stop() => instance.Stop();
        public void Pause() => instance.Pause();
        public void Resume() => instance.Resume();
        public void Dispose() => instance.Dispose();
    }

    readonly Dictionary<string, SoundEffect> effects = new(StringComparer.Ordinal);

    /// <summary>Opens the device; throws <see cref="NoAudioHardwareException"/> when there is none.</summary>
    public MonoGameAudioOut()
    {
        // Building a tiny effect of two silent 16-bit samples forces the audio system to start, so
        // a missing device shows up here rather than at the first voice.
        using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
    }

    public float MasterVolume { set => SoundEffect.MasterVolume = value; }

    public IVoice CreateVoice(PcmClip clip)
    {
        // The name alone is the key: a second clip with the same name plays the first one's
        // samples.
        if (!effects.TryGetValue(clip.Name, out var effect))
        {
            effect = new SoundEffect(clip.Pcm, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
            effects[clip.Name] = effect;
        }
        return new Voice(effect.CreateInstance());
    }

    public void Dispose()
    {
        foreach (var e in effects.Values) e.Dispose();
        effects.Clear();
    }
}
