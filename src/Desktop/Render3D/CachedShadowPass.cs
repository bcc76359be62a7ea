using System.Numerics;
using Hoofbeat.Desktop.Gpu;
using Hoofbeat.Engine;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Hoofbeat.Desktop.Render3D;

/// <summary>
/// The sun's shadow map, redrawn only when something in it changed. Still casters go into the map
/// drawn again only when the sun's view or the still set changes; when casters move (the horse),
/// only the moving ones are drawn over it, inside the square they cover, after that square was
/// put back to the still casters alone from a small patch saved before they were drawn. When
/// nothing moved since the last pass, no shadow drawing happens at all. The lit shader samples the
/// one map, so no second full-size map is kept for the movers.
/// </summary>
internal sealed class CachedShadowPass : IDisposable
{
    private const ulong NoMovers = 17;

    private readonly ShadowCasterTracker _tracker = new();
    private readonly ShadowCasterShader _caster = new();
    private readonly RlMaterial _depthMaterial;
    private readonly bool _waitForMaps;
    private ShadowMap? _map;
    // What the map holds under the moving casters (packed depth and depth), from its bottom-left corner.
    private ShadowMap? _patch;
    // Where moving casters are drawn over the still ones (empty while the map holds only those),
    // and which set of them.
    private Rect _moversIn;
    private ulong _moversKey = NoMovers;
    // The movers' draw is due after this frame's lit draws (see SampleMoversLate).
    private bool _lateDue;
    private Camera3D _lateSunCam;
    private ulong _lateMovingKey;
    private ulong _stillKey;
    private Camera3D _sunCam;
    private bool _stillValid;
    private Matrix4x4 _lightViewProjection;

    /// <param name="softwareRasteriser">
    /// A software rasteriser splits the rest of the frame at every draw that binds a map still
    /// being drawn, which costs far more than waiting for it, and waiting costs the overlap of one
    /// frame's drawing with the next. So there a freshly drawn map is waited for, and moving casters
    /// are sampled as they were drawn the frame before (a walking horse moves about one shadow
    /// texel a frame); see <see cref="SampleMoversLate"/>.
    /// </param>
    public CachedShadowPass(bool softwareRasteriser = false)
    {
        _depthMaterial = Raylib.LoadMaterialDefault();
        if (_caster.IsValid) _depthMaterial.Shader = _caster.Shader;
        _waitForMaps = softwareRasteriser;
        SampleMoversLate = softwareRasteriser;
    }

    /// <summary>
    /// While only moving casters change, the frame samples the map as the frame before left it and
    /// draws this frame's movers into it after its lit draws (<see cref="DrawLate"/>), so the
    /// rasteriser draws the map behind the frame that read it and has it done by the next; once
    /// they rest, the map holds where they stand.
    /// </summary>
    public bool SampleMoversLate { get; set; }

    /// <summary>Off draws every caster every pass, as a reference for checks.</summary>
    public bool Caching { get; set; } = true;

    /// <summary>Times the still casters were drawn, and the moving ones over them; for checks and benchmarks.</summary>
    public int StillDraws { get; private set; }
    public int CombinedDraws { get; private set; }

    /// <summary>The map the lit shader samples after the last pass.</summary>
    public ShadowMap? Current { get; private set; }

    public Matrix4x4 LightViewProjection => _lightViewProjection;

    /// <summary>False when the GPU could not make a map of this size.</summary>
    public bool Prepare(int size)
    {
        if (_map != null && _map.Size == size) return _map.IsComplete && _caster.IsValid;
        _patch?.Dispose();
        _patch = null;
        _map?.Dispose();
        _lateDue = false;
        Current = null;
        _map = new ShadowMap(size);
        _stillValid = false;
        return _map.IsComplete && _caster.IsValid;
    }

