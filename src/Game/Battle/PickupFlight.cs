using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Battle;

/// <summary>Shared moves of the coin and gem pickups: the hop where they drop and the flight to a counter.</summary>
public static class PickupFlight
{
    public const float HopSeconds = 0.5f;
    public const float FlySeconds = 1f;
    public const float ShrinkSeconds = 0.5f;

    public static void Hop(SceneObject pickup, Vector3 a, Vector3 b) =>
        Tween.MovePath(pickup, new[] { a, b }, HopSeconds).SetEase(Ease.Linear);

    /// <summary>Flies to the world point under a counter icon of the interface.</summary>
    public static void FlyTo(SceneObject pickup, UiImage counter)
    {
        if (counter == null) return;
        Tween.Move(pickup, CounterPosition(counter), FlySeconds).SetEase(Ease.Linear);
    }

    public static Vector3 CounterPosition(UiImage counter)
    {
        var rect = counter.Rect;
        var camera = Camera.main;
        if (rect == null || camera == null) return counter.transform.position;
        return camera.ScreenToWorldPoint(rect.CanvasRect.center);
    }

    public static void Shrink(SceneObject pickup) =>
        Tween.Scale(pickup, pickup.transform.localScale * 0.5f, ShrinkSeconds).SetEase(Ease.Linear);

    /// <summary>A name of its own, so a touch finds this pickup and no other.</summary>
    public static string UniqueName(string prefix) =>
        prefix + GameTime.timeSinceLevelLoad.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
