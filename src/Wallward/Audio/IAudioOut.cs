using Wallward.Game.Audio;
namespace Wallward.Host.Audio;

public enum VoiceState { Stopped, Playing, Paused }

/// <summary>One playing copy of a clip on the audio device.</summary>
public interface IVoice : IDisposable
{
    bool IsLooped { set; }
    float Volume { set; }
    /// <summary>Octaves up or down, −1 to 1.</summary>
    float Pitch { set; }
    VoiceState State { get; }
    void Play();
    void Stop();
    void Pause();
    void Resume();
}

/// <summary>The audio device: voices of clips and a master volume. May throw when there is no device.</summary>
public interface IAudioOut : IDisposable
{
    float MasterVolume { set; }
    IVoice CreateVoice(PcmClip clip);
}
