using Hoofbeat.Content.Activities.Common;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Scenes;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Content.Activities;

/// <summary>
/// One care activity as the game sees it: its scene and how to build it, its named load, the
/// yard's button (label, colour, icon), the title of its in-scene frame and what finishing pays.
/// </summary>
/// <param name="Icon">Read when a scene is built: pictures are painted per world.</param>
/// <param name="Load">The loader's named load for this activity.</param>
public sealed record CareActivity(
    SceneType Scene,
    string Label,
    string Title,
    Color Colour,
    Func<Sprite> Icon,
    Action<Scene> Build,
    Func<StuntSceneLoader, Action> Load,
    ActivityReward Reward);
