/*
 * Builds the gallery canvas in one pass and wires its widgets to live settings. Build makes the
 * shared sprites and the GalleryPulse, then fills the left panel and after it the right one. Both
 * builders hand their fill images and fading group to the same pulse. The left panel also carries
 * the GalleryPhoto component, whose button sits on the left and whose thumbnail is made on the
 * right, so the left panel has to be built first. Within a panel, a running y steps down from the
 * top edge, measured from the panel's centre.
 */
using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Gallery;

/// <summary>
/// The gallery's two panels: every widget kind on the left with the quality and shadow settings,
/// scrolling, text alignment and a fading group on the right.
/// </summary>
internal static class GalleryUi
{
    private static readonly Color Ink = UiFactory.TextColor;
    private static readonly Color Cream = Color.FromBytes(255, 248, 231, 235);
    private const float PanelWidth = 500f;
    /// <summary>
    /// Both builders start at half this height and step down by fixed amounts, so a smaller value
    /// pushes the lowest widgets out of the panel. On the right the thumbnail ends at -505, only 10
    /// above the bottom edge at -515.
    /// </summary>
    private const float PanelHeight = 1030f;

    public static void Build(DirectionalLight sun)
    {
        var canvas = UiFactory.Canvas("Gallery Canvas");
        var root = canvas.SceneObject;
        var rounded = GallerySprites.RoundedPanel();
        var disc = GallerySprites.Disc();
        var pulse = root.AddComponent<GalleryPulse>();
        root.AddComponent<GalleryStatusGui>();

        var left = Panel(root, rounded, new Vector2(0f, 0.5f), new Vector2(20f, 0f));
        BuildControls(left.SceneObject, rounded, disc, pulse, sun);
        var right = Panel(root, rounded, new Vector2(1f, 0.5f), new Vector2(-20f, 0f));
        // The photo component was added by BuildControls just above; swapping the two calls would
        // pass null here.
        BuildShowcase(right.SceneObject, rounded, pulse, left.SceneObject.GetComponent<GalleryPhoto>()!);
    }

    /// <summary>
    /// Both panels share size and look and differ only in anchor and offset. The offset points
    /// inward from the anchored side, +20 on the left and -20 on the right.
    /// </summary>
    private static Image Panel(SceneObject root, Sprite rounded, Vector2 anchor, Vector2 offset)
    {
        var panel = UiFactory.Panel(root, offset, new Vector2(PanelWidth, PanelHeight), Cream, rounded, "Gallery Panel");
        return UiFactory.Anchor(panel, anchor);
    }

