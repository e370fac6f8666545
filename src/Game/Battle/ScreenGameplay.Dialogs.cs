/*
 * Builds the pause and finish dialogs, and gathers them with the level-up dialog for the endless
 * battle. Each builder lays out a UiKit dialog, puts the controlling component on its root, hands
 * that component the widgets it works with, ties the buttons to its methods and returns the root
 * for the battle manager to keep. The classic battle calls the same builders and then redirects
 * the exits, so a change to a layout here shows in both battles.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Options;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Battle;

public static partial class ScreenGameplay
{
    /// <summary>Where the endless battle's dialogs lead: to the weapon selection, before the next battle.</summary>
    public const string LeaveTo = ScreenNames.End_SelectWeapone;

    /// <summary>
    /// Serves the endless manager only; the classic battle fills its own manager's three dialog
    /// fields, so a dialog added here has to be added there too.
    /// </summary>
    private static void BuildDialogs(Transform ui, GameManager_End m)
    {
        m.dialogLevelUp = BuildLevelUpDialog(ui);
        m.dialogFinish = BuildFinishDialog(ui);
        m.dialogPause = BuildPauseDialog(ui);
    }

    private static SceneObject BuildPauseDialog(Transform ui)
    {
        var d = UiKit.Dialog(ui, "DialogPause", Tr.Get("pause.title"), new Vector2(560, 300));
        var pause = d.root.AddComponent<DialogPause>();
        pause.dialog = d.root;
        pause.panel = d.panelImage;
        // The endless exit is the default. For a classic battle LeaveClassicTo finds this
        // component under the returned root and overwrites the scene name, so the component must
        // stay on the root or below it.
        pause.nameSceneToLoad = LeaveTo;
        UiKit.Text(d.body, "Message", Tr.Get("pause.message"), 28f, UiRect.Top, new Vector2(0, 16), new Vector2(480, 50));
        // The two buttons sit side by side: each is 230 wide and centred 125 from the middle,
        // which leaves 20 between them.
        var leave = UiKit.WideButton(d.body, "ButtonLeave", UiKit.WideRed, Tr.Get("pause.leave"), UiRect.Bottom, new Vector2(-125, 0), new Vector2(230, 80),
            UiKit.Sprites + "icon_home");
        leave.onClick.Add(pause, p => p.onStageClick());
        var resume = UiKit.WideButton(d.body, "ButtonResume", UiKit.WideGreen, Tr.Get("pause.resume"), UiRect.Bottom, new Vector2(125, 0), new Vector2(230, 80),
            UiKit.Sprites + "icon_play");
        resume.onClick.Add(pause, p => p.onResumeClick());
        // Hung on the panel instead of the body, so its offset is measured from the panel's
        // corner.
        OptionsButton.AddTo(d.panel.transform, UiRect.TopRight, new Vector2(-20, 48), 64f);
        return d.root;
    }

    /// <summary>
    /// Stage and best stage under the ribbon, the three stars, the difficulty played on, kills and gems in an inset, the level with its bar,
    /// and the way out.
    /// </summary>
    private static SceneObject BuildFinishDialog(Transform ui)
    {
        // Offsets under the body's top edge count downwards, and the rows are stacked by hand:
        // tips from 0, stars from 34, difficulty from 138, the inset from 178 to 290, the level
        // from 304. A taller row means moving the ones below it.
        var d = UiKit.Dialog(ui, "DialogFinish", Tr.Format("finish.stage", 1), new Vector2(640, 560));
        var f = d.root.AddComponent<DialogFinish>();
        f.dialog = d.root;
        f.nameSceneToLoad = LeaveTo;
        f.textTitle = d.title;
        var body = d.body;

        f.textTitleTips = UiKit.Text(body, "Tips", "", 28f, UiRect.Top, new Vector2(0, 0), new Vector2(560, 36));
        f.textTitleTips.color = UiKit.Gold;
        f.star1 = Star(body, new Vector2(-120, 46), 84f);
        f.star2 = Star(body, new Vector2(0, 34), 100f);
        f.star3 = Star(body, new Vector2(120, 46), 84f);
        // Lies across the stars' band (64 to 112, against 34 to 134 for the middle star), so it
        // starts hidden; showing it together with the stars would draw one over the other.
        f.textBest = UiKit.Text(body, "Best", "", 34f, UiRect.Top, new Vector2(0, 64), new Vector2(560, 48));
        f.textBest.sceneObject.SetActive(false);
        f.textDifficulty = UiKit.Text(body, "Difficulty", "", 22f, UiRect.Top, new Vector2(0, 138), new Vector2(560, 34));

        // Holds two rows 48 apart, kills at 10 and gems at 58; with icons 44 high the second ends
        // at 102, inside the inset's 112.
        var stats = UiKit.Image(body, "Stats", UiKit.Sprites + "panel_inset", UiRect.Top, new Vector2(0, 178), new Vector2(520, 112), 24f);
        var st = stats.transform;
        UiKit.Image(st, "KillIcon", "Sprites/Fx/skull", UiRect.TopLeft, new Vector2(26, 10), new Vector2(44, 44)).preserveAspect = true;
        UiKit.Text(st, "KillLabel", Tr.Get("finish.kills"), 26f, UiRect.TopLeft, new Vector2(80, 10), new Vector2(180, 44), TextAlign.Left);
        f.killEnemys = UiKit.Text(st, "Kills", "0", 34f, UiRect.TopRight, new Vector2(-26, 8), new Vector2(220, 46), TextAlign.Right);
        UiKit.Image(st, "GemIcon", UiKit.Sprites + "icon_gem", UiRect.TopLeft, new Vector2(26, 58), new Vector2(44, 44)).preserveAspect = true;
        UiKit.Text(st, "GemLabel", Tr.Get("finish.gem_bonus"), 26f, UiRect.TopLeft, new Vector2(80, 58), new Vector2(220, 44), TextAlign.Left);
        f.bonusCoin = UiKit.Text(st, "Gems", "0", 34f, UiRect.TopRight, new Vector2(-26, 56), new Vector2(220, 46), TextAlign.Right);
        f.bonusCoin.color = UiKit.GemColor;

        f.levelTitle = UiKit.Text(body, "Level", Tr.Format("finish.level", 1), 26f, UiRect.Top, new Vector2(-196, 304), new Vector2(128, 40), TextAlign.Left);
        // The label spans -260 to -132 and the bar -124 to 256, so the pair lines up with the 520
        // wide inset above and keeps a gap of 8.
        f.levelBar = UiKit.LevelBar(body, "LevelBar", UiRect.Top, new Vector2(66, 306), new Vector2(380, 36));
        f.levelBarStatus = UiKit.Text(f.levelBar.transform, "Status", "0/0", 20f, UiRect.Center, new Vector2(0, -1), new Vector2(360, 30));

        var go = UiKit.WideButton(body, "ButtonContinue", UiKit.WideGreen, Tr.Get("finish.continue"), UiRect.Bottom, new Vector2(0, 0), new Vector2(280, 84),
            UiKit.Sprites + "icon_play", 34f);
        go.onClick.Add(f, x => x.onContinueClick());
        AddRateButton(d, f);
        return d.root;
    }

    /// <summary>
    /// Uses the filled picture tinted with the unearned colour, so no star looks earned until its
    /// colour is changed.
    /// </summary>
    private static UiImage Star(Transform parent, Vector2 at, float side)
    {
        var star = UiKit.Image(parent, "Star", UiKit.Sprites + "star_filled", UiRect.Top, at, new Vector2(side, side));
        star.preserveAspect = true;
        star.color = UiKit.Unearned;
        return star;
    }
}
