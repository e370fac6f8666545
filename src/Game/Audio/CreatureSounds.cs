/*
 * Synthesises creature voices by layering pitched growls, tones, noise, grains and thuds into one
 * sample buffer per clip. Each public method has the shape of a ClipRecipe render delegate: it
 * takes a buffer of fixed length from the context, mixes its parts in and returns it. Pitch and
 * loudness are functions of the seconds since a part began, mostly built from Env shapes. Where a
 * clip is saturated, that comes last, so it acts on the finished mix.
 */
namespace Wallward.Game.Audio;

/// <summary>Voices of the enemies: low, growly orcs and beasts, howling wolves, grinding golems.</summary>
internal static class CreatureSounds
{
    /// <summary>A short battle grunt, pitch falling.</summary>
    public static float[] Orc(SynthContext c)
    {
        var buf = c.Buffer(0.55);
        // The gate holds full level from 0.03 s to 0.33 s, then fades to zero at 0.55 s, exactly
        // the buffer's length. Change the two lengths together or the grunt is cut off.
        SoundParts.Growl(c, buf, 0.0, 0.55f, t => Env.Glide(t, 0f, 0.5f, 135f, 82f), 560f, 1050f, 28f, 0.35f,
            t => Env.Gate(t, 0.03f, 0.22f, 0.55f));
        SampleOps.Saturate(buf, 1.8f);
        return buf;
    }

    /// <summary>A dying groan sinking out of voice.</summary>
    public static float[] OrcDie(SynthContext c)
    {
        var buf = c.Buffer(0.85);
        // The extra factor makes the voice weaken even while the gate is open: at 0.6 s the gate
        // gives 0.5 and the factor 0.82, so the level is 0.41.
        SoundParts.Growl(c, buf, 0.0, 0.85f, t => Env.Glide(t, 0.05f, 0.8f, 120f, 48f), 480f, 880f, 24f, 0.45f,
            t => Env.Gate(t, 0.02f, 0.5f, 0.85f) * (1f - 0.3f * t));
        SoundParts.Thud(buf, 0.0, 0.2f, 150f, 70f, 0.03f, 0.05f, 0.25f);
        SampleOps.Saturate(buf, 1.8f);
        return buf;
    }

    /// <summary>The orc's great beast: a deep snarl with more breath and a slower flutter.</summary>
    public static float[] OrcPet(SynthContext c)
    {
        var buf = c.Buffer(0.9);
        SoundParts.Growl(c, buf, 0.0, 0.9f, t => Env.Glide(t, 0f, 0.85f, 92f, 62f), 380f, 760f, 19f, 0.7f,
            t => Env.Gate(t, 0.06f, 0.35f, 0.9f));
        // Uses the growl's own gate values so that the low breath swells and fades with the voice.
        SoundParts.Noise(c, buf, 0.0, 0.9f, FilterKind.Low, _ => 180f, 0.7f, t => Env.Gate(t, 0.06f, 0.35f, 0.9f), 0.15f);
        SampleOps.Saturate(buf, 1.8f);
        return buf;
    }

    /// <summary>A howl: rising into a held, wavering note, then falling away.</summary>
    public static float[] WolfStart(SynthContext c)
    {
        var buf = c.Buffer(1.35);
        // Multiplying two glides works because each holds its end values: 360 Hz rises to 640 by
        // 0.35 s, stays there until 0.9 s, then falls to about 461 Hz. The sine wavers it by 1.5
        // percent, 5.5 times a second.
        Func<float, float> pitch = t =>
            Env.Glide(t, 0f, 0.35f, 360f, 640f) * Env.Glide(t, 0.9f, 1.35f, 1f, 0.72f) * (1f + 0.015f * MathF.Sin(t * 2f * MathF.PI * 5.5f));
        // The release begins at 1.35 - 0.45 = 0.9 s, the moment the pitch starts to fall.
        Func<float, float> amp = t => Env.Gate(t, 0.12f, 0.45f, 1.35f);
        SoundParts.FilteredTone(buf, 0.0, 1.35f, Wave.Triangle, pitch, _ => 2200f, 0.8f, amp, 0.55f);
        SoundParts.Tone(buf, 0.0, 1.35f, Wave.Sine, t => pitch(t) * 2f, amp, 0.12f);
        SoundParts.Noise(c, buf, 0.0, 1.35f, FilterKind.Band, t => pitch(t) * 2.5f, 2f, amp, 0.06f);
        return buf;
    }

    /// <summary>Two falling yelps.</summary>
    public static float[] WolfDie(SynthContext c)
    {
        var buf = c.Buffer(0.42);
        Yelp(c, buf, 0.0, 0.16f, 1050f, 480f);
        // Starts 0.03 s after the first yelp ends and finishes at 0.41 s, just inside the 0.42 s
        // buffer.
        Yelp(c, buf, 0.19, 0.22f, 820f, 360f);
        return buf;
    }

