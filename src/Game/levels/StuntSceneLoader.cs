using Hoofbeat.Engine;
using Hoofbeat.Engine.Scenes;
using VOVIZUZ.LevelManagement;

/// <summary>
/// The button side of the <see cref="StuntSceneManager"/>. A named load only selects its scene
/// and shows this loader's loading screen; the screen's own wiring then calls <see cref="Load"/>.
/// </summary>
public class StuntSceneLoader : Component
{
    /// <summary>The loading screen this loader uses.</summary>
    public int loadingIndex;

    public List<SceneObject> objsToLoad = new();
    public List<SceneObject> objsToDeLoad = new();

    private static StuntSceneManager? Manager => StuntSceneManager.Instance;

    public void SetFakeLoadingStatus(bool active)
    {
        if (Manager is { } m) m.isFakeLoading = active;
    }

    public void SetLoadingIndex(int index)
    {
        if (Manager is { } m) m.currentLoadingIndex = index;
    }

    /// <summary>Hands this loader's object lists to the manager (shared, not copied).</summary>
    public void SetObjs()
    {
        if (Manager is not { } m) return;
        m.objsToLoad = objsToLoad;
        m.objsToDeLoad = objsToDeLoad;
    }

    public void ShowLoadingScreen(bool active)
    {
        if (Manager is not { } m) return;
        m.currentLoadingIndex = loadingIndex;
        m.ShowLoadingScreen(active);
    }

    public void SetLoadSceneIndex(int index) => SetLoadSceneIndex((SceneType)index);

    public void SetLoadSceneIndex(SceneType sceneType)
    {
        if (Manager is not { } m) return;
        m.currentLoadingIndex = loadingIndex;
        m.sceneToLoad = sceneType;
    }

    /// <summary>Starts what the earlier choices prepared: a fake load, or the selected scene.</summary>
    public void Load()
    {
        if (Manager is not { } m) return;
        m.currentLoadingIndex = loadingIndex;
        if (m.isFakeLoading) LoadObjects();
        else m.LoadScene((int)m.sceneToLoad);
    }

    public void LoadObjects() => Manager?.LoadObjects();

    public void LoadObjectsWithFakeLoading()
    {
        SetFakeLoadingStatus(true);
        SetObjs();
        ShowLoadingScreen(true);
    }

    public void RestartScene()
    {
        if (Manager is not { } m) return;
        m.currentLoadingIndex = loadingIndex;
        m.LoadScene(m.GetCurrentSceneIndex());
    }

    public void LoadNextScene()
    {
        if (Manager is not { } m) return;
        m.currentLoadingIndex = loadingIndex;
        m.LoadScene(m.GetCurrentSceneIndex() + 1);
    }

    public void LoadMainMenu() => NamedLoad(SceneType.MainMenu);

    public void LoadFeed() => NamedLoad(SceneType.Feed);

    public void LoadWash() => NamedLoad(SceneType.Grooming);

    public void LoadTreat() => NamedLoad(SceneType.Treat);

    public void LoadPadockCleaning() => NamedLoad(SceneType.PadockCleanUp);

    public void LoadMockOut() => NamedLoad(SceneType.MockOut);

    private void NamedLoad(SceneType scene)
    {
        if (Manager is not { } m) return;
        m.loadSceneMode = SceneLoadMode.Single;
        SetLoadSceneIndex(scene);
        m.isFakeLoading = false;
        ShowLoadingScreen(true);
    }
}
