using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>Starts or stops a gun's sound source only when it exists and is not already in that state.</summary>
public static class GunAudio
{
    public static void StartAudio(SoundSource audio)
    {
        if (audio != null && !audio.isPlaying) audio.Play();
    }

    public static void StopAudio(SoundSource audio)
    {
        if (audio != null && audio.isPlaying) audio.Stop();
    }

    public static bool IsPlaying(SoundSource audio) => audio != null && audio.isPlaying;
}
