using System.Numerics;
using Wallward.Engine;
using Color = Wallward.Engine.Color;

namespace Wallward.Host.Showroom;

/// <summary>Small helpers to lay out UI objects in canvas pixels from the top-left corner.</summary>
static class UiBuilder
{
    public static SceneObject Node(string name, SceneObject parent, float x, float y, float w, float h)
    {
        var o = new SceneObject(name, parent != null ? parent.transform : null);
        o.AddComponent<UiRect>().Set(UiRect.TopLeft, new Vector2(x, y), new Vector2(w, h));
        return o;
    }

    public static UiImage Image(string name, SceneObject parent, float x, float y, float w, float h, Color color, string sprite = null)
    {
        var img = Node(name, parent, x, y, w, h).AddComponent<UiImage>();
        img.color = color;
        img.sprite = sprite;
        return img;
    }

    public static UiText TextBox(SceneObject parent, string text, float x, float y, float w, float h, float size,
        TextAlign align = TextAlign.TopLeft, Color? color = null, bool wrap = false)
    {
        var t = Node("Text", parent, x, y, w, h).AddComponent<UiText>();
        t.text = text;
        t.fontSize = size;
        t.alignment = align;
        t.color = color ?? Color.white;
        t.wrap = wrap;
        return t;
    }

    /// <summary>A filled text in the parent's whole rectangle.</summary>
    public static UiText Label(SceneObject parent, string text, float size, TextAlign align = TextAlign.Center)
    {
        var o = new SceneObject("Label", parent.transform);
        o.AddComponent<UiRect>().Stretch();
        var t = o.AddComponent<UiText>();
        t.text = text;
        t.fontSize = size;
        t.alignment = align;
        return t;
    }

    /// <summary>A panel: a rim of one colour with the body inset inside it.</summary>
    public static SceneObject Panel(string name, SceneObject parent, float x, float y, float w, float h, Color rim, Color body, float border = 3)
    {
        var frame = Image(name, parent, x, y, w, h, rim);
        frame.raycastTarget = false;
        var inner = Image(name + " body", frame.sceneObject, border, border, w - 2 * border, h - 2 * border, body);
        inner.raycastTarget = false;
        return inner.sceneObject;
    }

    public static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>The UI sprite when the art has it, else null (a plain coloured box).</summary>
    public static string UiArt(string name) => SpriteInfo.Has("Sprites/UI/" + name) ? "Sprites/UI/" + name : null;

    /// <summary>A nine-sliced art image when the art has it, else a plain box of the fallback colour.</summary>
    public static UiImage Sliced(string name, SceneObject parent, string art, float border, float x, float y, float w, float h, Color fallback)
    {
        string sprite = UiArt(art);
        var img = Image(name, parent, x, y, w, h, sprite == null ? fallback : Color.white, sprite);
        img.sliceBorder = sprite == null ? 0 : border;
        return img;
    }
}
