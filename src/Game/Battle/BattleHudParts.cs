using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Battle;

/// <summary>
/// The top of a battle's HUD, the same for the endless and the classic battle: the level bar with its text, the
/// coin and gem counters, and the stage title over the stage bar with its goal marker.
/// </summary>
public sealed class BattleHudParts
{
    public UiSlider levelBar;
    public UiText levelBarText;
    public UiImage coinImage;
    public UiText coinText;
    public UiImage gemImage;
    public UiText gemText;
    public UiText stageName;
    public UiSlider stageBar;
    public UiImage stageBarColor;

    public static BattleHudParts Build(Transform ui, string stageTitle)
    {
        var p = new BattleHudParts();
        p.levelBar = UiKit.LevelBar(ui, "LevelBar", UiRect.TopLeft, new Vector2(20, 16), new Vector2(300, 40));
        p.levelBarText = UiKit.Text(p.levelBar.transform, "Text", Tr.Format("battle.level", 1), 26f, UiRect.Center, new Vector2(0, -1), new Vector2(280, 36));

        (p.coinImage, p.coinText) = UiKit.Counter(ui, "Coin", UiKit.Sprites + "icon_coin", UiRect.TopLeft, new Vector2(24, 66), 180f, 50f);
        (p.gemImage, p.gemText) = UiKit.Counter(ui, "Gem", UiKit.Sprites + "icon_gem", UiRect.TopLeft, new Vector2(214, 66), 150f, 50f);
        UiWorldAnchor.On(p.coinImage.sceneObject);
        UiWorldAnchor.On(p.gemImage.sceneObject);

        p.stageName = UiKit.Text(ui, "StageName", stageTitle, 32f, UiRect.Top, new Vector2(0, 6), new Vector2(600, 42));
        p.stageBar = UiKit.StageBar(ui, "StageBar", UiRect.Top, new Vector2(0, 50));
        p.stageBarColor = UiKit.BarFill(p.stageBar);
        p.stageBarColor.color = UiKit.Green;
        // The bar's third child: the goal marker at its end, hidden on the timer, bomb-car and boss stages.
        var goal = UiKit.Image(p.stageBar.transform, "Goal", "Sprites/Fx/skull", UiRect.Right, new Vector2(18, 0), new Vector2(48, 48),
            0f, new Vector2(0.5f, 0.5f));
        goal.preserveAspect = true;
        goal.raycastTarget = false;
        return p;
    }

    /// <summary>
    /// The HUD components that write these parts from a battle's session, on the canvas <paramref name="ui"/>:
    /// the two purse counters (pulsing on a gain when <paramref name="pulseOnEarn"/>), the level bar and the stage
    /// title and bar with the big intro text when there is one.
    /// </summary>
    public void Follow(Transform ui, BattleSession session, bool pulseOnEarn, UiText intro = null)
    {
        var host = ui.sceneObject;
        Counter(host, PurseAmount.Coin, coinText, coinImage, pulseOnEarn).Follow(session.purse);
        Counter(host, PurseAmount.Gem, gemText, gemImage, pulseOnEarn).Follow(session.purse);
        var level = host.AddComponent<LevelBarHud>();
        (level.bar, level.text) = (levelBar, levelBarText);
        level.Follow(session.experience);
        var stage = host.AddComponent<StageHud>();
        (stage.title, stage.bar, stage.fill, stage.intro) = (stageName, stageBar, stageBarColor, intro);
        stage.Follow(session.stage);
    }

    private static PurseCounter Counter(SceneObject host, PurseAmount amount, UiText text, UiImage icon, bool pulseOnEarn)
    {
        var counter = host.AddComponent<PurseCounter>();
        (counter.amount, counter.text, counter.icon, counter.pulseOnEarn) = (amount, text, icon, pulseOnEarn);
        return counter;
    }
}
