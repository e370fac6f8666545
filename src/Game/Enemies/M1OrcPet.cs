using System.Collections;
using Wallward.Engine;
using Wallward.Game.Battle;

namespace Wallward.Game.Enemies;

/// <summary>The orcs' armoured war beast.</summary>
public class M1OrcPet : MeleeMonster
{
    protected override int kindId => MonsterManager.ID_M1_OrcPet;
    protected override float kindAttackDelay => 200f;
    /// <summary>Seconds from the start of the attack animation to the blow; the clips strike at this moment.</summary>
    public const float BlowSeconds = 0.8f;
    public override float blowDelay => BlowSeconds;
    protected override string chooseAttack() => drawAttack(2, 2);
    protected override (string clip, int chance) creationSound => (ClipNames.OrcPet, 1);
    protected override (string clip, int chance) deathSound => (ClipNames.OrcDie, 1);

    /// <summary>A slower blow on the wall; the kind's clips may start it, the cycle does not.</summary>
    public IEnumerator attack()
    {
        yield return new WaitSeconds(1f);
        var wall = Wall.instane;
        if (wall != null) wall.attackWall(power);
    }
}
