namespace Wallward.Game.Audio;

/// <summary>The player's guns: bow, cannon, sniper, minigun, machine gun, rockets, flamethrower and taser.</summary>
internal static class WeaponSounds
{
    private const float MinigunShotPeriod = 0.05f;
    private const float MachineGunShotPeriod = 0.08f;
    private const float MinigunWhineHz = 320f;
    private const float MachineGunWhineHz = 440f;

    /// <summary>The twin bow: a string twang and the arrow's swish.</summary>
    public static float[] ArrowFire(SynthContext c)
    {
        var buf = c.Buffer(0.4);
        SoundParts.Pluck(c, buf, 0.0, 0.35f, 196f, 0.994f, 0.6f);
        SoundParts.Thud(buf, 0.0, 0.08f, 160f, 90f, 0.02f, 0.02f, 0.4f);
        SoundParts.Whoosh(c, buf, 0.02, 0.3f, 2200f, 900f, 1.5f, 0.45f);
        SampleOps.Saturate(buf, 1.5f);
        return buf;
    }

    /// <summary>The cannon: a boom with a bark on top and a long tail.</summary>
    public static float[] CannonFire(SynthContext c)
    {
        var buf = c.Buffer(1.9);
        SoundParts.Boom(c, buf, 0.0, 1.9f, 38f);
        SoundParts.Noise(c, buf, 0.0, 0.15f, FilterKind.Band, _ => 320f, 1.5f, t => Env.Hit(t, 0.002f, 0.04f), 0.6f);
        SampleOps.Saturate(buf, 2f);
        return buf;
    }

    /// <summary>The sniper rifle: a hard crack, a short body and an echo off the hills.</summary>
    public static float[] SniperFire(SynthContext c)
    {
        var buf = c.Buffer(0.85);
        SoundParts.Noise(c, buf, 0.0, 0.03f, FilterKind.High, _ => 2500f, 0.7f, t => Env.Decay(t, 0.004f), 1f);
        SoundParts.Noise(c, buf, 0.0, 0.12f, FilterKind.Band, _ => 1500f, 1.2f, t => Env.Decay(t, 0.03f), 0.7f);
        SoundParts.Thud(buf, 0.0, 0.25f, 180f, 60f, 0.02f, 0.06f, 0.7f);
        SoundParts.Noise(c, buf, 0.0, 0.6f, FilterKind.Low, t => Env.Glide(t, 0f, 0.5f, 900f, 200f), 0.7f,
            t => Env.Hit(t, 0.003f, 0.15f), 0.35f);
        SoundParts.Noise(c, buf, 0.21, 0.4f, FilterKind.Low, _ => 700f, 0.7f, t => Env.Hit(t, 0.01f, 0.08f), 0.2f);
        SampleOps.Saturate(buf, 3f);
        return buf;
    }

    /// <summary>The minigun's barrels spinning up: a rising whine over quickening ticks, 1.5 s like the gun's wait.</summary>
    public static float[] MinigunStart(SynthContext c) => SpinUp(c, 1.5f, 70f, MinigunWhineHz);

    /// <summary>The minigun firing: a fast rattle of 20 shots a second over the steady whine.</summary>
    public static float[] MinigunLoop(SynthContext c) =>
        FireLoop(c, 10, MinigunShotPeriod, MinigunWhineHz, punchHz: 70f, crackHz: 1700f);

    /// <summary>The minigun's barrels running down after the trigger is let go.</summary>
    public static float[] MinigunStop(SynthContext c) => SpinDown(c, 0.9f, MinigunWhineHz);

    /// <summary>The tower machine gun's motor spinning up: lighter and higher than the minigun.</summary>
    public static float[] MachineGunStart(SynthContext c) => SpinUp(c, 1.5f, 110f, MachineGunWhineHz);

    /// <summary>The machine gun firing: a slower, tighter rattle.</summary>
    public static float[] MachineGunLoop(SynthContext c) =>
        FireLoop(c, 6, MachineGunShotPeriod, MachineGunWhineHz, punchHz: 95f, crackHz: 2300f);

    public static float[] MachineGunStop(SynthContext c) => SpinDown(c, 0.7f, MachineGunWhineHz);

