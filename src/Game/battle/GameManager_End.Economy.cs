/*
 * Lists the manager's calls for kills, coins, gems, the level bar and their sounds;
 * getMonsterNumber answers 0 for every id, so a caller cannot tell a known monster from an unknown
 * one.
 */
using Wallward.Engine;

namespace Wallward.Game;

public partial class GameManager_End
{
    public void aEmenyKilled(MonsterObject monster) { }
    public void addCoin(MonsterObject monster, int bonus) { }
    public void addCoin(double value) { }
    public void addGem(double value) { }
    public void initLevelBar() { }
    public void updateLevelBar(float value) { }
    public void updateCoinUI() { }
    public void updateGemUI() { }
    public void AchievementsUnlock(int monsterID) { }
    public void updateRankKiller() { }
    public double getMonsterNumber(int id) => 0;
    public void playCoinCollect() { }
    public void playGemCollect() { }
    public void playAudioButtonClick() { }
}
