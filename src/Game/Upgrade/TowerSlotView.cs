using Wallward.Engine;

namespace Wallward.Game.Upgrade;

/// <summary>The widgets of one tower slot on the tower tab: preview, level, upgrade button with price, and two bars.</summary>
public class TowerSlotView : Component
{
    public SceneObject IMG;
    public UiRect IMGPos;
    public UiText Level;
    public UiButton Upgrade;
    public UiText GoldUpgrade;
    public UiText TextUpgrade;
    public ProgressTwo DamageBar;
    public ProgressTwo SpeedBar;
}
