namespace Hoofbeat.Desktop.Gpu;

/// <summary>
/// Gives a depth renderbuffer 16-bit storage. The window library always asks for 24 bits, which a
/// software rasteriser keeps as 32; a shadow map's depth buffer only picks the nearest caster
/// while drawing (the depth the lit shader reads is packed in the colour), so 16 bits do and
/// halve it. Where the system's GL library cannot be asked, the buffer keeps its 24 bits.
/// </summary>
internal static unsafe class GlDepthBuffer
{
    private const int Renderbuffer = 0x8D41, DepthComponent16 = 0x81A5;
    private static readonly delegate* unmanaged<int, uint, void> Bind = (delegate* unmanaged<int, uint, void>)GlLibrary.Export("glBindRenderbuffer");
    private static readonly delegate* unmanaged<int, int, int, int, void> Storage = (delegate* unmanaged<int, int, int, int, void>)GlLibrary.Export("glRenderbufferStorage");

    /// <summary>Respecifies the renderbuffer as 16-bit depth; false when it was left as it was.</summary>
    public static bool MakeSixteenBit(uint id, int width, int height)
    {
        if (Bind == null || Storage == null || id == 0) return false;
        Bind(Renderbuffer, id);
        Storage(Renderbuffer, DepthComponent16, width, height);
        Bind(Renderbuffer, 0);
        return true;
    }
}
