using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Shell;

/// <summary>
/// The managers that outlive scene loads: the scene loader with its loading screens, and the screen
/// fader. Every scene builds them, so a scene opened directly still loads onward; where they
/// already exist, the new copy removes itself as it comes to life.
/// </summary>
public static class PersistentManagers
{
    /// <summary>Seconds a loading screen stays up at least.</summary>
    public const float MinimumLoadingSeconds = 5f;

    public static StuntSceneManager Build()
    {
        var canvas = UiFactory.Canvas("Scene Loading", 100);
        var manager = canvas.SceneObject.AddComponent<StuntSceneManager>();
        manager.destroyOnLoad = false;
        manager.consistentLoadingTime = MinimumLoadingSeconds;
        manager.useConsistentLoadingSpeed = true;
        manager.loadingScreens = LoadingScreens.Build(canvas.SceneObject, manager);
        SceneFade.Build();
        SceneFade.Wire(manager);
        Ads.AdSetup.Manager();
        return manager;
    }
}
