namespace Wallward.Game.Audio;

/// <summary>Pickups, buttons, rewards and battle announcements: bright, tonal and short.</summary>
internal static class UiSounds
{
    /// <summary>Two bright blips a fourth apart, the second ringing: the coin lands in the purse.</summary>
    public static float[] CoinCollect(SynthContext c)
    {
        var buf = c.Buffer(0.34);
        float b5 = Env.Note(83), e6 = Env.Note(88);
        SoundParts.Tone(buf, 0.0, 0.08f, Wave.Square, _ => b5, t => Env.Hit(t, 0.002f, 0.03f), 0.45f);
        SoundParts.Tone(buf, 0.0, 0.08f, Wave.Sine, _ => b5 * 2f, t => Env.Hit(t, 0.002f, 0.02f), 0.25f);
        SoundParts.Tone(buf, 0.065, 0.27f, Wave.Square, _ => e6, t => Env.Hit(t, 0.002f, 0.08f), 0.45f);
        SoundParts.Tone(buf, 0.065, 0.27f, Wave.Sine, _ => e6 * 2f, t => Env.Hit(t, 0.002f, 0.06f), 0.3f);
        return buf;
    }

    /// <summary>A rising run of glassy bells with a faint shimmer of air.</summary>
    public static float[] GemCollect(SynthContext c)
    {
        var buf = c.Buffer(0.7);
        SoundParts.Bell(buf, 0.00, 0.45f, Env.Note(88), 0.55f);
        SoundParts.Bell(buf, 0.06, 0.50f, Env.Note(95), 0.5f);
        SoundParts.Bell(buf, 0.12, 0.58f, Env.Note(100), 0.45f);
        SoundParts.Noise(c, buf, 0.0, 0.4f, FilterKind.High, _ => 7000f, 0.7f, t => Env.Hit(t, 0.02f, 0.08f), 0.05f);
        return buf;
    }

    /// <summary>A soft click with a short falling blip: pressable, not tiring after the hundredth press.</summary>
    public static float[] Button(SynthContext c)
    {
        var buf = c.Buffer(0.08);
        SoundParts.Noise(c, buf, 0.0, 0.006f, FilterKind.Band, _ => 3500f, 1.2f, t => Env.Decay(t, 0.0015f), 0.5f);
        SoundParts.Tone(buf, 0.0, 0.08f, Wave.Triangle, t => Env.Glide(t, 0f, 0.05f, 990f, 700f),
            t => Env.Hit(t, 0.002f, 0.018f), 0.7f);
        return buf;
    }

    /// <summary>The skill barrage released: a resonant filter sweep over a power chord, rising whine and sparkle.</summary>
    public static float[] PowerActive(SynthContext c)
    {
        var buf = c.Buffer(1.1);
        Func<float, float> amp = t => Env.Gate(t, 0.05f, 0.5f, 1.1f);
        Func<float, float> sweep = t => Env.Glide(t, 0f, 0.7f, 250f, 6000f);
        SoundParts.FilteredTone(buf, 0.0, 1.1f, Wave.Saw, _ => Env.Note(45), sweep, 4f, amp, 0.5f);
        SoundParts.FilteredTone(buf, 0.0, 1.1f, Wave.Saw, _ => Env.Note(52) * 1.003f, sweep, 4f, amp, 0.4f);
        SoundParts.Tone(buf, 0.0, 1.0f, Wave.Sine, t => Env.Glide(t, 0f, 0.8f, 300f, 1800f),
            t => Env.Gate(t, 0.2f, 0.3f, 1.0f), 0.25f);
        SoundParts.Grains(c, buf, 0.45, 0.6f, t => 90f * (1f - t / 0.6f), 0.002f, 0.01f, 3000f, 9000f, 3f, 0.3f);
        SoundParts.Thud(buf, 0.0, 0.4f, 160f, 50f, 0.05f, 0.12f, 0.6f);
        return buf;
    }

    /// <summary>The barrage opens fire: a war drum rolls faster and louder under a low horn call that rises a fourth.</summary>
    public static float[] Barrage(SynthContext c)
    {
        var buf = c.Buffer(1.7);
        double at = 0.0;
        for (int i = 0; i < 12; i++)
        {
            SoundParts.Thud(buf, at, 0.3f, 140f + i * 5f, 52f, 0.03f, 0.09f, 0.3f + i * 0.04f);
            at += 0.11 - i * 0.006;
        }
        Brass(buf, 0.0, 0.5f, Env.Note(45), 0.3f);
        Brass(buf, 0.45, 1.15f, Env.Note(50), 0.38f);
        Brass(buf, 0.45, 1.15f, Env.Note(57), 0.26f);
        SoundParts.Noise(c, buf, 0.9, 0.75f, FilterKind.High, _ => 5500f, 0.7f, t => Env.Hit(t, 0.002f, 0.28f), 0.18f);
        SoundParts.Thud(buf, 0.9, 0.6f, 110f, 40f, 0.05f, 0.2f, 0.7f);
        return buf;
    }

    /// <summary>A short brass fanfare ending on a held major chord.</summary>
    public static float[] Win(SynthContext c)
    {
        var buf = c.Buffer(1.9);
        (double at, float length, int note)[] line = [(0.0, 0.16f, 72), (0.15, 0.16f, 76), (0.30, 0.16f, 79), (0.45, 1.4f, 84)];
        foreach (var (at, length, note) in line) Brass(buf, at, length, Env.Note(note), 0.45f);
        Brass(buf, 0.45, 1.4f, Env.Note(76), 0.28f);
        Brass(buf, 0.45, 1.4f, Env.Note(79), 0.28f);
        SoundParts.Thud(buf, 0.45, 0.6f, 120f, 55f, 0.06f, 0.2f, 0.5f);
        SoundParts.Noise(c, buf, 0.45, 1.3f, FilterKind.High, _ => 6000f, 0.7f, t => Env.Hit(t, 0.002f, 0.35f), 0.12f);
        return buf;
    }

