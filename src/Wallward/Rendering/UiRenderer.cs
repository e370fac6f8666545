/*
 * Turns the UI system's draw list into quads and triangles on the frame's batch, in list order, so
 * later widgets cover earlier ones. Draw runs once per layer: each pass collects the whole list,
 * keeps the items of its layer, scales their canvas rectangles to pixels and picks a method by
 * widget type. The rectangles are scaled but not offset, so the batch must have been begun on a
 * viewport whose corner is the canvas corner. The item list, the text fitter and the blink clock
 * are kept between calls.
 */
using Microsoft.Xna.Framework;
using Wallward.Engine;
using Wallward.Host.Art;
using Wallward.Host.Text;
using EngineColor = Wallward.Engine.Color;

namespace Wallward.Host.Rendering;

/// <summary>
/// Draws the UI canvases over the world: images (stretched, sliced, aspect-kept, filled horizontally, vertically or
/// radially), raw images, texts with outline, and the caret of a focused input field. Selectables tint their image
/// by state, which gives buttons their pressed and disabled looks.
/// </summary>
public sealed class UiRenderer
{
    readonly List<UiDrawItem> items = new();
    readonly TextFit fit = new();
    double clock;

    /// <summary>Draws the canvases behind the world (backdrops) or those over it.</summary>
    public void Draw(FrameContext f, World world, float realSeconds, bool behindWorld = false)
    {
        // Only the pass over the world advances the clock, so a frame with both passes does not
        // count its time twice.
        if (!behindWorld) clock += realSeconds;
        var ui = world.GetSystem<UiSystem>();
        if (ui == null) return;
        ui.CollectDrawList(items);
        float scale = f.Box.Scale;
        foreach (var item in items)
        {
            if (item.behindWorld != behindWorld) continue;
            var r = item.rect;
            var box = new RectangleF(r.x * scale, r.y * scale, r.width * scale, r.height * scale);
            switch (item.widget)
            {
                case UiImage image: DrawImage(f, image, box, item.alpha); break;
                case UiRawImage raw: DrawRaw(f, raw, box, item.alpha); break;
                case UiText text: DrawText(f, text, box, item.alpha, scale); break;
            }
            // Counts each item of this layer, including those that turned out transparent or
            // empty.
            f.Stats.Widgets++;
        }
        items.Clear();
    }

    /// <summary>
    /// A selectable tints an image only if it names that image as its target, whether it sits on
    /// the same object or on a parent. An icon inside a button therefore keeps its own colour while
    /// the button's background changes.
    /// </summary>
    static EngineColor Tint(UiImage image)
    {
        var selectable = image.GetComponent<UiSelectable>();
        if (selectable == null || !ReferenceEquals(selectable.targetImage, image))
        {
            selectable = image.GetComponentInParent<UiSelectable>();
            if (selectable != null && !ReferenceEquals(selectable.targetImage, image)) selectable = null;
        }
        return selectable == null ? image.color : image.color * selectable.StateColor;
    }

    void DrawImage(FrameContext f, UiImage image, RectangleF box, float alpha)
    {
        var color = ColorConvert.Premultiplied(Tint(image), alpha);
        if (color.A == 0 || box.Width <= 0 || box.Height <= 0) return;
        var region = image.sprite == null ? f.Atlas.White : f.Atlas.Find(image.sprite);
        // Fitted before the fill is worked out, so a fill fraction is measured on the visible
        // picture and not on the box around it.
        if (image.preserveAspect && image.sprite != null) box = FitAspect(box, region.Width / (float)region.Height);
        float x = box.X, y = box.Y, w = box.Width, h = box.Height;
        float amount = image.fillAmount;
        switch (image.fillMethod)
        {
            case FillMethod.Horizontal:
                if (amount <= 0) return;
                // Rectangle and texture range are cut by the same fraction, so the picture is
                // uncovered, not squeezed. With w = 200, amount 0.25 and origin 1, it covers x +
                // 150 to x + 200 and shows the picture from 0.75 to 1.
                RegionDrawing.Stretched(f.Batch, f.Atlas, region, image.fillOrigin == 1 ? x + w * (1 - amount) : x, y, w * amount, h, color,
                    image.fillOrigin == 1 ? 1 - amount : 0, 0, amount, 1);
                return;
            case FillMethod.Vertical:
                if (amount <= 0) return;
                // Origin 0 fills from the bottom, 1 from the top.
                bool fromTop = image.fillOrigin == 1;
                RegionDrawing.Stretched(f.Batch, f.Atlas, region, x, fromTop ? y : y + h * (1 - amount), w, h * amount, color,
                    0, fromTop ? 0 : 1 - amount, 1, amount);
                return;
            case FillMethod.Radial360:
                // Needs no check on amount: Radial draws no triangles at zero and the whole
                // rectangle from 1 up.
                RegionDrawing.Radial(f.Batch, f.Atlas, region, x, y, w, h, amount, image.fillClockwise, color);
                return;
        }
        // Reached only when no fill method applied, so a filled image is not sliced. The border is
        // given in two measures: screen pixels for the destination, region pixels for the source.
        if (image.sliceBorder > 0 && image.sprite != null)
            RegionDrawing.Sliced(f.Batch, f.Atlas, region, x, y, w, h, image.sliceBorder * f.Box.Scale,
                image.sliceBorder * region.PixelsPerUnit, color);
        else
            RegionDrawing.Stretched(f.Batch, f.Atlas, region, x, y, w, h, color);
    }

