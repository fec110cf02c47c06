/*
 * Checks where a grid layout puts its children and what size it gives them. Tests size a grid, add
 * cells with the Children helper, step once so that the layout runs, and compare the cells' canvas
 * bounds. Those bounds count from the top-left with y down, while ChildAlignment has y up: 1 is
 * the top and 0 the bottom.
 */
using System.Numerics;
using Depthfire.Engine.UI;

namespace Depthfire.Engine.Tests.UI;

public class GridLayoutTests
{
    // A 300 × 200 grid at the canvas's top-left corner; cells 50 × 40, gaps 10 across and 5 down.
    [Theory]
    [InlineData(UICorner.UpperLeft, 0, 0f, 1f, "0,0;60,0;120,0;180,0;240,0")] // five fit in a row
    [InlineData(UICorner.UpperLeft, 2, 0f, 1f, "0,0;60,0;0,45;60,45;0,90")]
    [InlineData(UICorner.UpperRight, 2, 0f, 1f, "60,0;0,0;60,45;0,45;60,90")]
    [InlineData(UICorner.LowerLeft, 2, 0f, 1f, "0,90;60,90;0,45;60,45;0,0")]
    [InlineData(UICorner.LowerRight, 3, 0f, 1f, "120,45;60,45;0,45;120,0;60,0")]
    [InlineData(UICorner.UpperLeft, 2, 0.5f, 0.5f, "95,35;155,35;95,80;155,80;95,125")] // block centred
    [InlineData(UICorner.UpperLeft, 0, 1f, 0f, "10,160;70,160;130,160;190,160;250,160")] // block at the bottom right
    public void Cells_fill_rows_from_the_start_corner(UICorner corner, int columns, float alignX, float alignY, string expected)
    {
        var ui = new UIFixture();
        UIRect grid = ui.Box("Grid", 0, 0, 300, 200);
        UIGridLayout layout = grid.SceneObject.AddComponent<UIGridLayout>();
        layout.CellSize = new Vector2(50, 40);
        layout.Spacing = new Vector2(10, 5);
        // The corner decides which slot of the block is filled first. From the upper right, the
        // first cell goes to x = 60, the second to 0, and the lone fifth back to 60.
        layout.StartCorner = corner;
        // With 0 the width decides: five cells and four gaps take 5 × 50 + 4 × 10 = 290 of 300 px.
        layout.ColumnCount = columns;
        // Shares out the space the block leaves free. Two columns by three rows take 110 × 130,
        // leaving 190 × 70, so 0.5 puts the block at (95, 35).
        layout.ChildAlignment = new Vector2(alignX, alignY);
        UIRect[] cells = Children(ui, grid, 5);

        ui.Step();

        string[] points = expected.Split(';');
        for (int i = 0; i < cells.Length; i++)
        {
            string[] xy = points[i].Split(',');
            Assert.Equal(new UIBox(float.Parse(xy[0]), float.Parse(xy[1]), 50, 40), cells[i].CanvasBounds);
        }
    }

    [Fact]
    public void Inactive_children_take_no_cell()
    {
        var ui = new UIFixture();
        UIRect grid = ui.Box("Grid", 0, 0, 300, 200);
        UIGridLayout layout = grid.SceneObject.AddComponent<UIGridLayout>();
        layout.CellSize = new Vector2(50, 40);
        UIRect[] cells = Children(ui, grid, 3);

        cells[0].SceneObject.SetActive(false);
        ui.Step();

        // The second child moves into the first slot. Spacing is left unset here, so the third
        // follows directly at 50.
        Assert.Equal(0f, cells[1].CanvasBounds.X);
        Assert.Equal(50f, cells[2].CanvasBounds.X);
    }

    [Fact]
    public void Eight_hit_point_cells_fill_a_600_pixel_bar_in_one_row()
    {
        var ui = new UIFixture();
        UIRect bar = ui.Box("HPBar", 20, 20, 600, 20);
        UIGridLayout layout = bar.SceneObject.AddComponent<UIGridLayout>();
        // A 75 px share less the 2 px gap makes 73, and 8 × 73 + 7 × 2 = 598 fits. A ninth cell
        // would need 673.
        layout.CellSize = new Vector2((600f / 8) - 2, 20);
        layout.Spacing = new Vector2(2, 0);
        UIRect[] cells = Children(ui, bar, 8);

        ui.Step();

        Assert.Equal(8, layout.ColumnsFor(600, 8));
        Assert.Equal(new UIBox(20 + (7 * 75), 20, 73, 20), cells[7].CanvasBounds);
    }

    [Fact]
    public void The_grid_overrides_what_a_cell_was_given()
    {
        var ui = new UIFixture();
        UIRect grid = ui.Box("Grid", 0, 0, 300, 200);
        grid.SceneObject.AddComponent<UIGridLayout>().CellSize = new Vector2(50, 40);
        UIRect cell = Children(ui, grid, 1)[0];

        // Moved and resized before the step, so the layout has to overwrite both values, not just
        // the position.
        cell.Node.WorldPosition = new Vector3(900, 100, 0);
        cell.SizeDelta = new Vector2(5, 5);
        ui.Step();

        Assert.Equal(new UIBox(0, 0, 50, 40), cell.CanvasBounds);
    }

    /// <summary>
    /// Creates the cells in index order, which is the order the grid fills its slots. They get no
    /// position or size, since the grid sets both.
    /// </summary>
    private static UIRect[] Children(UIFixture ui, UIRect parent, int count)
    {
        var cells = new UIRect[count];
        for (int i = 0; i < count; i++)
        {
            cells[i] = UIRect.Create(ui.Scene, $"Cell{i}", parent.SceneObject);
        }

        return cells;
    }
}
