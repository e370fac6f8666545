using Wallward.Engine;
using Wallward.Game.Replays;

namespace Wallward.Game.Tests.Replays;

/// <summary>A battle recorded from the autoplayer's play replays exactly in a fresh world: the same hash every second and at the end.</summary>
public sealed class ReplayDeterminismTests
{
    [Fact]
    public void A_seeded_autoplayed_battle_of_several_stages_plays_back_in_a_fresh_world_with_equal_hashes_every_second()
    {
        var replay = RecordedBattle.Record(seed: 11, gameSeconds: 400f);

        Assert.NotNull(replay);
        Assert.True(replay.result.Stage >= 3, $"the battle reached stage {replay.result.Stage} only");
        Assert.InRange(replay.checkpoints.Count, 40, 400);
        var verdict = RecordedBattle.Play(replay);
        Assert.True(verdict.Matches, verdict.Line());
        Assert.Equal(replay.frameCount, verdict.Frames);
        Assert.Equal(replay.checkpoints[^1].Frame, verdict.LastMatchedFrame);
    }
}

/// <summary>The hashes catch a playback that is not the battle recorded, and say from which second on.</summary>
public sealed class ReplayDivergenceTests
{
    [Theory]
    [InlineData("another seed")]
    [InlineData("a stronger wall")]
    [InlineData("the pointer let go for the whole battle")]
    public void A_changed_start_or_input_is_found_at_a_checkpoint_after_the_change(string change)
    {
        var replay = RecordedBattle.Record(seed: 5, gameSeconds: 30f);
        switch (change)
        {
            case "another seed": replay.setup.seed++; break;
            case "a stronger wall":
                var i = replay.setup.profile.FindIndex(p => p.Name == "LV_Wall_Health");
                replay.setup.profile[i] = ("LV_Wall_Health", 5);
                break;
            default: replay.frames = Released(replay); break;
        }

        var verdict = RecordedBattle.Play(replay);

        Assert.False(verdict.Matches);
        Assert.NotNull(verdict.DiffersAtFrame);
        Assert.Contains("replay differs from frame", verdict.Line());
        Assert.True(verdict.LastMatchedFrame < verdict.DiffersAtFrame);
    }

    /// <summary>The same frames with the pointer never held.</summary>
    private static byte[] Released(Replay replay)
    {
        var dec = new ReplayFrameCodec();
        var enc = new ReplayFrameCodec();
        var f = new Wallward.Engine.InputFrame();
        var w = new ReplayWriter();
        var at = 0;
        for (var k = 0; k < replay.frameCount; k++)
        {
            dec.Decode(replay.frames, ref at, f, out var micros, out var events);
            f.pointerHeld = f.pointerPressed = f.pointerReleased = false;
            enc.Encode(f, micros, events, w);
        }
        return w.Written.ToArray();
    }
}

/// <summary>Battle after battle, as the game plays them, with the screens between them changing the profile and the catalog.</summary>
public sealed class ReplaySessionTests
{
    [Fact]
    public void Every_battle_of_a_run_with_purchases_between_battles_plays_back_in_a_fresh_world()
    {
        var kept = new List<Replay>();
        using (var game = new Wallward.Game.Tests.Soak.AutoplayWorld())
        {
            var recorder = BattleRecorder.Attach(World.Current, library: null);
            recorder.Finished += kept.Add;
            try
            {
                game.StartBattle(3);
                game.Run(500f);
            }
            finally { recorder.Detach(); }
        }

        Assert.True(kept.Count >= 3, $"only {kept.Count} battles");
        foreach (var replay in kept)
        {
            var verdict = RecordedBattle.Play(replay);
            Assert.True(verdict.Matches, $"battle {kept.IndexOf(replay) + 1}: {verdict.Line()}");
        }
    }
}
