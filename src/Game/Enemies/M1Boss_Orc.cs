using System.Collections;
using Wallward.Engine;

namespace Wallward.Game.Enemies;

/// <summary>The orc boss: throws his war hammer at the wall from his post and calls it back to his hand.</summary>
public class M1Boss_Orc : BossMonster
{
    public SceneObject weapon;
    /// <summary>With it set, the boss on a boss-try stage first calls his hammer back before he leaves.</summary>
    public bool isShot;

    public M1Boss_Orc() => posStart = new System.Numerics.Vector2(5f, 0f);

    protected override int kindId => MonsterManager.ID_M1_Boss;
    protected override float kindAttackDelay => 250f;
    protected override string tauntSound => ClipNames.BossOrc;
    protected override float tauntSeconds => 2f;
    protected override float pace => speed * (commonMonster != null ? commonMonster.moveSpeed : 1f);
    protected override (string clip, int chance) creationSound => (ClipNames.BossOrc, 1);
    protected override (string clip, int chance) deathSound => (ClipNames.OrcDie, 1);

    protected override void afterTaunt() => playState("walk");

    protected override void throwWeapon()
    {
        SoundEffects.Play(ClipNames.BossOrcAttack);
        var second = GameRandom.IntInclusive(0, 1) == 0;
        playState(second ? "attack2" : "attack");
        StartRoutine(throwAndRecall(second ? 1.6f : 1.8f));
    }

    private bool isDead => commonMonster != null && commonMonster.isDie;

    private IEnumerator throwAndRecall(float releaseDelay)
    {
        yield return new WaitSeconds(releaseDelay);
        if (isDead) yield break;
        release();
        if (weapon != null) weapon.SetActive(false);
        yield return new WaitSeconds(8f);
        yield return recall(4f);
        posStart = newPost();
        playState("walk");
        isGotoStartPos = false;
        countDelayAttack = 0;
        canAttack = true;
    }

    // The hammer flies back to the hand spinning, vanishes into it, and the boss stands a moment.
    private IEnumerator recall(float standSeconds)
    {
        playState("callweapon");
        SoundEffects.Play(ClipNames.CallWeapon);
        yield return new WaitSeconds(3f);
        if (WeaponBullet != null)
        {
            Tween.Move(WeaponBullet, shotPoint(), 1f).SetEase(Ease.InOutQuad);
            Tween.Rotate(WeaponBullet, 300f, 1f);
        }
        yield return new WaitSeconds(2f);
        if (WeaponBullet != null) Destroy(WeaponBullet);
        if (weapon != null) weapon.SetActive(true);
        playState("idle");
        yield return new WaitSeconds(standSeconds);
    }

    protected override void beginRetreat()
    {
        if (!isShot)
        {
            walkOff();
            return;
        }
        StartRoutine(recallThenLeave());
    }

    private IEnumerator recallThenLeave()
    {
        if (isDead) yield break;
        yield return new WaitSeconds(8f);
        yield return recall(2f);
        walkOff();
    }
}
