namespace Hoofbeat.Engine.Ui;

/// <summary>
/// Something drawn on a canvas: a colour, a tint that selectables set to show their state, and
/// whether it catches the pointer. The desktop reads <see cref="ScreenRect"/> and the colour from
/// the canvas draw list; nothing here draws.
/// </summary>
public abstract class Graphic : Component
{
    private bool _warnedNoRect;

    /// <summary>The designer's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>When false the pointer passes through this graphic to whatever lies under it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied into the colour; selectables use it for their normal/hovered/pressed/disabled looks.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Colour × tint × the alpha of every canvas group above.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * Tint;
            return c.WithAlpha(c.A * CanvasGroup.EffectiveAlpha(SceneObject));
        }
    }

    /// <summary>The rectangle in screen pixels; empty (with one warning) on an object without a rectangle transform.</summary>
    public Rect ScreenRect
    {
        get
        {
            if (SceneObject.Transform is RectTransform rt) return rt.WorldRect;
            if (!_warnedNoRect)
            {
                _warnedNoRect = true;
                World.Log.Warning($"{GetType().Name} on '{Name}' is not on a UI object; it has no rectangle and is not drawn.");
            }
            return default;
        }
    }

    /// <summary>Whether the pointer at a screen point hits this graphic.</summary>
    public virtual bool IsHitAt(System.Numerics.Vector2 screenPoint) =>
        RaycastTarget && SceneObject.Transform is RectTransform rt && rt.WorldRect.Contains(screenPoint);
}
