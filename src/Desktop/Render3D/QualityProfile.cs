namespace Hoofbeat.Desktop.Render3D;

/// <summary>
/// What each quality level costs and buys. Low draws the 3D view at three quarters of the window
/// without multisampling and with hard shadows; medium and high draw at full size through the
/// window's multisampled buffer with ever finer and softer shadows.
/// </summary>
internal readonly record struct QualityProfile(float RenderScale, int ShadowMapSize, int ShadowTaps)
{
    public static QualityProfile For(int level) => level switch
    {
        <= 0 => new QualityProfile(0.75f, 512, 0),
        1 => new QualityProfile(1f, 1024, 1),
        _ => new QualityProfile(1f, 2048, 2),
    };
}
