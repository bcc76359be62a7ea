using System.Numerics;
using Hoofbeat.Desktop.Gpu;
using Hoofbeat.Engine;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Hoofbeat.Desktop.Render3D;

/// <summary>
/// The sun's shadow map, redrawn only when something in it changed. Still casters go into a cached
/// map drawn again only when the sun's view or the still set changes; when casters move (the
/// horse), a second map starts as a copy of the cached one and only the moving ones are drawn over
/// it, inside the square they cover. When nothing moved since the last pass, no shadow drawing
/// happens at all. The lit shader samples one map either way.
/// </summary>
internal sealed class CachedShadowPass : IDisposable
{
    private readonly ShadowCasterTracker _tracker = new();
    private readonly ShadowCasterShader _caster = new();
    private readonly RlMaterial _depthMaterial;
    private readonly bool _waitForMaps;
    private ShadowMap? _still;
    // The still map with the moving casters over it. Where movers are sampled a frame late, it is
    // brought up to date after the frame's lit draws sampled it, for the next frame.
    private readonly Combined _combined = new();
    // A late draw of the combined map is due at the end of this frame's scene.
    private bool _lateDue;
    private Camera3D _lateSunCam;
    private ulong _lateMovingKey;
    private int _stillVersion;
    private ulong _stillKey;
    private Camera3D _sunCam;
    private bool _stillValid;
    private Matrix4x4 _lightViewProjection;

    /// <summary>A combined map and what it holds: the still map of one version, moving casters inside a square.</summary>
    private sealed class Combined
    {
        public ShadowMap? Map;
        public int StillVersion = -1;
        public ulong MovingKey;
        // Where its moving casters were drawn, in texels (GL's bottom-left origin).
        public Rect Moving;
    }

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
    /// While only moving casters change, the frame samples the combined map as the frame before
    /// left it and draws this frame's movers into it after its lit draws (<see cref="DrawLate"/>),
    /// so the rasteriser draws the map behind the frame that read it and has it done by the next;
    /// once they rest, the map holds where they stand. One map does for both, so none is kept
    /// only to be drawn while another is read.
    /// </summary>
    public bool SampleMoversLate { get; set; }

    /// <summary>Off draws every caster every pass, as a reference for checks.</summary>
    public bool Caching { get; set; } = true;

    /// <summary>Times the still map was drawn, and the combined map; for checks and benchmarks.</summary>
    public int StillDraws { get; private set; }
    public int CombinedDraws { get; private set; }

    /// <summary>The map the lit shader samples after the last pass.</summary>
    public ShadowMap? Current { get; private set; }

    public Matrix4x4 LightViewProjection => _lightViewProjection;

    /// <summary>False when the GPU could not make a map of this size.</summary>
    public bool Prepare(int size)
    {
        if (_still != null && _still.Size == size) return _still.IsComplete && _caster.IsValid;
        _combined.Map?.Dispose();
        _combined.Map = null;
        _combined.StillVersion = -1;
        _lateDue = false;
        _still?.Dispose();
        Current = null;
        _still = new ShadowMap(size);
        _stillValid = false;
        return _still.IsComplete && _caster.IsValid;
    }

