using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Gallery;

/// <summary>A name floating over its object, drawn as an immediate-mode label where the main camera sees it.</summary>
internal sealed class GalleryTag : Component
{
    public string Text { get; set; } = "";
    public float Height { get; set; } = 2.3f;

    protected override void OnDrawGui()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var p = camera.WorldToScreenPoint(Transform.Position + new Vector3(0f, Height, 0f));
        if (p.Z <= 0f) return;
        // Screen points are Y up; immediate-mode rectangles are Y down.
        var y = World.Services.ScreenHeight - p.Y;
        Gui.Label(new Rect(p.X - 80f, y - 14f, 160f, 28f), Text, 20f, Color.FromBytes(50, 40, 30), TextAlign.Center, bold: true);
    }
}
