namespace Wallward.Game.Tests.Battle;

/// <summary>A stage whose schedule names an enemy kind without a template still ends.</summary>
public sealed class MissingTemplateStageTests : IDisposable
{
    private readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_stage_of_enemies_that_cannot_be_made_moves_on_after_its_last_entry()
    {
        MonsterManager.instane.monsterObjects[MonsterManager.ID_M1_OrcWarrior] = null;
        f.StartBattle();
        Assert.Equal(49, f.manager.totalMonsters);

        f.RunUntil(() => f.manager.stageSelected == 1001, 30f);
        Assert.Equal(0, f.manager.kill_enemy);
    }

    [Fact]
    public void Kills_of_the_enemies_that_came_end_the_stage_when_the_rest_could_not_be_made()
    {
        f.StartBattle();
        f.RunUntil(() => f.Enemies().Count == 7, 3f);
        MonsterManager.instane.monsterObjects[MonsterManager.ID_M1_OrcWarrior] = null;
        f.Run(25f);
        Assert.Equal(1000, f.manager.stageSelected);
        Assert.Equal(7, f.manager.totalMonsters);

        foreach (var enemy in f.Enemies()) enemy.Die();
        Assert.Equal(1001, f.manager.stageSelected);
        Assert.Equal(0, f.manager.kill_enemy);
    }
}
