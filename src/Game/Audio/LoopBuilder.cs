namespace Wallward.Game.Audio;

/// <summary>
/// Renders a seamless loop from two layers: continuous texture (noise, roar, hiss) rendered a little long and
/// crossfaded onto its own head, and events (shots, sparks) whose tails wrap round from the end to the start.
/// Steady tones belong with the events, at frequencies from <see cref="SampleOps.LoopFrequency"/>.
/// </summary>
public sealed class LoopBuilder
{
    public LoopBuilder(double seconds, double crossfadeSeconds = 0.15)
    {
        Length = SynthContext.Samples(seconds);
        Texture = new float[Length + Math.Min(Length, SynthContext.Samples(crossfadeSeconds))];
        Events = new float[Length];
    }

    /// <summary>Loop length in samples.</summary>
    public int Length { get; }

    public float Seconds => (float)Length / SynthContext.SampleRate;

    /// <summary>The continuous layer; longer than the loop by the crossfade.</summary>
    public float[] Texture { get; }

    /// <summary>The wrapped layer, exactly one loop long.</summary>
    public float[] Events { get; }

    /// <summary>Renders an event into a scratch buffer and wraps it into the loop at <paramref name="at"/> seconds.</summary>
    public void AddEvent(double at, float seconds, Action<float[]> render, float gain = 1f)
    {
        var scratch = new float[SynthContext.Samples(seconds)];
        render(scratch);
        SampleOps.MixWrapped(Events, scratch, SynthContext.Samples(at), gain);
    }

    /// <summary>
    /// Adds a steady periodic layer (a filtered buzz, a whine) rendered over two loop lengths, keeping the second:
    /// by then every filter has settled, so the layer meets itself at the seam.
    /// </summary>
    public void AddSteady(Action<float[]> render, float gain = 1f)
    {
        var scratch = new float[2 * Length];
        render(scratch);
        for (int i = 0; i < Length; i++) Events[i] += scratch[Length + i] * gain;
    }

    public float[] Finish()
    {
        var loop = SampleOps.CrossfadeLoop(Texture, Length);
        for (int i = 0; i < Length; i++) loop[i] += Events[i];
        return loop;
    }
}
