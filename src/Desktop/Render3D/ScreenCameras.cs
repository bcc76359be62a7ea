using Hoofbeat.Desktop.Gpu;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Raylib_cs;

namespace Hoofbeat.Desktop.Render3D;

/// <summary>
/// Draws the cameras that look at the window, lowest depth first, the first one clearing. At low
/// quality they draw into a smaller texture that is stretched over the window afterwards.
/// On a software rasteriser the view is drawn out before the interface is laid over it: the
/// rasteriser otherwise holds the binned geometry of both at once, about 4 MiB more at the peak
/// than the wait costs in overlap.
/// </summary>
internal sealed class ScreenCameras : IDisposable
{
    private static readonly Raylib_cs.Color Backdrop = new(158, 204, 240, 255);
    private readonly World _world;
    private readonly SceneRenderer _scene;
    private readonly List<Camera> _sorted = new();
    private RenderTexture2D _scaled;
    private bool _hasScaled;
    private readonly bool _waitForView = RendererDefaults.IsSoftware(Host.RaylibLog.GlRenderer);

    public ScreenCameras(World world, SceneRenderer scene)
    {
        _world = world;
        _scene = scene;
    }

    public void Draw(int screenWidth, int screenHeight)
    {
        CollectCameras();
        var scale = QualityProfile.For(_world.Services.QualityLevel).RenderScale;
        if (_sorted.Count == 0)
        {
            Raylib.ClearBackground(Backdrop);
            return;
        }
        if (scale >= 0.999f)
        {
            for (var i = 0; i < _sorted.Count; i++) _scene.Render(_sorted[i], null, clear: i == 0);
            WaitForView();
            return;
        }
        var w = Math.Max(1, (int)(screenWidth * scale));
        var h = Math.Max(1, (int)(screenHeight * scale));
        var target = ScaledTarget(w, h);
        for (var i = 0; i < _sorted.Count; i++) _scene.Render(_sorted[i], target, clear: i == 0);
        // Render textures are stored bottom row first: a negative source height shows them upright.
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, screenWidth, screenHeight),
            System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        WaitForView();
    }

    private void WaitForView()
    {
        if (!_waitForView) return;
        Rlgl.DrawRenderBatchActive();
        GlFinish.Run();
    }

    private void CollectCameras()
    {
        _sorted.Clear();
        var registry = _world.GetModule<CameraRegistry>();
        if (registry == null) return;
        var cams = registry.Cameras;
        for (var i = 0; i < cams.Count; i++)
        {
            var c = cams[i];
            if (!c.IsActiveAndEnabled || c.TargetTexture != null) continue;
            // Insertion keeps equal depths in enabling order and needs no comparer allocation.
            var at = _sorted.Count;
            while (at > 0 && _sorted[at - 1].Depth > c.Depth) at--;
            _sorted.Insert(at, c);
        }
    }

    private RenderTexture2D ScaledTarget(int w, int h)
    {
        if (_hasScaled && _scaled.Texture.Width == w && _scaled.Texture.Height == h) return _scaled;
        if (_hasScaled) Raylib.UnloadRenderTexture(_scaled);
        _scaled = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(_scaled.Texture, TextureFilter.Bilinear);
        _hasScaled = true;
        return _scaled;
    }

    public void Dispose()
    {
        if (_hasScaled) Raylib.UnloadRenderTexture(_scaled);
        _hasScaled = false;
    }
}
