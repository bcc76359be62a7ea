using Raylib_cs;

namespace Hoofbeat.Desktop.Render3D;

/// <summary>
/// A framebuffer the sun draws into: the nearest caster's depth packed into the two 8-bit channels
/// of a texture (white where none), over a depth buffer that keeps the nearest while drawing.
/// Packed colour rather than a depth or float texture, because a software rasteriser samples 8-bit
/// colour far faster, and every lit fragment samples this map; two channels rather than four,
/// because 16 bits over the sun's depth range are about two millimetres, and half the bytes stay
/// resident.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private const int WrapS = 0x2802, WrapT = 0x2803, ClampToEdge = 0x812F;

    public unsafe ShadowMap(int size)
    {
        Size = size;
        var rt = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        // Two 8-bit channels: the window library makes this an RG8 texture that samples as (r, r, r, g),
        // so the shaders read the packed depth from .r and .a.
        rt.Texture.Id = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedGrayAlpha, 1);
        rt.Texture.Width = size;
        rt.Texture.Height = size;
        rt.Texture.Format = PixelFormat.UncompressedGrayAlpha;
        rt.Texture.Mipmaps = 1;
        // Filter taps past the edge read the edge texel rather than wrapping to the far side.
        Rlgl.TextureParameters(rt.Texture.Id, WrapS, ClampToEdge);
        Rlgl.TextureParameters(rt.Texture.Id, WrapT, ClampToEdge);
        Rlgl.EnableFramebuffer(rt.Id);
        Rlgl.FramebufferAttach(rt.Id, rt.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        rt.Depth.Id = OwnDepth(size);
        rt.Depth.Width = size;
        rt.Depth.Height = size;
        Rlgl.FramebufferAttach(rt.Id, rt.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        IsComplete = rt.Texture.Id != 0 && Rlgl.FramebufferComplete(rt.Id);
        Rlgl.DisableFramebuffer();
        Target = rt;
    }

    // 16 bits where the GL can be asked for them, else the window library's 24.
    private static uint OwnDepth(int size)
    {
        var id = Gpu.GlDepthBuffer.CreateSixteenBit(size, size);
        return id != 0 ? id : Rlgl.LoadTextureDepth(size, size, true);
    }

    public int Size { get; }
    public RenderTexture2D Target { get; }
    public Texture2D Texture => Target.Texture;
    public bool IsComplete { get; }

    public void Dispose()
    {
        // Unloading the framebuffer deletes its depth buffer too.
        Rlgl.UnloadFramebuffer(Target.Id);
        Rlgl.UnloadTexture(Target.Texture.Id);
    }
}
