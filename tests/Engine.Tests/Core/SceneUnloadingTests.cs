namespace Hoofbeat.Engine.Tests.Core;

public sealed class SceneUnloadingTests
{
    [Fact]
    public void Unloading_is_announced_while_every_object_of_the_scene_is_still_there_also_when_the_world_ends()
    {
        var t = new TestWorld();
        SceneObject a = null!, b = null!;
        t.LoadScene("Yard", _ => { a = new SceneObject("a"); b = new SceneObject("b"); });
        var seen = new List<string>();
        t.World.Scenes.SceneUnloading += s => seen.Add($"{s.Name}:{SceneObject.IsAlive(a) && SceneObject.IsAlive(b) && a.ActiveInHierarchy}");
        t.LoadScene("Field", _ => { });
        t.Dispose();
        Assert.Equal(new[] { "Yard:True", "Field:True" }, seen);
        Assert.False(SceneObject.IsAlive(a));
    }
}
