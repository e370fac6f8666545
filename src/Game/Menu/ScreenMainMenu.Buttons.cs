using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Services;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Menu;

public static partial class ScreenMainMenu
{
    public const float MenuButtonSide = 80f;
    public const float MenuButtonSpacing = 148f;

    /// <summary>One button of the row under the play button: its name, picture, caption and operation.</summary>
    private readonly record struct MenuButton(string name, string sprite, string icon, string caption, Action<MainMenuManager> click);

    /// <summary>
    /// The row of round buttons along the bottom: diary, the three leaderboards (each with its own picture),
    /// achievements and exit. A button whose screen is not in the game yet is left out, and the row closes up, so no
    /// button leads nowhere.
    /// </summary>
    private static void BuildMenuButtons(Transform ui, MainMenuManager menu)
    {
        var buttons = new List<MenuButton>();
        if (Screens.Has(ScreenNames.Diary))
            buttons.Add(new("ButtonDiary", UiKit.RoundBlue, "icon_diary", Tr.Get("menu.diary"), m => m.onDiaryClick()));
        buttons.Add(new("ButtonDaily", UiKit.RoundGreen, "icon_daily", Tr.Get("menu.daily"), static _ => Replays.DailyChallengePanel.Show()));
        buttons.Add(new("ButtonTopPlayer", UiKit.RoundBlue, BoardIcon(GPGSIds.leaderboard_top_player), LeaderboardsPanel.Title(GPGSIds.leaderboard_top_player),
            m => m.showTopPlayer()));
        buttons.Add(new("ButtonTopStage", UiKit.RoundBlue, BoardIcon(GPGSIds.leaderboard_top_best_stage),
            LeaderboardsPanel.Title(GPGSIds.leaderboard_top_best_stage), m => m.showTopStage()));
        buttons.Add(new("ButtonTopKiller", UiKit.RoundBlue, BoardIcon(GPGSIds.leaderboard_top_killer), LeaderboardsPanel.Title(GPGSIds.leaderboard_top_killer),
            m => m.showTopKiller()));
        buttons.Add(new("ButtonAchievements", UiKit.RoundGreen, "icon_achievements", Tr.Get("menu.achievements"), m => m.showAchievement()));
        buttons.Add(new("ButtonExit", UiKit.RoundRed, "icon_close", Tr.Get("menu.exit"), m => m.onEndlessClick()));

        var row = UiKit.Node(ui, "MenuButtons", UiRect.Bottom, new Vector2(0, -6), new Vector2(MenuButtonSpacing * buttons.Count, 108));
        for (var i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            var x = (i - (buttons.Count - 1) / 2f) * MenuButtonSpacing;
            var button = UiKit.RoundButton(row.transform, b.name, b.sprite, UiKit.Sprites + b.icon, UiRect.Top, new Vector2(x, 0), MenuButtonSide);
            var click = b.click;
            button.onClick.Add(menu, m => click(m));
            var sound = button.sceneObject.AddComponent<ButtonSound>();
            sound.audioList.Add(ClipNames.Button);
            UiKit.Text(row.transform, b.name + "Caption", b.caption, 20f, UiRect.Top, new Vector2(x, MenuButtonSide + 2), new Vector2(MenuButtonSpacing, 26));
        }
    }

    /// <summary>Each board's own picture, the same on its menu button and on its screen.</summary>
    public static string BoardIcon(string board) => LeaderboardsPanel.Icon(board)[UiKit.Sprites.Length..];
}
