namespace Wallward.Game.Audio;

/// <summary>Two channels of a music loop; each note is rendered mono, panned, and wrapped in at its time.</summary>
public sealed class StereoLoop
{
    private readonly float[] _left;
    private readonly float[] _right;

    public StereoLoop(int frames)
    {
        _left = new float[frames];
        _right = new float[frames];
    }

    /// <summary>Renders a note of <paramref name="seconds"/> and adds it at <paramref name="at"/>, panned from -1 (left) to 1 (right).</summary>
    public void Add(double at, float seconds, Action<float[]> render, float gain, float pan)
    {
        var note = new float[SynthContext.Samples(seconds)];
        render(note);
        Add(at, note, gain, pan);
    }

    /// <summary>Adds an already rendered note (drum hits and chords repeat, so they are rendered once).</summary>
    public void Add(double at, float[] note, float gain, float pan)
    {
        float angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        int offset = SynthContext.Samples(at);
        SampleOps.MixWrapped(_left, note, offset, gain * MathF.Cos(angle));
        SampleOps.MixWrapped(_right, note, offset, gain * MathF.Sin(angle));
    }

    public float[] Interleave()
    {
        var both = new float[_left.Length * 2];
        for (int i = 0; i < _left.Length; i++)
        {
            both[2 * i] = _left[i];
            both[2 * i + 1] = _right[i];
        }
        return both;
    }
}
