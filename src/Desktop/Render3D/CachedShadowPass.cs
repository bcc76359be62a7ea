using System.Numerics;
using Hoofbeat.Desktop.Gpu;
using Hoofbeat.Engine;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Hoofbeat.Desktop.Render3D;

/// <summary>
/// The sun's shadow, redrawn only when something in it changed. Still casters go into a cached
/// map drawn again only when the sun's view or the still set changes. Moving casters (the horse)
/// go into a small map of their own covering just the square around them, on the same texel grid
/// as the still map, so a texel of the two together is exactly what one map holding every caster
/// would hold; the lit shader takes the nearer of the two. When nothing moved, nothing is drawn.
/// </summary>
internal sealed class CachedShadowPass : IDisposable
{
    // The movers' map starts this small and grows by powers of two as far as the still map's size.
    private const int FirstMoverSize = 128;

    // Texels around the movers kept clear, wider than the lit shader's filter reaches, so lookups
    // that land at or past the square's edge read "no caster".
    private const int Margin = 4;

    // A tight depth range keeps the bias small.
    private const float Near = 1f, Far = 120f;

    private readonly ShadowCasterTracker _tracker = new();
    private readonly RlMaterial _depthMaterial;
    private readonly bool _waitForMaps;
    private ShadowMap? _still;
    private ShadowMap? _movers;
    private ulong _stillKey;
    private ulong _moversKey;
    private Camera3D _sunCam;
    private bool _stillValid;
    private bool _moversValid;
    private Matrix4x4 _lightViewProjection;
    private Matrix4x4 _moverViewProjection;

    /// <param name="waitForMaps">
    /// Finish a freshly drawn map before the frame samples it. A software rasteriser otherwise
    /// splits the rest of the frame at every draw that binds the map while the map is still being
    /// drawn, which costs far more than the wait.
    /// </param>
    public CachedShadowPass(bool waitForMaps = false)
    {
        _depthMaterial = Raylib.LoadMaterialDefault();
        _waitForMaps = waitForMaps;
    }

    /// <summary>Off draws every caster into the still map every pass, as a reference for checks.</summary>
    public bool Caching { get; set; } = true;

    /// <summary>Times the still map was drawn, and the movers' map; for checks and benchmarks.</summary>
    public int StillDraws { get; private set; }
    public int MoverDraws { get; private set; }

    /// <summary>The map of the still casters (of every caster while caching is off).</summary>
    public ShadowMap? Still => _still;

    /// <summary>The movers' map the lit shader samples beside the still one; null when nothing moves.</summary>
    public ShadowMap? Movers { get; private set; }

    public Matrix4x4 LightViewProjection => _lightViewProjection;

    /// <summary>The sun's view onto the movers' square, mapping it onto the whole movers' map.</summary>
    public Matrix4x4 MoverViewProjection => _moverViewProjection;

    /// <summary>Still-map texels per movers'-map texel: the two share a grid, so this is a whole ratio.</summary>
    public float MoverScale => _movers != null && _still != null ? (float)_still.Size / _movers.Size : 1f;

    /// <summary>False when the GPU could not make a map of this size.</summary>
    public bool Prepare(int size)
    {
        if (_still != null && _still.Size == size) return _still.IsComplete;
        _still?.Dispose();
        _movers?.Dispose();
        _movers = null;
        Movers = null;
        _still = new ShadowMap(size);
        _stillValid = false;
        _moversValid = false;
        return _still.IsComplete;
    }

