using System.Collections;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Scenes;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.Core;

namespace VOVIZUZ.LevelManagement;

/// <summary>
/// The toolkit's simple scene loader: one loading screen and a bar that either follows the real
/// load or eases towards full at a steady pace. It must survive scene loads, since its routine
/// outlives the scene that asked for it.
/// </summary>
public class GMSceneManager : Singleton<GMSceneManager>
{
    /// <summary>The bar shows at least this fill before the eased load lets the scene activate.</summary>
    private const float ActivationFill = 0.98f;

    public Image? progressBar;
    public SceneObject? loadingScreen;
    public bool useConsistentLoadingSpeed;

    /// <summary>How fast the eased bar closes in on full, per second.</summary>
    public float consistentLoadingSpeed = 5f;

    public bool IsLoading { get; private set; }

    public void LoadScene(int sceneBuildIndex)
    {
        if (IsLoading) return;
        if (World.Scenes.GetDefinition(sceneBuildIndex) == null)
        {
            Log.Error($"GMSceneManager: there is no scene with build index {sceneBuildIndex} to load.");
            return;
        }
        StartRoutine(LoadSceneRoutine(sceneBuildIndex));
    }

    /// <summary>
    /// Loads a registered scene by name; a name the game does not know loads nothing. Any scene of
    /// the game resolves, not only one already open, as with the stunt loader.
    /// </summary>
    public void LoadScene(string sceneName)
    {
        var definition = World.Scenes.GetDefinition(sceneName);
        if (definition == null)
        {
            Log.Error($"GMSceneManager: there is no scene named '{sceneName}' to load.");
            return;
        }
        LoadScene(definition.BuildIndex);
    }

    public int GetCurrentSceneIndex() => World.Scenes.ActiveScene?.BuildIndex ?? -1;

    protected virtual IEnumerator LoadSceneRoutine(int sceneBuildIndex)
    {
        IsLoading = true;
        loadingScreen?.SetActive(true);
        var fill = 0f;
        SetFill(fill);

        var load = World.Scenes.LoadAsync(sceneBuildIndex, SceneLoadMode.Single);
        if (load != null)
        {
            load.AllowActivation = false;
            while (!(load.IsDone && fill > ActivationFill))
            {
                if (useConsistentLoadingSpeed)
                {
                    // Unscaled, so a level that paused the game cannot freeze the bar.
                    fill = MathX.Lerp(fill, 1f, consistentLoadingSpeed * GameTime.UnscaledDeltaTime);
                    load.AllowActivation = fill >= ActivationFill;
                }
                else
                {
                    fill = load.Progress;
                    load.AllowActivation = true;
                }
                SetFill(fill);
                yield return null;
            }
            load.AllowActivation = true;
        }

        IsLoading = false;
        loadingScreen?.SetActive(false);
    }

    private void SetFill(float value)
    {
        if (progressBar != null) progressBar.FillAmount = value;
    }
}
