/*
 * Checks that a static cache starts empty in a new world, by counting how often its factory runs.
 */
namespace Hoofbeat.Engine.Tests.Core;

public sealed class WorldCacheTests
{
    private static readonly WorldCache<string, object> Shared = new();

    [Fact]
    public void A_world_owned_cache_is_empty_in_a_new_world_and_makes_its_values_afresh()
    {
        var made = 0;
        object Make() { made++; return new object(); }
        object first;
        using (new TestWorld())
        {
            first = Shared.GetOrAdd("coin", Make);
            Assert.Same(first, Shared.GetOrAdd("coin", Make));
            Assert.Equal(1, made);
        }
        using var next = new TestWorld();
        // Shared is still the same cache object, so a count of zero means the first world's
        // contents are no longer served.
        Assert.Equal(0, Shared.Count);
        Assert.False(Shared.Contains("coin"));
        Assert.NotSame(first, Shared.GetOrAdd("coin", Make));
        Assert.Equal(2, made);
    }
}
