using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game;

/// <summary>
/// The skill barrage: while the gauge drains, strong rounds of the main weapon's kind cross the field from the
/// wall's side at random heights, on top of the normal fire.
/// </summary>
public partial class GameManager_End
{
    public const float SkillStartX = -11f;
    public const float SkillTargetX = 11f;
    public const float SkillHeight = 3.5f;
    /// <summary>Capacity of the gauge: the main weapon's base plus this much per stage after the first.</summary>
    public const int SkillPerStage = 50;
    public const float SkillRoundScale = 1.6f;

    private Routine skillBarrage;

    /// <summary>The gauge's capacity on a stage: the main weapon's skillMax plus 50 per stage after the first.</summary>
    public static float SkillCapacity(int skillMax, int stageId) => skillMax + SkillPerStage * (stageId - FirstStageId);

    /// <summary>Seconds between two rounds of the barrage, by main weapon kind.</summary>
    public static float SkillInterval(int kind) => kind switch
    {
        WeaponManager.TypeWeaponArcher => 0.08f,
        WeaponManager.TypeWeaponMinigun => 0.03f,
        WeaponManager.TypeWeaponCanon => 0.3f,
        _ => 0.1f,
    };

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
        bulletSkill = string.IsNullOrEmpty(gunInfoWeaponSkill.prefad_Bullet) ? null : Templates.Load(gunInfoWeaponSkill.prefad_Bullet);
        if (skillBarrage != null) StopRoutine(skillBarrage);
        var interval = SkillInterval(idWeaponActive);
        CreateBulletSkill();
        skillBarrage = Repeat(CreateBulletSkill, interval, interval);
    }

    /// <summary>One round of the barrage; kinds without a skill round make nothing.</summary>
    public void CreateBulletSkill()
    {
        var y = GameRandom.Float(-SkillHeight, SkillHeight);
        if (bulletSkill == null || gunInfoWeaponSkill == null) return;
        var at = new Vector3(SkillStartX, y, 0f);
        switch (idWeaponActive)
        {
            case WeaponManager.TypeWeaponArcher:
            case WeaponManager.TypeWeaponMinigun:
                SkillRound(at, new Vector3(SkillTargetX, y, 0f));
                break;
            case WeaponManager.TypeWeaponCanon:
                SkillBall(at, new Vector3(GameRandom.Float(2f, 5f), y, 0f));
                break;
        }
    }

    // The template's values are the ones its copy starts with; they are put back at once, so the main weapon's
    // own shots keep theirs.
    private void SkillRound(Vector3 at, Vector3 target)
    {
        var round = bulletSkill.GetComponent<Bullet>();
        if (round == null)
        {
            Log.Once("skill-round:" + bulletSkill.name, $"the skill round '{bulletSkill.name}' has no Bullet");
            return;
        }
        var (power, speed, aim, kind) = (round.power, round.speed, round.targetPosition, round.type);
        round.power = gunInfoWeaponSkill.power * 2f;
        round.speed = gunInfoWeaponSkill.speed;
        round.targetPosition = target;
        round.type = idWeaponActive;
        var copy = SceneObject.Instantiate(bulletSkill, at, Vector3.Zero);
        // Twice the power reads as a larger round.
        if (copy != null) copy.transform.localScale *= SkillRoundScale;
        (round.power, round.speed, round.targetPosition, round.type) = (power, speed, aim, kind);
    }

    private void SkillBall(Vector3 at, Vector3 target)
    {
        var ball = bulletSkill.GetComponent<BulletCannon>();
        if (ball == null)
        {
            Log.Once("skill-ball:" + bulletSkill.name, $"the skill round '{bulletSkill.name}' has no BulletCannon");
            return;
        }
        var (power, speed, aim, kind, fromCannon) = (ball.power, ball.speed, ball.targetPosition, ball.type, ball.shotFromCannon);
        ball.shotFromCannon = false;
        ball.power = gunInfoWeaponSkill.power;
        ball.speed = gunInfoWeaponSkill.speed;
        ball.targetPosition = target;
        ball.type = WeaponManager.TypeWeaponCanon;
        SceneObject.Instantiate(bulletSkill, at, Vector3.Zero);
        (ball.power, ball.speed, ball.targetPosition, ball.type, ball.shotFromCannon) = (power, speed, aim, kind, fromCannon);
    }

    /// <summary>Ends the barrage.</summary>
    public void deactiveSkill()
    {
        if (skillBarrage != null) StopRoutine(skillBarrage);
        skillBarrage = null;
    }
}
