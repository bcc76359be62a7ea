namespace Hoofbeat.Desktop.Render3D;

/// <summary>
/// What the GL renderer can carry: a software rasteriser starts at medium quality, a GPU at high.
/// </summary>
internal static class RendererDefaults
{
    // Renderer strings of the common software rasterisers, matched without regard to case.
    private static readonly string[] SoftwareMarks = { "llvmpipe", "softpipe", "swrast", "software", "basic render" };

    public static bool IsSoftware(string? renderer)
    {
        if (string.IsNullOrWhiteSpace(renderer)) return false;
        foreach (var mark in SoftwareMarks)
            if (renderer.Contains(mark, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    public static int QualityFor(string? renderer) => IsSoftware(renderer) ? 1 : 2;
}
