using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Shell;

/// <summary>
/// A dimmed layer over a screen that lifts one button (or any UI element) above the dimming, so a
/// guide can say "tap this" and nothing else takes the tap; hiding it puts the element back in its
/// place among its siblings.
/// </summary>
public sealed class FocusOverlay : Component
{
    public FocusUIElement focus = null!;

    /// <summary>The element on show above the dimming, if any.</summary>
    public RectTransform? Focused => focus.IsFocusing ? focus._target : null;

    /// <summary>A hidden overlay at the top of <paramref name="canvas"/>.</summary>
    public static FocusOverlay Build(SceneObject canvas, string name = "Focus Overlay")
    {
        var layer = Ui.Screen(canvas, name);
        Ui.Veil(layer, Ui.Shade.WithAlpha(0.6f));
        var focus = layer.AddComponent<FocusUIElement>();
        focus._focusTransform = layer.RectTransform;
        var overlay = canvas.AddComponent<FocusOverlay>();
        overlay.focus = focus;
        return overlay;
    }

    /// <summary>Dims everything but <paramref name="element"/>.</summary>
    public void Show(RectTransform element)
    {
        if (focus.SceneObject.ActiveSelf) Hide();
        focus._target = element;
        focus.SceneObject.Transform.SetAsLastSibling();
        focus.SceneObject.SetActive(true);
    }

    /// <summary>Puts the element back and lifts the dimming.</summary>
    public void Hide() => focus.SceneObject.SetActive(false);
}
