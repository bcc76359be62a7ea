using Hoofbeat.Engine;
using Hoofbeat.Engine.Scenes;
using VOVIZUZ.Core;

namespace Hoofbeat.Content.Saving;

/// <summary>
/// Keeps the yard's things where the player left them: restores them from the save file when the
/// yard comes back, saves when the player puts something down, and saves once more while the yard
/// is being left (or the game quits), while every thing in it is still there to be saved.
/// </summary>
public sealed class YardSaveKeeper : Component
{
    public bool loadWhenCreated;

    private Action<Scene>? _onUnloading;

    protected override void OnCreated()
    {
        _onUnloading = OnSceneUnloading;
        World.Scenes.SceneUnloading += _onUnloading;
        if (loadWhenCreated) Manager?.Load();
    }

    protected override void OnDestroyed()
    {
        if (_onUnloading != null) World.Scenes.SceneUnloading -= _onUnloading;
    }

    /// <summary>Saves the yard now; wired to the things' put-down events.</summary>
    public void Save() => Manager?.Save();

    private void OnSceneUnloading(Scene scene)
    {
        if (scene == SceneObject.Scene) Save();
    }

    private static GameDataManager? Manager => GameManager.Instance?.GameDataManager;
}
