using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Ui;

/// <summary>
/// Ties a UI object's transform to its rectangle both ways, so world code can treat it like any scene object:
/// its world position is the world point under the rectangle's centre (coins fly to a counter, guns ignore touches
/// near the battle buttons), and when code moves the object's transform (a panel placed at a slot's height, a
/// tutorial panel sliding in) the rectangle follows. The canvas draws from rectangles only, so without this a
/// moved UI object would not move on screen.
/// </summary>
public sealed class UiWorldAnchor : Component
{
    private Vector3 written;
    private bool hasWritten;

    public override void Awake() => Sync();

    public override void LateUpdate()
    {
        // A local position we did not write means code moved this object (not its parent): follow it.
        if (hasWritten && Vector3.DistanceSquared(transform.localPosition, written) > 1e-8f) FollowTransform();
        else Sync();
    }

    /// <summary>Puts the world position on the rectangle's centre.</summary>
    public void Sync()
    {
        var rect = GetComponent<UiRect>();
        var camera = Camera.main;
        if (rect == null || camera == null) return;
        var p = camera.ScreenToWorldPoint(rect.CanvasRect.center);
        transform.position = new Vector3(p.X, p.Y, 0f);
        Remember();
    }

    /// <summary>Moves the rectangle so its centre lies under the transform's world position.</summary>
    public void FollowTransform()
    {
        var rect = GetComponent<UiRect>();
        var camera = Camera.main;
        if (rect == null || camera == null) return;
        var target = camera.WorldToScreenPoint(transform.position);
        rect.anchoredPosition += target - rect.CanvasRect.center;
        Remember();
    }

    private void Remember()
    {
        written = transform.localPosition;
        hasWritten = true;
    }

    /// <summary>Adds the anchor to an object and places it at once.</summary>
    public static UiWorldAnchor On(SceneObject o)
    {
        if (o == null) return null;
        var a = o.GetOrAddComponent<UiWorldAnchor>();
        a.Sync();
        return a;
    }
}