    /// <summary>Brings the map up to date for this sun view and these opaque items.</summary>
    public void Draw(List<DrawItem> opaque, Camera3D sunCam)
    {
        var map = _map!;
        // A late draw not made by now is made in this pass instead, for this list.
        _lateDue = false;
        _tracker.BeginPass();
        var sunMoved = !SameView(sunCam, _sunCam);
        ulong stillKey = 17, movingKey = NoMovers;
        var movedNow = false;
        // Half a texel of the sun's square view, in world units.
        var tolerance = sunCam.FovY / map.Size * 0.5f;
        for (var i = 0; i < opaque.Count; i++)
        {
            var item = opaque[i];
            if (!Casts(item)) continue;
            if (Caching && _tracker.IsMoving(item.Renderer, out var now))
            {
                movedNow |= now && _tracker.MovedVisibly(item.Renderer, tolerance);
                movingKey = ShadowCasterTracker.Mix(movingKey, item.Chunks);
            }
            else stillKey = ShadowCasterTracker.Mix(stillKey, item.Chunks);
        }
        Current = map;
        var redrawStill = !Caching || !_stillValid || sunMoved || stillKey != _stillKey;
        if (redrawStill)
        {
            _sunCam = sunCam;
            _stillKey = stillKey;
            _lightViewProjection = DrawCasters(map, opaque, sunCam, wantMoving: false, scissor: null, clear: true);
            _stillValid = true;
            _moversIn = default;
            _moversKey = NoMovers;
            StillDraws++;
        }
        if (_moversKey == movingKey && !movedNow)
        {
            // The movers (if any) stand where they were drawn.
            if (redrawStill) Finish();
            return;
        }
        if (SampleMoversLate && !redrawStill && _moversKey == movingKey)
        {
            // Only where they stand changed: read as drawn the frame before, drawn anew after.
            _lateDue = true;
            _lateSunCam = sunCam;
            _lateMovingKey = movingKey;
            return;
        }
        DrawMovers(opaque, sunCam, movingKey);
        Finish();
    }

    /// <summary>
    /// After the frame's lit draws: brings the map they sampled up to date with where the movers
    /// stand now, for the next frame. Does nothing unless <see cref="Draw"/> left it due.
    /// </summary>
    public void DrawLate(List<DrawItem> opaque)
    {
        if (!_lateDue) return;
        _lateDue = false;
        DrawMovers(opaque, _lateSunCam, _lateMovingKey);
    }

    // Puts the square under the last movers back from the patch, saves the square under the
    // movers now into it, and draws them there over the still casters' depth.
    private void DrawMovers(List<DrawItem> opaque, Camera3D sunCam, ulong movingKey)
    {
        var map = _map!;
        var bounds = movingKey == NoMovers ? default : MovingBounds(opaque, sunCam, map.Size);
        if (!_moversIn.IsEmpty)
        {
            var d = _moversIn;
            Blit(_patch!, new Rect(0, 0, d.X1 - d.X0, d.Y1 - d.Y0), map, d.X0, d.Y0);
            _moversIn = default;
        }
        // The old patch is put back first: a larger one replaces it.
        if (!bounds.IsEmpty && !EnsurePatch(Math.Max(bounds.X1 - bounds.X0, bounds.Y1 - bounds.Y0)))
        {
            // Without a patch the still casters are drawn again with the moving ones.
            _lightViewProjection = DrawCasters(map, opaque, sunCam, wantMoving: null, scissor: null, clear: true);
            _stillValid = false;
            _moversKey = NoMovers;
            return;
        }
        if (!bounds.IsEmpty)
        {
            Blit(map, bounds, _patch!, 0, 0);
            DrawCasters(map, opaque, sunCam, wantMoving: true, scissor: bounds, clear: false);
            _moversIn = bounds;
        }
        _moversKey = movingKey;
        CombinedDraws++;
    }

    // A patch of at least that many texels a side, made larger when the movers outgrow it.
    private bool EnsurePatch(int side)
    {
        if (_patch != null && _patch.Size >= side) return _patch.IsComplete;
        _patch?.Dispose();
        var size = Math.Min(_map!.Size, (side + 63) / 64 * 64);
        _patch = new ShadowMap(size);
        return _patch.IsComplete;
    }

