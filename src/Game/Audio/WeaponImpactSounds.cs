namespace Wallward.Game.Audio;

/// <summary>What the player's shots sound like where they land: arrows, sniper rounds, flames and lightning on an enemy.</summary>
internal static class WeaponImpactSounds
{
    /// <summary>An arrow strikes: a dull thunk with a short splintering click.</summary>
    public static float[] ArrowHit(SynthContext c)
    {
        var buf = c.Buffer(0.25);
        SoundParts.Thud(buf, 0.0, 0.15f, 260f, 110f, 0.015f, 0.035f, 0.9f);
        SoundParts.Noise(c, buf, 0.0, 0.05f, FilterKind.Band, _ => 1800f, 1.6f, t => Env.Hit(t, 0.0008f, 0.01f), 0.6f);
        SoundParts.Noise(c, buf, 0.01, 0.12f, FilterKind.Low, _ => 900f, 0.8f, t => Env.Hit(t, 0.002f, 0.03f), 0.25f);
        SampleOps.Saturate(buf, 1.5f);
        return buf;
    }

    /// <summary>A sniper round smacks home, with a thin whine of a ricochet trailing off.</summary>
    public static float[] SniperHit(SynthContext c)
    {
        var buf = c.Buffer(0.45);
        SoundParts.Noise(c, buf, 0.0, 0.04f, FilterKind.High, _ => 2200f, 0.8f, t => Env.Decay(t, 0.006f), 0.9f);
        SoundParts.Thud(buf, 0.0, 0.12f, 200f, 80f, 0.01f, 0.04f, 0.8f);
        SoundParts.Tone(buf, 0.03, 0.35f, Wave.Sine, t => Env.Glide(t, 0f, 0.35f, 3200f, 1400f), t => Env.Hit(t, 0.005f, 0.09f), 0.12f);
        SampleOps.Saturate(buf, 2f);
        return buf;
    }

    /// <summary>An enemy walks into the flame: a soft whump of catching fire and a burst of crackles.</summary>
    public static float[] Ignite(SynthContext c)
    {
        var buf = c.Buffer(0.6);
        SoundParts.Noise(c, buf, 0.0, 0.5f, FilterKind.Low, t => Env.Glide(t, 0f, 0.2f, 300f, 1200f), 0.8f, t => Env.Hit(t, 0.03f, 0.15f), 0.8f);
        SoundParts.Grains(c, buf, 0.02, 0.5f, t => 90f * Env.Decay(t, 0.2f), 0.002f, 0.012f, 700f, 2600f, 2f, 0.35f);
        return buf;
    }

    /// <summary>Lightning reaches an enemy: a snapping zap that falls in pitch, over a crackle.</summary>
    public static float[] TaserZap(SynthContext c)
    {
        var buf = c.Buffer(0.3);
        SoundParts.Tone(buf, 0.0, 0.2f, Wave.Saw, t => Env.Glide(t, 0f, 0.2f, 2400f, 300f), t => Env.Hit(t, 0.001f, 0.05f), 0.5f);
        SoundParts.Crackle(c, buf, 0.0, 0.25f, t => 300f * Env.Decay(t, 0.08f), 0.6f);
        SoundParts.Noise(c, buf, 0.0, 0.03f, FilterKind.High, _ => 4000f, 0.7f, t => Env.Decay(t, 0.004f), 0.5f);
        SampleOps.Saturate(buf, 2f);
        return buf;
    }
}
