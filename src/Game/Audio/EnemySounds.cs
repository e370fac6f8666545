namespace Wallward.Game.Audio;

/// <summary>The enemies' shots and their missiles' impacts, the golem boss's roar and throw.</summary>
internal static class EnemySounds
{
    /// <summary>The orc archer looses: a low bow twang and the arrow's hiss.</summary>
    public static float[] OrcArrow(SynthContext c)
    {
        var buf = c.Buffer(0.45);
        SoundParts.Pluck(c, buf, 0.0, 0.3f, 110f, 0.994f, 0.8f);
        SoundParts.Noise(c, buf, 0.0, 0.02f, FilterKind.Band, _ => 1800f, 2f, t => Env.Hit(t, 0.001f, 0.008f), 0.5f);
        SoundParts.Whoosh(c, buf, 0.03, 0.35f, 3500f, 1500f, 2f, 0.4f);
        return buf;
    }

    /// <summary>The tree flings a thorn: a dry creak of wood and a flick.</summary>
    public static float[] TreeThorn(SynthContext c)
    {
        var buf = c.Buffer(0.5);
        SoundParts.FilteredTone(buf, 0.0, 0.22f, Wave.Saw, t => 60f + 30f * MathF.Sin(t * 90f), _ => 900f, 4f,
            t => Env.Gate(t, 0.03f, 0.05f, 0.22f), 0.45f);
        SoundParts.Noise(c, buf, 0.2, 0.03f, FilterKind.Band, _ => 900f, 5f, t => Env.Hit(t, 0.001f, 0.01f), 0.7f);
        SoundParts.Whoosh(c, buf, 0.22, 0.25f, 2500f, 1200f, 2f, 0.35f);
        return buf;
    }

    /// <summary>The caster's spell: a shimmer of bell tones rising to a bright swell.</summary>
    public static float[] WinzarCast(SynthContext c)
    {
        var buf = c.Buffer(1.3);
        SoundParts.Tone(buf, 0.0, 1.2f, Wave.Sine, t => Env.Glide(t, 0f, 1.1f, 330f, 990f) * (1f + 0.01f * MathF.Sin(t * 40f)),
            t => Env.Gate(t, 0.5f, 0.25f, 1.2f), 0.35f);
        SoundParts.Tone(buf, 0.0, 1.2f, Wave.Triangle, t => Env.Glide(t, 0f, 1.1f, 495f, 1485f), t => Env.Gate(t, 0.6f, 0.2f, 1.2f), 0.2f);
        for (int i = 0; i < 5; i++) SoundParts.Bell(buf, 0.2 + i * 0.18, 0.4f, 1200f + 240f * i, 0.12f);
        SoundParts.Noise(c, buf, 0.0, 1.2f, FilterKind.High, _ => 6000f, 0.7f, t => Env.Gate(t, 0.8f, 0.3f, 1.2f), 0.15f);
        return buf;
    }

    /// <summary>An arrow strikes the wall: a short thunk into wood and a quiver.</summary>
    public static float[] ArrowHit(SynthContext c)
    {
        var buf = c.Buffer(0.3);
        SoundParts.Noise(c, buf, 0.0, 0.05f, FilterKind.Band, _ => 700f, 3f, t => Env.Hit(t, 0.0008f, 0.015f), 0.9f);
        SoundParts.Tone(buf, 0.0, 0.25f, Wave.Triangle, t => 180f + 12f * MathF.Sin(t * 220f), t => Env.Hit(t, 0.002f, 0.07f), 0.4f);
        return buf;
    }

    /// <summary>The spell bursts on the wall: a crackling pop with a falling sparkle.</summary>
    public static float[] SpellBurst(SynthContext c)
    {
        var buf = c.Buffer(0.7);
        SoundParts.Noise(c, buf, 0.0, 0.3f, FilterKind.Band, t => Env.Glide(t, 0f, 0.3f, 3000f, 800f), 1.5f, t => Env.Hit(t, 0.002f, 0.08f), 0.8f);
        SoundParts.Tone(buf, 0.0, 0.5f, Wave.Sine, t => Env.Glide(t, 0f, 0.5f, 900f, 300f), t => Env.Hit(t, 0.003f, 0.15f), 0.45f);
        SoundParts.Crackle(c, buf, 0.02, 0.4f, t => 200f * Env.Decay(t, 0.15f), 0.4f);
        return buf;
    }

