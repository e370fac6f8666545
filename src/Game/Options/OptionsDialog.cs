using Wallward.Engine;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Options;

/// <summary>
/// The options dialog, over the main menu or the pause dialog: music and sound volumes, fullscreen, the window
/// size and reduced flashing. Each change is stored and applied at once; Back (or Escape, or B) closes it.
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
        // The controller's B arrives as Escape (the Back key).
        if (Input.GetKeyDown(Key.Escape)) onBackClick();
    }

    /// <summary>Shows the stored values without storing anything.</summary>
    public void Refresh()
    {
        if (music != null) music.SetValueWithoutNotify(GameOptions.MusicPercent);
        if (sound != null) sound.SetValueWithoutNotify(GameOptions.SoundPercent);
        if (musicValue != null) musicValue.text = GameOptions.MusicPercent + "%";
        if (soundValue != null) soundValue.text = GameOptions.SoundPercent + "%";
        if (fullscreenLabel != null) fullscreenLabel.text = GameOptions.Fullscreen ? Tr.Get("options.on") : Tr.Get("options.off");
        if (windowLabel != null) windowLabel.text = GameOptions.WindowLabel(GameOptions.WindowPreset);
        if (flashingLabel != null) flashingLabel.text = GameOptions.ReduceFlashing ? Tr.Get("options.on") : Tr.Get("options.off");
    }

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

    public void onBackClick()
    {
        var root = dialog != null ? dialog : sceneObject;
        var popup = root.GetComponent<PopupAnimator>();
        if (popup != null) popup.HideAndDeactivate();
        else root.SetActive(false);
    }
}