    /// <summary>The rockets' motors lighting: a click and a rising fizz.</summary>
    public static float[] RocketStart(SynthContext c)
    {
        var buf = c.Buffer(0.6);
        SoundParts.Noise(c, buf, 0.0, 0.01f, FilterKind.Band, _ => 3000f, 2f, t => Env.Decay(t, 0.002f), 0.5f);
        SoundParts.Noise(c, buf, 0.02, 0.58f, FilterKind.High, t => Env.Glide(t, 0f, 0.58f, 1800f, 5000f), 0.8f,
            t => Env.Line(t, 0f, 0.5f, 0.1f, 1f) * Env.Gate(t, 0f, 0.06f, 0.58f), 0.5f);
        SoundParts.Noise(c, buf, 0.02, 0.58f, FilterKind.Band, t => Env.Glide(t, 0f, 0.58f, 700f, 1400f), 1f,
            t => Env.Line(t, 0f, 0.5f, 0.1f, 1f) * Env.Gate(t, 0f, 0.06f, 0.58f), 0.3f);
        SoundParts.Crackle(c, buf, 0.02, 0.55f, t => 60f + 120f * t, 0.25f);
        return buf;
    }

    /// <summary>The rockets leave the rails: a thump and a roaring hiss that drains away.</summary>
    public static float[] RocketFire(SynthContext c)
    {
        var buf = c.Buffer(1.0);
        SoundParts.Thud(buf, 0.0, 0.3f, 120f, 50f, 0.03f, 0.07f, 0.8f);
        SoundParts.Noise(c, buf, 0.0, 1.0f, FilterKind.Band, t => Env.Glide(t, 0f, 0.9f, 4500f, 900f), 0.9f,
            t => Env.Hit(t, 0.015f, 0.25f), 0.8f);
        SoundParts.Noise(c, buf, 0.0, 0.8f, FilterKind.Low, _ => 400f, 0.7f, t => Env.Hit(t, 0.01f, 0.15f), 0.4f);
        return buf;
    }

    /// <summary>The flamethrower's roar: a low gusting rush with a hiss on top and fat crackles.</summary>
    public static float[] FlameLoop(SynthContext c)
    {
        var loop = new LoopBuilder(2.0, 0.35);
        float seconds = loop.Texture.Length / (float)SynthContext.SampleRate;
        Func<float, float> gust = t => 0.75f + 0.15f * MathF.Sin(t * 2f * MathF.PI * 1.3f) + 0.1f * MathF.Sin(t * 2f * MathF.PI * 3.7f + 1f);
        SoundParts.Noise(c, loop.Texture, 0.0, seconds, FilterKind.Low, t => 520f + 160f * MathF.Sin(t * 4.1f), 0.9f, gust, 0.8f);
        SoundParts.Noise(c, loop.Texture, 0.0, seconds, FilterKind.Band, _ => 240f, 1.1f, gust, 0.45f);
        SoundParts.Noise(c, loop.Texture, 0.0, seconds, FilterKind.High, _ => 3500f, 0.7f, _ => 1f, 0.08f);
        for (int i = 0; i < 26; i++)
        {
            double at = c.Random.Range(0f, loop.Seconds);
            float hz = c.Random.Range(600f, 2200f);
            loop.AddEvent(at, 0.03f, b => SoundParts.Noise(c, b, 0.0, 0.03f, FilterKind.Band, _ => hz, 2f,
                t => Env.Hit(t, 0.0005f, 0.006f)), c.Random.Range(0.2f, 0.5f));
        }
        return loop.Finish();
    }

    /// <summary>The taser's arc: a harsh electric buzz flickering, with spark crackle and snapping zaps.</summary>
    public static float[] TaserLoop(SynthContext c)
    {
        var loop = new LoopBuilder(1.0, 0.2);
        float buzz = SampleOps.LoopFrequency(120f, loop.Length);
        float flicker = SampleOps.LoopFrequency(7f, loop.Length);
        float seconds2 = 2f * loop.Seconds;
        loop.AddSteady(b => SoundParts.FilteredTone(b, 0.0, seconds2, Wave.Saw, _ => buzz, _ => 2600f, 2.5f,
            t => 0.65f + 0.35f * MathF.Abs(MathF.Sin(t * MathF.PI * flicker)), 0.45f));
        loop.AddSteady(b => SoundParts.Tone(b, 0.0, seconds2, Wave.Square, _ => buzz * 2f, _ => 1f, 0.08f));
        float hissSeconds = loop.Texture.Length / (float)SynthContext.SampleRate;
        SoundParts.Noise(c, loop.Texture, 0.0, hissSeconds, FilterKind.High, _ => 5000f, 0.7f, _ => 1f, 0.12f);
        for (int i = 0; i < 24; i++)
        {
            double at = c.Random.Range(0f, loop.Seconds);
            loop.AddEvent(at, 0.04f, b => SoundParts.Crackle(c, b, 0.0, 0.04f, _ => 900f), c.Random.Range(0.3f, 0.7f));
        }
        for (int i = 0; i < 5; i++)
        {
            double at = c.Random.Range(0f, loop.Seconds);
            float from = c.Random.Range(2500f, 4000f);
            loop.AddEvent(at, 0.04f, b => SoundParts.Tone(b, 0.0, 0.04f, Wave.Saw, t => Env.Glide(t, 0f, 0.04f, from, 600f),
                t => Env.Hit(t, 0.001f, 0.012f)), 0.3f);
        }
        var taser = loop.Finish();
        SampleOps.Saturate(taser, 2f);
        return taser;
    }

