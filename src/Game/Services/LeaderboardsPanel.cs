using Wallward.Engine;
using Wallward.Game.Battle;
using Wallward.Game.Options;
using Wallward.Game.Replays;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Services;

/// <summary>
/// The leaderboards screen: for each of the three boards this player's best score with its date and the latest
/// posts; the board asked for is picked out.
/// </summary>
public class LeaderboardsPanel : GameServicesPanel
{
    public const string TemplatePath = "Veltmark/Leaderboards";
    public static string NoScore => Tr.Get("boards.no_score");

    /// <summary>One column per board, in the order of <see cref="GPGSIds.Leaderboards"/>.</summary>
    public List<UiText> bests = new();
    public List<UiText> bestDates = new();
    public List<UiText> histories = new();
    public List<UiImage> frames = new();
    [SharedOnCopy] public string frameNormal = UiKit.Sprites + "item_frame";
    [SharedOnCopy] public string frameFocused = UiKit.Sprites + "item_frame_selected";
    public string focus;
    public UiText title;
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
        GPGSIds.leaderboard_top_player => Tr.Get("boards.top_player"),
        GPGSIds.leaderboard_top_best_stage => Tr.Get("boards.best_stage"),
        GPGSIds.leaderboard_top_killer => Tr.Get("boards.top_killer"),
        _ => id,
    };

    /// <summary>Each board's own picture: a crown for the top player, a flag for the best stage, a skull for the kills.</summary>
    public static string Icon(string id) => id switch
    {
        GPGSIds.leaderboard_top_player => UiKit.Sprites + "icon_board_player",
        GPGSIds.leaderboard_top_best_stage => UiKit.Sprites + "icon_board_stage",
        _ => UiKit.Sprites + "icon_board_killer",
    };

    /// <summary>What a board's score counts.</summary>
    public static string ScoreText(string id, long score) => id switch
    {
        GPGSIds.leaderboard_top_player => Tr.Format("boards.score.level", score),
        GPGSIds.leaderboard_top_best_stage => Tr.Format("boards.score.stage", score),
        _ => Tr.Count("boards.score.kills", score, GameManager_End.CounterText(score)),
    };

    protected override void Fill()
    {
        var service = Service();
        for (var i = 0; i < GPGSIds.Leaderboards.Length; i++)
        {
            var id = GPGSIds.Leaderboards[i];
            var best = service != null ? service.BestScore(id) : null;
            var at = service != null ? service.BestAt(id) : null;
            var others = DifficultyBests(id, service);
            var bestText = best is long b ? ScoreText(id, b) : NoScore;
            // Beside other difficulties' bests, the board's own best says it is Normal's.
            Set(bests, i, others.Length > 0 ? Tr.Format("boards.on_difficulty", DifficultyText.Name(Difficulty.Normal), bestText) : bestText);
            Set(bestDates, i, best == null ? "" : at is DateTime t ? Tr.Format("boards.best_on", DateText(t)) : "");
            Set(histories, i, others + HistoryText(id, service));
            if (i < frames.Count && frames[i] != null) frames[i].sprite = id == focus ? frameFocused : frameNormal;
        }
        if (watch != null) watch.sceneObject.SetActive(ReplayWatch.BestToWatch() != null);
        ShowOnlyFocused();
    }

    public void onWatchClick()
    {
        var path = ReplayWatch.BestToWatch();
        if (path != null) ReplayWatch.Play(path);
    }

    // A board button opens its own board, alone and in the middle, under its own name.
    private void ShowOnlyFocused()
    {
        var shown = Array.IndexOf(GPGSIds.Leaderboards, focus);
        if (shown < 0) return;
        for (var i = 0; i < frames.Count; i++)
        {
            if (frames[i] == null) continue;
            frames[i].sceneObject.SetActive(i == shown);
            if (i == shown) frames[i].Rect.anchoredPosition = new System.Numerics.Vector2(0f, frames[i].Rect.anchoredPosition.Y);
        }
        if (title != null) title.text = Title(focus);
    }

    /// <summary>A board that keeps the difficulties apart: a line for each other difficulty's best, over the history.</summary>
    public static string DifficultyBests(string id, GooglePlayGame service)
    {
        if (service == null || id != GPGSIds.leaderboard_top_best_stage) return "";
        var lines = new List<string>();
        foreach (var d in new[] { Difficulty.Easy, Difficulty.Hard })
            if (service.BestScore(LeaderboardKey.Of(id, d)) is long best)
                lines.Add(Tr.Format("boards.on_difficulty", DifficultyText.Name(d), ScoreText(id, best)));
        return lines.Count == 0 ? "" : string.Join("\n", lines) + "\n\n";
    }

    private static string HistoryText(string id, GooglePlayGame service)
    {
        var history = service != null ? service.History(id) : Array.Empty<GooglePlayGameStore.ScoreEntry>();
        if (history.Count == 0) return "";
        var lines = history.Take(5).Select(e => ScoreText(id, e.score) + "   " + MomentText(e.at));
        return Tr.Get("boards.recent") + "\n" + string.Join("\n", lines);
    }

    /// <summary>A post's day and time, so posts of one day still tell apart.</summary>
    public static string MomentText(DateTime utc) =>
        utc.ToLocalTime().ToString("d MMM, HH:mm", System.Globalization.CultureInfo.InvariantCulture);

    private static void Set(List<UiText> texts, int i, string value)
    {
        if (i < texts.Count && texts[i] != null) texts[i].text = value;
    }
}
