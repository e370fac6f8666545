namespace Wallward.Engine;

/// <summary>The sound-effect player: plays a clip by name, with a chance of 1 in n.</summary>
public static class SoundEffects
{
    public static bool Muted { get => EngineState.Current.mixer.effectsMuted; set => EngineState.Current.mixer.effectsMuted = value; }

    /// <summary>Plays <paramref name="clip"/> when a random integer from 0 to n − 1 is 0 (always for n ≤ 1).</summary>
    public static bool Play(string clip, int chance = 1)
    {
        if (chance > 1 && GameRandom.IntExclusive(0, chance) != 0) return false;
        if (Muted || string.IsNullOrEmpty(clip)) return false;
        SoundMixer.PlayOneShot(clip, 1f);
        return true;
    }
}
