/*
 * Gives the autoplayer 60000 coins early in a battle, lets it shop for 40 seconds and reads its
 * journal, where purchases stand in order. Only tower purchases and upgrades are kept, and at
 * least three are required, so the two towers are shown to precede a further purchase.
 */
using Wallward.Game.Tests.Soak;

namespace Wallward.Game.Tests.Dev;

/// <summary>What the autoplayer buys first when the purse allows several things.</summary>
public sealed class AutoPlayerShopOrderTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(8)]
    public void With_coins_for_everything_it_fills_both_tower_slots_before_it_upgrades_anything(int seed)
    {
        using var game = new AutoplayWorld();
        game.StartBattle(seed);
        game.Run(0.5f);
        GameManager_End.instane.coin = 60000;
        game.Run(40f);

        var shop = game.Player.Journal.Where(l => l.StartsWith("bought tower", StringComparison.Ordinal) || l.StartsWith("upgraded", StringComparison.Ordinal)).ToList();
        Assert.True(shop.Count >= 3, string.Join("\n", game.Player.Journal));
        Assert.StartsWith("bought tower", shop[0]);
        Assert.StartsWith("bought tower", shop[1]);
    }
}
