/*
 * Runs SoundPlayback against a fake audio device and checks which voices it makes and what it
 * tells them. Sources and one-shots change the model, Frame steps the world and then calls Update,
 * and only then do the fake voices show the result. SoundMixer is static, so it is reset both
 * before and after each test.
 */
using Wallward.Game.Audio;
using Microsoft.Xna.Framework.Audio;
using Wallward.Engine;
using Wallward.Host.Audio;

namespace Wallward.Wallward.Tests;

[Collection("engine screens")]
public sealed class SoundPlaybackTests : IDisposable
{
    /// <summary>
    /// Counts the calls and keeps the last value of each setting. It never stops by itself, so a
    /// started voice stays Playing until the playback stops or pauses it.
    /// </summary>
    sealed class FakeVoice : IVoice
    {
        public string Clip;
        public bool Looped;
        public float Vol = 1, Pitch;
        public VoiceState State { get; set; }
        public int Plays, Stops, Pauses, Resumes;
        public bool Disposed;
        bool IVoice.IsLooped { set => Looped = value; }
        float IVoice.Volume { set => Vol = value; }
        float IVoice.Pitch { set => Pitch = value; }
        public void Play() { Plays++; State = VoiceState.Playing; }
        public void Stop() { Stops++; State = VoiceState.Stopped; }
        public void Pause() { Pauses++; State = VoiceState.Paused; }
        public void Resume() { Resumes++; State = VoiceState.Playing; }
        public void Dispose() => Disposed = true;
    }

    sealed class FakeDevice : IAudioOut
    {
        public readonly List<FakeVoice> Voices = new();
        /// <summary>
        /// Starts at -1, outside the range of a volume, so a value that was never set cannot pass
        /// for one.
        /// </summary>
        public float Master = -1;
        public float MasterVolume { set => Master = value; }
        public IVoice CreateVoice(PcmClip clip)
        {
            var v = new FakeVoice { Clip = clip.Name };
            Voices.Add(v);
            return v;
        }
        public void Dispose() { }
    }

    /// <summary>
    /// The lengths follow from the sizes at two bytes per sample: "coin" has 44100 / (44100 * 1 *
    /// 2) = 0.5 s, "main" 352800 / (44100 * 2 * 2) = 2 s.
    /// </summary>
    static readonly IReadOnlyDictionary<string, PcmClip> Clips = new Dictionary<string, PcmClip>
    {
        ["main"] = new("main", new byte[44100 * 4 * 2], 44100, 2, true),
        ["coin"] = new("coin", new byte[44100], 44100, 1, false),
    };

    readonly FakeDevice device = new();
    readonly SoundPlayback playback;

    public SoundPlaybackTests()
    {
        Log.ToStandardError = false;
        World.Create();
        SoundMixer.Reset();
        // The clips come as a finished task, so there is no loading to wait for and the first
        // Update can already play.
        playback = new SoundPlayback(Task.FromResult(Clips), () => device);
    }

    public void Dispose() => SoundMixer.Reset();

    static SoundSource Source(string clip, bool loop = false)
    {
        var s = new SceneObject("Speaker").AddComponent<SoundSource>();
        s.clip = clip;
        s.loop = loop;
        return s;
    }

    /// <summary>
    /// The world steps first, so Update sees the sources as this frame left them.
    /// </summary>
    void Frame()
    {
        World.Current.Step(1f / 60f);
        playback.Update(1f / 60f);
    }

    [Fact]
    public void A_source_plays_its_clip_looped_muted_and_stopped_as_the_model_says()
    {
        var music = Source("main", loop: true);
        music.volume = 0.4f;
        music.Play();
        Frame();
        var v = Assert.Single(device.Voices);
        Assert.Equal(("main", true, VoiceState.Playing, 0.4f), (v.Clip, v.Looped, v.State, v.Vol));

        // Muting only turns the volume to 0; the voice plays on, so the music keeps its place.
        music.mute = true;
        Frame();
        Assert.Equal((0f, VoiceState.Playing), (v.Vol, v.State));

        music.Stop();
        Frame();
        Assert.Equal(VoiceState.Stopped, v.State);

        music.mute = false;
        music.Play();
        Frame();
        Assert.Equal(2, device.Voices.Count); // a new play starts over
        Assert.True(v.Disposed);
        Assert.Equal(VoiceState.Playing, device.Voices[1].State);
    }

