using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Audio;
using Hoofbeat.Content.Behaviours;
using Hoofbeat.Content.Settings;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Rendering;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Shell;

/// <summary>What every playable scene has: the place, the camera, the horse, the stats bar and the way home.</summary>
public sealed record SceneShellResult(
    SkyLook Look,
    SceneObject Environment,
    Camera Camera,
    DirectionalLight Sun,
    HorseStageResult Horse,
    StatsBarResult Stats,
    Canvas Canvas,
    StuntSceneLoader Loader,
    Button? HomeButton)
{
    /// <summary>The scene's settings, music and button clicks.</summary>
    public SceneSettingsResult Settings { get; init; } = null!;
}

/// <summary>How a scene wants its shell: where the camera stands, where the horse stands.</summary>
public sealed record SceneShellOptions(
    ArtEnvironment Environment,
    Vector3 CameraPosition,
    Vector3 CameraTarget,
    Vector3 HorsePosition,
    float HorseYaw = 0f,
    float FieldOfView = 50f,
    bool HomeButton = true,
    Action<Game.GameManager>? ConfigureManager = null,
    MusicTrack Music = MusicTrack.Yard);

public static class SceneShell
{
    /// <summary>
    /// Builds the shell in this order: the persistent loaders, the look, the game manager and horse,
    /// the stats bar, the camera and sun, and the scene's canvas with a home button (also Escape).
    /// </summary>
    public static SceneShellResult Build(SceneShellOptions o)
    {
        PersistentManagers.Build();
        var settings = SceneSettings.Build(o.Music);
        var look = SceneKit.Environment(o.Environment);
        var horse = HorseStage.Spawn(o.HorsePosition, o.HorseYaw, o.ConfigureManager);
        var stats = StatsBar.Build();
        ChimeOnShow.Attach(stats.Manager.coinAnim.SceneObject, GameSounds.Coin);
        ChimeOnShow.Attach(stats.Manager.gemAnim.SceneObject, GameSounds.Coin, 1.25f);
        var camera = SceneKit.MainCamera(o.CameraPosition, o.CameraTarget, look, o.FieldOfView);
        var sun = SceneKit.Sun(look);
        var environment = new SceneObject("Environment");
        var canvas = SceneKit.Canvas("Screens", 5);
        // The banner belongs to the yard's home screen alone; every scene hides it as it opens.
        Ads.AdSetup.HideBannerOn(canvas.SceneObject);
        var loader = canvas.SceneObject.AddComponent<StuntSceneLoader>();
        loader.loadingIndex = LoadingScreens.Activity;
        Button? home = null;
        if (o.HomeButton)
        {
            home = Ui.IconButton(canvas.SceneObject, Icons.Back, new Vector2(90, -180), 110f, loader.LoadMainMenu, Ui.Orange, "Home Button");
            UiFactory.Anchor(home, new Vector2(0, 1), new Vector2(0.5f, 0.5f));
            var back = canvas.SceneObject.AddComponent<BackKey>();
            back.onBack.AddListener(loader.LoadMainMenu);
        }
        return new SceneShellResult(look, environment, camera, sun, horse, stats, canvas, loader, home) { Settings = settings };
    }
}