    // Packed depth and depth alike, texel for texel.
    private static void Blit(ShadowMap from, Rect square, ShadowMap to, int toX, int toY) =>
        GlBlit.ColourAndDepthOf(from.Target.Id, square.X0, square.Y0, square.X1, square.Y1, to.Target.Id, toX, toY);

    private void Finish()
    {
        if (_waitForMaps) GlFinish.Run();
    }

    private static bool Casts(in DrawItem item) => item.CastShadows && item.Material is not { Unlit: true };

    private static bool SameView(Camera3D a, Camera3D b) =>
        a.Position == b.Position && a.Target == b.Target && a.Up == b.Up && a.FovY == b.FovY && a.Projection == b.Projection;

    private static void Scissor(Rect r)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(r.X0, r.Y0, r.X1 - r.X0, r.Y1 - r.Y0);
    }

    private static void EndScissor()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    // wantMoving: false draws the still casters, true the moving ones, null all of them.
    private Matrix4x4 DrawCasters(ShadowMap map, List<DrawItem> opaque, Camera3D sunCam, bool? wantMoving, Rect? scissor, bool clear)
    {
        Raylib.BeginTextureMode(map.Target);
        if (scissor is { } r) Scissor(r);
        if (clear) Raylib.ClearBackground(Raylib_cs.Color.White);
        // A tight depth range keeps the bias small.
        Rlgl.SetClipPlanes(1.0, 120.0);
        Raylib.BeginMode3D(sunCam);
        var view = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        for (var i = 0; i < opaque.Count; i++)
        {
            var item = opaque[i];
            // Unlit surfaces (sky domes, signs of light) never throw shade.
            if (!Casts(item)) continue;
            if (wantMoving is { } want && Caching && _tracker.IsMoving(item.Renderer, out _) != want) continue;
            if (wantMoving == true) _tracker.MarkDrawn(item.Renderer);
            for (var c = 0; c < item.Chunks.Length; c++) Raylib.DrawMesh(item.Chunks[c], _depthMaterial, item.Transform);
        }
        Raylib.EndMode3D();
        if (scissor != null) EndScissor();
        Raylib.EndTextureMode();
        return Raymath.MatrixMultiply(view, projection);
    }

    /// <summary>The texels the moving casters cover in the sun's view, with a margin for the filter.</summary>
    private Rect MovingBounds(List<DrawItem> opaque, Camera3D sunCam, int size)
    {
        // The same square view as BeginMode3D builds for an orthographic camera on a square target.
        var viewProjection = Matrix4x4.CreateLookAt(sunCam.Position, sunCam.Target, sunCam.Up)
            * Matrix4x4.CreateOrthographic(sunCam.FovY, sunCam.FovY, 1f, 120f);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < opaque.Count; i++)
        {
            var item = opaque[i];
            if (!Casts(item) || !_tracker.IsMoving(item.Renderer, out _)) continue;
            var bounds = item.Renderer.WorldBounds;
            for (var c = 0; c < 8; c++)
            {
                var p = Vector4.Transform(new Vector4(bounds.Corner(c), 1f), viewProjection);
                var x = p.X / p.W;
                var y = p.Y / p.W;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                if (y > maxY) maxY = y;
            }
        }
        if (minX > maxX) return default;
        const int margin = 4;
        int Texel(float ndc) => (int)MathX.Floor((ndc * 0.5f + 0.5f) * size);
        return new Rect(
            Math.Clamp(Texel(minX) - margin, 0, size), Math.Clamp(Texel(minY) - margin, 0, size),
            Math.Clamp(Texel(maxX) + margin + 1, 0, size), Math.Clamp(Texel(maxY) + margin + 1, 0, size));
    }

    private readonly record struct Rect(int X0, int Y0, int X1, int Y1)
    {
        public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

        public Rect Union(Rect o) => IsEmpty ? o : o.IsEmpty ? this
            : new Rect(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));
    }

    public void Dispose()
    {
        _patch?.Dispose();
        _map?.Dispose();
        _caster.Dispose();
        unsafe { Raylib.MemFree(_depthMaterial.Maps); }
    }
}
