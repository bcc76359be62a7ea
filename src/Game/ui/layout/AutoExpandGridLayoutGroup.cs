/*
 * Arranges the layout children in rows and columns, reporting the size the grid wants and then
 * placing the cells. The two compute passes work from the designed cell size, never the stretched
 * one. The horizontal placing pass only prepares anchors and sizes; the vertical one then sets
 * position and size on both axes, because the cell counts and stretching can depend on the
 * container's width and height together. The flexible row count reads the container's width, so
 * that width must be settled before the vertical compute pass.
 */
using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.UI;

namespace VOVIZUZ.Utils.MiniComponents.UI;

/// <summary>
/// A grid of designed cells whose width, height or both can stretch so the cells share the whole
/// container. Columns or rows can be fixed or follow from the space.
/// </summary>
[UIComponentMenu("VOVIZUZ/UI/Layout/Auto Expand Grid Layout Group")]
public class AutoExpandGridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// The numbers matter: value % 2 is 1 for the right corners and value / 2 is 1 for the lower
    /// ones, and placing relies on both.
    /// </summary>
    public enum Corner { UpperLeft = 0, UpperRight = 1, LowerLeft = 2, LowerRight = 3 }

    /// <summary>
    /// Horizontal fills a row before starting the next; Vertical fills a column first.
    /// </summary>
    public enum Axis { Horizontal = 0, Vertical = 1 }

    public enum Constraint { Flexible = 0, FixedColumnCount = 1, FixedRowCount = 2 }

    public ExpandSetting expandSetting = ExpandSetting.x;
    protected Corner m_StartCorner = Corner.UpperLeft;
    protected Axis m_StartAxis = Axis.Horizontal;
    protected Vector2 m_CellSize = new(100f, 100f);
    protected Vector2 m_Spacing = Vector2.Zero;
    protected Constraint m_Constraint = Constraint.Flexible;
    protected int m_ConstraintCount = 2;

    public Corner startCorner { get => m_StartCorner; set => SetProperty(ref m_StartCorner, value); }
    public Axis startAxis { get => m_StartAxis; set => SetProperty(ref m_StartAxis, value); }
    public Vector2 cellSize { get => m_CellSize; set => SetProperty(ref m_CellSize, value); }
    public Vector2 spacing { get => m_Spacing; set => SetProperty(ref m_Spacing, value); }
    public Constraint constraint { get => m_Constraint; set => SetProperty(ref m_Constraint, value); }
    /// <summary>
    /// The floor of 1 keeps the count usable as a divisor; a subclass that writes the field
    /// directly bypasses it.
    /// </summary>
    public int constraintCount { get => m_ConstraintCount; set => SetProperty(ref m_ConstraintCount, Math.Max(1, value)); }

    private int N => LayoutChildren.Count;

    public override void ComputeHorizontalInput()
    {
        base.ComputeHorizontalInput();
        int min, preferred;
        switch (m_Constraint)
        {
            case Constraint.FixedColumnCount:
                min = preferred = m_ConstraintCount;
                break;
            case Constraint.FixedRowCount:
                // Rounds up so a part-filled column counts: 7 children in 2 rows give 3.5 and so 4
                // columns. Taking off 0.001 stops a quotient a hair above a whole number from
                // adding an empty column.
                min = preferred = CeilInt(N / (float)m_ConstraintCount - 0.001f);
                break;
            default:
                // With no fixed count the grid can shrink to one column but prefers a roughly
                // square shape: 10 children ask for 4 columns.
                min = 1;
                preferred = CeilInt(MathX.Sqrt(N));
                break;
        }
        RecordLayoutSize(Width(min), Width(preferred), -1f, 0);
    }

    public override void ComputeVerticalInput()
    {
        base.ComputeVerticalInput();
        int rows;
        switch (m_Constraint)
        {
            case Constraint.FixedColumnCount:
                rows = CeilInt(N / (float)m_ConstraintCount - 0.001f);
                break;
            case Constraint.FixedRowCount:
                rows = m_ConstraintCount;
                break;
            default:
                // A line of cells has one gap fewer than it has cells, so one spacing is added
                // before dividing. With no padding, width 430, cells of 100 and spacing 10, 440 /
                // 110 gives 4 columns; the 0.001 keeps rounding from flooring that to 3.
                var columns = Math.Max(1, FloorInt((GroupSize.X - Padding.Horizontal + m_Spacing.X + 0.001f) / (m_CellSize.X + m_Spacing.X)));
                rows = CeilInt(N / (float)columns);
                break;
        }
        var height = Padding.Vertical + (m_CellSize.Y + m_Spacing.Y) * rows - m_Spacing.Y;
        RecordLayoutSize(height, height, -1f, 1);
    }

    public override void PlaceHorizontal() => SetCellsAlongAxis(0);

    public override void PlaceVertical() => SetCellsAlongAxis(1);

    protected void SetCellsAlongAxis(int axis)
    {
        var children = LayoutChildren;
        if (axis == 0)
        {
            // Sets the top-left anchor and the designed size, writing only values that differ.
            // Positions wait for the vertical pass, which may also replace this size with a
            // stretched one.
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                DriveChild(child);
                var corner = new Vector2(0f, 1f);
                if (child.AnchorMin != corner || child.AnchorMax != corner) child.SetAnchor(corner);
                if (child.SizeDelta != m_CellSize) child.SizeDelta = m_CellSize;
            }
            return;
        }

        var n = children.Count;
        // An empty grid must leave here, since the clamps below would get an upper bound of 0
        // under a lower bound of 1 and throw.
        if (n == 0) return;
        var size = GroupSize;
        int cellsX, cellsY;
        switch (m_Constraint)
        {
            case Constraint.FixedColumnCount:
                cellsX = m_ConstraintCount;
                cellsY = CeilInt(n / (float)m_ConstraintCount - 0.001f);
                break;
            case Constraint.FixedRowCount:
                cellsY = m_ConstraintCount;
                cellsX = CeilInt(n / (float)m_ConstraintCount - 0.001f);
                break;
            default:
                // A cell plus spacing of zero or less can't divide the space, so the line is
                // treated as endless; the clamp to the child count below brings it back to a real
                // number.
                cellsX = m_CellSize.X + m_Spacing.X <= 0f ? int.MaxValue
                    : Math.Max(1, FloorInt((size.X - Padding.Horizontal + m_Spacing.X + 0.001f) / (m_CellSize.X + m_Spacing.X)));
                cellsY = m_CellSize.Y + m_Spacing.Y <= 0f ? int.MaxValue
                    : Math.Max(1, FloorInt((size.Y - Padding.Vertical + m_Spacing.Y + 0.001f) / (m_CellSize.Y + m_Spacing.Y)));
                break;
        }

        var cornerX = (int)m_StartCorner % 2;
        var cornerY = (int)m_StartCorner / 2;
        int perLine, actualX, actualY;
        if (m_StartAxis == Axis.Horizontal)
        {
            // perLine is where the index wraps, while actualX and actualY count the columns and
            // rows in use. With 3 children and 5 fixed columns, perLine stays 5 but actualX is 3,
            // so stretched cells share the width among 3.
            perLine = cellsX;
            actualX = Math.Clamp(cellsX, 1, n);
            actualY = Math.Clamp(cellsY, 1, CeilInt(n / (float)perLine));
        }
        else
        {
            perLine = cellsY;
            actualY = Math.Clamp(cellsY, 1, n);
            actualX = Math.Clamp(cellsX, 1, CeilInt(n / (float)perLine));
        }

        // Uses the designed cell size, so the start offsets do not change with the stretching
        // worked out below.
        var required = new Vector2(actualX * m_CellSize.X + (actualX - 1) * m_Spacing.X, actualY * m_CellSize.Y + (actualY - 1) * m_Spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));

        // A lone child shares the height with the cells that would follow it.
        var heightForCells = n == 1 ? size.Y / m_ConstraintCount : size.Y;
        // The gaps come off before the width is shared: 320 wide with 3 columns and spacing 10
        // gives (320 - 20) / 3 = 100.
        var stretchedW = (size.X - m_Spacing.X * (actualX - 1)) / actualX;
        var stretchedH = (heightForCells - m_Spacing.Y * (actualY - 1)) / actualY;
        var w = expandSetting is ExpandSetting.x or ExpandSetting.both ? stretchedW : m_CellSize.X;
        var h = expandSetting is ExpandSetting.y or ExpandSetting.both ? stretchedH : m_CellSize.Y;

        for (var i = 0; i < n; i++)
        {
            int px, py;
            // With perLine 3, child 5 lands in column 2, row 1 when filling rows, or column 1, row
            // 2 when filling columns. A right or lower start corner then mirrors the index within
            // the cells in use, so column 2 of 3 becomes column 0.
            if (m_StartAxis == Axis.Horizontal) { px = i % perLine; py = i / perLine; }
            else { px = i / perLine; py = i % perLine; }
            if (cornerX == 1) px = actualX - 1 - px;
            if (cornerY == 1) py = actualY - 1 - py;
            SetChildAlongAxis(children[i], 0, start.X + (w + m_Spacing.X) * px, w);
            SetChildAlongAxis(children[i], 1, start.Y + (h + m_Spacing.Y) * py, h);
        }
    }

    private float Width(int columns) => Padding.Horizontal + (m_CellSize.X + m_Spacing.X) * columns - m_Spacing.X;

    private static int CeilInt(float v) => (int)MathX.Ceiling(v);

    /// <summary>
    /// Casting a float too large for an int gives no dependable value, so huge or infinite
    /// quotients, such as from a zero cell plus spacing, are capped first.
    /// </summary>
    private static int FloorInt(float v) => v >= int.MaxValue ? int.MaxValue : (int)MathX.Floor(v);
}
