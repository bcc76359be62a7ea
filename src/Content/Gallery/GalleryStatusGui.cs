using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Gallery;

/// <summary>An immediate-mode line with the quality, shadow setting and frame rate, top centre.</summary>
internal sealed class GalleryStatusGui : Component
{
    private static readonly string[] QualityNames = { "Low", "Medium", "High" };
    private readonly string[] _lines = new string[3 * 2 * 200];
    private float _smoothedFps = 60f;

    protected override void OnDrawGui()
    {
        var dt = World.Clock.UnscaledDeltaTime;
        if (dt > 0f) _smoothedFps += (1f / dt - _smoothedFps) * 0.05f;
        var q = World.Services.QualityLevel;
        var s = World.Services.ShadowsEnabled ? 1 : 0;
        var fps = Math.Clamp((int)MathX.Round(_smoothedFps), 0, 199);
        // Each distinct line is made once and kept, so this hook allocates nothing once warmed up.
        var slot = (q * 2 + s) * 200 + fps;
        var line = _lines[slot] ??= $"Quality {QualityNames[q]} · shadows {(s == 1 ? "on" : "off")} · {fps} fps";
        var w = World.Services.ScreenWidth;
        Gui.Label(new Rect(w / 2f - 250f, 10f, 500f, 32f), line, 22f, Color.FromBytes(40, 50, 60), TextAlign.Top, bold: true);
    }
}
