namespace Wallward.Game.Audio;

/// <summary>Explosions by size, and the thunder over the main menu.</summary>
internal static class BlastSounds
{
    /// <summary>The cannonball's and rocket's blast.</summary>
    public static float[] Explosion(SynthContext c)
    {
        var buf = c.Buffer(1.5);
        SoundParts.Boom(c, buf, 0.0, 1.5f, 48f);
        SoundParts.Grains(c, buf, 0.03, 0.7f, t => 120f * Env.Decay(t, 0.2f), 0.005f, 0.03f, 400f, 3000f, 2f, 0.25f);
        SampleOps.Saturate(buf, 2f);
        return buf;
    }

    /// <summary>A small rocket-shell pop.</summary>
    public static float[] ExplosionSmall(SynthContext c)
    {
        var buf = c.Buffer(0.7);
        SoundParts.Boom(c, buf, 0.0, 0.7f, 75f);
        SampleOps.Saturate(buf, 2f);
        return buf;
    }

    /// <summary>The big rocket: a deep, long blast with a rolling tail and falling debris.</summary>
    public static float[] NuclearExplosion(SynthContext c)
    {
        var buf = c.Buffer(2.0);
        SoundParts.Boom(c, buf, 0.0, 2.0f, 32f, 1f);
        SoundParts.Boom(c, buf, 0.12, 1.85f, 40f, 0.6f);
        SoundParts.Grains(c, buf, 0.1, 1.5f, t => 150f * Env.Decay(t, 0.5f), 0.01f, 0.05f, 200f, 2500f, 2f, 0.25f);
        SampleOps.Saturate(buf, 2f);
        return buf;
    }

    /// <summary>The bomb car goes up: a heavy blast with metal debris clanking down.</summary>
    public static float[] BombCarExplosion(SynthContext c)
    {
        var buf = c.Buffer(2.0);
        SoundParts.Boom(c, buf, 0.0, 2.0f, 36f);
        for (int i = 0; i < 6; i++)
        {
            double at = 0.25 + i * 0.2 + c.Random.Range(0f, 0.1f);
            float hz = c.Random.Range(700f, 1600f);
            float level = 0.22f * (1f - i / 7f);
            SoundParts.Tone(buf, at, 0.25f, Wave.Sine, _ => hz, t => Env.Hit(t, 0.001f, 0.05f), level);
            SoundParts.Tone(buf, at, 0.25f, Wave.Sine, _ => hz * 2.71f, t => Env.Hit(t, 0.001f, 0.03f), level * 0.6f);
        }
        SampleOps.Saturate(buf, 2f);
        return buf;
    }

    /// <summary>A nearby strike: a tearing crack, then rolling rumble in uneven swells.</summary>
    public static float[] Thunder1(SynthContext c)
    {
        var buf = c.Buffer(2.0);
        SoundParts.Noise(c, buf, 0.0, 0.25f, FilterKind.High, _ => 900f, 0.7f, t => Env.Hit(t, 0.004f, 0.05f), 0.9f);
        SoundParts.Crackle(c, buf, 0.0, 0.3f, t => 300f * Env.Decay(t, 0.1f), 0.5f);
        Rumble(c, buf, 0.05, 1.95f, 4, 1f);
        return buf;
    }

    /// <summary>A distant strike: no crack, a longer, softer roll.</summary>
    public static float[] Thunder2(SynthContext c)
    {
        var buf = c.Buffer(2.0);
        SoundParts.Noise(c, buf, 0.0, 0.4f, FilterKind.Low, _ => 1200f, 0.7f, t => Env.Hit(t, 0.03f, 0.1f), 0.35f);
        Rumble(c, buf, 0.1, 1.9f, 5, 1f);
        return buf;
    }

    /// <summary>Low noise in a few random swells, each fading into the next.</summary>
    private static void Rumble(SynthContext c, float[] buf, double at, float seconds, int swells, float gain)
    {
        for (int i = 0; i < swells; i++)
        {
            float start = seconds * i / (swells + 1) + c.Random.Range(0f, 0.12f);
            float length = seconds - start;
            float level = gain * (1f - 0.6f * i / swells) * c.Random.Range(0.7f, 1f);
            float cutoff = c.Random.Range(200f, 520f);
            SoundParts.Noise(c, buf, at + start, length, FilterKind.Low, t => cutoff * Env.Line(t, 0f, length, 1f, 0.5f),
                0.8f, t => Env.Hit(t, 0.08f, length * 0.3f), level);
        }
    }
}
