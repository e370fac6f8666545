/*
 * Checks the wall catalogue's lookup by level and the moment its list comes into being. The
 * constructor makes a new world and component for each test case, and a test must either step the
 * world once or call initWall before getWall finds anything.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Battle;

public class WallManagerTests
{
    private readonly WallManager catalog;

    public WallManagerTests()
    {
        Log.ToStandardError = false;
        World.Create();
        catalog = new SceneObject("Splash object").AddComponent<WallManager>();
    }

    [Theory]
    [InlineData(1, 0, 1000, 5, "Prefads/Wall/wall_lv1")]
    [InlineData(2, 200, 2000, 6, "Prefads/Wall/wall_lv2")]
    [InlineData(3, 500, 3000, 7, "Prefads/Wall/wall_lv3")]
    public void getWall_returns_the_level_and_its_index_is_the_level_minus_one(int level, int coin, int health, int regen, string preview)
    {
        // The first step fills the list; without it getWall would return null even for level 1.
        World.Current.Step(0.02f);

        var wall = catalog.getWall(level);

        Assert.Equal((level, coin, health, regen, preview), (wall.Level, wall.CoinUpgrade, wall.Health, wall.Regen, wall.WallPreview));
        Assert.Same(wall, catalog.List[level - 1]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-1)]
    public void getWall_returns_nothing_outside_the_three_levels(int level)
    {
        catalog.initWall();

        Assert.Null(catalog.getWall(level));
    }

    [Fact]
    public void The_list_exists_only_from_the_first_frame()
    {
        Assert.Null(catalog.List);
        Assert.Null(catalog.getWall(1));
        // The shared instance is already set when the component is added, a frame before the list
        // exists.
        Assert.Same(catalog, WallManager.instane);
    }
}
