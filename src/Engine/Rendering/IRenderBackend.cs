using Hoofbeat.Engine.Images;

namespace Hoofbeat.Engine.Rendering;

/// <summary>
/// What draws the world: the desktop's GPU renderer, or the software one when headless. The
/// camera is passed as a component so this layer does not depend on the camera's own file.
/// </summary>
public interface IRenderBackend
{
    /// <summary>Draws what <paramref name="camera"/> sees into <paramref name="target"/>.</summary>
    void RenderCamera(Component camera, RenderTexture target);

    /// <summary>The target's pixels as a fresh picture, top row first.</summary>
    RgbaImage ReadPixels(RenderTexture target);

    /// <summary>Frees whatever the backend keeps for the target (its GPU surface).</summary>
    void ReleaseTarget(RenderTexture target) { }
}
