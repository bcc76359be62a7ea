using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Painting;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using static Hoofbeat.Content.Art.Painting.IconShapes;

namespace Hoofbeat.Content.Activities.Treat;

/// <summary>The two tool pictures of the tray, painted in the same chunky style as the game's icons.</summary>
public static class TreatIcons
{
    private const int Size = 64;

    /// <summary>A mint salve jar with a white lid.</summary>
    public static Sprite Ointment() => Paint("ointment", c =>
    {
        c.Fill(p => RoundedBox(p, new Vector2(.5f, .6f), new Vector2(.3f, .28f), .1f), Palette.Outline);
        c.Fill(p => RoundedBox(p, new Vector2(.5f, .6f), new Vector2(.25f, .23f), .08f),
            IconCanvas.Vertical(Color.FromHex("#C7F2DC"), Color.FromHex("#6FCB9F"), .35f, .85f));
        c.Fill(p => RoundedBox(p, new Vector2(.5f, .27f), new Vector2(.33f, .1f), .05f), Palette.Outline);
        c.Fill(p => RoundedBox(p, new Vector2(.5f, .27f), new Vector2(.28f, .06f), .04f), Color.White);
        c.Fill(p => Union(Segment(p, new Vector2(.5f, .5f), new Vector2(.5f, .72f), .045f),
            Segment(p, new Vector2(.39f, .61f), new Vector2(.61f, .61f), .045f)), Color.White);
    });

    /// <summary>A rolled white bandage with its loose end hanging.</summary>
    public static Sprite Bandage() => Paint("bandage", c =>
    {
        c.Fill(p => RoundedBox(p, new Vector2(.6f, .72f), new Vector2(.22f, .1f), .04f), Palette.Outline);
        c.Fill(p => RoundedBox(p, new Vector2(.6f, .72f), new Vector2(.18f, .06f), .03f), Color.FromHex("#F1E6D2"));
        c.Fill(p => Circle(p, new Vector2(.42f, .45f), .33f), Palette.Outline);
        c.Fill(p => Circle(p, new Vector2(.42f, .45f), .28f), IconCanvas.Vertical(Color.White, Color.FromHex("#E4DCCD"), .15f, .75f));
        c.Fill(p => Outline(Circle(p, new Vector2(.42f, .45f), .18f), .03f), Color.FromHex("#D8CDB8"));
        c.Fill(p => Circle(p, new Vector2(.42f, .45f), .08f), Palette.Outline);
    });

    // Painted on first use, when a screen that shows it opens.
    private static Sprite Paint(string name, Action<IconCanvas> paint) =>
        Sprite.Painted(name, Size, Size, () =>
        {
            using var canvas = new IconCanvas(Size, Size);
            paint(canvas);
            return canvas.ToImage().Pixels;
        });
}
