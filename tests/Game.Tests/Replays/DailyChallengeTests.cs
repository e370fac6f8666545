/*
 * Checks the daily challenge from the draw of a day's loadout to the entry on its board. The long
 * test saves a profile with known values, starts the challenge, plays, leaves through the pause
 * dialog, and then compares the profile, its file and the best-stage history with what they were
 * before. It also needs the recorder attached before the start, because the board entry, the day's
 * replay file and the playback are checked against the replay it hands over. The other tests need
 * no running world.
 */
using Wallward.Engine;
using Wallward.Game.Replays;

namespace Wallward.Game.Tests.Replays;

/// <summary>The daily challenge: one seed and loadout per UTC day, played on a profile of its own, its result on its own board.</summary>
public sealed class DailyChallengeTests
{
    private static readonly DateOnly Day = new(2027, 1, 2);

    [Fact]
    public void A_day_gives_every_player_the_same_seed_and_loadout_drawn_from_the_catalog_and_the_next_day_another()
    {
        var a = DailyLoadout.For(Day);
        var b = DailyLoadout.For(Day);
        Assert.Equal((a.Seed, a.Weapon.Id, a.WeaponLevel, a.WallLevel), (b.Seed, b.Weapon.Id, b.WeaponLevel, b.WallLevel));
        Assert.Contains(a.Weapon, Wallward.Game.Weapons.WeaponKinds.Catalog);
        Assert.InRange(a.WeaponLevel, 1, a.Weapon.Levels().Count);
        Assert.InRange(a.WallLevel, 1, DailyLoadout.WallLevels);
        // Seven days in a row must give seven different seeds, but the loadouts need only two
        // different ones among them, since weapon and levels come from small ranges and may
        // repeat.
        var week = Enumerable.Range(0, 7).Select(i => DailyLoadout.For(Day.AddDays(i))).ToArray();
        Assert.Equal(7, week.Select(l => l.Seed).Distinct().Count());
        Assert.True(week.Select(l => (l.Weapon.Id, l.WeaponLevel, l.WallLevel)).Distinct().Count() > 1);
    }

    [Fact]
    public void Todays_run_plays_the_loadout_from_stage_1_records_a_daily_replay_notes_the_board_and_leaves_the_profile_as_it_was()
    {
        using var game = new ScreenWorld();
        Replay kept = null;
        var recorder = BattleRecorder.Attach(World.Current, new ReplayLibrary(DataFolder.Path));
        recorder.Finished += r => kept = r;
        try
        {
            // A player past the tutorial: its panels would stop the battle here.
            Settings.SetInt(GameManager_End.TutorialKey, 1);
            game.Start();
            game.Run(1f);
            var owner = PlayerManager.instane;
            // Coins and a cannon level that are easy to recognise. They are saved before the file
            // is read, so the bytes in `before` already hold them and any later write of the run's
            // values would show.
            owner.player.coin = 777;
            owner.player.weapon_Canoon_Level = 0;
            owner.Save();
            var before = File.ReadAllBytes(Path.Combine(DataFolder.Path, Common.dataFileName));
            var loadout = DailyLoadout.For(Day);
            var posts = owner.googlePlay.History(GPGSIds.leaderboard_top_best_stage).Count;

            Assert.True(DailyChallenge.Start(loadout));
            game.Run(3f);
            Assert.Equal(ScreenNames.Gameplay, Screens.CurrentName);
            var battle = GameManager_End.instane;
            Assert.Equal(loadout.Weapon.Id, battle.idWeaponActive);
            Assert.Equal(1, battle.getCurrentStage());
            // During the run `owner.player` is the lent profile, so this reads the challenge's own
            // value and not the player's.
            Assert.Equal(0, owner.player.LV_Coin_Start);
            game.Run(20f);
            // Leaving by the keys and clicks a player uses, so the replay's frames leave too.
            game.PressKey(Key.Escape);
            game.Run(1f);
            var buttons = new List<UiButton>();
            battle.dialogPause.CollectInChildren(buttons);
            var next = buttons.First(b => b.sceneObject.name == "ButtonLeave");
            game.Tap(next.GetComponent<UiRect>().CanvasRect.center);
            game.Run(0.5f);
            Assert.NotEqual(ScreenNames.Gameplay, Screens.CurrentName);

            Assert.NotNull(kept);
            Assert.Equal(ReplayMode.Daily, kept.mode);
            Assert.Equal(loadout.Seed, kept.setup.seed);
            // Leaving the battle has to give the profile back by itself: DailyChallenge.End in the
            // finally block runs only after these checks.
            Assert.False(owner.IsLent);
            Assert.Equal(777, owner.player.coin);
            Assert.Equal(posts, owner.googlePlay.History(GPGSIds.leaderboard_top_best_stage).Count);
            Assert.Equal(before, File.ReadAllBytes(Path.Combine(DataFolder.Path, Common.dataFileName)));
            var board = DailyBoard.Read(DataFolder.Path);
            var entry = Assert.Single(board);
            // The entry's day comes from the time of recording, not from `Day`, which only chose
            // the loadout. The test therefore holds on whatever date it runs.
            Assert.Equal((DateOnly.FromDateTime(kept.recordedAt).ToString("yyyy-MM-dd"), kept.result.Stage, kept.result.Kills), (entry.day, entry.stage, entry.kills));
            Assert.True(File.Exists(new ReplayLibrary(DataFolder.Path).DayPath(DateOnly.FromDateTime(kept.recordedAt))));
            var verdict = RecordedBattle.Play(kept);
            Assert.True(verdict.Matches, verdict.Line());
        }
        finally
        {
            DailyChallenge.End();
            recorder.Detach();
        }
    }

    [Fact]
    public void The_board_keeps_the_best_run_of_each_day_newest_first()
    {
        using var folder = new TempFolder();
        // Note returns whether the run became the day's best. Stage counts first and kills break a
        // tie: (3, 50) is kept, (2, 90) loses on stage, (3, 60) wins on kills, and the next day
        // starts afresh with (1, 5).
        Assert.True(DailyBoard.Note(folder.Path, Day, new ReplayResult(3, 50, 0)));
        Assert.False(DailyBoard.Note(folder.Path, Day, new ReplayResult(2, 90, 0)));
        Assert.True(DailyBoard.Note(folder.Path, Day, new ReplayResult(3, 60, 0)));
        Assert.True(DailyBoard.Note(folder.Path, Day.AddDays(1), new ReplayResult(1, 5, 0)));

        var board = DailyBoard.Read(folder.Path);
        Assert.Equal(new[] { ("2027-01-03", 1, 5), ("2027-01-02", 3, 60) }, board.Select(e => (e.day, e.stage, e.kills)));
        // A board that can't be parsed reads as empty and does not throw.
        File.WriteAllText(folder.File(DailyBoard.FileName), "{ not json");
        Assert.Empty(DailyBoard.Read(folder.Path));
    }
}
