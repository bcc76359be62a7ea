using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Shell;

/// <summary>
/// The game's look for UI widgets: chunky rounded buttons with icons and short labels, cream
/// panels, large readable text. Every screen builds from these, so they all match.
/// </summary>
public static class Ui
{
    public static readonly Color Green = Color.FromHex("#6DBE5B");
    public static readonly Color Blue = Color.FromHex("#5AA9E6");
    public static readonly Color Orange = Color.FromHex("#F29E4C");
    public static readonly Color Red = Color.FromHex("#E0645A");
    public static readonly Color Purple = Color.FromHex("#A77BD6");
    public static readonly Color Grey = Color.FromHex("#A7A29A");
    public static readonly Color Cream = Color.FromHex("#FFF8E7");
    public static readonly Color Ink = Color.FromHex("#4A3A2E");
    public static readonly Color Shade = new(0.12f, 0.1f, 0.08f, 0.55f);

    /// <summary>A rounded button; with an icon, the icon sits left of the text.</summary>
    public static Button Button(SceneObject parent, string text, Vector2 pos, Vector2 size, Action? onClick = null,
        Color? color = null, Sprite? icon = null, float? fontSize = null, string? name = null)
    {
        var button = UiFactory.Button(parent, text, pos, size, onClick, color ?? Green, Icons.Button, name);
        var label = button.SceneObject.FindChild("Label")!.GetComponent<Label>()!;
        label.FontSize = fontSize ?? MathX.Min(44f, size.Y * 0.42f);
        if (icon != null)
        {
            var iconSize = size.Y * 0.62f;
            var img = UiFactory.Image(button.SceneObject, icon, new Vector2(-size.X / 2f + size.Y * 0.55f, 0), new Vector2(iconSize, iconSize), name: "Icon");
            img.RaycastTarget = false;
            label.SceneObject.RectTransform!.Stretch(size.Y * 0.95f, 4f, 12f, 4f);
        }
        return button;
    }

    /// <summary>A round icon-only button (back, close, pause).</summary>
    public static Button IconButton(SceneObject parent, Sprite icon, Vector2 pos, float size, Action? onClick = null, Color? color = null, string name = "Icon Button")
    {
        var bg = UiFactory.Panel(parent, pos, new Vector2(size, size), color ?? Orange, Icons.Circle, name);
        var button = bg.SceneObject.AddComponent<Button>();
        var img = UiFactory.Image(bg.SceneObject, icon, Vector2.Zero, new Vector2(size * 0.6f, size * 0.6f), name: "Icon");
        img.RaycastTarget = false;
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A rounded cream panel.</summary>
    public static Image Panel(SceneObject parent, Vector2 pos, Vector2 size, Color? color = null, string name = "Panel") =>
        UiFactory.Panel(parent, pos, size, color ?? Cream, Icons.Panel, name);

    public static Label Text(SceneObject parent, string text, Vector2 pos, Vector2 size, float fontSize = 40f, Color? color = null,
        TextAlign align = TextAlign.Center, bool bold = false, string name = "Label")
    {
        var label = UiFactory.Label(parent, text, pos, size, fontSize, color ?? Ink, align, name);
        label.Bold = bold;
        return label;
    }

    public static Label Title(SceneObject parent, string text, Vector2 pos, float width = 1000f, float fontSize = 64f, Color? color = null) =>
        Text(parent, text, pos, new Vector2(width, fontSize * 1.4f), fontSize, color, TextAlign.Center, true, "Title");

    /// <summary>A dark full-screen veil that also stops clicks reaching what is behind it.</summary>
    public static Image Veil(SceneObject parent, Color? color = null) => UiFactory.FullScreenPanel(parent, color ?? Shade, "Veil");

    /// <summary>A full-screen group for a screen or pop-up, hidden unless <paramref name="visible"/>.</summary>
    public static SceneObject Screen(SceneObject canvas, string name, bool visible = false)
    {
        var rt = UiFactory.Group(canvas, name, Vector2.Zero, Vector2.Zero);
        rt.Stretch();
        rt.SceneObject.SetActive(visible);
        return rt.SceneObject;
    }

    /// <summary>A small icon followed by a number, e.g. a cost.</summary>
    public static Label IconValue(SceneObject parent, Sprite icon, string value, Vector2 pos, float height = 48f, Color? color = null, float width = 150f)
    {
        var group = UiFactory.Group(parent, "Value " + icon.Name, pos, new Vector2(width, height));
        var img = UiFactory.Image(group.SceneObject, icon, new Vector2(-width / 2f + height / 2f, 0), new Vector2(height, height), name: "Icon");
        img.RaycastTarget = false;
        var label = Text(group.SceneObject, value, new Vector2(height / 2f + 4f, 0), new Vector2(width - height - 8f, height), height * 0.75f, color, TextAlign.Left, true);
        label.RaycastTarget = false;
        return label;
    }
}
