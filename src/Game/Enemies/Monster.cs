using System.Collections;
using Wallward.Engine;
using Wallward.Game.Battle;
using Wallward.Game.Options;

namespace Wallward.Game.Enemies;

/// <summary>
/// Base of every enemy in battle: health and its floating bar, damage from the player's projectiles, the hit flash,
/// the electric slow-down, the delayed blow on the wall, the kill report with its drops, and sprite sorting.
/// Kinds fill in their numbers in <see cref="initAwake"/> and stage their death in <see cref="addonKilled"/>.
/// </summary>
public partial class Monster : Component
{
    public SceneObject monster;
    public MonsterObject monsterObj;
    public float maxheal = 100f;
    public float speed = 1f;
    public float power = 50f;
    public int coin = 100;
    public float delayShowHeal = 1f;
    public float attackDelay = 1f;
    public float currentHeal;
    public bool canMove = true;
    public bool isAttack;
    public SceneObject healbarbg;
    public SceneObject healbar;
    public AnimationPlayer anim;
    public bool isAddcoin;
    public float timeActiveElectricWeaponToSlow = 2f;
    public bool canUpdateSortingWhenStart = true;
    public int addSortingOrder;
    public int thisOrderSorting;
    public int maxTimeShowHealbar = 200;
    public int timeShowHealbar;
    public Color colorDefault = Color.white;
    public Color redFlashColor = new Color(1f, 0.5f, 0.5f, 1f);
    public float delayTimeFire;
    public float temp;

    public float Maxheal { get => maxheal; set => maxheal = value; }
    public float Speed { get => speed; set => speed = value; }
    public float Power { get => power; set => power = value; }
    public float AttackDelay { get => attackDelay; set => attackDelay = value; }
    public AnimationPlayer Anim { get => anim; set => anim = value; }
    public float CurrentHeal { get => currentHeal; set => currentHeal = value; }
    public int Coin { get => coin; set => coin = value; }
    public MonsterObject MonsterObj { get => monsterObj; set => monsterObj = value; }

    /// <summary>The kind reads its catalog record and sets its numbers.</summary>
    public virtual void initAwake() { }

    /// <summary>The kind's death presentation, called once.</summary>
    public virtual void addonKilled() { }

    /// <summary>Called after every loss of health, before the death test.</summary>
    public virtual void addonWSubHeath() { }

    /// <summary>The kind's catalog id; 0 for an enemy whose kind never found its record.</summary>
    public int getMonsterID() => monsterObj != null ? monsterObj.id : 0;

    public void setColorDefault(Color color) => colorDefault = color;

    // Creation: the kind's numbers, then the stage's strength and the difficulty, then sorting and the starting health.
    public override void Awake()
    {
        anim = monster != null ? monster.GetComponent<AnimationPlayer>() : null;
        initAwake();
        applyStageFactor();
        setupSortingOrder();
        currentHeal = maxheal;
        var first = firstBodySprite();
        if (first != null) colorDefault = first.color;
    }

    private void applyStageFactor()
    {
        var battle = BattleManagers.Current;
        if (battle == null) return;
        var f = battle.updateMonster();
        maxheal = DifficultyScale.Health(maxheal * f, battle.difficulty);
        speed *= f;
        if (anim != null) anim.speed *= f;
    }

    private SpriteRenderer firstBodySprite()
    {
        var child = monster != null ? monster.transform.GetChild(0) : null;
        return child != null ? child.sceneObject.GetComponent<SpriteRenderer>() : null;
    }

    /// <summary>The enemy's flag component on the same object.</summary>
    protected CommonMonster common => GetComponent<CommonMonster>();
}