    static void DrawRaw(FrameContext f, UiRawImage raw, RectangleF box, float alpha)
    {
        var color = ColorConvert.Premultiplied(raw.color, alpha);
        if (color.A == 0) return;
        var uv = raw.uvRect;
        if (RuntimePictures.IsRuntimeId(raw.texture))
        {
            // A picture made at run time has a texture of its own; until it exists nothing is drawn.
            var tex = f.Runtime != null ? f.Runtime.Find(raw.texture) : null;
            // Rect takes its source in texture pixels, so the 0..1 uv is multiplied out here;
            // Stretched does that itself for atlas regions.
            if (tex != null)
                f.Batch.Rect(tex, box.X, box.Y, box.Width, box.Height, uv.x * tex.Width, uv.y * tex.Height, uv.width * tex.Width, uv.height * tex.Height, color);
            return;
        }
        var region = raw.texture == null ? f.Atlas.White : f.Atlas.Find(raw.texture);
        RegionDrawing.Stretched(f.Batch, f.Atlas, region, box.X, box.Y, box.Width, box.Height, color, uv.x, uv.y, uv.width, uv.height);
    }

    void DrawText(FrameContext f, UiText text, RectangleF box, float alpha, float scale)
    {
        var color = ColorConvert.Premultiplied(text.color, alpha);
        // Fully transparent text also skips its caret.
        if (color.A == 0) return;
        var (h, v) = Align(text.alignment);
        // A text longer than its box (a translation runs longer) is drawn a little smaller rather than past the box.
        var size = fit.Size(f.Text.Face, text.text, box.Width, box.Height, text.fontSize * scale, text.wrap);
        // The outline's alpha is also multiplied by the text's own, so both fade together: alpha
        // 0.8 and text alpha 0.5 give the outline 0.4.
        var style = new TextStyle(size, color, h, v, text.wrap,
            Outline: text.outline ? ColorConvert.Premultiplied(text.outlineColor, alpha * text.color.a) : null);
        f.Text.Draw(f.Batch, text.text, box, style);
        DrawCaret(f, text, box, style, alpha);
    }

    /// <summary>
    /// Takes the style the text was drawn with, so the caret follows a size that was shrunk to fit.
    /// </summary>
    void DrawCaret(FrameContext f, UiText text, RectangleF box, TextStyle style, float alpha)
    {
        var field = text.GetComponentInParent<UiInputField>();
        // Other texts inside the field, not being its textComponent, get no caret.
        if (field == null || !field.isFocused || !ReferenceEquals(field.textComponent, text)) return;
        // Shown for the first 0.55 s of each second: clock 3.4 draws it, 3.7 does not.
        if (clock % 1.0 >= 0.55) return; // blink
        var (top, height) = f.Text.Caret(text.text, field.caretPosition, box, style);
        var white = f.Atlas.White;
        float width = MathF.Max(2f, MathF.Round(style.Size / 14f));
        // Samples only the middle half of the white region, so linear filtering does not blend in
        // what lies beyond its edge.
        RegionDrawing.Stretched(f.Batch, f.Atlas, white, top.X + 1, top.Y + height * 0.1f, width, height * 0.8f,
            ColorConvert.Premultiplied(text.color, alpha), 0.25f, 0.25f, 0.5f, 0.5f);
    }

    public static (HorizontalAlign, VerticalAlign) Align(TextAlign a) => a switch
    {
        TextAlign.TopLeft => (HorizontalAlign.Left, VerticalAlign.Top),
        TextAlign.Top => (HorizontalAlign.Center, VerticalAlign.Top),
        TextAlign.TopRight => (HorizontalAlign.Right, VerticalAlign.Top),
        TextAlign.Left => (HorizontalAlign.Left, VerticalAlign.Middle),
        TextAlign.Right => (HorizontalAlign.Right, VerticalAlign.Middle),
        TextAlign.BottomLeft => (HorizontalAlign.Left, VerticalAlign.Bottom),
        TextAlign.Bottom => (HorizontalAlign.Center, VerticalAlign.Bottom),
        TextAlign.BottomRight => (HorizontalAlign.Right, VerticalAlign.Bottom),
        _ => (HorizontalAlign.Center, VerticalAlign.Middle),
    };

    /// <summary>
    /// Largest rectangle of this aspect inside the box, centred. A 200 × 100 box with aspect 1
    /// first gives height 200, too tall, so it becomes 100 × 100, moved right by 50. An aspect of
    /// zero or less leaves the box as it is.
    /// </summary>
    static RectangleF FitAspect(RectangleF box, float aspect)
    {
        if (aspect <= 0) return box;
        float w = box.Width, h = w / aspect;
        if (h > box.Height) { h = box.Height; w = h * aspect; }
        return new RectangleF(box.X + (box.Width - w) / 2, box.Y + (box.Height - h) / 2, w, h);
    }
}
