namespace Wallward.Game.Audio;

public enum ClipKind
{
    /// <summary>A one-shot sound effect that starts and ends in silence.</summary>
    Effect,
    /// <summary>An effect that repeats while its source keeps playing (fire, flames, spinning barrels).</summary>
    Loop,
    /// <summary>A stereo music track that repeats.</summary>
    Music,
}
