using Wallward.Engine;
using Wallward.Game.Texts;

namespace Wallward.Game.Options;

/// <summary>
/// On the long-lived object: the stored volumes take effect when the game starts, and on the very first start the
/// system's language is kept as the game's. (The host opens the window with
/// the stored size before the game runs, so the window is not asked for again here.)
/// </summary>
public class OptionsAtStart : Component
{
    public override void Awake()
    {
        Language.SettleOnFirstStart();
        GameOptions.ApplySound();
    }
}
