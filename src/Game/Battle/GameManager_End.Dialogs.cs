using Wallward.Engine;
using Wallward.Game.Ui;

namespace Wallward.Game.Battle;

public partial class GameManager_End
{
    /// <summary>The stage at which the battle asks for a rating, while the player has not rated.</summary>
    public const int RatingStage = 4;

    /// <summary>The level-up dialog, unless the skill tutorial is on screen; an open dialog is not opened again.</summary>
    private void OpenLevelUpDialog()
    {
        if (helper_skill != null && helper_skill.activeSelf) return;
        if (dialogLevelUp != null && !dialogLevelUp.activeSelf) dialogLevelUp.SetActive(true);
    }

    // Resuming from a pause over the offers would run the battle behind them, so the level-up keeps the Back key.
    private bool LevelUpHoldsTheGame()
    {
        var levelUp = dialogLevelUp != null && dialogLevelUp.activeInHierarchy ? dialogLevelUp.GetComponent<DialogLevelUp>() : null;
        return levelUp != null && levelUp.panelRoot != null && levelUp.panelRoot.activeInHierarchy;
    }

    private void OfferRating()
    {
        if (stageSelected - (FirstStageId - 1) == RatingStage && Settings.GetInt(DialogRate.RatedKey) == 0)
            DialogRate.ShowDialogRating();
    }
}
