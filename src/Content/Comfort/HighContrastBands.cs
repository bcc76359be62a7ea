using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Comfort;

/// <summary>
/// The jump slider's windows for players who tell colours apart with difficulty: a white track,
/// a deep blue GOOD band hatched with white stripes, a near-black PERFECT band whose star turns
/// bright yellow, and labels in the same dark inks. Pattern, shape and words each tell the
/// windows apart without the colour.
/// </summary>
public static class HighContrastBands
{
    public static readonly Color Track = Color.FromHex("#FFFFFF");
    public static readonly Color Good = Color.FromHex("#1B3A8C");
    public static readonly Color Perfect = Color.FromHex("#141414");
    public static readonly Color Star = Color.FromHex("#FFD500");

    // Wide and low like the band it covers, so stretching keeps the stripes slanted.
    private const int HatchWidth = 256, HatchHeight = 16;
    private static Sprite? _hatch;

    /// <summary>Slanted white stripes on clear, stretched over whatever it covers.</summary>
    public static Sprite Hatch => _hatch ??= MakeHatch();

    public static void Apply(Image track, Image good, Image perfect, Image star, Label goodLabel, Label perfectLabel)
    {
        track.Color = Track;
        good.Color = Good;
        var hatch = UiFactory.Image(good.SceneObject, Hatch, default, default, Color.White.WithAlpha(0.8f), "Good Hatch");
        hatch.RaycastTarget = false;
        hatch.PreserveAspect = false;
        hatch.SceneObject.RectTransform!.Stretch();
        perfect.Color = Perfect;
        star.Color = Star;
        goodLabel.Color = Good;
        perfectLabel.Color = Perfect;
    }

    private static Sprite MakeHatch()
    {
        var px = new byte[HatchWidth * HatchHeight * 4];
        for (var y = 0; y < HatchHeight; y++)
        {
            for (var x = 0; x < HatchWidth; x++)
            {
                // Slanted stripes five pixels wide, one every sixteen.
                var on = ((x + y) % 16) < 5;
                var i = (y * HatchWidth + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = on ? (byte)255 : (byte)0;
            }
        }
        return Sprite.FromPixels("hatch.stripes", HatchWidth, HatchHeight, px);
    }
}
