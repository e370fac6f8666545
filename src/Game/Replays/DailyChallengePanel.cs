/*
 * Shows the day's challenge on the menu and starts or replays its run. Fill draws the loadout from
 * the date, reads the saved board into seven rows and hides Watch when there is no replay for
 * today. The click handlers keep nothing from Fill: they ask for the date, loadout and replay path
 * again. The three text columns are parallel lists, where one index is one row.
 */
using System.Globalization;
using Wallward.Engine;
using Wallward.Game.Services;
using Wallward.Game.Texts;
using Wallward.Game.Ui;

namespace Wallward.Game.Replays;

/// <summary>
/// The daily challenge's panel over the menu: today's loadout, the board of the best run of each of the last days
/// (today's picked out in gold), Play for today's run and, when today's best was recorded, Watch for its replay.
/// </summary>
public class DailyChallengePanel : GameServicesPanel
{
    public const string TemplatePath = "Veltmark/DailyChallenge";
    public static string Title => Tr.Get("daily.title");
    public static string NoRunYet => Tr.Get("daily.no_run");
    public static string SameForAll => Tr.Get("daily.same_for_all");
    public const int Rows = 7;

    public UiText loadout;
    public List<UiText> days = new();
    public List<UiText> stages = new();
    public List<UiText> kills = new();
    public UiButton watch;

    public static DailyChallengePanel Show() => Open<DailyChallengePanel>(TemplatePath);

    protected override void Fill()
    {
        var today = DailyChallenge.Today;
        var day = DailyLoadout.For(today);
        if (loadout != null) loadout.text = Tr.Format("daily.today", DayText(today), day.Text());
        var board = DailyBoard.Read(DataFolder.Path);
        var key = today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        for (var i = 0; i < Rows; i++)
        {
            var e = i < board.Count ? board[i] : null;
            // Row 0 has no entry just when the board is empty, so that is where the no-run text
            // goes; later rows without an entry are blanked. A stored day that is not in
            // yyyy-MM-dd form makes ParseExact throw.
            Set(days, i, e != null ? DayText(DateOnly.ParseExact(e.day, "yyyy-MM-dd", CultureInfo.InvariantCulture)) : i == 0 ? NoRunYet : "");
            Set(stages, i, e != null ? Tr.Format("boards.score.stage", e.stage) : "");
            Set(kills, i, e != null ? Tr.Count("boards.score.kills", e.kills, e.kills.ToString(CultureInfo.InvariantCulture)) : "");
            var color = e != null && e.day == key ? UiKit.Gold : Color.white;
            foreach (var column in new[] { days, stages, kills })
                if (i < column.Count && column[i] != null) column[i].color = color;
        }
        if (watch != null) watch.sceneObject.SetActive(ReplayWatch.DayToWatch(today) != null);
    }

    public static string DayText(DateOnly d) => d.ToString("d MMM yyyy", CultureInfo.InvariantCulture);

    /// <summary>
    /// Skips a column that is too short or holds a null text, so a template with fewer rows still
    /// fills.
    /// </summary>
    private static void Set(List<UiText> texts, int i, string value)
    {
        if (i < texts.Count && texts[i] != null) texts[i].text = value;
    }

    public void onPlayClick()
    {
        if (IsClosing) return;
        DailyChallenge.Start(DailyLoadout.For(DailyChallenge.Today));
    }

    public void onWatchClick()
    {
        // Asked for again, so a path that has become null since Fill makes the click do nothing.
        var path = ReplayWatch.DayToWatch(DailyChallenge.Today);
        if (path != null) ReplayWatch.Play(path);
    }
}
