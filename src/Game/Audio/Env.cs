namespace Wallward.Game.Audio;

/// <summary>Envelope and sweep shapes as functions of the time since the sound part began, in seconds.</summary>
public static class Env
{
    /// <summary>Instant attack, exponential decay with time constant <paramref name="tau"/>.</summary>
    public static float Decay(float t, float tau) => t < 0f ? 0f : MathF.Exp(-t / tau);

    /// <summary>Linear attack over <paramref name="attack"/>, then exponential decay.</summary>
    public static float Hit(float t, float attack, float tau)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) / tau);
    }

    /// <summary>Attack, hold at full level, then linear release to zero at <paramref name="length"/>.</summary>
    public static float Gate(float t, float attack, float release, float length)
    {
        if (t < 0f || t >= length) return 0f;
        float a = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        float r = release > 0f ? MathF.Min(1f, (length - t) / release) : 1f;
        return a * r;
    }

    /// <summary>Straight line from v0 at t0 to v1 at t1, held outside.</summary>
    public static float Line(float t, float t0, float t1, float v0, float v1)
    {
        if (t <= t0) return v0;
        if (t >= t1) return v1;
        return v0 + (v1 - v0) * (t - t0) / (t1 - t0);
    }

    /// <summary>Exponential glide (even in pitch) from f0 at t0 to f1 at t1, held outside.</summary>
    public static float Glide(float t, float t0, float t1, float f0, float f1)
    {
        if (t <= t0) return f0;
        if (t >= t1) return f1;
        return f0 * MathF.Pow(f1 / f0, (t - t0) / (t1 - t0));
    }

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Note(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    public static float DbToGain(float db) => MathF.Pow(10f, db / 20f);
}
