using Wallward.Engine;

namespace Wallward.Game.Enemies;

/// <summary>Lets the body's animation clips set the enemy's pace at chosen frames, so the walk follows the gait.</summary>
public class MoveSpeedControl : Component
{
    public CommonMonster monster;
    public float isMoveSlow = 1f;

    public override void Awake()
    {
        if (monster == null) monster = GetComponentInParent<CommonMonster>();
    }

    public void setMove(float value)
    {
        if (monster != null) monster.moveSpeed = value;
    }
}
