using Wallward.Engine;
using Wallward.Game.Battle;
using Wallward.Game.Replays;
using Wallward.Game.Ui;

namespace Wallward.Game.Services;

/// <summary>
/// The leaderboards screen: for each of the three boards this player's best score with its date and the latest
/// posts; the board asked for is picked out.
/// </summary>
public class LeaderboardsPanel : GameServicesPanel
{
    public const string TemplatePath = "Veltmark/Leaderboards";
    public const string NoScore = "No score yet";

    /// <summary>One column per board, in the order of <see cref="GPGSIds.Leaderboards"/>.</summary>
    public List<UiText> bests = new();
    public List<UiText> bestDates = new();
    public List<UiText> histories = new();
    public List<UiImage> frames = new();
    [SharedOnCopy] public string frameNormal = UiKit.Sprites + "item_frame";
    [SharedOnCopy] public string frameFocused = UiKit.Sprites + "item_frame_selected";
    public string focus;
    /// <summary>The Best Stage board's button that plays the best battle's replay; shown only when there is one.</summary>
    public UiButton watch;

    public static LeaderboardsPanel Show(string id)
    {
        var panel = Open<LeaderboardsPanel>(TemplatePath);
        if (panel != null) panel.focus = id;
        return panel;
    }

    public static string Title(string id) => id switch
    {
        GPGSIds.leaderboard_top_player => "Top Player",
        GPGSIds.leaderboard_top_best_stage => "Best Stage",
        GPGSIds.leaderboard_top_killer => "Top Killer",
        _ => id,
    };

    /// <summary>What a board's score counts.</summary>
    public static string ScoreText(string id, long score) => id switch
    {
        GPGSIds.leaderboard_top_player => "Level " + score,
        GPGSIds.leaderboard_top_best_stage => "Stage " + score,
        _ => GameManager_End.CounterText(score) + " kills",
    };

    protected override void Fill()
    {
        var service = Service();
        for (var i = 0; i < GPGSIds.Leaderboards.Length; i++)
        {
            var id = GPGSIds.Leaderboards[i];
            var best = service != null ? service.BestScore(id) : null;
            var at = service != null ? service.BestAt(id) : null;
            Set(bests, i, best is long b ? ScoreText(id, b) : NoScore);
            Set(bestDates, i, best == null ? "" : at is DateTime t ? "on " + DateText(t) : "");
            Set(histories, i, HistoryText(id, service));
            if (i < frames.Count && frames[i] != null) frames[i].sprite = id == focus ? frameFocused : frameNormal;
        }
        if (watch != null) watch.sceneObject.SetActive(ReplayWatch.BestToWatch() != null);
    }

    public void onWatchClick()
    {
        var path = ReplayWatch.BestToWatch();
        if (path != null) ReplayWatch.Play(path);
    }

    private static string HistoryText(string id, GooglePlayGame service)
    {
        var history = service != null ? service.History(id) : Array.Empty<GooglePlayGameStore.ScoreEntry>();
        if (history.Count == 0) return "";
        var lines = history.Take(5).Select(e => ScoreText(id, e.score) + "   " + MomentText(e.at));
        return "Recent\n" + string.Join("\n", lines);
    }

    /// <summary>A post's day and time, so posts of one day still tell apart.</summary>
    public static string MomentText(DateTime utc) =>
        utc.ToLocalTime().ToString("d MMM, HH:mm", System.Globalization.CultureInfo.InvariantCulture);

    private static void Set(List<UiText> texts, int i, string value)
    {
        if (i < texts.Count && texts[i] != null) texts[i].text = value;
    }
}
