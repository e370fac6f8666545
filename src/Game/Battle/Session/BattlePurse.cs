using Wallward.Game.Progression;

namespace Wallward.Game.Battle;

/// <summary>What moved a purse amount: a start or a plain set, a gain, or a payment.</summary>
public enum PurseChange
{
    Set,
    Earned,
    Paid,
}

/// <summary>
/// The coins and gems at hand in one battle. What is earned goes to the profile as well; what is paid comes out of
/// the purse only. Raises a change only when an amount is written, so the counters cost nothing between pickups.
/// </summary>
public sealed class BattlePurse
{
    public double coin { get; private set; }
    public double gem { get; private set; }
    /// <summary>Coins earned since the battle began; kept across the stages of a run.</summary>
    public int coinInThisStage { get; private set; }

    public event Action<BattlePurse, PurseChange> CoinChanged;
    public event Action<BattlePurse, PurseChange> GemChanged;

    public void Open(double coins, double gems)
    {
        coin = coins;
        gem = gems;
        CoinChanged?.Invoke(this, PurseChange.Set);
        GemChanged?.Invoke(this, PurseChange.Set);
    }

    public void SetCoin(double value)
    {
        coin = value;
        CoinChanged?.Invoke(this, PurseChange.Set);
    }

    public void SetGem(double value)
    {
        gem = value;
        GemChanged?.Invoke(this, PurseChange.Set);
    }

    public void Earn(double value, PlayerObject profile)
    {
        coin += value;
        coinInThisStage += (int)value;
        if (profile != null) profile.coin += value;
        CoinChanged?.Invoke(this, PurseChange.Earned);
    }

    public void EarnGem(double value, PlayerObject profile)
    {
        gem += value;
        if (profile != null) profile.gem += value;
        GemChanged?.Invoke(this, PurseChange.Earned);
    }

    /// <summary>A price is payable when the purse holds at least that much.</summary>
    public bool CanPay(int price) => coin >= price;

    public void Pay(int price)
    {
        coin -= price;
        CoinChanged?.Invoke(this, PurseChange.Paid);
    }

    /// <summary>Whole numbers, thousands grouped with dots: 8000 is "8.000", 0 is "0".</summary>
    public static string CounterText(double value) => Core.NumberText.Whole(value);
}
