/*
 * Render walks the bars in order and has Drums, Bass, Pad and Lead each add one bar's notes to a
 * shared StereoLoop, placed in seconds by BeatTime. Progression gives bass and pad their chord and
 * Melody gives the lead its notes; both are indexed by bar, so they need an entry for each of the
 * Bars. Drums, bass and pad take recurring sounds from one NoteCache per rendering, while the lead
 * renders its notes afresh.
 */
namespace Wallward.Game.Audio;

/// <summary>
/// The battle music "main": 16 bars at 120 beats a minute (32 s) in D minor with a major dominant, a galloping
/// bass, march drums, a soft pad and a brassy lead. Every note is rendered on its own and wrapped into the loop,
/// so tails ringing past the last bar sound at the start of the next pass and the seam cannot click.
/// </summary>
internal static class MainTheme
{
    private const float Bpm = 120f;
    private const int Bars = 16;
    private const int BeatsPerBar = 4;
    private static readonly float BeatSeconds = 60f / Bpm;

    private enum Chord { Dm, Bb, F, C, A }

    /// <summary>
    /// One chord per bar; the closing A is the dominant that leads back to the Dm of bar 0 when the
    /// loop restarts.
    /// </summary>
    private static readonly Chord[] Progression =
    [
        Chord.Dm, Chord.Bb, Chord.F, Chord.C, Chord.Dm, Chord.Bb, Chord.C, Chord.A,
        Chord.Bb, Chord.C, Chord.Dm, Chord.F, Chord.Bb, Chord.C, Chord.Dm, Chord.A,
    ];

    /// <summary>Melody per bar: (beat in the bar, length in beats, MIDI note).</summary>
    private static readonly (float Beat, float Length, int Note)[][] Melody =
    [
        [(0, 1.5f, 74), (1.5f, 0.5f, 69), (2, 1, 74), (3, 1, 77)],
        [(0, 1.5f, 77), (1.5f, 0.5f, 76), (2, 1, 74), (3, 1, 70)],
        [(0, 1.5f, 72), (1.5f, 0.5f, 69), (2, 1, 72), (3, 1, 77)],
        [(0, 3, 76), (3, 1, 72)],
        [(0, 1.5f, 74), (1.5f, 0.5f, 69), (2, 1, 74), (3, 1, 77)],
        [(0, 1.5f, 79), (1.5f, 0.5f, 77), (2, 1, 74), (3, 1, 70)],
        [(0, 1, 72), (1, 1, 76), (2, 1, 79), (3, 1, 84)],
        [(0, 2, 81), (2, 1, 76), (3, 1, 73)],
        [(0, 1, 77), (1, 0.5f, 74), (1.5f, 0.5f, 77), (2, 2, 82)],
        [(0, 1, 79), (1, 0.5f, 76), (1.5f, 0.5f, 79), (2, 2, 84)],
        [(0, 1.5f, 81), (1.5f, 0.5f, 79), (2, 1, 77), (3, 1, 74)],
        [(0, 1, 72), (1, 1, 77), (2, 2, 81)],
        [(0, 1.5f, 82), (1.5f, 0.5f, 81), (2, 1, 79), (3, 1, 77)],
        [(0, 1.5f, 76), (1.5f, 0.5f, 77), (2, 2, 79)],
        [(0, 1.5f, 81), (1.5f, 0.5f, 77), (2, 2, 74)],
        [(0, 1, 76), (1, 1, 73), (2, 2, 69)],
    ];

    public static int FrameCount => SynthContext.Samples(Bars * BeatsPerBar * BeatSeconds);

    /// <summary>Renders the loop as interleaved stereo (left, right).</summary>
    public static float[] Render(SynthContext c)
    {
        var mix = new StereoLoop(FrameCount);
        // Cached buffers are mixed in again and again, so nothing may write to one after its first
        // rendering.
        var cache = new NoteCache();
        for (int bar = 0; bar < Bars; bar++)
        {
            Drums(c, mix, cache, bar);
            Bass(mix, cache, bar);
            Pad(mix, cache, bar);
            Lead(mix, bar);
        }
        return mix.Interleave();
    }

    /// <summary>
    /// Bars count from 0: bar 2, beat 1.5 gives (2 * 4 + 1.5) * 0.5 = 4.75 s.
    /// </summary>
    private static double BeatTime(int bar, float beat) => (bar * BeatsPerBar + beat) * BeatSeconds;

