using VOVIZUZ.LevelManagement;

namespace VOVIZUZ.Core;

/// <summary>The toolkit's core manager: groups the data manager and the scene manager on its object or below it.</summary>
public class GameManager : Singleton<GameManager>
{
    public GameDataManager? GameDataManager { get; protected set; }

    public GMSceneManager? SceneManager { get; protected set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Found even on a duplicate that has just asked for its own destruction.
        GameDataManager = GetComponentInChildren<GameDataManager>();
        SceneManager = GetComponentInChildren<GMSceneManager>();
    }
}
