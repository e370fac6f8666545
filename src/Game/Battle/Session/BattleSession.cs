using Wallward.Game.Options;

namespace Wallward.Game.Battle;

/// <summary>
/// One running battle, endless or classic: the purse, the experience and level, the stage run, the skill gauge and
/// the weapon slots, and the difficulty it is played on (fixed when it starts). The battle managers drive it; the HUD
/// follows its change events.
/// </summary>
public sealed class BattleSession
{
    public readonly BattlePurse purse = new();
    public readonly BattleExperience experience = new();
    public readonly StageRun stage = new();
    public readonly SkillGauge skill = new();
    public readonly BattleSlots slots = new();
    public readonly Difficulty difficulty;

    public BattleSession(Difficulty difficulty = Difficulty.Normal) => this.difficulty = difficulty;
}
