namespace Wallward.Game.Audio;

/// <summary>The siege: the wall cracking, the catapult, the cannonball rolling and the bomb car's fuse.</summary>
internal static class SiegeSounds
{
    /// <summary>The wall cracks: a crunch of breaking stone and wood over a low thud, rubble trickling after.</summary>
    public static float[] WallBreaker(SynthContext c)
    {
        var buf = c.Buffer(0.8);
        SoundParts.Thud(buf, 0.0, 0.5f, 110f, 42f, 0.04f, 0.16f, 1.0f);
        SoundParts.Noise(c, buf, 0.0, 0.3f, FilterKind.Low, _ => 500f, 0.8f, t => Env.Hit(t, 0.002f, 0.06f), 0.6f);
        SoundParts.Grains(c, buf, 0.0, 0.3f, t => 420f * Env.Decay(t, 0.09f), 0.004f, 0.02f, 700f, 4000f, 2.5f, 0.7f);
        SoundParts.Grains(c, buf, 0.2, 0.55f, t => 40f * Env.Decay(t, 0.25f), 0.01f, 0.03f, 300f, 1500f, 2f, 0.35f);
        SampleOps.Saturate(buf, 2.5f);
        return buf;
    }

    /// <summary>The catapult's arm: a creak of winding wood, the release thunk and the stone's whoosh.</summary>
    public static float[] CatapultShot(SynthContext c)
    {
        var buf = c.Buffer(0.75);
        SoundParts.FilteredTone(buf, 0.0, 0.13f, Wave.Saw, t => 70f + 25f * MathF.Sin(t * 140f), _ => 700f, 3f,
            t => Env.Gate(t, 0.03f, 0.02f, 0.13f), 0.35f);
        Knock(c, buf, 0.13, 420f, 1f);
        SoundParts.Thud(buf, 0.13, 0.3f, 150f, 70f, 0.03f, 0.07f, 0.7f);
        SoundParts.Whoosh(c, buf, 0.18, 0.55f, 1500f, 500f, 1.2f, 0.55f);
        return buf;
    }

    /// <summary>The catapult rolls up: wooden wheels knocking over ruts above a low rumble.</summary>
    public static float[] CatapultRun(SynthContext c)
    {
        var buf = c.Buffer(0.95);
        for (int i = 0; i < 6; i++)
        {
            double at = i * 0.14 + c.Random.Range(0f, 0.02f);
            Knock(c, buf, at, c.Random.Range(450f, 800f), 0.6f);
        }
        SoundParts.Noise(c, buf, 0.0, 0.95f, FilterKind.Low, _ => 200f, 0.7f, t => Env.Gate(t, 0.1f, 0.3f, 0.95f), 0.25f);
        SoundParts.FilteredTone(buf, 0.5, 0.2f, Wave.Saw, t => 90f + 30f * MathF.Sin(t * 90f), _ => 800f, 3f,
            t => Env.Gate(t, 0.04f, 0.08f, 0.2f), 0.2f);
        return buf;
    }

    /// <summary>The landed cannonball rolling and grinding to a stop.</summary>
    public static float[] RockSlide(SynthContext c)
    {
        var buf = c.Buffer(1.3);
        Func<float, float> amp = t => Env.Gate(t, 0.04f, 0.9f, 1.3f);
        SoundParts.Noise(c, buf, 0.0, 1.3f, FilterKind.Low, t => Env.Glide(t, 0f, 1.3f, 320f, 140f), 1.2f,
            t => amp(t) * (0.75f + 0.25f * MathF.Sin(t * 2f * MathF.PI * Env.Line(t, 0f, 1.3f, 9f, 3f))), 0.6f);
        SoundParts.Grains(c, buf, 0.0, 1.2f, t => 70f * amp(t), 0.005f, 0.02f, 500f, 2500f, 2f, 0.3f);
        return buf;
    }

    /// <summary>The bomb car's fuse: a sizzling hiss with spits, looping until the blast.</summary>
    public static float[] BombCarFuse(SynthContext c)
    {
        var loop = new LoopBuilder(1.0);
        float seconds = loop.Texture.Length / (float)SynthContext.SampleRate;
        SoundParts.Noise(c, loop.Texture, 0.0, seconds, FilterKind.High, _ => 3500f, 0.7f,
            t => 0.7f + 0.3f * MathF.Sin(t * 2f * MathF.PI * 7f) * MathF.Sin(t * 2f * MathF.PI * 2.3f), 0.5f);
        SoundParts.Noise(c, loop.Texture, 0.0, seconds, FilterKind.Band, _ => 1800f, 1.5f, _ => 1f, 0.15f);
        for (int i = 0; i < 14; i++)
        {
            double at = c.Random.Range(0f, loop.Seconds);
            float level = c.Random.Range(0.3f, 0.8f);
            loop.AddEvent(at, 0.02f, b => SoundParts.Crackle(c, b, 0.0, 0.02f, _ => 500f), level);
        }
        return loop.Finish();
    }

    /// <summary>A hollow wooden knock.</summary>
    private static void Knock(SynthContext c, float[] buf, double at, float hz, float gain)
    {
        SoundParts.Noise(c, buf, at, 0.06f, FilterKind.Band, _ => hz, 6f, t => Env.Hit(t, 0.0008f, 0.015f), gain);
        SoundParts.Tone(buf, at, 0.06f, Wave.Sine, _ => hz * 0.5f, t => Env.Hit(t, 0.001f, 0.02f), gain * 0.4f);
    }
}
