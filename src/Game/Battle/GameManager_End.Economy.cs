using Wallward.Engine;
using Wallward.Game.Enemies;
using Wallward.Game.Progression;
using Wallward.Game.Services;

namespace Wallward.Game.Battle;

public partial class GameManager_End
{
    public const string CoinAddState = "CoinAdd";

    /// <summary>Experience needed to leave a level: 450 per level.</summary>
    public static int LevelThreshold(int level) => level * 900 / 2;

    /// <summary>The purse of this battle from the player's level and start bonus, and the gems at hand.</summary>
    private void initPurse()
    {
        var player = playerManager.player;
        coin = StartPurse(player.level_player, player.LV_Coin_Start);
        gem = player.gem;
        updateCoinUI();
        updateGemUI();
    }

    public static double StartPurse(int level, int coinStartBonus) => 1000.0 * (level - 1) + 1000.0 * coinStartBonus;

    /// <summary>Every enemy reports here once when it dies.</summary>
    public void aEmenyKilled(MonsterObject monster)
    {
        if (monster == null)
        {
            Log.Warn("a kill without an enemy record");
            return;
        }
        kill_enemy++;
        kill_enemy_total++;
        updateLevelBar(monster.coin);
        FillSkill(monster.gem * 10f);
        CountKill(monster.id);
        AdvanceStageAfterKill();
    }

    private void CountKill(int id)
    {
        var monsters = PlayerManager.PlayerOf(playerManager)?.monsters;
        if (monsters == null) return;
        monsters[id] = monsters.TryGetValue(id, out var n) ? n + 1 : 1;
        AchievementsUnlock(id);
    }

    // Once the finish sequence has begun a late kill no longer opens the next stage behind the result.
    private void AdvanceStageAfterKill()
    {
        if (isEndGame || kill_enemy != totalMonsters) return;
        stageSelected++;
        StartGame();
        kill_enemy = 0;
    }

    /// <summary>A collected coin: its size times the enemy's coin value, raised by the coin bonus level.</summary>
    public void addCoin(MonsterObject monster, int bonus)
    {
        if (monster == null)
        {
            Log.Warn("a coin without an enemy record");
            return;
        }
        AddCoins(CoinValue(monster.coin, bonus, PlayerManager.PlayerOf(playerManager)?.LV_Monster_Coin ?? 0));
    }

    public static int CoinValue(int monsterCoin, int bonus, int coinBonusLevel)
    {
        var v = bonus * monsterCoin;
        if (coinBonusLevel >= 1) v = v * (coinBonusLevel + 10) / 10;
        return v;
    }

    public void addCoin(double value) => AddCoins(value);

    private void AddCoins(double v)
    {
        PlayState(coinImage, CoinAddState);
        coin += v;
        coinInThisStage += (int)v;
        updateCoinUI();
        var player = PlayerManager.PlayerOf(playerManager);
        if (player != null) player.coin += v;
    }

    public void addGem(double value)
    {
        PlayState(gemImage, CoinAddState);
        gem += value;
        updateGemUI();
        var player = PlayerManager.PlayerOf(playerManager);
        if (player != null) player.gem += value;
    }

    private static void PlayState(UiImage image, string state)
    {
        var player = image != null ? image.GetComponent<AnimationPlayer>() : null;
        if (player != null) player.Play(state, forceRestart: true);
    }

    public void initLevelBar()
    {
        var player = PlayerManager.PlayerOf(playerManager);
        if (player == null) return;
        if (levelBar != null)
        {
            levelBar.minValue = 0f;
            levelBar.maxValue = LevelThreshold(player.level_player);
            levelBar.value = player.xp;
        }
        WriteLevel(player.level_player);
    }

    /// <summary>Adds a kill's experience; past the threshold the level rises by one and the experience restarts at 0.</summary>
    public void updateLevelBar(float value)
    {
        var player = PlayerManager.PlayerOf(playerManager);
        if (player == null) return;
        player.xp += ExperienceFor(value, player.LV_Player_XP);
        if (player.xp >= LevelThreshold(player.level_player))
            LevelUp(player);
        if (levelBar != null) levelBar.value = player.xp;
        WriteLevel(player.level_player);
    }

    public static float ExperienceFor(float value, int xpBonusLevel) =>
        xpBonusLevel <= 0 ? value : value + xpBonusLevel / 20f * value;

    private void LevelUp(PlayerObject player)
    {
        player.level_player++;
        player.xp = 0f;
        if (levelBar != null) levelBar.maxValue = LevelThreshold(player.level_player);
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
        if (level > 4) yield return GPGSIds.achievement_the_beginning_of_the_hero;
        if (level > 14) yield return GPGSIds.achievement_hero_defender;
        if (level > 49) yield return GPGSIds.achievement_god_of_war;
    }

    private void WriteLevel(int level)
    {
        if (levelBarText != null) levelBarText.text = "Lv " + level;
    }

    public void updateCoinUI()
    {
        if (coinText != null) coinText.text = CounterText(coin);
    }

    public void updateGemUI()
    {
        if (gemText != null) gemText.text = CounterText(gem);
    }

    /// <summary>Whole numbers, thousands grouped with dots: 8000 is "8.000", 0 is "0".</summary>
    public static string CounterText(double value) => Core.NumberText.Whole(value);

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
        if (services.isSignedIn) PostKillTotal(services, catalog);
        else services.SignIn(_ => PostKillTotal(services, catalog));
    }

    private void PostKillTotal(GooglePlayGame services, MonsterManager catalog)
    {
        double total = 0;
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

    public void playCoinCollect() => SoundEffects.Play(ClipNames.CoinCollect);

    public void playGemCollect() => SoundEffects.Play(ClipNames.GemCollect);

    public void playAudioButtonClick() => SoundEffects.Play(ClipNames.Button);
}
