using Wallward.Engine;

namespace Wallward.Game.Enemies;

/// <summary>The flags other subsystems read on an enemy: whether it is dead, its kind, and its gait factor.</summary>
public class CommonMonster : Component
{
    public SceneObject monster;
    public bool isDie;
    public float moveSpeed = 1f;
    public AnimationPlayer anim;
    public int idMonster = 1;

    public float MoveSpeed { get => moveSpeed; set => moveSpeed = value; }
    public int IdMonster { get => idMonster; set => idMonster = value; }

    public override void Awake()
    {
        if (monster != null) anim = monster.GetComponent<AnimationPlayer>();
    }

    public void onAttack1() => play("attack");
    public void onAttack2() => play("attack2");
    public void onIdle() => play("idle");
    public void onWalk() => play("walk");
    public void onDie() => play("die");

    private void play(string state)
    {
        if (anim != null) anim.Play(state);
    }
}
