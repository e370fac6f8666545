namespace Wallward.Game.Battle;

/// <summary>
/// One running battle, endless or classic: the purse, the experience and level, the stage run, the skill gauge and
/// the weapon slots. The battle managers drive it; the HUD follows its change events.
/// </summary>
public sealed class BattleSession
{
    public readonly BattlePurse purse = new();
    public readonly BattleExperience experience = new();
    public readonly StageRun stage = new();
    public readonly SkillGauge skill = new();
    public readonly BattleSlots slots = new();
}
