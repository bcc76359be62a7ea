namespace Hoofbeat.Engine.Ui;

/// <summary>
/// One graphic to draw, in back-to-front order: its screen rectangle, its final colour (alpha of
/// the canvas groups applied) and the clip rectangle of the clip areas above it, if any.
/// </summary>
public readonly record struct UiDrawItem(Graphic Graphic, Rect Rect, Color Color, bool Clipped, Rect Clip);
