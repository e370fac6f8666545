using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Battle;

/// <summary>
/// Shows the way to what a tutorial panel asks for: the screen dimmed around the target, a pulsing ring around it
/// and a hand pointing at it. It asks the battle for its target every frame, so it follows the lesson (the slot
/// button, then a tower in the opened shop, then the skill button) and hides when there is none. It runs on real
/// time: the tutorial stops the game while it waits.
/// </summary>
public class TutorialPointer : Component
{
    public const float Margin = 8f;
    public const float PulseSpeed = 5f;
    public const float PulseScale = 0.14f;
    public const float HandBob = 10f;
    /// <summary>The ring's size beside the hole's: a circle inside its picture's square needs a little more room.</summary>
    public const float RingAround = 1.15f;
    /// <summary>Where the fingertip lies in the hand's picture, as a fraction of its size.</summary>
    public static readonly Vector2 FingerTip = new(27f / 128f, 19f / 128f);

    /// <summary>Top, bottom, left and right of the hole around the target.</summary>
    public UiRect[] shades = [];
    public UiRect ring;
    public UiRect hand;
    /// <summary>The battle's choice of target, <see cref="GameManager_End.TutorialTarget"/>; null hides the pointer.</summary>
    [SharedOnCopy] public Func<UiRect> target;

    public override void LateUpdate()
    {
        var aim = target != null ? target() : null;
        var shown = aim != null && aim.sceneObject.activeInHierarchy;
        foreach (var part in Parts()) part.sceneObject.SetActive(shown);
        if (shown) PointAt(aim.CanvasRect, GameTime.unscaledTime);
    }

    /// <summary>Places the shades, the ring and the hand around a canvas rectangle at a moment of the pulse.</summary>
    public void PointAt(Rect r, float time)
    {
        var hole = new Rect(r.x - Margin, r.y - Margin, r.width + 2 * Margin, r.height + 2 * Margin);
        if (shades.Length == 4)
        {
            const float W = Camera.ReferenceWidth, H = Camera.ReferenceHeight;
            Place(shades[0], 0, 0, W, hole.y);
            Place(shades[1], 0, hole.yMax, W, H - hole.yMax);
            Place(shades[2], 0, hole.y, hole.x, hole.height);
            Place(shades[3], hole.xMax, hole.y, W - hole.xMax, hole.height);
        }
        var pulse = 1f + PulseScale * (0.5f + 0.5f * MathF.Sin(time * PulseSpeed));
        // Round for a round button, an oval around a tall shop item: it hugs the target and leaves the neighbours be.
        // Around a wide, flat button the oval takes its room sideways, so it stays off the label just above.
        var w = hole.width * pulse * RingAround;
        var h = hole.height * pulse * (hole.width > 2f * hole.height ? 1f : RingAround);
        if (ring != null) Place(ring, hole.center.X - w / 2, hole.center.Y - h / 2, w, h);
        if (hand != null)
        {
            var bob = HandBob * (0.5f + 0.5f * MathF.Sin(time * PulseSpeed));
            var tip = new Vector2(hole.xMax - hole.width * 0.2f + bob, hole.yMax - hole.height * 0.2f + bob);
            var size = hand.size;
            Place(hand, tip.X - size.X * FingerTip.X, tip.Y - size.Y * FingerTip.Y, size.X, size.Y);
        }
    }

    private IEnumerable<UiRect> Parts()
    {
        foreach (var s in shades) if (s != null) yield return s;
        if (ring != null) yield return ring;
        if (hand != null) yield return hand;
    }

    private static void Place(UiRect rect, float x, float y, float w, float h) =>
        rect.Set(UiRect.TopLeft, new Vector2(x, y), new Vector2(MathF.Max(0f, w), MathF.Max(0f, h)), UiRect.TopLeft);
}
