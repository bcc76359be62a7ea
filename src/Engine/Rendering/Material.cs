using Hoofbeat.Engine.Images;

namespace Hoofbeat.Engine.Rendering;

/// <summary>
/// How a surface looks: a base colour (times an optional texture), how glossy it is, a glow
/// and whether it ignores light or lets the scene show through. Renderers share materials, so
/// changing one recolours everything that uses it; <see cref="Version"/> tells the backend.
/// </summary>
public sealed class Material
{
    private Color _color = Color.White;
    private RgbaImage? _texture;
    private float _glossiness = 0.2f;
    private bool _unlit;
    private bool _transparent;
    private Color _emission = Color.Black;

    public Material(string name = "Material") => Name = name;

    public Material(string name, Color color) : this(name) => _color = color;

    public string Name { get; set; }
    public int Version { get; private set; }

    public Color Color { get => _color; set => Set(ref _color, value); }

    /// <summary>Multiplied with <see cref="Color"/>; none means plain colour.</summary>
    public RgbaImage? Texture
    {
        get => _texture;
        set { if (!ReferenceEquals(_texture, value)) { _texture = value; Version++; } }
    }

    /// <summary>0 is chalk-matt, 1 a polished saddle; values outside are clamped.</summary>
    public float Glossiness
    {
        get => _glossiness;
        set => Set(ref _glossiness, float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _glossiness);
    }

    /// <summary>Drawn in its own colour, ignoring lights and shadows (signs, sky, effects).</summary>
    public bool Unlit { get => _unlit; set => Set(ref _unlit, value); }

    /// <summary>Blended over what is behind it using the colour's alpha.</summary>
    public bool Transparent { get => _transparent; set => Set(ref _transparent, value); }

    /// <summary>Light the surface gives off by itself; black for none.</summary>
    public Color Emission { get => _emission; set => Set(ref _emission, value); }

    public Material Clone(string? name = null) => new(name ?? Name)
    {
        _color = _color,
        _texture = _texture,
        _glossiness = _glossiness,
        _unlit = _unlit,
        _transparent = _transparent,
        _emission = _emission,
    };

    public override string ToString() => Name;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }
}
