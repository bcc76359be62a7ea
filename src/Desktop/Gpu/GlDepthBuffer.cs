namespace Hoofbeat.Desktop.Gpu;

/// <summary>
/// A 16-bit depth renderbuffer. The window library always asks for 24 bits, which a software
/// rasteriser keeps as 32; a shadow map's depth buffer only picks the nearest caster while drawing
/// (the depth the lit shader reads is packed in the colour), so 16 bits do and halve it. Made
/// directly at 16 bits rather than respecified: a 24-bit one made and given back first would
/// leave the C allocator keeping later buffers of that size in its heap for good.
/// </summary>
internal static unsafe class GlDepthBuffer
{
    private const int Renderbuffer = 0x8D41, DepthComponent16 = 0x81A5;
    private static readonly delegate* unmanaged<int, uint*, void> Gen = (delegate* unmanaged<int, uint*, void>)GlLibrary.Export("glGenRenderbuffers");
    private static readonly delegate* unmanaged<int, uint, void> Bind = (delegate* unmanaged<int, uint, void>)GlLibrary.Export("glBindRenderbuffer");
    private static readonly delegate* unmanaged<int, int, int, int, void> Storage = (delegate* unmanaged<int, int, int, int, void>)GlLibrary.Export("glRenderbufferStorage");

    /// <summary>A new 16-bit depth renderbuffer, or 0 where the system's GL library cannot be asked.</summary>
    public static uint CreateSixteenBit(int width, int height)
    {
        if (Gen == null || Bind == null || Storage == null) return 0;
        uint id = 0;
        Gen(1, &id);
        if (id == 0) return 0;
        Bind(Renderbuffer, id);
        Storage(Renderbuffer, DepthComponent16, width, height);
        Bind(Renderbuffer, 0);
        return id;
    }
}
