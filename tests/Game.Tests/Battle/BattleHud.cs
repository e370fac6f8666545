using Wallward.Engine;

namespace Wallward.Game.Tests.Battle;

/// <summary>The HUD components a battle screen builds, found in the running world.</summary>
internal static class BattleHud
{
    public static StageHud Stage() => Found(SceneObject.FindObjectsOfType<StageHud>());

    public static LevelBarHud Level() => Found(SceneObject.FindObjectsOfType<LevelBarHud>());

    public static PurseCounter Counter(PurseAmount amount) =>
        Found(SceneObject.FindObjectsOfType<PurseCounter>().Where(c => c.amount == amount).ToArray());

    private static T Found<T>(T[] all) where T : Component
    {
        Assert.Single(all);
        return all[0];
    }
}
