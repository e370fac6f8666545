/*
 * Exposes battle state through explicit interface members, so code holding an IBattleManager, such
 * as GemCollect, can reach it.
 */
using Wallward.Engine;

namespace Wallward.Game.Battle;

public partial class GameManager_End : IBattleManager, ISkillBattle
{
    bool IBattleManager.IsEndGame => isEndGame;
    UiImage IBattleManager.CoinIcon => coinImage;
    UiImage IBattleManager.GemIcon => gemImage;
    int IBattleManager.TotalMonsters { get => totalMonsters; set => totalMonsters = value; }
}
