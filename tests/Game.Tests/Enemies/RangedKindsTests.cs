/*
 * Checks that the shooting enemies and bosses can be built from their templates: each gets the
 * record of its id, walks in from the right without logging an error, and each boss has the extra
 * animation states listed for it.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Enemies;

public class RangedKindsTests
{
    [Theory]
    [InlineData(MonsterManager.ID_M1_OrcAcher)]
    [InlineData(MonsterManager.ID_M2_TreeDry)]
    [InlineData(MonsterManager.ID_M1_OrcWinzar)]
    [InlineData(MonsterManager.ID_M1_Catapult)]
    [InlineData(MonsterManager.ID_M1_Boss)]
    [InlineData(MonsterManager.ID_M2_Boss)]
    [InlineData(MonsterManager.ID_BOMBCAR_M1)]
    public void Every_new_kind_is_made_from_its_template_with_its_record_and_walks_in(int id)
    {
        var w = new EnemyWorld(withWall: true);
        // The error count is static, so it is cleared before the spawn and covers only this
        // enemy's creation and walk.
        Log.ResetCounters();
        var m = w.Spawn(id, 11f);
        Assert.NotNull(m.monsterObj);
        Assert.Equal(id, m.monsterObj.id);
        Assert.Equal(id, m.GetComponent<CommonMonster>().idMonster);
        w.Steps(100);
        Assert.True(m.transform.position.X < 11f);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Theory]
    [InlineData(MonsterManager.ID_M1_Boss, new[] { "delight", "callweapon" })]
    [InlineData(MonsterManager.ID_M2_Boss, new[] { "delight" })]
    public void The_bosses_can_taunt_and_the_orc_boss_can_call_his_hammer(int id, string[] states)
    {
        // The world itself is not used; it is created for what its constructor sets up before the
        // template is loaded.
        new EnemyWorld();
        var player = Templates.Load(EnemyWorld.PathOf(id)).GetComponentInChildren<AnimationPlayer>();
        // The state name doubles as the failure message, so a failing run tells which state is
        // missing.
        Assert.All(states, s => Assert.True(player.HasState(s), s));
    }
}
