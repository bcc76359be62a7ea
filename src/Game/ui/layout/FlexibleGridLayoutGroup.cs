using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace VOVIZUZ.UI.Layout;

/// <summary>
/// A grid that works out its rows, columns and cell size from how many children it has and how
/// big it is, so a list of any length fills its panel.
/// </summary>
[UIComponentMenu("VOVIZUZ/UI/Layout/Flexible Grid Layout Group")]
public class FlexibleGridLayoutGroup : LayoutGroup
{
    public enum FitType { Uniform = 0, Width = 1, Height = 2, FixedRows = 3, FixedColumns = 4 }

    public FitType fitType = FitType.Uniform;
    public bool fitX;
    public bool fitY;
    public int rows;
    public int columns;
    public Vector2 cellSize;
    public Vector2 spacing;

    private bool _warnedCount;

    public override void ComputeVerticalInput()
    {
        base.ComputeVerticalInput();
        var c = Transform.ChildCount;
        if (c == 0) return;
        if (fitType is FitType.Uniform or FitType.Width or FitType.Height)
        {
            fitX = fitY = true;
            rows = columns = (int)MathX.Ceiling(MathX.Sqrt(c));
        }
        if (fitType is FitType.FixedColumns && columns < 1) columns = AtLeastOne(columns, "columns");
        if (fitType is FitType.FixedRows && rows < 1) rows = AtLeastOne(rows, "rows");
        if (fitType is FitType.Uniform or FitType.Width or FitType.FixedColumns) rows = (int)MathX.Ceiling(c / (float)columns);
        if (fitType is FitType.Uniform or FitType.Height or FitType.FixedRows) columns = (int)MathX.Ceiling(c / (float)rows);

        var size = GroupSize;
        if (fitX) cellSize.X = (size.X - spacing.X * (columns - 1) - Padding.Left - Padding.Right) / columns;
        if (fitY) cellSize.Y = (size.Y - spacing.Y * (rows - 1) - Padding.Top - Padding.Bottom) / rows;

        var children = LayoutChildren;
        for (var i = 0; i < children.Count; i++)
        {
            var row = i / columns;
            var column = i % columns;
            SetChildAlongAxis(children[i], 0, cellSize.X * column + spacing.X * column + Padding.Left, cellSize.X);
            SetChildAlongAxis(children[i], 1, cellSize.Y * row + spacing.Y * row + Padding.Top, cellSize.Y);
        }
    }

    public override void PlaceHorizontal() { }

    public override void PlaceVertical() { }

    // A fixed count below 1 would divide by zero; lay out as one line and say so once.
    private int AtLeastOne(int value, string what)
    {
        if (!_warnedCount) Log.Warning($"FlexibleGridLayoutGroup on '{Name}' has {value} {what}; laying out with 1.");
        _warnedCount = true;
        return 1;
    }
}
