using Game;
using Hoofbeat.Engine.Rendering;
using VOVIZUZ.Utils;
using GameManager = Game.GameManager;

namespace Hoofbeat.Game.Tests.game;

/// <summary>
/// A scene with the game manager and a horse model whose one renderer has a skin slot (0), a
/// hair slot (1) and a saddle slot (2) that nothing should touch.
/// </summary>
internal sealed class HorseFixture
{
    public static readonly Material Saddle = new("saddle");

    public GameManager Manager = null!;
    public Horse Horse = null!;
    public MeshRenderer Body = null!;
    public HorseDataSO[] Horses = null!;

    /// <summary>A horse asset with its own skin and hair, registered with the world (so it loads now).</summary>
    public static HorseDataSO AddHorseData(TestWorld t, string name, int health = 50, int love = 50, int energy = 50, int level = 1, int xp = 0, bool unlocked = false)
    {
        var data = new HorseDataSO
        {
            name = name,
            horseName = name,
            health = health,
            love = love,
            energy = energy,
            level = level,
            xp = xp,
            isUnlocked = unlocked,
            skin = new Material(name + " skin"),
            hair = new Material(name + " hair"),
        };
        return t.World.Assets.Add(data);
    }

    /// <summary>Loads a scene with the manager and the horse; <paramref name="extra"/> adds more to the same scene.</summary>
    public static HorseFixture Load(TestWorld t, HorseDataSO[] horses, Action? extra = null)
    {
        var f = new HorseFixture { Horses = horses };
        t.LoadScene("Stable", _ =>
        {
            var managerObject = new SceneObject("GameManager");
            f.Manager = managerObject.AddComponent<GameManager>();

            var model = new SceneObject("HorseModel");
            f.Body = model.CreateChild("Body").AddComponent<MeshRenderer>();
            f.Body.SharedMaterials = new Material?[] { new("default skin"), new("default hair"), Saddle };
            var skin = model.AddComponent<MaterialChanger>();
            skin.renderers = new[] { f.Body };
            skin.indexes = new[] { 0 };
            var hair = model.AddComponent<MaterialChanger>();
            hair.renderers = new[] { f.Body };
            hair.indexes = new[] { 1 };
            f.Horse = model.AddComponent<Horse>();
            f.Horse.horses = horses;
            f.Horse.skinMaterialChanger = skin;
            f.Horse.hairMaterialChanger = hair;
            f.Manager.horse = f.Horse;

            extra?.Invoke();
        });
        return f;
    }

    /// <summary>The horse the model shows, judged by its skin and hair slots.</summary>
    public void AssertShows(HorseDataSO data)
    {
        Assert.Same(data, Horse.horseData);
        Assert.Same(data.skin, Body.GetMaterial(0));
        Assert.Same(data.hair, Body.GetMaterial(1));
        Assert.Same(Saddle, Body.GetMaterial(2));
    }
}
