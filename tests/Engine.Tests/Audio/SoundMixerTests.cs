/*
 * Checks how SoundMixer and SoundSource work together: muting, stopping, clip length, pausing,
 * one-shot merging and the volume range. Sources are made through the Source helper in a fresh
 * world. The mixer does not need a real clip, because SetClipLength gives it a duration and
 * Advance moves its time. One-shots wait in the mixer until TakeOneShots hands them over.
 */
using Wallward.Engine;

namespace Wallward.Engine.Tests.Audio;

public class SoundMixerTests
{
    private readonly List<SoundMixer.OneShot> taken = new();

    public SoundMixerTests()
    {
        Log.ToStandardError = false;
        Log.ResetCounters();
        World.Create();
    }

    private static SoundSource Source(string name, Transform parent = null, bool active = true)
    {
        var o = new SceneObject(name, parent);
        // Deactivated before the component is added, so the source comes into being on an inactive
        // object.
        if (!active) o.SetActive(false);
        var s = o.AddComponent<SoundSource>();
        s.clip = "music";
        return s;
    }

    [Fact]
    public void Mute_all_and_unmute_all_reach_every_source()
    {
        var root = Source("root");
        var child = Source("child", root.transform);
        var hidden = Source("hidden", active: false);
        Templates.Register("Test/SoundThing", () => { var o = new SceneObject("thing"); o.AddComponent<SoundSource>(); return o; });
        var copy = SceneObject.Instantiate(Templates.Load("Test/SoundThing")).GetComponent<SoundSource>();
        var all = new[] { root, child, hidden, copy };

        SoundMixer.MuteAll();
        Assert.All(all, s => Assert.True(s.mute, s.name));
        // An inactive source is muted along with the others, and switching it on afterwards must
        // not undo that.
        hidden.sceneObject.SetActive(true);
        Assert.True(hidden.mute);
        // The template itself is not in the scene and keeps its own setting.
        Assert.False(Templates.Load("Test/SoundThing").GetComponent<SoundSource>().mute);

        SoundMixer.UnmuteAll();
        Assert.All(all, s => Assert.False(s.mute, s.name));
    }

    [Fact]
    public void A_deactivated_disabled_or_destroyed_source_stops()
    {
        var a = Source("a");
        var b = Source("b");
        // The parent of a is null, so c is a root object of its own and is not affected when a is
        // deactivated.
        var c = Source("c", a.transform.parent);
        var d = Source("d");
        foreach (var s in new[] { a, b, c, d }) s.Play();
        Assert.All(new[] { a, b, c, d }, s => Assert.True(s.isPlaying));
        a.sceneObject.SetActive(false);
        b.enabled = false;
        // Two kinds of destruction: c loses its whole object, while d loses just the component and
        // its object remains.
        SceneObject.Destroy(c.sceneObject);
        SceneObject.Destroy(d);
        // The checks follow a full step, so they do not require destruction to take effect at the
        // moment of the call.
        World.Current.Step(1 / 60f);
        Assert.All(new[] { a, b, c, d }, s => Assert.False(s.isPlaying));
        Assert.DoesNotContain(c, SoundMixer.Sources);
        Assert.DoesNotContain(d, SoundMixer.Sources);
    }

    [Fact]
    public void An_inactive_source_does_not_start_playing()
    {
        var s = Source("s", active: false);
        s.Play();
        Assert.False(s.isPlaying);
        var off = Source("off");
        off.enabled = false;
        off.Play();
        Assert.False(off.isPlaying);
    }

    [Theory]
    [InlineData(false, 0.4f, true)]
    [InlineData(false, 0.6f, false)]
    [InlineData(true, 0.6f, true)]
    [InlineData(true, 5f, true)]
    public void A_source_ends_after_its_clip_unless_it_loops(bool loop, float elapsed, bool stillPlaying)
    {
        SoundMixer.SetClipLength("music", 0.5f);
        var s = Source("s");
        s.loop = loop;
        s.Play();
        // Time moves in steps of 0.05, which makes 8 steps for 0.4 and 12 for 0.6. The small
        // margin stops rounding in t from adding one more step.
        for (var t = 0f; t < elapsed - 1e-4f; t += 0.05f) SoundMixer.Advance(0.05f);
        Assert.Equal(stillPlaying, s.isPlaying);
    }

    [Fact]
    public void A_paused_source_does_not_run_out()
    {
        SoundMixer.SetClipLength("music", 0.5f);
        var s = Source("s");
        s.Play();
        s.Pause();
        // Four times the clip's length passes while paused and must not count. After UnPause, 0.6
        // seconds exceed the 0.5 of the clip and end it.
        SoundMixer.Advance(2f);
        s.UnPause();
        Assert.True(s.isPlaying);
        SoundMixer.Advance(0.6f);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void One_shots_of_a_clip_in_one_frame_collapse_to_one_at_the_loudest()
    {
        SoundMixer.PlayOneShot("hit", 0.2f);
        SoundMixer.PlayOneShot("hit", 0.9f);
        SoundMixer.PlayOneShot("coin", 0.5f);
        SoundMixer.PlayOneShot("hit", 0.5f);
        Assert.Equal(2, SoundMixer.TakeOneShots(taken));
        // Three requests for "hit" become one at 0.9, the loudest, whatever their order. It keeps
        // the place of its first request, ahead of "coin".
        Assert.Equal(new[] { new SoundMixer.OneShot("hit", 0.9f), new SoundMixer.OneShot("coin", 0.5f) }, taken);
        taken.Clear();
        // Taking the one-shots empties the queue, so this request stands alone and is not merged
        // with the earlier 0.9.
        SoundMixer.PlayOneShot("hit", 0.3f);
        SoundMixer.TakeOneShots(taken);
        Assert.Equal(new[] { new SoundMixer.OneShot("hit", 0.3f) }, taken);
    }

    [Fact]
    public void A_muted_source_plays_no_one_shot()
    {
        var s = Source("s");
        s.volume = 0.5f;
        s.PlayOneShot("hit", 0.5f);
        s.mute = true;
        s.PlayOneShot("coin");
        SoundMixer.TakeOneShots(taken);
        // The source's volume scales the request: 0.5 * 0.5 = 0.25. Muting later does not withdraw
        // what was already queued.
        Assert.Equal(new[] { new SoundMixer.OneShot("hit", 0.25f) }, taken);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(float.NaN, 0.3f)]   // a broken fade keeps the volume it had
    public void Global_volume_is_clamped(float set, float expected)
    {
        // A known starting value is needed for the NaN row, which expects the volume to stay at
        // 0.3.
        SoundMixer.volume = 0.3f;
        SoundMixer.volume = set;
        Assert.Equal(expected, SoundMixer.volume);
    }
}