    private static void BuildControls(SceneObject p, Sprite rounded, Sprite disc, GalleryPulse pulse, DirectionalLight sun)
    {
        // Starts at 1030 / 2 - 60 = 455 above the centre. Each later subtraction moves to the next
        // row, so changing one shifts everything below it.
        var y = PanelHeight / 2f - 60f;
        var title = UiFactory.Label(p, "Hoofbeat gallery", new Vector2(0f, y), new Vector2(440f, 64f), 50f, Ink);
        title.Bold = true;
        y -= 90f;
        UiFactory.Label(p, "Every widget drawn by the desktop: text wraps inside its box, panels are nine-sliced, fills sweep and groups fade. Écurie du Château – 12,50 €.",
            new Vector2(0f, y), new Vector2(440f, 110f), 24f, Ink, TextAlign.Left);
        y -= 100f;

        // Added before the button because its Take method is the click handler.
        var photo = p.AddComponent<GalleryPhoto>();
        UiFactory.Button(p, "Photo", new Vector2(-112f, y), new Vector2(210f, 70f), photo.Take, null, rounded);
        var locked = UiFactory.Button(p, "Locked", new Vector2(112f, y), new Vector2(210f, 70f), null, Color.FromBytes(214, 96, 80), rounded);
        locked.Interactable = false;
        y -= 90f;

        var services = p.World.Services;
        // The toggle starts from the current setting and writes each change straight back; the fog
        // toggle below works the same way.
        UiFactory.Toggle(p, "Shadows", new Vector2(-110f, y), new Vector2(210f, 52f), services.ShadowsEnabled, on => services.ShadowsEnabled = on);
        var settings = p.World.Module<RenderSettings>();
        UiFactory.Toggle(p, "Fog", new Vector2(110f, y), new Vector2(210f, 52f), settings.FogEnabled, on => settings.FogEnabled = on);
        y -= 70f;

        UiFactory.Label(p, "Quality", new Vector2(0f, y), new Vector2(440f, 40f), 28f, Ink, TextAlign.Left).Bold = true;
        y -= 52f;
        var groupRect = UiFactory.Group(p, "Quality Group", new Vector2(0f, y), new Vector2(440f, 52f));
        var group = groupRect.SceneObject.AddComponent<ToggleGroup>();
        string[] names = { "Low", "Medium", "High" };
        for (var q = 0; q < 3; q++)
        {
            // The loop variable is shared by all the lambdas and ends at 3, so each callback needs
            // its own copy to set its own level.
            var level = q;
            // Only the toggle being switched on writes the level; without the check, one being
            // switched off would write its own level too. The three sit at x = -150, 0 and 150.
            var t = UiFactory.Toggle(groupRect.SceneObject, names[q], new Vector2(-150f + q * 150f, 0f), new Vector2(140f, 46f),
                services.QualityLevel == q, on => { if (on) services.QualityLevel = level; }, "Quality " + names[q]);
            t.Group = group;
        }
        y -= 70f;

        UiFactory.Label(p, "Sunlight", new Vector2(0f, y), new Vector2(440f, 40f), 28f, Ink, TextAlign.Left).Bold = true;
        y -= 50f;
        // The slider starts at the sun's present intensity, and dragging it changes the light
        // directly between 0 and 1.6.
        var slider = UiFactory.Slider(p, new Vector2(0f, y), new Vector2(420f, 26f), 0f, 1.6f, sun.Intensity, v => sun.Intensity = v);
        if (slider.HandleRect is { } handle)
        {
            handle.SizeDelta = new Vector2(44f, 18f);
            if (handle.SceneObject.GetComponent<Image>() is { } hi) hi.Sprite = disc;
        }
        y -= 80f;

        UiFactory.Label(p, "Fills", new Vector2(0f, y), new Vector2(440f, 40f), 28f, Ink, TextAlign.Left).Bold = true;
        y -= 75f;
        // The track is 10 larger than the bar in both directions, which leaves an even margin of 5
        // around the fill.
        var barBack = UiFactory.Panel(p, new Vector2(-90f, y + 20f), new Vector2(260f, 44f), UiFactory.TrackColor, rounded, "Bar Track");
        var bar = UiFactory.Image(barBack.SceneObject, GallerySprites.Stripes(), Vector2.Zero, new Vector2(250f, 34f), null, "Horizontal Fill");
        // The stripes are 128 by 32, four to one, but the bar is 250 by 34. Keeping the aspect
        // would allow a picture only 136 wide at that height.
        bar.PreserveAspect = false;
        bar.FillMethod = FillMethod.Horizontal;
        pulse.Horizontal = bar;
        UiFactory.Label(p, "carrots", new Vector2(-90f, y - 30f), new Vector2(260f, 30f), 22f, Ink);

        var columnBack = UiFactory.Panel(p, new Vector2(90f, y), new Vector2(44f, 120f), UiFactory.TrackColor, null, "Column Track");
        var column = UiFactory.Panel(columnBack.SceneObject, Vector2.Zero, new Vector2(32f, 108f), Color.FromBytes(100, 170, 230), null, "Vertical Fill");
        column.FillMethod = FillMethod.Vertical;
        pulse.Vertical = column;

        // Track and ring share the same disc and size, so the track shows only where the ring is
        // not filled.
        var ringBack = UiFactory.Image(p, disc, new Vector2(185f, y), new Vector2(110f, 110f), UiFactory.TrackColor, "Radial Track");
        var ring = UiFactory.Image(ringBack.SceneObject, disc, Vector2.Zero, new Vector2(110f, 110f), UiFactory.FillColor, "Radial Fill");
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        pulse.Radial = ring;
    }

