using Wallward.Engine;
using Wallward.Game.Battle;

namespace Wallward.Game.Dev;

public partial class AutoPlayer
{
    private static readonly AutoplayAction[] AllActions = Enum.GetValues<AutoplayAction>();
    private readonly int[] actionCounts = new int[AllActions.Length];
    private int highestStage;
    private int killsCounted;
    [ResetOnCopy] private Random choices;
    private bool summaryWritten;

    /// <summary>How often the player has done <paramref name="action"/> in this run.</summary>
    public int Count(AutoplayAction action) => actionCounts[(int)action];

    /// <summary>The highest stage a battle of this run reached.</summary>
    public int HighestStage => highestStage;

    /// <summary>Logs one thing the player did ("autoplay: bought tower 1 ...") and counts it for the summary.</summary>
    public void Record(AutoplayAction action, string text)
    {
        actionCounts[(int)action]++;
        if (journal.Count < JournalLimit) journal.Add(text);
        Log.Info("autoplay: " + text);
    }

    /// <summary>What the player did, in order (the first lines of a very long run).</summary>
    public IReadOnlyList<string> Journal => journal;

    private const int JournalLimit = 20000;
    private readonly List<string> journal = new();

    /// <summary>Notes the stage and kills a battle has reached; a new highest stage is logged once.</summary>
    public void NoteProgress(int stage, int killsThisBattle, bool newBattle)
    {
        if (newBattle) killsCounted += Math.Max(0, killsThisBattle);
        if (stage <= highestStage) return;
        highestStage = stage;
        Record(AutoplayAction.StageReached, $"reached stage {stage}");
    }

    /// <summary>A choice among <paramref name="count"/> options drawn from the run's seed, so a seeded run repeats.</summary>
    public int Choose(int count)
    {
        choices ??= new Random(GameRandom.CurrentSeed);
        return count <= 1 ? 0 : choices.Next(count);
    }

    /// <summary>The one line that closes a run: how far it went and what it did.</summary>
    public string Summary(int killsInOpenBattle) =>
        $"autoplay summary: highest stage {highestStage}, kills {killsCounted + Math.Max(0, killsInOpenBattle)}, " +
        $"purchases {Count(AutoplayAction.Purchase)}, upgrades {Count(AutoplayAction.Upgrade)}, " +
        $"dialogs answered {Count(AutoplayAction.DialogAnswered) + Count(AutoplayAction.LevelUpAnswered)}, " +
        $"level-ups answered {Count(AutoplayAction.LevelUpAnswered)}, skills released {Count(AutoplayAction.SkillReleased)}, " +
        $"battles {Count(AutoplayAction.BattleStarted)}";

    /// <summary>Writes the summary once, when the player is removed (the run quits or the world ends).</summary>
    private void WriteSummary()
    {
        if (summaryWritten) return;
        summaryWritten = true;
        Log.Info(Summary(KillsInLastBattle()));
    }
}