    /// <summary>A stone crashes into the wall: a heavy thud, grit and pebbles.</summary>
    public static float[] StoneHit(SynthContext c)
    {
        var buf = c.Buffer(0.8);
        SoundParts.Thud(buf, 0.0, 0.5f, 140f, 45f, 0.04f, 0.14f, 1.0f);
        SoundParts.Noise(c, buf, 0.0, 0.25f, FilterKind.Low, _ => 1200f, 0.8f, t => Env.Hit(t, 0.001f, 0.05f), 0.6f);
        SoundParts.Grains(c, buf, 0.05, 0.5f, t => 120f * Env.Decay(t, 0.15f), 0.004f, 0.015f, 900f, 3500f, 2f, 0.35f);
        SampleOps.Saturate(buf, 2f);
        return buf;
    }

    /// <summary>The boss's hammer hits the wall: an iron clang over a deep crunch.</summary>
    public static float[] HammerHit(SynthContext c)
    {
        var buf = c.Buffer(1.1);
        SoundParts.Thud(buf, 0.0, 0.7f, 120f, 38f, 0.05f, 0.2f, 1.0f);
        SoundParts.Bell(buf, 0.0, 0.9f, 420f, 0.35f);
        SoundParts.Noise(c, buf, 0.0, 0.3f, FilterKind.Low, _ => 900f, 0.8f, t => Env.Hit(t, 0.001f, 0.07f), 0.55f);
        SampleOps.Saturate(buf, 2f);
        return buf;
    }

    /// <summary>A missile shot down: a dry snap and a few bits falling.</summary>
    public static float[] MissileBreak(SynthContext c)
    {
        var buf = c.Buffer(0.35);
        SoundParts.Noise(c, buf, 0.0, 0.04f, FilterKind.High, _ => 2500f, 1f, t => Env.Hit(t, 0.0005f, 0.01f), 0.8f);
        SoundParts.Grains(c, buf, 0.03, 0.28f, t => 90f * Env.Decay(t, 0.1f), 0.003f, 0.01f, 1500f, 5000f, 2f, 0.3f);
        return buf;
    }

    /// <summary>The golem boss roars: grinding stone under a hollow, bottomless bellow.</summary>
    public static float[] BossGolem(SynthContext c)
    {
        var buf = c.Buffer(1.9);
        Func<float, float> amp = t => Env.Gate(t, 0.25f, 0.7f, 1.9f);
        Func<float, float> pitch = t => Env.Glide(t, 0f, 0.5f, 42f, 55f) * Env.Glide(t, 1.1f, 1.85f, 1f, 0.7f);
        SoundParts.Growl(c, buf, 0.0, 1.9f, pitch, 300f, 650f, 11f, 0.8f, amp);
        SoundParts.Grains(c, buf, 0.0, 1.85f, t => 60f * amp(t), 0.008f, 0.03f, 200f, 1200f, 2f, 0.45f);
        SoundParts.Noise(c, buf, 0.0, 1.9f, FilterKind.Low, _ => 90f, 0.7f, amp, 0.4f);
        SampleOps.Saturate(buf, 1.6f);
        return buf;
    }

    /// <summary>The golem boss hurls its boulder: a grunt of stone and a heavy whoosh.</summary>
    public static float[] BossGolemThrow(SynthContext c)
    {
        var buf = c.Buffer(0.9);
        SoundParts.Growl(c, buf, 0.0, 0.35f, t => Env.Glide(t, 0f, 0.3f, 80f, 50f), 350f, 700f, 14f, 0.7f,
            t => Env.Gate(t, 0.02f, 0.15f, 0.35f));
        SoundParts.Whoosh(c, buf, 0.2, 0.65f, 300f, 900f, 1.2f, 0.8f);
        SampleOps.Saturate(buf, 1.6f);
        return buf;
    }
}
