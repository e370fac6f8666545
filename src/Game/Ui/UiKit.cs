using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Ui;

/// <summary>
/// Small builders for the screens' widgets, so every screen shares one look: the palette, canvases, plain nodes,
/// images and outlined texts. Buttons, bars, counters and dialogs live in the other parts of this class.
/// Positions follow <see cref="UiRect.Set"/>: an anchor on the parent, an offset from it, and a pivot equal to the
/// anchor unless given, so (TopRight, (-24, 20)) puts a box's top right corner 24 px in and 20 px down.
/// </summary>
public static partial class UiKit
{
    public static readonly Color PanelColor = Color.FromHex("#2b2440");
    public static readonly Color Gold = Color.FromHex("#f2c14e");
    public static readonly Color Green = Color.FromHex("#55c04a");
    public static readonly Color Red = Color.FromHex("#e0533d");
    public static readonly Color Blue = Color.FromHex("#3d8fe0");
    public static readonly Color CoinColor = Color.FromHex("#ffcc33");
    public static readonly Color GemColor = Color.FromHex("#4de1ff");
    public static readonly Color Outline = new(0.1f, 0.07f, 0.15f, 0.95f);
    /// <summary>The tint of a star not earned: the same picture, dark.</summary>
    public static readonly Color Unearned = new(0.22f, 0.2f, 0.3f, 1f);

    public const string Sprites = "Sprites/UI/";

    /// <summary>A canvas root covering the 1280 x 720 screen.</summary>
    public static SceneObject Canvas(string name, int sortOrder, bool behindWorld = false)
    {
        var root = new SceneObject(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.sortOrder = sortOrder;
        canvas.drawBehindWorld = behindWorld;
        return root;
    }

    /// <summary>An empty box under a parent.</summary>
    public static SceneObject Node(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<UiRect>().Set(anchor, position, size, pivot);
        return o;
    }

    /// <summary>An empty box that fills its parent, inset by a margin.</summary>
    public static SceneObject Fill(Transform parent, string name, float margin = 0f)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<UiRect>().Stretch(margin);
        return o;
    }

    /// <summary>An image; <paramref name="slice"/> keeps the corners of a 9-slice picture unscaled.</summary>
    public static UiImage Image(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size,
        float slice = 0f, Vector2? pivot = null)
    {
        var o = Node(parent, name, anchor, position, size, pivot);
        return Picture(o, sprite, slice);
    }

    /// <summary>An image filling its parent (backdrops, dimmers, frames).</summary>
    public static UiImage FillImage(Transform parent, string name, string sprite, float margin = 0f, float slice = 0f)
    {
        var o = Fill(parent, name, margin);
        return Picture(o, sprite, slice);
    }

    private static UiImage Picture(SceneObject o, string sprite, float slice)
    {
        var image = o.AddComponent<UiImage>();
        image.sprite = sprite;
        image.sliceBorder = slice;
        return image;
    }

    /// <summary>A bold white text with the dark outline that keeps it readable over any picture.</summary>
    public static UiText Text(Transform parent, string name, string text, float fontSize, Vector2 anchor, Vector2 position,
        Vector2 size, TextAlign align = TextAlign.Center, Vector2? pivot = null)
    {
        var o = Node(parent, name, anchor, position, size, pivot);
        return Label(o, text, fontSize, align);
    }

    /// <summary>A text filling its parent.</summary>
    public static UiText FillText(Transform parent, string name, string text, float fontSize, TextAlign align = TextAlign.Center)
    {
        var o = Fill(parent, name);
        return Label(o, text, fontSize, align);
    }

    private static UiText Label(SceneObject o, string text, float fontSize, TextAlign align)
    {
        var t = o.AddComponent<UiText>();
        t.text = text ?? "";
        t.fontSize = fontSize;
        t.alignment = align;
        t.bold = true;
        t.outline = true;
        t.outlineColor = Outline;
        return t;
    }

    /// <summary>Lets touches pass through a widget and everything under it (HUD pictures over the battlefield).</summary>
    public static void PassTouches(SceneObject root)
    {
        foreach (var w in root.GetComponentsInChildren<UiWidget>(includeInactive: true))
            w.raycastTarget = false;
    }
}