    /// <summary>Stone grinding on stone over a low groan.</summary>
    public static float[] Golem(SynthContext c)
    {
        var buf = c.Buffer(0.95);
        Func<float, float> amp = t => Env.Gate(t, 0.08f, 0.35f, 0.95f);
        // The sine swings the level between 0.2 and 1 of the envelope 11 times a second, which
        // gives the grinding pulse without ever going negative.
        SoundParts.Noise(c, buf, 0.0, 0.95f, FilterKind.Low, _ => 260f, 0.9f,
            t => amp(t) * (0.6f + 0.4f * MathF.Sin(t * 2f * MathF.PI * 11f)), 0.45f);
        SoundParts.Grains(c, buf, 0.0, 0.9f, t => 90f * amp(t), 0.01f, 0.04f, 250f, 900f, 2f, 0.5f);
        SoundParts.Growl(c, buf, 0.0, 0.95f, t => Env.Glide(t, 0f, 0.9f, 62f, 48f), 260f, 520f, 9f, 0.3f, amp, 0.6f);
        return buf;
    }

    /// <summary>The golem breaks apart: falling rocks, crunching and a last rumble.</summary>
    public static float[] GolemDie(SynthContext c)
    {
        var buf = c.Buffer(1.45);
        SoundParts.Grains(c, buf, 0.0, 1.2f, t => 220f * Env.Decay(t, 0.45f), 0.01f, 0.05f, 200f, 1800f, 2f, 0.6f);
        foreach (double at in new[] { 0.0, 0.27, 0.6 })
        {
            // Later rocks land softer: the scales are 1, 0.73 and 0.4. An impact time above 1 s
            // would make the scale negative.
            float scale = 1f - (float)at;
            SoundParts.Thud(buf, at, 0.5f, 120f, 45f, 0.04f, 0.12f, 0.7f * scale);
        }
        SoundParts.Noise(c, buf, 0.0, 1.45f, FilterKind.Low, _ => 160f, 0.7f, t => Env.Hit(t, 0.05f, 0.45f), 0.4f);
        return buf;
    }

    /// <summary>The orc boss bellows: two voices an octave apart over a rumble.</summary>
    public static float[] BossOrc(SynthContext c)
    {
        var buf = c.Buffer(1.6);
        Func<float, float> pitch = t => Env.Glide(t, 0f, 0.3f, 62f, 74f) * Env.Glide(t, 0.6f, 1.55f, 1f, 0.68f);
        Func<float, float> amp = t => Env.Gate(t, 0.08f, 0.55f, 1.6f);
        SoundParts.Growl(c, buf, 0.0, 1.6f, pitch, 420f, 820f, 17f, 0.6f, amp);
        // The factor 2.01 sits slightly off a true octave, so the voices drift against each other
        // instead of fusing into one tone.
        SoundParts.Growl(c, buf, 0.0, 1.6f, t => pitch(t) * 2.01f, 520f, 1150f, 23f, 0.3f, amp, 0.4f);
        SoundParts.Noise(c, buf, 0.0, 1.6f, FilterKind.Low, _ => 120f, 0.7f, amp, 0.3f);
        SampleOps.Saturate(buf, 1.8f);
        return buf;
    }

    /// <summary>The boss heaves its hammer: a barked "hah" and the hammer's swish.</summary>
    public static float[] BossOrcAttack(SynthContext c)
    {
        var buf = c.Buffer(0.8);
        SoundParts.Growl(c, buf, 0.0, 0.35f, t => Env.Glide(t, 0f, 0.3f, 125f, 78f), 600f, 1100f, 26f, 0.5f,
            t => Env.Gate(t, 0.015f, 0.15f, 0.35f));
        // Overlaps the last 0.1 s of the bark, so shout and swing join without a gap.
        SoundParts.Whoosh(c, buf, 0.25, 0.5f, 500f, 1600f, 1.5f, 0.7f);
        SampleOps.Saturate(buf, 1.8f);
        return buf;
    }

    /// <summary>The boss calls its hammer back: a rising-then-falling shout.</summary>
    public static float[] CallWeapon(SynthContext c)
    {
        var buf = c.Buffer(0.9);
        // Climbs from 95 to 150 Hz, holds from 0.3 to 0.45 s, then sinks to 93 Hz.
        Func<float, float> pitch = t => Env.Glide(t, 0f, 0.3f, 95f, 150f) * Env.Glide(t, 0.45f, 0.9f, 1f, 0.62f);
        SoundParts.Growl(c, buf, 0.0, 0.9f, pitch, 650f, 1200f, 21f, 0.35f, t => Env.Gate(t, 0.04f, 0.35f, 0.9f));
        SampleOps.Saturate(buf, 1.8f);
        return buf;
    }

    /// <summary>
    /// Pitch and gate run on the yelp's own time, so only the at argument places it in the buffer.
    /// The fade takes the second half of the length, and the noise band follows at twice the pitch.
    /// </summary>
    private static void Yelp(SynthContext c, float[] buf, double at, float length, float from, float to)
    {
        Func<float, float> pitch = t => Env.Glide(t, 0f, length, from, to);
        Func<float, float> amp = t => Env.Gate(t, 0.01f, length * 0.5f, length);
        SoundParts.FilteredTone(buf, at, length, Wave.Saw, pitch, _ => 2600f, 1.5f, amp, 0.5f);
        SoundParts.Noise(c, buf, at, length, FilterKind.Band, t => pitch(t) * 2f, 2f, amp, 0.1f);
    }
}
