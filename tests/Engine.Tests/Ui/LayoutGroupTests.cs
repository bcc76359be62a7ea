/*
 * Checks the layout pass of LayoutGroup through Row, a small subclass that logs each step it is
 * asked to run. A pass computes the horizontal and vertical inputs first and then places the
 * children on each axis, so a test can tell the number of passes from the length of Steps. Build
 * makes a group with cells in the wrong place, a frame runs the layout, and the tests read
 * positions, steps or recorded sizes.
 */
using System.Numerics;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Engine.Tests.Ui;

public sealed class LayoutGroupTests
{
    /// <summary>A row of fixed 100 x 50 cells, aligned as a block by the base's start offsets.</summary>
    private sealed class Row : LayoutGroup
    {
        /// <summary>
        /// Grows by four entries for each pass and is not cleared, so 8 means two passes.
        /// </summary>
        public readonly List<string> Steps = new();

        public override void ComputeHorizontalInput()
        {
            // The base step runs before LayoutChildren is counted for the sizes below.
            base.ComputeHorizontalInput();
            Steps.Add("h-input");
            // Minimum 100, preferred 100 for each active child, flexible -1, on axis 0. Two active
            // children give a preferred size of 200.
            RecordLayoutSize(100, 100f * LayoutChildren.Count, -1, 0);
        }

        public override void ComputeVerticalInput()
        {
            base.ComputeVerticalInput();
            Steps.Add("v-input");
        }

        public override void PlaceHorizontal()
        {
            Steps.Add("h-place");
            // The offset already includes the padding and the alignment, so cell i simply goes 100
            // px further for each cell before it.
            var start = GetStartOffset(0, 100f * LayoutChildren.Count);
            for (var i = 0; i < LayoutChildren.Count; i++) SetChildAlongAxis(LayoutChildren[i], 0, start + 100f * i, 100f);
        }

        public override void PlaceVertical()
        {
            Steps.Add("v-place");
            // The cells share one row, so the block is 50 high whatever their number, and the
            // offset counts down from the top.
            var start = GetStartOffset(1, 50f);
            foreach (var c in LayoutChildren) SetChildAlongAxis(c, 1, start, 50f);
        }
    }

    // Group 1000 x 500 at the canvas centre: its top-left corner is at screen (140, 610).
    private static (Row Row, List<RectTransform> Cells) Build(UiRig ui, LayoutAlignment alignment, int cells = 2)
    {
        var group = UiFactory.Group(ui.Root, "grid", Vector2.Zero, new Vector2(1000, 500));
        var row = group.SceneObject.AddComponent<Row>();
        // The order is left 10, right 30, top 20, bottom 40, which takes 40 off the width and 60
        // off the height.
        row.Padding = new LayoutPadding(10, 30, 20, 40);
        row.ChildAlignment = alignment;
        var list = new List<RectTransform>();
        // Position and size are deliberately off, so a cell that the layout skipped cannot pass
        // for a placed one.
        for (var i = 0; i < cells; i++) list.Add(UiFactory.Group(group.SceneObject, "cell" + i, new Vector2(300, 300), new Vector2(7, 7)));
        return (row, list);
    }

    [Theory]
    [InlineData(LayoutAlignment.UpperLeft, 10f, 20f)]
    [InlineData(LayoutAlignment.UpperCenter, 390f, 20f)]    // 10 + (1000 − 200 − 40) / 2
    [InlineData(LayoutAlignment.MiddleRight, 770f, 215f)]   // 20 + (500 − 50 − 60) / 2
    [InlineData(LayoutAlignment.LowerLeft, 10f, 410f)]      // 20 + (500 − 50 − 60)
    public void Children_are_placed_from_the_top_left_at_the_alignment_offset(LayoutAlignment alignment, float left, float top)
    {
        using var ui = new UiRig();
        var (_, cells) = Build(ui, alignment);
        ui.T.Frame();

        for (var i = 0; i < cells.Count; i++)
        {
            var r = cells[i].WorldRect;
            Assert.Equal(140f + left + 100f * i, r.X, 3);
            // Screen y runs upwards, so the distance from the top is taken off 610 and compared
            // with the cell's upper edge.
            Assert.Equal(610f - top, r.YMax, 3);
            Assert.Equal(new Vector2(100, 50), r.Size);
        }
    }

    [Fact]
    public void A_pass_runs_the_four_steps_in_order_over_the_active_children_only()
    {
        using var ui = new UiRig();
        var (row, cells) = Build(ui, LayoutAlignment.UpperLeft, 3);
        cells[1].SceneObject.SetActive(false);
        ui.T.Frame();

        Assert.Equal(new[] { "h-input", "v-input", "h-place", "v-place" }, row.Steps);
        Assert.Equal(new[] { cells[0], cells[2] }, row.LayoutChildren);
        Assert.Equal(200f, row.PreferredSize(0));
        Assert.Equal(-1f, row.FlexibleSize(0));
    }

    [Fact]
    public void The_layout_runs_again_when_a_child_appears_and_not_while_nothing_changes()
    {
        using var ui = new UiRig();
        var (row, cells) = Build(ui, LayoutAlignment.UpperLeft, 3);
        cells[2].SceneObject.SetActive(false);
        ui.T.Frame();
        ui.T.Frame(3);
        // Four frames have run but only the first made a pass.
        Assert.Equal(4, row.Steps.Count);

        cells[2].SceneObject.SetActive(true);
        ui.T.Frame();
        Assert.Equal(8, row.Steps.Count);
        Assert.Equal(140f + 10f + 200f, cells[2].WorldRect.X, 3);
    }

    [Fact]
    public void Code_that_changed_the_children_asks_for_one_more_pass_and_reads_the_recorded_sizes()
    {
        using var ui = new UiRig();
        var (row, cells) = Build(ui, LayoutAlignment.UpperLeft, 2);
        ui.T.Frame(2);
        Assert.Equal(new[] { "h-input", "v-input", "h-place", "v-place" }, row.Steps);

        // Moving a cell by hand is not something the group notices by itself.
        cells[1].AnchoredPosition = new Vector2(-400, 0);
        // Without this the moved cell would stay where it was put. The request is used up by one
        // pass: two frames add four steps, not eight.
        row.SetLayoutDirty();
        ui.T.Frame(2);
        Assert.Equal(8, row.Steps.Count);
        Assert.Equal(140f + 10f + 100f, cells[1].WorldRect.X, 3);
        Assert.Equal(100f, row.MinSize(0));
        Assert.Equal(200f, row.PreferredSize(0));
    }
}
