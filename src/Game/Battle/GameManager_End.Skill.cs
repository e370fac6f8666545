using Wallward.Engine;
using Wallward.Game.Weapons;

namespace Wallward.Game.Battle;

/// <summary>The endless battle's gauge grows with the stages.</summary>
public partial class GameManager_End
{
    /// <summary>Capacity of the gauge: the main weapon's base plus this much per stage after the first.</summary>
    public const int SkillPerStage = 50;

    /// <summary>The gauge's capacity on a stage: the main weapon's skillMax plus 50 per stage after the first.</summary>
    public static float SkillCapacity(int skillMax, int stageId) => skillMax + SkillPerStage * (stageId - FirstStageId);

    /// <summary>Seconds between two rounds of the barrage, by main weapon kind.</summary>
    public static float SkillInterval(int kind) => SkillBarrage.IntervalFor(kind);

    /// <summary>True while the barrage runs.</summary>
    public bool IsSkillRunning()
    {
        var gauge = skillZone != null ? skillZone.GetComponent<SkillCircleControler>() : null;
        return gauge != null && gauge.isSkill;
    }

    private void SetSkillCapacity()
    {
        if (mainWeapon != null) Session.skill.SetCapacity(SkillCapacity(mainWeapon.skillMax, stageSelected));
    }
}
