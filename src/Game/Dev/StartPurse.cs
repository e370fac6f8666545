using Wallward.Engine;
using Wallward.Game.Progression;

namespace Wallward.Game.Dev;

/// <summary>
/// A development aid for demos: gives the profile gems and coins once, as soon as the splash screen has loaded it,
/// and saves, so the screens between battles can be shown buying without playing for the purse first.
/// </summary>
public static class StartPurse
{
    public const int MaxAmount = 10000000;

    private static int gems;
    private static int coins;

    /// <summary>Gives these amounts (0 to 10,000,000 each) when the profile is next loaded.</summary>
    public static void Arm(int gemsToGive, int coinsToGive)
    {
        Screens.Loaded -= OnLoaded;
        gems = Math.Clamp(gemsToGive, 0, MaxAmount);
        coins = Math.Clamp(coinsToGive, 0, MaxAmount);
        if (gems > 0 || coins > 0) Screens.Loaded += OnLoaded;
    }

    private static void OnLoaded(string screen)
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
