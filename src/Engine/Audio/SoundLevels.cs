namespace Wallward.Engine;

/// <summary>
/// The player's volumes, 0 to 1: music tracks and every other sound. The host multiplies each voice by its level,
/// on top of <see cref="SoundMixer.volume"/> (the game's own fades and pauses).
/// </summary>
public static class SoundLevels
{
    private static float music = 1f, effects = 1f;

    public static float Music
    {
        get => music;
        set => music = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : music;
    }

    public static float Effects
    {
        get => effects;
        set => effects = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : effects;
    }
}
