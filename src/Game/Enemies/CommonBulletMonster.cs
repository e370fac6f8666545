using Wallward.Engine;

namespace Wallward.Game.Enemies;

/// <summary>The flag the towers read on an enemy missile: set once the player has wrecked it.</summary>
public class CommonBulletMonster : Component
{
    public bool isDie;
}
