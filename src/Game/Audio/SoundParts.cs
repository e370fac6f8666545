namespace Wallward.Game.Audio;

/// <summary>
/// The building blocks the recipes are made of. Each adds into a buffer from a start time (seconds), with
/// envelopes and sweeps as functions of the time since the part began. Parts that run past the buffer's end are
/// cut there.
/// </summary>
public static class SoundParts
{
    // Filters are retuned and pitches read at a control rate: sweeps stay smooth at a fraction of the cost.
    private const int RetuneEvery = 8;
    private const int PitchEvery = 4;

    private static int Index(double at) => SynthContext.Samples(at);

    private static int Count(float[] buf, int start, float seconds) =>
        Math.Max(0, Math.Min(SynthContext.Samples(seconds), buf.Length - start));

    /// <summary>A tone whose pitch and level follow <paramref name="freq"/> and <paramref name="amp"/>.</summary>
    public static void Tone(float[] buf, double at, float seconds, Wave wave, Func<float, float> freq,
        Func<float, float> amp, float gain = 1f, double phase = 0)
    {
        int start = Index(at), n = Count(buf, start, seconds);
        var osc = new Oscillator(phase);
        float f = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / SynthContext.SampleRate;
            if (i % PitchEvery == 0) f = freq(t);
            buf[start + i] += osc.Next(wave, f) * amp(t) * gain;
        }
    }

    /// <summary>A tone through a low-pass filter whose cutoff follows <paramref name="cutoff"/> (brass, buzz).</summary>
    public static void FilteredTone(float[] buf, double at, float seconds, Wave wave, Func<float, float> freq,
        Func<float, float> cutoff, float q, Func<float, float> amp, float gain = 1f) =>
        FilteredStack(buf, at, seconds, new[] { (wave, 1f, 1f) }, freq, cutoff, q, amp, gain);

    /// <summary>
    /// Several oscillators at fixed ratios of one pitch, summed and filtered once: chords and layered leads
    /// for the price of one filter.
    /// </summary>
    public static void FilteredStack(float[] buf, double at, float seconds, (Wave Wave, float Ratio, float Level)[] layers,
        Func<float, float> freq, Func<float, float> cutoff, float q, Func<float, float> amp, float gain = 1f)
    {
        int start = Index(at), n = Count(buf, start, seconds);
        var oscs = new Oscillator[layers.Length];
        var svf = new Svf(cutoff(0f), q);
        float f = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / SynthContext.SampleRate;
            if (i % RetuneEvery == 0) svf.Tune(cutoff(t), q);
            if (i % PitchEvery == 0) f = freq(t);
            float x = 0f;
            for (int k = 0; k < layers.Length; k++) x += oscs[k].Next(layers[k].Wave, f * layers[k].Ratio) * layers[k].Level;
            buf[start + i] += svf.Low(x) * amp(t) * gain;
        }
    }

    /// <summary>
    /// Filtered white noise. The level is compensated for the filter's bandwidth, so a gain of 1 is about equally
    /// loud whatever the cutoff: the recipes mix by ear, not by filter arithmetic.
    /// </summary>
    public static void Noise(SynthContext c, float[] buf, double at, float seconds, FilterKind kind,
        Func<float, float> cutoff, float q, Func<float, float> amp, float gain = 1f)
    {
        int start = Index(at), n = Count(buf, start, seconds);
        var svf = new Svf(kind == FilterKind.None ? 1000f : cutoff(0f), q);
        float comp = 1f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / SynthContext.SampleRate;
            if (kind != FilterKind.None && i % RetuneEvery == 0)
            {
                float fc = cutoff(t);
                svf.Tune(fc, q);
                comp = Compensation(kind, fc, q);
            }
            float x = c.Random.Bipolar() * 1.732f;
            float y = kind switch
            {
                FilterKind.Low => svf.Low(x),
                FilterKind.Band => svf.Band(x),
                FilterKind.High => svf.High(x),
                _ => x,
            };
            buf[start + i] += y * comp * amp(t) * gain;
        }
    }

    private static float Compensation(FilterKind kind, float cutoff, float q)
    {
        const float nyquist = SynthContext.SampleRate / 2f;
        float bandwidth = kind switch
        {
            FilterKind.Low => cutoff,
            FilterKind.Band => cutoff / MathF.Max(q, 0.1f),
            FilterKind.High => nyquist - cutoff,
            _ => nyquist,
        };
        return MathF.Min(8f, MathF.Sqrt(nyquist / MathF.Max(bandwidth, 20f)));
    }

    /// <summary>A sine whose pitch falls from <paramref name="fromHz"/> towards <paramref name="toHz"/>: the body of kicks, thuds and booms.</summary>
    public static void Thud(float[] buf, double at, float seconds, float fromHz, float toHz, float pitchTau,
        float tau, float gain = 1f)
    {
        Tone(buf, at, seconds, Wave.Sine,
            t => toHz + (fromHz - toHz) * MathF.Exp(-t / pitchTau),
            t => Env.Hit(t, 0.002f, tau), gain);
    }

    /// <summary>
    /// Many short noise bursts at random centre frequencies: crunch, grit, rubble and crackle depending on the
    /// burst length and band. <paramref name="rate"/> gives bursts per second over time.
    /// </summary>
    public static void Grains(SynthContext c, float[] buf, double at, float seconds, Func<float, float> rate,
        float minLength, float maxLength, float minHz, float maxHz, float q, float gain = 1f)
    {
        var rnd = c.Random;
        float t = 0f;
        while (true)
        {
            float r = MathF.Max(rate(t), 0.01f);
            t += -MathF.Log(1f - rnd.NextFloat() * 0.999f) / r;
            if (t >= seconds) break;
            if (rate(t) <= 0.01f) continue;
            float length = rnd.Range(minLength, maxLength);
            float hz = minHz * MathF.Pow(maxHz / minHz, rnd.NextFloat());
            float level = rnd.Range(0.4f, 1f);
            float tau = length * 0.3f;
            Noise(c, buf, at + t, length, FilterKind.Band, _ => hz, q, u => Env.Hit(u, 0.0005f, tau), gain * level);
        }
    }

    /// <summary>A burst of band noise sweeping from one centre to another, swelling and dying: air moving past.</summary>
    public static void Whoosh(SynthContext c, float[] buf, double at, float seconds, float fromHz, float toHz,
        float q, float gain = 1f)
    {
        Noise(c, buf, at, seconds, FilterKind.Band, t => Env.Glide(t, 0f, seconds, fromHz, toHz), q,
            t => MathF.Pow(MathF.Sin(MathF.PI * MathF.Min(1f, t / seconds)), 1.5f), gain);
    }

    /// <summary>
    /// A glassy bell: a few inharmonic sine partials, the higher ones dying faster. Gems and sparkles.
    /// </summary>
    public static void Bell(float[] buf, double at, float seconds, float freq, float gain = 1f)
    {
        ReadOnlySpan<float> ratios = [1f, 2.76f, 5.40f, 8.93f];
        ReadOnlySpan<float> levels = [1f, 0.45f, 0.22f, 0.1f];
        for (int p = 0; p < ratios.Length; p++)
        {
            float tau = seconds * 0.3f / (1f + p);
            float level = levels[p];
            float f = freq * ratios[p];
            if (f > SynthContext.SampleRate * 0.45f) continue;
            Tone(buf, at, seconds, Wave.Sine, _ => f, t => Env.Hit(t, 0.001f, tau), gain * level);
        }
    }

    /// <summary>A plucked string (Karplus-Strong): a noise burst recirculating through a damped delay line.</summary>
    public static void Pluck(SynthContext c, float[] buf, double at, float seconds, float freq, float damping,
        float gain = 1f)
    {
        int start = Index(at), n = Count(buf, start, seconds);
        int period = Math.Max(2, (int)MathF.Round(SynthContext.SampleRate / freq));
        var line = new float[period];
        for (int i = 0; i < period; i++) line[i] = c.Random.Bipolar();
        int pos = 0;
        float prev = 0f;
        for (int i = 0; i < n; i++)
        {
            float v = line[pos];
            line[pos] = (v + prev) * 0.5f * damping;
            prev = v;
            if (++pos == period) pos = 0;
            buf[start + i] += v * gain;
        }
    }

    /// <summary>
    /// A voice-like growl: a buzzing source at a jittery, gliding pitch plus breath, roughened by a fast flutter
    /// and shaped by two formant band passes. Orcs, beasts and bosses.
    /// </summary>
    public static void Growl(SynthContext c, float[] buf, double at, float seconds, Func<float, float> pitch,
        float formant1, float formant2, float flutterHz, float breath, Func<float, float> amp, float gain = 1f)
    {
        int start = Index(at), n = Count(buf, start, seconds);
        var rnd = c.Random;
        var osc = new Oscillator(0);
        var f1 = new Svf(formant1, 4f);
        var f2 = new Svf(formant2, 5f);
        var tone = new Svf(2400f, 0.7f);
        float jitter = 0f, flutterPhase = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / SynthContext.SampleRate;
            jitter += 0.004f * (rnd.Bipolar() - jitter * 0.02f);
            jitter = Math.Clamp(jitter, -0.06f, 0.06f);
            float src = osc.Next(Wave.Saw, pitch(t) * (1f + jitter)) + rnd.Bipolar() * breath;
            flutterPhase += flutterHz * (1f + 0.3f * rnd.Bipolar()) / SynthContext.SampleRate;
            float flutter = 0.55f + 0.45f * MathF.Sin(flutterPhase * 2f * MathF.PI);
            float x = src * flutter;
            float voiced = f1.Band(x) * 1.6f + f2.Band(x) * 0.9f + tone.Low(x) * 0.35f;
            buf[start + i] += voiced * amp(t) * gain;
        }
    }

    /// <summary>
    /// An explosion of the given size: a sharp crack, a falling sub thud, a roar of noise whose brightness drains
    /// away, and a long low tail. <paramref name="size"/> is roughly the tail's length in seconds.
    /// </summary>
    public static void Boom(SynthContext c, float[] buf, double at, float size, float lowHz, float gain = 1f)
    {
        Noise(c, buf, at, 0.03f, FilterKind.High, _ => 1500f, 0.7f, t => Env.Decay(t, 0.006f), 0.8f * gain);
        Thud(buf, at, size, lowHz * 2.5f, lowHz, 0.05f, size * 0.22f, 1.0f * gain);
        Noise(c, buf, at, size, FilterKind.Low, t => Env.Glide(t, 0f, size * 0.6f, 3500f, 140f), 0.8f,
            t => Env.Hit(t, 0.004f, size * 0.18f), 0.7f * gain);
        Noise(c, buf, at, size, FilterKind.Low, _ => 110f, 0.7f, t => Env.Hit(t, 0.02f, size * 0.35f), 0.5f * gain);
    }

    /// <summary>Electric crackle: sparse, very short, bright clicks at a rate given over time.</summary>
    public static void Crackle(SynthContext c, float[] buf, double at, float seconds, Func<float, float> rate,
        float gain = 1f)
    {
        Grains(c, buf, at, seconds, rate, 0.0008f, 0.004f, 2500f, 11000f, 1.5f, gain);
    }
}
