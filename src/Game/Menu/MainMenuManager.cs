using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Services;
using Wallward.Game.Core;
using Wallward.Game.Options;
using Wallward.Game.Progression;
using Wallward.Game.Ui;

namespace Wallward.Game.Menu;

/// <summary>The main menu: the play button's way into a battle, the leaderboards and achievements, the storm in the sky, and the Back key.</summary>
public partial class MainMenuManager : Component
{
    public SceneObject dialogExit;
    public SceneObject thunderTemplate;
    public SoundSource audio_thunder1;
    public SoundSource audio_thunder2;

    public override void Awake()
    {
        var sources = sceneObject.GetComponents<SoundSource>();
        audio_thunder1 = sources.Length > 0 ? sources[0] : null;
        audio_thunder2 = sources.Length > 1 ? sources[1] : null;
    }

    /// <summary>The play button: a new player goes once straight into a battle, everyone else to weapon selection.</summary>
    public void StartNextActivity()
    {
        var level = PlayerManager.CurrentPlayer?.level_player ?? 1;
        if (Settings.GetInt(ScreenNames.FristPlay) != 0 || level > 2)
        {
            Screens.Load(ScreenNames.End_SelectWeapone);
            return;
        }
        Screens.Load(ScreenNames.LoadingGamePlay);
        Settings.SetInt(ScreenNames.FristPlay, 1);
    }

    public void onDiaryClick() => Screens.Load(ScreenNames.Diary);

    public void showTopPlayer() => ShowRanking(GPGSIds.leaderboard_top_player);
    public void showTopStage() => ShowRanking(GPGSIds.leaderboard_top_best_stage);
    public void showTopKiller() => ShowRanking(GPGSIds.leaderboard_top_killer);

    public void showAchievement()
    {
        var services = Services();
        if (services != null) services.ShowAchievementsUI();
    }

    private static void ShowRanking(string board)
    {
        var services = Services();
        if (services != null) services.ShowRanking(board);
    }

    public void onEndlessClick()
    {
        if (dialogExit == null) return;
        dialogExit.SetActive(!dialogExit.activeSelf);
    }

    private static GooglePlayGame Services() => PlayerManager.ServicesOf(PlayerManager.instane);

    public override void Update()
    {
        // The options dialog, the games list, or a leaderboards or achievements screen over the menu, takes the Back key itself.
        if (!Input.GetKeyDown(Key.Escape) || OptionsDialog.IsOpen || GameServicesPanel.AnyOpen || Wallward.Game.Promotion.DialogApps.IsOpen) return;
        onEndlessClick();
    }

    // One chance in 80 per physics step: a bolt somewhere over the horizon, with its thunder.
    public override void FixedUpdate()
    {
        if (GameRandom.IntInclusive(0, 79) != 0) return;
        if (thunderTemplate != null)
        {
            var at = new Vector3(GameRandom.Float(-8f, 8f), GameRandom.Float(-2f, -1f), 1f);
            SceneObject.Instantiate(thunderTemplate, at, new Vector3(90f, 0f, 0f));
        }
        playSoundThunder();
    }

    public void playSoundThunder()
    {
        if (audio_thunder1 == null || audio_thunder2 == null) return;
        if (audio_thunder1.isPlaying || audio_thunder2.isPlaying) return;
        if (GameRandom.IntInclusive(0, 1) == 1) audio_thunder2.Play();
        else audio_thunder1.Play();
    }
}