    [Fact]
    public void Pause_keeps_the_place_and_unpause_resumes_it()
    {
        var music = Source("main", loop: true);
        music.Play();
        Frame();
        Frame();
        music.Pause();
        Frame();
        var v = Assert.Single(device.Voices);
        Assert.Equal(VoiceState.Paused, v.State);
        music.UnPause();
        Frame();
        // The same voice carries on: one Play and one Resume. A second Play would have started the
        // clip from the beginning.
        Assert.Single(device.Voices);
        Assert.Equal((1, 1, VoiceState.Playing), (v.Plays, v.Resumes, v.State));
    }

    [Fact]
    public void A_destroyed_source_falls_silent()
    {
        var music = Source("main", loop: true);
        music.Play();
        Frame();
        // A destroyed source can no longer ask for silence itself, so the playback has to notice
        // it is gone, stop the voice and dispose of it.
        SceneObject.Destroy(music.sceneObject);
        Frame();
        var v = Assert.Single(device.Voices);
        Assert.Equal(VoiceState.Stopped, v.State);
        Assert.True(v.Disposed);
    }

    [Fact]
    public void One_shots_use_a_few_voices_per_clip_and_the_oldest_gives_way()
    {
        // Two shots more than there are voices, and none of the fake voices ever ends. The extra
        // two must take over voices 0 and 1, the oldest, which then have two plays while voice 2
        // still has one.
        for (int i = 0; i < SoundPlayback.VoicesPerClip + 2; i++)
        {
            SoundEffects.Play("coin");
            Frame();
        }
        Assert.Equal(SoundPlayback.VoicesPerClip, device.Voices.Count);
        Assert.Equal(2, device.Voices[0].Plays);
        Assert.Equal(2, device.Voices[1].Plays);
        Assert.Equal(1, device.Voices[2].Plays);
        Assert.All(device.Voices, v => Assert.Equal(VoiceState.Playing, v.State));
    }

    [Fact]
    public void Global_volume_reaches_the_device_and_clip_lengths_reach_the_model()
    {
        SoundMixer.volume = 0.3f;
        Frame();
        Assert.Equal(0.3f, device.Master);
        Assert.Equal(0.5f, SoundMixer.ClipLength("coin"), 3);
    }

    [Fact]
    public void An_unknown_clip_plays_nothing_and_logs_once()
    {
        Log.ResetCounters();
        var s = Source("no such clip");
        // The missing clip is asked for in both ways, by a source and as a one-shot, and over two
        // frames; together they may log only one line.
        s.Play();
        SoundEffects.Play("no such clip");
        Frame();
        Frame();
        Assert.Empty(device.Voices);
        Assert.Single(Log.RecentLines(), l => l.Contains("no such clip"));
    }

    [Fact]
    public void Without_an_audio_device_the_game_runs_silent()
    {
        Log.ResetCounters();
        // The device factory itself throws, as on a machine without sound hardware. Update has to
        // catch that, switch to Silent and log it once over the three frames.
        var silent = new SoundPlayback(Task.FromResult(Clips), () => throw new NoAudioHardwareException("no device here"));
        var s = Source("main", loop: true);
        s.Play();
        for (int i = 0; i < 3; i++)
        {
            World.Current.Step(1f / 60f);
            silent.Update(1f / 60f);
        }
        Assert.True(silent.Silent);
        Assert.Single(Log.RecentLines(), l => l.Contains("running silent"));
        Assert.Equal(0.5f, SoundMixer.ClipLength("coin"), 3); // the model still knows how long clips last
    }
}
