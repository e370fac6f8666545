using Wallward.Engine;

namespace Wallward.Game.Tests.Battle;

public sealed class GameServiceTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// The data folder is pointed at the temporary one before any service exists, so that loads and
    /// saves stay inside it.
    /// </summary>
    public GameServiceTests()
    {
        Log.ToStandardError = false;
        World.Create();
        DataFolder.Use(folder.Path);
    }

    public void Dispose()
    {
        folder.Dispose();
    }

    /// <summary>
    /// Adding the component is enough to make the service load its file, as the checks straight
    /// after this call rely on.
    /// </summary>
    private static GooglePlayGame NewService() => new SceneObject("Splash").AddComponent<GooglePlayGame>();

    private string StoreFile => folder.File(GooglePlayGameStore.FileName);

    [Fact]
    public void Sign_in_achievements_and_best_scores_survive_a_restart()
    {
        var service = NewService();
        Assert.False(service.isSignedIn);
        // Reporting a score signs the player in by itself; no test step calls SignIn here.
        service.ReportScore(7, GPGSIds.leaderboard_top_best_stage);
        Assert.True(service.isSignedIn);
        // Lower than the 7 already held, so it must not replace it; the restarted service still
        // answers 7.
        service.ReportScore(4, GPGSIds.leaderboard_top_best_stage);
        service.ReportScore(12, GPGSIds.leaderboard_top_player);
        service.AchievementsUnlock(GPGSIds.achievement_frist_boss);

        World.Create();
        var again = NewService();
        Assert.True(again.isSignedIn);
        Assert.Equal(7, again.BestScore(GPGSIds.leaderboard_top_best_stage));
        Assert.Equal(12, again.BestScore(GPGSIds.leaderboard_top_player));
        // A board without a score answers null, which keeps it apart from a score of zero.
        Assert.Null(again.BestScore(GPGSIds.leaderboard_top_killer));
        Assert.True(again.IsUnlocked(GPGSIds.achievement_frist_boss));
        Assert.False(again.IsUnlocked(GPGSIds.achievement_god_of_war));
        // A temporary file left behind would mean a save had not been completed.
        Assert.DoesNotContain(folder.Names(), n => n.EndsWith(".tmp"));
    }

    [Fact]
    public void An_unlock_raises_the_banner_event_once()
    {
        var service = NewService();
        var seen = new List<string>();
        // The event is static and outlives the service, so the handler is removed in the finally
        // block to keep it from reaching other tests.
        GooglePlayGame.AchievementUnlocked += seen.Add;
        try
        {
            service.AchievementsUnlock(GPGSIds.achievement_wolf_hunter);
            service.AchievementsUnlock(GPGSIds.achievement_wolf_hunter);
        }
        finally { GooglePlayGame.AchievementUnlocked -= seen.Add; }
        Assert.Equal(new[] { GPGSIds.achievement_wolf_hunter }, seen);
    }

    [Fact]
    public void A_failing_banner_does_not_stop_the_unlock()
    {
        var service = NewService();
        // The handler throws on purpose: the exception must not escape AchievementsUnlock, and the
        // unlock must still hold.
        Action<string> broken = _ => throw new InvalidOperationException("banner");
        GooglePlayGame.AchievementUnlocked += broken;
        try { service.AchievementsUnlock(GPGSIds.achievement_golem_break); }
        finally { GooglePlayGame.AchievementUnlocked -= broken; }
        Assert.True(service.IsUnlocked(GPGSIds.achievement_golem_break));
    }

    [Fact]
    public void Unknown_ids_are_refused_and_not_stored()
    {
        var service = NewService();
        service.AchievementsUnlock("achievement_made_up");
        // An id outside the known set is dropped, so asking for it gives null as if nothing had
        // been reported.
        service.ReportScore(5, "../leaderboard");
        Assert.False(service.IsUnlocked("achievement_made_up"));
        Assert.Null(service.BestScore("../leaderboard"));
    }

    /// <summary>
    /// Four kinds of damage: broken syntax, an empty file, a valid JSON null, and a field of the
    /// wrong type. Each must lead to an empty service and a renamed file, not an exception.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"signedIn\": \"yes\"}")]
    public void A_corrupt_file_is_set_aside_and_the_service_starts_empty(string content)
    {
        File.WriteAllText(StoreFile, content);
        var service = NewService();
        Assert.False(service.isSignedIn);
        Assert.Null(service.BestScore(GPGSIds.leaderboard_top_player));
        Assert.True(File.Exists(StoreFile + ".bad-1"));

        // Setting the bad file aside must leave the service able to write a new one, which the
        // next service then reads.
        service.AchievementsUnlock(GPGSIds.achievement_archer_break);
        World.Create();
        Assert.True(NewService().IsUnlocked(GPGSIds.achievement_archer_break));
    }

    [Fact]
    public void Entries_of_unknown_ids_in_the_file_are_dropped_on_load()
    {
        // Valid and invalid entries are mixed, null included, to show that a bad entry is dropped
        // by itself and does not cost the good ones beside it.
        File.WriteAllText(StoreFile,
            "{\"signedIn\":true,\"achievements\":[\"achievement_frist_boss\",\"bogus\",null],\"scores\":{\"leaderboard_top_killer\":9,\"bogus\":3}}");
        var service = NewService();
        Assert.True(service.isSignedIn);
        Assert.True(service.IsUnlocked(GPGSIds.achievement_frist_boss));
        Assert.False(service.IsUnlocked("bogus"));
        Assert.Equal(9, service.BestScore(GPGSIds.leaderboard_top_killer));
    }

    /// <summary>
    /// Components on one object can be added in either order, so the owner must find the service
    /// both when it already exists and when it arrives later.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_profile_owner_finds_the_service_whichever_is_added_first(bool serviceFirst)
    {
        var obj = new SceneObject("Splash");
        GooglePlayGame service;
        PlayerManager owner;
        if (serviceFirst)
        {
            service = obj.AddComponent<GooglePlayGame>();
            owner = obj.AddComponent<PlayerManager>();
        }
        else
        {
            owner = obj.AddComponent<PlayerManager>();
            service = obj.AddComponent<GooglePlayGame>();
        }
        Assert.Same(service, owner.getGooglePlayGame());
    }
}
