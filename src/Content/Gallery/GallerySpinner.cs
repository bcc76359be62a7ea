using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Gallery;

/// <summary>Turns its object slowly about the vertical axis, so lighting and shadows show from every side.</summary>
internal sealed class GallerySpinner : Component
{
    public float DegreesPerSecond { get; set; } = 25f;

    protected override void OnFrame() =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(MathX.Up, DegreesPerSecond * MathX.Deg2Rad * World.Clock.DeltaTime) * Transform.LocalRotation;
}
