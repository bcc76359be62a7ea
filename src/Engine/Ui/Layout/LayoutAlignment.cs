namespace Hoofbeat.Engine.Ui;

/// <summary>Where a layout group puts its block of children when they leave free space.</summary>
public enum LayoutAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
