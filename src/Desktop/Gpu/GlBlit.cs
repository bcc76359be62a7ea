using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hoofbeat.Desktop.Gpu;

/// <summary>
/// Copies a rectangle from one framebuffer to another through the window library's own blit,
/// which its C# binding does not pass arguments to. Same-sized rectangles of the same formats are
/// copied byte for byte, without drawing.
/// </summary>
internal static partial class GlBlit
{
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    private const int ColourAndDepth = 0x4000 | 0x0100;

    /// <summary>Colour and depth of [x0, x1) × [y0, y1) in <paramref name="from"/> to (toX, toY) in <paramref name="to"/>; texels from the bottom-left.</summary>
    public static void ColourAndDepthOf(uint from, int x0, int y0, int x1, int y1, uint to, int toX, int toY)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        // The library hands these straight to the GL as corners, whatever its parameter names say.
        Blit(x0, y0, x1, y1, toX, toY, toX + x1 - x0, toY + y1 - y0, ColourAndDepth);
        Rlgl.DisableFramebuffer();
    }

    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);
}
