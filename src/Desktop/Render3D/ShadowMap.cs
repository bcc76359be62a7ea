using Raylib_cs;

namespace Hoofbeat.Desktop.Render3D;

/// <summary>
/// A framebuffer the sun draws into: the nearest caster's depth packed into an 8-bit RGBA texture
/// (white where none), over a depth buffer that keeps the nearest while drawing. Packed colour
/// rather than a depth or float texture, because a software rasteriser samples 8-bit colour far
/// faster, and every lit fragment samples this map.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private const int WrapS = 0x2802, WrapT = 0x2803, ClampToEdge = 0x812F;

    private readonly bool _ownsDepth;

    /// <param name="shareDepthWith">
    /// A map of the same size whose depth buffer this one draws over too: only the colour is kept
    /// between passes, so maps drawn one after the other can share it. Dispose this one first.
    /// </param>
    public unsafe ShadowMap(int size, ShadowMap? shareDepthWith = null)
    {
        Size = size;
        var rt = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        rt.Texture.Id = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedR8G8B8A8, 1);
        rt.Texture.Width = size;
        rt.Texture.Height = size;
        rt.Texture.Format = PixelFormat.UncompressedR8G8B8A8;
        rt.Texture.Mipmaps = 1;
        // Filter taps past the edge read the edge texel rather than wrapping to the far side.
        Rlgl.TextureParameters(rt.Texture.Id, WrapS, ClampToEdge);
        Rlgl.TextureParameters(rt.Texture.Id, WrapT, ClampToEdge);
        Rlgl.EnableFramebuffer(rt.Id);
        _ownsDepth = shareDepthWith == null;
        rt.Depth.Id = shareDepthWith?.Target.Depth.Id ?? Rlgl.LoadTextureDepth(size, size, true);
        rt.Depth.Width = size;
        rt.Depth.Height = size;
        Rlgl.FramebufferAttach(rt.Id, rt.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(rt.Id, rt.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        IsComplete = rt.Texture.Id != 0 && Rlgl.FramebufferComplete(rt.Id);
        Rlgl.DisableFramebuffer();
        Target = rt;
    }

    public int Size { get; }
    public RenderTexture2D Target { get; }
    public Texture2D Texture => Target.Texture;
    public bool IsComplete { get; }

    public void Dispose()
    {
        // Unloading the framebuffer deletes its depth buffer too, so a shared one is let go first.
        if (!_ownsDepth)
        {
            Rlgl.EnableFramebuffer(Target.Id);
            Rlgl.FramebufferAttach(Target.Id, 0, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
            Rlgl.DisableFramebuffer();
        }
        Rlgl.UnloadFramebuffer(Target.Id);
        Rlgl.UnloadTexture(Target.Texture.Id);
    }
}
