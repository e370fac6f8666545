namespace Wallward.Game.Audio;

/// <summary>
/// State-variable filter (trapezoidal form): low, band and high pass from one structure, stable while its cutoff
/// is swept, which the growls and whooshes do on every sample.
/// </summary>
public struct Svf
{
    private float _ic1, _ic2, _a1, _a2, _a3, _k;

    public Svf(float cutoff, float q) : this() => Tune(cutoff, q);

    public void Tune(float cutoff, float q)
    {
        float fc = Math.Clamp(cutoff, 10f, SynthContext.SampleRate * 0.45f);
        float g = MathF.Tan(MathF.PI * fc / SynthContext.SampleRate);
        _k = 1f / MathF.Max(q, 0.05f);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    /// <summary>Runs one sample; returns the low-pass output and gives the band and high pass.</summary>
    public float Process(float x, out float band, out float high)
    {
        float v3 = x - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        band = v1;
        high = x - _k * v1 - v2;
        return v2;
    }

    public float Low(float x) => Process(x, out _, out _);

    public float High(float x)
    {
        Process(x, out _, out float high);
        return high;
    }

    /// <summary>Band pass scaled to unit gain at the centre, whatever the Q.</summary>
    public float Band(float x)
    {
        Process(x, out float band, out _);
        return band * _k;
    }
}
