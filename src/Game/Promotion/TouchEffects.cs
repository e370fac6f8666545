/*
 * Registers a builder under the TouchMagic path; it makes a 160 by 160 node with one sparkle image
 * and hands that image to a TouchMagicBurst, which animates it and ends the effect.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Ui;

namespace Wallward.Game.Promotion;

/// <summary>Touch effects: a burst of sparkles where a bonus was taken.</summary>
[ContentRegistrar]
public static class TouchEffects
{
    public const string TouchMagic = "Prefads/Effects/TouchMagic";

    public static void Register() => Templates.Register(TouchMagic, BuildTouchMagic);

    private static SceneObject BuildTouchMagic()
    {
        var root = UiKit.Node(null, "TouchMagic", UiRect.Center, Vector2.Zero, new Vector2(160, 160));
        var burst = UiKit.Image(root.transform, "Burst", UiKit.Sprites + "touch_magic", UiRect.Center, Vector2.Zero, new Vector2(160, 160));
        // The sparkle is decoration only, so it must not catch touches.
        burst.raycastTarget = false;
        root.AddComponent<TouchMagicBurst>().burst = burst;
        return root;
    }
}
