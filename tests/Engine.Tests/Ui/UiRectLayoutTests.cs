/*
 * Checks how anchors, pivot, position and size become a rectangle on the 1280 x 720 canvas, with y
 * running down. The Rect helper sets the five inputs one by one, and AssertRect compares the
 * result to three decimals. CanvasRect is read without a world step, so it must be current as soon
 * as an input or a parent changes. Size is added to the span between the anchors, so it is the
 * plain size when they coincide and a negative margin when they stretch.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Engine.Tests.Ui;

public class UiRectLayoutTests : UiKit
{
    // Made in the constructor: a field initializer would run before the base class makes the world.
    private readonly SceneObject canvas;

    public UiRectLayoutTests() { canvas = MakeCanvas(); }

    /// <summary>
    /// Anchors and pivot are fractions from the top left, (0, 0), to the bottom right, (1, 1). A
    /// null parent means the canvas.
    /// </summary>
    private UiRect Rect(Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var r = new SceneObject("r", parent != null ? parent : canvas.transform).AddComponent<UiRect>();
        r.anchorMin = anchorMin;
        r.anchorMax = anchorMax;
        r.pivot = pivot;
        r.anchoredPosition = position;
        r.size = size;
        return r;
    }

    private static void AssertRect(Rect r, float x, float y, float w, float h)
    {
        Assert.Equal(x, r.x, 3);
        Assert.Equal(y, r.y, 3);
        Assert.Equal(w, r.width, 3);
        Assert.Equal(h, r.height, 3);
    }

    [Theory]
    // anchorMin, anchorMax, pivot, position, size -> rect in the 1280 x 720 canvas
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]          // top left
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 1170f, 650f, 100f, 50f)]     // bottom right, pivot at its corner
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 0f, 0f, 200f, 100f, 540f, 310f, 200f, 100f)]  // centred
    [InlineData(.5f, .5f, .5f, .5f, 0f, 1f, 0f, 0f, 200f, 100f, 640f, 260f, 200f, 100f)]    // pivot moves the rect, not the anchor
    [InlineData(0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, -40f, -20f, 20f, 10f, 1240f, 700f)]       // stretched with a margin
    [InlineData(0f, 0f, 1f, 0f, .5f, 0f, 0f, 5f, 0f, 60f, 0f, 5f, 1280f, 60f)]              // stretched across the top
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 30f, 0f, -100f, 0f, 30f, 0f, 1180f, 720f)]           // stretched, pivot at the left
    public void Anchors_pivot_and_size_place_the_rect(float aMinX, float aMinY, float aMaxX, float aMaxY, float pX, float pY,
        float posX, float posY, float w, float h, float ex, float ey, float ew, float eh)
    {
        // Bottom right: the anchor (1280, 720) plus (-10, -20) puts the pivot at (1270, 700), and
        // the full size is taken off: (1170, 650). Stretched with a margin: the width is 1280 - 40
        // = 1240, centred on 640, so x = 640 - 620 = 20.
        var r = Rect(null, new(aMinX, aMinY), new(aMaxX, aMaxY), new(pX, pY), new(posX, posY), new(w, h));
        AssertRect(r.CanvasRect, ex, ey, ew, eh);
    }

    [Fact]
    public void Nested_rects_follow_their_parents()
    {
        var panel = Rect(null, UiRect.TopLeft, UiRect.TopLeft, UiRect.TopLeft, new(100, 50), new(400, 300));
        // Fills the 400 x 300 panel less 20 px each way, centred: 380 x 280 at (110, 60).
        var inner = Rect(panel.transform, Vector2.Zero, Vector2.One, UiRect.Center, Vector2.Zero, new(-20, -20));
        // The inner rectangle ends at (490, 340); less 5 px that is (485, 335), and less the size
        // (455, 295).
        var corner = Rect(inner.transform, UiRect.BottomRight, UiRect.BottomRight, UiRect.BottomRight, new(-5, -5), new(30, 40));
        AssertRect(inner.CanvasRect, 110, 60, 380, 280);
        AssertRect(corner.CanvasRect, 455, 295, 30, 40);
        // Only the outermost rectangle moves, by (-100, -50), and the innermost must follow by the
        // same amount.
        panel.anchoredPosition = new(0, 0);
        AssertRect(corner.CanvasRect, 355, 245, 30, 40);
    }

    [Fact]
    public void A_plain_object_between_rects_is_skipped_and_a_canvas_is_the_root()
    {
        var panel = Rect(null, UiRect.TopLeft, UiRect.TopLeft, UiRect.TopLeft, new(100, 100), new(200, 200));
        var holder = new SceneObject("holder", panel.transform);
        // The holder has no rectangle, so the child is placed against the panel: 100 + 10 = 110.
        var child = Rect(holder.transform, UiRect.TopLeft, UiRect.TopLeft, UiRect.TopLeft, new(10, 10), new(20, 20));
        AssertRect(child.CanvasRect, 110, 110, 20, 20);
        var full = Rect(null, Vector2.Zero, Vector2.One, UiRect.Center, Vector2.Zero, Vector2.Zero);
        AssertRect(full.CanvasRect, 0, 0, 1280, 720);
    }

    [Fact]
    public void Set_and_Stretch_helpers()
    {
        var r = new SceneObject("r", canvas.transform).AddComponent<UiRect>();
        // One point serves as both anchors and pivot: x = 640 - 300 / 2 = 490, y = 720 - 10 - 80 =
        // 630.
        r.Set(UiRect.Bottom, new(0, -10), new(300, 80));
        AssertRect(r.CanvasRect, 490, 630, 300, 80);
        // Must replace everything Set left behind: 15 px off each side gives 1280 - 30 = 1250 by
        // 720 - 30 = 690.
        r.Stretch(15);
        AssertRect(r.CanvasRect, 15, 15, 1250, 690);
    }
}
