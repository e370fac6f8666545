using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Upgrade;

/// <summary>
/// The top bar of the screens between battles, written by their hub: the player level with its experience bar,
/// and the coins and gems to spend.
/// </summary>
public static class BetweenBattlesHud
{
    public static UpgradeSence Build(Transform ui, string title)
    {
        var hubObject = new SceneObject("UpgradeSence", ui);
        hubObject.SetActive(false);
        hubObject.AddComponent<UiRect>().Stretch();
        var hub = hubObject.AddComponent<UpgradeSence>();

        var ribbon = UiKit.Image(hubObject.transform, "TitleRibbon", UiKit.Sprites + "panel_ribbon", UiRect.TopLeft, new Vector2(16, 6),
            new Vector2(400, 84));
        ribbon.raycastTarget = false;
        UiKit.Text(ribbon.transform, "Title", title, 34f, UiRect.Top, new Vector2(0, 12), new Vector2(320, 50));

        hub.levelTitle = UiKit.Text(hubObject.transform, "Level", Tr.Format("finish.level", 1), 26f, UiRect.TopLeft, new Vector2(440, 8), new Vector2(220, 34),
            TextAlign.Left);
        hub.levelBar = UiKit.LevelBar(hubObject.transform, "LevelBar", UiRect.TopLeft, new Vector2(436, 44), new Vector2(260, 34));
        hub.levelBarStatus = UiKit.Text(hub.levelBar.transform, "Status", "0/0", 18f, UiRect.Center, new Vector2(0, -1), new Vector2(240, 28));

        var (_, coin) = UiKit.Counter(hubObject.transform, "Coin", UiKit.Sprites + "icon_coin", UiRect.TopRight, new Vector2(-250, 24), 220f, 52f);
        coin.color = UiKit.CoinColor;
        hub.coin = coin;
        var (gemIcon, gem) = UiKit.Counter(hubObject.transform, "Gem", UiKit.Sprites + "icon_gem", UiRect.TopRight, new Vector2(-20, 24), 200f, 52f);
        gem.color = UiKit.GemColor;
        hub.gemImage = gemIcon;
        hub.gem = gem;
        return hub;
    }

    /// <summary>Wakes the hub once the screen is built, so it finds its texts in place.</summary>
    public static void Wake(UpgradeSence hub)
    {
        if (hub != null) hub.sceneObject.SetActive(true);
    }
}
