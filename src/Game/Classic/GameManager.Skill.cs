using Wallward.Engine;
using Wallward.Game.Battle;
using Wallward.Game.Weapons;

namespace Wallward.Game.Classic;

public partial class GameManager : ISkillBattle
{
    /// <summary>The classic barrage's minigun fires a little slower than the endless one's.</summary>
    public const float ClassicMinigunInterval = 0.04f;

    private Routine skillBarrage;

    private SkillCircleControler Gauge => skillZone != null ? skillZone.GetComponent<SkillCircleControler>() : null;

    // A classic stage sets no capacity of its own: the gauge holds the active weapon's, so it can fill at all.
    private void SetSkillCapacity()
    {
        var gauge = Gauge;
        var record = weaponManager != null ? weaponManager.getWeapon(idWeaponActive) : null;
        if (gauge != null && record != null) gauge.setMaxSkill(record.skillMax);
    }

    /// <summary>A kill fills the gauge by the enemy's coin value.</summary>
    private void FillSkill(float points)
    {
        var gauge = Gauge;
        if (gauge != null) gauge.setSkillPower(points);
    }

    /// <summary>Starts the barrage of the active weapon's kind at its current level.</summary>
    public void activeSkill()
    {
        var record = weaponManager != null ? weaponManager.getWeapon(idWeaponActive) : null;
        if (record == null || record.listUpgrade == null || record.level < 0 || record.level >= record.listUpgrade.Count)
        {
            Log.Warn($"GameManager: no weapon record of kind {idWeaponActive} for the skill");
            return;
        }
        gunInfoWeaponSkill = record.listUpgrade[record.level];
        bulletSkill = SkillBarrage.Prepare(idWeaponActive, gunInfoWeaponSkill);
        if (skillBarrage != null) StopRoutine(skillBarrage);
        var interval = idWeaponActive == WeaponManager.TypeWeaponMinigun ? ClassicMinigunInterval : SkillBarrage.IntervalFor(idWeaponActive);
        CreateBulletSkill();
        skillBarrage = Repeat(CreateBulletSkill, interval, interval);
    }

    public void CreateBulletSkill()
    {
        var shot = SkillBarrage.CreateShot(idWeaponActive, bulletSkill, gunInfoWeaponSkill);
        if (shot != null && idWeaponActive != WeaponManager.TypeWeaponCanon) shot.transform.localScale *= GameManager_End.SkillRoundScale;
    }

    public void deactiveSkill()
    {
        if (skillBarrage != null) StopRoutine(skillBarrage);
        skillBarrage = null;
    }
}