    /// <summary>
    /// The default arm serves A, so a chord added to the enum without its own arm would play as A,
    /// here and in Triad.
    /// </summary>
    private static int Root(Chord chord) => chord switch
    {
        Chord.Dm => 38,
        Chord.Bb => 34,
        Chord.F => 41,
        Chord.C => 36,
        _ => 33,
    };

    /// <summary>
    /// The voicings stay within notes 48 to 58, so the pad moves in small steps. The first note
    /// need not be the root: Bb has D (50) at the bottom.
    /// </summary>
    private static int[] Triad(Chord chord) => chord switch
    {
        Chord.Dm => [50, 53, 57],
        Chord.Bb => [50, 53, 58],
        Chord.F => [48, 53, 57],
        Chord.C => [48, 52, 55],
        _ => [49, 52, 57],
    };

    private static void Drums(SynthContext c, StereoLoop mix, NoteCache cache, int bar)
    {
        // True in bars 7 and 15, the last of each eight, where a fill replaces the usual ending.
        bool fill = bar % 8 == 7;
        var kick = cache.Get("kick", 0.4f, b => SoundParts.Thud(b, 0.0, 0.4f, 160f, 48f, 0.025f, 0.14f));
        for (int step = 0; step < 16; step++)
        {
            // A step is a sixteenth note, 0.125 s: step 6 falls on beat 1.5 of the bar.
            double at = BeatTime(bar, step * 0.25f);
            bool isKick = step == 0 || step == 6 || step == 8 || (!fill && step == 11);
            bool isSnare = step == 4 || step == 12 || (fill && step >= 13);
            if (isKick) mix.Add(at, kick, 0.75f, 0f);
            // The remainder in the key gives up to three takes with different noise: step 4 uses
            // take 1, step 12 take 0, and the fill's steps 13, 14 and 15 takes 1, 2 and 0.
            if (isSnare) mix.Add(at, cache.Get("snare" + step % 3, 0.3f, b => Snare(c, b)), step >= 13 ? 0.45f : 0.6f, 0.05f);
            if (step % 2 == 0 && !(fill && step >= 12))
            {
                bool open = step % 4 == 2;
                float tau = open ? 0.09f : 0.025f;
                // The key holds the open or closed state because tau depends on it; step % 8 adds
                // a second take of each.
                var hat = cache.Get((open ? "open" : "closed") + step % 8, 0.25f, b => SoundParts.Noise(c, b, 0.0, 0.25f,
                    FilterKind.High, _ => 7500f, 0.7f, t => Env.Decay(t, tau)));
                mix.Add(at, hat, open ? 0.14f : 0.1f, 0.35f);
            }
            // Steps 12, 13 and 14 fall through 190, 155 and 120 Hz while panning from -0.3 to 0.3;
            // the pitch depends on the step, so the key must too.
            if (fill && step >= 12 && step < 15)
            {
                float hz = 190f - (step - 12) * 35f;
                var tom = cache.Get("tom" + step, 0.3f, b => SoundParts.Thud(b, 0.0, 0.3f, hz * 1.6f, hz, 0.03f, 0.1f));
                mix.Add(at, tom, 0.5f, (step - 13) * 0.3f);
            }
        }
        if (bar % 8 == 0)
        {
            var crash = cache.Get("crash", 2.2f, b => SoundParts.Noise(c, b, 0.0, 2.2f, FilterKind.High, _ => 4500f, 0.7f,
                t => Env.Hit(t, 0.002f, 0.6f)));
            mix.Add(BeatTime(bar, 0), crash, 0.22f, -0.3f);
        }
    }

    private static void Snare(SynthContext c, float[] b)
    {
        SoundParts.Noise(c, b, 0.0, 0.3f, FilterKind.Band, _ => 2200f, 0.7f, t => Env.Decay(t, 0.07f), 0.7f);
        SoundParts.Tone(b, 0.0, 0.1f, Wave.Triangle, t => Env.Glide(t, 0f, 0.05f, 240f, 180f), t => Env.Hit(t, 0.001f, 0.04f), 0.6f);
    }

