/*
 * Checks that a button copied from a template calls the component of its own copy. The registered
 * factory builds a card with a counter and a button that hits it; two copies go on one canvas, are
 * tapped a different number of times, and each counter must show only its own taps.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Engine.Tests.Ui;

public class TemplateButtonTests : UiKit
{
    public sealed class Counter : Component
    {
        public int clicks;
        public void Hit() => clicks++;
    }

    [Fact]
    public void A_copied_button_calls_the_copied_component()
    {
        Templates.Register("Test/UiButtonCard", () =>
        {
            var root = new SceneObject("Card");
            var counter = root.AddComponent<Counter>();
            var button = new SceneObject("Button", root.transform);
            button.AddComponent<UiRect>().Set(UiRect.TopLeft, Vector2.Zero, new Vector2(100, 100));
            button.AddComponent<UiImage>();
            // The counter is passed as a separate target and the lambda captures nothing; a
            // captured counter would stay tied to this one object.
            button.AddComponent<UiButton>().onClick.Add(counter, c => c.Hit());
            return root;
        });
        var template = Templates.Load("Test/UiButtonCard");
        var canvas = MakeCanvas();
        var a = SceneObject.Instantiate(template, canvas.transform);
        var b = SceneObject.Instantiate(template, canvas.transform);
        // Both copies start in the same place, so b's button moves to x = 300 to 400, out of reach
        // of the tap at 50.
        b.transform.GetChild(0).sceneObject.GetComponent<UiRect>().anchoredPosition = new Vector2(300, 0);
        Tap(50, 50);
        Tap(350, 50);
        Tap(350, 50);
        Assert.Equal(1, a.GetComponent<Counter>().clicks);
        Assert.Equal(2, b.GetComponent<Counter>().clicks);
        Assert.Equal(0, template.GetComponent<Counter>().clicks);
    }
}
