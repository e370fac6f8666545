namespace Wallward.Engine;

/// <summary>
/// The player's volumes, 0 to 1: music tracks and every other sound. The host multiplies each voice by its level,
/// on top of <see cref="SoundMixer.volume"/> (the game's own fades and pauses). Each world keeps its own.
/// </summary>
public static class SoundLevels
{
    public static float Music
    {
        get => EngineState.Current.musicLevel;
        set
        {
            var state = EngineState.Current;
            state.musicLevel = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : state.musicLevel;
        }
    }

    public static float Effects
    {
        get => EngineState.Current.effectsLevel;
        set
        {
            var state = EngineState.Current;
            state.effectsLevel = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : state.effectsLevel;
        }
    }
}
