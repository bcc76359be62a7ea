/*
 * Turns a widget's state into a colour: Selectable passes its current State to For and writes the
 * result to its target graphic's Tint.
 */
namespace Hoofbeat.Engine.Ui;

/// <summary>The tints a selectable puts on its target graphic, one per state.</summary>
public readonly record struct SelectableLooks(Color Normal, Color Hovered, Color Pressed, Color Selected, Color Disabled)
{
    /// <summary>
    /// Hovered and Selected share one tint; Disabled is the Pressed grey at half alpha.
    /// </summary>
    public static readonly SelectableLooks Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));

    /// <summary>
    /// A state without its own arm falls through to Normal.
    /// </summary>
    public Color For(SelectionState state) => state switch
    {
        SelectionState.Hovered => Hovered,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>
/// When several apply, Selectable.State picks Disabled first, then Pressed, Selected, Hovered.
/// </summary>
public enum SelectionState
{
    Normal,
    Hovered,
    Pressed,
    Selected,
    Disabled,
}
