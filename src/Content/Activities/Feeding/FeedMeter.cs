/*
 * Builds the feeding controls on the canvas and returns the sliders for other code to drive and
 * read. Two sliders of the same place, size and 0..1 range lie over each other: one fills with the
 * amount, the other carries the target band on its handle. A listener on the target slider keeps
 * the red zone starting at the band's upper edge. The rail is a separate slider whose value is a
 * position in the list of feeds, so the names must be in the same order as the feeds they stand
 * for.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Activities.Feeding;

/// <summary>The amount meter and the scoop rail: the sliders the feeding runs on.</summary>
public sealed record FeedMeterParts(Slider Amount, Slider Target, Slider Container, Label FeedName);

/// <summary>
/// Builds a tall meter on the right: the amount poured fills it from the bottom; the target is a
/// marked band (the "just right" window, labelled) with a "too much" zone above it. Along the
/// bottom runs the scoop rail with a stop for each feed.
/// </summary>
public static class FeedMeter
{
    /// <summary>
    /// Half the height of the band as a fraction of the meter's 0..1 range. The band's size and the
    /// red zone's lower edge both come from it, so they change together.
    /// </summary>
    public const float Tolerance = 0.1f;
    private const float TrackHeight = 440f;

    public static FeedMeterParts Build(SceneObject canvas, string[] feedNames)
    {
        var card = Ui.Panel(canvas, new Vector2(-190, -60), new Vector2(300, 640), name: "Amount Meter");
        UiFactory.Anchor(card, new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f));
        card.RaycastTarget = false;
        Ui.Text(card.SceneObject, "Amount", new Vector2(0, 270), new Vector2(260, 60), 40f, Ui.Ink, TextAlign.Center, true);
        // The first name is read without a check, so an empty array throws here.
        var feedName = Ui.Text(card.SceneObject, feedNames[0], new Vector2(0, -280), new Vector2(260, 56), 36f, Ui.Ink, TextAlign.Center, true, "Feed Name");

        var amount = UiFactory.Slider(card.SceneObject, new Vector2(-40, -5), new Vector2(90, TrackHeight), 0f, 1f, 0f, name: "Amount Slider");
        amount.Direction = SliderDirection.BottomToTop;
        // The meter only displays: the player can't drag it, and code sets its value.
        amount.Interactable = false;
        amount.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        amount.SceneObject.GetComponent<Image>()!.Sprite = Icons.Button;
        var fill = amount.FillRect!.SceneObject.GetComponent<Image>()!;
        fill.Color = Palette.Hay;
        fill.Sprite = Icons.Button;
        amount.HandleRect!.SceneObject.SetActive(false);

        // The "too much" zone sits above the window and moves with the target.
        var tooMuch = UiFactory.Panel(amount.SceneObject, Vector2.Zero, Vector2.Zero, Ui.Red.WithAlpha(0.35f), null, "Too Much Zone");
        tooMuch.RaycastTarget = false;
        var zone = tooMuch.SceneObject.RectTransform!;
        // Starting edge only; the listener below replaces it when the target slider reports a
        // change.
        zone.AnchorMin = new Vector2(0f, 0.6f);
        zone.AnchorMax = Vector2.One;
        // With no extra size the zone fills exactly the space between its anchors, so moving
        // AnchorMin alone resizes it.
        zone.SizeDelta = Vector2.Zero;
        Ui.Text(card.SceneObject, "Too\nmuch", new Vector2(80, TrackHeight / 2f - 50f), new Vector2(120, 90), 28f, Ui.Red, TextAlign.Center, true, "Too Much Label");

        var target = UiFactory.Slider(card.SceneObject, new Vector2(-40, -5), new Vector2(90, TrackHeight), 0f, 1f, 0f, name: "Target Slider");
        target.Direction = SliderDirection.BottomToTop;
        target.Interactable = false;
        var targetTrack = target.SceneObject.GetComponent<Image>()!;
        // The track is transparent because it covers the amount slider, whose fill has to show
        // through.
        targetTrack.Color = Color.White.WithAlpha(0f);
        targetTrack.RaycastTarget = false;
        target.FillRect!.SceneObject.SetActive(false);
        var band = target.HandleRect!;
        // Tolerance on both sides of the target: 440 * 0.1 * 2 gives a band 88 units high.
        band.SizeDelta = new Vector2(34f, TrackHeight * Tolerance * 2f);
        var bandImage = band.SceneObject.GetComponent<Image>()!;
        bandImage.Color = Ui.Green.WithAlpha(0.55f);
        bandImage.RaycastTarget = false;
        var line = UiFactory.Panel(band.SceneObject, Vector2.Zero, new Vector2(0, 6), Ui.Ink, null, "Target Line");
        line.RaycastTarget = false;
        line.SceneObject.RectTransform!.AnchorMin = new Vector2(0f, 0.5f);
        line.SceneObject.RectTransform!.AnchorMax = new Vector2(1f, 0.5f);
        // The anchors stretch the line across the band, so the 10 is added to the band's width,
        // while 6 stays the line's thickness.
        line.SceneObject.RectTransform!.SizeDelta = new Vector2(10, 6);
        var tag = Ui.Text(band.SceneObject, "< Just\nright", new Vector2(110, 0), new Vector2(130, 80), 28f, Color.FromHex("#3F8F3A"), TextAlign.Left, true, "Target Tag");
        tag.SceneObject.RectTransform!.SetAnchor(new Vector2(1f, 0.5f));

        target.OnValueChanged.AddListener(v =>
        {
            // A target of 0.5 starts the zone at 0.6. From 0.9 up the clamp gives 1 and the zone
            // has no height left.
            zone.AnchorMin = new Vector2(0f, MathX.Clamp01(v + Tolerance));
        });

        var container = BuildRail(canvas, feedNames);
        return new FeedMeterParts(amount, target, container, feedName);
    }

    private static Slider BuildRail(SceneObject canvas, string[] feedNames)
    {
        const float width = 900f;
        var card = Ui.Panel(canvas, new Vector2(0, 118), new Vector2(width + 160, 196), Ui.Cream.WithAlpha(0.94f), "Scoop Rail");
        UiFactory.Anchor(card, new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f));
        card.RaycastTarget = false;
        Ui.Text(card.SceneObject, "Slide the scoop", new Vector2(0, 70), new Vector2(600, 44), 30f, Ui.Ink.WithAlpha(0.8f), TextAlign.Center, true);
        for (var i = 0; i < feedNames.Length; i++)
        {
            // Spreads the stops evenly about the centre: three feeds land at -450, 0 and 450. A
            // single feed sits in the middle, which also avoids dividing by zero.
            var x = feedNames.Length == 1 ? 0f : (i / (float)(feedNames.Length - 1) - 0.5f) * width;
            Ui.Text(card.SceneObject, feedNames[i], new Vector2(x, -66), new Vector2(220, 44), 32f, Ui.Ink, TextAlign.Center, true, "Stop " + feedNames[i]);
            var notch = UiFactory.Panel(card.SceneObject, new Vector2(x, 5), new Vector2(10, 46), Ui.Ink.WithAlpha(0.5f), null, "Notch");
            notch.RaycastTarget = false;
        }
        // One unit of value is one stop, so FeedKeys can round the value to get a feed index. The
        // maximum is at least 1 so that a single feed still leaves the slider a range.
        var rail = UiFactory.Slider(card.SceneObject, new Vector2(0, 5), new Vector2(width, 26), 0f, Math.Max(1, feedNames.Length - 1), 0f, name: "Scoop Slider");
        rail.SceneObject.GetComponent<Image>()!.Sprite = Icons.Button;
        rail.FillRect!.SceneObject.SetActive(false);
        var handle = rail.HandleRect!;
        handle.SizeDelta = new Vector2(96, 96);
        var knob = handle.SceneObject.GetComponent<Image>()!;
        knob.Sprite = Icons.Circle;
        knob.Color = Ui.Orange;
        var scoopIcon = UiFactory.Image(handle.SceneObject, Icons.Energy, Vector2.Zero, new Vector2(58, 58), name: "Scoop Icon");
        scoopIcon.RaycastTarget = false;
        return rail;
    }
}
