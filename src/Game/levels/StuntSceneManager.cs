using System.Collections;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;
using Hoofbeat.Engine.Routines;
using Hoofbeat.Engine.Scenes;
using VOVIZUZ.Core;
using VOVIZUZ.Events;
using VOVIZUZ.LevelManagement;

/// <summary>
/// The game's scene loader. It keeps a loading screen up for at least
/// <see cref="consistentLoadingTime"/> seconds while the next scene loads behind it, reports
/// progress against that minimum time, and can also "fake load": swap two sets of objects behind
/// the screen without changing scene. It must survive scene loads, since its routines outlive the
/// scene that asked for them.
/// </summary>
public class StuntSceneManager : Singleton<StuntSceneManager>
{
    public bool isFakeLoading;
    public SceneLoadMode loadSceneMode = SceneLoadMode.Single;
    public SceneType sceneToLoad = SceneType.MainMenu;

    /// <summary>Build indices unloaded, when loaded, before each scene load.</summary>
    public int[] unloadableScenes = Array.Empty<int>();

    public List<SceneObject> objsToLoad = new();
    public List<SceneObject> objsToDeLoad = new();
    public SceneObject[] loadingScreens = Array.Empty<SceneObject>();

    public bool useConsistentLoadingSpeed;

    /// <summary>Minimum seconds a loading screen stays up.</summary>
    public float consistentLoadingTime = 5f;

    public WiredEvent onLoadingStart = new();
    public FloatWiredEvent onLoading = new();
    public StringWiredEvent onLoadingString = new();
    public WiredEvent onLoadingFinished = new();

    public bool IsLoading { get; private set; }

    /// <summary>Seconds of game time since the current load began.</summary>
    public float loadingTime;

    public int currentLoadingIndex;

    // Made once, so the per-frame progress text costs nothing.
    private static readonly string[] PercentTexts = Enumerable.Range(0, 101).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    protected override void OnCreated()
    {
        if (World.Services.Platform == RuntimePlatform.Android) World.Services.SleepTimeout = PlatformServices.NeverSleep;
        base.OnCreated();
    }

    protected override void OnFrame()
    {
        if (!IsLoading) return;
        loadingTime += GameTime.DeltaTime;
        var progress = consistentLoadingTime > 0f ? MathX.Clamp01(loadingTime / consistentLoadingTime) : 1f;
        onLoading.Invoke(progress);
        // Rounding halves to even keeps 12.5 % at "12" and 37.5 % at "38".
        var percent = (int)Math.Round(progress * 100f, MidpointRounding.ToEven);
        onLoadingString.Invoke(PercentTexts[Math.Clamp(percent, 0, 100)]);
    }

    public void LoadScene() => LoadScene((int)sceneToLoad);

    public void LoadScene(int sceneBuildIndex)
    {
        if (IsLoading) return;
        if (World.Scenes.GetDefinition(sceneBuildIndex) == null)
        {
            Log.Error($"StuntSceneManager: there is no scene with build index {sceneBuildIndex} to load.");
            // Nothing else would hide the screen a named load already showed.
            ShowLoadingScreen(false);
            return;
        }
        StartRoutine(LoadSceneRoutine(sceneBuildIndex));
    }

    /// <summary>
    /// Loads a registered scene by name; a name the game does not know loads nothing. Any scene of
    /// the game resolves, not only one already open: a name load that could only reopen the
    /// current scene would be no use to a menu button.
    /// </summary>
    public void LoadScene(string sceneName)
    {
        var definition = World.Scenes.GetDefinition(sceneName);
        if (definition == null)
        {
            Log.Error($"StuntSceneManager: there is no scene named '{sceneName}' to load.");
            if (!IsLoading) ShowLoadingScreen(false);
            return;
        }
        LoadScene(definition.BuildIndex);
    }

    public int GetCurrentSceneIndex() => World.Scenes.ActiveScene?.BuildIndex ?? -1;

    /// <summary>Shows the selected loading screen and hides the others; false hides them all.</summary>
    public virtual void ShowLoadingScreen(bool active)
    {
        if (loadingScreens == null) return;
        foreach (var screen in loadingScreens) screen?.SetActive(false);
        if (active) SelectedLoadingScreen()?.SetActive(true);
    }

    public void SetObjsToLoad(List<SceneObject> objs) => objsToLoad = objs;

    public void SetObjsToDeload(List<SceneObject> objs) => objsToDeLoad = objs;

    /// <summary>Runs a fake load. It is not held back by a load already running.</summary>
    public void LoadObjects() => StartRoutine(LoadObjectsRoutine());

    protected virtual IEnumerator LoadSceneRoutine(int sceneBuildIndex)
    {
        GameTime.TimeScale = 1f;
        var screen = SelectedLoadingScreen();
        screen?.SetActive(true);
        loadingTime = 0f;
        IsLoading = true;
        // Whatever paused the game, the next scene starts with sound.
        AudioListener.Paused = false;
        onLoadingStart.Invoke();

        if (unloadableScenes != null)
        {
            foreach (var index in unloadableScenes)
            {
                var loaded = World.Scenes.GetSceneByBuildIndex(index);
                if (loaded != null) World.Scenes.UnloadAsync(loaded);
            }
        }

        var load = World.Scenes.LoadAsync(sceneBuildIndex, loadSceneMode);
        if (load != null)
        {
            // The scene may finish loading early, but it comes to life only after the minimum time.
            load.AllowActivation = false;
            while (!(load.IsDone && loadingTime >= consistentLoadingTime))
            {
                if (loadingTime >= consistentLoadingTime) load.AllowActivation = true;
                yield return Wait.NextFrame;
            }
        }

        onLoadingFinished.Invoke();
        var scene = load?.Scene ?? World.Scenes.GetSceneByBuildIndex(sceneBuildIndex);
        if (scene != null) World.Scenes.SetActiveScene(scene);
        IsLoading = false;
        // Hide the screen this load showed, and the selected one in case a loader switched it meanwhile.
        screen?.SetActive(false);
        SelectedLoadingScreen()?.SetActive(false);
    }

    protected virtual IEnumerator LoadObjectsRoutine()
    {
        GameTime.TimeScale = 1f;
        // Like a scene load, a fake load lets a round that paused the sound be heard again.
        AudioListener.Paused = false;
        IsLoading = true;
        loadingTime = 0f;
        var screen = SelectedLoadingScreen();
        screen?.SetActive(true);
        onLoadingStart.Invoke();

        if (objsToDeLoad != null)
            foreach (var o in objsToDeLoad) o?.SetActive(false);

        do
        {
            IsLoading = loadingTime < consistentLoadingTime;
            yield return Wait.EndOfFrame;
        }
        while (IsLoading);

        if (objsToLoad != null)
            foreach (var o in objsToLoad) o?.SetActive(true);

        IsLoading = false;
        onLoadingFinished.Invoke();
        screen?.SetActive(false);
        SelectedLoadingScreen()?.SetActive(false);
    }

    /// <summary>The screen at <see cref="currentLoadingIndex"/>; a bad index falls back to the first screen.</summary>
    private SceneObject? SelectedLoadingScreen()
    {
        if (loadingScreens == null || loadingScreens.Length == 0)
        {
            Log.Warning("StuntSceneManager has no loading screens to show.");
            return null;
        }
        if (currentLoadingIndex >= 0 && currentLoadingIndex < loadingScreens.Length) return loadingScreens[currentLoadingIndex];
        Log.Warning($"StuntSceneManager: loading screen {currentLoadingIndex} does not exist (there are {loadingScreens.Length}); showing screen 0.");
        return loadingScreens[0];
    }
}
