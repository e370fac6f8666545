using Wallward.Engine;
using Wallward.Game.Enemies;
using Wallward.Game.Progression;
using Wallward.Game.Services;

namespace Wallward.Game.Battle;

public partial class GameManager_End
{
    /// <summary>The purse of this battle from the player's level and start bonus, and the gems at hand.</summary>
    private void initPurse()
    {
        var player = playerManager.player;
        Session.purse.Open(StartPurse(player.level_player, player.LV_Coin_Start), player.gem);
    }

    /// <summary>
    /// Level 1 without a bonus starts with 0 coins; level 3 with a bonus of 2 starts with 2000 +
    /// 2000 = 4000.
    /// </summary>
    public static double StartPurse(int level, int coinStartBonus) => 1000.0 * (level - 1) + 1000.0 * coinStartBonus;

    /// <summary>A kill fills the gauge by ten times the enemy's gem value.</summary>
    protected override float SkillPointsOf(MonsterObject monster) => monster.gem * 10f;

    protected override void OnKillCounted(int id) => AchievementsUnlock(id);

    // Once the finish sequence has begun a late kill no longer opens the next stage behind the result.
    protected override void AfterKill(bool lastOfStage)
    {
        if (isEndGame || !lastOfStage) return;
        stageSelected++;
        StartGame();
        kill_enemy = 0;
    }

    protected override void OnLevelUp(PlayerObject player)
    {
        var services = playerManager.getGooglePlayGame();
        if (services != null)
        {
            services.ReportScore(player.level_player, GPGSIds.leaderboard_top_player);
            foreach (var id in LevelAchievements(player.level_player))
                services.AchievementsUnlock(id);
        }
        OpenLevelUpDialog();
    }

    public static IEnumerable<string> LevelAchievements(int level)
    {
        // The conditions build on each other: level 15 yields the first two ids. Ids already
        // earned are therefore sent again at each later level-up.
        if (level > 4) yield return GPGSIds.achievement_the_beginning_of_the_hero;
        if (level > 14) yield return GPGSIds.achievement_hero_defender;
        if (level > 49) yield return GPGSIds.achievement_god_of_war;
    }

    /// <summary>Kill-count achievements, only while the player is signed in to the game service.</summary>
    public void AchievementsUnlock(int monsterID)
    {
        var services = PlayerManager.ServicesOf(playerManager);
        if (services == null || !services.isSignedIn) return;
        var id = KillAchievement(monsterID, getMonsterNumber(monsterID));
        if (id != null) services.AchievementsUnlock(id);
    }

    /// <summary>The achievement a kill count of one enemy id reaches exactly, or null.</summary>
    public static string KillAchievement(int monsterID, double count) => monsterID switch
    {
        MonsterManager.ID_M1_OrcWarrior or MonsterManager.ID_M1_OrcWarriorAttacker or MonsterManager.ID_M1_OrcWarriorProtecter => count switch
        {
            5000 => GPGSIds.achievement_warrior_defender,
            10000 => GPGSIds.achievement_warrior_knockdown,
            100000 => GPGSIds.achievement_warrior_king,
            _ => null,
        },
        MonsterManager.ID_M1_OrcAcher => count switch
        {
            500 => GPGSIds.achievement_archer_break,
            2000 => GPGSIds.achievement_archer_defender,
            10000 => GPGSIds.achievement_archer_queen,
            _ => null,
        },
        MonsterManager.ID_M1_Wolf => count switch
        {
            100 => GPGSIds.achievement_wolf_hunter,
            1000 => GPGSIds.achievement_wolf_warrior,
            5000 => GPGSIds.achievement_wolf_master,
            _ => null,
        },
        MonsterManager.ID_M1_Catapult => count == 100 ? GPGSIds.achievement_catapult_broken : null,
        MonsterManager.ID_M1_Boss or MonsterManager.ID_M2_Boss => count switch
        {
            1 => GPGSIds.achievement_frist_boss,
            50 => GPGSIds.achievement_the_bosses_failed,
            _ => null,
        },
        MonsterManager.ID_M2_Golem or MonsterManager.ID_M2_GolemGreat => count switch
        {
            100 => GPGSIds.achievement_golem_break,
            10000 => GPGSIds.achievement_golem_terminator,
            _ => null,
        },
        MonsterManager.ID_BOMBCAR_M1 => count switch
        {
            5 => GPGSIds.achievement_bomb_car_breaker,
            100 => GPGSIds.achievement_bomb_car_destroyer,
            _ => null,
        },
        _ => null,
    };

    /// <summary>Posts the player's kill total to the killer leaderboard, signing in first when needed.</summary>
    public void updateRankKiller()
    {
        var services = PlayerManager.ServicesOf(playerManager);
        var catalog = MonsterManager.instane;
        if (playerManager == null || catalog == null || services == null) return;
        // The total is added up when it is posted, so after a sign-in it includes kills made while
        // waiting. The callback ignores its argument and posts whatever the sign-in reports.
        if (services.isSignedIn) PostKillTotal(services, catalog);
        else services.SignIn(_ => PostKillTotal(services, catalog));
    }

    private void PostKillTotal(GooglePlayGame services, MonsterManager catalog)
    {
        double total = 0;
        // Only ids listed in the catalog count towards the total, and a total of 0 is not posted.
        if (catalog.list != null)
            foreach (var record in catalog.list)
                total += getMonsterNumber(record.id);
        if (total > 0) services.ReportScore((long)total, GPGSIds.leaderboard_top_killer);
    }

    /// <summary>The profile's kill count of one enemy id, 0 when it has none.</summary>
    public double getMonsterNumber(int id)
    {
        var monsters = PlayerManager.PlayerOf(playerManager)?.monsters;
        return monsters != null && monsters.TryGetValue(id, out var n) ? n : 0;
    }

    public void playAudioButtonClick() => SoundEffects.Play(ClipNames.Button);
}
