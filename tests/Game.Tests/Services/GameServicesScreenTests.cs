/*
 * Drives the running game from its main menu and checks the leaderboard and achievement panels
 * together with the store that keeps their records. The constructor replaces the store's static
 * clock with one that reads a field, then runs the game up to the menu, and disposal puts the real
 * clock back. Tests report scores or unlocks through the service, click a menu button found by its
 * object name, step a frame so the panel can appear, and read its texts and sprites. Two tests
 * also open a second store on the data folder, to check what reaches the disk and how a file
 * without times is read.
 */
using Wallward.Engine;
using Wallward.Game;

namespace Wallward.Game.Tests.Services;

public sealed class GameServicesScreenTests : IDisposable
{
    private readonly ScreenWorld game = new();
    /// <summary>
    /// Tests move this forward to give later posts later days. The clock reads the field on each
    /// call, so a new value counts from the next report on.
    /// </summary>
    private DateTime now = new(2026, 12, 20, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the clock as it was before
    /// the replacement below.
    /// </summary>
    private readonly Func<DateTime> realClock = GooglePlayGameStore.Clock;

    public GameServicesScreenTests()
    {
        // Set before the game starts, so nothing the game does from its first frame on reads the
        // real time through this clock.
        GooglePlayGameStore.Clock = () => now;
        game.Start();
        // 0.6 s of game time brings the game to the main menu. The check after it makes a test
        // fail here rather than later on a button that cannot be found.
        game.Run(0.6f);
        Assert.Equal(ScreenNames.MainMenu, Screens.CurrentName);
    }

    public void Dispose()
    {
        // The clock is static and outlives this test. Left in place, it would give later tests
        // this instance's fixed date.
        GooglePlayGameStore.Clock = realClock;
        game.Dispose();
    }

    /// <summary>
    /// Looked up on each use, so it follows the current player manager and works only once the game
    /// has started.
    /// </summary>
    private static GooglePlayGame Service => PlayerManager.instane.googlePlay;

    private static string Date(DateTime utc) => GameServicesPanel.DateText(utc);

    private static UiButton Button(string name) => SceneObject.Find(name).GetComponent<UiButton>();

    private static SceneObject ExitDialog => SceneObject.FindObjectOfType<MainMenuManager>().dialogExit;

    [Fact]
    public void A_board_keeps_its_best_with_the_day_it_was_reached_and_its_latest_posts_newest_first()
    {
        // The order matters: the best comes last, and with ten posts the two oldest, 3 and 7, fall
        // out of the eight-entry history. Read backwards, the rest gives 10, 1, 8, 6, 4, 2, 9, 5.
        var posted = new[] { 3L, 7, 5, 9, 2, 4, 6, 8, 1, 10 };
        var start = now;
        foreach (var s in posted)
        {
            Service.ReportScore(s, GPGSIds.leaderboard_top_best_stage);
            // Moves on after the report, so post number i, counted from 0, is stamped start plus i
            // days. The 10 is post 9, hence the nine days expected below.
            now = now.AddDays(1);
        }
        Assert.Equal(10, Service.BestScore(GPGSIds.leaderboard_top_best_stage));
        Assert.Equal(start.AddDays(9), Service.BestAt(GPGSIds.leaderboard_top_best_stage));
        var history = Service.History(GPGSIds.leaderboard_top_best_stage);
        Assert.Equal(GooglePlayGameStore.HistoryLength, history.Count);
        Assert.Equal(new long[] { 10, 1, 8, 6, 4, 2, 9, 5 }, history.Select(e => e.score));
        Assert.Equal(start.AddDays(9), history[0].at);

        // A lower score later leaves the best and its day alone.
        Service.ReportScore(4, GPGSIds.leaderboard_top_best_stage);
        Assert.Equal(start.AddDays(9), Service.BestAt(GPGSIds.leaderboard_top_best_stage));
        // A new store on the same folder knows only what was written to disk, so this shows that
        // both the history and the day of the best were saved.
        var again = new GooglePlayGameStore(DataFolder.Path);
        Assert.Equal(4, again.History(GPGSIds.leaderboard_top_best_stage)[0].score);
        Assert.Equal(start.AddDays(9), again.BestAt(GPGSIds.leaderboard_top_best_stage));
    }

    [Fact]
    public void The_top_player_button_opens_the_boards_with_that_board_picked_out_and_its_records()
    {
        Service.ReportScore(2, GPGSIds.leaderboard_top_player);
        // Two days apart, so the two history lines carry different moments and their order can be
        // checked.
        now = now.AddDays(2);
        Service.ReportScore(3, GPGSIds.leaderboard_top_player);
        Service.ReportScore(1234, GPGSIds.leaderboard_top_killer);

        Button("ButtonTopPlayer").Click();
        game.Frame();
        var panel = SceneObject.FindObjectOfType<LeaderboardsPanel>();
        Assert.NotNull(panel);
        // All three boards are shown, and only the sprite of the frame tells the chosen one from
        // another.
        Assert.Equal(panel.frameFocused, panel.frames[0].sprite);
        Assert.Equal(panel.frameNormal, panel.frames[1].sprite);
        // The stage board got no score and shows its placeholder. 1234 is written with a dot
        // between the thousands.
        Assert.Equal(new[] { "Level 3", LeaderboardsPanel.NoScore, "1.234 kills" }, panel.bests.Select(t => t.text));
        Assert.Equal("on " + Date(now), panel.bestDates[0].text);
        // A board without a score has an empty date text, not the word "on" with nothing after it.
        Assert.Equal("", panel.bestDates[1].text);
        Assert.Equal($"Recent\nLevel 3   {LeaderboardsPanel.MomentText(now)}\nLevel 2   {LeaderboardsPanel.MomentText(now.AddDays(-2))}",
            panel.histories[0].text);
        Assert.Contains(panel.GetComponentsInChildren<UiText>(), t => t.text == GameServicesPanel.KeptLocally);
    }

    [Theory]
    [InlineData("ButtonTopPlayer", 0, "Top Player")]
    [InlineData("ButtonTopStage", 1, "Best Stage")]
    [InlineData("ButtonTopKiller", 2, "Top Killer")]
    public void Each_board_button_opens_its_own_board_alone_under_its_name(string button, int board, string title)
    {
        Button(button).Click();
        game.Frame();
        var panel = SceneObject.FindObjectOfType<LeaderboardsPanel>();
        // Unlike the top player button, which is checked for its highlight above, this looks at
        // whether the frames are active: just the one at the button's index may be.
        for (var i = 0; i < 3; i++)
            Assert.Equal(i == board, panel.frames[i].sceneObject.activeSelf);
        Assert.Equal(title, panel.title.text);
    }

    [Fact]
    public void The_three_board_buttons_have_three_pictures_and_each_is_its_board_s()
    {
        var icons = new[] { "ButtonTopPlayer", "ButtonTopStage", "ButtonTopKiller" }
            .Select(b => SceneObject.Find(b).transform.Find("Icon").sceneObject.GetComponent<UiImage>().sprite).ToArray();
        // Compared among themselves first, since the next check alone would also pass if one
        // picture served all three boards.
        Assert.Equal(3, icons.Distinct().Count());
        Assert.Equal(GPGSIds.Leaderboards.Select(LeaderboardsPanel.Icon), icons);
    }

    [Fact]
    public void The_achievements_screen_lists_every_achievement_locked_or_unlocked_with_its_day()
    {
        Service.AchievementsUnlock(GPGSIds.achievement_wolf_hunter);
        Button("ButtonAchievements").Click();
        game.Frame();
        var panel = SceneObject.FindObjectOfType<AchievementsPanel>();
        Assert.Equal(GPGSIds.Achievements.Length, panel.states.Count);
        // The one index expected to differ. The clock has not moved since the unlock, so its date
        // is still the current one.
        var wolf = Array.IndexOf(GPGSIds.Achievements, GPGSIds.achievement_wolf_hunter);
        for (var i = 0; i < panel.states.Count; i++)
        {
            Assert.Equal(i == wolf ? Date(now) : AchievementsPanel.Locked, panel.states[i].text);
            Assert.Equal(i == wolf ? panel.iconUnlocked : panel.iconLocked, panel.icons[i].sprite);
            Assert.Equal(AchievementBanner.DisplayName(GPGSIds.Achievements[i]), panel.names[i].text);
            Assert.NotEqual("", AchievementsPanel.Describe(GPGSIds.Achievements[i]));
        }
        // The total is written out here, while the loop above takes its length from the
        // achievement list.
        Assert.Equal("1 of 22 unlocked", panel.summary.text);
    }

    [Fact]
    public void An_unlock_from_an_older_file_without_times_shows_as_unlocked()
    {
        // This form lists achievements as bare names and scores as bare numbers. The file must be
        // written before the store is created, as the store is expected to know its content from
        // the start.
        File.WriteAllText(DataFolder.File(GooglePlayGameStore.FileName),
            "{\"signedIn\":true,\"achievements\":[\"achievement_frist_boss\"],\"scores\":{\"leaderboard_top_killer\":9}}");
        var store = new GooglePlayGameStore(DataFolder.Path);
        // An unlock without a time is still an unlock: the time is null while IsUnlocked holds,
        // and the text falls back to a plain word instead of a date.
        Assert.Null(store.UnlockedAt(GPGSIds.achievement_frist_boss));
        Assert.Equal("Unlocked", AchievementsPanel.StateText(store.IsUnlocked(GPGSIds.achievement_frist_boss), null));
        Assert.Null(store.BestAt(GPGSIds.leaderboard_top_killer));
        Assert.Empty(store.History(GPGSIds.leaderboard_top_killer));
    }

    [Theory]
    [InlineData("back button")]
    [InlineData("Back key")]
    public void Back_returns_to_the_menu_as_it_was_without_opening_the_exit_dialog(string how)
    {
        Button("ButtonAchievements").Click();
        game.Frame();
        var panel = SceneObject.FindObjectOfType<AchievementsPanel>();
        // Both ways out must end the same, so the checks after this branch are shared.
        if (how == "Back key") game.PressKey(Key.Escape);
        else panel.transform.FindDeep(UiPopups.ButtonBack).sceneObject.GetComponent<UiButton>().Click();
        game.Run(0.5f);
        Assert.True(panel.sceneObject == null);
        Assert.False(ExitDialog.activeSelf);
        Assert.Equal(ScreenNames.MainMenu, Screens.CurrentName);

        // With the panel gone the same key now reaches the menu. This also proves that the dialog
        // stayed shut before because the panel was open, not because the key does nothing.
        game.PressKey(Key.Escape);
        Assert.True(ExitDialog.activeSelf);
    }

    [Fact]
    public void The_local_service_is_signed_in_from_the_start_without_a_question()
    {
        Assert.True(Service.isSignedIn);
        Assert.Null(SceneObject.Find("ButtonConnect"));
    }

    [Fact]
    public void Every_menu_button_leads_somewhere_and_the_diary_only_while_its_screen_exists()
    {
        Assert.Equal(Screens.Has(ScreenNames.Diary), SceneObject.Find("ButtonDiary") != null);
        var row = SceneObject.Find("MenuButtons");
        var names = row.GetComponentsInChildren<UiButton>().Select(b => b.name).ToArray();
        var expected = new[] { "ButtonDaily", "ButtonTopPlayer", "ButtonTopStage", "ButtonTopKiller", "ButtonAchievements", "ButtonExit" };
        // The comparison includes the order, so the diary button, when present, has to be the
        // first in the row.
        Assert.Equal(Screens.Has(ScreenNames.Diary) ? expected.Prepend("ButtonDiary") : expected, names);

        Button("ButtonExit").Click();
        Assert.True(ExitDialog.activeSelf);
        // The button toggles: a second click closes the dialog that the first one opened.
        Button("ButtonExit").Click();
        Assert.False(ExitDialog.activeSelf);
    }
}
