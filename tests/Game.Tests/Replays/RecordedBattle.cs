using Wallward.Engine;
using Wallward.Game.Replays;
using Wallward.Game.Tests.Soak;

namespace Wallward.Game.Tests.Replays;

/// <summary>Records a seeded battle played by the autoplayer, headless, and hands back its replay.</summary>
internal static class RecordedBattle
{
    public static Replay Record(int seed, float gameSeconds, int startStage = 0)
    {
        Replay kept = null;
        var previousStage = StartStage.Stage;
        StartStage.Stage = startStage;
        try
        {
            using var game = new AutoplayWorld();
            var recorder = BattleRecorder.Attach(World.Current, library: null);
            recorder.Finished += r => kept ??= r;
            try
            {
                game.StartBattle(seed);
                game.Run(gameSeconds);
                recorder.Stop();
            }
            finally { recorder.Detach(); }
        }
        finally { StartStage.Stage = previousStage; }
        return kept;
    }

    public static ReplayVerdict Play(Replay replay)
    {
        using var playback = new ReplayWorld(replay);
        return playback.RunToEnd();
    }
}
