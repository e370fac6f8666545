/*
 * Checks a slider's value rules (clamping, rounding and notifying), how it follows a drag, and
 * where it puts its fill and handle. Each test starts with a new slider, and a handler counts its
 * change notifications. Drags are fed as pointer positions with a step after each, and the
 * expected values follow from the pointer's distance along the 200 px track.
 */
using Wallward.Engine;

namespace Wallward.Engine.Tests.Ui;

public class SliderTests : UiKit
{
    private readonly UiSlider slider;
    private int changes;

    public SliderTests()
    {
        var canvas = MakeCanvas();
        // 200 px wide, from x = 100 to 300.
        slider = MakeWidget<UiSlider>("slider", canvas.transform, 100, 100, 200, 20);
        slider.onValueChanged.Add(() => changes++);
    }

    [Theory]
    // min, max, whole numbers, value set -> value read
    [InlineData(0f, 10f, false, 4.5f, 4.5f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, false, float.NaN, 0f)]
    [InlineData(0f, 10f, false, float.PositiveInfinity, 0f)]
    [InlineData(0f, 10f, true, 4.4f, 4f)]
    [InlineData(0f, 10f, true, 4.6f, 5f)]
    [InlineData(0f, 10f, true, 99f, 10f)]
    [InlineData(10f, 0f, false, 12f, 10f)]   // reversed bounds still clamp
    public void The_value_stays_between_min_and_max(float min, float max, bool whole, float set, float expected)
    {
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        slider.value = set;
        // Positive infinity reads back as 0 here and not as the upper bound, so it is not treated
        // like the finite 12, which clamps to 10.
        Assert.Equal(expected, slider.value, 4);
    }

    [Fact]
    public void A_range_that_excludes_the_initial_value_reads_clamped()
    {
        slider.minValue = 1;
        slider.maxValue = 5;
        // No value was set: changing the bounds is enough to make it read 1, and (1 - 1) / (5 - 1)
        // gives the normalized 0.
        Assert.Equal(1f, slider.value);
        Assert.Equal(0f, slider.normalizedValue);
    }

    [Fact]
    public void Changes_notify_once_and_equal_values_or_silent_sets_do_not()
    {
        slider.maxValue = 10;
        slider.value = 3;
        slider.value = 3;
        slider.value = 15;
        slider.value = 20;   // clamps to the same 10
        slider.SetValueWithoutNotify(7);
        // The two are the change to 3 and the clamp of 15 to 10. The second 3, the 20 and the
        // silent 7 add nothing.
        Assert.Equal(2, changes);
        Assert.Equal(7f, slider.value);
    }

    [Fact]
    public void Dragging_follows_the_pointer_and_clamps_outside_the_track()
    {
        slider.maxValue = 100;
        slider.wholeNumbers = true;
        // The press alone moves the value, before any drag: (150 - 100) / 200 * 100 = 25.
        Press(150, 110);
        Assert.Equal(25f, slider.value);
        Input.FeedPointer(true, new System.Numerics.Vector2(251, 500));   // off the track vertically, still dragging
        Step();
        // (251 - 100) / 200 * 100 = 75.5, which whole numbers round to 76.
        Assert.Equal(76f, slider.value);
        Input.FeedPointer(true, new System.Numerics.Vector2(900, 110));
        Step();
        Assert.Equal(100f, slider.value);
        Input.FeedPointer(true, new System.Numerics.Vector2(-50, 110));
        Step();
        Assert.Equal(0f, slider.value);
        Release(-50, 110);
        Input.FeedPointer(false, new System.Numerics.Vector2(200, 110));
        Step();
        Assert.Equal(0f, slider.value);   // moving without a press changes nothing
    }

    [Fact]
    public void Fill_and_handle_follow_the_value()
    {
        var fill = new SceneObject("fill", slider.transform).AddComponent<UiRect>();
        var handle = new SceneObject("handle", slider.transform).AddComponent<UiRect>();
        handle.size = new(10, 30);
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.value = 0.25f;
        // The range is left at its default, where 0.25 is a quarter of the track: the fill is 200
        // * 0.25 = 50 px wide at full height, and the handle's centre sits at 100 + 50 = 150.
        Assert.Equal(new Rect(100, 100, 50, 20).ToString(), fill.CanvasRect.ToString());
        Assert.Equal(150f, handle.CanvasRect.center.X, 3);
    }
}
