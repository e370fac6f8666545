using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Upgrade;

namespace Wallward.Game.Ui;

public static partial class UiKit
{
    /// <summary>
    /// A statistic bar of two layers: the value after the next upgrade in cyan behind, the value now in gold in
    /// front, and the stat line over both.
    /// </summary>
    public static ProgressTwo TwoLayerBar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var root = Node(parent, name, anchor, position, size);
        FillImage(root.transform, "Frame", Sprites + "bar_stage_frame", 0f, 20f);
        var area = Fill(root.transform, "Fill Area", 9f);
        var second = FillImage(area.transform, "Second", Sprites + "bar_level_fill");
        second.fillMethod = FillMethod.Horizontal;
        second.color = new Color(1f, 1f, 1f, 0.8f);
        var prime = FillImage(area.transform, "Prime", Sprites + "bar_stage_fill");
        prime.fillMethod = FillMethod.Horizontal;
        prime.color = Gold;
        var label = Text(root.transform, "Text", "", size.Y * 0.5f, UiRect.Left, new Vector2(16f, -1f), new Vector2(size.X - 32f, size.Y), TextAlign.Left);
        var bar = root.AddComponent<ProgressTwo>();
        bar.progressPrime = prime;
        bar.progressSecond = second;
        bar.text = label;
        PassTouches(root);
        return bar;
    }

    /// <summary>A tab of a tab row: a toggle on a wide button picture, lit while on.</summary>
    public static UiToggle Tab(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, UiToggleGroup group)
    {
        var image = Image(parent, name, WideBlue, anchor, position, size, WideSlice);
        var lit = FillImage(image.transform, "On", WideGreen, 0f, WideSlice);
        lit.raycastTarget = false;
        FillText(image.transform, "Text", label, size.Y * 0.44f).raycastTarget = false;
        var toggle = image.sceneObject.AddComponent<UiToggle>();
        toggle.graphic = lit.sceneObject;
        toggle.group = group;
        toggle.pressedColor = PressedTint;
        toggle.onValueChanged.Add(() => { if (toggle.isOn) SoundEffects.Play(ClipNames.Button); });
        lit.sceneObject.SetActive(false);
        return toggle;
    }
}
