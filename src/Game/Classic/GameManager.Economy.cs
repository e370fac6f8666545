using Wallward.Engine;
using Wallward.Game.Enemies;
using Wallward.Game.Battle;

namespace Wallward.Game.Classic;

public partial class GameManager
{
    /// <summary>A kill: experience and the count per kind; the last counted enemy wins the stage.</summary>
    public void aEmenyKilled(MonsterObject monster)
    {
        if (monster == null)
        {
            Log.Warn("a kill without an enemy record");
            return;
        }
        kill_enemy++;
        updateLevelBar(monster.coin);
        FillSkill(monster.coin);
        var monsters = playerManager != null && playerManager.player != null ? playerManager.player.monsters : null;
        if (monsters != null) monsters[monster.id] = monsters.TryGetValue(monster.id, out var n) ? n + 1 : 1;
        if (kill_enemy == totalMonsters) showDialogFinish(true);
    }

    public void addCoin(MonsterObject monster, int bonus)
    {
        if (monster == null) return;
        var player = playerManager != null ? playerManager.player : null;
        AddCoins(GameManager_End.CoinValue(monster.coin, bonus, player != null ? player.LV_Monster_Coin : 0));
    }

    public void addCoin(double value) => AddCoins(value);

    private void AddCoins(double value)
    {
        coin += value;
        coinInThisStage += (int)value;
        updateCoinUI();
        var player = playerManager != null ? playerManager.player : null;
        if (player != null) player.coin += value;
    }

    public void addGem(double value)
    {
        gem += value;
        updateGemUI();
        var player = playerManager != null ? playerManager.player : null;
        if (player != null) player.gem += value;
    }

    public void playGemCollect() => SoundEffects.Play(ClipNames.GemCollect);

    public void playCoinCollect() => SoundEffects.Play(ClipNames.CoinCollect);

    public void initLevelBar()
    {
        var player = playerManager != null ? playerManager.player : null;
        if (player == null) return;
        if (levelBar != null)
        {
            levelBar.minValue = 0f;
            levelBar.maxValue = GameManager_End.LevelThreshold(player.level_player);
            levelBar.value = player.xp;
        }
        WriteLevel(player.level_player);
    }

    /// <summary>A kill's experience; past the threshold the level rises and the level-up dialog opens.</summary>
    public void updateLevelBar(float value)
    {
        var player = playerManager != null ? playerManager.player : null;
        if (player == null) return;
        player.xp += GameManager_End.ExperienceFor(value, player.LV_Player_XP);
        if (player.xp >= GameManager_End.LevelThreshold(player.level_player))
        {
            player.level_player++;
            player.xp = 0f;
            if (levelBar != null) levelBar.maxValue = GameManager_End.LevelThreshold(player.level_player);
            Log.Info("xp " + player.xp);
            if (dialogLevelUp != null) dialogLevelUp.SetActive(true);
        }
        if (levelBar != null) levelBar.value = player.xp;
        WriteLevel(player.level_player);
    }

    private void WriteLevel(int level)
    {
        if (levelBarText != null) levelBarText.text = "Lv " + level;
    }

    public void updateCoinUI()
    {
        if (coinText != null) coinText.text = GameManager_End.CounterText(coin);
    }

    public void updateGemUI()
    {
        if (gemText != null) gemText.text = GameManager_End.CounterText(gem);
    }
}
