using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;

/// <summary>Turns its object to look the same way as the main camera (not at it), after each frame's updates.</summary>
public class BillBoard : Component
{
    protected override void OnLateFrame()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        Transform.Rotation = MathX.LookRotation(camera.Transform.Forward, camera.Transform.Up);
    }
}
