using Wallward.Engine;

namespace Wallward.Game.Ui;

/// <summary>
/// Draws a UI object at its transform's scale. The canvas draws from rectangles only, so a button shrunk by a scale
/// tween would otherwise keep its full size on screen and cover its neighbour; this scales the rectangles of the
/// object and its parts about its pivot instead. The layout is taken on the first frame, with the parts added by
/// then.
/// </summary>
public sealed class UiFollowScale : Component
{
    [ResetOnCopy] private UiScaleSnapshot layout;
    private float applied = 1f;

    public override void LateUpdate()
    {
        layout ??= new UiScaleSnapshot(sceneObject);
        var scale = transform.localScale.X;
        if (MathF.Abs(scale - applied) < 1e-4f) return;
        layout.Apply(scale);
        applied = scale;
    }
}
