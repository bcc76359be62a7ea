using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Engine.Ui;

/// <summary>
/// Builds common widgets in code. Every widget is placed by <c>pos</c> (its centre's offset from
/// the centre of its parent, in reference pixels) and <c>size</c>; move its anchor afterwards with
/// <see cref="Anchor"/> to pin it to an edge or corner. Each builder returns the widget's main
/// component; its parts are children named for what they are ("Label", "Fill", "Handle"...).
/// </summary>
public static class UiFactory
{
    public static readonly Color PanelColor = Color.FromBytes(255, 248, 231);
    public static readonly Color ButtonColor = Color.FromBytes(120, 190, 110);
    public static readonly Color TextColor = Color.FromBytes(60, 45, 35);
    public static readonly Color TrackColor = Color.FromBytes(220, 210, 190);
    public static readonly Color FillColor = Color.FromBytes(250, 200, 80);

    /// <summary>A screen canvas in the active scene (or the scene being built).</summary>
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0, Vector2? referenceResolution = null)
    {
        var o = new SceneObject(name, ui: true);
        var c = o.AddComponent<Canvas>();
        c.SortOrder = sortOrder;
        if (referenceResolution is { } r) c.ReferenceResolution = r;
        return c;
    }

    /// <summary>An empty UI object (a container).</summary>
    public static RectTransform Group(SceneObject parent, string name, Vector2 pos, Vector2 size) =>
        Child(parent, name, pos, size);

    /// <summary>A coloured rectangle, optionally with a (nine-sliced) sprite.</summary>
    public static Image Panel(SceneObject parent, Vector2 pos, Vector2 size, Color? color = null, Sprite? sprite = null, string name = "Panel")
    {
        var img = Child(parent, name, pos, size).SceneObject.AddComponent<Image>();
        img.Color = color ?? PanelColor;
        img.Sprite = sprite;
        return img;
    }

    /// <summary>A panel stretched over its whole parent (backdrops, faders).</summary>
    public static Image FullScreenPanel(SceneObject parent, Color color, string name = "Backdrop")
    {
        var img = Panel(parent, Vector2.Zero, Vector2.Zero, color, null, name);
        img.SceneObject.RectTransform!.Stretch();
        return img;
    }

    public static Image Image(SceneObject parent, Sprite? sprite, Vector2 pos, Vector2 size, Color? color = null, string name = "Image")
    {
        var img = Panel(parent, pos, size, color ?? Color.White, sprite, name);
        img.PreserveAspect = sprite != null;
        return img;
    }

    public static Label Label(SceneObject parent, string text, Vector2 pos, Vector2 size, float fontSize = 36f, Color? color = null,
        TextAlign alignment = TextAlign.Center, string name = "Label")
    {
        var label = Child(parent, name, pos, size).SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? TextColor;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A button: a background image with a centred bold label, calling <paramref name="onClick"/> when clicked.</summary>
    public static Button Button(SceneObject parent, string text, Vector2 pos, Vector2 size, Action? onClick = null,
        Color? color = null, Sprite? sprite = null, string? name = null)
    {
        var bg = Panel(parent, pos, size, color ?? ButtonColor, sprite, name ?? text + " Button");
        var button = bg.SceneObject.AddComponent<Button>();
        var label = Label(bg.SceneObject, text, Vector2.Zero, Vector2.Zero, MathX.Min(48f, MathX.Max(12f, size.Y * 0.45f)), Color.White);
        label.Bold = true;
        label.SceneObject.RectTransform!.Stretch(8f, 4f, 8f, 4f);
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A horizontal slider: a track, a fill growing from the left to the value and a round handle
    /// on the value. Pressing or dragging anywhere on it sets the value.
    /// </summary>
    public static Slider Slider(SceneObject parent, Vector2 pos, Vector2 size, float min = 0f, float max = 1f, float value = 0f,
        Action<float>? onValueChanged = null, bool wholeNumbers = false, string name = "Slider")
    {
        var track = Panel(parent, pos, size, TrackColor, null, name);
        var slider = track.SceneObject.AddComponent<Slider>();
        var fillArea = Child(track.SceneObject, "Fill Area", Vector2.Zero, Vector2.Zero);
        fillArea.Stretch();
        var fill = Panel(fillArea.SceneObject, Vector2.Zero, Vector2.Zero, FillColor, null, "Fill");
        fill.RaycastTarget = false;
        fill.SceneObject.RectTransform!.SizeDelta = Vector2.Zero;
        var handleArea = Child(track.SceneObject, "Handle Slide Area", Vector2.Zero, Vector2.Zero);
        handleArea.Stretch();
        var handle = Panel(handleArea.SceneObject, Vector2.Zero, new Vector2(size.Y * 1.2f, size.Y * 0.2f), Color.White, null, "Handle");
        slider.FillRect = fill.SceneObject.RectTransform;
        slider.HandleRect = handle.SceneObject.RectTransform;
        slider.TargetGraphic = handle;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        slider.SetValueWithoutNotify(value);
        slider.UpdateVisuals();
        if (onValueChanged != null) slider.OnValueChanged.AddListener(onValueChanged);
        return slider;
    }

    /// <summary>A check box at the left of its rectangle with the text to its right.</summary>
    public static Toggle Toggle(SceneObject parent, string text, Vector2 pos, Vector2 size, bool isOn = false,
        Action<bool>? onValueChanged = null, string? name = null)
    {
        // An invisible backdrop makes the whole row clickable, text included.
        var row = Panel(parent, pos, size, Color.Clear, null, name ?? text + " Toggle");
        var toggle = row.SceneObject.AddComponent<Toggle>();
        var box = Panel(row.SceneObject, new Vector2(-size.X / 2f + size.Y / 2f, 0f), new Vector2(size.Y, size.Y), Color.White, null, "Box");
        var check = Panel(box.SceneObject, Vector2.Zero, new Vector2(size.Y * 0.6f, size.Y * 0.6f), ButtonColor, null, "Checkmark");
        check.RaycastTarget = false;
        var label = Label(row.SceneObject, text, new Vector2(size.Y / 2f + 8f, 0f), new Vector2(size.X - size.Y - 16f, size.Y),
            MathX.Min(40f, size.Y * 0.6f), TextColor, TextAlign.Left);
        label.RaycastTarget = false;
        toggle.TargetGraphic = box;
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.Checkmark = check;
        if (onValueChanged != null) toggle.OnValueChanged.AddListener(onValueChanged);
        return toggle;
    }

    /// <summary>A scroll bar whose handle runs the length of the bar.</summary>
    public static ScrollBar ScrollBar(SceneObject parent, Vector2 pos, Vector2 size, bool vertical = true,
        Action<float>? onValueChanged = null, string name = "Scroll Bar")
    {
        var track = Panel(parent, pos, size, TrackColor, null, name);
        var bar = track.SceneObject.AddComponent<ScrollBar>();
        var area = Child(track.SceneObject, "Sliding Area", Vector2.Zero, Vector2.Zero);
        area.Stretch();
        var handle = Panel(area.SceneObject, Vector2.Zero, Vector2.Zero, Color.White, null, "Handle");
        handle.SceneObject.RectTransform!.SizeDelta = Vector2.Zero;
        bar.Direction = vertical ? SliderDirection.BottomToTop : SliderDirection.LeftToRight;
        bar.HandleRect = handle.SceneObject.RectTransform;
        bar.TargetGraphic = handle;
        if (onValueChanged != null) bar.OnValueChanged.AddListener(onValueChanged);
        return bar;
    }

    /// <summary>
    /// A scroll view: a backdrop, a clipping viewport over it and a content rectangle of
    /// <paramref name="contentSize"/> pinned to the viewport's top-left (put the rows under
    /// <see cref="ScrollView.Content"/>). It starts at the top-left.
    /// </summary>
    public static ScrollView ScrollView(SceneObject parent, Vector2 pos, Vector2 size, Vector2 contentSize, bool vertical = true,
        bool horizontal = false, Color? background = null, string name = "Scroll View")
    {
        var bg = Panel(parent, pos, size, background ?? PanelColor, null, name);
        var view = bg.SceneObject.AddComponent<ScrollView>();
        var viewport = Child(bg.SceneObject, "Viewport", Vector2.Zero, Vector2.Zero);
        viewport.Stretch();
        viewport.SceneObject.AddComponent<ClipArea>();
        var content = Child(viewport.SceneObject, "Content", Vector2.Zero, contentSize);
        content.SetAnchor(new Vector2(0f, 1f));
        content.Pivot = new Vector2(0f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        view.Viewport = viewport;
        view.Content = content;
        view.Vertical = vertical;
        view.Horizontal = horizontal;
        return view;
    }

    /// <summary>Pins a widget to a point of its parent (0,0 bottom-left .. 1,1 top-right), keeping pos as the offset from it.</summary>
    public static T Anchor<T>(T widget, Vector2 anchor, Vector2? pivot = null) where T : Component
    {
        if (widget.SceneObject.RectTransform is { } rt)
        {
            rt.SetAnchor(anchor);
            rt.Pivot = pivot ?? anchor;
        }
        return widget;
    }

    private static RectTransform Child(SceneObject parent, string name, Vector2 pos, Vector2 size)
    {
        if (parent.Transform is not RectTransform)
            Log.Warning($"UI widget '{name}' is built under '{parent.Name}', which is not a UI object; it will not show.");
        var o = new SceneObject(name, ui: true);
        o.Transform.SetParent(parent.Transform, false);
        var rt = o.RectTransform!;
        rt.AnchoredPosition = pos;
        rt.SizeDelta = size;
        return rt;
    }
}
