/*
 * Puts a machine gun tower and a real orc warrior into one world and steps it until the orc dies,
 * so that spawning, targeting, hits and death are tried together. The content and the
 * MonsterManager have to be set up before the orc is created from its template path.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Weapons;

/// <summary>The weapons against the real enemy templates: tags, colliders and damage have to meet.</summary>
public class TowerAgainstEnemyTests
{
    [Fact]
    public void A_default_tower_shoots_down_an_orc_warrior_walking_at_the_wall()
    {
        var field = new WeaponWorld();
        GameContent.RegisterAll();
        var catalogs = new SceneObject("Catalogs");
        catalogs.AddComponent<MonsterManager>();
        field.world.Step(WeaponWorld.Frame);
        field.Create(WeaponContent.MachineGunTowerPath, new Vector3(-7.5f, 1f, 0f));
        var orc = field.Create(MonsterManager.TemplatePaths[MonsterManager.ID_M1_OrcWarrior], new Vector3(7f, 1f, 0f));
        var flags = orc.GetComponent<CommonMonster>();

        // At most 1800 frames are run, so an orc that cannot be killed fails the test and does not
        // loop forever.
        for (var i = 0; i < 30 * 60 && !flags.isDie; i++) field.world.Step(WeaponWorld.Frame);

        Assert.True(flags.isDie);
        Assert.True(orc.transform.position.X > -7f, $"the orc reached the wall at x = {orc.transform.position.X}");
    }
}
