using Wallward.Engine;

namespace Wallward.Game.Battle;

/// <summary>Which amount of the purse a counter shows.</summary>
public enum PurseAmount
{
    Coin,
    Gem,
}

/// <summary>
/// A purse counter of the battle's HUD: writes the coins or the gems at hand whenever they change, grouped like
/// every counter of the game, and pulses its icon when something is earned where the battle wants that.
/// </summary>
public class PurseCounter : Component
{
    public const string CoinAddState = "CoinAdd";

    public UiText text;
    public UiImage icon;
    public PurseAmount amount;
    public bool pulseOnEarn;

    [ResetOnCopy] private BattlePurse purse;

    public void Follow(BattlePurse followed)
    {
        Leave();
        purse = followed;
        if (purse == null) return;
        if (amount == PurseAmount.Coin) purse.CoinChanged += Show;
        else purse.GemChanged += Show;
    }

    public override void OnDestroy() => Leave();

    private void Leave()
    {
        if (purse == null) return;
        purse.CoinChanged -= Show;
        purse.GemChanged -= Show;
        purse = null;
    }

    private void Show(BattlePurse changed, PurseChange change)
    {
        if (this == null) return;
        if (change == PurseChange.Earned && pulseOnEarn) Pulse();
        if (text != null) text.text = BattlePurse.CounterText(amount == PurseAmount.Coin ? changed.coin : changed.gem);
    }

    private void Pulse()
    {
        var player = icon != null ? icon.GetComponent<AnimationPlayer>() : null;
        if (player != null) player.Play(CoinAddState, forceRestart: true);
    }
}
