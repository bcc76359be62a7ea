namespace Hoofbeat.Engine.Cameras;

/// <summary>
/// An off-screen surface a camera can draw into instead of the window. The desktop renderer
/// derives its own texture-backed class from this; the engine only needs the pixel size.
/// </summary>
public class CameraTarget
{
    public CameraTarget(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public int Width { get; }
    public int Height { get; }
}
