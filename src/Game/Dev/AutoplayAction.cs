namespace Wallward.Game.Dev;

/// <summary>What the autoplayer did, counted for its summary line.</summary>
public enum AutoplayAction
{
    StageReached = 0,
    Purchase = 1,
    Upgrade = 2,
    DialogAnswered = 3,
    SkillReleased = 4,
    LevelUpAnswered = 5,
    BattleStarted = 6,
    WeaponEquipped = 7,
}
