using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Options;
using Wallward.Game.Progression;
using Wallward.Game.Services;
using Wallward.Game.Stages;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Battle;

/// <summary>
/// The finish dialog of a battle: the stage reached against the best, the stars of a victory, the kills and the gems
/// they pay, and the player level. Its buttons leave the battle.
/// </summary>
public class DialogFinish : Component
{
    public string nameSceneToLoad = ScreenNames.StageSelect;
    public SceneObject dialog;
    public UiText textTitle;
    public UiText textTitleTips;
    /// <summary>The best stage under a fallen wall's headline, where a victory shows its stars.</summary>
    public UiText textBest;
    /// <summary>The difficulty the battle was played on.</summary>
    public UiText textDifficulty;
    public UiImage star1;
    public UiImage star2;
    public UiImage star3;
    public UiSlider levelBar;
    public UiText levelBarStatus;
    public UiText levelTitle;
    public UiText killEnemys;
    public UiText bonusCoin;
    public bool isVictory;
    public int idNextStage;

    public override void OnEnable()
    {
        // With no dialog assigned, the animation is looked for on this component's own object.
        var root = dialog != null ? dialog : sceneObject;
        var popup = root != null ? root.GetComponent<PopupAnimator>() : null;
        if (popup != null) popup.Play(PopupAnimator.DialogShow);
    }

    public void setValues(bool isVictory, int numberStar, int stage, int killed, UiSlider lvBar) =>
        setValues(isVictory, numberStar, stage, killed, lvBar != null ? (lvBar.minValue, lvBar.maxValue, lvBar.value) : null);

    /// <summary>The same with the level bar read from the battle's experience, as the battle's own bar shows it.</summary>
    public void setValues(bool isVictory, int numberStar, int stage, int killed, BattleExperience experience) =>
        setValues(isVictory, numberStar, stage, killed, experience != null && experience.HasProfile ? (0f, experience.threshold, experience.xp) : null);

    private void setValues(bool isVictory, int numberStar, int stage, int killed, (float min, float max, float value)? lvBar)
    {
        // Classic stages read as their number on the map (101 is stage 1); endless ids count from 1000.
        var n = StageManager.IsClassicId(stage) ? stage % 100 : stage - 999;
        var player = PlayerManager.CurrentPlayer;
        SetText(textTitle, StageManager.IsClassicId(stage) ? ClassicStageTitle.Of(stage) : Tr.Format("finish.stage", n));
        this.isVictory = isVictory;
        var best = player != null ? player.bestStage : 0;
        var classic = StageManager.IsClassicId(stage);
        SetText(textTitleTips, Headline(isVictory, classic, n, best));
        ShowStars(isVictory);
        if (textBest != null) textBest.sceneObject.SetActive(!isVictory && !classic);
        SetText(textBest, BestLine(n, best));
        var running = BattleManagers.Current;
        SetText(textDifficulty, Tr.Format("finish.difficulty", DifficultyText.Name(running != null ? running.difficulty : DifficultySetting.Current)));
        SoundEffects.Play(ClipNames.Win);

        if (isVictory)
        {
            Earn(star1, numberStar > 0);
            Earn(star2, numberStar > 1);
            Earn(star3, numberStar > 2);
            if (player != null && player.stages != null && player.stages.TryGetValue(stage, out var record) && record != null)
                idNextStage = record.id_stagenext;
        }

        if (killed >= Common.BONUSGEM_PER_KILL)
        {
            var gems = killed / Common.BONUSGEM_PER_KILL;
            SetText(bonusCoin, NumberText.Whole(gems));
            var battle = BattleManagers.Current;
            if (battle != null) battle.addGem(gems);
            if (PlayerManager.instane != null) PlayerManager.instane.Save();
        }

        SetText(levelTitle, Tr.Format("finish.level", player?.level_player ?? 1));
        if (levelBar != null && lvBar is { } shown)
        {
            levelBar.minValue = shown.min;
            levelBar.maxValue = shown.max;
            levelBar.value = shown.value;
        }
        if (lvBar is { } status)
            SetText(levelBarStatus, NumberText.Whole(status.value) + "/" + NumberText.Whole(status.max));
        SetText(killEnemys, NumberText.Whole(killed));
    }

    public void showTopStage()
    {
        var services = PlayerManager.ServicesOf(PlayerManager.instane);
        if (services != null) services.ShowRanking(GPGSIds.leaderboard_top_best_stage);
    }

    public void onResetClick()
    {
        if (dialog != null) dialog.SetActive(false);
    }

    public void onStageClick() => Screens.Load(nameSceneToLoad);

    public void onContinueClick()
    {
        // Only a victory stores the next stage and the previous screen; after a defeat the button
        // just loads the screen.
        if (isVictory)
        {
            Settings.SetInt(nameSceneToLoad, idNextStage);
            Settings.SetString(Common.Pre_PreviousScene, nameSceneToLoad);
        }
        Screens.Load(nameSceneToLoad);
    }

    /// <summary>The rate button: the rating dialog over the result.</summary>
    public void onRateClick() => DialogRate.ShowDialogRating();

    /// <summary>A fallen wall says so with its stage; a victory says so, or on the endless run names the best stage.</summary>
    public static string Headline(bool isVictory, bool classic, int stage, int best)
    {
        if (!isVictory) return Tr.Format("finish.fallen", stage);
        return classic ? Tr.Get("finish.victory") : BestLine(stage, best);
    }

    /// <summary>"New Best!" when this stage is the best one, otherwise the best stage.</summary>
    public static string BestLine(int stage, int best) => stage >= best ? Tr.Get("finish.new_best") : Tr.Format("finish.best", best);

    // A lost battle earns no stars, so it shows none rather than three empty ones.
    private void ShowStars(bool shown)
    {
        foreach (var star in new[] { star1, star2, star3 })
            if (star != null) star.sceneObject.SetActive(shown);
    }

    private static void Earn(UiImage star, bool earned)
    {
        // An unearned star is not touched and keeps the colour the scene gave it.
        if (star != null && earned) star.color = Color.white;
    }

    private static void SetText(UiText t, string s)
    {
        if (t != null) t.text = s;
    }
}