    private static float[] SpinUp(SynthContext c, float seconds, float fromHz, float whineHz)
    {
        var buf = c.Buffer(seconds);
        Func<float, float> pitch = t => Env.Glide(t, 0f, seconds * 0.9f, fromHz, whineHz);
        Func<float, float> amp = t => Env.Line(t, 0f, seconds * 0.8f, 0.3f, 1f) * Env.Gate(t, 0.05f, 0.02f, seconds);
        Whine(buf, 0.0, seconds, pitch, amp);
        float tick = 0f;
        while (tick < seconds - 0.05f)
        {
            float rate = Env.Line(tick, 0f, seconds, 6f, 24f);
            SoundParts.Noise(c, buf, tick, 0.01f, FilterKind.Band, _ => 3800f, 4f, t => Env.Decay(t, 0.002f), 0.2f);
            tick += 1f / rate;
        }
        return buf;
    }

    private static float[] SpinDown(SynthContext c, float seconds, float whineHz)
    {
        var buf = c.Buffer(seconds);
        Whine(buf, 0.0, seconds, t => Env.Glide(t, 0f, seconds, whineHz, whineHz * 0.2f),
            t => Env.Gate(t, 0f, seconds * 0.6f, seconds));
        SoundParts.Noise(c, buf, 0.0, 0.04f, FilterKind.Band, _ => 1200f, 3f, t => Env.Hit(t, 0.0005f, 0.01f), 0.4f);
        SoundParts.Noise(c, buf, seconds * 0.6, 0.04f, FilterKind.Band, _ => 2000f, 3f, t => Env.Hit(t, 0.0005f, 0.008f), 0.25f);
        return buf;
    }

    /// <summary>The barrels' whine: the motor note, a thin harmonic above it and a buzz of the gears.</summary>
    private static void Whine(float[] buf, double at, float seconds, Func<float, float> pitch, Func<float, float> amp)
    {
        SoundParts.Tone(buf, at, seconds, Wave.Sine, pitch, amp, 0.45f);
        SoundParts.Tone(buf, at, seconds, Wave.Sine, t => pitch(t) * 3f, amp, 0.2f);
        SoundParts.FilteredTone(buf, at, seconds, Wave.Saw, t => pitch(t) * 0.25f, _ => 900f, 1f, amp, 0.25f);
    }

    private static float[] FireLoop(SynthContext c, int shots, float period, float whineHz, float punchHz, float crackHz)
    {
        var loop = new LoopBuilder(shots * period, 0.1);
        // The whine's lowest part runs at a quarter of its pitch: that part must also fit the loop whole.
        float whine = 4f * SampleOps.LoopFrequency(whineHz / 4f, loop.Length);
        float seconds2 = 2f * loop.Seconds;
        loop.AddSteady(b => Whine(b, 0.0, seconds2, _ => whine, _ => 1f));
        float hissSeconds = loop.Texture.Length / (float)SynthContext.SampleRate;
        SoundParts.Noise(c, loop.Texture, 0.0, hissSeconds, FilterKind.Band, _ => 2500f, 0.8f, _ => 1f, 0.04f);
        for (int i = 0; i < shots; i++)
        {
            float level = c.Random.Range(0.85f, 1f);
            float crack = crackHz * c.Random.Range(0.85f, 1.15f);
            loop.AddEvent(i * period, 0.09f, b => Shot(c, b, punchHz, crack), level);
        }
        return loop.Finish();
    }

    /// <summary>One round: a low punch, a crack of band noise and the bolt's click.</summary>
    private static void Shot(SynthContext c, float[] buf, float punchHz, float crackHz)
    {
        SoundParts.Thud(buf, 0.0, 0.07f, punchHz * 3f, punchHz, 0.008f, 0.018f, 0.9f);
        SoundParts.Noise(c, buf, 0.0, 0.05f, FilterKind.Band, _ => crackHz, 1.2f, t => Env.Hit(t, 0.0005f, 0.009f), 0.8f);
        SoundParts.Noise(c, buf, 0.0, 0.01f, FilterKind.High, _ => 5000f, 0.7f, t => Env.Decay(t, 0.0015f), 0.4f);
        SoundParts.Noise(c, buf, 0.025, 0.01f, FilterKind.Band, _ => 4200f, 5f, t => Env.Decay(t, 0.0015f), 0.2f);
    }
}
