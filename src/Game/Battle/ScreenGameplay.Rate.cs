using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Ui;

namespace Wallward.Game.Battle;

public static partial class ScreenGameplay
{
    /// <summary>A round star button beside Continue that opens the rating dialog, shown while the player has not rated.</summary>
    private static void AddRateButton(UiKit.DialogParts d, DialogFinish finish)
    {
        var rate = UiKit.RoundButton(d.body, "ButtonRate", UiKit.RoundBlue, UiKit.Sprites + "star_filled", UiRect.BottomLeft, new Vector2(20, 0), 80f);
        rate.onClick.Add(finish, f => f.onRateClick());
        rate.onClick.Add(() => SoundEffects.Play(ClipNames.Button));
        d.root.AddComponent<RateButtonToggle>().button = rate.sceneObject;
    }
}
