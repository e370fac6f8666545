namespace Wallward.Game.Tests.Battle;

/// <summary>
/// An entry of an enemy kind without a template creates nothing; its enemies still count towards
/// the stage, so such a stage cannot end by kills until the kind has a template.
/// </summary>
public sealed class MissingTemplateStageTests : IDisposable
{
    private readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_stage_of_enemies_that_cannot_be_made_creates_nothing_and_stays()
    {
        MonsterManager.instane.monsterObjects[MonsterManager.ID_M1_OrcWarrior] = null;
        f.StartBattle();
        Assert.Equal(49, f.manager.totalMonsters);

        f.Run(30f);
        Assert.Empty(f.Enemies());
        Assert.Equal(1000, f.manager.stageSelected);
    }

    [Fact]
    public void Kills_of_the_enemies_that_came_do_not_end_the_stage_when_the_rest_could_not_be_made()
    {
        f.StartBattle();
        f.RunUntil(() => f.Enemies().Count == 7, 3f);
        MonsterManager.instane.monsterObjects[MonsterManager.ID_M1_OrcWarrior] = null;
        f.Run(25f);
        Assert.Equal(49, f.manager.totalMonsters);

        foreach (var enemy in f.Enemies()) enemy.Die();
        Assert.Equal(1000, f.manager.stageSelected);
        Assert.Equal(7, f.manager.kill_enemy);
    }
}
