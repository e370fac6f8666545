using Wallward.Engine;
using Wallward.Game.Replays;
using Wallward.Game.Tests.Soak;

namespace Wallward.Game.Tests.Replays;

/// <summary>Records a seeded battle played by the autoplayer, headless, and hands back its replay.</summary>
internal static class RecordedBattle
{
    /// <param name="classicStage">A classic stage id to play (as chosen on the stage selection), or 0 for the endless run.</param>
    public static Replay Record(int seed, float gameSeconds, int startStage = 0, int classicStage = 0)
    {
        Replay kept = null;
        using var game = new AutoplayWorld();
        StartStage.Stage = startStage;
        if (classicStage > 0)
        {
            Settings.SetInt(GameManager.StageSelectedKey, classicStage);
            Settings.SetString(Common.Pre_PreviousScene, ScreenNames.StageSelect);
        }
        var recorder = BattleRecorder.Attach(World.Current, library: null);
        recorder.Finished += r => kept ??= r;
        try
        {
            game.StartBattle(seed);
            game.Run(gameSeconds);
            recorder.Stop();
        }
        finally { recorder.Detach(); }
        return kept;
    }

    public static ReplayVerdict Play(Replay replay)
    {
        using var playback = new ReplayWorld(replay);
        return playback.RunToEnd();
    }
}
