namespace Hoofbeat.Desktop.Render3D;

/// <summary>
/// What each quality level costs and buys. Low draws the 3D view at three quarters of the window
/// with hard, coarse shadows, and leaves out small things far away and anything beyond a short
/// distance; medium draws at full size with finer, softer shadows and a longer view; high draws
/// everything with the finest shadows through the window's multisampled buffer. Multisampling
/// belongs to the window, so it follows the level the window was opened with (see the host).
/// </summary>
/// <param name="MinAngularSize">Objects whose bounding radius divided by their distance is below this are not drawn (0 draws all).</param>
/// <param name="DrawDistance">Objects whose nearest point is farther than this many metres are not drawn.</param>
/// <param name="Multisampling">Whether the window asks for a 4x multisampled buffer.</param>
internal readonly record struct QualityProfile(float RenderScale, int ShadowMapSize, int ShadowTaps, float MinAngularSize, float DrawDistance, bool Multisampling)
{
    public static QualityProfile For(int level) => level switch
    {
        <= 0 => new QualityProfile(0.75f, 512, 0, 0.02f, 45f, false),
        1 => new QualityProfile(1f, 1024, 1, 0.006f, 120f, false),
        _ => new QualityProfile(1f, 2048, 2, 0f, float.PositiveInfinity, true),
    };

    /// <summary>True when an object of that bounding radius at that distance is worth drawing.</summary>
    public bool Draws(float radius, float distance)
    {
        if (distance - radius > DrawDistance) return false;
        return MinAngularSize <= 0f || distance <= radius || radius >= MinAngularSize * distance;
    }
}
