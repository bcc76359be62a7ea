using Raylib_cs;

namespace Hoofbeat.Desktop.Render3D;

/// <summary>
/// A framebuffer the sun draws into: one 32-bit float channel holding the nearest caster's depth
/// (1 where none), and no depth buffer. A float colour texture rather than a depth texture,
/// because a software rasteriser samples depth formats several times slower, and every lit
/// fragment samples this map.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private const int WrapS = 0x2802, WrapT = 0x2803, ClampToEdge = 0x812F;

    public unsafe ShadowMap(int size)
    {
        Size = size;
        var rt = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        rt.Texture.Id = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedR32, 1);
        rt.Texture.Width = size;
        rt.Texture.Height = size;
        rt.Texture.Format = PixelFormat.UncompressedR32;
        rt.Texture.Mipmaps = 1;
        // Filter taps past the edge read the edge texel rather than wrapping to the far side.
        Rlgl.TextureParameters(rt.Texture.Id, WrapS, ClampToEdge);
        Rlgl.TextureParameters(rt.Texture.Id, WrapT, ClampToEdge);
        Rlgl.EnableFramebuffer(rt.Id);
        Rlgl.FramebufferAttach(rt.Id, rt.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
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
        Rlgl.UnloadFramebuffer(Target.Id);
        Rlgl.UnloadTexture(Target.Texture.Id);
    }
}
