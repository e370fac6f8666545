using Wallward.Engine;
using Wallward.Game.Enemies;
using Wallward.Game.Options;
using Wallward.Game.Stages;

namespace Wallward.Game.Battle;

/// <summary>
/// What enemies, the wall, pickups and guns report to the battle that is running, endless or classic: kills,
/// defeat, health of a boss or the bomb car, coins and gems, and whether the battle has ended.
/// </summary>
public interface IBattleManager
{
    bool IsEndGame { get; }
    /// <summary>Counter icons pickups fly to.</summary>
    UiImage CoinIcon { get; }
    UiImage GemIcon { get; }
    /// <summary>How many counted enemies the running stage has; the stage lists write it.</summary>
    int TotalMonsters { get; set; }

    void aEmenyKilled(MonsterObject monster);
    void showDialogFinish(bool isVictory);
    void addCoin(MonsterObject monster, int bonus);
    void addCoin(double value);
    void addGem(double value);
    void playCoinCollect();
    void playGemCollect();
    void setBossHeathStatus(float value);
    void setBombCarHeathStatus(float value);
    /// <summary>The factor enemies of this stage grow by.</summary>
    float updateMonster();
    /// <summary>The difficulty this battle is played on, fixed when it started.</summary>
    Difficulty difficulty { get; }
    StageObject getStagePlaying();
}
