using System.Collections;
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Battle;
using Wallward.Game.Combat;
using Wallward.Game.Weapons;

namespace Wallward.Game.Enemies;

public partial class Monster : IHittable
{
    public const string TagWall = Tags.Wall;

    public const string ShockedPath = "Prefads/Mice/Shocked";
    public const string MonsterFiredPath = "Prefads/Mice/MonsterFired";

    // Body parts sort at offsets 0 to 9 over the enemy's order; its fire burns in front of all of them.
    public const int FireSortingOffset = 10;

    // Flames and lightning bite once per this many contact steps.
    private const int AreaDamageSteps = 40;

    public override void OnTriggerEnter(Collider other)
    {
        if (currentHeal <= 0f) return;
        if (HitSources.TryRead(other, out var hit) && hit.Kind != HitKind.Area) TakeHit(hit);
    }

    public override void OnTriggerStay(Collider other)
    {
        if (currentHeal <= 0f || other == null) return;
        if (other.sceneObject.CompareTag(TagWall))
        {
            isAttack = true;
            return;
        }
        if (HitSources.TryRead(other, out var hit) && hit.Kind == HitKind.Area) TakeHit(hit);
    }

    /// <summary>Rounds and blasts cost their power plus the spread; balls and rockets blow up on their own.</summary>
    public void TakeHit(in Hit hit)
    {
        if (currentHeal <= 0f) return;
        float dealt;
        switch (hit.Kind)
        {
            case HitKind.Round:
                dealt = takeRound(hit);
                break;
            case HitKind.Blast:
                dealt = takeBlast(hit);
                break;
            case HitKind.Area:
                if (!takeAreaDamage(hit, out dealt)) return;
                break;
            default:
                return;
        }
        showImpact(hit, dealt);
    }

    // Every hit that lands shows: a round sparks where it struck, blasts and flames puff on the body. Looks
    // only: nothing here draws from the game's random source.
    private void showImpact(in Hit hit, float damage)
    {
        var fx = Impacts.Current;
        if (fx == null) return;
        var at = hit.Kind == HitKind.Round ? hit.At : bodyPoint();
        fx.Land(hit, at, damage);
        if (currentHeal <= 0f) fx.Kill(hit, bodyPoint());
    }

    // The middle of the hit box, where a blow on the whole body shows.
    private System.Numerics.Vector3 bodyPoint()
    {
        var p = transform.position;
        return new System.Numerics.Vector3(p.X, p.Y + hitHeight * 0.5f, 0f);
    }

    /// <returns>The health the round cost.</returns>
    private float takeRound(in Hit hit)
    {
        startHitLook();
        if (hit.Is(HitTraits.EndsInEnemy)) Destroy(hit.Source);
        var damage = hit.Amount + damageSpread();
        currentHeal -= damage;
        addonWSubHeath();
        if (currentHeal <= 0f) killed();
        return damage;
    }

    /// <returns>The health the blast cost.</returns>
    private float takeBlast(in Hit hit)
    {
        startHitLook();
        var damage = hit.Amount + damageSpread();
        currentHeal -= damage;
        addonWSubHeath();
        applyEffect(hit.Effect);
        if (currentHeal <= 0f) killed();
        return damage;
    }

    // Overlapping flames share the counter, so two of them bite twice as often.
    /// <returns>True when the area bit this step, with the health it cost.</returns>
    private bool takeAreaDamage(in Hit hit, out float damage)
    {
        damage = 0f;
        setTimeToSHowHealbar();
        delayTimeFire += 1f;
        if (delayTimeFire < AreaDamageSteps) return false;
        delayTimeFire = 0f;
        isAttack = false;
        if (sceneObject.activeInHierarchy) flashRed();
        damage = hit.Amount;
        currentHeal -= damage;
        addonWSubHeath();
        applyEffect(hit.Effect);
        if (currentHeal <= 0f) killed();
        return true;
    }

    private void applyEffect(HitEffect effect)
    {
        if (effect == HitEffect.Burn) addFireOnMonster();
        else if (effect == HitEffect.Shock) shock();
    }

    private void startHitLook()
    {
        setTimeToSHowHealbar();
        isAttack = false;
        flashRed();
    }

    /// <summary>The random part of every hit: an integer from -10 to 9.</summary>
    public static float damageSpread() => GameRandom.IntInclusive(-10, 9);

    private void shock()
    {
        var effect = Templates.Load(ShockedPath);
        if (effect != null)
        {
            var p = transform.position;
            SceneObject.Instantiate(effect, new Vector3(p.X, p.Y, 0f), Vector3.Zero, transform);
        }
        // Two thirds now and three halves later cancel out: a speed of 9 falls to 6, a second
        // shock makes it 4, and the two restores bring back 6 and then 9. Because each is a
        // factor, the order in which they end does not matter.
        speed = speed * 2f / 3f;
        if (sceneObject.activeInHierarchy) StartRoutine(restoreSpeed());
    }

    /// <summary>Ends one electric slow-down; overlapping ones each undo their own share.</summary>
    public IEnumerator restoreSpeed()
    {
        yield return new WaitSeconds(timeActiveElectricWeaponToSlow);
        speed = speed * 3f * 0.5f;
    }

    /// <summary>Sets the enemy burning; it keeps at most one fire until it is gone.</summary>
    public void addFireOnMonster()
    {
        // The fire hangs under the first child of monster; without that child the enemy does not
        // burn.
        var holder = monster != null ? monster.transform.GetChild(0) : null;
        if (holder == null) return;
        foreach (var child in holder.Children)
            if (child.name != null && child.name.Contains("MonsterFired")) return;
        var fire = Templates.Load(MonsterFiredPath);
        if (fire == null) return;
        var p = transform.position;
        var copy = SceneObject.Instantiate(fire, new Vector3(p.X, p.Y, 0f), Vector3.Zero, holder);
        if (copy == null) return;
        var first = copy.transform.GetChild(0);
        var flames = first != null ? first.sceneObject.GetComponent<ParticleEmitter>() : null;
        if (flames != null) flames.sortingOrder = thisOrderSorting + FireSortingOffset;
    }

    /// <summary>Lands a blow on the wall after <paramref name="time"/> seconds, unless the enemy's routines stop first.</summary>
    public IEnumerator delayReduceHeathWall(float time, float power)
    {
        // The power argument is fixed when the blow starts, so later changes to the enemy's own
        // power do not alter a blow under way. The wall is looked up only after the wait, and a
        // missing one makes the blow do nothing.
        yield return new WaitSeconds(time);
        var wall = Wall.instane;
        if (wall != null) wall.attackWall(power);
    }
}
