using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Options;

/// <summary>
/// The options dialog's widgets: a row per option (label at the left, its control at the right), the list of
/// keyboard and controller bindings, and Back. Built under a screen's interface root when first opened.
/// </summary>
public static class OptionsDialogContent
{
    public const string SliderHandle = UiKit.Sprites + "slider_handle";
    private const float RowHeight = 58f;
    private const float ControlX = 40f;

    /// <summary>Tall enough that Back sits below the binding lists, not on their last line.</summary>
    public const string KeyboardList = "Keyboard";
    public const string ControllerList = "Controller";
    public static readonly Vector2 Size = new(900, 660);
    /// <summary>The binding lists end this far above Back.</summary>
    public const float ListsAboveBack = 8f;
    public static readonly Vector2 BackSize = new(220, 70);

    public static SceneObject Build(Transform ui)
    {
        var d = UiKit.Dialog(ui, OptionsDialog.DialogName, Tr.Get("options.title"), Size);
        var o = d.root.AddComponent<OptionsDialog>();
        o.dialog = d.root;

        (o.music, o.musicValue) = VolumeRow(d.body, "Music", Tr.Get("options.music"), 0, o, x => x.onMusicChanged());
        (o.sound, o.soundValue) = VolumeRow(d.body, "Sound", Tr.Get("options.sound"), 1, o, x => x.onSoundChanged());
        o.fullscreenLabel = ChoiceRow(d.body, "Fullscreen", Tr.Get("options.fullscreen"), 2, o, x => x.onFullscreenClick());
        o.windowLabel = ChoiceRow(d.body, "Window size", Tr.Get("options.window_size"), 3, o, x => x.onWindowClick());
        o.flashingLabel = ChoiceRow(d.body, "Reduce flashing", Tr.Get("options.reduce_flashing"), 4, o, x => x.onFlashingClick());

        BindingList(d.body, KeyboardList, Tr.Get("options.keyboard"), Bindings.Keyboard, UiRect.TopLeft, 10f);
        BindingList(d.body, ControllerList, Tr.Get("options.controller"), Bindings.Controller, UiRect.TopRight, -10f);

        var back = UiKit.WideButton(d.body, "ButtonBack", UiKit.WideBlue, Tr.Get("common.back"), UiRect.Bottom, new Vector2(0, 0), BackSize);
        back.onClick.Add(o, x => x.onBackClick());
        d.root.SetActive(false);
        return d.root;
    }

    // A gold heading over the list of one device's bindings.
    private static void BindingList(Transform body, string name, string title, Bindings.Binding[] list, System.Numerics.Vector2 anchor, float x)
    {
        var heading = UiKit.Text(body, name, title, 18f, anchor, new Vector2(x, 5 * RowHeight + 2), new Vector2(400, 24), TextAlign.TopLeft);
        heading.color = UiKit.Gold;
        var top = 5 * RowHeight + 26;
        var height = body.sceneObject.GetComponent<UiRect>().CanvasRect.height - BackSize.Y - ListsAboveBack - top;
        var lines = UiKit.Text(body, name + " Bindings", Bindings.Text(list), 15f, anchor, new Vector2(x, top), new Vector2(410, height),
            TextAlign.TopLeft);
        lines.wrap = true;
    }

    private static UiText RowLabel(Transform body, string name, string label, int row) =>
        UiKit.Text(body, name + " Label", label, 28f, UiRect.TopLeft, new Vector2(20, row * RowHeight + 6), new Vector2(300, 52), TextAlign.Left);

    private static (UiSlider, UiText) VolumeRow(Transform body, string name, string label, int row, OptionsDialog o, Action<OptionsDialog> changed)
    {
        RowLabel(body, name, label, row);
        var root = UiKit.Node(body, name + " Slider", UiRect.Top, new Vector2(ControlX, row * RowHeight + 14), new Vector2(380, 36));
        UiKit.FillImage(root.transform, "Frame", UiKit.Sprites + "bar_level_frame", 0f, 18f);
        var area = UiKit.Fill(root.transform, "Fill Area", 8f);
        var fill = UiKit.FillImage(area.transform, "Fill", UiKit.Sprites + "bar_level_fill", 0f, 10f);
        var handle = UiKit.Image(root.transform, "Handle", SliderHandle, UiRect.Left, Vector2.Zero, new Vector2(40, 40), 0f, new Vector2(0.5f, 0.5f));
        handle.raycastTarget = false;
        var slider = root.AddComponent<UiSlider>();
        slider.minValue = 0;
        slider.maxValue = 100;
        slider.wholeNumbers = true;
        slider.fillRect = fill.sceneObject.GetComponent<UiRect>();
        slider.handleRect = handle.sceneObject.GetComponent<UiRect>();
        slider.onValueChanged.Add(o, changed);
        var value = UiKit.Text(body, name + " Value", "", 26f, UiRect.TopRight, new Vector2(-20, row * RowHeight + 6), new Vector2(100, 52), TextAlign.Right);
        return (slider, value);
    }

    private static UiText ChoiceRow(Transform body, string name, string label, int row, OptionsDialog o, Action<OptionsDialog> click)
    {
        RowLabel(body, name, label, row);
        var button = UiKit.WideButton(body, name + " Button", UiKit.WideGreen, "", UiRect.Top, new Vector2(ControlX + 80, row * RowHeight + 4),
            new Vector2(220, 56), fontSize: 26f);
        button.onClick.Add(o, click);
        return button.transform.Find("Text").sceneObject.GetComponent<UiText>();
    }
}
