using Wallward.Engine;

namespace Wallward.Game;

/// <summary>The flags other subsystems read on an enemy: whether it is dead, its kind, and its gait factor.</summary>
public class CommonMonster : Component
{
    public SceneObject monster;
    public bool isDie;
    public float moveSpeed = 1f;
    public Component anim;
    public int idMonster = 1;

    public float MoveSpeed { get => moveSpeed; set => moveSpeed = value; }
    public int IdMonster { get => idMonster; set => idMonster = value; }

    public void onAttack1() { }
    public void onAttack2() { }
    public void onIdle() { }
    public void onWalk() { }
    public void onDie() { }
}
