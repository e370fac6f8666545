namespace Wallward.Game.Audio;

/// <summary>
/// Rendered notes by key, for music whose drum hits, bass notes and chords recur: each is rendered once.
/// A key must stand for one sound; the first rendering under a key is the one reused.
/// </summary>
public sealed class NoteCache
{
    private readonly Dictionary<string, float[]> _notes = new(StringComparer.Ordinal);

    public float[] Get(string key, float seconds, Action<float[]> render)
    {
        if (_notes.TryGetValue(key, out var note)) return note;
        note = new float[SynthContext.Samples(seconds)];
        render(note);
        _notes[key] = note;
        return note;
    }
}
