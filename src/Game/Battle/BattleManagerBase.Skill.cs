using Wallward.Engine;
using Wallward.Game.Weapons;

namespace Wallward.Game.Battle;

/// <summary>
/// The skill barrage: while the gauge drains, strong rounds of the active weapon's kind cross the field from the
/// wall's side at random heights, on top of the normal fire.
/// </summary>
public abstract partial class BattleManagerBase : ISkillBattle
{
    public const float SkillRoundScale = 1.6f;

    protected Routine skillBarrage;

    /// <summary>Seconds between two rounds of this battle's barrage of a kind.</summary>
    protected virtual float BarrageInterval(int kind) => SkillBarrage.IntervalFor(kind);

    /// <summary>Starts the barrage of the active weapon's kind at its current level.</summary>
    public void activeSkill()
    {
        var catalog = Catalog;
        var record = catalog != null ? catalog.getWeapon(idWeaponActive) : null;
        if (record == null)
        {
            Log.Warn($"{GetType().Name}: no weapon of kind {idWeaponActive} for the skill");
            return;
        }
        gunInfoWeaponSkill = BattleSlots.RecordAt(record, record.level);
        if (gunInfoWeaponSkill == null) return;
        bulletSkill = SkillBarrage.Prepare(idWeaponActive, gunInfoWeaponSkill);
        if (skillBarrage != null) StopRoutine(skillBarrage);
        var interval = BarrageInterval(idWeaponActive);
        CreateBulletSkill();
        skillBarrage = Repeat(CreateBulletSkill, interval, interval);
    }

    /// <summary>One round of the barrage, made by the weapons' one barrage path; kinds without a skill round make nothing.</summary>
    public void CreateBulletSkill()
    {
        var shot = SkillBarrage.CreateShot(idWeaponActive, bulletSkill, gunInfoWeaponSkill);
        // Twice the power reads as a larger round; a pooled round takes its template's size back when reused.
        if (shot != null && WeaponKinds.ById(idWeaponActive)?.LargerBarrageRounds == true) shot.transform.localScale *= SkillRoundScale;
    }

    /// <summary>Ends the barrage.</summary>
    public void deactiveSkill()
    {
        if (skillBarrage != null) StopRoutine(skillBarrage);
        skillBarrage = null;
    }
}
