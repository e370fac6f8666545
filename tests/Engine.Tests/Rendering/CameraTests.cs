/*
 * Checks the main camera's conversion between world and canvas points, and the visible and
 * invisible events of sprites. The constructor creates a new world, and the conversion tests take
 * Camera.main from it without adding a camera. The visibility test steps the world after each
 * change, since a step is what brings the events.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Engine.Tests.Rendering;

public class CameraTests
{
    public CameraTests()
    {
        Log.ToStandardError = false;
        World.Create();
    }

    [Theory]
    // world x, world y, canvas x, canvas y (1280 x 720, y down, 72 px to a unit)
    [InlineData(0f, 0f, 640f, 360f)]
    [InlineData(-8.888889f, 5f, 0f, 0f)]
    [InlineData(8.888889f, -5f, 1280f, 720f)]
    [InlineData(1f, 1f, 712f, 288f)]
    public void World_and_canvas_points_convert_both_ways(float wx, float wy, float sx, float sy)
    {
        var cam = Camera.main;
        // With the camera at the origin, canvas x is 640 + 72 * world x and canvas y is 360 - 72 *
        // world y, so (1, 1) gives (712, 288).
        var screen = cam.WorldToScreenPoint(new Vector3(wx, wy, 0));
        Assert.Equal(sx, screen.X, 2);
        Assert.Equal(sy, screen.Y, 2);
        var back = cam.ScreenToWorldPoint(new Vector2(sx, sy));
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
    }

    [Fact]
    public void A_moved_camera_shifts_the_conversion_and_the_view()
    {
        var cam = Camera.main;
        cam.transform.position = new Vector3(2, -1, 0);
        Assert.Equal(new Vector2(640, 360), cam.WorldToScreenPoint(new Vector3(2, -1, 0)));
        // The left edge moves with the camera, -8.889 + 2 = -6.889, while the height stays at 720
        // / 72 = 10 units.
        Assert.Equal(-6.889f, cam.ViewRect.x, 3);
        Assert.Equal(10f, cam.ViewRect.height, 3);
    }

    private sealed class VisibilityLog : Component
    {
        public readonly List<string> events = new();
        public override void OnBecameVisible() => events.Add("visible");
        public override void OnBecameInvisible() => events.Add("invisible");
    }

    [Fact]
    public void A_sprite_leaving_the_view_reports_once_and_again_after_it_returns()
    {
        SpriteInfo.Set("Test/Crate", 1f, 1f);
        var obj = new SceneObject("crate");
        var r = obj.AddComponent<SpriteRenderer>();
        r.sprite = "Test/Crate";
        var log = obj.AddComponent<VisibilityLog>();
        World.Current.Step(0.02f);
        Assert.True(r.isVisible);

        obj.transform.position = new Vector3(9.3f, 0, 0);   // still overlaps the right edge at 8.89
        World.Current.Step(0.02f);
        Assert.Equal(new[] { "visible" }, log.events);

        // The crate is one unit wide, so at 9.5 it starts at 9.0, past the edge; at 9.3 it started
        // at 8.8. The second step must add no event.
        obj.transform.position = new Vector3(9.5f, 0, 0);
        World.Current.Step(0.02f);
        World.Current.Step(0.02f);
        Assert.Equal(new[] { "visible", "invisible" }, log.events);
        Assert.False(r.isVisible);

        obj.transform.position = Vector3.Zero;
        World.Current.Step(0.02f);
        // Disabling the renderer counts as leaving the view, though the crate has not moved.
        r.enabled = false;
        World.Current.Step(0.02f);
        Assert.Equal(new[] { "visible", "invisible", "visible", "invisible" }, log.events);
    }
}
