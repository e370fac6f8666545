using Wallward.Engine;
using Wallward.Game.Progression;

namespace Wallward.Game.Dev;

/// <summary>
/// A development aid for demos: gives the profile gems and coins once, as soon as the splash screen has loaded it,
/// and saves, so the screens between battles can be shown buying without playing for the purse first.
/// </summary>
public sealed class StartPurse
{
    public const int MaxAmount = 10000000;

    private int gems;
    private int coins;

    /// <summary>Gives these amounts (0 to 10,000,000 each) when the current world's profile is next loaded.</summary>
    public static void Arm(int gemsToGive, int coinsToGive)
    {
        var purse = World.EnsureService<StartPurse>() ?? throw new InvalidOperationException("no world to choose in");
        Screens.Loaded -= purse.OnLoaded;
        purse.gems = Math.Clamp(gemsToGive, 0, MaxAmount);
        purse.coins = Math.Clamp(coinsToGive, 0, MaxAmount);
        if (purse.gems > 0 || purse.coins > 0) Screens.Loaded += purse.OnLoaded;
    }

    private void OnLoaded(string screen)
    {
        var owner = PlayerManager.instane;
        if (owner == null || owner.player == null) return;
        Screens.Loaded -= OnLoaded;
        owner.player.gem += gems;
        owner.player.coin += coins;
        Log.Info($"the profile was given {gems} gems and {coins} coins for this run");
        gems = coins = 0;
        owner.Save();
    }
}
