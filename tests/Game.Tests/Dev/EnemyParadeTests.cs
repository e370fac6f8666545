/*
 * Loads the enemy parade screen, checks which kinds of enemy stand in it, then lets it run until
 * the bomb car has blown up and the wall is at zero, with no error or warning logged on the way.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Dev;

public sealed class EnemyParadeTests : IDisposable
{
    private readonly ScreenWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_parade_shows_every_shooter_both_bosses_and_the_bomb_car_which_blows_up_at_the_wall()
    {
        game.Start();
        game.Run(0.2f);
        // Clears what the game's start may have logged, so the counts at the end belong to the
        // parade.
        Log.ResetCounters();
        Screens.Load(EnemyParade.Name);
        game.Run(0.5f);

        // A set, as a kind may appear more than once; both sides are sorted because Assert.Equal
        // compares sequences in order.
        var kinds = SceneObject.FindObjectsOfType<Monster>().Select(m => m.getMonsterID()).ToHashSet();
        Assert.Equal(new[]
        {
            MonsterManager.ID_M1_OrcAcher, MonsterManager.ID_M1_Catapult, MonsterManager.ID_M1_OrcWinzar, MonsterManager.ID_M1_Boss,
            MonsterManager.ID_M2_TreeDry, MonsterManager.ID_M2_Boss, MonsterManager.ID_BOMBCAR_M1,
        }.OrderBy(i => i), kinds.OrderBy(i => i));

        var car = SceneObject.FindObjectOfType<BombCar1>();
        game.Run(7.5f);
        Assert.True(car.exploded);
        Assert.Equal(0f, Wall.instane.curent);
        Assert.Equal(0, Log.ErrorCount);
        Assert.Equal(0, Log.WarningCount);
    }
}
