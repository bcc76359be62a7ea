namespace Hoofbeat.Engine.Rendering;

/// <summary>
/// The world's temporary render targets. A released target waits a while for a request of the
/// same size and depth before it is freed, so a photo every few seconds does not allocate a new
/// surface each time. Targets never given back are reported when the world ends.
/// </summary>
public sealed class RenderTexturePool : WorldModule
{
    private readonly List<RenderTexture> _leased = new();
    private readonly List<(RenderTexture Target, int ReleasedFrame)> _free = new();

    /// <summary>Frames a released target is kept for reuse before it is freed.</summary>
    public int IdleFramesBeforeFree { get; set; } = 60;

    public int LeasedCount => _leased.Count;
    public int FreeCount => _free.Count;

    /// <summary>Targets this pool ever had to make (reuses do not count).</summary>
    public int CreatedCount { get; private set; }

    public bool IsLeased(RenderTexture target) => _leased.Contains(target);

    public RenderTexture Get(int width, int height, int depthBits = 0)
    {
        width = RenderTexture.Side(width, "width");
        height = RenderTexture.Side(height, "height");
        depthBits = RenderTexture.Depth(depthBits);
        for (var i = 0; i < _free.Count; i++)
        {
            var t = _free[i].Target;
            if (t.Width != width || t.Height != height || t.DepthBits != depthBits) continue;
            _free.RemoveAt(i);
            if (!t.IsCreated) t.Create();
            _leased.Add(t);
            return t;
        }
        var wanted = new RenderTexture(width, height, depthBits, "Temporary") { IsTemporary = true };
        CreatedCount++;
        _leased.Add(wanted);
        return wanted;
    }

    public void Release(RenderTexture? target)
    {
        if (target == null)
        {
            World.Log.Warning("RenderTexturePool: asked to release no target; ignored.");
            return;
        }
        if (!_leased.Remove(target))
        {
            World.Log.Warning($"RenderTexturePool: '{target}' is not a leased temporary target (released twice?); ignored.");
            return;
        }
        _free.Add((target, World.Clock.FrameCount));
    }

    protected override void OnEndFrame()
    {
        var frame = World.Clock.FrameCount;
        for (var i = _free.Count - 1; i >= 0; i--)
        {
            if (frame - _free[i].ReleasedFrame < IdleFramesBeforeFree) continue;
            _free[i].Target.Release();
            _free.RemoveAt(i);
        }
    }

    protected override void OnWorldEnd()
    {
        if (_leased.Count > 0)
            World.Log.Warning($"RenderTexturePool: {_leased.Count} temporary target(s) were never released.");
        foreach (var t in _leased) t.Release();
        foreach (var (t, _) in _free) t.Release();
        _leased.Clear();
        _free.Clear();
    }
}
