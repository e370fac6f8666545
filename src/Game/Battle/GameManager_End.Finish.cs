using System.Collections;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Enemies;
using Wallward.Game.Options;

namespace Wallward.Game.Battle;

public partial class GameManager_End
{
    public const float FinishDelay = 2f;

    private Routine finishRoutine;
    private bool finishVictory;
    private bool finishShown;

    /// <summary>Starts the finish sequence: enemies freeze, and 2 seconds later the finish dialog shows the result.</summary>
    public override void showDialogFinish(bool isVictory)
    {
        if (isEndGame) return;
        CancelRepeats();
        isEndGame = true;
        finishVictory = isVictory;
        FreezeEnemies();
        StopMusic();
        finishRoutine = StartRoutine(FinishAfterDelay(isVictory));
    }

    // The boss or bomb car reaching 0 wins even while a defeat is counting down; the defeat is called off so the
    // dialog shows once and pays its kill gems once. A result already shown stands.
    protected override void WinByHealthReport()
    {
        if (finishShown) return;
        if (isEndGame && finishVictory) return;
        if (finishRoutine != null) StopRoutine(finishRoutine);
        finishRoutine = null;
        isEndGame = false;
        showDialogFinish(true);
    }

    private IEnumerator FinishAfterDelay(bool isVictory)
    {
        yield return new WaitSeconds(FinishDelay);
        finishRoutine = null;
        finishShown = true;
        if (dialogFinish != null) dialogFinish.SetActive(true);
        var stars = StarsFor(Wall.instane != null ? Wall.instane.getHeath() : 0f);
        FillFinishDialog(isVictory, stars);
        Log.Info($"finish: stage {stageSelected - 999}, {(isVictory ? "won" : "the wall has fallen")}");
        // Coins, gems, experience and kills of a short battle reach the file too, not only when kill gems are paid.
        SaveGame();
        updateRankKiller();
    }

    private void FillFinishDialog(bool isVictory, int stars)
    {
        var dialog = dialogFinish != null ? dialogFinish.GetComponent<DialogFinish>() : null;
        if (dialog == null && dialogFinish != null) dialog = dialogFinish.GetComponentInChildren<DialogFinish>(true);
        if (dialog == null)
        {
            Log.Warn("no finish dialog to show the result");
            return;
        }
        dialog.setValues(isVictory, stars, stageSelected, kill_enemy_total, Session.experience);
    }

    /// <summary>Opens the pause dialog unless a tutorial panel or the finish dialog is up.</summary>
    public void showDialogPause()
    {
        if (IsShown(helper_weapon) || IsShown(helper_skill) || IsShown(dialogFinish) || LevelUpHoldsTheGame()) return;
        if (dialogPause == null)
        {
            Log.Warn("no pause dialog");
            return;
        }
        // A shop or upgrade panel left open behind the pause would keep the main weapon switched off after it.
        CloseSlotPanel();
        dialogPause.SetActive(true);
        Log.Info("battle: paused");
        updateRankKiller();
    }

    private static bool IsShown(SceneObject obj) => obj != null && obj.activeInHierarchy;

    public override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) || OptionsDialog.IsOpen) return;
        // An open slot panel closes first; the next Escape pauses.
        if (!IsShown(dialogPause) && CloseSlotPanel()) return;
        TogglePause();
    }

    private void TogglePause()
    {
        if (dialogPause == null || !dialogPause.activeSelf)
        {
            showDialogPause();
            return;
        }
        // Closing with Escape resumes like the dialog's own button, sounds included.
        dialogPause.SetActive(false);
        SoundMixer.UnmuteAll();
        SoundMixer.volume = 1f;
        GameTime.timeScale = 1f;
    }

    /// <summary>The host calls this when the window loses (true) or regains (false) focus.</summary>
    public static void OnApplicationPause(bool paused)
    {
        if (paused && instane != null) instane.PauseForApplication();
    }

    private void PauseForApplication()
    {
        if (!isCanShowDIalogPause) return;
        SaveGame();
        showDialogPause();
    }
}
