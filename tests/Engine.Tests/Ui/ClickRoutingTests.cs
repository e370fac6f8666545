/*
 * Feeds pointer presses into the UI and compares the recorded clicks, whose order and number both
 * matter. UiKit, the base class, supplies the canvas, panel and pointer helpers, and the Button
 * helper here adds an action that records the button's name. Canvas order and then tree order
 * decide what is on top; raycast flags and groups decide whether that widget catches the pointer
 * and may react. A click then needs its press and release on the same button.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Engine.Tests.Ui;

/// <summary>Which widget takes a click: two buttons overlap at (150, 150); each case changes one thing about them.</summary>
public class ClickRoutingTests : UiKit
{
    private readonly List<string> clicks = new();

    /// <summary>
    /// Position is relative to the parent. The defaults cover 100 to 200 on both axes, so buttons
    /// made with them under full-canvas parents meet at (150, 150).
    /// </summary>
    private UiButton Button(string name, Transform parent, float x = 100, float y = 100, float size = 100)
    {
        var b = MakeWidget<UiButton>(name, parent, x, y, size, size);
        b.onClick.Add(() => clicks.Add(name));
        return b;
    }

    [Theory]
    [InlineData(0, 1, "upper")]
    [InlineData(1, 0, "lower")]
    [InlineData(-3, 2, "upper")]
    [InlineData(5, 5, "upper")]   // a tie goes to the canvas made later
    public void Across_canvases_the_higher_sort_order_wins(int lowerOrder, int upperOrder, string expected)
    {
        var lowerCanvas = MakeCanvas("lowerCanvas", lowerOrder);
        var upperCanvas = MakeCanvas("upperCanvas", upperOrder);
        // Buttons made in the opposite order to their canvases, so tree order within the world cannot decide.
        Button("upper", upperCanvas.transform);
        Button("lower", lowerCanvas.transform);
        Tap(150, 150);
        Assert.Equal(new[] { expected }, clicks);
    }

    [Fact]
    public void Within_a_canvas_later_siblings_and_children_are_on_top()
    {
        var canvas = MakeCanvas();
        Button("first", canvas.transform);
        Button("second", canvas.transform, 120, 120);
        Tap(150, 150);
        // GetChild(1) is "second", as siblings keep the order they were made in. The child covers
        // 140 to 160 and so takes the tap at 150. The last tap, at 105, lies outside "second",
        // which starts at 120, and reaches "first".
        Button("child of second", canvas.transform.GetChild(1), 20, 20, 20);   // at (140, 140) in the canvas
        Tap(150, 150);
        Tap(105, 105);
        Assert.Equal(new[] { "second", "child of second", "first" }, clicks);
    }

    [Fact]
    public void An_opaque_image_above_blocks_and_one_without_raycast_target_does_not()
    {
        var canvas = MakeCanvas();
        Button("button", canvas.transform);
        var cover = MakePanel("cover", canvas.transform, 0, 0, 400, 400);
        Tap(150, 150);
        Assert.Empty(clicks);
        // The cover has no click action, yet it still counts as UI under the pointer.
        Assert.True(UiInput.IsPointerOverUi);
        cover.GetComponent<UiImage>().raycastTarget = false;
        Tap(150, 150);
        Assert.Equal(new[] { "button" }, clicks);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("disabled component")]
    [InlineData("group not interactable")]
    [InlineData("outer group not interactable")]
    public void A_button_that_cannot_be_used_takes_no_click_and_still_covers_what_is_below(string how)
    {
        var canvas = MakeCanvas();
        Button("below", canvas.transform);
        var holder = new SceneObject("holder", canvas.transform);
        var outer = holder.AddComponent<UiGroup>();
        var mid = new SceneObject("mid", holder.transform);
        // Groups are nested so that both cases can be tried: a group directly above the button and
        // one further up must each be able to switch it off.
        var inner = mid.AddComponent<UiGroup>();
        var top = Button("top", mid.transform);
        switch (how)
        {
            case "not interactable": top.interactable = false; break;
            case "disabled component": top.enabled = false; break;
            case "group not interactable": inner.interactable = false; break;
            default: outer.interactable = false; break;
        }
        Tap(150, 150);
        // Empty means that "below" got nothing either: an unusable button still catches the
        // pointer and does not pass the click down.
        Assert.Empty(clicks);
        Assert.False(top.IsInteractable());
        Assert.Equal(top.disabledColor, top.StateColor);
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_the_click_through()
    {
        var canvas = MakeCanvas();
        Button("below", canvas.transform);
        var overlay = new SceneObject("overlay", canvas.transform);
        var group = overlay.AddComponent<UiGroup>();
        Button("above", overlay.transform);
        // Unlike interactable, this flag takes the whole group out of the pointer's way, so the
        // button underneath gets the click.
        group.blocksRaycasts = false;
        Tap(150, 150);
        group.blocksRaycasts = true;
        Tap(150, 150);
        Assert.Equal(new[] { "below", "above" }, clicks);
    }

    [Fact]
    public void A_disabled_group_component_has_no_effect()
    {
        var canvas = MakeCanvas();
        var overlay = new SceneObject("overlay", canvas.transform);
        var group = overlay.AddComponent<UiGroup>();
        Button("button", overlay.transform);
        // Either flag alone would keep the click from the button, so the click proves that the
        // disabled group is ignored for both.
        group.interactable = false;
        group.blocksRaycasts = false;
        group.enabled = false;
        Tap(150, 150);
        Assert.Equal(new[] { "button" }, clicks);
    }

    [Fact]
    public void Press_on_one_and_release_on_another_is_no_click_and_neither_stays_pressed()
    {
        var canvas = MakeCanvas();
        var a = Button("a", canvas.transform, 0, 0);
        var b = Button("b", canvas.transform, 300, 0);
        Press(50, 50);
        Assert.True(a.isPressed);
        Assert.Equal(a.pressedColor, a.StateColor);
        Release(350, 50);
        Assert.Empty(clicks);
        Assert.False(a.isPressed);
        Assert.False(b.isPressed);
        // Sliding back onto the pressed button before release still clicks it.
        Press(50, 50);
        // Fed directly to keep the pointer down while it moves. The frame spent over b must not
        // cancel the press on a.
        Input.FeedPointer(true, new Vector2(350, 50));
        Step();
        Release(60, 60);
        Assert.Equal(new[] { "a" }, clicks);
    }

    [Fact]
    public void A_tap_within_one_frame_is_a_click()
    {
        var canvas = MakeCanvas();
        var button = Button("button", canvas.transform);
        // Both events arrive before a single Step, so input that kept just the latest pointer
        // state would lose the press.
        Input.FeedPointer(true, new Vector2(150, 150));
        Input.FeedPointer(false, new Vector2(150, 150));
        Step();
        Assert.Equal(new[] { "button" }, clicks);
        Assert.False(button.isPressed);
    }

    [Fact]
    public void Clicks_work_with_the_clock_stopped()
    {
        var canvas = MakeCanvas();
        Button("button", canvas.transform);
        GameTime.timeScale = 0f;
        Tap(150, 150);
        // The second tap shows that the first was fully released without any game time passing.
        Tap(150, 150);
        Assert.Equal(new[] { "button", "button" }, clicks);
    }

    [Fact]
    public void A_backdrop_canvas_never_catches_the_pointer()
    {
        // Sort order 100 would put this canvas above the others, so it is behindWorld that keeps
        // it from the pointer.
        var backdrop = MakeCanvas("backdrop", sortOrder: 100, behindWorld: true);
        MakePanel("picture", backdrop.transform, 0, 0, 1280, 720);
        Button("behind", backdrop.transform);
        Tap(150, 150);
        Assert.Empty(clicks);
        Assert.False(UiInput.IsPointerOverUi);
        // A normal canvas under it (by sort order) still takes the click.
        var hud = MakeCanvas("hud", sortOrder: -5);
        Button("hud", hud.transform);
        Tap(150, 150);
        Assert.Equal(new[] { "hud" }, clicks);
        Assert.True(UiInput.IsPointerOverUi);
    }

    [Fact]
    public void Pointer_over_ui_follows_the_pointer_not_the_press()
    {
        var canvas = MakeCanvas();
        MakePanel("panel", canvas.transform, 0, 0, 100, 100);
        // The pointer is up in both feeds, so position alone must decide the result.
        Input.FeedPointer(false, new Vector2(50, 50));
        Step();
        Assert.True(UiInput.IsPointerOverUi);
        Input.FeedPointer(false, new Vector2(500, 500));
        Step();
        Assert.False(UiInput.IsPointerOverUi);
    }
}
