using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Ui;

/// <summary>Stacks its active children top to bottom, each at its own height and the full width, with a gap between.</summary>
public sealed class UiRowStack : Component
{
    public float spacing = 10f;

    public override void LateUpdate() => Layout();

    public void Layout()
    {
        var y = 0f;
        foreach (var child in transform.Children)
        {
            if (!child.sceneObject.activeSelf) continue;
            var r = child.sceneObject.GetComponent<UiRect>();
            if (r == null) continue;
            r.anchorMin = Vector2.Zero;
            r.anchorMax = new Vector2(1f, 0f);
            r.pivot = Vector2.Zero;
            r.anchoredPosition = new Vector2(0f, y);
            r.size = new Vector2(0f, r.size.Y);
            y += r.size.Y + spacing;
        }
    }
}
