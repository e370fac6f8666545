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
