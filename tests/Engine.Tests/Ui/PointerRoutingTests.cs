/*
 * Checks which button gets a click when elements overlap, when a button is disabled, and when the
 * pointer moves between press and release. The constructor makes a new world and canvas,
 * MakeButton adds buttons to it, and click handlers record the outcome. Each pointer event is
 * followed by a world step, so a press and its release are seen in separate frames.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Engine.Tests.Ui;

public class PointerRoutingTests
{
    private readonly SceneObject canvas;

    public PointerRoutingTests()
    {
        Log.ToStandardError = false;
        World.Create();
        canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
    }

    /// <summary>
    /// Without a parent the button goes on the canvas. Among overlapping siblings the one made
    /// later lies on top, so the order of calls matters to the tests.
    /// </summary>
    private UiButton MakeButton(string name, Vector2 pos, Vector2 size, Transform parent = null)
    {
        var o = new SceneObject(name, parent != null ? parent : canvas.transform);
        o.AddComponent<UiRect>().Set(UiRect.TopLeft, pos, size);
        o.AddComponent<UiImage>();
        return o.AddComponent<UiButton>();
    }

    private static void Tap(Vector2 p)
    {
        Input.FeedPointer(true, p);
        World.Current.Step(1 / 60f);
        Input.FeedPointer(false, p);
        World.Current.Step(1 / 60f);
    }

    [Fact]
    public void Topmost_button_takes_the_click_even_with_the_clock_frozen()
    {
        var clicks = new List<string>();
        var below = MakeButton("below", new Vector2(100, 100), new Vector2(200, 100));
        var above = MakeButton("above", new Vector2(150, 120), new Vector2(50, 50));
        below.onClick.Add(() => clicks.Add("below"));
        above.onClick.Add(() => clicks.Add("above"));
        GameTime.timeScale = 0f;
        // (160, 130) lies inside both buttons, so only the upper one may take it; (110, 110) lies
        // inside the lower one alone.
        Tap(new Vector2(160, 130));
        Tap(new Vector2(110, 110));
        Assert.Equal(new[] { "above", "below" }, clicks);
    }

    [Fact]
    public void A_panel_above_blocks_and_a_disabled_button_ignores()
    {
        var clicks = 0;
        var b = MakeButton("b", new Vector2(0, 0), new Vector2(100, 100));
        b.onClick.Add(() => clicks++);
        var panel = new SceneObject("panel", canvas.transform);
        panel.AddComponent<UiRect>().Set(UiRect.TopLeft, Vector2.Zero, new Vector2(300, 300));
        panel.AddComponent<UiImage>();
        // The panel has no button, only an image, yet it covers b and must keep the tap from it.
        Tap(new Vector2(50, 50));
        Assert.Equal(0, clicks);
        panel.SetActive(false);
        // With the panel gone the tap does reach b, so only this flag holds the click back.
        b.interactable = false;
        Tap(new Vector2(50, 50));
        Assert.Equal(0, clicks);
        b.interactable = true;
        Tap(new Vector2(50, 50));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Press_on_one_button_and_release_on_another_is_no_click()
    {
        var clicks = 0;
        var a = MakeButton("a", new Vector2(0, 0), new Vector2(100, 100));
        var b = MakeButton("b", new Vector2(200, 0), new Vector2(100, 100));
        a.onClick.Add(() => clicks++);
        b.onClick.Add(() => clicks++);
        Input.FeedPointer(true, new Vector2(50, 50));
        World.Current.Step(1 / 60f);
        Input.FeedPointer(false, new Vector2(250, 50));
        World.Current.Step(1 / 60f);
        Assert.Equal(0, clicks);
    }
}
