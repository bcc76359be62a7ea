/*
 * Checks the leasing of temporary render targets through the static RenderTexture calls, which
 * work on the RenderTexturePool of the test's world. A target moves from leased to free on
 * release, can be leased again for an equal request, and is freed after enough idle frames or when
 * the world ends. Wrong releases and impossible sizes end in warnings rather than exceptions, so
 * the tests count pool entries and read the log.
 */
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Engine.Tests.Rendering;

public sealed class RenderTexturePoolTests
{
    [Fact]
    public void A_released_target_is_reused_for_the_same_size_and_depth_only()
    {
        using var t = new TestWorld();
        var pool = t.World.Module<RenderTexturePool>();
        var first = RenderTexture.GetTemporary(320, 240, 16);
        Assert.True(first.IsTemporary && first.IsCreated);
        RenderTexture.ReleaseTemporary(first);
        Assert.Same(first, RenderTexture.GetTemporary(320, 240, 16));
        Assert.NotSame(first, RenderTexture.GetTemporary(320, 240, 16)); // the first is leased again
        RenderTexture.ReleaseTemporary(first);
        Assert.NotSame(first, RenderTexture.GetTemporary(320, 240, 24));
        Assert.NotSame(first, RenderTexture.GetTemporary(240, 320, 16));
        // Still leased are the second 320×240×16 target, the one with depth 24 and the one with
        // swapped sides; the released first is the single free one.
        Assert.Equal(3, pool.LeasedCount);
        Assert.Equal(1, pool.FreeCount);
    }

    [Fact]
    public void Releasing_twice_or_releasing_a_stranger_only_warns()
    {
        using var t = new TestWorld();
        var pool = t.World.Module<RenderTexturePool>();
        var rt = RenderTexture.GetTemporary(8, 8);
        RenderTexture.ReleaseTemporary(rt);
        RenderTexture.ReleaseTemporary(rt);
        RenderTexture.ReleaseTemporary(new RenderTexture(8, 8));
        RenderTexture.ReleaseTemporary(null);
        Assert.Equal(1, pool.FreeCount);
        // One warning each for the second release, the target the pool never leased, and null.
        Assert.Equal(3, t.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.StartsWith("RenderTexturePool")));
        // The one free target is not handed out twice.
        Assert.NotSame(RenderTexture.GetTemporary(8, 8), RenderTexture.GetTemporary(8, 8));
    }

    [Fact]
    public void Idle_free_targets_are_freed_after_a_while_and_leaks_are_reported_at_the_end()
    {
        // Disposed by hand, not with using, because the leak report is written during Dispose and
        // read afterwards.
        var t = new TestWorld();
        var pool = t.World.Module<RenderTexturePool>();
        pool.IdleFramesBeforeFree = 10;
        var idle = RenderTexture.GetTemporary(16, 16);
        var leaked = RenderTexture.GetTemporary(32, 32);
        RenderTexture.ReleaseTemporary(idle);
        t.Frame(9);
        Assert.True(idle.IsCreated);
        // This brings the idle time to 11 frames, past the limit of 10.
        t.Frame(2);
        Assert.False(idle.IsCreated);
        Assert.Equal(0, pool.FreeCount);
        Assert.NotSame(idle, RenderTexture.GetTemporary(16, 16));
        t.Dispose();
        Assert.True(t.Log.Contains(LogLevel.Warning, "never released"));
        Assert.False(leaked.IsCreated);
    }

    /// <summary>
    /// Sides are clamped to the range from 1 to MaxSide. Depth goes to a usable value: 20 becomes
    /// 24 and -8 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, 1, 10, 0)]
    [InlineData(-4, 20000, 16, 1, RenderTexture.MaxSide, 16)]
    [InlineData(64, 64, 20, 64, 64, 24)]
    [InlineData(64, 64, -8, 64, 64, 0)]
    public void Impossible_requests_give_the_nearest_usable_target_with_a_warning(int w, int h, int depth, int ew, int eh, int edepth)
    {
        using var t = new TestWorld();
        var rt = RenderTexture.GetTemporary(w, h, depth);
        Assert.Equal((ew, eh, edepth), (rt.Width, rt.Height, rt.DepthBits));
        Assert.True(t.Log.Contains(LogLevel.Warning, "RenderTexture:"));
    }

    [Fact]
    public void A_target_is_leased_from_its_taking_until_its_release()
    {
        using var t = new TestWorld();
        var pool = t.World.Module<RenderTexturePool>();
        var rt = RenderTexture.GetTemporary(64, 32);
        Assert.True(pool.IsLeased(rt));
        RenderTexture.ReleaseTemporary(rt);
        Assert.False(pool.IsLeased(rt));
    }
}
