using Hoofbeat.Engine.Scenes;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Game.Tests.levels;

/// <summary>Small builders for level lists, the loader and a horse that pays for stages.</summary>
internal static class StageFixture
{
    /// <summary>A registered level list whose stages are bare levels; registering loads stored progress.</summary>
    public static LevelsData Levels(TestWorld t, string name, int count, int start = 0, Action<LevelData, int>? design = null)
    {
        var data = new LevelsData { name = name, CurrentLevelIndex = start };
        for (var i = 0; i < count; i++)
        {
            var index = i;
            var level = new LevelData
            {
                name = $"{name} {i}",
                levelName = $"Stage {i + 1}",
                levelPrefab = new Template($"Stage {index}", o => o.AddComponent<Level>()),
            };
            design?.Invoke(level, i);
            data.levels.Add(level);
        }
        return t.World.Assets.Add(data);
    }

    /// <summary>A persistent stunt loader with one loading screen, in a scene of its own.</summary>
    public static (StuntSceneManager Manager, SceneObject Screen) Loader(TestWorld t, int screens = 1)
    {
        StuntSceneManager manager = null!;
        t.LoadScene("Boot", _ =>
        {
            var o = new SceneObject("Scene Manager");
            manager = o.AddComponent<StuntSceneManager>();
            manager.loadingScreens = Enumerable.Range(0, screens).Select(i =>
            {
                var screen = o.CreateChild("Loading Screen " + i);
                screen.SetActive(false);
                return screen;
            }).ToArray();
        }, index: 50);
        return (manager, manager.loadingScreens[0]);
    }

    /// <summary>Registers an empty scene under a build index; it takes <paramref name="loadSeconds"/> to load.</summary>
    public static void Scene(TestWorld t, int index, string name, float loadSeconds = 0.25f, Action<Scene>? build = null) =>
        t.World.Scenes.Register(new SceneDefinition(index, name, build ?? (_ => { }), loadSeconds));

    /// <summary>A persistent game manager whose current horse has these stats.</summary>
    public static global::Game.HorseDataSO Horse(TestWorld t, int health, int love, int energy)
    {
        var data = t.World.Assets.Add(new global::Game.HorseDataSO { name = "Test Horse" });
        data.health = health;
        data.love = love;
        data.energy = energy;
        var keeper = new SceneObject("Game Manager");
        // The horse object stays asleep: only its data matters here.
        var horseObject = keeper.CreateChild("Horse");
        horseObject.SetActive(false);
        var horse = horseObject.AddComponent<global::Game.Horse>();
        horse.horseData = data;
        keeper.AddComponent<global::Game.GameManager>().horse = horse;
        return data;
    }
}
