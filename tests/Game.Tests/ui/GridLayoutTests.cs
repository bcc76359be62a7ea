/*
 * Checks the rectangles that two grid layout groups give their children. Each test builds a grid
 * of known size through one helper, which runs the layout directly so that no frame is needed,
 * then measures cells from the grid's top-left corner. The expected numbers follow from grid size,
 * spacing, padding and child count.
 */
using System.Numerics;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.UI.Layout;
using VOVIZUZ.Utils.MiniComponents.UI;

namespace Hoofbeat.Game.Tests.ui;

public sealed class GridLayoutTests
{
    private static T Grid<T>(TestWorld t, Vector2 size, int children, Action<T> setUp) where T : LayoutGroup, new()
    {
        T grid = null!;
        t.LoadScene("Grid", _ =>
        {
            var o = new SceneObject("Grid", ui: true);
            o.RectTransform!.SizeDelta = size;
            for (var i = 0; i < children; i++) o.CreateChild($"Cell {i}");
            grid = o.AddComponent<T>();
            // Runs after the children exist and before RunLayout, so the first explicit layout
            // already sees the test's settings.
            setUp(grid);
        });
        grid.RunLayout();
        return grid;
    }

    /// <summary>A child's rectangle as (left, top, width, height) from the grid's top-left corner.</summary>
    private static Vector4 Cell(LayoutGroup g, int i)
    {
        var grid = g.Rect!.WorldRect;
        var r = g.Transform.GetChild(i).SceneObject.RectTransform!.WorldRect;
        // World Y grows upward while the tests count downward from the top, so the top offset is
        // the grid's YMax minus the cell's YMax.
        return new Vector4(r.X - grid.X, grid.YMax - r.YMax, r.Width, r.Height);
    }

