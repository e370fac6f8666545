namespace Wallward.Game.Audio;

/// <summary>What a recipe needs while it renders: the sample rate and the clip's own seeded noise.</summary>
public sealed class SynthContext
{
    public const int SampleRate = 44100;

    public SynthContext(string clipName) => Random = new SynthRandom(SynthRandom.SeedOf(clipName));

    public SynthRandom Random { get; }

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public float[] Buffer(double seconds) => new float[Samples(seconds)];
}
