namespace Wallward.Game.Battle;

/// <summary>
/// The skill gauge's side of the skill-time bonus: the level-up dialog hands it the new track level at once, so the
/// skill of the running battle already lasts longer. The gauge on the battle manager's skillZone implements it.
/// </summary>
public interface ISkillLiveTime
{
    void setLiveTime(int lv);
}
