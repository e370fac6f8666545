using Wallward.Engine;

namespace Wallward.Game.Tests.Battle;

/// <summary>A tower bought in battle by a player whose weapon of that kind is already levelled.</summary>
public sealed class TowerPurchaseLevelTests : IDisposable
{
    private readonly ScreenWorld game = new();

    public void Dispose() => game.Dispose();

    private GameManager_End Start(int minigunLevel) => MinigunBattle.Start(game, minigunLevel);

    // The tower list ends at level 5. Below it a bought tower plays level 1 and its next upgrade jumps to the
    // weapon's level + 1; at or past it no upgrade could ever raise the tower, so it plays the list's last level.
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(4, 1, true)]
    [InlineData(5, 5, false)]
    [InlineData(8, 5, false)]
    public void A_bought_tower_plays_level_1_while_it_can_be_upgraded_else_the_last_tower_level(int weaponLevel, int towerLevel, bool upgradable)
    {
        var m = Start(weaponLevel);
        m.coin = 100000;
        m.onBtnTower1Click();
        var kind = WeaponManager.instane.listTower.First(t => t.type == WeaponManager.TypeWeaponMinigun);
        m.addTowerToGame(kind);

        var gun = m.tower1GO.GetComponentInChildren<Gun>();
        Assert.Equal(towerLevel, gun.weaponInfo.level);
        Assert.Equal(upgradable, GameManager_End.NextLevel(m.tower1) != null);
    }
}
