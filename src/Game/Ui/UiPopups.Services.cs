/*
 * Builds the leaderboards and achievements panels and registers them as templates;
 * RegisterServicePanels runs as the last step of RegisterDialogs. Both builders loop over an id
 * array in GPGSIds, make one box per id and append its changing parts to lists on the panel
 * component. The lists are filled in id order, so one index reaches the same entry in each of
 * them. Texts for scores, dates and states start empty. AddFooter gives both panels the same note
 * and Back button.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Services;
using Wallward.Game.Texts;

namespace Wallward.Game.Ui;

public static partial class UiPopups
{
    public const string ButtonBack = "ButtonBack";

    private static void RegisterServicePanels()
    {
        Templates.Register(LeaderboardsPanel.TemplatePath, BuildLeaderboards);
        Templates.Register(AchievementsPanel.TemplatePath, BuildAchievements);
    }

    /// <summary>Three framed columns, one per board: its name, the best score and its date, the latest posts.</summary>
    private static SceneObject BuildLeaderboards()
    {
        var d = UiKit.Dialog(null, "Leaderboards", Tr.Get("boards.title"), new Vector2(1180, 650), 0.8f);
        var panel = d.root.AddComponent<LeaderboardsPanel>();
        panel.title = d.title;
        for (var i = 0; i < GPGSIds.Leaderboards.Length; i++)
        {
            var id = GPGSIds.Leaderboards[i];
            // The column offset is centred for three boards: i = 0, 1, 2 gives x = -372, 0, 372,
            // and a width of 352 leaves 20 between the frames. Another number of boards needs a
            // new formula.
            var frame = UiKit.Image(d.body, "Board" + (i + 1), panel.frameNormal, UiRect.Top, new Vector2((i - 1) * 372f, 0), new Vector2(352, 440), 24f);
            var f = frame.transform;
            var icon = UiKit.Image(f, "Icon", LeaderboardsPanel.Icon(id), UiRect.Top, new Vector2(0, 16), new Vector2(56, 56));
            icon.preserveAspect = true;
            UiKit.Text(f, "Title", LeaderboardsPanel.Title(id), 32f, UiRect.Top, new Vector2(0, 76), new Vector2(320, 40)).color = UiKit.Gold;
            // The lists bests, histories, bestDates and frames must each gain exactly one entry
            // per pass; skipping one for some board would shift the later boards in that list.
            panel.bests.Add(UiKit.Text(f, "Best", "", 38f, UiRect.Top, new Vector2(0, 122), new Vector2(320, 46)));
            var date = UiKit.Text(f, "BestDate", "", 20f, UiRect.Top, new Vector2(0, 168), new Vector2(320, 28));
            date.color = new Color(0.8f, 0.78f, 0.9f, 1f);
            var history = UiKit.Text(f, "History", "", 20f, UiRect.Top, new Vector2(0, 210), new Vector2(320, 210), TextAlign.Top);
            history.wrap = true;
            panel.histories.Add(history);
            panel.bestDates.Add(date);
            panel.frames.Add(frame);
            // Chosen by id rather than by position, so reordering the boards keeps the button on
            // the right one. If the id is not in the array, panel.watch stays unset.
            if (id == GPGSIds.leaderboard_top_best_stage) panel.watch = WatchButton(f, panel);
        }
        AddFooter(d, panel);
        d.root.SetActive(true);
        return d.root;
    }

    /// <summary>Every achievement in three columns: a lock or a star, its name, what earns it, and its state.</summary>
    private static SceneObject BuildAchievements()
    {
        var d = UiKit.Dialog(null, "Achievements", Tr.Get("menu.achievements"), new Vector2(1220, 650), 0.8f);
        var panel = d.root.AddComponent<AchievementsPanel>();
        panel.summary = UiKit.Text(d.body, "Summary", "", 24f, UiRect.Top, new Vector2(0, -6), new Vector2(600, 30));
        panel.summary.color = UiKit.Gold;
        // Entries per column. Three columns hold 24 achievements; a 25th would open a fourth
        // column centred at x = 776, beyond the 1220-wide panel.
        const int rows = 8;
        for (var i = 0; i < GPGSIds.Achievements.Length; i++)
        {
            var id = GPGSIds.Achievements[i];
            // Fills downward first, then to the right: i = 10 has column 1 and row 2, which gives
            // (0, 140). The step of 56 leaves 4 between rows 52 high.
            var at = new Vector2((i / rows - 1) * 388f, 28 + (i % rows) * 56f);
            var row = UiKit.Image(d.body, "Achievement" + (i + 1), UiKit.Sprites + "panel_inset", UiRect.Top, at, new Vector2(376, 52), 16f);
            var r = row.transform;
            // Each row starts with the locked picture, and its icon goes into the list so that the
            // panel can swap it by index.
            var icon = UiKit.Image(r, "Icon", panel.iconLocked, UiRect.Left, new Vector2(8, 0), new Vector2(36, 36));
            icon.preserveAspect = true;
            panel.icons.Add(icon);
            panel.names.Add(UiKit.Text(r, "Name", AchievementBanner.DisplayName(id), 20f, UiRect.TopLeft, new Vector2(52, 2), new Vector2(316, 24),
                TextAlign.Left));
            // Narrower than the name above it because the state text shares this second line at
            // the right edge.
            var how = UiKit.Text(r, "How", AchievementsPanel.Describe(id), 15f, UiRect.TopLeft, new Vector2(52, 27), new Vector2(228, 22), TextAlign.Left);
            how.color = new Color(0.8f, 0.78f, 0.9f, 1f);
            panel.states.Add(UiKit.Text(r, "State", "", 15f, UiRect.TopRight, new Vector2(-8, 27), new Vector2(92, 22), TextAlign.Right));
        }
        AddFooter(d, panel);
        d.root.SetActive(true);
        return d.root;
    }

    public const string ButtonWatch = "ButtonWatch";

    /// <summary>At the foot of the Best Stage board: plays the best battle's replay. Hidden until the board knows there is one.</summary>
    private static UiButton WatchButton(Transform board, LeaderboardsPanel panel)
    {
        var watch = UiKit.WideButton(board, ButtonWatch, UiKit.WideGreen, Tr.Get("replay.watch"), UiRect.Bottom, new Vector2(0, -14), new Vector2(200, 64),
            UiKit.Sprites + "icon_play", 28f);
        watch.onClick.Add(panel, p => p.onWatchClick());
        // Hidden only after the click is wired, so the panel has nothing left to do but activate
        // it.
        watch.sceneObject.SetActive(false);
        return watch;
    }

    // The note that the records stay on this computer, and the way back.
    private static void AddFooter(UiKit.DialogParts d, GameServicesPanel panel)
    {
        // Takes the type common to both panels, so the note and the Back handler are written once
        // and the click reaches whichever panel was passed in.
        var note = UiKit.Text(d.body, "KeptLocally", GameServicesPanel.KeptLocally, 20f, UiRect.Bottom, new Vector2(-150, -12), new Vector2(700, 40),
            TextAlign.Left);
        note.color = new Color(0.8f, 0.78f, 0.9f, 1f);
        var back = UiKit.WideButton(d.body, ButtonBack, UiKit.WideBlue, Tr.Get("common.back"), UiRect.Bottom, new Vector2(400, 0), new Vector2(220, 68),
            UiKit.Sprites + "icon_home", 28f);
        back.onClick.Add(panel, p => p.onBackClick());
    }
}