    private static void Bass(StereoLoop mix, NoteCache cache, int bar)
    {
        int root = Root(Progression[bar]);
        int[] pattern = [0, 0, 12, 0, 0, 12, 7, 12];
        // 0.23 s, just under the 0.25 s between eighth notes, so repeated notes stay separate.
        float length = BeatSeconds * 0.46f;
        for (int i = 0; i < pattern.Length; i++)
        {
            int note = root + pattern[i];
            float f = Env.Note(note);
            // The note alone is enough of a key, as nothing else varies: the fifth of Dm (38 + 7)
            // and the octave of A (33 + 12) share note 45.
            var voice = cache.Get("bass" + note, length, b =>
            {
                Func<float, float> amp = t => Env.Gate(t, 0.004f, 0.03f, length);
                SoundParts.FilteredTone(b, 0.0, length, Wave.Saw, _ => f, t => 280f + 1100f * Env.Decay(t, 0.06f), 1.3f, amp, 0.8f);
                SoundParts.Tone(b, 0.0, length, Wave.Sine, _ => f, amp, 0.4f);
            });
            mix.Add(BeatTime(bar, i * 0.5f), voice, 0.5f, 0f);
        }
    }

    private static void Pad(StereoLoop mix, NoteCache cache, int bar)
    {
        // 2.4 s against a 2 s bar, so each chord overlaps the next.
        float length = BarSeconds + 0.4f;
        var chord = Progression[bar];
        for (int side = -1; side <= 1; side += 2)
        {
            // The left voice is 0.4% flat and the right 0.4% sharp, which widens the pad; hence
            // the side in the cache key.
            float detune = 1f + side * 0.004f;
            int[] triad = Triad(chord);
            float root = Env.Note(triad[0]) * detune;
            // FilteredStack multiplies one pitch by each layer's ratio, so notes are given
            // relative to the lowest, and detuning root shifts the whole chord evenly.
            var layers = triad.Select(n => (Wave.Saw, Env.Note(n) / Env.Note(triad[0]), 1f)).ToArray();
            var voice = cache.Get($"pad{chord}{side}", length, b => SoundParts.FilteredStack(b, 0.0, length, layers,
                _ => root, _ => 1100f, 0.7f, t => Env.Gate(t, 0.25f, 0.5f, length)));
            mix.Add(BeatTime(bar, 0), voice, 0.05f, side * 0.6f);
        }
    }

    private static float BarSeconds => BeatsPerBar * BeatSeconds;

    private static void Lead(StereoLoop mix, int bar)
    {
        bool lift = bar >= 8;
        foreach (var (beat, beats, note) in Melody[bar])
        {
            float length = beats * BeatSeconds * 0.94f;
            float f = Env.Note(note);
            double at = BeatTime(bar, beat);
            var voice = new float[SynthContext.Samples(length + 0.1f)];
            LeadVoice(voice, length, f);
            mix.Add(at, voice, 0.42f, -0.05f);
            // The same voice again as a quieter echo on the right, 0.375 s later.
            mix.Add(at + 0.75 * BeatSeconds, voice, 0.1f, 0.6f);
            if (lift)
            {
                // From bar 8 on, a triangle an octave below thickens the melody.
                mix.Add(at, length + 0.1f, b => SoundParts.FilteredTone(b, 0.0, length, Wave.Triangle, _ => f * 0.5f,
                    _ => 1800f, 0.7f, t => Env.Gate(t, 0.02f, 0.08f, length)), 0.2f, 0.25f);
            }
        }
    }

    private static readonly (Wave, float, float)[] LeadLayers = [(Wave.Saw, 1f, 0.6f), (Wave.Pulse, 1.002f, 0.35f)];

    /// <summary>A brassy lead: saw and pulse under an opening filter, vibrato arriving after the attack.</summary>
    private static void LeadVoice(float[] b, float length, float f)
    {
        // Vibrato depth grows from 0 to 0.6% over 0.25 s, so a half-beat note, 0.235 s long, ends
        // just before full depth.
        Func<float, float> pitch = t => f * (1f + 0.006f * MathF.Min(1f, t / 0.25f) * MathF.Sin(t * 2f * MathF.PI * 5.5f));
        Func<float, float> cutoff = t => 1500f + 2200f * Env.Hit(t, 0.03f, 0.2f);
        Func<float, float> amp = t => Env.Gate(t, 0.012f, 0.07f, length) * (0.8f + 0.2f * Env.Decay(t, 0.15f));
        SoundParts.FilteredStack(b, 0.0, length, LeadLayers, pitch, cutoff, 1.1f, amp);
    }
}
