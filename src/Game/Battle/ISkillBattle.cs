namespace Wallward.Game.Battle;

/// <summary>The battle that runs the skill barrage when the gauge is released, endless or classic.</summary>
public interface ISkillBattle
{
    void activeSkill();
    void deactiveSkill();
}
