using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Battle;

/// <summary>The main weapon and a tower of the same kind share their round's template; each fires its own power.</summary>
public sealed class SharedRoundPowerTests : IDisposable
{
    private readonly ScreenWorld game = new();

    public void Dispose() => game.Dispose();

    private GameManager_End Start(int minigunLevel) => MinigunBattle.Start(game, minigunLevel);

    private static float[] LiveRoundPowers() =>
        SceneObject.FindObjectsOfType<Bullet>().Where(b => b.sceneObject.activeInHierarchy && b.sceneObject.name.Contains("minigun", StringComparison.Ordinal))
            .Select(b => b.power).Distinct().ToArray();

    // Level 8's record has power 35 and level 6's 19; in both cases the tower plays its last tower level, 17.
    [Theory]
    [InlineData(8, 35f)]
    [InlineData(6, 19f)]
    public void After_a_tower_of_its_kind_is_bought_the_main_weapon_still_fires_its_own_level_s_power(int level, float power)
    {
        var m = Start(level);
        foreach (var e in SceneObject.FindAllWithTag("Monster")) SceneObject.Destroy(e);
        m.coin = 100000;
        m.onBtnTower1Click();
        m.addTowerToGame(WeaponManager.instane.listTower.First(t => t.type == WeaponManager.TypeWeaponMinigun));
        game.Frame();

        var aim = Camera.main.WorldToScreenPoint(new Vector3(1f, -1f, 0f));
        var seen = new HashSet<float>();
        for (var i = 0; i < 120; i++)
        {
            Input.FeedPointer(true, aim);
            game.Frame();
            seen.UnionWith(LiveRoundPowers());
        }
        Input.FeedPointer(false, aim);

        Assert.Equal(new[] { power }, seen.ToArray());
    }
}
