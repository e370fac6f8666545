/*
 * Registers the builder of the daily challenge dialog under the panel's own template path. The
 * builder lays out the texts, board and buttons, stores in the DailyChallengePanel those parts it
 * holds on to, and routes the three clicks to that panel's methods.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Texts;
using Wallward.Game.Ui;

namespace Wallward.Game.Replays;

/// <summary>The daily challenge panel's template: the loadout line, the board's rows, and Play, Watch and Back.</summary>
[ContentRegistrar]
public static class DailyChallengeContent
{
    public const string ButtonPlay = "ButtonPlay";
    public const string ButtonWatch = "ButtonWatch";
    public const string ButtonBack = "ButtonBack";

    public static void Register() => Templates.Register(DailyChallengePanel.TemplatePath, Build);

    private static SceneObject Build()
    {
        var d = UiKit.Dialog(null, "DailyChallenge", DailyChallengePanel.Title, new Vector2(900, 620), 0.8f);
        var panel = d.root.AddComponent<DailyChallengePanel>();
        // Built with no text; the panel keeps the reference so the line can be filled in later.
        panel.loadout = UiKit.Text(d.body, "Loadout", "", 28f, UiRect.Top, new Vector2(0, 0), new Vector2(820, 38));
        panel.loadout.color = UiKit.Gold;
        var note = UiKit.Text(d.body, "SameForAll", DailyChallengePanel.SameForAll, 18f, UiRect.Top, new Vector2(0, 40), new Vector2(820, 28));
        note.color = new Color(0.8f, 0.78f, 0.9f, 1f);
        var board = UiKit.Image(d.body, "Board", UiKit.Sprites + "panel_inset", UiRect.Top, new Vector2(0, 80), new Vector2(640, 330), 16f);
        for (var i = 0; i < DailyChallengePanel.Rows; i++)
        {
            // Rows start 14 down and step by 44: 14, 58, 102. A seventh ends at 14 + 6 * 44 + 40 =
            // 318, inside the board's 330; an eighth would overrun it.
            var y = 14 + i * 44f;
            // The three lists grow together, so one index means the same row in days, stages and
            // kills.
            panel.days.Add(UiKit.Text(board.transform, "Day" + (i + 1), "", 26f, UiRect.TopLeft, new Vector2(28, y), new Vector2(260, 40), TextAlign.Left));
            panel.stages.Add(UiKit.Text(board.transform, "Stage" + (i + 1), "", 26f, UiRect.Top, new Vector2(60, y), new Vector2(180, 40)));
            panel.kills.Add(UiKit.Text(board.transform, "Kills" + (i + 1), "", 26f, UiRect.TopRight, new Vector2(-28, y), new Vector2(180, 40), TextAlign.Right));
        }
        // Buttons 220 wide at -240, 0 and 240 leave gaps of 20; a wider one needs new offsets.
        var play = UiKit.WideButton(d.body, ButtonPlay, UiKit.WideGreen, Tr.Get("daily.play"), UiRect.Bottom, new Vector2(-240, 0), new Vector2(220, 68),
            UiKit.Sprites + "icon_play", 30f);
        play.onClick.Add(panel, p => p.onPlayClick());
        panel.watch = UiKit.WideButton(d.body, ButtonWatch, UiKit.WideBlue, Tr.Get("replay.watch"), UiRect.Bottom, new Vector2(0, 0), new Vector2(220, 68),
            UiKit.Sprites + "icon_retry", 30f);
        panel.watch.onClick.Add(panel, p => p.onWatchClick());
        // Hidden from the start, so Watch appears only once something activates it through the
        // panel's reference.
        panel.watch.sceneObject.SetActive(false);
        var back = UiKit.WideButton(d.body, ButtonBack, UiKit.WideBlue, Tr.Get("common.back"), UiRect.Bottom, new Vector2(240, 0), new Vector2(220, 68),
            UiKit.Sprites + "icon_home", 28f);
        back.onClick.Add(panel, p => p.onBackClick());
        d.root.SetActive(true);
        return d.root;
    }
}