    /// <summary>Brings the map up to date for this sun view and these opaque items.</summary>
    public void Draw(List<DrawItem> opaque, Camera3D sunCam)
    {
        var still = _still!;
        // A late draw not asked for by now belonged to another list: the movers count as undrawn.
        _lateDue = false;
        _tracker.BeginPass();
        var sunMoved = !SameView(sunCam, _sunCam);
        ulong stillKey = 17, movingKey = 17;
        var moving = 0;
        var movedNow = false;
        // Half a texel of the sun's square view, in world units.
        var tolerance = sunCam.FovY / still.Size * 0.5f;
        for (var i = 0; i < opaque.Count; i++)
        {
            var item = opaque[i];
            if (!Casts(item)) continue;
            if (Caching && _tracker.IsMoving(item.Renderer, out var now))
            {
                moving++;
                movedNow |= now && _tracker.MovedVisibly(item.Renderer, tolerance);
                movingKey = ShadowCasterTracker.Mix(movingKey, item.Chunks);
            }
            else stillKey = ShadowCasterTracker.Mix(stillKey, item.Chunks);
        }
        var redrawStill = !Caching || !_stillValid || sunMoved || stillKey != _stillKey;
        if (redrawStill)
        {
            _sunCam = sunCam;
            _stillKey = stillKey;
            _lightViewProjection = DrawCasters(still, opaque, sunCam, wantMoving: false, copyFrom: null);
            _stillValid = true;
            _stillVersion++;
            StillDraws++;
        }
        if (moving == 0)
        {
            Current = still;
            if (redrawStill) Finish();
            return;
        }
        var combined = _combined;
        var combinedValid = combined.Map != null && combined.StillVersion == _stillVersion && combined.MovingKey == movingKey;
        if (combinedValid && !movedNow)
        {
            // Nothing moved since the movers were last drawn into it.
            Current = combined.Map;
            return;
        }
        combined.Map ??= new ShadowMap(still.Size, shareDepthWith: still);
        if (!combined.Map.IsComplete)
        {
            // Without the copy the still casters are drawn again with the moving ones.
            _lightViewProjection = DrawCasters(still, opaque, sunCam, wantMoving: null, copyFrom: null);
            _stillValid = false;
            Current = still;
            Finish();
            return;
        }
        Current = combined.Map;
        if (SampleMoversLate && combinedValid)
        {
            // It holds the same still casters and the movers a frame ago: read as it is, drawn after.
            _lateDue = true;
            _lateSunCam = sunCam;
            _lateMovingKey = movingKey;
            return;
        }
        DrawCombined(opaque, sunCam, movingKey);
        Finish();
    }

    /// <summary>
    /// After the frame's lit draws: brings the combined map they sampled up to date with where the
    /// movers stand now, for the next frame. Does nothing unless <see cref="Draw"/> left it due.
    /// </summary>
    public void DrawLate(List<DrawItem> opaque)
    {
        if (!_lateDue) return;
        _lateDue = false;
        DrawCombined(opaque, _lateSunCam, _lateMovingKey);
    }

    private void DrawCombined(List<DrawItem> opaque, Camera3D sunCam, ulong movingKey)
    {
        var combined = _combined;
        var still = _still!;
        var bounds = MovingBounds(opaque, sunCam, still.Size);
        // Only where the moving casters are and were changes: the rest of the map is still the
        // copy of the still map, so the copy and the drawing stay inside that square.
        Rect? scissor = combined.StillVersion == _stillVersion && combined.MovingKey == movingKey ? bounds.Union(combined.Moving) : null;
        DrawCasters(combined.Map!, opaque, sunCam, wantMoving: true, copyFrom: still, scissor);
        combined.StillVersion = _stillVersion;
        combined.MovingKey = movingKey;
        combined.Moving = bounds;
        CombinedDraws++;
    }

    private void Finish()
    {
        if (_waitForMaps) GlFinish.Run();
    }

    private static bool Casts(in DrawItem item) => item.CastShadows && item.Material is not { Unlit: true };

    private static bool SameView(Camera3D a, Camera3D b) =>
        a.Position == b.Position && a.Target == b.Target && a.Up == b.Up && a.FovY == b.FovY && a.Projection == b.Projection;

    // wantMoving: false draws the still casters, true the moving ones, null all of them.
    private Matrix4x4 DrawCasters(ShadowMap map, List<DrawItem> opaque, Camera3D sunCam, bool? wantMoving, ShadowMap? copyFrom, Rect? scissor = null)
    {
        Raylib.BeginTextureMode(map.Target);
        if (scissor is { } r)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(r.X0, r.Y0, r.X1 - r.X0, r.Y1 - r.Y0);
        }
        Raylib.ClearBackground(Raylib_cs.Color.White);
        if (copyFrom != null) _caster.Copy(copyFrom.Texture, map.Size);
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
        if (scissor != null)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }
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
        _combined.Map?.Dispose();
        _still?.Dispose();
        _caster.Dispose();
        unsafe { Raylib.MemFree(_depthMaterial.Maps); }
    }
}
