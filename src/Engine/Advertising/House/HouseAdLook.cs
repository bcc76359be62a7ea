/*
 * Builds the UI trees for house ads and hands them back without keeping any state of its own.
 * HouseBannerView calls Banner after a load fills and switches the returned root on and off, while
 * HouseFullScreenAd calls FullScreen once and keeps the returned parts to update them each tick.
 * Both share the private helpers for picture, text, badge and close button. Looks and scale come
 * from the network, and net.Layer may create the canvas on first use.
 */
using System.Numerics;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Engine.Advertising.House;

/// <summary>
/// Builds the house ads' views from a card: a coloured strip or rectangle for banners, a
/// full-screen card over a dark veil for interstitials and rewarded ads. Every ad carries an
/// "AD" badge, so it is never mistaken for the game's own screens.
/// </summary>
internal static class HouseAdLook
{
    private static readonly Color Ink = Color.FromHex("#4A3A2E");
    private static readonly Color Paper = Color.FromHex("#FFF8E7");
    private static readonly Color Veil = new(0.05f, 0.05f, 0.08f, 0.74f);

    /// <summary>
    /// The same point drives both the anchor and the inward margin in Banner; y runs from 0 at the
    /// bottom to 1 at the top, and an unlisted position falls to the centre.
    /// </summary>
    public static Vector2 Anchor(BannerPosition p) => p switch
    {
        BannerPosition.Top => new Vector2(0.5f, 1f),
        BannerPosition.Bottom => new Vector2(0.5f, 0f),
        BannerPosition.TopLeft => new Vector2(0f, 1f),
        BannerPosition.TopRight => new Vector2(1f, 1f),
        BannerPosition.BottomLeft => new Vector2(0f, 0f),
        BannerPosition.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };

    /// <summary>A banner: hidden until loaded; the close button hides it.</summary>
    public static SceneObject Banner(HouseAdNetwork net, HouseAdCard card, AdSize size, BannerPosition position, Action onClose)
    {
        // Ad points become reference pixels here: at the default scale of 2, a 320 x 50 ad gives a
        // 640 x 100 box, and all the layout below is in those pixels.
        var box = new Vector2(size.Width, size.Height) * net.PointScale;
        var root = UiFactory.Panel(net.Layer, Vector2.Zero, box, card.Accent, net.PanelSprite, "Banner Ad");
        var anchor = Anchor(position);
        UiFactory.Anchor(root, anchor);
        // Pushes the banner 8 units inward from each edge it is anchored to: BottomLeft gives (8,
        // 8), Top gives (0, -8), and a centred axis gets 0.
        root.SceneObject.RectTransform!.AnchoredPosition = new Vector2((0.5f - anchor.X) * 16f, (0.5f - anchor.Y) * 16f);
        var o = root.SceneObject;
        var ink = TextOn(card.Accent);
        // Picks stacked or side-by-side layout by shape: 600 x 500 is tall because 500 > 300,
        // while 640 x 100 is a strip because 100 is not above 320.
        var tall = box.Y > box.X * 0.5f;
        if (tall)
        {
            var pic = box.Y * 0.48f;
            Picture(net, o, card, new Vector2(0, box.Y * 0.17f), pic);
            Text(o, card.Headline, new Vector2(0, -box.Y * 0.17f), new Vector2(box.X * 0.9f, box.Y * 0.12f), box.Y * 0.08f, ink, true);
            Text(o, card.Line, new Vector2(0, -box.Y * 0.33f), new Vector2(box.X * 0.9f, box.Y * 0.16f), box.Y * 0.055f, ink, false);
        }
        else
        {
            var pic = box.Y * 0.84f;
            var left = -box.X / 2f + box.Y * 0.55f;
            Picture(net, o, card, new Vector2(left, 0), pic);
            // The text starts 1.25 heights from the left edge and ends 0.85 heights from the
            // right, clearing picture and close button. For 640 x 100, textX is 20 and textW 430,
            // so it spans -195 to 235, between the disc's edge at -223 and the button's at 262.5.
            // Change these factors together.
            var textX = box.Y * 0.55f - box.Y * 0.35f;
            var textW = box.X - box.Y * 2.1f;
            Text(o, card.Headline, new Vector2(textX, box.Y * 0.2f), new Vector2(textW, box.Y * 0.42f), box.Y * 0.3f, ink, true, TextAlign.Left);
            Text(o, card.Line, new Vector2(textX, -box.Y * 0.22f), new Vector2(textW, box.Y * 0.4f), box.Y * 0.25f, ink, false, TextAlign.Left);
        }
        Badge(o, new Vector2(-box.X / 2f + 30f, box.Y / 2f - 14f), 0.7f);
        // Half the banner's height, capped at 60 so a rectangle does not get a huge button; the
        // 0.65 inset leaves a gap of 0.15 of the button's size to both edges, 7.5 for a 50 unit
        // button.
        var closeSize = MathX.Min(box.Y * 0.5f, 60f);
        var close = CloseButton(net, o, new Vector2(box.X / 2f - closeSize * 0.65f, box.Y / 2f - closeSize * 0.65f), closeSize, onClose);
        close.SceneObject.Name = "Close Banner";
        return o;
    }

    /// <summary>The parts of a full-screen ad the network updates as it plays.</summary>
    public sealed record FullScreenParts(SceneObject Root, Label Status, Image? Progress, Button Close);