    private static void BuildShowcase(SceneObject p, Sprite rounded, GalleryPulse pulse, GalleryPhoto photo)
    {
        var y = PanelHeight / 2f - 50f;
        UiFactory.Label(p, "Stalls", new Vector2(0f, y), new Vector2(440f, 50f), 34f, Ink, TextAlign.Left).Bold = true;
        y -= 230f;
        // The content is 12 rows of 64, or 768 high, in a 380 high view. The 12 here and in the
        // row positions must match the number of names.
        var view = UiFactory.ScrollView(p, new Vector2(-18f, y), new Vector2(404f, 380f), new Vector2(404f, 12 * 64f), background: Color.FromBytes(236, 226, 204));
        string[] horses = { "Bella", "Comet", "Daisy", "Ember", "Fable", "Ginger", "Honey", "Indigo", "Juniper", "Kestrel", "Lark", "Maple" };
        for (var i = 0; i < horses.Length; i++)
        {
            // Rows are placed from the content's centre: the first at 384 - 32 = 352, the last at
            // 352 - 11 * 64 = -352. At 56 high they leave gaps of 8.
            var row = UiFactory.Panel(view.Content!.SceneObject, new Vector2(0f, 12 * 32f - 32f - i * 64f), new Vector2(392f, 56f),
                i % 2 == 0 ? Color.White : Color.FromBytes(250, 240, 215), rounded, "Row " + horses[i]);
            row.RaycastTarget = true;
            UiFactory.Label(row.SceneObject, $"Stall {i + 1} — {horses[i]}", new Vector2(12f, 0f), new Vector2(360f, 56f), 26f, Ink, TextAlign.Left);
        }
        // Uses the same y and height as the view; its left edge at 194 leaves a gap of 10 after
        // the view's right edge at 184.
        var scrollBar = UiFactory.ScrollBar(p, new Vector2(206f, y), new Vector2(24f, 380f));
        view.VerticalScrollBar = scrollBar;
        y -= 250f;

        UiFactory.Label(p, "Alignment", new Vector2(0f, y), new Vector2(440f, 40f), 28f, Ink, TextAlign.Left).Bold = true;
        y -= 110f;
        var box = UiFactory.Panel(p, new Vector2(0f, y), new Vector2(440f, 170f), Color.FromBytes(236, 226, 204), rounded, "Alignment Box");
        string[] words = { "top left", "top", "top right", "left", "centre", "right", "bottom left", "bottom", "bottom right" };
        for (var a = 0; a < 9; a++)
        {
            // The index is cast to TextAlign, so the words must stay in the order of that enum's
            // values. All nine labels fill the same box and differ only in alignment.
            var l = UiFactory.Label(box.SceneObject, words[a], Vector2.Zero, Vector2.Zero, 22f, Ink, (TextAlign)a);
            l.SceneObject.RectTransform!.Stretch(14f, 10f, 14f, 10f);
            l.Wrap = false;
        }
        y -= 140f;

        var fader = UiFactory.Panel(p, new Vector2(0f, y), new Vector2(440f, 80f), Color.FromBytes(120, 190, 110), rounded, "Fading Group");
        // The group sits on the panel itself, so its text child fades along with it.
        pulse.Fading = fader.SceneObject.AddComponent<CanvasGroup>();
        var fadeText = UiFactory.Label(fader.SceneObject, "A canvas group fades everything inside", Vector2.Zero, new Vector2(400f, 70f), 24f, Color.White);
        fadeText.Bold = true;
        y -= 150f;

        UiFactory.Label(p, "Photo", new Vector2(-170f, y + 60f), new Vector2(100f, 40f), 28f, Ink, TextAlign.Left).Bold = true;
        photo.Thumbnail = UiFactory.Panel(p, new Vector2(40f, y), new Vector2(320f, 180f), UiFactory.TrackColor, null, "Photo Thumbnail");
    }
}
