/*
 * Checks that stages 1 to 225 map to the first id plus stage minus one, so 4 gives 1003, while
 * other numbers fall back to the first id.
 */
using Wallward.Game;

namespace Wallward.Game.Tests.Dev;

public class StartStageTests
{
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(1, 1000)]
    [InlineData(4, 1003)]
    [InlineData(225, 1224)]
    [InlineData(226, 1000)]
    [InlineData(-3, 1000)]
    public void First_stage_id_follows_the_chosen_stage_and_ignores_bad_ones(int stage, int expectedId)
    {
        Wallward.Engine.World.Create();
        StartStage.Stage = stage;
        Assert.Equal(expectedId, StartStage.FirstStageId(1000));
    }
}
