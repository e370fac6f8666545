/*
 * Ends a classic stage and handles its pause dialog. showDialogFinish raises isEndGame and stops
 * the battle, then a routine fades the music, records the stars, fills the finish dialog and
 * saves. The same isEndGame flag keeps PauseGame from opening its dialog once the end has begun.
 */
using System.Collections;
using Wallward.Engine;
using Wallward.Game.Battle;
using Wallward.Game.Core;
using Wallward.Game.Enemies;

namespace Wallward.Game.Classic;

public partial class GameManager
{
    private bool finishShown;

    /// <summary>Ends the stage: enemies freeze, the music fades out, then the finish dialog shows the result.</summary>
    public override void showDialogFinish(bool isVictory)
    {
        // Only the first result counts: a later call, won or lost, returns here and starts no
        // second fade.
        if (isEndGame) return;
        isEndGame = true;
        CancelRepeats();
        skillBarrage = null;
        FreezeEnemies();
        StartRoutine(FinishAfterFade(isVictory));
    }

    private IEnumerator FinishAfterFade(bool isVictory)
    {
        // Three steps of half a second plus the two seconds below put the result 3.5 seconds after
        // the end.
        foreach (var volume in new[] { 0.3f, 0.2f, 0.1f })
        {
            if (audio_Background != null) audio_Background.volume = volume;
            yield return new WaitSeconds(0.5f);
        }
        if (audio_Background != null) audio_Background.Stop();
        yield return new WaitSeconds(2f);
        finishShown = true;
        int id = Settings.GetInt(StageSelectedKey, 1);
        // The stars come from the wall's remaining health, or from 0 without a wall; a lost stage
        // computes them too but does not record them.
        int stars = StarsFor(Wall.instane != null ? Wall.instane.getHeath() : 0f);
        if (isVictory) RecordStars(id, stars);
        Log.Info($"classic stage {id} ends: {(isVictory ? "won with " + stars + " stars" : "lost")}, {kill_enemy} kills");
        if (dialogFinish != null) dialogFinish.SetActive(true);
        var dialog = dialogFinish != null ? dialogFinish.GetComponentInChildren<DialogFinish>(true) : null;
        if (dialog != null) dialog.setValues(isVictory, stars, id, kill_enemy, Session.experience);
        SaveGame();
    }

    // A won stage keeps its best stars and opens the next one.
    private void RecordStars(int id, int stars)
    {
        var stages = playerManager != null && playerManager.player != null ? playerManager.player.stages : null;
        if (stages == null || !stages.TryGetValue(id, out var stage) || stage == null) return;
        // A stored 2 becomes 3 after a three-star win, while a stored 3 stays 3 after a one-star
        // win.
        if (stars > stage.star) stage.star = stars;
        if (stages.TryGetValue(stage.id_stagenext, out var next) && next != null) next.locked = false;
    }

    /// <summary>Whether the result is on screen.</summary>
    public bool IsFinishShown => finishShown;

    public void PauseGame()
    {
        if (dialogPause != null && !isEndGame) dialogPause.SetActive(true);
    }

    public override void Update()
    {
        // Escape toggles the pause dialog; closing it here also puts sound and time back to full.
        if (!Input.GetKeyDown(Key.Escape) || dialogPause == null) return;
        if (!dialogPause.activeSelf)
        {
            PauseGame();
            return;
        }
        dialogPause.SetActive(false);
        SoundMixer.volume = 1f;
        GameTime.timeScale = 1f;
    }

    /// <summary>The host calls this when the window loses focus: the progress is saved, no dialog opens.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused) SaveGame();
    }
}
