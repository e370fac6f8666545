using Wallward.Engine;
using Wallward.Game.Tests.Upgrade;
using Xunit;
using Xunit.Abstractions;

namespace Wallward.Game.Tests.Classic;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

/// <summary>
/// The first classic stage played to its end by the autoplayer, holding on the nearest enemy: from a new profile
/// and from one upgraded on the upgrade tabs with a big purse, so what the purchases bring to the classic battle shows.
/// </summary>
public sealed class UpgradedClassicStageTests : IDisposable
{
    private const float FrameTime = 3f / 60f;
    private const float MostGameSeconds = 600f;

    private readonly BetweenWorld game = new();
    private readonly ITestOutputHelper output;

    public UpgradedClassicStageTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => game.Dispose();

    /// <summary>The minigun, both of its tower slots and the wall bought on the tabs as high as a million coins take them.</summary>
    private void UpgradeOnTheTabs(PlayerObject player)
    {
        player.coin = 1_000_000;
        game.Open(ScreenNames.Upgrade);
        var minigun = WeaponManager.instane.getWeapon(WeaponManager.TypeWeaponMinigun);
        var weapons = BetweenWorld.Find<WeaponUpgrade>();
        weapons.getWeaponSelected(true, minigun);
        for (var i = 0; i < 20; i++) weapons.onUpgradeClick();
        var tabs = BetweenWorld.Find<UpgradeTabs>();
        tabs.Show(UpgradeTabs.TowerTab);
        game.Frame();
        tabs.towerUpgrade.getWeaponSelected(true, minigun);
        for (var i = 0; i < 20; i++)
        {
            tabs.towerUpgrade.onUpgradeClick(0);
            tabs.towerUpgrade.onUpgradeClick(1);
        }
        tabs.towerUpgrade.onEquipClick();
        tabs.Show(UpgradeTabs.WallTab);
        game.Frame();
        for (var i = 0; i < 10; i++) tabs.wallUpgrade.onUpgradeClick();
    }

    private sealed record Outcome(string Start, string End, int Kills, float WallLeft)
    {
        public bool Won => End.Contains("won");
        public override string ToString() => $"{Start}; {End}; {Kills} kills, wall {WallLeft:0.00} left";
    }

    private Outcome PlayStage101()
    {
        GameRandom.Seed(7);
        AutoPlayer.Attach();
        Settings.SetInt(GameManager.StageSelectedKey, 101);
        Settings.SetString(Common.Pre_PreviousScene, ScreenNames.StageSelect);
        Screens.LoadNow(ScreenNames.Gameplay);
        var world = game.Screens.World;
        world.Step(FrameTime);
        world.Step(FrameTime);
        var start = InBattle();
        for (var t = 0f; t < MostGameSeconds; t += FrameTime)
        {
            world.Step(FrameTime);
            var m = GameManager.instane;
            if (m != null && m.IsFinishShown) break;
        }
        var end = Log.RecentLines().LastOrDefault(l => l.Contains("classic stage 101 ends")) ?? "no end";
        var manager = GameManager.instane;
        var outcome = new Outcome(start, end, manager != null ? manager.kill_enemy : -1, Wall.instane != null ? Wall.instane.getHeath() : 0f);
        output.WriteLine(outcome.ToString());
        return outcome;
    }

    // What the battle got from the profile: the wall's health, the live gun and its level, the tower guns.
    private static string InBattle()
    {
        var m = GameManager.instane;
        var gun = m != null && m.weapon1 != null ? m.weapon1.GetComponent<Gun>() : null;
        var towers = SceneObject.FindObjectsOfType<Gun>().Count(g => g.isTowerGun);
        var live = gun != null && gun.weaponInfo != null ? $"{gun.weapon.name} {gun.weaponInfo.level}" : "none";
        return $"wall {(Wall.instane != null ? Wall.instane.health : -1)}, gun {live}, tower guns {towers}";
    }

    [Fact]
    public void A_profile_upgraded_with_a_million_coins_brings_its_purchases_and_wins_the_first_classic_stage_unhurt()
    {
        UpgradeOnTheTabs(game.Player);
        Assert.Equal((8, 3), (game.Player.weapon_Minigun_Level, game.Player.wall_Level));
        var outcome = PlayStage101();
        Assert.Equal("wall 3000, gun Minigun 8, tower guns 2", outcome.Start);
        Assert.True(outcome.Won, outcome.ToString());
        Assert.Equal(34, outcome.Kills);
        Assert.True(outcome.WallLeft >= 0.95f, outcome.ToString());
    }

    [Fact]
    public void A_new_profile_wins_the_first_classic_stage_too()
    {
        var outcome = PlayStage101();
        Assert.Equal("wall 1000, gun Minigun 1, tower guns 0", outcome.Start);
        Assert.True(outcome.Won, outcome.ToString());
        Assert.Equal(34, outcome.Kills);
    }
}
