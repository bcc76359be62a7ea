/*
 * Compiles the sources in LitShaderSource and feeds their uniforms at three rates. SceneRenderer
 * calls SetShadow in frames that have a shadow map, SetFrame once per rendered camera, and
 * SetSurface before the chunks of each draw item. Uniform values stay in the GL program between
 * draws, which is what lets SetSurface skip values it has already sent. The shadow map itself does
 * not pass through here: it travels as a texture of the material.
 */
using System.Numerics;
using Raylib_cs;

namespace Hoofbeat.Desktop.Render3D;

/// <summary>The lit shader on the GPU with its uniform locations looked up once.</summary>
internal sealed class LitShader : IDisposable
{
    // The shadow map rides in an otherwise unused material map, so every DrawMesh binds it again.
    public const MaterialMapIndex ShadowMapSlot = MaterialMapIndex.Brdf;

    private readonly int _lightDir, _lightColor, _sky, _ground, _ambient, _viewPos, _emission, _gloss, _unlit;
    private readonly int _shadowStrength, _shadowOn, _shadowTaps, _lightVP, _shadowRes, _fogDensity, _fogColor;
    /// <summary>
    /// Mirrors of what the program last received. The flags are only ever 0 or 1, so starting at -1
    /// makes the first SetSurface send them. These four uniforms must be written through SetSurface
    /// alone, or the mirrors go stale and a needed update is skipped.
    /// </summary>
    private int _lastUnlit = -1;
    private float _lastGloss = -1f;
    private Vector3 _lastEmission = new(-1f);
    private int _lastShadowOn = -1;

    public unsafe LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        IsValid = Raylib.IsShaderValid(Shader);
        _lightDir = Loc("lightDir");
        _lightColor = Loc("lightColor");
        _sky = Loc("skyColor");
        _ground = Loc("groundColor");
        _ambient = Loc("ambientColor");
        _viewPos = Loc("viewPos");
        _emission = Loc("emission");
        _gloss = Loc("glossiness");
        _unlit = Loc("unlit");
        _shadowStrength = Loc("shadowStrength");
        _shadowOn = Loc("shadowOn");
        _shadowTaps = Loc("shadowTaps");
        _lightVP = Loc("lightVP");
        _shadowRes = Loc("shadowMapResolution");
        _fogDensity = Loc("fogDensity");
        _fogColor = Loc("fogColor");
        // Points the slot's sampler at the shader's shadowMap uniform, so DrawMesh binds that
        // material texture to it. Shader is a struct returned by value, but Locs is a pointer, so
        // the write reaches the table shared by every copy, including the one in the material.
        if (IsValid) Shader.Locs[(int)ShaderLocationIndex.MapBrdf] = Loc("shadowMap");
    }

    public Shader Shader { get; }

    /// <summary>False when the GPU refused the shader; raylib's default shader is used instead.</summary>
    public bool IsValid { get; }

    /// <summary>
    /// The names must match the GLSL exactly: an unknown or optimised-out uniform gives -1, and
    /// raylib raises no exception for it.
    /// </summary>
    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>
    /// The three ambient colours arrive already scaled by their intensity. lightDir points from the
    /// sun towards the scene, as the shader negates it. A fogDensity of 0 turns fog off.
    /// </summary>
    public void SetFrame(Vector3 lightDir, Vector3 lightColor, Vector3 sky, Vector3 ground, Vector3 ambient, Vector3 viewPos,
        float fogDensity, Vector3 fogColor)
    {
        Set(_lightDir, lightDir);
        Set(_lightColor, lightColor);
        Set(_sky, sky);
        Set(_ground, ground);
        Set(_ambient, ambient);
        Set(_viewPos, viewPos);
        Raylib.SetShaderValue(Shader, _fogDensity, fogDensity, ShaderUniformDataType.Float);
        Set(_fogColor, fogColor);
    }

    /// <summary>
    /// taps is a reach in texels, not a count: 2 gives a 5x5 kernel of 25 lookups, 0 a single
    /// texel. resolution must be the size of the bound map, since the shader derives its texel step
    /// from it. In frames without shadows this is not called and the old values stay, unread
    /// because shadowOn is 0.
    /// </summary>
    public void SetShadow(Matrix4x4 lightViewProjection, int resolution, int taps, float strength)
    {
        Raylib.SetShaderValueMatrix(Shader, _lightVP, lightViewProjection);
        Raylib.SetShaderValue(Shader, _shadowRes, resolution, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _shadowTaps, taps, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _shadowStrength, strength, ShaderUniformDataType.Float);
    }

    /// <summary>Per-draw surface values; unchanged ones are not sent again.</summary>
    public void SetSurface(bool unlit, float glossiness, Vector3 emission, bool shadowOn)
    {
        var u = unlit ? 1 : 0;
        // Each value is compared on its own, so a draw that differs from the previous one only in
        // glossiness sends one uniform.
        if (u != _lastUnlit) { _lastUnlit = u; Raylib.SetShaderValue(Shader, _unlit, u, ShaderUniformDataType.Int); }
        if (glossiness != _lastGloss) { _lastGloss = glossiness; Raylib.SetShaderValue(Shader, _gloss, glossiness, ShaderUniformDataType.Float); }
        if (emission != _lastEmission) { _lastEmission = emission; Set(_emission, emission); }
        var s = shadowOn ? 1 : 0;
        if (s != _lastShadowOn) { _lastShadowOn = s; Raylib.SetShaderValue(Shader, _shadowOn, s, ShaderUniformDataType.Int); }
    }

    private void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        if (IsValid) Raylib.UnloadShader(Shader);
    }
}
