/*
 * Builds the options dialog's object tree and wires it to an OptionsDialog component. Build
 * creates the frame, adds the component to its root, then adds one row at a time. VolumeRow and
 * ChoiceRow each place a label through RowLabel, make the control, subscribe the given handler and
 * return the widgets whose content changes, which Build stores in the component's fields. Value
 * texts, choice labels and the note start empty, and the finished dialog is returned inactive, so
 * a caller has to fill and activate it.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Texts;
using Wallward.Game.Ui;

namespace Wallward.Game.Options;

/// <summary>
/// The options dialog's widgets: a row per option (label at the left, its control at the right), the difficulty's
/// note under its row, and at the bottom Controls (the keys and buttons) and Back. Built under a screen's interface
/// root when first opened.
/// </summary>
public static class OptionsDialogContent
{
    public const string SliderHandle = UiKit.Sprites + "slider_handle";
    public const string ControlsButtonName = "ButtonControls";
    private const float RowHeight = 60f;
    private const float ControlX = 40f;
    /// <summary>
    /// Row 6 is left free between these two: the difficulty note starts at (5 + 1) * 60 = 360, and
    /// Language follows at 7 * 60 = 420. A row inserted above Difficulty has to move both numbers.
    /// </summary>
    private const int DifficultyRow = 5;
    private const int LanguageRow = 7;

    public static SceneObject Build(Transform ui)
    {
        var d = UiKit.Dialog(ui, OptionsDialog.DialogName, Tr.Get("options.title"), new Vector2(900, 680));
        // The component has to exist before the rows are built, because every handler is
        // subscribed with it as the target.
        var o = d.root.AddComponent<OptionsDialog>();
        o.dialog = d.root;

        (o.music, o.musicValue) = VolumeRow(d.body, "Music", Tr.Get("options.music"), 0, o, x => x.onMusicChanged());
        (o.sound, o.soundValue) = VolumeRow(d.body, "Sound", Tr.Get("options.sound"), 1, o, x => x.onSoundChanged());
        o.fullscreenLabel = ChoiceRow(d.body, "Fullscreen", Tr.Get("options.fullscreen"), 2, o, x => x.onFullscreenClick());
        o.windowLabel = ChoiceRow(d.body, "Window size", Tr.Get("options.window_size"), 3, o, x => x.onWindowClick());
        o.flashingLabel = ChoiceRow(d.body, "Reduce flashing", Tr.Get("options.reduce_flashing"), 4, o, x => x.onFlashingClick());
        o.difficultyLabel = ChoiceRow(d.body, "Difficulty", Tr.Get("options.difficulty"), DifficultyRow, o, x => x.onDifficultyClick());
        o.difficultyNote = UiKit.Text(d.body, "Difficulty Note", "", 19f, UiRect.Top, new Vector2(0, (DifficultyRow + 1) * RowHeight),
            new Vector2(820, 52), TextAlign.Top);
        o.difficultyNote.wrap = true;
        o.difficultyNote.color = UiKit.Gold;
        o.languageLabel = ChoiceRow(d.body, "Language", Tr.Get("options.language"), LanguageRow, o, x => x.onLanguageClick());

        // The two buttons are offset 150 to either side; at 260 wide that leaves a gap of 40
        // between them.
        var controls = UiKit.WideButton(d.body, ControlsButtonName, UiKit.WideGreen, Tr.Get("options.controls"), UiRect.Bottom,
            new Vector2(-150, 0), new Vector2(260, 70));
        controls.onClick.Add(o, x => x.onControlsClick());
        var back = UiKit.WideButton(d.body, "ButtonBack", UiKit.WideBlue, Tr.Get("common.back"), UiRect.Bottom, new Vector2(150, 0), new Vector2(260, 70));
        back.onClick.Add(o, x => x.onBackClick());
        d.root.SetActive(false);
        return d.root;
    }

    /// <summary>
    /// The vertical offset comes from the row index, so row 2 starts at 2 * 60 + 4 = 124; the
    /// height of 52 keeps the label inside its 60-unit row.
    /// </summary>
    private static UiText RowLabel(Transform body, string name, string label, int row) =>
        UiKit.Text(body, name + " Label", label, 28f, UiRect.TopLeft, new Vector2(20, row * RowHeight + 4), new Vector2(340, 52), TextAlign.Left);

    private static (UiSlider, UiText) VolumeRow(Transform body, string name, string label, int row, OptionsDialog o, Action<OptionsDialog> changed)
    {
        RowLabel(body, name, label, row);
        var root = UiKit.Node(body, name + " Slider", UiRect.Top, new Vector2(ControlX, row * RowHeight + 12), new Vector2(380, 36));
        UiKit.FillImage(root.transform, "Frame", UiKit.Sprites + "bar_level_frame", 0f, 18f);
        var area = UiKit.Fill(root.transform, "Fill Area", 8f);
        var fill = UiKit.FillImage(area.transform, "Fill", UiKit.Sprites + "bar_level_fill", 0f, 10f);
        var handle = UiKit.Image(root.transform, "Handle", SliderHandle, UiRect.Left, Vector2.Zero, new Vector2(40, 40), 0f, new Vector2(0.5f, 0.5f));
        // The handle takes no pointer hits of its own.
        handle.raycastTarget = false;
        var slider = root.AddComponent<UiSlider>();
        // Range and whole-number mode are set before the handler is added, so these assignments
        // cannot reach the dialog while its fields are still unset. The slider yields whole
        // percentages from 0 to 100.
        slider.minValue = 0;
        slider.maxValue = 100;
        slider.wholeNumbers = true;
        slider.fillRect = fill.sceneObject.GetComponent<UiRect>();
        slider.handleRect = handle.sceneObject.GetComponent<UiRect>();
        slider.onValueChanged.Add(o, changed);
        var value = UiKit.Text(body, name + " Value", "", 26f, UiRect.TopRight, new Vector2(-20, row * RowHeight + 4), new Vector2(100, 52), TextAlign.Right);
        return (slider, value);
    }

    /// <summary>
    /// Returns the button's text rather than the button, because the current choice is shown there.
    /// It is looked up by the child name "Text", so this depends on how UiKit.WideButton names its
    /// label.
    /// </summary>
    private static UiText ChoiceRow(Transform body, string name, string label, int row, OptionsDialog o, Action<OptionsDialog> click)
    {
        RowLabel(body, name, label, row);
        var button = UiKit.WideButton(body, name + " Button", UiKit.WideGreen, "", UiRect.Top, new Vector2(ControlX + 80, row * RowHeight + 2),
            new Vector2(240, 54), fontSize: 26f);
        button.onClick.Add(o, click);
        return button.transform.Find("Text").sceneObject.GetComponent<UiText>();
    }
}
