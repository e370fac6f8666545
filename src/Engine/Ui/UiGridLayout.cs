using System.Numerics;

namespace Wallward.Engine;

/// <summary>Lays out its active children's rectangles in a grid, row by row, from the top left.</summary>
public sealed class UiGridLayout : Component
{
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing = new(10, 10);
    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int columns;
    public Vector2 padding;

    public override void LateUpdate() => Layout();

    public void Layout()
    {
        var own = GetComponent<UiRect>();
        var width = own != null ? own.CanvasRect.width : Camera.ReferenceWidth;
        var perRow = columns > 0 ? columns : Math.Max(1, (int)((width - padding.X * 2 + spacing.X) / (cellSize.X + spacing.X)));
        var i = 0;
        foreach (var child in transform.Children)
        {
            if (!child.sceneObject.activeSelf) continue;
            var r = child.sceneObject.GetComponent<UiRect>();
            if (r == null) continue;
            var col = i % perRow;
            var row = i / perRow;
            r.anchorMin = r.anchorMax = Vector2.Zero;
            r.pivot = Vector2.Zero;
            r.size = cellSize;
            r.anchoredPosition = new Vector2(padding.X + col * (cellSize.X + spacing.X), padding.Y + row * (cellSize.Y + spacing.Y));
            i++;
        }
    }
}
