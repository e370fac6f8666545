using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Texts;
using Wallward.Game.Ui;

namespace Wallward.Game.Options;

/// <summary>
/// The options dialog, over the main menu or the pause dialog: music and sound volumes, fullscreen, the window
/// size, reduced flashing, the difficulty (from the next battle on), the language, and the controls dialog. Each
/// change is stored and applied at once; Back (or Escape, or B) closes it. A new language rebuilds the dialog in
/// it at once, and the screen behind when the dialog closes (a battle keeps its texts until it ends).
/// Built on first use under the screen's interface root, so a screen only needs a button that opens it.
/// </summary>
public class OptionsDialog : Component
{
    public const string DialogName = "DialogOptions";

    public SceneObject dialog;
    public UiSlider music;
    public UiSlider sound;
    public UiText musicValue;
    public UiText soundValue;
    public UiText fullscreenLabel;
    public UiText windowLabel;
    public UiText flashingLabel;
    public UiText difficultyLabel;
    public UiText difficultyNote;
    public UiText languageLabel;
    /// <summary>The language changed while the dialog was open: the screen behind is rebuilt when it closes.</summary>
    public bool reloadOnClose;
    /// <summary>The controls dialog once opened from here.</summary>
    public ControlsDialog controls;

    /// <summary>True while an options dialog is up: the screen's own Back handling waits.</summary>
    public static bool IsOpen => Current() != null;

    /// <summary>Opens the dialog on the current screen; false when the screen has no interface root.</summary>
    public static bool Show()
    {
        var ui = SceneObject.Find(Toast.UiRootName);
        if (ui == null)
        {
            Log.Once("options:no-ui", "cannot open the options: the screen has no interface root");
            return false;
        }
        var existing = ui.transform.Find(DialogName);
        var root = existing != null ? existing.sceneObject : OptionsDialogContent.Build(ui.transform);
        // Last child: drawn over the screen's other dialogs (the pause dialog).
        root.transform.SetAsLastSibling();
        root.SetActive(true);
        return true;
    }

    public static OptionsDialog Current()
    {
        foreach (var d in SceneObject.FindObjectsOfType<OptionsDialog>())
            if (d != null && d.sceneObject.activeInHierarchy) return d;
        return null;
    }

    public override void OnEnable()
    {
        Refresh();
        var popup = GetComponent<PopupAnimator>();
        if (popup != null) popup.Play(PopupAnimator.DialogShow);
    }

    public override void Update()
    {
        // The controller's B arrives as Escape (the Back key); the controls dialog in front takes it first.
        if (Input.GetKeyDown(Key.Escape) && (controls == null || !controls.HoldsBack())) onBackClick();
    }

    /// <summary>Shows the stored values without storing anything.</summary>
    public void Refresh()
    {
        if (music != null) music.SetValueWithoutNotify(GameOptions.MusicPercent);
        if (sound != null) sound.SetValueWithoutNotify(GameOptions.SoundPercent);
        if (musicValue != null) musicValue.text = Tr.Format("options.percent", GameOptions.MusicPercent);
        if (soundValue != null) soundValue.text = Tr.Format("options.percent", GameOptions.SoundPercent);
        if (fullscreenLabel != null) fullscreenLabel.text = OnOff(GameOptions.Fullscreen);
        if (windowLabel != null) windowLabel.text = GameOptions.WindowLabel(GameOptions.WindowPreset);
        if (flashingLabel != null) flashingLabel.text = OnOff(GameOptions.ReduceFlashing);
        var difficulty = DifficultySetting.Current;
        if (difficultyLabel != null) difficultyLabel.text = DifficultyText.Name(difficulty);
        if (difficultyNote != null) difficultyNote.text = DifficultyText.Note(difficulty);
        if (languageLabel != null) languageLabel.text = Language.NameOf(Language.Current);
    }

    private static string OnOff(bool on) => on ? Tr.Get("options.on") : Tr.Get("options.off");


    public void onMusicChanged()
    {
        if (music != null) GameOptions.MusicPercent = (int)MathF.Round(music.value);
        Refresh();
    }

    public void onSoundChanged()
    {
        if (sound != null) GameOptions.SoundPercent = (int)MathF.Round(sound.value);
        Refresh();
        SoundEffects.Play(ClipNames.Button);
    }

    public void onFullscreenClick()
    {
        GameOptions.Fullscreen = !GameOptions.Fullscreen;
        Refresh();
    }

    /// <summary>The next window size; choosing a size leaves fullscreen, so the choice shows at once.</summary>
    public void onWindowClick()
    {
        int next = (GameOptions.WindowPreset + 1) % GameOptions.WindowSizes.Length;
        if (GameOptions.Fullscreen) Settings.SetInt(GameOptions.FullscreenKey, 0);
        GameOptions.WindowPreset = next;
        Refresh();
    }

    public void onFlashingClick()
    {
        GameOptions.ReduceFlashing = !GameOptions.ReduceFlashing;
        Refresh();
    }

    public void onDifficultyClick()
    {
        DifficultySetting.Current = DifficultySetting.Next(DifficultySetting.Current);
        Refresh();
    }

    /// <summary>The next language; the dialog is built again in it at once.</summary>
    public void onLanguageClick()
    {
        Language.Current = Language.Next(Language.Current);
        var root = dialog != null ? dialog : sceneObject;
        var parent = root.transform.parent;
        root.name = DialogName + " (old)";
        root.SetActive(false);
        SceneObject.Destroy(root);
        // The controls dialog was built in the old language too: the next Controls builds it again.
        var oldControls = parent.Find(ControlsDialog.DialogName);
        if (oldControls != null)
        {
            oldControls.sceneObject.name = ControlsDialog.DialogName + " (old)";
            SceneObject.Destroy(oldControls.sceneObject);
        }
        var rebuilt = OptionsDialogContent.Build(parent);
        rebuilt.transform.SetAsLastSibling();
        rebuilt.GetComponent<OptionsDialog>().reloadOnClose = true;
        rebuilt.SetActive(true);
    }

    public void onControlsClick() => controls = ControlsDialog.Show((dialog != null ? dialog : sceneObject).transform.parent);

    public void onBackClick()
    {
        if (reloadOnClose && Screens.CurrentName != ScreenNames.Gameplay)
        {
            Screens.Load(Screens.CurrentName);
            return;
        }
        var root = dialog != null ? dialog : sceneObject;
        var popup = root.GetComponent<PopupAnimator>();
        if (popup != null) popup.HideAndDeactivate();
        else root.SetActive(false);
    }
}
