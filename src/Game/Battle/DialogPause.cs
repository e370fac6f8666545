using System.Collections;
using Wallward.Engine;
using Wallward.Game.Ui;
using Wallward.Game.Core;

namespace Wallward.Game.Battle;

/// <summary>The pause dialog: shown by the battle, it mutes the sound and stops the game; resume goes on, leave quits the battle.</summary>
public class DialogPause : Component
{
    public const float FreezeDelay = 0.2f;

    public SceneObject dialog;
    public UiImage panel;
    public string nameSceneToLoad = ScreenNames.StageSelect;

    public override void OnEnable()
    {
        var popup = Popup();
        if (popup != null) popup.Play(PopupAnimator.DialogShow);
        SoundMixer.MuteAll();
        StartRoutine(Freeze());
    }

    // The short delay lets the zoom start and the last frame of the battle settle before everything stops.
    private static IEnumerator Freeze()
    {
        yield return new WaitSeconds(FreezeDelay);
        GameTime.timeScale = 0f;
    }

    public void onResumeClick()
    {
        SoundMixer.UnmuteAll();
        SoundMixer.volume = 1f;
        GameTime.timeScale = 1f;
        var root = Root();
        if (root == null) return;
        // Stop the pending freeze: resuming within the first 0.2 s must not leave the game stopped.
        StopAllRoutines();
        var popup = Popup();
        if (popup != null) popup.HideAndDeactivate();
        else root.SetActive(false);
    }

    public void onStageClick()
    {
        SoundMixer.UnmuteAll();
        StopAllRoutines();
        GameTime.timeScale = 1f;
        Screens.Load(nameSceneToLoad);
    }

    private SceneObject Root() => dialog != null ? dialog : sceneObject;

    private PopupAnimator Popup()
    {
        var root = Root();
        return root != null ? root.GetComponent<PopupAnimator>() : null;
    }
}
