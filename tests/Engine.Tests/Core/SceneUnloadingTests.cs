/*
 * Checks that a scene's unloading event comes while its objects are still active, both when
 * another scene replaces it and when the world is disposed.
 */
namespace Hoofbeat.Engine.Tests.Core;

public sealed class SceneUnloadingTests
{
    [Fact]
    public void Unloading_is_announced_while_every_object_of_the_scene_is_still_there_also_when_the_world_ends()
    {
        var t = new TestWorld();
        SceneObject a = null!;
        t.LoadScene("Yard", _ => { a = new SceneObject("a"); new SceneObject("b"); });
        var seen = new List<string>();
        t.World.Scenes.SceneUnloading += s => seen.Add($"{s.Name}:{string.Join(",", s.RootObjects.Where(o => o.ActiveInHierarchy).Select(o => o.Name))}");
        t.LoadScene("Field", _ => new SceneObject("c"));
        // Disposed by hand, not with using, because "Field:c" is announced during disposal and
        // asserted afterwards.
        t.Dispose();
        Assert.Equal(new[] { "Yard:a,b", "Field:c" }, seen);
        Assert.False(SceneObject.IsAlive(a));
    }
}
