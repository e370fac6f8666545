using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Ui;

namespace Wallward.Game.Battle;

/// <summary>The level-up dialog's one template: the amount a paid box shows as it rises out of the box.</summary>
[ContentRegistrar]
public static class LevelUpContent
{
    public static void Register() => Templates.Register(DialogLevelUp.BonusTextPath, BuildBonusText);

    private static SceneObject BuildBonusText()
    {
        var root = new SceneObject("BonusText");
        root.AddComponent<UiRect>().Set(UiRect.Center, Vector2.Zero, new Vector2(260, 70));
        var text = UiKit.FillText(root.transform, "Text", "", 46f);
        text.color = UiKit.CoinColor;
        var coin = UiKit.Image(root.transform, "Coin", UiKit.Sprites + "icon_coin", UiRect.Right, new Vector2(-28, 0), new Vector2(48, 48));
        coin.preserveAspect = true;
        root.AddComponent<BonusTextMotion>();
        UiKit.PassTouches(root);
        return root;
    }
}
