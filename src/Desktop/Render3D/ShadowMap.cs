using Raylib_cs;

namespace Hoofbeat.Desktop.Render3D;

/// <summary>
/// A depth-only framebuffer the sun draws into. Its depth is a texture (not a renderbuffer) so
/// the lit shader can sample it.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    public ShadowMap(int size)
    {
        Size = size;
        var rt = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        // BeginTextureMode takes its viewport from the colour texture's size even when there is none.
        rt.Texture.Width = size;
        rt.Texture.Height = size;
        Rlgl.EnableFramebuffer(rt.Id);
        rt.Depth.Id = Rlgl.LoadTextureDepth(size, size, false);
        rt.Depth.Width = size;
        rt.Depth.Height = size;
        rt.Depth.Format = (PixelFormat)19;
        rt.Depth.Mipmaps = 1;
        // Filter taps past the edge read the edge texel rather than wrapping to the far side.
        Rlgl.TextureParameters(rt.Depth.Id, 0x2802, 0x812F);
        Rlgl.TextureParameters(rt.Depth.Id, 0x2803, 0x812F);
        Rlgl.FramebufferAttach(rt.Id, rt.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        IsComplete = Rlgl.FramebufferComplete(rt.Id);
        Rlgl.DisableFramebuffer();
        Target = rt;
    }

    public int Size { get; }
    public RenderTexture2D Target { get; }
    public Texture2D Depth => Target.Depth;
    public bool IsComplete { get; }

    public void Dispose()
    {
        Rlgl.UnloadTexture(Target.Depth.Id);
        Rlgl.UnloadFramebuffer(Target.Id);
    }
}
