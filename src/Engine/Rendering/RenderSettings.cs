namespace Hoofbeat.Engine.Rendering;

/// <summary>
/// The world's look around the objects: sky and ground colours of the ambient light, fog, and
/// the player's shadow and quality choices (kept in the platform services, so settings code and
/// the renderer read the same values).
/// </summary>
public sealed class RenderSettings : WorldModule
{
    private float _fogDensity = 0.01f;
    private float _ambientIntensity = 1f;

    /// <summary>Ambient light from above.</summary>
    public Color SkyColor { get; set; } = new(0.72f, 0.84f, 0.95f);

    /// <summary>Ambient light bounced from below.</summary>
    public Color GroundColor { get; set; } = new(0.55f, 0.62f, 0.42f);

    /// <summary>Flat ambient light for surfaces facing sideways; the average of sky and ground by default.</summary>
    public Color AmbientColor { get; set; } = new(0.64f, 0.73f, 0.69f);

    public float AmbientIntensity
    {
        get => _ambientIntensity;
        set => _ambientIntensity = float.IsFinite(value) ? Math.Max(0f, value) : _ambientIntensity;
    }

    public bool FogEnabled { get; set; }
    public Color FogColor { get; set; } = new(0.8f, 0.88f, 0.95f);

    /// <summary>Exponential fog density per metre; negative or broken values are refused.</summary>
    public float FogDensity
    {
        get => _fogDensity;
        set => _fogDensity = float.IsFinite(value) ? Math.Max(0f, value) : _fogDensity;
    }

    public bool ShadowsEnabled
    {
        get => World.Services.ShadowsEnabled;
        set => World.Services.ShadowsEnabled = value;
    }

    /// <summary>0 low, 1 medium, 2 high; out-of-range values are clamped.</summary>
    public int QualityLevel
    {
        get => World.Services.QualityLevel;
        set => World.Services.QualityLevel = value;
    }
}