    /// <summary>
    /// Compares each component to two decimals, since widths such as 980 / 3 have no exact float
    /// value.
    /// </summary>
    private static void Near(Vector4 expected, Vector4 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Z, actual.Z, 2);
        Assert.Equal(expected.W, actual.W, 2);
    }

    [Fact]
    public void Stretched_cells_share_the_whole_width_in_as_many_columns_as_fit()
    {
        using var t = new TestWorld();
        var g = Grid<AutoExpandGridLayoutGroup>(t, new Vector2(1000, 500), 5, x =>
        {
            x.cellSize = new Vector2(300, 100);
            x.spacing = new Vector2(10, 10);
        });
        // Three cells of 300 with two gaps of 10 need 920 and fit in 1000; a fourth would need
        // 1230. The remaining 980 is split in three, about 326.67 each, so child 3 opens the
        // second row at 100 + 10.
        var w = (1000f - 20f) / 3f;

        Near(new Vector4(0, 0, w, 100), Cell(g, 0));
        Near(new Vector4(2 * (w + 10), 0, w, 100), Cell(g, 2));
        Near(new Vector4(0, 110, w, 100), Cell(g, 3));
        // Axis 1 is vertical: two rows of 100 with one gap make 210.
        Assert.Equal((100 + 10) * 2 - 10, g.PreferredSize(1));
    }

    [Fact]
    public void A_single_stretched_child_takes_the_height_shared_by_the_constraint_count()
    {
        using var t = new TestWorld();
        var g = Grid<AutoExpandGridLayoutGroup>(t, new Vector2(1000, 500), 1, x =>
        {
            x.expandSetting = ExpandSetting.y;
            x.cellSize = new Vector2(300, 100);
            x.constraintCount = 4;
        });

        // The height is 500 / 4 = 125 although one child exists, because the constraint count
        // divides it. Width keeps its 300, as just y expands.
        Near(new Vector4(0, 0, 300, 125), Cell(g, 0));
    }

    /// <summary>
    /// Six cells of 100 in a 300 by 200 grid form three columns and two rows, so the rightmost
    /// column starts at 200 and the lower row at 100.
    /// </summary>
    [Theory]
    [InlineData(AutoExpandGridLayoutGroup.Corner.LowerRight, AutoExpandGridLayoutGroup.Axis.Horizontal, 200, 100)]
    [InlineData(AutoExpandGridLayoutGroup.Corner.UpperRight, AutoExpandGridLayoutGroup.Axis.Horizontal, 200, 0)]
    [InlineData(AutoExpandGridLayoutGroup.Corner.LowerLeft, AutoExpandGridLayoutGroup.Axis.Vertical, 0, 100)]
    public void The_first_child_goes_to_the_start_corner(AutoExpandGridLayoutGroup.Corner corner, AutoExpandGridLayoutGroup.Axis axis, float left, float top)
    {
        using var t = new TestWorld();
        var g = Grid<AutoExpandGridLayoutGroup>(t, new Vector2(300, 200), 6, x =>
        {
            x.expandSetting = ExpandSetting.none;
            x.startCorner = corner;
            x.startAxis = axis;
            x.cellSize = new Vector2(100, 100);
        });

        Near(new Vector4(left, top, 100, 100), Cell(g, 0));
    }

    /// <summary>
    /// Twelve children give 4 columns and 3 rows: the width is (600 - 3 * 10) / 4 = 142.5 and the
    /// height (400 - 2 * 5) / 3 = 130. Two children need just one row, so the cell takes the full
    /// height.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 600f, 400f)]
    [InlineData(2, 1, 2, 295f, 400f)]
    [InlineData(7, 3, 3, 193.33f, 130f)]
    [InlineData(12, 3, 4, 142.5f, 130f)]
    public void A_uniform_grid_finds_rows_columns_and_cell_size_from_its_children(int children, int rows, int columns, float cellWidth, float cellHeight)
    {
        using var t = new TestWorld();
        var g = Grid<FlexibleGridLayoutGroup>(t, new Vector2(600, 400), children, x => x.spacing = new Vector2(10, 5));

        Assert.Equal((rows, columns), (g.rows, g.columns));
        Assert.Equal(cellWidth, g.cellSize.X, 2);
        Assert.Equal(cellHeight, g.cellSize.Y, 2);
        var last = children - 1;
        // Integer division gives the row and the remainder the column: child 11 of 4 columns is in
        // column 3, row 2, at (457.5, 270).
        Near(new Vector4((last % columns) * (cellWidth + 10), (last / columns) * (cellHeight + 5), cellWidth, cellHeight), Cell(g, last));
    }

    [Fact]
    public void Fixed_columns_give_the_rows_and_keep_the_designed_cell_size()
    {
        using var t = new TestWorld();
        var g = Grid<FlexibleGridLayoutGroup>(t, new Vector2(600, 400), 9, x =>
        {
            x.fitType = FlexibleGridLayoutGroup.FitType.FixedColumns;
            x.columns = 4;
            x.cellSize = new Vector2(120, 90);
            x.Padding = new LayoutPadding(8, 0, 6, 0);
        });

        // Nine children in 4 columns need a third, partly filled row. Child 5 is in column 1, row
        // 1, so its offset is one cell plus the left padding of 8 and the top padding of 6.
        Assert.Equal(3, g.rows);
        Near(new Vector4(8 + 120, 6 + 90, 120, 90), Cell(g, 5));
    }

    [Fact]
    public void An_empty_grid_or_a_fixed_count_of_zero_lays_out_without_failing()
    {
        using var t = new TestWorld();
        var empty = Grid<FlexibleGridLayoutGroup>(t, new Vector2(600, 400), 0, _ => { });
        // Checked before the second grid is loaded into the same world.
        Assert.Equal(0, empty.rows);

        var zero = Grid<FlexibleGridLayoutGroup>(t, new Vector2(600, 400), 3, x =>
        {
            x.fitType = FlexibleGridLayoutGroup.FitType.FixedColumns;
            x.columns = 0;
            x.cellSize = new Vector2(50, 50);
        });
        // A count of zero is laid out as one column, giving three rows for three children, and the
        // log mentions the zero.
        Assert.Equal((3, 1), (zero.rows, zero.columns));
        Assert.Contains(t.Log.Lines, l => l.Message.Contains("0 columns"));
    }
}
