using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>
/// Marks the good and perfect windows of this stage on the jump slider's track, with their
/// labels above them. The perfect band is taller than the track and carries a star, so the two
/// differ in shape and words as well as colour.
/// </summary>
public sealed class JumpWindowBands : Component
{
    public RectTransform? track;
    public RectTransform? goodBand;
    public RectTransform? perfectBand;
    public RectTransform? goodLabel;
    public RectTransform? perfectLabel;

    protected override void OnEnabled() => Place();

    public void Place()
    {
        var manager = GameManager.Instance;
        if (manager == null || track == null) return;
        var width = track.SizeDelta.X;
        Put(goodBand, null, manager.goodValue, width);
        Put(perfectBand, perfectLabel, manager.PerfectValue, width);
        // GOOD sits under the widest part of its band that the perfect band leaves uncovered.
        var below = manager.PerfectValue.X - manager.goodValue.X;
        var above = manager.goodValue.Y - manager.PerfectValue.Y;
        var part = above >= below
            ? new Vector2(manager.PerfectValue.Y, manager.goodValue.Y)
            : new Vector2(manager.goodValue.X, manager.PerfectValue.X);
        Put(null, goodLabel, part, width);
    }

    /// <summary>The band spans the window's slider values; value 0 is the track's left end.</summary>
    private static void Put(RectTransform? band, RectTransform? label, Vector2 window, float width)
    {
        var from = MathX.Clamp01(window.X);
        var to = MathX.Clamp01(window.Y);
        var centre = ((from + to) * 0.5f - 0.5f) * width;
        if (band != null)
        {
            band.AnchoredPosition = new Vector2(centre, band.AnchoredPosition.Y);
            band.SizeDelta = new Vector2(MathX.Max(6f, (to - from) * width), band.SizeDelta.Y);
        }
        if (label != null) label.AnchoredPosition = new Vector2(centre, label.AnchoredPosition.Y);
    }
}
