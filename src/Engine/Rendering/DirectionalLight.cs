using System.Numerics;

namespace Hoofbeat.Engine.Rendering;

/// <summary>The sun: parallel light shining along its object's forward (−Z), optionally casting shadows.</summary>
public sealed class DirectionalLight : Component
{
    private float _intensity = 1f;
    private float _shadowStrength = 0.6f;

    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    public float Intensity
    {
        get => _intensity;
        set => _intensity = float.IsFinite(value) ? Math.Max(0f, value) : _intensity;
    }

    /// <summary>0 no shadow, 1 fully dark shadow; soft pastel scenes sit in between.</summary>
    public float ShadowStrength
    {
        get => _shadowStrength;
        set => _shadowStrength = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _shadowStrength;
    }

    public bool CastShadows { get; set; } = true;

    /// <summary>The way the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnabled() => World.Module<RenderServices>().AddLight(this);

    protected override void OnDisabled() => World.GetModule<RenderServices>()?.RemoveLight(this);
}
