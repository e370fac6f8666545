using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Weapons;

namespace Wallward.Game.Battle;

/// <summary>
/// The skill barrage: while the gauge drains, strong rounds of the main weapon's kind cross the field from the
/// wall's side at random heights, on top of the normal fire.
/// </summary>
public partial class GameManager_End
{
    /// <summary>Capacity of the gauge: the main weapon's base plus this much per stage after the first.</summary>
    public const int SkillPerStage = 50;
    public const float SkillRoundScale = 1.6f;

    private Routine skillBarrage;

    /// <summary>The gauge's capacity on a stage: the main weapon's skillMax plus 50 per stage after the first.</summary>
    public static float SkillCapacity(int skillMax, int stageId) => skillMax + SkillPerStage * (stageId - FirstStageId);

    /// <summary>Seconds between two rounds of the barrage, by main weapon kind.</summary>
    public static float SkillInterval(int kind) => SkillBarrage.IntervalFor(kind);

    private SkillCircleControler Gauge => skillZone != null ? skillZone.GetComponent<SkillCircleControler>() : null;

    /// <summary>True while the barrage runs.</summary>
    public bool IsSkillRunning()
    {
        var gauge = Gauge;
        return gauge != null && gauge.isSkill;
    }

    private void SetSkillCapacity()
    {
        var gauge = Gauge;
        if (gauge != null && mainWeapon != null) gauge.setMaxSkill(SkillCapacity(mainWeapon.skillMax, stageSelected));
    }

    private void FillSkill(float points)
    {
        var gauge = Gauge;
        if (gauge != null) gauge.setSkillPower(points);
    }

    /// <summary>Starts the barrage of the main weapon's kind at its current level.</summary>
    public void activeSkill()
    {
        var catalog = Catalog;
        var record = catalog != null ? catalog.getWeapon(idWeaponActive) : null;
        if (record == null)
        {
            Log.Warn($"GameManager_End: no weapon of kind {idWeaponActive} for the skill");
            return;
        }
        gunInfoWeaponSkill = RecordAt(record, record.level);
        if (gunInfoWeaponSkill == null) return;
        bulletSkill = SkillBarrage.Prepare(idWeaponActive, gunInfoWeaponSkill);
        if (skillBarrage != null) StopRoutine(skillBarrage);
        var interval = SkillInterval(idWeaponActive);
        CreateBulletSkill();
        skillBarrage = Repeat(CreateBulletSkill, interval, interval);
    }

    /// <summary>One round of the barrage, made by the weapons' one barrage path; kinds without a skill round make nothing.</summary>
    public void CreateBulletSkill()
    {
        var shot = SkillBarrage.CreateShot(idWeaponActive, bulletSkill, gunInfoWeaponSkill);
        // Twice the power reads as a larger round; a pooled round takes its template's size back when reused.
        if (shot != null && idWeaponActive != WeaponManager.TypeWeaponCanon) shot.transform.localScale *= SkillRoundScale;
    }

    /// <summary>Ends the barrage.</summary>
    public void deactiveSkill()
    {
        if (skillBarrage != null) StopRoutine(skillBarrage);
        skillBarrage = null;
    }
}
