/*
 * Plays boss and bomb car stages in a real battle and checks the stage bar, the end of the battle
 * and the kill count. Each test first calls PlayStage, which sets the stage type and clears the
 * field, then Bring, which adds one enemy, and drives it by setting its health or passing a
 * BattleShot collider to its trigger method. The battle advances only when the fixture is stepped
 * or run, so what is asserted before a Run is the immediate effect of the call above it. xUnit
 * builds the class anew for each test, so no battle is shared.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Battle;

/// <summary>The real bosses and bomb car in a battle: their health on the stage bar, the victories they drive, the boss-try retreat.</summary>
public sealed class BossAndCarStageTests : IDisposable
{
    private readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    private void PlayStage(int stageId, int type)
    {
        // The type is written before the battle starts, so that the start already sees it.
        f.Player.stages[stageId].type = type;
        f.StartBattle();
        // When the battle opens on another stage, the wanted one is selected and the game started
        // again, so the later checks apply to stageId.
        if (f.manager.stageSelected != stageId)
        {
            f.manager.stageSelected = stageId;
            f.manager.StartGame();
        }
        foreach (var e in f.Enemies()) SceneObject.Destroy(e.sceneObject);
    }

    private T Bring<T>(int id, float x = 11f, float y = 0f) where T : Monster
    {
        var template = Templates.Load(MonsterManager.TemplatePaths[id]);
        f.manager.CreateMonster(template, new Vector3(x, y, 0f));
        f.Step();
        // Relies on the search listing the newest object last. With T as plain Monster it would
        // match other enemies too, which is one reason PlayStage empties the field.
        return SceneObject.FindObjectsOfType<T>().Last();
    }

    [Fact]
    public void A_boss_on_a_strong_stage_reports_its_catalog_health_as_the_bar_maximum_and_its_stronger_health_on_the_first_hit()
    {
        PlayStage(1015, StageManager.STAGE_TYPE_BOSS);
        // Stage 1015 strengthens enemies by 1.6, so the catalog health of 18000 becomes 28800
        // below.
        Assert.Equal(1.6f, f.manager.updateMonster(), 4);
        Assert.False(f.stageBar.sceneObject.activeSelf);

        var boss = Bring<M1Boss_Orc>(MonsterManager.ID_M1_Boss);
        Assert.True(f.stageBar.sceneObject.activeSelf);
        Assert.Equal("Boss", f.stageName.text);
        Assert.Equal(18000f, f.stageBar.maxValue);
        Assert.Equal(18000f * 1.6f, boss.maxheal, 1);

        // A shot of 1000 may take 990 to 1009, leaving roughly 27800. That is still above the
        // bar's maximum of 18000.
        boss.OnTriggerEnter(BattleShot(1000f));
        // The report is the stronger health; the bar, its maximum set by the first report, holds it at full.
        Assert.InRange(boss.currentHeal, 28800f - 1009f, 28800f - 990f);
        Assert.Equal(18000f, f.stageBar.value);
        // About 27800 less 12000 is near 15800, now under 18000, so the bar can show the boss's
        // real health.
        boss.OnTriggerEnter(BattleShot(12000f));
        Assert.Equal(boss.currentHeal, f.stageBar.value);
    }

    [Theory]
    [InlineData(StageManager.STAGE_TYPE_BOSS, MonsterManager.ID_M2_Boss)]
    [InlineData(StageManager.STAGE_TYPE_BOMBCAR, MonsterManager.ID_BOMBCAR_M1)]
    public void Destroying_the_boss_or_the_car_wins_even_while_a_defeat_is_under_way(int type, int id)
    {
        PlayStage(1000, type);
        var enemy = Bring<Monster>(id, 4f);
        Assert.Equal(type == StageManager.STAGE_TYPE_BOSS ? "Boss" : "Bomb Vehicles", f.stageName.text);
        // The defeat has to begin before the enemy dies; otherwise the test would only prove an
        // ordinary victory.
        f.wall.attackWall(100000f);
        Assert.True(f.manager.isEndGame);

        // With 5 health left, a single shot of 500 is sure to kill.
        enemy.currentHeal = 5f;
        enemy.OnTriggerEnter(BattleShot(500f));
        Assert.True(enemy.GetComponent<CommonMonster>().isDie);
        f.Run(2.2f);
        Assert.True(f.dialogFinish.activeSelf);
        Assert.True(f.finish.isVictory);
    }

    [Fact]
    public void On_a_boss_try_stage_the_orc_boss_leaves_at_the_hit_that_takes_it_to_two_thirds_and_is_no_kill()
    {
        PlayStage(1000, StageManager.STAGE_TYPE_BOSSTRY);
        var boss = Bring<M1Boss_Orc>(MonsterManager.ID_M1_Boss, 6f);
        var kills = f.manager.kill_enemy;

        // Two thirds of 18000 is 12000. Setting the health by hand and calling the hook directly
        // tests the limit to the point: 12001 stays, 12000 leaves.
        boss.currentHeal = 12001f;
        boss.addonWSubHeath();
        Assert.False(boss.goBackToScreen);
        boss.currentHeal = 12000f;
        boss.addonWSubHeath();
        Assert.True(boss.goBackToScreen);
        // A retreating boss is marked isDie as well, so that flag alone does not tell a kill from
        // a retreat; the unchanged kill count below does.
        Assert.True(boss.GetComponent<CommonMonster>().isDie);
        Assert.False(boss.canMove);

        f.RunUntil(() => boss.sceneObject.isDestroyed, 40f);
        Assert.Equal(kills, f.manager.kill_enemy);
        Assert.Equal(1000, f.manager.stageSelected);
        Assert.False(boss.isAddcoin);
    }

    [Fact]
    public void A_bomb_car_that_reaches_the_wall_blows_it_down_and_the_battle_is_lost()
    {
        PlayStage(1000, StageManager.STAGE_TYPE_BOMBCAR);
        var car = Bring<BombCar1>(MonsterManager.ID_BOMBCAR_M1, -6.2f);
        f.Run(6.5f);
        // The car is already marked dead here while the battle goes on. The explosion, the fallen
        // wall and the defeat come within the next second.
        Assert.False(f.manager.isEndGame);
        Assert.True(car.GetComponent<CommonMonster>().isDie);
        f.Run(1f);
        Assert.True(car.exploded);
        Assert.Equal(0f, f.wall.curent);
        Assert.True(f.manager.isEndGame);
        f.Run(2.2f);
        Assert.True(f.dialogFinish.activeSelf);
        Assert.False(f.finish.isVictory);
    }

    [Fact]
    public void A_boss_shot_dead_while_it_leaves_a_boss_try_stage_counts_as_a_kill_and_stops_where_it_falls()
    {
        PlayStage(1000, StageManager.STAGE_TYPE_BOSSTRY);
        var boss = Bring<M1Boss_Orc>(MonsterManager.ID_M1_Boss, 6f);
        // 11000 is under the 12000 limit, so the hook starts the retreat, and the boss is on its
        // way for a second before it is shot.
        boss.currentHeal = 11000f;
        boss.addonWSubHeath();
        f.Run(1f);
        var kills = f.manager.kill_enemy;
        boss.currentHeal = 5f;
        boss.OnTriggerEnter(BattleShot(500f));
        // Read straight after the fatal hit and compared exactly two seconds later, so any further
        // step of the retreat would fail the test.
        var x = boss.transform.position.X;
        f.Run(2f);
        Assert.Equal(kills + 1, f.manager.kill_enemy);
        Assert.Equal(x, boss.transform.position.X);
    }

    private static Collider BattleShot(float power)
    {
        var obj = new SceneObject("shot") { tag = "Bullet" };
        // Placed far from the enemies, so the hit comes from the direct OnTriggerEnter call and
        // not from the shot meeting something on the field.
        obj.transform.position = new Vector3(100f, 100f, 0f);
        var b = obj.AddComponent<Bullet>();
        b.power = power;
        b.canShot = false;
        var box = obj.AddComponent<BoxCollider>();
        box.size = new Vector2(0.1f, 0.1f);
        return box;
    }
}
