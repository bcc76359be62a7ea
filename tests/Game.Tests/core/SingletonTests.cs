/*
 * Checks which copy of a Singleton survives duplicates and scene changes, and which objects
 * GMUtils lists. Keeper is the singleton under test and Marker a plain component to search for.
 * Scenes are filled in LoadScene's callback, so the copies exist together before the load
 * completes; later loads show whether a copy outlives its scene. Outcomes are read from
 * IsDestroyed, from Keeper.Instance and from the log.
 */
using VOVIZUZ.Core;
using VOVIZUZ.Utils;

namespace Hoofbeat.Game.Tests.core;

public sealed class SingletonTests
{
    private sealed class Keeper : Singleton<Keeper> { }

    private sealed class Marker : Component { }

    /// <summary>
    /// Holds the runtime's full name of the nested class, with a plus sign before Keeper, so
    /// renaming or moving the class or its namespace changes the expected text.
    /// </summary>
    private const string Missing = "There is No Instance Available of type: Hoofbeat.Game.Tests.core.SingletonTests+Keeper !";

    [Fact]
    public void The_first_found_copy_stays_and_a_duplicate_destroys_its_object()
    {
        using var t = new TestWorld();
        SceneObject first = null!, second = null!;
        t.LoadScene("A", _ =>
        {
            first = new SceneObject("First");
            first.AddComponent<Keeper>();
            second = new SceneObject("Second");
            second.AddComponent<Keeper>();
        });
        t.Frame();
        // The whole object goes, not just the extra component.
        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.Equal(1, t.Log.Count(LogLevel.Warning, "Duplicate Instance of T has been Destroyed!"));
        Assert.Same(first.GetComponent<Keeper>(), Keeper.Instance);
    }

    [Fact]
    public void A_persistent_copy_survives_and_the_newcomer_removes_itself_without_an_error()
    {
        using var t = new TestWorld();
        SceneObject keeper = null!, newcomer = null!;
        t.LoadScene("A", _ => { keeper = new SceneObject("Keeper"); keeper.AddComponent<Keeper>(); keeper.CreateChild("Child"); });
        // No copy sets destroyOnLoad, so the one from scene A is still there when this one arrives
        // and has to give way.
        t.LoadScene("B", _ => { newcomer = new SceneObject("Copy"); newcomer.AddComponent<Keeper>(); });
        t.Frame();
        Assert.False(keeper.IsDestroyed);
        Assert.False(keeper.FindChild("Child")!.IsDestroyed);
        Assert.True(newcomer.IsDestroyed);
        Assert.Same(keeper.GetComponent<Keeper>(), Keeper.Instance);
        Assert.Equal(0, t.Log.Count(LogLevel.Error, Missing));
    }

    [Fact]
    public void A_scene_bound_copy_dies_with_its_scene()
    {
        using var t = new TestWorld();
        SceneObject keeper = null!;
        // destroyOnLoad is set before the load completes, so the copy stays bound to scene A.
        t.LoadScene("A", _ => { keeper = new SceneObject("Keeper"); keeper.AddComponent<Keeper>().destroyOnLoad = true; });
        t.LoadScene("B", _ => { });
        Assert.True(keeper.IsDestroyed);
        Assert.Null(Keeper.Instance);
    }

    [Fact]
    public void Every_read_without_an_instance_logs_and_yields_empty_and_inactive_objects_are_not_found()
    {
        using var t = new TestWorld();
        t.LoadScene("A", _ =>
        {
            var o = new SceneObject("Sleeping");
            o.SetActive(false);
            o.AddComponent<Keeper>();
        });
        // Each read searches and logs again, so two reads give two errors; the failure is not
        // remembered.
        Assert.Null(Keeper.Instance);
        Assert.Null(Keeper.Instance);
        Assert.Equal(2, t.Log.Count(LogLevel.Error, Missing));
    }

    /// <summary>
    /// The flags are compared as whole values, not bit by bit: 9 is 8 + 1 and contains the bit of
    /// 8, yet it is listed, while 8 itself is dropped.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(52, true)]
    [InlineData(8, false)]
    [InlineData(61, false)]
    [InlineData(9, true)]
    public void Listing_all_objects_drops_exactly_the_two_hidden_flag_values(int flags, bool listed)
    {
        using var t = new TestWorld();
        SceneObject o = null!;
        // The object is inactive as well, so the listed rows also show that being switched off
        // does not hide it.
        t.LoadScene("A", _ => { o = new SceneObject("X") { HideFlags = flags }; o.SetActive(false); o.AddComponent<Marker>(); });
        Assert.Equal(listed, GMUtils.GetGameObjectsInSceneAll().Contains(o));
        Assert.Equal(listed, GMUtils.GetObjectsInSceneAll<Marker>().Contains(o.GetComponent<Marker>()!));
    }

    [Fact]
    public void Listing_components_takes_the_first_of_each_object_and_skips_objects_without_one()
    {
        using var t = new TestWorld();
        var outside = SceneObject.CreateOutsideScenes("Outside");
        var m1 = outside.AddComponent<Marker>();
        outside.AddComponent<Marker>();
        _ = SceneObject.CreateOutsideScenes("Plain");
        var list = GMUtils.GetObjectsInSceneAll<Marker>();
        // The second Marker on the same object is left out, and the object without one adds no
        // null entry.
        Assert.Equal(new[] { m1 }, list);
    }
}