    /// <summary>Brings the maps up to date for this sun view and these opaque items.</summary>
    public void Draw(List<DrawItem> opaque, Camera3D sunCam)
    {
        var still = _still!;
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
        var drew = false;
        if (!Caching || !_stillValid || sunMoved || stillKey != _stillKey)
        {
            _sunCam = sunCam;
            _stillKey = stillKey;
            _lightViewProjection = DrawCasters(still, opaque, sunCam, default, wantMoving: false);
            _stillValid = true;
            _moversValid = false;
            StillDraws++;
            drew = true;
        }
        if (moving == 0)
        {
            Movers = null;
            _moversValid = false;
        }
        else if (!_moversValid || movedNow || movingKey != _moversKey)
        {
            var box = MovingBounds(opaque, sunCam, still.Size);
            if (!PrepareMovers(Math.Max(box.X1 - box.X0, box.Y1 - box.Y0)))
            {
                // Without a movers' map every caster goes into the still map, redrawn each pass.
                _lightViewProjection = DrawCasters(still, opaque, sunCam, default, wantMoving: null);
                _stillValid = false;
                Movers = null;
                drew = true;
            }
            else
            {
                _moverViewProjection = DrawCasters(_movers!, opaque, sunCam, box, wantMoving: true);
                _moversKey = movingKey;
                _moversValid = true;
                Movers = _movers;
                MoverDraws++;
                drew = true;
            }
        }
        if (drew && _waitForMaps) GlFinish.Run();
    }

    private bool PrepareMovers(int texels)
    {
        var size = Math.Min(FirstMoverSize, _still!.Size);
        while (size < texels && size < _still.Size) size *= 2;
        if (_movers != null && _movers.Size >= size) return _movers.IsComplete;
        _movers?.Dispose();
        _movers = new ShadowMap(size);
        return _movers.IsComplete;
    }

    private static bool Casts(in DrawItem item) => item.CastShadows && item.Material is not { Unlit: true };

    private static bool SameView(Camera3D a, Camera3D b) =>
        a.Position == b.Position && a.Target == b.Target && a.Up == b.Up && a.FovY == b.FovY && a.Projection == b.Projection;

    // wantMoving: false draws the still casters, true the moving ones, null all of them. The map
    // covers the still map's texels from box's corner on (the whole still map for the still one).
    private Matrix4x4 DrawCasters(ShadowMap map, List<DrawItem> opaque, Camera3D sunCam, Rect box, bool? wantMoving)
    {
        Raylib.BeginTextureMode(map.Target);
        Raylib.ClearBackground(Raylib_cs.Color.White);
        // The sun's square view, or the part of it the box's texels cover: the same projection as
        // the still map's, cut down, so both maps put a caster at the same depth and texel.
        var texel = sunCam.FovY / _still!.Size;
        var left = -sunCam.FovY * 0.5 + box.X0 * (double)texel;
        var bottom = -sunCam.FovY * 0.5 + box.Y0 * (double)texel;
        var span = map.Size * (double)texel;
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixOrtho(left, left + span, bottom, bottom + span, Near, Far));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixLookAt(sunCam.Position, sunCam.Target, sunCam.Up));
        Rlgl.EnableDepthTest();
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
        Raylib.EndTextureMode();
        return Raymath.MatrixMultiply(view, projection);
    }

    /// <summary>The still-map texels the moving casters cover in the sun's view, with a clear margin.</summary>
    private Rect MovingBounds(List<DrawItem> opaque, Camera3D sunCam, int size)
    {
        var viewProjection = Matrix4x4.CreateLookAt(sunCam.Position, sunCam.Target, sunCam.Up)
            * Matrix4x4.CreateOrthographic(sunCam.FovY, sunCam.FovY, Near, Far);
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
        int Texel(float ndc) => (int)MathX.Floor((ndc * 0.5f + 0.5f) * size);
        // Movers partly outside the still map keep their square inside it: there is no shadow to
        // look up beyond the still map's edge.
        return new Rect(
            Math.Clamp(Texel(minX) - Margin, 0, size), Math.Clamp(Texel(minY) - Margin, 0, size),
            Math.Clamp(Texel(maxX) + Margin + 1, 0, size), Math.Clamp(Texel(maxY) + Margin + 1, 0, size));
    }

    private readonly record struct Rect(int X0, int Y0, int X1, int Y1);

    public void Dispose()
    {
        _still?.Dispose();
        _movers?.Dispose();
        unsafe { Raylib.MemFree(_depthMaterial.Maps); }
    }
}
