using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Ui;

/// <summary>
/// Makes a button look pushed while it is held: its icon and label sink a few pixels (the picture itself darkens
/// through the button's pressed tint). Only the children move, so the button's hit area stays where the press began.
/// </summary>
public sealed class UiPressFeedback : Component
{
    public float sink = 3f;

    [ResetOnCopy] private UiSelectable selectable;
    [ResetOnCopy] private readonly List<(UiRect rect, Vector2 pushed)> moved = new();
    [ResetOnCopy] private bool down;

    public override void LateUpdate()
    {
        if (selectable == null) selectable = GetComponent<UiSelectable>();
        var pressed = selectable != null && selectable.isPressed;
        if (pressed == down) return;
        down = pressed;
        if (pressed) Push();
        else Lift();
    }

    public override void OnDisable()
    {
        if (down) Lift();
        down = false;
    }

    private void Push()
    {
        moved.Clear();
        foreach (var child in transform.Children)
        {
            var r = child.sceneObject.GetComponent<UiRect>();
            if (r == null) continue;
            r.anchoredPosition += new Vector2(0f, sink);
            moved.Add((r, r.anchoredPosition));
        }
    }

    // A child something else placed meanwhile (a dialog's zoom) keeps that place.
    private void Lift()
    {
        foreach (var (r, pushed) in moved)
            if (r != null && Vector2.DistanceSquared(r.anchoredPosition, pushed) < 1e-4f)
                r.anchoredPosition -= new Vector2(0f, sink);
        moved.Clear();
    }
}
