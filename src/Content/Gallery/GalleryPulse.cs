using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Gallery;

/// <summary>Keeps the gallery's fills and fading group moving, so their drawing is seen at every amount.</summary>
internal sealed class GalleryPulse : Component
{
    public Image? Radial { get; set; }
    public Image? Horizontal { get; set; }
    public Image? Vertical { get; set; }
    public CanvasGroup? Fading { get; set; }

    protected override void OnFrame()
    {
        var t = World.Clock.Time;
        // Start near the middle, so a screenshot a second in shows partial fills.
        var wave = 0.5f + 0.35f * MathX.Sin(t * 0.9f + 0.3f);
        if (Radial != null) Radial.FillAmount = wave;
        if (Horizontal != null) Horizontal.FillAmount = 0.5f + 0.35f * MathX.Sin(t * 0.7f + 1.2f);
        if (Vertical != null) Vertical.FillAmount = 0.5f + 0.35f * MathX.Sin(t * 1.1f + 2.1f);
        if (Fading != null) Fading.Alpha = 0.55f + 0.35f * MathX.Sin(t * 1.3f);
    }
}
