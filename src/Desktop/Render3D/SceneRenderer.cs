using System.Numerics;
using Hoofbeat.Desktop.Gpu;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Hoofbeat.Engine.Rendering.Material;
using RlMaterial = Raylib_cs.Material;

namespace Hoofbeat.Desktop.Render3D;

/// <summary>
/// Draws what a camera sees: the sun's shadow pass, then opaque surfaces, then see-through ones
/// far to near, all with the lit shader. Works into the window or into any render texture.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // How far from the camera shadows reach; the sun's square view covers twice this.
    private const float ShadowRadius = 16f;
    private static readonly Vector3 NoSunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));

    private readonly World _world;
    private readonly GpuMeshCache _meshes;
    private readonly TextureCache _textures;
    private readonly LitShader _lit;
    private readonly RlMaterial _material;
    private readonly Texture2D _white;
    private readonly List<DrawItem> _opaque = new();
    private readonly List<DrawItem> _transparent = new();
    private readonly CachedShadowPass _shadow = new(softwareRasteriser: RendererDefaults.IsSoftware(Host.RaylibLog.GlRenderer));
    private bool _warnedShadow;
    private bool _warnedShader;

    public SceneRenderer(World world, GpuMeshCache meshes, TextureCache textures)
    {
        _world = world;
        _meshes = meshes;
        _textures = textures;
        _lit = new LitShader();
        _material = Raylib.LoadMaterialDefault();
        if (_lit.IsValid) _material.Shader = _lit.Shader;
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Draws the camera into <paramref name="target"/>, or into the window when it is null.</summary>
    public void Render(Camera camera, RenderTexture2D? target, bool clear)
    {
        if (!_lit.IsValid && !_warnedShader)
        {
            _warnedShader = true;
            _world.Log.Warning("The lighting shader could not be built; surfaces are drawn flat.");
        }
        var services = _world.Module<RenderServices>();
        var settings = _world.Module<RenderSettings>();
        var quality = QualityProfile.For(_world.Services.QualityLevel);
        var camPos = camera.Transform.Position;
        CollectDrawList(services.Renderers, camPos, quality);

        var sun = services.Sun;
        var lightDir = sun != null ? Vector3.Normalize(sun.Direction) : NoSunDirection;
        var shadowsOn = _world.Services.ShadowsEnabled && sun is { CastShadows: true } && PrepareShadowMap(quality.ShadowMapSize);
        if (shadowsOn) DrawShadowPass(camera, lightDir, quality, sun!.ShadowStrength);
        else UnbindShadowMap();

        if (target is { } rt) Raylib.BeginTextureMode(rt);
        if (clear) Raylib.ClearBackground(ColorConvert.ToRaylib(camera.ClearColor.WithAlpha(1f)));

        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        var forward = camera.Transform.Forward;
        var view = new Camera3D(camPos, camPos + forward, camera.Transform.Up, camera.FieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(view);
        var light = sun != null ? ColorConvert.ToVector3(sun.Color, sun.Intensity) : Vector3.Zero;
        var amb = settings.AmbientIntensity * 0.55f;
        _lit.SetFrame(lightDir, light, ColorConvert.ToVector3(settings.SkyColor, amb), ColorConvert.ToVector3(settings.GroundColor, amb),
            ColorConvert.ToVector3(settings.AmbientColor, amb), camPos,
            settings.FogEnabled ? settings.FogDensity : 0f, ColorConvert.ToVector3(settings.FogColor));
        _opaque.Sort(NearFirst.Instance);
        for (var i = 0; i < _opaque.Count; i++) DrawLit(_opaque[i], shadowsOn);
        if (_transparent.Count > 0)
        {
            _transparent.Sort(FarFirst.Instance);
            // See-through surfaces test depth but do not write it, so those behind still show.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            for (var i = 0; i < _transparent.Count; i++) DrawLit(_transparent[i], shadowsOn);
            Rlgl.EnableDepthMask();
        }
        Raylib.EndMode3D();
        if (target != null) Raylib.EndTextureMode();
        if (shadowsOn) _shadow.DrawLate(_opaque);
        // Clip planes are global in raylib: put back what 2D and other code expects.
        Rlgl.SetClipPlanes(0.01, 1000.0);
    }

    private void CollectDrawList(IReadOnlyList<MeshRenderer> renderers, Vector3 camPos, QualityProfile quality)
    {
        _opaque.Clear();
        _transparent.Clear();
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            if (!renderer.IsVisible || renderer.Mesh is not { } mesh || mesh.VertexCount == 0) continue;
            var gpu = _meshes.Get(mesh);
            var world = renderer.Transform.LocalToWorld;
            if (!WorthDrawing(mesh, world, camPos, quality)) continue;
            var transform = Matrix4x4.Transpose(world);
            var distance = Vector3.DistanceSquared(world.Translation, camPos);
            var box = mesh.Bounds.Transformed(world);
            var nearest = box.Contains(camPos) ? float.PositiveInfinity : Vector3.DistanceSquared(Vector3.Clamp(camPos, box.Min, box.Max), camPos);
            for (var s = 0; s < gpu.Parts.Length; s++)
            {
                var chunks = gpu.Parts[s];
                if (chunks.Length == 0) continue;
                var mat = renderer.GetMaterial(s);
                var item = new DrawItem
                {
                    Renderer = renderer,
                    Chunks = chunks,
                    Material = mat,
                    Transform = transform,
                    ReceiveShadows = renderer.ReceiveShadows,
                    CastShadows = renderer.CastShadows,
                    Distance = distance,
                    Nearest = nearest,
                    Order = _opaque.Count,
                };
                if (mat is { Transparent: true }) _transparent.Add(item);
                else _opaque.Add(item);
            }
        }
    }

    // Lower quality levels leave out what is small or far: it neither draws nor throws a shadow.
    private static bool WorthDrawing(Hoofbeat.Engine.Rendering.Mesh mesh, in Matrix4x4 world, Vector3 camPos, in QualityProfile quality)
    {
        if (quality.MinAngularSize <= 0f && float.IsPositiveInfinity(quality.DrawDistance)) return true;
        var bounds = mesh.Bounds;
        var centre = Vector3.Transform(bounds.Center, world);
        var scale = MathX.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathX.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        var radius = bounds.Size.Length() * 0.5f * scale;
        return quality.Draws(radius, Vector3.Distance(centre, camPos));
    }

    private unsafe void DrawLit(in DrawItem item, bool shadowsOn)
    {
        var mat = item.Material;
        var color = mat?.Color ?? Engine.Color.White;
        var texture = mat?.Texture is { } image ? _textures.Get(image) : _white;
        if (texture.Id == 0) texture = _white;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToRaylib(color);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        if (_lit.IsValid)
        {
            var emission = mat != null ? ColorConvert.ToVector3(mat.Emission) : Vector3.Zero;
            _lit.SetSurface(mat?.Unlit ?? false, mat?.Glossiness ?? 0.2f, emission, shadowsOn && item.ReceiveShadows);
        }
        for (var c = 0; c < item.Chunks.Length; c++) Raylib.DrawMesh(item.Chunks[c], _material, item.Transform);
    }

    private bool PrepareShadowMap(int size)
    {
        if (_shadow.Prepare(size)) return true;
        if (!_warnedShadow)
        {
            _warnedShadow = true;
            _world.Log.Warning($"The shadow map ({size}x{size}) could not be made on this GPU; drawing without shadows.");
        }
        return false;
    }

    private void DrawShadowPass(Camera camera, Vector3 lightDir, QualityProfile quality, float strength)
    {
        // The sun looks at a square around the part of the world in front of the camera, snapped
        // to whole texels so a still camera keeps the cached map valid.
        var size = quality.ShadowMapSize;
        var centre = camera.Transform.Position + camera.Transform.Forward * (ShadowRadius * 0.8f);
        var texel = ShadowRadius * 2f / size;
        centre = new Vector3(MathX.Round(centre.X / texel) * texel, MathX.Round(centre.Y / texel) * texel, MathX.Round(centre.Z / texel) * texel);
        var up = MathX.Abs(lightDir.Y) > 0.99f ? Vector3.UnitZ : MathX.Up;
        var sunCam = new Camera3D(centre - lightDir * 60f, centre, up, ShadowRadius * 2f, CameraProjection.Orthographic);
        _shadow.Draw(_opaque, sunCam);
        unsafe { _material.Maps[(int)LitShader.ShadowMapSlot].Texture = _shadow.Current!.Texture; }
        if (_lit.IsValid) _lit.SetShadow(_shadow.LightViewProjection, size, quality.ShadowTaps, strength);
    }

    // A map left bound costs every lit fragment its lookups although the shader would skip them:
    // a software rasteriser runs both sides of the branch.
    private unsafe void UnbindShadowMap() => _material.Maps[(int)LitShader.ShadowMapSlot].Texture = default;

    /// <summary>The cached shadow pass, for checks that compare cached and fresh pictures.</summary>
    internal CachedShadowPass Shadows => _shadow;

    /// <summary>The current shadow map, for debugging views; none while shadows are off.</summary>
    public Texture2D? ShadowDepth => _shadow.Current?.Texture;

    public void Dispose()
    {
        _shadow.Dispose();
        unsafe { Raylib.MemFree(_material.Maps); }
        _lit.Dispose();
    }
}
