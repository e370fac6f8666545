using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Ui;

public static partial class UiKit
{
    public const string RoundGreen = Sprites + "button_round_green";
    public const string RoundBlue = Sprites + "button_round_blue";
    public const string RoundRed = Sprites + "button_round_red";
    public const string WideGreen = Sprites + "button_wide_green";
    public const string WideBlue = Sprites + "button_wide_blue";
    public const string WideRed = Sprites + "button_wide_red";
    public const float WideSlice = 28f;
    /// <summary>A held button darkens this much: enough to see under a finger or a cursor.</summary>
    public static readonly Color PressedTint = new(0.7f, 0.7f, 0.7f, 1f);

    /// <summary>
    /// A button: its picture (tinted when pressed or disabled), an optional icon and an optional label. With both,
    /// the icon sits at the left and the label fills the rest; with one, it is centred.
    /// </summary>
    public static UiButton Button(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size,
        string icon = null, string label = null, float fontSize = 30f, float slice = 0f, Vector2? pivot = null)
    {
        var image = Image(parent, name, sprite, anchor, position, size, slice, pivot);
        var button = image.sceneObject.AddComponent<UiButton>();
        button.pressedColor = PressedTint;
        image.sceneObject.AddComponent<UiPressFeedback>();
        var t = image.transform;
        var iconSide = MathF.Min(64f, size.Y * 0.66f);
        if (icon != null)
        {
            var at = label == null ? UiRect.Center : UiRect.Left;
            var offset = label == null ? Vector2.Zero : new Vector2(size.Y * 0.22f, 0f);
            var iconImage = Image(t, "Icon", icon, at, offset, new Vector2(iconSide, iconSide));
            iconImage.preserveAspect = true;
            iconImage.raycastTarget = false;
        }
        if (label != null)
        {
            var text = FillText(t, "Text", label, fontSize);
            if (icon != null)
            {
                var r = text.Rect;
                r.anchoredPosition = new Vector2(iconSide * 0.5f + 4f, -2f);
                r.size = new Vector2(-(iconSide + 8f), 0f);
            }
            else text.Rect.anchoredPosition = new Vector2(0f, -2f);
        }
        return button;
    }

    /// <summary>A round button with a centred icon (pause, skill, play).</summary>
    public static UiButton RoundButton(Transform parent, string name, string sprite, string icon, Vector2 anchor, Vector2 position,
        float side = 96f, Vector2? pivot = null)
    {
        var b = Button(parent, name, sprite, anchor, position, new Vector2(side, side), icon, pivot: pivot);
        var iconPart = b.transform.Find("Icon");
        var iconRect = iconPart != null ? iconPart.sceneObject.GetComponent<UiRect>() : null;
        if (iconRect != null) iconRect.size = new Vector2(side * 0.62f, side * 0.62f);
        return b;
    }

    /// <summary>A wide 9-slice button with a label, and an icon when given (dialog actions); a click plays the button sound.</summary>
    public static UiButton WideButton(Transform parent, string name, string sprite, string label, Vector2 anchor, Vector2 position,
        Vector2 size, string icon = null, float fontSize = 30f, Vector2? pivot = null)
    {
        var b = Button(parent, name, sprite, anchor, position, size, icon, label, fontSize, WideSlice, pivot);
        b.onClick.Add(() => SoundEffects.Play(ClipNames.Button));
        return b;
    }
}
