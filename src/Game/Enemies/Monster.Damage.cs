using System.Collections;
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Battle;
using Wallward.Game.Weapons;

namespace Wallward.Game.Enemies;

public partial class Monster
{
    public const string TagBullet = Tags.Bullet;
    public const string TagBulletSpiner = Tags.BulletSpiner;
    public const string TagBowArrow = Tags.BowArrow;
    public const string TagBomb = Tags.Bomb;
    public const string TagFireWeapon = Tags.FireWeapon;
    public const string TagElectricWeapon = Tags.ElectricWeapon;
    public const string TagWall = Tags.Wall;

    public const string ShockedPath = "Prefads/Mice/Shocked";
    public const string MonsterFiredPath = "Prefads/Mice/MonsterFired";

    // Body parts sort at offsets 0 to 9 over the enemy's order; its fire burns in front of all of them.
    public const int FireSortingOffset = 10;

    // Flames and lightning bite once per this many contact steps.
    private const int AreaDamageSteps = 40;

    public override void OnTriggerEnter(Collider other)
    {
        if (currentHeal <= 0f || other == null) return;
        var hit = other.sceneObject;
        switch (hit.tag)
        {
            case TagBullet:
            case TagBulletSpiner:
            case TagBowArrow:
                takeShot(other);
                break;
            case TagBomb:
                takeExplosion(other);
                break;
        }
    }

    public override void OnTriggerStay(Collider other)
    {
        if (currentHeal <= 0f || other == null) return;
        switch (other.sceneObject.tag)
        {
            case TagWall:
                isAttack = true;
                break;
            case TagFireWeapon:
            case TagElectricWeapon:
                takeAreaDamage(other);
                break;
        }
    }

    private void takeShot(Collider other)
    {
        startHitLook();
        var hit = other.sceneObject;
        if (hit.tag == TagBowArrow) Destroy(hit);
        if (checkComponentBullet(other))
            currentHeal -= hit.GetComponent<Bullet>().power + damageSpread();
        if (checkComponentBulletRocket(other))
            currentHeal -= hit.GetComponent<BulletRocket>().power + damageSpread();
        addonWSubHeath();
        if (currentHeal <= 0f) killed();
    }

    private void takeExplosion(Collider other)
    {
        startHitLook();
        var blast = other.sceneObject.GetComponent<Explosion>();
        if (blast != null)
            currentHeal -= blast.explosionpower + damageSpread();
        else
            Log.Once("monster-bomb-without-explosion", $"'{other.name}' is tagged {TagBomb} but carries no Explosion");
        addonWSubHeath();
        addFireOnMonster();
        if (currentHeal <= 0f) killed();
    }

    // Overlapping flames share the counter, so two of them bite twice as often.
    private void takeAreaDamage(Collider other)
    {
        setTimeToSHowHealbar();
        delayTimeFire += 1f;
        if (delayTimeFire < AreaDamageSteps) return;
        delayTimeFire = 0f;
        isAttack = false;
        if (sceneObject.activeInHierarchy) flashRed();
        var area = other.sceneObject.GetComponent<Bullet>();
        if (area == null)
        {
            Log.Once("monster-area-without-bullet:" + other.name, $"'{other.name}' burns enemies but carries no Bullet");
            return;
        }
        currentHeal -= area.power;
        addonWSubHeath();
        if (other.sceneObject.tag == TagFireWeapon) addFireOnMonster();
        else shock();
        if (currentHeal <= 0f) killed();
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

    public bool checkComponentBullet(Collider col) => hasComponent<Bullet>(col);

    public bool checkComponentBulletRocket(Collider col) => hasComponent<BulletRocket>(col);

    private static bool hasComponent<T>(Collider col) where T : Component
    {
        try
        {
            return col != null && col.sceneObject.GetComponent<T>() != null;
        }
        catch (Exception e)
        {
            Log.Warn($"looking for {typeof(T).Name} on a contact failed: {e.Message}");
            return false;
        }
    }

    /// <summary>Lands a blow on the wall after <paramref name="time"/> seconds, unless the enemy's routines stop first.</summary>
    public IEnumerator delayReduceHeathWall(float time, float power)
    {
        yield return new WaitSeconds(time);
        var wall = Wall.instane;
        if (wall != null) wall.attackWall(power);
    }
}
