/*
 * Checks that an image's fill amount reads back clamped to 0 to 1, with NaN and negative infinity
 * giving 0 and positive infinity giving 1.
 */
using Wallward.Engine;

namespace Wallward.Engine.Tests.Ui;

public class ImageFillTests : UiKit
{
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_amount_stays_between_0_and_1(float set, float expected)
    {
        var image = new SceneObject("bar").AddComponent<UiImage>();
        image.fillAmount = set;
        Assert.Equal(expected, image.fillAmount);
    }
}