    /// <summary>A quick arpeggio climbing two octaves, then a sparkle of bells: the player grew stronger.</summary>
    public static float[] LevelUp(SynthContext c)
    {
        var buf = c.Buffer(1.3);
        int[] notes = [72, 76, 79, 84, 88, 91];
        for (int i = 0; i < notes.Length; i++)
        {
            float f = Env.Note(notes[i]);
            SoundParts.Tone(buf, i * 0.06, 0.2f, Wave.Pulse, _ => f, t => Env.Hit(t, 0.003f, 0.06f), 0.3f);
        }
        SoundParts.Bell(buf, 0.36, 0.9f, Env.Note(96), 0.4f);
        SoundParts.Bell(buf, 0.42, 0.85f, Env.Note(100), 0.3f);
        SoundParts.Bell(buf, 0.48, 0.8f, Env.Note(103), 0.25f);
        return buf;
    }

    /// <summary>A tiny tick for each box swap of the level-up reward; it repeats many times a second.</summary>
    public static float[] Switch(SynthContext c)
    {
        var buf = c.Buffer(0.06);
        SoundParts.Tone(buf, 0.0, 0.05f, Wave.Triangle, _ => 1500f, t => Env.Hit(t, 0.001f, 0.01f), 0.6f);
        SoundParts.Noise(c, buf, 0.0, 0.004f, FilterKind.High, _ => 4000f, 0.7f, t => Env.Decay(t, 0.001f), 0.3f);
        return buf;
    }

    /// <summary>Two mechanical clacks with a servo whir between them: the weapons trade places.</summary>
    public static float[] ChangeWeapon(SynthContext c)
    {
        var buf = c.Buffer(0.36);
        Clack(c, buf, 0.0, 2200f, 0.8f);
        SoundParts.FilteredTone(buf, 0.02, 0.12f, Wave.Saw, t => Env.Glide(t, 0f, 0.12f, 220f, 420f), _ => 1200f, 1f,
            t => Env.Gate(t, 0.02f, 0.03f, 0.12f), 0.6f);
        Clack(c, buf, 0.14, 1400f, 1f);
        SoundParts.Thud(buf, 0.14, 0.15f, 180f, 90f, 0.02f, 0.04f, 0.4f);
        return buf;
    }

    /// <summary>A klaxon, three falling-fifth honks: a big attack is coming.</summary>
    public static float[] Warning(SynthContext c)
    {
        var buf = c.Buffer(1.5);
        for (int i = 0; i < 3; i++)
        {
            double at = i * 0.48;
            float f = i % 2 == 0 ? 622f : 466f;
            Func<float, float> amp = t => Env.Gate(t, 0.015f, 0.06f, 0.36f);
            SoundParts.FilteredTone(buf, at, 0.36f, Wave.Square, _ => f, _ => 2200f, 1.2f, amp, 0.45f);
            SoundParts.FilteredTone(buf, at, 0.36f, Wave.Saw, _ => f * 1.5f, _ => 2200f, 1.2f, amp, 0.25f);
        }
        return buf;
    }

    /// <summary>A war horn rising into its note over a drum hit: the horde charges.</summary>
    public static float[] BigAttack(SynthContext c)
    {
        var buf = c.Buffer(1.95);
        float f = Env.Note(45);
        Func<float, float> pitch = t => f * Env.Glide(t, 0f, 0.18f, 0.94f, 1f) * (1f + 0.006f * MathF.Sin(t * 31f));
        Func<float, float> cutoff = t => Env.Line(t, 0f, 0.3f, 300f, 1500f) * Env.Line(t, 1.2f, 1.9f, 1f, 0.4f);
        Func<float, float> amp = t => Env.Gate(t, 0.12f, 0.6f, 1.9f);
        SoundParts.FilteredTone(buf, 0.0, 1.9f, Wave.Saw, pitch, cutoff, 1.3f, amp, 0.55f);
        SoundParts.FilteredTone(buf, 0.0, 1.9f, Wave.Saw, t => pitch(t) * 1.5f, cutoff, 1.3f, amp, 0.3f);
        SoundParts.Noise(c, buf, 0.0, 1.9f, FilterKind.Band, _ => 900f, 1.5f, t => amp(t) * 0.5f, 0.08f);
        SoundParts.Thud(buf, 0.0, 0.7f, 110f, 45f, 0.08f, 0.25f, 0.7f);
        SoundParts.Noise(c, buf, 0.0, 0.4f, FilterKind.Low, _ => 700f, 0.7f, t => Env.Decay(t, 0.08f), 0.3f);
        return buf;
    }

    /// <summary>The warm saw-with-filter-envelope tone of the fanfares.</summary>
    private static void Brass(float[] buf, double at, float length, float freq, float gain)
    {
        SoundParts.FilteredTone(buf, at, length, Wave.Saw, t => freq * (1f + 0.004f * MathF.Sin(t * 33f)),
            t => 900f + 2600f * Env.Hit(t, 0.04f, 0.25f), 1f, t => Env.Gate(t, 0.02f, 0.12f, length), gain);
    }

    private static void Clack(SynthContext c, float[] buf, double at, float hz, float gain)
    {
        SoundParts.Noise(c, buf, at, 0.03f, FilterKind.Band, _ => hz, 3f, t => Env.Hit(t, 0.0005f, 0.006f), gain);
    }
}
