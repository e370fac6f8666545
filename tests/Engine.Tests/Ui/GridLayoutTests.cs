/*
 * Checks where a grid layout puts five 100 x 60 cells inside a 370 px wide rectangle at (100, 50).
 * The constructor builds the canvas, grid and cells; each test then sets the column count, gets a
 * layout and reads the cells' canvas rectangles. One test reaches the layout through a world step,
 * the other by calling Layout directly.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Engine.Tests.Ui;

public class GridLayoutTests : UiKit
{
    private readonly UiGridLayout grid;
    private readonly List<UiRect> cells = new();

    public GridLayoutTests()
    {
        var canvas = MakeCanvas();
        var o = new SceneObject("grid", canvas.transform);
        o.AddComponent<UiRect>().Set(UiRect.TopLeft, new Vector2(100, 50), new Vector2(370, 400));
        grid = o.AddComponent<UiGridLayout>();
        grid.cellSize = new Vector2(100, 60);
        grid.spacing = new Vector2(10, 20);
        grid.padding = new Vector2(5, 7);
        for (var i = 0; i < 5; i++) cells.Add(new SceneObject("cell" + i, o.transform).AddComponent<UiRect>());
    }

    [Theory]
    // columns, cell index -> top-left corner in the canvas
    [InlineData(2, 0, 105f, 57f)]
    [InlineData(2, 1, 215f, 57f)]
    [InlineData(2, 2, 105f, 137f)]
    [InlineData(2, 4, 105f, 217f)]
    // 0 fits as many as the 370 px allow: (370 - 10 + 10) / 110 = 3 per row
    [InlineData(0, 2, 325f, 57f)]
    [InlineData(0, 3, 105f, 137f)]
    [InlineData(0, 4, 215f, 137f)]
    public void Cells_fill_rows_from_the_top_left(int columns, int index, float x, float y)
    {
        grid.columns = columns;
        Step();
        // Index 4 in two columns is row 2, column 0: x = 100 + 5 = 105, y = 50 + 7 + 2 * (60 + 20)
        // = 217.
        var r = cells[index].CanvasRect;
        Assert.Equal(x, r.x, 3);
        Assert.Equal(y, r.y, 3);
        Assert.Equal(new Vector2(100, 60), r.size);
    }

    [Fact]
    public void Inactive_children_take_no_cell()
    {
        grid.columns = 2;
        // With cell 0 out, cell 1 moves to the first slot and cell 3 to the third: row 1, y = 57 +
        // 80 = 137.
        cells[0].sceneObject.SetActive(false);
        grid.Layout();
        Assert.Equal(105f, cells[1].CanvasRect.x, 3);
        Assert.Equal(105f, cells[3].CanvasRect.x, 3);
        Assert.Equal(137f, cells[3].CanvasRect.y, 3);
    }
}
