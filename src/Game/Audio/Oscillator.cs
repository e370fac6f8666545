namespace Wallward.Game.Audio;

/// <summary>
/// A phase-accumulating oscillator, so the pitch can glide without jumps. Saw, square and pulse use polyBLEP
/// corrections to keep high notes from aliasing into hiss.
/// </summary>
public struct Oscillator
{
    private double _phase;

    public Oscillator(double phase) => _phase = phase - Math.Floor(phase);

    public float Next(Wave wave, float frequency)
    {
        float dt = frequency / SynthContext.SampleRate;
        float p = (float)_phase;
        float v = wave switch
        {
            Wave.Sine => MathF.Sin(p * 2f * MathF.PI),
            Wave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            Wave.Square => Pulse(p, dt, 0.5f),
            Wave.Pulse => Pulse(p, dt, 0.25f) + 0.5f,
            _ => 2f * p - 1f - PolyBlep(p, dt),
        };
        _phase += dt;
        _phase -= Math.Floor(_phase);
        return v;
    }

    private static float Pulse(float p, float dt, float duty)
    {
        float v = p < duty ? 1f : -1f;
        float q = p - duty;
        if (q < 0f) q += 1f;
        return v + PolyBlep(p, dt) - PolyBlep(q, dt);
    }

    private static float PolyBlep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