    /// <summary>
    /// Progress is non-null exactly when rewarded is true, and HouseFullScreenAd relies on that
    /// when it updates the bar. Root is the veil, the parent of everything here, so destroying it
    /// removes the whole ad.
    /// </summary>
    public static FullScreenParts FullScreen(HouseAdNetwork net, HouseAdCard card, bool rewarded, Action onClose)
    {
        var veil = UiFactory.FullScreenPanel(net.Layer, Veil, rewarded ? "Rewarded Ad" : "Interstitial Ad");
        var o = veil.SceneObject;
        var size = new Vector2(1240f, 680f);
        var panel = UiFactory.Panel(o, Vector2.Zero, size, Paper, net.PanelSprite, "Card");
        var p = panel.SceneObject;
        UiFactory.Panel(p, new Vector2(0, size.Y / 2f - 70f), new Vector2(size.X - 24f, 116f), card.Accent, net.PanelSprite, "Header").RaycastTarget = false;
        // Leaves 160 units free on each side of the headline, room for the badge on the left and
        // the 96 unit close button on the right.
        Text(p, card.Headline, new Vector2(0, size.Y / 2f - 70f), new Vector2(size.X - 320f, 100f), 58f, TextOn(card.Accent), true);
        Badge(p, new Vector2(-size.X / 2f + 80f, size.Y / 2f - 70f), 1.2f);
        Picture(net, p, card, new Vector2(-340f, -50f), 400f);
        Text(p, card.Line, new Vector2(190f, 10f), new Vector2(680f, 280f), 46f, Ink, false);
        // Starts empty because HouseFullScreenAd writes the countdown text in its constructor,
        // right after this returns.
        var status = Text(p, "", new Vector2(190f, -210f), new Vector2(680f, 60f), 38f, Ink, true);
        Image? progress = null;
        if (rewarded)
        {
            UiFactory.Panel(p, new Vector2(190f, -150f), new Vector2(640f, 30f), new Color(0f, 0f, 0f, 0.12f), net.PanelSprite, "Track").RaycastTarget = false;
            // Lies exactly over the track with the same position and size, so the unfilled part
            // shows the track; HouseFullScreenAd raises FillAmount from 0 to 1 as the ad plays.
            progress = UiFactory.Panel(p, new Vector2(190f, -150f), new Vector2(640f, 30f), card.Accent, null, "Progress");
            progress.RaycastTarget = false;
            progress.FillMethod = FillMethod.Horizontal;
            progress.FillAmount = 0f;
        }
        var close = CloseButton(net, p, new Vector2(size.X / 2f - 70f, size.Y / 2f - 70f), 96f, onClose);
        close.SceneObject.Name = "Close Ad";
        return new FullScreenParts(o, status, progress, close);
    }

    /// <summary>The card's picture on a light disc, so a coat swatch shows on a card of its own colour.</summary>
    private static void Picture(HouseAdNetwork net, SceneObject parent, HouseAdCard card, Vector2 pos, float size)
    {
        // A card without a picture, such as the plain one, gets no disc either; the text keeps its
        // place.
        if (card.Picture == null) return;
        var disc = UiFactory.Panel(parent, pos, new Vector2(size, size), Color.Lerp(Paper, card.Accent, 0.3f), net.CircleSprite, "Picture Disc");
        disc.RaycastTarget = false;
        UiFactory.Image(disc.SceneObject, card.Picture, Vector2.Zero, new Vector2(size * 0.72f, size * 0.72f), name: "Picture").RaycastTarget = false;
    }

    private static Button CloseButton(HouseAdNetwork net, SceneObject parent, Vector2 pos, float size, Action onClose)
    {
        var bg = UiFactory.Panel(parent, pos, new Vector2(size, size), new Color(1f, 1f, 1f, 0.92f), net.CircleSprite, "Close");
        var button = bg.SceneObject.AddComponent<Button>();
        // The cross, or the letter standing in for it, ignores the pointer so that clicks reach
        // the button's own background.
        if (net.CloseIcon != null) UiFactory.Image(bg.SceneObject, net.CloseIcon, Vector2.Zero, new Vector2(size * 0.5f, size * 0.5f), Ink, "Cross").RaycastTarget = false;
        else Text(bg.SceneObject, "X", Vector2.Zero, new Vector2(size, size), size * 0.55f, Ink, true);
        button.OnClick.AddListener(onClose);
        return button;
    }

    /// <summary>Dark text on a light card, white on a dark one, so every coat colour stays readable.</summary>
    private static Color TextOn(Color background)
    {
        // Green weighs most in perceived brightness, so a plain average would misjudge some
        // colours. An accent of (1, 0.5, 0) gives 0.2126 + 0.3576 = 0.57, below 0.6, and gets
        // white text.
        var luminance = 0.2126f * background.R + 0.7152f * background.G + 0.0722f * background.B;
        return luminance > 0.6f ? Ink : Color.White;
    }

    /// <summary>
    /// Scale applies to box and font alike, so "AD" keeps its fit: 0.7 gives 44.8 x 23.8 with a
    /// 16.8 font.
    /// </summary>
    private static void Badge(SceneObject parent, Vector2 pos, float scale)
    {
        var badge = UiFactory.Panel(parent, pos, new Vector2(64f, 34f) * scale, new Color(1f, 0.85f, 0.25f), null, "Ad Badge");
        badge.RaycastTarget = false;
        Text(badge.SceneObject, "AD", Vector2.Zero, new Vector2(64f, 34f) * scale, 24f * scale, Ink, true);
    }

    /// <summary>
    /// Labels ignore the pointer, so text lying over a button or banner never takes its clicks.
    /// </summary>
    private static Label Text(SceneObject parent, string text, Vector2 pos, Vector2 size, float fontSize, Color color, bool bold, TextAlign align = TextAlign.Center)
    {
        var l = UiFactory.Label(parent, text, pos, size, fontSize, color, align);
        l.Bold = bold;
        l.RaycastTarget = false;
        return l;
    }
}
